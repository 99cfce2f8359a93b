using System.Numerics;

namespace Vaultline.Desktop;

/// <summary>
/// What the sun's shadow map covers for one camera this frame, and how the world's shader reads it. The map looks
/// along the light (<see cref="Along"/>) onto a square window of the light's plane (<see cref="Right"/> and
/// <see cref="Up"/> about <see cref="Center"/>) that holds every caster it was fitted to; its depth runs from the
/// casters' side nearest the sun to their far side. <see cref="ToClip"/> takes world points to the map's clip space (for
/// drawing the casters), <see cref="ToMap"/> to its texture space (x and y 0…1 across the window, z 0…1 through the
/// depth). The window's side is rounded up to a few fixed sizes and its centre to whole map texels, so neither moves
/// by fractions of a texel while the casters move and the shadows' edges do not crawl. A default view is off.
/// </summary>
internal readonly struct ShadowView
{
    /// <summary>Sides of the window below this many world units are drawn at this size (sharper would only look too crisp next to far ones).</summary>
    public const float SmallestSide = 12f;

    /// <summary>How far past the casters' bounds the window reaches, in map texels, so that its edge texels stay empty.</summary>
    private const float MarginTexels = 2f;

    /// <summary>How far along its normal a receiving corner is moved towards the light before it is looked up, in map texels (against acne).</summary>
    private const float NormalOffsetTexels = 1.5f;

    /// <summary>How much of a sunlit surface's sunlight a shadow takes away.</summary>
    public const float Darkness = 0.85f;

    public readonly Matrix4x4 ToClip;
    public readonly Matrix4x4 ToMap;
    public readonly Vector3 Right;
    public readonly Vector3 Up;
    public readonly Vector3 Along;
    public readonly Vector2 Center;
    public readonly float Side;

    /// <summary>How far from the viewer a model may stand and still cast into the map (squared, world units).</summary>
    public readonly float ReachSquared;
    public readonly Vector3 Viewer;

    /// <summary>The map's depth texture on the GPU.</summary>
    public readonly uint Texture;

    /// <summary>Half the window's side less a texel: how far from the centre a caster's bounds may reach.</summary>
    private readonly float inner;

    public ShadowView(in LightBounds bounds, int resolution, Vector3 viewer, float reach, uint texture)
    {
        Texture = texture;
        Right = bounds.Right;
        Up = bounds.Up;
        Along = bounds.Along;
        Viewer = viewer;
        ReachSquared = reach * reach;
        float wanted = MathF.Max(bounds.MaxU - bounds.MinU, bounds.MaxV - bounds.MinV) * (1f + 2f * MarginTexels / resolution);
        Side = RoundedSide(wanted);
        float texel = Side / resolution;
        Center = new Vector2(MathF.Round((bounds.MinU + bounds.MaxU) / 2f / texel) * texel, MathF.Round((bounds.MinV + bounds.MaxV) / 2f / texel) * texel);
        float near = bounds.MinW - 0.5f;
        float depth = MathF.Max(bounds.MaxW + 0.5f - near, 1f);

        var r = Right * (2f / Side);
        var u = Up * (2f / Side);
        var a = Along * (2f / depth);
        ToClip = new Matrix4x4(
            r.X, u.X, a.X, 0f,
            r.Y, u.Y, a.Y, 0f,
            r.Z, u.Z, a.Z, 0f,
            -2f * Center.X / Side, -2f * Center.Y / Side, -2f * near / depth - 1f, 1f);
        ToMap = ToClip * new Matrix4x4(
            0.5f, 0f, 0f, 0f,
            0f, 0.5f, 0f, 0f,
            0f, 0f, 0.5f, 0f,
            0.5f, 0.5f, 0.5f, 1f);
        NormalOffset = texel * NormalOffsetTexels;
        inner = Side / 2f - texel;
    }

    /// <summary>How far along its normal a receiving corner is looked up nearer the light, in world units.</summary>
    public float NormalOffset { get; }

    public bool On => Side > 0f;

    /// <summary>Whether the map was fitted to something, this model's bounds lie wholly inside its window and it stands within reach: its shadow is in the map (so it needs no blob).</summary>
    public bool Casts(Vector3 center, float radius)
    {
        if (!On || Vector3.DistanceSquared(center, Viewer) > ReachSquared) return false;
        return MathF.Abs(Vector3.Dot(center, Right) - Center.X) + radius <= inner
            && MathF.Abs(Vector3.Dot(center, Up) - Center.Y) + radius <= inner;
    }

    /// <summary>The smallest of the sizes <see cref="SmallestSide"/>·√2ⁿ that is at least <paramref name="wanted"/>.</summary>
    public static float RoundedSide(float wanted)
    {
        if (wanted <= SmallestSide) return SmallestSide;
        float steps = MathF.Ceiling(2f * MathF.Log2(wanted / SmallestSide) - 1e-4f);
        return SmallestSide * MathF.Pow(2f, steps / 2f);
    }
}
