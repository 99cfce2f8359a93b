/*
 * Builds the moving side of the run as scene objects and hands their references to the components
 * that use them. Build must come first: it makes the hero with its physics, then Dress, Boards3,
 * Items and Gun hang models on it and fill its public fields. Chaser takes that finished hero,
 * because it copies the hero's position and Grab looks up the character models by name.
 * SoundAndInput touches neither and only adds two free-standing objects. The shoes, boards and
 * power-up models are all created here but switched off, so showing one later means activating a
 * stored reference, not building anything.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Emty;
using Vaultline.Game.Runner.Item;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Runner.Sound;
using Vaultline.Game.Scenes.Building;

namespace Vaultline.Game.Scenes.RunnerBuilding;

/// <summary>
/// The run's moving cast of "mainlv": the hero "Player" (rigid body, capsule, the three characters with their shoe
/// attach points and hand targets, the board, shoe, magnet, jetpack and long-flight models, the pickup flash, the
/// test gun), its death marker and blob shadow, the chaser with the officer "police", the runner's sound player and
/// the touch readers. Returns the hero, for the cameras and the UI.
/// </summary>
internal static class RunnerHero
{
    /// <summary>
    /// The death marker is placed here as well as the hero, so both begin at the same point. The y
    /// of 0.8 is the hero's origin, not its feet: the models hang 1 below it, at -0.2.
    /// </summary>
    public static readonly Vector3 Start = new(0f, 0.8f, 0f);

    /// <summary>
    /// Decks turns each entry into a child object named after it, under every holder it builds. A
    /// new design added here therefore appears on all of those holders at once.
    /// </summary>
    private static readonly (string Name, Color Deck)[] Boards =
    [
        ("vanchinh", new Color(0.1f, 0.75f, 0.9f)),
        ("vantron", new Color(0.95f, 0.8f, 0.15f)),
        ("vancamap", new Color(0.55f, 0.2f, 0.85f)),
    ];

    /// <summary>
    /// Makes the hero at Start and wires it from the inside out: physics first, then the component,
    /// then the models, which need the component to store their references in. The marker and the
    /// shadow come last and have no parent.
    /// </summary>
    public static Playermuving Build()
    {
        var obj = new SceneObject(Playermuving.ObjectName) { Tag = "Player" };
        obj.Transform.Position = Start;
        var body = obj.AddComponent<Rigidbody>();
        // With rotation frozen, collisions can push the capsule but not tip it over.
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, -0.08f, 0f);
        capsule.Radius = 0.46f;
        capsule.Height = 1.77f;
        var hero = obj.AddComponent<Playermuving>();
        hero.rb = body;

        Blocks.Group(obj, "head", new Vector3(0f, 0.6f, 0f));
        hero.Rightcheck = Blocks.Group(obj, "Rightcheck", new Vector3(0.6f, 0f, 0f));
        hero.LeftCheck = Blocks.Group(obj, "LeftCheck", new Vector3(-0.6f, 0f, 0f));
        Dress(hero, obj);
        Boards3(hero, obj);
        Items(hero, obj);
        Gun(obj);
        // Only the template is stored here; the flash it describes is set up by the lambda further
        // down.
        hero.destroicoin = CoinEffect;

        // The marker is not a child of the hero, so it does not move along when the hero runs.
        var marker = new SceneObject("checkdie");
        marker.Transform.Position = Start;
        hero.checkdie = marker;
        // The shadow is also a root object and would stay at the start by itself; the component
        // added next receives the hero's transform as its target.
        var shadow = Blocks.Visual(null, "Shadow", new Vector3(0f, -0.15f, 0f), new Vector3(0.9f, 0.02f, 0.8f), new Color(0f, 0f, 0f, 0.35f), PrimitiveShape.Cylinder);
        shadow.AddComponent<shader>().playertaget = obj.Transform;
        return hero;
    }

    /// <summary>The three characters, each with its animator, hand targets and shoe attach points; the menu faces them to the camera.</summary>
    private static void Dress(Playermuving hero, SceneObject obj)
    {
        // The names in RunnerHeroLooks.All serve as object names, as the cases of the switch below
        // and as the lookup keys in Chaser, so a rename must be made in all three places.
        foreach (var (name, look) in RunnerHeroLooks.All)
        {
            var model = Blocks.Group(obj, name, new Vector3(0f, -1f, 0f));
            // Half a turn about y also flips the offsets of everything parented to the model: a
            // local x of 0.35 lies at -0.35 on the hero, and a local z of 0.2 at -0.2.
            model.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            model.AddComponent<FigureRenderer>().Look = look;
            // The hero already gets the separate "Shadow" object from Build, so the figure's own
            // blob would be a second one.
            model.GetComponent<FigureRenderer>()!.CastsBlobShadow = false;
            var animator = model.AddComponent<Animator>();
            animator.AddState("Run", 0.6f, loop: true);
            // Each character has its own animator, so the whole set of flags is registered on all
            // three.
            foreach (var flag in HeroFlags) animator.AddParameter(flag, AnimatorParameterType.Bool);
            var hands = model.AddComponent<IKanimation>();
            hands.animationPlayer = animator;
            // The heights are scaled by the figure's height against 1.8. For "nvgirl", 1.7 high,
            // the hand targets land at 2.1 * 1.7 / 1.8 = 1.98 and the magnet hold at 1.25 * 1.7 /
            // 1.8 = 1.18.
            hands.positionRighHand = Blocks.Group(model, "RightHandTarget", new Vector3(0.35f, 2.1f * look.Height / 1.8f, 0.2f)).Transform;
            hands.positionLeftHand = Blocks.Group(model, "LeftHandTarget", new Vector3(-0.35f, 2.1f * look.Height / 1.8f, 0.2f)).Transform;
            hands.positionmangnetl = Blocks.Group(model, "MagnetHold", new Vector3(0.3f, 1.25f * look.Height / 1.8f, 0.7f)).Transform;
            // The sideways foot offset grows with both height and bulk: "nvgirl" gets 0.068 * 1.7
            // * 0.92 = 0.106, so wider figures have their shoe points further out.
            float foot = 0.068f * look.Height * look.Bulk;
            var left = Blocks.Group(model, "ShoeLeft", new Vector3(-foot - 0.1f, 0.05f, 0.05f)).Transform;
            var right = Blocks.Group(model, "ShoeRight", new Vector3(foot - 0.1f, 0.05f, 0.05f)).Transform;
            switch (name)
            {
                case "nvchinh": (hero.tagettranformgiayleft, hero.tagettranformgiayright) = (left, right); break;
                case "nvgirl": (hero.tagettranformgiayleftgirl, hero.tagettranformgiayrightgirl) = (left, right); break;
                // This takes "nvgau", but also any name without a case of its own. A fourth
                // character needs its own case, or it would overwrite these two points.
                default: (hero.tagettranformgiayleftgau, hero.tagettranformgiayrightgau) = (left, right); break;
            }
            // Models are added in the order of RunnerHeroLooks.All, so reordering that table
            // reorders this list too.
            hero.Allplayer.Add(model);
        }
        var shoe = Material.Glowing(new Color(1f, 0.35f, 0.1f));
        hero.giayleft = Blocks.Visual(obj, "giayleft", new Vector3(-0.12f, -0.95f, 0.05f), new Vector3(0.16f, 0.12f, 0.3f), shoe);
        hero.giayrigh = Blocks.Visual(obj, "giayrigh", new Vector3(0.12f, -0.95f, 0.05f), new Vector3(0.16f, 0.12f, 0.3f), shoe);
        // The shoes are children of the hero, not of a character, so one pair serves all three and
        // starts hidden.
        hero.giayleft.SetActive(false);
        hero.giayrigh.SetActive(false);
    }

    /// <summary>
    /// Dress registers these on the animators as Bool parameters. Code that sets a flag must use
    /// exactly this spelling.
    /// </summary>
    private static readonly string[] HeroFlags =
    [
        "jump", "down", "die", "cash", "cut", "again", "play", "van", "bay", "flylong", "rungiay", "nam", "downhavevan", "touchship",
        "muvinftoright", "muvingtolef", "phaitruot", "traitruot",
    ];

    /// <summary>The hoverboard under the feet (one deck per design, shown by the board in use), its trim, and the board shown in a roll.</summary>
    private static void Boards3(Playermuving hero, SceneObject obj)
    {
        // Width and length follow the last argument while the thickness stays 0.08: at 0.7 a deck
        // is 0.49 by 1.12 instead of 0.7 by 1.6.
        hero.van = Decks(obj, "van", new Vector3(0f, -1.02f, 0f), 1f);
        hero.vangau = Decks(obj, "vangau", new Vector3(0f, -1.06f, 0f), 0.7f);
        // This one is a bare group without decks, unlike the other three.
        hero.vangirl = Blocks.Group(obj, "vangirl");
        // This holder sits 0.4 higher than "van", at -0.62 instead of -1.02.
        hero.downvan = Decks(obj, "downvan", new Vector3(0f, -0.62f, 0f), 1f);
        hero.vantranform = hero.van.Transform;
        hero.vantranformgau = hero.vangau.Transform;
        hero.vantranformgirl = hero.vangirl.Transform;
        hero.vantranformdown = hero.downvan.Transform;
        // Hiding the holder hides its decks too, so the decks themselves stay active and need no
        // switching off here.
        foreach (var board in new[] { hero.van, hero.vangau, hero.vangirl, hero.downvan }) board.SetActive(false);
    }

    /// <summary>
    /// Puts all designs at the same spot inside one holder, so they overlap until all but one are
    /// hidden.
    /// </summary>
    private static SceneObject Decks(SceneObject parent, string name, Vector3 at, float size)
    {
        var holder = Blocks.Group(parent, name, at);
        foreach (var (deck, color) in Boards)
            Blocks.Visual(holder, deck, Vector3.Zero, new Vector3(0.7f * size, 0.08f, 1.6f * size), Material.Glowing(color));
        return holder;
    }

    /// <summary>The magnet, the jetpack, the long-flight rig and the pickup flash, all hidden until their power-up.</summary>
    private static void Items(Playermuving hero, SceneObject obj)
    {
        var red = Material.Lit(new Color(0.85f, 0.12f, 0.12f));
        var steel = Material.Lit(new Color(0.75f, 0.78f, 0.82f));
        // The magnet is a red bar with two steel ends, stored as three separate objects under the
        // hero. They have no common group, so they must be shown and hidden together.
        hero.magnet = Blocks.Visual(obj, "magnet", new Vector3(0.35f, 0.35f, 0.55f), new Vector3(0.32f, 0.12f, 0.12f), red);
        hero.magnet1 = Blocks.Visual(obj, "magnet1", new Vector3(0.22f, 0.35f, 0.68f), new Vector3(0.08f, 0.1f, 0.18f), steel);
        hero.magnet2 = Blocks.Visual(obj, "magnet2", new Vector3(0.48f, 0.35f, 0.68f), new Vector3(0.08f, 0.1f, 0.18f), steel);
        // The jetpack does have a group: its tanks and flame are children, so switching "baycao"
        // alone covers them.
        hero.baycao = Blocks.Group(obj, "baycao", new Vector3(0f, 0.1f, -0.3f));
        Blocks.Visual(hero.baycao, "TankLeft", new Vector3(-0.14f, 0f, 0f), new Vector3(0.22f, 0.6f, 0.22f), steel, PrimitiveShape.Cylinder);
        Blocks.Visual(hero.baycao, "TankRight", new Vector3(0.14f, 0f, 0f), new Vector3(0.22f, 0.6f, 0.22f), steel, PrimitiveShape.Cylinder);
        Blocks.Visual(hero.baycao, "Flame", new Vector3(0f, -0.45f, 0f), new Vector3(0.3f, 0.3f, 0.3f), Material.Glowing(new Color(1f, 0.6f, 0.1f)), PrimitiveShape.Sphere);
        var wing = Material.Glowing(new Color(0.3f, 0.9f, 1f));
        hero.baycaodai = Blocks.Visual(obj, "baycaodai", new Vector3(0f, 0.2f, -0.35f), new Vector3(2.2f, 0.06f, 0.5f), wing);
        hero.baycaodai1 = Blocks.Visual(obj, "baycaodai1", new Vector3(0f, -0.1f, -0.4f), new Vector3(0.3f, 0.5f, 0.3f), steel, PrimitiveShape.Cylinder);
        hero.baycaodai2 = Blocks.Visual(obj, "baycaodai2", new Vector3(0f, -0.5f, -0.4f), new Vector3(0.45f, 0.45f, 0.45f), Material.Glowing(new Color(0.4f, 0.8f, 1f)), PrimitiveShape.Sphere);
        hero.itemeffct = Blocks.Visual(obj, "itemeffct", new Vector3(0f, -0.1f, 0f), new Vector3(1.9f, 2.1f, 1.9f), Material.Glowing(new Color(1f, 0.95f, 0.5f, 0.3f)), PrimitiveShape.Sphere);
        // A new power-up model must be added to this list, or it would be visible from the start
        // of the run.
        foreach (var item in new[] { hero.magnet, hero.magnet1, hero.magnet2, hero.baycao, hero.baycaodai, hero.baycaodai1, hero.baycaodai2, hero.itemeffct })
            item.SetActive(false);
    }

    /// <summary>The coin pickup effect: a small flash that plays the coin sound at the rising coin pitch.</summary>
    private static readonly Template CoinEffect = new("destroicoin", flash =>
    {
        flash.Transform.LocalScale = new Vector3(0.5f);
        var r = flash.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Sphere;
        r.SharedMaterial = Material.Glowing(new Color(1f, 0.9f, 0.35f, 0.6f));
        var sound = flash.AddComponent<AudioSource>();
        // Nothing sounds just because the flash appears; playback has to be started explicitly.
        sound.PlayOnAwake = false;
        // The clip is picked by name from the shared table. If no entry is called "coin", the
        // source is left without a clip.
        foreach (var (name, clip, _) in Content.Runner.RunnerSoundClips.All)
            if (name == "coin") sound.Clip = clip;
        // Added last, so the renderer and the audio source are already on the object when this
        // component joins it.
        flash.AddComponent<effectcoin>();
    });

    /// <summary>The test gun: Space fires a bright shot from each hand.</summary>
    private static void Gun(SceneObject obj)
    {
        var gun = obj.AddComponent<GUN_ENDLESS>();
        gun.bulletSpawnPoint = Blocks.Group(obj, "GunLeft", new Vector3(-0.35f, 0.2f, 0.6f)).Transform;
        gun.bulletSpawnPoint2 = Blocks.Group(obj, "GunRight", new Vector3(0.35f, 0.2f, 0.6f)).Transform;
        gun.bullet = new Template("Bullet", shot =>
        {
            shot.Transform.LocalScale = new Vector3(0.15f);
            var r = shot.AddComponent<MeshRenderer>();
            r.Shape = PrimitiveShape.Sphere;
            r.SharedMaterial = Material.Glowing(new Color(1f, 0.9f, 0.3f));
            var b = shot.AddComponent<Rigidbody>();
            // Without gravity the shot keeps its height, and as a trigger it reports contacts
            // without pushing what it hits.
            b.UseGravity = false;
            shot.AddComponent<SphereCollider>().IsTrigger = true;
            shot.AddComponent<Effectswendie>();
        });
    }

    /// <summary>The chaser, 20 units behind the hero at first, with the officer as his child "police".</summary>
    public static emty Chaser(Playermuving hero)
    {
        var obj = new SceneObject("emty");
        // The offset is taken from where the hero is at the time of the call. Straight after Build
        // that gives (0, 0.8, -20).
        obj.Transform.Position = hero.Transform.Position - new Vector3(0f, 0f, 20f);
        var follow = obj.AddComponent<folow>();
        follow.target = hero.Transform;
        follow.height = 0f;
        // The officer is lowered by 1 like the hero's models, so both figures stand at the same
        // height.
        var officer = Blocks.Group(obj, "police", new Vector3(0f, -1f, 0f));
        officer.AddComponent<FigureRenderer>().Look = RunnerHeroLooks.Officer;
        var animator = officer.AddComponent<Animator>();
        animator.AddState("Run", 0.6f, loop: true);
        foreach (var flag in ChaserFlags) animator.AddParameter(flag, AnimatorParameterType.Bool);
        var hands = officer.AddComponent<IkEmty>();
        hands.animationPlayer = animator;
        // One grab point per character, since any of the three may be the one in play.
        hands.positionmangnetl = Grab(hero, "nvchinh");
        hands.positionmangnetlgirl = Grab(hero, "nvgirl");
        hands.positionmangnetlgau = Grab(hero, "nvgau");
        var chaser = obj.AddComponent<emty>();
        chaser.playertaget = hero.SceneObject;
        return chaser;
    }

    private static readonly string[] ChaserFlags = ["play", "cut", "jump"];

    /// <summary>
    /// Adds a "GrabPoint" 1.2 above the named model's origin and returns it, or null when the hero
    /// has no such child. It therefore only works after Dress has run.
    /// </summary>
    private static Transform? Grab(Playermuving hero, string character) =>
        hero.Transform.Find(character) is { } model ? Blocks.Group(model.SceneObject, "GrabPoint", new Vector3(0f, 1.2f, 0f)).Transform : null;

    /// <summary>The runner's own sound player with its nine clips, and the touch readers.</summary>
    public static void SoundAndInput()
    {
        var sound = new SceneObject("Soundmanager");
        // Each clip gets its own child, named after it, with its own source, so clips can overlap
        // and loop independently.
        foreach (var (name, clip, loop) in Content.Runner.RunnerSoundClips.All)
        {
            var child = Blocks.Group(sound, name);
            var source = child.AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = loop;
            source.PlayOnAwake = false;
        }
        // The player component goes on after the loop, so all its sources already exist when it is
        // added.
        sound.AddComponent<Soundmanager>();
        var reader = new SceneObject("TouchInput");
        reader.AddComponent<SwipeControls>();
        reader.AddComponent<input>();
    }
}
