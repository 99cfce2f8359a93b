using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vaultline.Engine;

/// <summary>
/// Moves character motors by capsule sweeps through the world's tree. A move: push the capsule out of anything it
/// overlaps; rise by the step offset (when walking and not moving up); slide sideways, clipping the motion against each
/// surface met and along the crease of two; drop back by the rise plus any downward motion, stopping on walkable
/// ground; and, when the step failed (it landed more than a step above the feet, or ended higher without landing), do
/// the move again without the step. Every sweep stops a
/// skin's width short of the surface. A short ray at a contact finds the face under it: a ledge's edge is ground to
/// land on (it bounds a walkable face) but a wall to walk into (its normal is not the face's), so the rounded capsule
/// never rides up an edge higher than the step. Filters and lists are made once.
/// </summary>
internal sealed class MotorSolver
{
    private const int SlideIterations = 4;
    private const int DepenetrationIterations = 4;

    private readonly PhysicsSystem system;
    private readonly List<IDynamicTreeProxy> candidates = new(32);
    private readonly DynamicTree.SweepCastFilterPre sweepBlocks;
    private readonly DynamicTree.SweepCastFilterPost movesInto;
    private readonly DynamicTree.RayCastFilterPre rayBlocks;
    private readonly DynamicTree.RayCastFilterPost rayStartsOutside;
    private CharacterMotor mover = null!;
    private float radius;
    private float halfLength;
    private float skin;
    private float walkable;
    private Vector3 sweepCenter;
    private Vector3 sweepDirection;

    public MotorSolver(PhysicsSystem system)
    {
        this.system = system;
        sweepBlocks = Blocks;
        rayBlocks = Blocks;
        movesInto = MovesInto;
        rayStartsOutside = static result => result.Lambda > 0f;
    }

    public CollisionFlags Move(CharacterMotor motor, Vector3 motion)
    {
        if (!JitterMath.IsFinite(motion))
        {
            Log.Error($"{motor}: Move refused a motion that is not finite: {motion}");
            return motor.CollisionFlags;
        }
        system.Flush();
        if (!motor.InWorld)
        {
            Log.Warning($"{motor}: Move on a motor that is disabled or inactive");
            return CollisionFlags.None;
        }
        var t = motor.Transform;
        var lossy = t.LossyScale;
        mover = motor;
        (radius, halfLength) = motor.Capsule(JitterMath.Abs(lossy));
        skin = motor.SkinWidth;
        walkable = motor.WalkableUp;

        var start = t.Position;
        var offset = motor.Center * lossy;
        var center = start + offset;
        Depenetrate(ref center);
        var flags = CollisionFlags.None;
        var moved = Travel(center, motion, motor.StepOffset, ref flags, out bool failedStep);
        if (failedStep)
        {
            flags = CollisionFlags.None;
            moved = Travel(center, motion, 0f, ref flags, out _);
        }
        bool grounded = (flags & CollisionFlags.Below) != 0 || (motion.Y <= 0f && OnGround(moved));

        var end = moved - offset;
        if (end != start)
        {
            t.Position = end;
            system.Reshape(motor);
        }
        motor.CollisionFlags = flags;
        motor.IsGrounded = grounded;
        float dt = Time.DeltaTime;
        motor.Velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        mover = null!;
        return flags;
    }

    /// <summary>
    /// One attempt at the move from <paramref name="center"/>, with a step of up to <paramref name="step"/>. The step
    /// fails (<paramref name="failedStep"/>) when it ended higher without landing on ground, or landed on something more
    /// than a step above the feet it started from.
    /// </summary>
    private Vector3 Travel(Vector3 center, Vector3 motion, float step, ref CollisionFlags flags, out bool failedStep)
    {
        float startY = center.Y;
        float feetY = startY - halfLength - radius;
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        bool walking = horizontal.LengthSquared() > 1e-12f;
        float rise = 0f;
        if (walking && step > 0f && motion.Y <= 0f)
        {
            rise = FreeDistance(center, Vector3.UnitY, step);
            center.Y += rise;
        }
        var side = motion.Y > 0f ? horizontal + Vector3.UnitY * motion.Y : horizontal;
        center = Slide(center, side, walking: true, ref flags, out _, out _);
        float drop = rise + MathF.Max(-motion.Y, 0f);
        bool landed = false;
        var landing = center;
        if (drop > 0f) center = Slide(center, -Vector3.UnitY * drop, walking: false, ref flags, out landed, out landing);
        failedStep = rise > 0f && (landed ? landing.Y > feetY + step + skin : center.Y > startY + skin);
        return center;
    }

    /// <summary>
    /// Slides along <paramref name="motion"/>. A walking slide treats steep slopes as walls; a falling slide stops on
    /// walkable ground (<paramref name="landed"/>) and slides down steep slopes.
    /// </summary>
    private Vector3 Slide(Vector3 center, Vector3 motion, bool walking, ref CollisionFlags flags, out bool landed, out Vector3 landing)
    {
        landed = false;
        landing = center;
        var remaining = motion;
        var firstPlane = Vector3.Zero;
        for (int i = 0; i < SlideIterations; i++)
        {
            float length = remaining.Length();
            if (length < 1e-6f) break;
            var direction = remaining / length;
            if (!Sweep(center, direction, length + skin, out float distance, out var normal, out var point))
            {
                center += remaining;
                break;
            }
            float travel = Math.Clamp(distance - skin, 0f, length);
            center += direction * travel;
            bool ground = walking ? IsSlope(normal, point, center) : IsGround(normal, point, center);
            flags |= ground ? CollisionFlags.Below : normal.Y <= -walkable ? CollisionFlags.Above : CollisionFlags.Sides;
            if (!walking && ground)
            {
                landed = true;
                landing = point;
                break;
            }
            remaining = direction * (length - travel);
            var plane = walking && normal.Y > 0f && !ground ? Flatten(normal) : normal;
            remaining = Clip(remaining, plane);
            if (i > 0 && Vector3.Dot(remaining, firstPlane) < 0f)
            {
                var crease = Vector3.Cross(firstPlane, plane);
                if (crease.LengthSquared() > 1e-10f)
                {
                    crease = Vector3.Normalize(crease);
                    remaining = crease * Vector3.Dot(remaining, crease);
                }
                else remaining = Vector3.Zero;
            }
            if (i == 0) firstPlane = plane;
        }
        return center;
    }

    /// <summary>How far the capsule can go along <paramref name="direction"/>, up to <paramref name="distance"/>, keeping its skin.</summary>
    private float FreeDistance(Vector3 center, Vector3 direction, float distance) =>
        Sweep(center, direction, distance + skin, out float hit, out _, out _) ? Math.Clamp(hit - skin, 0f, distance) : distance;

    /// <summary>Whether walkable ground is right under the capsule at <paramref name="center"/>.</summary>
    private bool OnGround(Vector3 center) =>
        Sweep(center, -Vector3.UnitY, skin * 2f + 0.02f, out _, out var normal, out var point) && IsGround(normal, point, center);

    /// <summary>Ground to stand on: a walkable contact, or a rounded contact on the edge of a walkable face.</summary>
    private bool IsGround(Vector3 normal, Vector3 point, Vector3 center) =>
        normal.Y >= walkable || (normal.Y > 0f && FaceUnder(point, center) is { Y: var up } && up >= walkable);

    /// <summary>
    /// A slope to walk up: a walkable contact that is the face itself. A contact on an edge (whose normal differs from
    /// the face under it) is a wall to a walker, or the rounded capsule would ride up every edge.
    /// </summary>
    private bool IsSlope(Vector3 normal, Vector3 point, Vector3 center) =>
        normal.Y >= walkable && FaceUnder(point, center) is { } face && Vector3.Dot(face, normal) > 0.99f;

    /// <summary>
    /// The first blocking hit of the capsule swept from <paramref name="center"/>: distance, surface normal (towards
    /// the capsule) and contact point. A collider the capsule already touches blocks only when moving into it.
    /// </summary>
    private bool Sweep(Vector3 center, Vector3 direction, float maxDistance, out float distance, out Vector3 normal, out Vector3 point)
    {
        sweepCenter = center;
        sweepDirection = direction;
        var c = JitterMath.ToJ(center);
        var d = JitterMath.ToJ(direction);
        var upright = JQuaternion.Identity;
        distance = 0f;
        normal = Vector3.Zero;
        point = center;
        if (!system.World.DynamicTree.SweepCastCapsule(radius, halfLength, in upright, in c, in d, maxDistance, sweepBlocks, movesInto,
                out var proxy, out _, out var pointB, out var n, out float lambda)) return false;
        distance = lambda;
        point = JitterMath.ToNumerics(pointB);
        if (lambda > 0f) normal = Unit(-JitterMath.ToNumerics(n), -direction);
        else if (!SurfaceNormal((ColliderShape)proxy!, center, out normal, out point)) normal = -direction;
        return true;
    }

    /// <summary>Accepts a sweep hit unless the capsule started inside that collider and is moving out of it.</summary>
    private bool MovesInto(DynamicTree.SweepCastResult result)
    {
        if (result.Lambda > 0f) return true;
        return SurfaceNormal((ColliderShape)result.Entity!, sweepCenter, out var normal, out _) && Vector3.Dot(sweepDirection, normal) < 0f;
    }

    /// <summary>The normal of the collider's surface nearest the capsule at <paramref name="center"/>, pointing towards the capsule.</summary>
    private bool SurfaceNormal(ColliderShape shape, Vector3 center, out Vector3 normal, out Vector3 point)
    {
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        var upright = JQuaternion.Identity;
        var position = JitterMath.ToJ(center);
        var body = shape.RigidBody;
        var orientation = body.Orientation;
        var bodyPosition = body.Position;
        JVector n, pointB;
        if (!NarrowPhase.MprEpa(in capsule, shape, in upright, in orientation, in position, in bodyPosition, out _, out pointB, out n, out _)
            && !NarrowPhase.Distance(in capsule, shape, in upright, in orientation, in position, in bodyPosition, out _, out pointB, out n, out _))
        {
            normal = Vector3.Zero;
            point = center;
            return false;
        }
        normal = Unit(-JitterMath.ToNumerics(n), Vector3.UnitY);
        point = JitterMath.ToNumerics(pointB);
        return true;
    }

    /// <summary>
    /// The normal of the face under a contact at <paramref name="point"/>, from a short ray down from just above the
    /// point, nudged away from the capsule's axis into the surface it touched; null when the ray finds nothing.
    /// </summary>
    private Vector3? FaceUnder(Vector3 point, Vector3 center)
    {
        var away = new Vector3(point.X - center.X, 0f, point.Z - center.Z);
        float length = away.Length();
        var origin = point + Vector3.UnitY * 0.02f + (length > 1e-6f ? away / length * 0.01f : Vector3.Zero);
        if (!system.World.DynamicTree.RayCast(JitterMath.ToJ(origin), -JVector.UnitY, 0.05f, rayBlocks, rayStartsOutside,
                out _, out var n, out _)) return null;
        return Unit(JitterMath.ToNumerics(n), Vector3.UnitY);
    }

    /// <summary>Pushes the capsule out of the colliders it overlaps, a few rounds at most.</summary>
    private void Depenetrate(ref Vector3 center)
    {
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        var upright = JQuaternion.Identity;
        var tree = system.World.DynamicTree;
        for (int round = 0; round < DepenetrationIterations; round++)
        {
            var reach = new Vector3(radius + skin, radius + halfLength + skin, radius + skin);
            var box = new JBoundingBox(JitterMath.ToJ(center - reach), JitterMath.ToJ(center + reach));
            candidates.Clear();
            var sink = new ProxySink(candidates);
            tree.Query(ref sink, in box);
            bool pushed = false;
            for (int i = 0; i < candidates.Count; i++)
            {
                if (!Blocks(candidates[i])) continue;
                var shape = (ColliderShape)candidates[i];
                var body = shape.RigidBody;
                var orientation = body.Orientation;
                var bodyPosition = body.Position;
                var position = JitterMath.ToJ(center);
                if (!NarrowPhase.MprEpa(in capsule, shape, in upright, in orientation, in position, in bodyPosition,
                        out _, out _, out var n, out float depth) || !(depth > 1e-5f)) continue;
                center += Unit(-JitterMath.ToNumerics(n), Vector3.UnitY) * (depth + skin * 0.5f);
                pushed = true;
            }
            if (!pushed) break;
        }
    }

    /// <summary>What stops a motor: static and kinematic solids and other motors, not its own object's tree, not what the rules exclude.</summary>
    private bool Blocks(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape shape) return false;
        var c = shape.Collider;
        if (c == mover || c.ActsAsTrigger) return false;
        if (c.Body is { IsKinematic: false }) return false;
        if (c.Transform.IsChildOf(mover.Transform)) return false;
        return !system.Rules.Ignores(mover, c);
    }

    private static Vector3 Clip(Vector3 motion, Vector3 plane)
    {
        float into = Vector3.Dot(motion, plane);
        return into < 0f ? motion - plane * into : motion;
    }

    private static Vector3 Flatten(Vector3 normal)
    {
        var flat = new Vector3(normal.X, 0f, normal.Z);
        float length = flat.Length();
        return length > 1e-6f ? flat / length : normal;
    }

    private static Vector3 Unit(Vector3 v, Vector3 fallback)
    {
        float length = v.Length();
        return length > 1e-6f ? v / length : fallback;
    }
}
