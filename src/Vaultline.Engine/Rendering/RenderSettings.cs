namespace Vaultline.Engine;

/// <summary>
/// Scene-wide drawing settings that are not tied to one light or camera: the ambient colour every lit surface receives
/// (more from above than from below) and the distance fog. Back to their initial values at every launch.
/// </summary>
public static class RenderSettings
{
    internal static readonly Color DefaultAmbientLight = new(0.32f, 0.33f, 0.36f);

    public static Color AmbientLight { get; set; } = DefaultAmbientLight;

    public static FogSettings Fog { get; set; } = FogSettings.Automatic;

    /// <summary>
    /// The fog <paramref name="camera"/> draws with, everything filled in: the clear colour for a colour of alpha 0, and
    /// for an end of 0 the range from the current quality level's share of the far clip to the far clip.
    /// </summary>
    public static FogSettings FogFor(Camera camera)
    {
        var fog = Fog;
        var color = fog.Color.A <= 0f ? camera.ClearColor.WithAlpha(1f) : fog.Color;
        if (fog.End > 0f) return fog with { Color = color, Start = MathF.Min(fog.Start, fog.End) };
        float far = camera.FarClip;
        return fog with { Color = color, Start = far * DrawQuality.Current.FogStartShare, End = far };
    }

    internal static void ResetForLaunch()
    {
        AmbientLight = DefaultAmbientLight;
        Fog = FogSettings.Automatic;
    }
}
