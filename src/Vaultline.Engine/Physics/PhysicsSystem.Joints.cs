using JBody = Jitter2.Dynamics.RigidBody;

namespace Vaultline.Engine;

/// <summary>
/// Joints in the world. Each fixed step checks that every enabled joint is built between the current simulated bodies
/// of its two sides and builds it when not; a side that left the world lets the joint go until it is back.
/// </summary>
internal sealed partial class PhysicsSystem
{
    private readonly List<Joint> joints = new(16);

    internal void Enlist(Joint j)
    {
        j.NeedsBuild = true;
        if (j.Listed) return;
        j.Listed = true;
        joints.Add(j);
    }

    internal void Withdraw(Joint j)
    {
        if (!j.Listed) return;
        j.Listed = false;
        Release(j);
        joints.Remove(j);
    }

    private void SyncJoints()
    {
        for (int i = 0; i < joints.Count; i++)
        {
            var j = joints[i];
            var own = j.SceneObject.GetComponent<Rigidbody>();
            var a = own is { EnableCalled: true } ? own.Native : null;
            var connected = j.ConnectedBody;
            var b = connected == null ? world.NullBody : connected is { EnableCalled: true, Destroyed: false } ? connected.Native : null;
            if (a == null || b == null || a == b)
            {
                Release(j);
                continue;
            }
            if (!j.NeedsBuild && j.NativeA == a && j.NativeB == b) continue;
            Release(j);
            Build(j, own!, a, b);
        }
    }

    /// <summary>Builds the joint from the bodies' poses now; a failure is logged once and retried only after a change.</summary>
    private void Build(Joint j, Rigidbody own, JBody a, JBody b)
    {
        j.NeedsBuild = false;
        j.NativeA = a;
        j.NativeB = b;
        var anchor = j.Transform.TransformPoint(j.Anchor);
        if (!JitterMath.IsFinite(anchor))
        {
            Log.Error($"{j}: its anchor is not finite; the joint is not built");
            return;
        }
        try { j.Native = j.Create(world, a, b, JitterMath.ToJ(anchor)); }
        catch (Exception e)
        {
            j.Native = null;
            Log.Exception(e, $"Building {j}");
            return;
        }
        j.BuiltOwn = own;
        j.BuiltWith = j.ConnectedBody;
        if (!j.EnableCollision && j.BuiltWith != null) Rules.Join(own, j.BuiltWith);
    }

    private void Release(Joint j)
    {
        j.NativeA = j.NativeB = null;
        var native = j.Native;
        if (native == null) return;
        j.Native = null;
        if (native.Constraints.Count > 0 && native.Constraints[0].IsValid) native.Remove();
        if (!j.EnableCollision && j.BuiltWith != null) Rules.Unjoin(j.BuiltOwn!, j.BuiltWith);
        j.BuiltOwn = j.BuiltWith = null;
    }
}
