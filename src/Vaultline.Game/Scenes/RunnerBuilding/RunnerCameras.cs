using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Camera;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Runner.Sound;
using Vaultline.Game.Runner.Ui;
using Vaultline.Game.Scenes.Building;

namespace Vaultline.Game.Scenes.RunnerBuilding;

/// <summary>
/// The runner's view: the camera rig (its menu framing of the hero's menu pose, then the run follow) with its follow
/// point and the camera "Main Camera" (the rig's third child, which the 3D shop view takes), the look-at point ahead of the hero, the revival and flight effects, the 3D
/// characters of the results screens, the box burst, and the intro map in front of the menu.
/// </summary>
internal static class RunnerCameras
{
    public static readonly Color Sky = new(0.5f, 0.72f, 0.92f);

    public static Camerafolow Build(Playermuving hero)
    {
        var rigObject = new SceneObject("Perencamera");
        rigObject.Transform.Position = new Vector3(0f, 2.1f, -12.5f);
        var rigAnimator = rigObject.AddComponent<Animator>();
        rigAnimator.AddState("Menu", 4f, loop: true);
        rigAnimator.AddParameter("again", AnimatorParameterType.Bool);
        rigAnimator.Enabled = false;
        var rig = rigObject.AddComponent<Perencamera>();
        rig.target = hero.Transform;
        rig.height = 3f;
        rig.EffctsFly = Blocks.Visual(rigObject, "EffctsFly", new Vector3(0f, 0f, 9f), new Vector3(5f, 4f, 0.05f), Material.Glowing(new Color(0.6f, 0.9f, 1f, 0.18f)));
        rig.EffctsFly.SetActive(false);

        var followPoint = Blocks.Group(rigObject, "folowtofly", new Vector3(0f, 0.6f, -1.2f));
        var cameraObject = new SceneObject("Main Camera") { Tag = Engine.Camera.MainCameraTag };
        cameraObject.SetParent(rigObject, false);
        var camera = cameraObject.AddComponent<Engine.Camera>();
        camera.ClearColor = Sky;
        camera.FarClip = 100f;
        camera.FieldOfView = 62f;
        cameraObject.AddComponent<AudioListener>();
        var view = cameraObject.AddComponent<Camerafolow>();
        view.folowtofly = followPoint;
        view.tagetlockat = Blocks.Group(hero.SceneObject, "tagetlockat", new Vector3(0f, 0.4f, 7f)).Transform;
        cameraObject.Transform.LookAt(new Vector3(-0.6f, 0.6f, -6f));
        view.Effects = new Template("Revival", burst =>
        {
            burst.Transform.LocalScale = new Vector3(0.4f);
            var r = burst.AddComponent<MeshRenderer>();
            r.Shape = PrimitiveShape.Sphere;
            r.SharedMaterial = Material.Glowing(new Color(0.55f, 1f, 0.6f, 0.45f));
            burst.AddComponent<BollEffcts>();
        });
        ResultsViews(cameraObject);
        return view;
    }

    /// <summary>
    /// The characters shown on the lost and new-best screens, and the box burst, in front of the camera: within the 3
    /// units the give-up leaves the far clip at, so they stand alone against the sky.
    /// </summary>
    private static void ResultsViews(SceneObject camera)
    {
        var lost = Blocks.Group(camera, "showPlayeronlost", new Vector3(0f, -1.55f, 2.7f));
        lost.Transform.LocalScale = new Vector3(0.8f);
        lost.AddComponent<ShowCharacterinmenulost>().allplayer = Models(lost, "Characters").Transform;
        lost.SetActive(false);

        var best = Blocks.Group(camera, "opennewHideSocore", new Vector3(0f, -1.2f, 2.6f));
        best.Transform.LocalScale = new Vector3(0.85f);
        var list = Models(best, "Lischaracter");
        foreach (var child in Children(list)) child.SetActive(false);
        var marker = Blocks.Visual(best, "NewHighscore", new Vector3(0f, 2.05f, 0.3f), new Vector3(0.5f, 0.5f, 0.5f), Material.Glowing(new Color(1f, 0.8f, 0.2f)), PrimitiveShape.Sphere);
        marker.AddComponent<NewHighscore>().getnewPosition = Blocks.Group(best, "getnewPosition", new Vector3(0f, 2.05f, -0.3f)).Transform;
        best.SetActive(false);

        var burst = Blocks.Group(camera, UiBoxEffct.SprayName, new Vector3(0f, 0.2f, 2.5f));
        var spray = burst.AddComponent<UiBoxEffct>();
        spray.delay = 0.1f;
        spray.intance = new Template("Spark", spark =>
        {
            spark.Tag = UiBoxEffct.SparkTag;
            spark.Transform.LocalScale = new Vector3(0.12f);
            var r = spark.AddComponent<MeshRenderer>();
            r.SharedMaterial = Material.Glowing(new Color(1f, 0.85f, 0.3f));
            spark.AddComponent<UiBoxEffct>().Tag = UiBoxEffct.SparkTag;
        });
        burst.SetActive(false);
    }

    /// <summary>The three characters side by side under one group, facing the camera.</summary>
    private static SceneObject Models(SceneObject parent, string name)
    {
        var group = Blocks.Group(parent, name);
        group.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        foreach (var (character, look) in RunnerHeroLooks.All)
            Blocks.Group(group, character).AddComponent<FigureRenderer>().Look = look;
        return group;
    }

    private static IEnumerable<SceneObject> Children(SceneObject obj)
    {
        for (int i = 0; i < obj.Transform.ChildCount; i++) yield return obj.Transform.GetChild(i).SceneObject;
    }

    /// <summary>The intro map before the menu: two trains that start crossing at the run start, a barrier that lifts and a sign that is seen.</summary>
    public static void IntroMap()
    {
        var obj = new SceneObject("mapitro");
        var intro = obj.AddComponent<mapitro>();
        var map = Blocks.Group(obj, "mapitroativer");
        intro.mapitroativer = map;
        intro.muvingship = Blocks.Group(map, "muvingship");
        Train(intro.muvingship, "Shipmuvingright", new Vector3(8f, 1.3f, -2f), new Color(0.85f, 0.25f, 0.2f));
        Train(intro.muvingship, "Shipmuvingleft", new Vector3(-8f, 1.3f, 2.5f), new Color(0.2f, 0.45f, 0.85f));
        intro.CSSidie = Blocks.Visual(map, "CSSidie", new Vector3(0f, 0.6f, -4f), new Vector3(7f, 0.2f, 0.2f), new Color(0.95f, 0.85f, 0.2f));
        var sign = Blocks.Visual(map, "Sign", new Vector3(3.6f, 2.4f, -3f), new Vector3(1.6f, 1f, 0.1f), Material.Glowing(new Color(0.2f, 0.9f, 0.5f)));
        var seen = sign.AddComponent<Showhide>();
        seen.Enabled = false;
        Blocks.Visual(map, "Coin", new Vector3(-3.4f, 1.6f, -3.5f), new Vector3(0.7f, 0.1f, 0.7f), Material.Glowing(new Color(1f, 0.82f, 0.15f)), PrimitiveShape.Cylinder)
            .AddComponent<quaydoituong>();
    }

    private static void Train(SceneObject parent, string name, Vector3 at, Color color)
    {
        var train = Blocks.Visual(parent, name, at, new Vector3(2.6f, 2.6f, 12f), color);
        train.Transform.LocalEulerAngles = new Vector3(0f, name == "Shipmuvingright" ? 90f : -90f, 0f);
        train.AddComponent<ShipMuvinginItro>().Enabled = false;
    }
}
