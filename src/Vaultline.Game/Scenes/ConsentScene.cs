using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Audio;
using Vaultline.Game.Core.Audio;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.Scenes;

/// <summary>
/// The first scene of every launch: a camera over a lit floor with the game's name, and the consent step in front of
/// it (the privacy panel once, then the consent SDK, then "SplashScreen"). It also starts what every later scene relies
/// on: the sound service (built first, so that the buttons of this and every later scene find it when they are
/// enabled) and the first-run defaults of the shared persisted keys.
/// </summary>
public static partial class ConsentScene
{
    public const string Name = "Consent";

    public static void Build(Scene scene)
    {
        new SceneObject(SoundManager.ServiceName).AddComponent<SoundManager>().SFX_spounds = GameSoundClips.Create();
        new SceneObject("GamePlayersPref").AddComponent<GamePlayersPrefScript>();

        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 3f, -8f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        var cam = camera.AddComponent<Camera>();
        cam.ClearColor = new Color(0.08f, 0.1f, 0.16f);
        camera.AddComponent<AudioListener>();

        var sun = new SceneObject("Directional Light");
        sun.Transform.Rotation = Euler.ToQuaternion(50f, -30f, 0f);
        sun.AddComponent<Light>();

        var floor = new SceneObject("Floor");
        var ground = floor.AddComponent<MeshRenderer>();
        ground.Shape = PrimitiveShape.Plane;
        ground.Color = new Color(0.22f, 0.24f, 0.28f);

        var vault = new SceneObject("Vault Door");
        vault.Transform.Position = new Vector3(0f, 1.5f, 2f);
        vault.Transform.LocalScale = new Vector3(3f, 3f, 0.4f);
        var door = vault.AddComponent<MeshRenderer>();
        door.Shape = PrimitiveShape.Box;
        door.Color = new Color(0.62f, 0.64f, 0.68f);

        BuildConsentStep();
    }
}
