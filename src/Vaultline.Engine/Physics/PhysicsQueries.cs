/*
 * Answers ray, sphere sweep and overlap queries from the physics world's tree. A query first
 * checks its input, then goes through Arm, which flushes the system and stores the mask and
 * trigger choice in fields. Accepts reads those fields, either called back by the tree through the
 * kept delegates or called directly by the loops. Single casts leave the exact test to the tree,
 * while RaycastAll and the overlaps collect candidates by bounding box and test each shape
 * themselves. Because the fields and lists are shared, one query must finish before another
 * starts.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vaultline.Engine;

/// <summary>
/// Ray, sweep and overlap queries against the world's tree, behind <see cref="Physics"/>. The filters and lists are
/// made once and reused, so a query allocates nothing (except the arrays the allocating overloads return). A query
/// skips colliders outside its layer mask and triggers unless asked; rays and sweeps ignore colliders they start
/// inside.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly PhysicsSystem system;
    /// <summary>
    /// Scratch list for proxies whose boxes matched; RaycastAll and Gather both clear and refill
    /// it.
    /// </summary>
    private readonly List<IDynamicTreeProxy> candidates = new(64);
    private readonly List<RaycastHit> hits = new(32);
    private readonly List<Collider> found = new(32);
    private readonly DynamicTree.RayCastFilterPre rayAccepts;
    private readonly DynamicTree.RayCastFilterPost rayStartsOutside;
    private readonly DynamicTree.SweepCastFilterPre sweepAccepts;
    private readonly DynamicTree.SweepCastFilterPost sweepStartsOutside;
    private int layerMask;
    private bool hitTriggers;

    public PhysicsQueries(PhysicsSystem system)
    {
        this.system = system;
        // The delegates are bound to this object and read the mask fields when called, so one
        // instance serves queries with different masks.
        rayAccepts = Accepts;
        sweepAccepts = Accepts;
        rayStartsOutside = static result => result.Lambda > 0f;
        sweepStartsOutside = static result => result.Lambda > 0f;
    }

    /// <summary>The colliders the last overlap query found, valid until the next query.</summary>
    public List<Collider> Found => found;

    /// <summary>The hits the last <see cref="RaycastAll"/> found, nearest first, valid until the next query.</summary>
    public List<RaycastHit> Hits => hits;

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers, out RaycastHit hit)
    {
        hit = default;
        if (!Prepare(origin, ref direction, maxDistance, mask, triggers)) return false;
        // The direction is unit length by now, so lambda is a distance: for a direction passed as
        // (0, 0, 5) and lambda 3, the hit lies at origin + (0, 0, 3).
        if (!system.World.DynamicTree.RayCast(JitterMath.ToJ(origin), JitterMath.ToJ(direction), maxDistance,
                rayAccepts, rayStartsOutside, out var proxy, out var normal, out float lambda)) return false;
        hit = new RaycastHit(((ColliderShape)proxy!).Collider, origin + direction * lambda, Unit(normal, -direction), lambda);
        return true;
    }

    /// <summary>Fills <see cref="Hits"/> with every collider the ray crosses, nearest first.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers)
    {
        hits.Clear();
        if (!Prepare(origin, ref direction, maxDistance, mask, triggers)) return 0;
        var o = JitterMath.ToJ(origin);
        var d = JitterMath.ToJ(direction);
        candidates.Clear();
        var sink = new ProxySink(candidates);
        // This tree query takes no distance limit, so it also yields proxies beyond maxDistance;
        // the loop drops them.
        system.World.DynamicTree.Query(ref sink, in o, in d);
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not ColliderShape shape || !Accepts(shape.Collider)) continue;
            // Written as a negated comparison so that a NaN lambda is refused along with zero.
            // With maxDistance 10, a lambda of 12 is dropped and one of exactly 10 is kept.
            if (!shape.RayCast(in o, in d, out var normal, out float lambda) || !(lambda > 0f) || lambda > maxDistance) continue;
            hits.Add(new RaycastHit(shape.Collider, origin + direction * lambda, Unit(normal, -direction), lambda));
        }
        hits.Sort(NearestFirst.Instance);
        return hits.Count;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask, bool triggers, out RaycastHit hit)
    {
        hit = default;
        // A zero radius finds nothing here, whereas OverlapSphere accepts it.
        if (!Prepare(origin, ref direction, maxDistance, mask, triggers) || !(radius > 0f) || !float.IsFinite(radius)) return false;
        var o = JitterMath.ToJ(origin);
        var d = JitterMath.ToJ(direction);
        if (!system.World.DynamicTree.SweepCastSphere(radius, in o, in d, maxDistance, sweepAccepts, sweepStartsOutside,
                out var proxy, out _, out var pointB, out var normal, out float lambda)) return false;
        // The hit point is the contact point from the sweep, not origin + direction * lambda,
        // which is where the sphere's centre stops.
        hit = new RaycastHit(((ColliderShape)proxy!).Collider, JitterMath.ToNumerics(pointB), Unit(-normal, -direction), lambda);
        return true;
    }

    /// <summary>Fills <see cref="Found"/> with the colliders overlapping the sphere.</summary>
    public int OverlapSphere(Vector3 center, float radius, int mask, bool triggers)
    {
        // Cleared before the input check, so a refused query leaves an empty list and not the
        // previous results.
        found.Clear();
        if (!JitterMath.IsFinite(center) || !float.IsFinite(radius) || radius < 0f) return 0;
        Arm(mask, triggers);
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, Collider.MinExtent));
        var position = JitterMath.ToJ(center);
        var reach = new JVector(radius);
        var box = new JBoundingBox(position - reach, position + reach);
        Gather(in sphere, JQuaternion.Identity, position, in box);
        return found.Count;
    }

    /// <summary>Fills <see cref="Found"/> with the colliders overlapping the box of <paramref name="halfExtents"/> turned by <paramref name="orientation"/>.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int mask, bool triggers)
    {
        found.Clear();
        if (!JitterMath.IsFinite(center) || !JitterMath.IsFinite(halfExtents) || !JitterMath.IsFinite(orientation)) return 0;
        Arm(mask, triggers);
        // Negative extents count by size and flat ones get a minimum thickness: a zero component
        // becomes Collider.MinExtent.
        var half = Vector3.Max(JitterMath.Abs(halfExtents), new Vector3(Collider.MinExtent));
        var boxShape = SupportPrimitives.CreateBox(JitterMath.ToJ(half));
        var rotation = JitterMath.RotationMatrix(orientation);
        // The absolute rotation matrix times the half extents gives the half size of the
        // axis-aligned box around the turned one. Half extents (2, 1, 1) turned 45 degrees about Y
        // reach about (2.12, 1, 2.12).
        var reach = JitterMath.ToNumerics(JVector.Transform(JitterMath.ToJ(half), Absolute(rotation)));
        var position = JitterMath.ToJ(center);
        var box = new JBoundingBox(JitterMath.ToJ(center - reach), JitterMath.ToJ(center + reach));
        Gather(in boxShape, JitterMath.ToJ(Quaternion.Normalize(orientation)), position, in box);
        return found.Count;
    }

    /// <summary>
    /// Finds candidates by box, then keeps those whose real shape overlaps. The struct constraint
    /// lets the query shape pass by reference without boxing.
    /// </summary>
    private void Gather<T>(in T query, JQuaternion orientation, JVector position, in JBoundingBox box) where T : struct, ISupportMappable
    {
        candidates.Clear();
        var sink = new ProxySink(candidates);
        system.World.DynamicTree.Query(ref sink, in box);
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not ColliderShape shape || !Accepts(shape.Collider)) continue;
            var body = shape.RigidBody;
            var bodyOrientation = body.Orientation;
            var bodyPosition = body.Position;
            // The body's pose is enough, since the shape carries its own offset and rotation
            // within the body.
            if (NarrowPhase.Overlap(in query, shape, in orientation, in bodyOrientation, in position, in bodyPosition)) found.Add(shape.Collider);
        }
    }

    private bool Prepare(Vector3 origin, ref Vector3 direction, float maxDistance, int mask, bool triggers)
    {
        // NaN needs its own test because NaN <= 0 is false. Positive infinity passes and means no
        // limit.
        if (!JitterMath.IsFinite(origin) || !JitterMath.IsFinite(direction) || float.IsNaN(maxDistance) || maxDistance <= 0f) return false;
        float length = direction.Length();
        if (length < 1e-12f) return false;
        direction /= length;
        Arm(mask, triggers);
        return true;
    }

    /// <summary>
    /// Flushing first lets a collider enabled just before the query be found. Flush only settles
    /// what is queued; looking for moved transforms is SyncTransforms' work.
    /// </summary>
    private void Arm(int mask, bool triggers)
    {
        system.Flush();
        layerMask = mask;
        hitTriggers = triggers;
    }

    /// <summary>
    /// Refusing other proxy types is what makes the casts to ColliderShape in Raycast and
    /// SphereCast valid.
    /// </summary>
    private bool Accepts(IDynamicTreeProxy proxy) => proxy is ColliderShape shape && Accepts(shape.Collider);

    /// <summary>
    /// Layer 3 tests bit 8 of the mask. The comparison is with zero, not greater than zero, because
    /// layer 31 is the sign bit.
    /// </summary>
    private bool Accepts(Collider c) => (layerMask & (1 << (c.SceneObject.Layer & 31))) != 0 && (hitTriggers || !c.ActsAsTrigger);

    private static JMatrix Absolute(JMatrix m)
    {
        JMatrix.Absolute(in m, out var result);
        return result;
    }

    /// <summary>
    /// A normal too short to normalise reliably is replaced by the fallback, which callers set to
    /// point back along the cast.
    /// </summary>
    private static Vector3 Unit(JVector v, Vector3 fallback)
    {
        var n = JitterMath.ToNumerics(v);
        float length = n.Length();
        return length > 1e-6f ? n / length : fallback;
    }
}
