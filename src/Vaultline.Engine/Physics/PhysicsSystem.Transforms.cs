using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// Between the transforms and the world. A transform chain's stamp is the sum of its <see cref="Transform.Version"/>
/// counters up to the root (or up to the body, for a body's collider); every write raises it, so a changed stamp is a
/// teleport, a moved static collider or a collider moved within its body. After a step the bodies record their stamps
/// anew, so their own pose write-back is not read as a teleport.
/// </summary>
internal sealed partial class PhysicsSystem
{
    /// <summary>Reads transform writes since the last step into the world.</summary>
    internal void SyncTransforms()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var t = rb.Transform;
            if (Chain(t) != rb.ChainStamp || t.Parent != rb.ChainParent) Teleport(rb);
            var own = rb.Colliders;
            for (int c = own.Count - 1; c >= 0; c--)
            {
                var collider = own[c];
                var ct = collider.Transform;
                if (ChainBetween(ct, t) == collider.ChainStamp && ct.Parent == collider.ChainParent) continue;
                if (FindBody(collider) == rb) Reshape(collider);
                else Enlist(collider);
            }
        }
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Body != null) continue;
            var t = c.Transform;
            if (Chain(t) == c.ChainStamp && t.Parent == c.ChainParent) continue;
            if (FindBody(c) != null) Enlist(c);
            else Reshape(c);
        }
        Flush();
    }

    /// <summary>
    /// Moves the simulated body to its transform's pose and picks up a change of scale. Each write of the library's pose
    /// refits the body in the broad phase, so only the parts that changed are written (a mover sliding along a straight
    /// lane writes its position alone).
    /// </summary>
    private void Teleport(Rigidbody rb)
    {
        var t = rb.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        rb.ChainStamp = Chain(t);
        rb.ChainParent = t.Parent;
        if (!JitterMath.IsFinite(position) || !JitterMath.IsFinite(rotation))
        {
            Log.Error($"{rb.Name}: its transform is not finite; the body stays where it was");
            return;
        }
        var native = rb.Native!;
        var place = JitterMath.ToJ(position);
        var turn = JitterMath.ToJ(rotation);
        if (native.Position != place) native.Position = place;
        if (native.Orientation != turn) native.Orientation = turn;
        rb.WrittenPosition = position;
        rb.WrittenRotation = rotation;
        var scale = t.LossyScale;
        if (scale == rb.Scale) return;
        rb.Scale = scale;
        for (int i = 0; i < rb.Colliders.Count; i++) WriteGeometry(rb.Colliders[i], t);
        MarkMass(rb);
    }

    private void RecordBodyStamps()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            rb.ChainStamp = Chain(rb.Transform);
            rb.ChainParent = rb.Transform.Parent;
        }
    }

    /// <summary>Rewrites an attached collider's shape and, when static, its pose.</summary>
    internal void Reshape(Collider c)
    {
        if (c.Body != null)
        {
            WriteGeometry(c, c.Body.Transform);
            MarkMass(c.Body);
        }
        else
        {
            WriteGeometry(c, c.IsMotor ? null : c.Transform);
            PlaceStatic(c);
        }
        RecordStamp(c);
    }

    /// <summary>Puts a static collider's holder body at its transform (upright for a motor, whose capsule never tilts).</summary>
    internal void PlaceStatic(Collider c)
    {
        var t = c.Transform;
        var position = t.Position;
        var rotation = c.IsMotor ? Quaternion.Identity : t.Rotation;
        if (!JitterMath.IsFinite(position) || !JitterMath.IsFinite(rotation))
        {
            Log.Error($"{c}: its transform is not finite; the collider stays where it was");
            return;
        }
        var holder = c.StaticBody!;
        holder.Position = JitterMath.ToJ(position);
        holder.Orientation = JitterMath.ToJ(rotation);
    }

    internal void RecordStamp(Collider c)
    {
        var t = c.Transform;
        c.ChainStamp = c.Body != null ? ChainBetween(t, c.Body.Transform) : Chain(t);
        c.ChainParent = t.Parent;
    }

    /// <summary>
    /// Places the collider's primitive in the frame of <paramref name="frame"/> (its body's transform, its own for a
    /// static collider, or the world axes at its position when null): scaled size, scaled centre, relative pose.
    /// </summary>
    private static void WriteGeometry(Collider c, Transform? frame)
    {
        var t = c.Transform;
        var scale = JitterMath.Abs(t.LossyScale);
        var shape = c.Shape!;
        var primitiveRotation = c.SizePrimitive(shape.Primitive, scale);
        var offset = c.Center * t.LossyScale;
        var relative = Quaternion.Identity;
        var origin = Vector3.Zero;
        if (frame != null && frame != t)
        {
            var inverse = Quaternion.Inverse(frame.Rotation);
            relative = Quaternion.Normalize(inverse * t.Rotation);
            origin = Vector3.Transform(t.Position - frame.Position, inverse);
        }
        var translation = origin + Vector3.Transform(offset, relative);
        if (!JitterMath.IsFinite(translation))
        {
            Log.Error($"{c}: its transform is not finite; the collider keeps its last shape");
            return;
        }
        shape.Translation = JitterMath.ToJ(translation);
        shape.Transformation = JitterMath.RotationMatrix(relative * primitiveRotation);
    }

    internal static int Chain(Transform t)
    {
        int sum = 0;
        for (var x = t; x != null; x = x.Parent) sum = unchecked(sum + x.Version);
        return sum;
    }

    private static int ChainBetween(Transform from, Transform stop)
    {
        int sum = 0;
        for (var x = from; x != null && x != stop; x = x.Parent) sum = unchecked(sum + x.Version);
        return sum;
    }
}
