using System.Numerics;

namespace Vaultline.Engine;

/// <summary>An upright box in the plane, <see cref="Size"/> wide and high in its object's own units.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override void Shape(out Vector2 centre, out Vector2 half, out bool circle)
    {
        Frame(out centre, out var scale);
        half = Size * scale * 0.5f;
        circle = false;
    }
}
