using System.Numerics;
using Raylib_cs;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// Paints the sky behind a perspective camera's picture after the clear: the clear colour at the horizon (where the
/// fog meets it) deepening to a bluer, darker zenith at the top of the screen. The horizon's height on screen comes
/// from where a far point straight ahead at the camera's height lands, so the sky follows the camera's pitch.
/// </summary>
internal static class SkyPainter
{
    public static void Paint(Camera camera)
    {
        if (camera.Orthographic) return;
        var forward = camera.Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() < 1e-4f) return;
        var horizonPoint = camera.Transform.Position + Vector3.Normalize(flat) * camera.FarClip * 0.5f;
        var screen = camera.WorldToScreenPoint(horizonPoint);
        if (screen.Z <= 0f) return;
        int height = Screen.Height;
        int horizon = (int)Math.Clamp(height - screen.Y, 0f, height);
        if (horizon <= 0) return;
        var c = camera.ClearColor;
        var zenith = new Engine.Color(c.R * 0.55f, c.G * 0.7f, MathF.Min(1f, c.B * 0.9f + 0.06f));
        Raylib.DrawRectangleGradientV(0, 0, Screen.Width, horizon, Colors.ToRaylib(zenith), Colors.ToRaylib(c.WithAlpha(1f)));
    }
}
