using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Runner;
using Vaultline.Game.Runner.Camera;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Runner.Sound;

namespace Vaultline.Game.Scenes.RunnerBuilding;

/// <summary>
/// The hero's side of "mainlv" while the scripted stand-ins play it: the screen turned upright, the hero tagged
/// "Player" (a kinematic body with its standing capsule, a runner figure, the volumes it carries), the runner's sound
/// player, and the camera that follows behind and above.
/// </summary>
internal static class RunnerHeroSeam
{
    public static Playermuving Build()
    {
        Screen.Orientation = ScreenOrientation.Portrait;

        var hero = new SceneObject("Player") { Tag = "Player" };
        hero.Transform.Position = new Vector3(0f, RunnerGeometry.HeroRest, 0f);
        var body = hero.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var capsule = hero.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0f, -0.08f, 0f);
        capsule.Radius = 0.46f;
        capsule.Height = 1.77f;
        var model = new SceneObject("nvgirl");
        model.SetParent(hero, false);
        model.Transform.LocalPosition = new Vector3(0f, RunnerGeometry.RoadTop - RunnerGeometry.HeroRest, 0f);
        model.AddComponent<FigureRenderer>().Look = new HumanLook { Female = true, Height = 1.7f, Hair = HairStyle.Ponytail, Shirt = new Color(0.1f, 0.7f, 0.8f), Trousers = new Color(0.2f, 0.22f, 0.3f), Shoes = Color.White };
        var player = hero.AddComponent<Playermuving>();
        RunnerVolumes.Attach(hero);

        new SceneObject("Soundmanager").AddComponent<Soundmanager>();

        var eye = new SceneObject("Main Camera") { Tag = Engine.Camera.MainCameraTag };
        var camera = eye.AddComponent<Engine.Camera>();
        camera.ClearColor = RunnerPalette.Sky;
        camera.FieldOfView = 62f;
        camera.FarClip = 160f;
        eye.AddComponent<AudioListener>();
        eye.AddComponent<Camerafolow>().cam = camera;
        return player;
    }
}
