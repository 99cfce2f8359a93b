using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// A shape in the plane that takes part in plane contacts while it is enabled and its object active. On a UI object
/// the plane is its canvas (canvas units, y up, the shape centred on its box and scaled with the box's frame); on any
/// other object it is the world's x-y plane at the object's position, scaled by its x and y scale. Two colliders that
/// overlap, one of them a trigger, hear the trigger calls of <see cref="Physics2DWorld"/>; two solid ones hear the
/// plane collision calls. Shapes do not turn with their object.
/// </summary>
public abstract class Collider2D : Behaviour
{
    protected Collider2D() => Id = Physics2DWorld.Instance.NextId();

    internal int Id { get; }

    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre from the object's centre, in the object's own units.</summary>
    public Vector2 Offset { get; set; }

    public sealed override void OnEnable() => Physics2DWorld.Instance.Enlist(this);

    public sealed override void OnDisable() => Physics2DWorld.Instance.Withdraw(this);

    /// <summary>Where the shape lies in its plane: its centre and the scale of its own units there.</summary>
    internal void Frame(out Vector2 centre, out Vector2 scale)
    {
        var rect = SceneObject.GetComponent<RectTransform>();
        if (rect != null && rect.Canvas != null)
        {
            var box = rect.LocalRect;
            scale = rect.FrameScale;
            centre = box.Center + Offset * scale;
            return;
        }
        var p = Transform.Position;
        var s = Transform.LossyScale;
        scale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        centre = new Vector2(p.X, p.Y) + Offset * scale;
    }

    /// <summary>The shape in its plane: a box by its half size, or a circle by its radius (then the half size is the radius both ways).</summary>
    internal abstract void Shape(out Vector2 centre, out Vector2 half, out bool circle);

    internal static bool Overlap(Collider2D a, Collider2D b)
    {
        a.Shape(out var ca, out var ha, out bool circleA);
        b.Shape(out var cb, out var hb, out bool circleB);
        if (circleA && circleB) return Vector2.DistanceSquared(ca, cb) <= (ha.X + hb.X) * (ha.X + hb.X);
        if (!circleA && !circleB) return MathF.Abs(ca.X - cb.X) <= ha.X + hb.X && MathF.Abs(ca.Y - cb.Y) <= ha.Y + hb.Y;
        var (circle, radius, box, half) = circleA ? (ca, ha.X, cb, hb) : (cb, hb.X, ca, ha);
        var nearest = Vector2.Clamp(circle, box - half, box + half);
        return Vector2.DistanceSquared(nearest, circle) <= radius * radius;
    }
}
