using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>
/// Bound to a button: turns the screen to portrait and stretches the camera on the same object horizontally by the
/// ratio of the screen's aspect to the reference portrait aspect. The stretch is applied to the camera's own built
/// projection each time, so pressing again re-fits to the current screen instead of stretching the stretch; it holds
/// until the camera or its scene goes.
/// </summary>
public sealed class PortraitToLandscape : Behaviour
{
    public int portraitWidth = 1080;
    public int portraitHeight = 1920;

    /// <summary>The horizontal stretch for a screen of the given size against the reference portrait resolution.</summary>
    public float StretchFor(float screenWidth, float screenHeight) =>
        (screenWidth / screenHeight) / ((float)portraitWidth / portraitHeight);

    public void Clicked()
    {
        Screen.Orientation = ScreenOrientation.Portrait;
        float f = StretchFor(Screen.Width, Screen.Height);
        var camera = GetComponent<Camera>();
        if (camera == null)
        {
            Log.Warning($"{SceneObject.Name}: PortraitToLandscape has no camera on its object");
            return;
        }
        camera.ResetProjectionMatrix();
        // Row vectors: the camera-space x is stretched first, then projected.
        camera.ProjectionMatrix = Matrix4x4.CreateScale(f, 1f, 1f) * camera.ProjectionMatrix;
    }
}
