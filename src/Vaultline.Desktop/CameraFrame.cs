using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// Everything about one camera's view that stays the same for the whole of its drawing this frame: its matrices,
/// where it stands, the fog it sees, the light (the brightest enabled one, as a direction towards it and a colour),
/// the ambient term, whether its picture is mirrored, the quality level's settings, and what it takes to tell how
/// large a thing of a given size shows on screen.
/// </summary>
internal readonly struct CameraFrame
{
    public readonly Matrix4x4 View;
    public readonly Matrix4x4 Projection;
    public readonly Matrix4x4 ViewProjection;
    public readonly Vector3 Position;
    public readonly FogSettings Fog;
    public readonly Vector3 TowardLight;
    public readonly Vector3 LightColor;
    public readonly Vector3 Ambient;
    public readonly bool Mirrored;
    public readonly DrawQuality Quality;
    public readonly Vector3 Forward;
    public readonly bool Perspective;

    /// <summary>The sun's shadow map as drawn for this camera this frame (off unless the shadow pass drew one).</summary>
    public ShadowView Shadow { get; init; }

    /// <summary>Screen pixels per world unit at one unit in front of a perspective camera (anywhere for an orthographic one).</summary>
    public readonly float PixelsPerUnit;

    public CameraFrame(Camera camera, DrawQuality quality)
    {
        View = camera.WorldToCameraMatrix;
        Projection = camera.ProjectionMatrix;
        ViewProjection = View * Projection;
        Position = camera.Transform.Position;
        Fog = RenderSettings.FogFor(camera);
        Mirrored = ViewProjection.GetDeterminant() < 0f;
        Quality = quality;
        Forward = camera.Transform.Forward;
        Perspective = Projection.M34 != 0f;
        PixelsPerUnit = MathF.Abs(Projection.M22) * Screen.Height / 2f;
        var a = RenderSettings.AmbientLight;
        Ambient = new Vector3(a.R, a.G, a.B);
        TowardLight = Vector3.UnitY;
        LightColor = Vector3.Zero;
        float brightest = -1f;
        var lights = RenderRegistry.Instance.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            var color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            float strength = color.X + color.Y + color.Z;
            if (strength <= brightest) continue;
            brightest = strength;
            LightColor = color;
            TowardLight = -Vector3.Normalize(light.Transform.Forward);
        }
    }

    /// <summary>About how many pixels tall a ball of <paramref name="radius"/> at <paramref name="center"/> shows.</summary>
    public float PixelsAcross(Vector3 center, float radius)
    {
        float depth = Perspective ? MathF.Max(Vector3.Dot(center - Position, Forward), 0.01f) : 1f;
        return 2f * radius * PixelsPerUnit / depth;
    }
}
