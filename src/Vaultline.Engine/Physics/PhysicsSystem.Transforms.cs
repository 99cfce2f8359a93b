using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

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
    /// Moves the simulated body to its transform's pose and picks up a change of scale. The pose is written straight
    /// into the body, with what the library's own pose setters would do besides (saved contacts dropped, the body
    /// woken). The broad phase is refitted only when a shape's new box leaves the box the tree holds for it; the
    /// tree's pairs are then still every pair whose shapes can touch, so contacts come out the same. A refit stretches
    /// the tree's box ahead along the move (<see cref="RefitLead"/> moves like it), so that a body teleported along a
    /// street each step refits once every few steps instead of every step. A turn of a body free to rotate goes
    /// through the setter, which also turns its inertia.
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
        ref var data = ref native.Data;
        var from = data.Position;
        bool moved = data.Position != place;
        bool turned = data.Orientation != turn;
        if (moved || turned)
        {
            data.Position = place;
            data.Orientation = turn;
            if ((turned && TurnsInertia(native)) || LeavesTreeBox(rb)) Refit(rb, place - from);
            else
            {
                native.ClearContactCache();
                native.SetActivationState(true);
            }
        }
        rb.WrittenPosition = position;
        rb.WrittenRotation = rotation;
        var scale = t.LossyScale;
        if (scale == rb.Scale) return;
        rb.Scale = scale;
        for (int i = 0; i < rb.Colliders.Count; i++) WriteGeometry(rb.Colliders[i], t);
        MarkMass(rb);
    }

    /// <summary>Teleports farther than this in one go (a respawn) get no box ahead.</summary>
    internal const float LongestLead = 1f;
    internal const float RefitLead = 8f;
    internal const float RefitPad = 0.05f;

    /// <summary>Whether the body's inertia in world axes depends on its orientation: dynamic, with a rotation axis left free.</summary>
    private static bool TurnsInertia(RigidBody native) =>
        native.MotionType == MotionType.Dynamic && (native.AllowedMotion & MotionAxes.Angular) != 0;

    /// <summary>Brings every shape's own box to the body's pose; true when one of them has left the tree's box.</summary>
    private bool LeavesTreeBox(Rigidbody rb)
    {
        var nodes = world.DynamicTree.Nodes;
        bool leaves = false;
        for (int i = 0; i < rb.Colliders.Count; i++)
        {
            var shape = rb.Colliders[i].Shape!;
            shape.UpdateWorldBoundingBox();
            if (!nodes[((IDynamicTreeProxy)shape).NodePtr].ExpandedBox.Contains(shape.WorldBoundingBox)) leaves = true;
        }
        return leaves;
    }

    /// <summary>The library's own move, with each shape's box stretched ahead along <paramref name="step"/> while the tree takes it.</summary>
    private static void Refit(Rigidbody rb, JVector step)
    {
        var reach = step.Length() <= LongestLead ? step * RefitLead : JVector.Zero;
        var own = rb.Colliders;
        for (int i = 0; i < own.Count; i++)
        {
            own[i].Shape!.Reach = reach;
            own[i].Shape!.Stretched = true;
        }
        var native = rb.Native!;
        native.Position = native.Data.Position;
        for (int i = 0; i < own.Count; i++)
        {
            var shape = own[i].Shape!;
            shape.Stretched = false;
            shape.UpdateWorldBoundingBox();
        }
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
