namespace Vaultline.Engine;

/// <summary>
/// What a <see cref="QualitySettings.Level"/> means for drawing: whether figures and vehicles get blob shadows and
/// whether, where the host can draw one, they cast real shadows from the sun through a shadow map instead, where
/// the automatic fog starts and how far away small objects are still drawn (both as shares of the camera's far clip),
/// how many samples a pixel gets for anti-aliasing, and how finely round shapes are cut. Levels at or below 2 draw as
/// 2 and levels above 4 as 4.
/// </summary>
public readonly record struct DrawQuality(bool BlobShadows, float FogStartShare, float SmallObjectShare, int Antialiasing, MeshDetail MeshDetail, bool ShadowMap = false)
{
    /// <summary>Objects whose bounds' radius is at most this many world units count as small.</summary>
    public const float SmallObjectRadius = 1.5f;

    public static DrawQuality Low { get; } = new(false, 0.6f, 0.4f, 0, MeshDetail.Low);

    public static DrawQuality Medium { get; } = new(true, 0.75f, 0.7f, 2, MeshDetail.Normal);

    public static DrawQuality High { get; } = new(true, 0.9f, 1f, 4, MeshDetail.Full, ShadowMap: true);

    /// <summary>The drawing settings of the quality level in use now.</summary>
    public static DrawQuality Current => ForLevel(QualitySettings.Level);

    public static DrawQuality ForLevel(int level) => level <= 2 ? Low : level == 3 ? Medium : High;
}
