using System.Numerics;
using Vaultline.Engine;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.Scenes.Building;

/// <summary>What every city level scene stands on: the main camera with the kit's third-person camera and the listener, a sky colour and a sun.</summary>
internal static class SceneStage
{
    public static Camera MainCamera(Color sky, float distance, float pitch, float fieldOfView = 60f)
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.Position = new Vector3(0f, 4f, -6f);
        var camera = obj.AddComponent<Camera>();
        camera.ClearColor = sky;
        camera.FarClip = 600f;
        camera.FieldOfView = fieldOfView;
        obj.AddComponent<AudioListener>();
        var follow = obj.AddComponent<ThirdPersonCamera>();
        follow.Distance = distance;
        follow.Pitch = pitch;
        return camera;
    }

    public static void Sun(float pitch, float yaw, float intensity, Color? color = null)
    {
        var sun = new SceneObject("Directional Light");
        sun.Transform.Rotation = Euler.ToQuaternion(pitch, yaw, 0f);
        var light = sun.AddComponent<Light>();
        light.Intensity = intensity;
        light.Color = color ?? Color.White;
    }
}
