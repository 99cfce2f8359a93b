using Jitter2.Dynamics;

namespace Vaultline.Engine;

/// <summary>
/// Who is in the world. Enlisting queues a collider or body for the next flush; withdrawing takes it out at once, so a
/// query right after a disable no longer sees it and its contact pairs end with an exit at the next step. A static
/// collider that leaves keeps its empty holder body and takes it again when it comes back, so that objects switched
/// off and on (pooled ones) cost the world no new bodies; the holder goes when the collider is destroyed. A flush adds
/// queued bodies first (which re-queues the colliders below them), then settles each queued collider: out of the world,
/// on its nearest enabled body, or static on a body of its own. A collider that turned trigger or solid is taken out
/// and put back, so that no solid contact of its old kind lingers.
/// </summary>
internal sealed partial class PhysicsSystem
{
    /// <summary>Every collider in the world; each keeps its index in <see cref="Collider.Slot"/>.</summary>
    private readonly List<Collider> colliders = new(1024);
    /// <summary>Every body in the world, parents before children, so that their poses are written back in that order.</summary>
    private readonly List<Rigidbody> bodies = new(128);
    private readonly List<Collider> queuedColliders = new(64);
    private readonly List<Rigidbody> queuedBodies = new(16);
    private readonly Dictionary<ulong, Collider> byShape = new(1024);
    private bool massesDirty;

    internal void Enlist(Collider c)
    {
        if (c.Queued) return;
        c.Queued = true;
        queuedColliders.Add(c);
    }

    internal void Withdraw(Collider c)
    {
        Detach(c);
        Triggers.Break(c);
        Solids.Break(c);
    }

    internal void Enlist(Rigidbody rb)
    {
        if (rb.Queued) return;
        rb.Queued = true;
        queuedBodies.Add(rb);
    }

    /// <summary>Takes the body out; its colliders are queued to settle on an ancestor's body or become static.</summary>
    internal void Withdraw(Rigidbody rb)
    {
        var native = rb.Native;
        if (native == null) return;
        for (int i = rb.Colliders.Count - 1; i >= 0; i--)
        {
            var c = rb.Colliders[i];
            Detach(c);
            Enlist(c);
        }
        bodies.Remove(rb);
        rb.Left();
        world.Remove(native);
    }

    /// <summary>Brings queued bodies and colliders into the world; cheap when nothing is queued.</summary>
    internal void Flush()
    {
        if (queuedBodies.Count > 0)
        {
            for (int i = 0; i < queuedBodies.Count; i++)
            {
                var rb = queuedBodies[i];
                rb.Queued = false;
                if (!rb.EnableCalled || rb.Native != null) continue;
                try { AddBody(rb); }
                catch (Exception e) { Log.Exception(e, $"Adding {rb} to the physics world"); }
            }
            queuedBodies.Clear();
        }
        if (queuedColliders.Count > 0)
        {
            for (int i = 0; i < queuedColliders.Count; i++)
            {
                var c = queuedColliders[i];
                c.Queued = false;
                try { Settle(c); }
                catch (Exception e) { Log.Exception(e, $"Adding {c} to the physics world"); }
            }
            queuedColliders.Clear();
        }
        UpdateMasses();
    }

    private void AddBody(Rigidbody rb)
    {
        var t = rb.Transform;
        var native = world.CreateRigidBody();
        rb.Joined(native);
        Teleport(rb);
        rb.Depth = Depth(t);
        int at = bodies.Count;
        while (at > 0 && bodies[at - 1].Depth > rb.Depth) at--;
        bodies.Insert(at, rb);
        rb.Scale = t.LossyScale;
        UpdateMass(rb);
        foreach (var c in rb.SceneObject.GetComponentsInChildren<Collider>())
            if (c.EnableCalled) Enlist(c);
    }

    /// <summary>Puts an enabled collider where it belongs now, or takes a disabled one out.</summary>
    private void Settle(Collider c)
    {
        if (!c.EnableCalled || c.Destroyed)
        {
            Detach(c);
            return;
        }
        var body = FindBody(c);
        if (body is { Native: null }) AddBody(body);
        if (c.InWorld && c.Body == body && c.AttachedAsTrigger == c.ActsAsTrigger)
        {
            Reshape(c);
            return;
        }
        Detach(c);
        Attach(c, body);
    }

    private void Attach(Collider c, Rigidbody? body)
    {
        var shape = c.Shape ??= new ColliderShape(c.CreatePrimitive(), c);
        c.Body = body;
        if (body != null)
        {
            WriteGeometry(c, body.Transform);
            body.Native!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.Colliders.Add(c);
            MarkMass(body);
        }
        else
        {
            var holder = c.ParkedBody is { IsValid: true } parked && parked.World == world ? parked : world.CreateRigidBody();
            c.ParkedBody = null;
            holder.MotionType = MotionType.Static;
            c.StaticBody = holder;
            WriteGeometry(c, c.IsMotor ? null : c.Transform);
            holder.AddShape(shape, MassInertiaUpdateMode.Preserve);
            PlaceStatic(c);
        }
        RecordStamp(c);
        c.AttachedAsTrigger = c.ActsAsTrigger;
        c.InWorld = true;
        c.Slot = colliders.Count;
        colliders.Add(c);
        byShape[shape.ShapeId] = c;
    }

    private void Detach(Collider c)
    {
        if (!c.InWorld) return;
        var shape = c.Shape!;
        byShape.Remove(shape.ShapeId);
        var body = c.Body;
        if (body != null)
        {
            body.Native?.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            body.Colliders.Remove(c);
            MarkMass(body);
            c.Body = null;
        }
        else if (c.StaticBody != null)
        {
            c.StaticBody.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            c.ParkedBody = c.StaticBody;
            c.StaticBody = null;
        }
        int last = colliders.Count - 1;
        var moved = colliders[last];
        colliders[c.Slot] = moved;
        moved.Slot = c.Slot;
        colliders.RemoveAt(last);
        c.Slot = -1;
        c.InWorld = false;
    }

    /// <summary>Removes the empty holder a static collider kept for its return, as the collider goes for good.</summary>
    internal void Forget(Collider c)
    {
        var parked = c.ParkedBody;
        c.ParkedBody = null;
        if (parked is { IsValid: true } && parked.World == world) world.Remove(parked);
    }

    /// <summary>The nearest enabled body on the collider's object or an ancestor; none for a character motor.</summary>
    internal static Rigidbody? FindBody(Collider c)
    {
        if (c.IsMotor) return null;
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { EnableCalled: true, Destroyed: false } rb) return rb;
        }
        return null;
    }

    internal void UpdateMass(Rigidbody rb)
    {
        if (rb.Native == null) return;
        try { rb.Native.SetMassInertia(rb.EffectiveMass); }
        catch (Exception e) { Log.Exception(e, $"Mass of {rb.Name}"); }
    }

    private void MarkMass(Rigidbody rb)
    {
        rb.MassDirty = true;
        massesDirty = true;
    }

    private void UpdateMasses()
    {
        if (!massesDirty) return;
        massesDirty = false;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.MassDirty) continue;
            rb.MassDirty = false;
            UpdateMass(rb);
        }
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }
}
