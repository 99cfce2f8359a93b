namespace Vaultline.Engine;

/// <summary>
/// Distance fog: surfaces fade into <see cref="Color"/> from <see cref="Start"/> to <see cref="End"/> world units from
/// the camera. A colour with alpha 0 means the drawing camera's clear colour (so the fog meets the sky), and an
/// <see cref="End"/> of 0 means from the quality level's share of the camera's far clip to the far clip itself (see
/// <see cref="RenderSettings.FogFor"/>).
/// </summary>
public readonly record struct FogSettings(bool Enabled, Color Color, float Start, float End)
{
    /// <summary>Fog in the sky's colour up to the far clip, starting where the quality level says.</summary>
    public static FogSettings Automatic { get; } = new(true, Color.Clear, 0f, 0f);

    public static FogSettings Off { get; } = new(false, Color.Clear, 0f, 0f);

    /// <summary>Fog of a fixed colour between two fixed distances.</summary>
    public static FogSettings Between(Color color, float start, float end) => new(true, color.WithAlpha(1f), start, end);
}
