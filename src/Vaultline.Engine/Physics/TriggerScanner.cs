using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vaultline.Engine;

/// <summary>
/// Finds this step's trigger overlaps: pairs with at least one trigger and at least one moving side (a body's collider
/// or a character motor), never two colliders of one body. It queries the tree around each collider of whichever group
/// is smaller this step, the triggers or the moving colliders, and tests each candidate exactly; around an upright
/// trigger box (its own bounding box) a candidate's bounding box inside it or apart from it settles the test.
/// </summary>
internal sealed class TriggerScanner
{
    private readonly List<IDynamicTreeProxy> candidates = new(64);

    public void Scan(PhysicsSystem system, List<Collider> colliders, ContactTracker tracker)
    {
        int triggers = 0;
        int movers = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.ActsAsTrigger) triggers++;
            if (c.IsMover) movers++;
        }
        if (triggers == 0 || movers == 0) return;
        bool fromTriggers = triggers <= movers;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (fromTriggers ? !c.ActsAsTrigger : !c.IsMover) continue;
            ScanAround(system, c, fromTriggers && !c.IsMover, tracker);
        }
    }

    private void ScanAround(PhysicsSystem system, Collider c, bool needsMover, ContactTracker tracker)
    {
        var shape = c.Shape!;
        var body = shape.RigidBody;
        var orientation = body.Orientation;
        var position = body.Position;
        shape.CalculateBoundingBox(orientation, position, out JBoundingBox box);
        bool exact = c.ActsAsTrigger && c is BoxCollider && IsUpright(orientation);
        candidates.Clear();
        var sink = new ProxySink(candidates);
        system.World.DynamicTree.Query(ref sink, in box);
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not ColliderShape otherShape) continue;
            var d = otherShape.Collider;
            if (d == c || (c.Body != null && c.Body == d.Body)) continue;
            if (!c.ActsAsTrigger && !d.ActsAsTrigger) continue;
            if (needsMover && !d.IsMover) continue;
            if (system.Rules.Ignores(c, d)) continue;
            var otherBody = otherShape.RigidBody;
            var otherOrientation = otherBody.Orientation;
            var otherPosition = otherBody.Position;
            if (exact)
            {
                otherShape.CalculateBoundingBox(otherOrientation, otherPosition, out JBoundingBox otherBox);
                if (JBoundingBox.Disjoint(box, otherBox)) continue;
                if (JBoundingBox.Contains(box, otherBox))
                {
                    tracker.Touch(c, d);
                    continue;
                }
            }
            if (!NarrowPhase.Overlap(shape, otherShape, orientation, otherOrientation, position, otherPosition)) continue;
            tracker.Touch(c, d);
        }
    }

    /// <summary>An axis-aligned trigger box is its own bounding box, so a candidate inside that box overlaps it for sure.</summary>
    private static bool IsUpright(in JQuaternion q) => MathF.Abs(q.W) > 0.99999f;
}
