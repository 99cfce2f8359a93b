namespace Vaultline.Engine;

/// <summary>
/// Scene-wide lighting that is not tied to one light: the ambient colour every lit surface receives. Back to its
/// initial value at every launch.
/// </summary>
public static class RenderSettings
{
    internal static readonly Color DefaultAmbientLight = new(0.32f, 0.33f, 0.36f);

    public static Color AmbientLight { get; set; } = DefaultAmbientLight;

    internal static void ResetForLaunch() => AmbientLight = DefaultAmbientLight;
}
