using System.Numerics;

namespace Vaultline.Engine;

/// <summary>A circle in the plane of <see cref="Radius"/> in its object's own units (scaled by the larger of its two scales).</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override void Shape(out Vector2 centre, out Vector2 half, out bool circle)
    {
        Frame(out centre, out var scale);
        float r = Radius * MathF.Max(scale.X, scale.Y);
        half = new Vector2(r, r);
        circle = true;
    }
}
