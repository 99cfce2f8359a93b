/*
 * Defines the coin and the power-ups of the runner as Template objects, each with one callback
 * that assembles a new object and another that returns a used copy to its starting state. The
 * power-ups go through Item, which supplies the shared collider, behaviour and hidden model group,
 * while each property adds its own shapes. The two callbacks form a pair: the reset finds parts by
 * type and by child position, so changing what is built can mean changing the reset too. Wire
 * passes the finished templates to the track builder, and LaneSparkle stands apart, making a plain
 * object without a template.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Item;
using Vaultline.Game.Runner.Maps;
using Vaultline.Game.Scenes.Building;
using static Vaultline.Game.Scenes.RunnerBuilding.RunnerPalette;

namespace Vaultline.Game.Scenes.RunnerBuilding;

/// <summary>
/// The pickup templates: the coin ("coin": a trigger sphere, the coin behaviour switched off until the culling volume
/// wakes it, a switched-off marker box for the flights' end, and its hidden spinning face "Coincon") and the eight
/// power-ups (each a trigger sphere, the item behaviour switched off, and a hidden "conitem" model in its own colours).
/// Each template's reset puts a pooled copy back as built: its name, marker box, sphere centre, speeds, spin and
/// switched-off parts. The three lane sparkles the culling volume moves to each coin coming into range are here too.
/// </summary>
internal static class PickupTemplates
{
    /// <summary>
    /// Must stay equal to the template name passed below plus "(Clone)", the same pattern Item
    /// derives for the power-ups.
    /// </summary>
    private const string CoinName = "makeitemcoin(Clone)";

    private static readonly Material CoinFace = Material.Glowing(Gold);
    private static readonly Material Sparkle = Material.Glowing(new Color(1f, 0.95f, 0.6f));

    public static Template Coin { get; } = new("makeitemcoin", root =>
    {
        root.Tag = "coin";
        root.Layer = RunnerLayers.Coin;
        root.AddComponent<SphereCollider>().IsTrigger = true;
        var marker = root.AddComponent<BoxCollider>();
        marker.IsTrigger = true;
        marker.Enabled = false;
        root.AddComponent<Chekdestroi>().Enabled = false;
        // Has to remain the root's first child, because the reset reaches it with GetChild(0).
        var face = Blocks.Group(root, "Coincon");
        // The quarter turn about X stands the flat cylinder on edge. It sits on the inner Face,
        // not on Coincon, so the reset can return Coincon to identity without laying the coin
        // flat.
        Blocks.Visual(face, "Face", Vector3.Zero, new Vector3(0.75f, 0.12f, 0.75f), CoinFace, PrimitiveShape.Cylinder)
            .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        face.SetActive(false);
    }, root =>
    {
        root.Name = CoinName;
        var marker = root.GetComponent<BoxCollider>()!;
        marker.Enabled = false;
        // Centre and size are restored along with the switch, otherwise a copy whose marker was
        // moved or stretched would take that shape to its next place.
        marker.Center = Vector3.Zero;
        marker.Size = Vector3.One;
        root.GetComponent<SphereCollider>()!.Center = Vector3.Zero;
        root.GetComponent<Chekdestroi>()!.Restart();
        root.Transform.GetChild(0).SceneObject.SetActive(false);
        root.Transform.GetChild(0).LocalRotation = Quaternion.Identity;
    });

    /// <summary>
    /// The two discs are 0.7 wide but only 0.4 apart, so they overlap. The -0.05 in z keeps their
    /// faces out of one plane, where they would flicker, and brings the gold one nearer to the
    /// approaching hero.
    /// </summary>
    public static Template X2Coin { get; } = Item("makeitemx2coin", "x2coin", model =>
    {
        Blocks.Visual(model, "Coin", new Vector3(-0.2f, 0f, 0f), new Vector3(0.7f, 0.1f, 0.7f), Material.Glowing(new Color(0.8f, 0.4f, 1f)), PrimitiveShape.Cylinder).Transform.LocalRotation = Standing;
        Blocks.Visual(model, "Coin", new Vector3(0.2f, 0.1f, -0.05f), new Vector3(0.7f, 0.1f, 0.7f), Material.Glowing(Gold), PrimitiveShape.Cylinder).Transform.LocalRotation = Standing;
    });

    public static Template Shoes { get; } = Item("makeitemnhay", "iteamgiay", model =>
    {
        var look = Material.Lit(new Color(0.2f, 0.85f, 0.35f));
        Blocks.Visual(model, "Leg", new Vector3(0f, 0.2f, 0f), new Vector3(0.35f, 0.5f, 0.35f), look);
        Blocks.Visual(model, "Foot", new Vector3(0f, -0.1f, -0.15f), new Vector3(0.4f, 0.2f, 0.7f), look);
        Blocks.Visual(model, "Spring", new Vector3(0f, -0.3f, -0.1f), new Vector3(0.2f, 0.2f, 0.2f), Material.Glowing(Hazard), PrimitiveShape.Sphere);
    });

    /// <summary>
    /// An upside-down U: the arms reach from y -0.3 to 0.3, where the bow joins them, and the white
    /// tips (centre -0.35, height 0.12) start at -0.29, so they overlap the arms by 0.01 and leave
    /// no gap.
    /// </summary>
    public static Template Magnet { get; } = Item("makeitemhutcoin", "namcham", model =>
    {
        var red = Material.Lit(HazardRed);
        Blocks.Visual(model, "Bow", new Vector3(0f, 0.3f, 0f), new Vector3(0.8f, 0.22f, 0.22f), red);
        Blocks.Visual(model, "Arm", new Vector3(-0.3f, 0f, 0f), new Vector3(0.22f, 0.6f, 0.22f), red);
        Blocks.Visual(model, "Arm", new Vector3(0.3f, 0f, 0f), new Vector3(0.22f, 0.6f, 0.22f), red);
        Blocks.Visual(model, "Tip", new Vector3(-0.3f, -0.35f, 0f), new Vector3(0.22f, 0.12f, 0.22f), Material.Lit(White));
        Blocks.Visual(model, "Tip", new Vector3(0.3f, -0.35f, 0f), new Vector3(0.22f, 0.12f, 0.22f), Material.Lit(White));
    });

    public static Template Jetpack { get; } = Item("makeitembay", "bay", model =>
    {
        var steel = Material.Lit(new Color(0.7f, 0.72f, 0.76f));
        Blocks.Visual(model, "Tank", new Vector3(-0.2f, 0f, 0f), new Vector3(0.32f, 0.8f, 0.32f), steel, PrimitiveShape.Capsule);
        Blocks.Visual(model, "Tank", new Vector3(0.2f, 0f, 0f), new Vector3(0.32f, 0.8f, 0.32f), steel, PrimitiveShape.Capsule);
        Blocks.Visual(model, "Flame", new Vector3(0f, -0.55f, 0f), new Vector3(0.5f, 0.25f, 0.25f), Material.Glowing(new Color(1f, 0.5f, 0.1f)), PrimitiveShape.Sphere);
    });

    public static Template LongFlight { get; } = Item("makeitembaylong", "baycao", model =>
    {
        Blocks.Visual(model, "Body", Vector3.Zero, new Vector3(0.38f, 0.9f, 0.38f), Material.Lit(White), PrimitiveShape.Capsule);
        Blocks.Visual(model, "Nose", new Vector3(0f, 0.45f, 0f), new Vector3(0.3f, 0.3f, 0.3f), Material.Lit(HazardRed), PrimitiveShape.Sphere);
        Blocks.Visual(model, "Fin", new Vector3(0f, -0.35f, 0f), new Vector3(0.8f, 0.25f, 0.08f), Material.Lit(HazardRed));
    });

    /// <summary>
    /// The shaft spans y -0.4 to 0.2 and the ring begins at 0.1, so the two overlap and read as one
    /// piece.
    /// </summary>
    public static Template Key { get; } = Item("makeitemkey", "key", model =>
    {
        var gold = Material.Glowing(new Color(1f, 0.85f, 0.3f));
        Blocks.Visual(model, "Ring", new Vector3(0f, 0.3f, 0f), new Vector3(0.4f, 0.1f, 0.4f), gold, PrimitiveShape.Cylinder).Transform.LocalRotation = Standing;
        Blocks.Visual(model, "Shaft", new Vector3(0f, -0.1f, 0f), new Vector3(0.1f, 0.6f, 0.1f), gold);
        Blocks.Visual(model, "Bit", new Vector3(0.1f, -0.35f, 0f), new Vector3(0.2f, 0.1f, 0.1f), gold);
    });

    public static Template GiftBox { get; } = Item("makeitembox", "hopqua", model =>
    {
        Blocks.Visual(model, "Box", Vector3.Zero, new Vector3(0.7f, 0.7f, 0.7f), Material.Lit(new Color(0.9f, 0.2f, 0.55f)));
        // The ribbons measure 0.72 against the box's 0.7, so they stand 0.01 proud on each side.
        // At equal size the faces would coincide and flicker.
        Blocks.Visual(model, "Ribbon", Vector3.Zero, new Vector3(0.72f, 0.72f, 0.16f), Material.Glowing(Gold));
        Blocks.Visual(model, "Ribbon", Vector3.Zero, new Vector3(0.16f, 0.72f, 0.72f), Material.Glowing(Gold));
    });

    public static Template Hoverboard { get; } = Item("makeitemvan", "van", model =>
    {
        Blocks.Visual(model, "Deck", Vector3.Zero, new Vector3(0.5f, 0.55f, 0.12f), Material.Lit(new Color(0.1f, 0.8f, 0.9f)), PrimitiveShape.Capsule);
        Blocks.Visual(model, "Glow", new Vector3(0f, 0f, 0.08f), new Vector3(0.3f, 0.8f, 0.04f), Material.Glowing(new Color(0.6f, 1f, 1f)));
    });

    /// <summary>
    /// Worked out on each read, so it does not depend on the order in which the static templates
    /// are initialised. The angle is in radians: pi / 2 is 90 degrees, which turns a cylinder's
    /// axis from Y to Z.
    /// </summary>
    private static Quaternion Standing => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    /// <summary>Hands every pickup template to the track builder.</summary>
    public static void Wire(Makesupway track)
    {
        // The properties are initialised once, so each track wired here receives the same Template
        // instances.
        track.makeitemcoin = Coin;
        track.makeitemx2coin = X2Coin;
        track.makeitemnhay = Shoes;
        track.makeitemhutcoin = Magnet;
        track.makeitembay = Jetpack;
        track.makeitembaylong = LongFlight;
        track.makeitemkey = Key;
        track.makeitembox = GiftBox;
        track.makeitemvan = Hoverboard;
    }

    /// <summary>A lane sparkle: a small glowing star, hidden until the culling volume first moves it to a coin.</summary>
    public static SceneObject LaneSparkle(string name)
    {
        // With no parent given, the sparkle is not tied to a road segment or a coin, and its
        // position can be set directly.
        var sparkle = Blocks.Visual(null, name, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f), Sparkle, PrimitiveShape.Sphere);
        sparkle.SetActive(false);
        return sparkle;
    }

    /// <summary>
    /// Makes a power-up template from what differs between them: name, tag and a callback that adds
    /// the model's shapes. The callback receives the "conitem" group, not the root, so whatever it
    /// adds is shown, hidden and spun with that group.
    /// </summary>
    private static Template Item(string name, string tag, Action<SceneObject> model)
    {
        // Built once outside the callbacks and captured, so resetting a copy does not join the
        // strings again.
        string cloneName = name + "(Clone)";
        return new Template(name, root =>
        {
            root.Tag = tag;
            root.Layer = RunnerLayers.Item;
            var sphere = root.AddComponent<SphereCollider>();
            sphere.IsTrigger = true;
            sphere.Radius = 0.7f;
            root.AddComponent<Intheitem>().Enabled = false;
            // The only child the build gives the root, which is why the reset may treat child 0 as
            // the model.
            var con = Blocks.Group(root, "conitem");
            Blocks.Visual(con, "Halo", new Vector3(0f, 0f, 0.2f), new Vector3(1.3f, 1.3f, 0.05f), Material.Glowing(new Color(1f, 1f, 1f, 0.35f)), PrimitiveShape.Cylinder)
                .Transform.LocalRotation = Standing;
            model(con);
            con.SetActive(false);
        }, root =>
        {
            root.Name = cloneName;
            root.GetComponent<Intheitem>()!.Enabled = false;
            // Covers all direct children rather than just the model, so anything attached to the
            // root while the copy was in use is hidden as well.
            for (int i = 0; i < root.Transform.ChildCount; i++) root.Transform.GetChild(i).SceneObject.SetActive(false);
            // Undoes the spin on the group alone; the shapes inside keep their own rotations, such
            // as Standing.
            root.Transform.GetChild(0).LocalRotation = Quaternion.Identity;
        });
    }
}
