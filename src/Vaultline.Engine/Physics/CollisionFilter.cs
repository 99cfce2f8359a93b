using Jitter2.Collision;

namespace Vaultline.Engine;

/// <summary>
/// The world's broad-phase filter: the simulation pairs only solid colliders that the rules allow, at least one of
/// them on a dynamic body (static and kinematic ones never push each other). Triggers and character motors never reach
/// the solver; their overlaps are found by the trigger scan and the motor's own sweeps.
/// </summary>
internal sealed class CollisionFilter(CollisionRules rules) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
        var ca = a.Collider;
        var cb = b.Collider;
        if (ca.IsTrigger || cb.IsTrigger || ca.IsMotor || cb.IsMotor) return false;
        if (!IsDynamic(ca) && !IsDynamic(cb)) return false;
        return !rules.Ignores(ca, cb);
    }

    private static bool IsDynamic(Collider c) => c.Body is { IsKinematic: false };
}
