using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// The agent's walk along its corners, once per update: speed eases toward <see cref="Speed"/> at
/// <see cref="Acceleration"/> and brakes so as to come to rest exactly <see cref="StoppingDistance"/> before the end;
/// the body moves along the corner lines themselves (so it never cuts a corner that the path goes round), on the ground
/// height of the mesh; the object turns toward the corner ahead at <see cref="AngularSpeed"/>, and goes on turning to
/// the last heading after it stops.
/// </summary>
public sealed partial class NavAgent
{
    /// <summary>A corner this near counts as passed, and a heading shorter than this is noise.</summary>
    private const float Reached = 0.01f;

    private int nextCorner;
    private float speed;
    private Vector3 velocity;
    private Vector2 heading;

    /// <summary>The agent's motion in the last update, in metres per second; zero when it stands.</summary>
    public Vector3 Velocity => velocity;

    private void Move(float dt)
    {
        var position = Transform.Position;
        var p = Flat(position);
        var corners = path.Corners;
        int last = path.CornerCount - 1;
        while (nextCorner < last && Vector2.Distance(p, Flat(corners[nextCorner])) <= Reached) nextCorner++;

        float toStop = Remaining(p) - StoppingDistance;
        float target = IsStopped || toStop <= 0f ? 0f : Speed;
        if (Acceleration > 0f)
        {
            if (toStop > 0f) target = MathF.Min(target, MathF.Sqrt(2f * Acceleration * toStop));
            speed = MoveTowards(speed, target, Acceleration * dt);
        }
        else speed = target;
        speed = MathF.Max(speed, 0f);

        float travel = MathF.Min(speed * dt, MathF.Max(toStop, 0f));
        if (travel >= toStop - Reached) speed = 0f;
        while (travel > 0f)
        {
            var corner = Flat(corners[nextCorner]);
            float gap = Vector2.Distance(p, corner);
            if (gap > travel)
            {
                p += (corner - p) * (travel / gap);
                break;
            }
            p = corner;
            travel -= gap;
            if (nextCorner == last) break;
            nextCorner++;
        }

        var ahead = Flat(corners[nextCorner]) - p;
        if (ahead.LengthSquared() > Reached * Reached) heading = Vector2.Normalize(ahead);
        var moved = new Vector3(p.X, position.Y, p.Y);
        if (moved != position)
        {
            moved.Y = plannedOn != null && plannedOn.TryGroundHeight(p.X, p.Y, out float ground) ? ground : corners[nextCorner].Y;
            Transform.Position = moved;
        }
        velocity = (moved - position) / dt;
        if (UpdateRotation) Turn(dt);
    }

    private void Turn(float dt)
    {
        if (heading == Vector2.Zero || !(AngularSpeed > 0f)) return;
        var forward = Transform.Forward;
        float have = MathF.Atan2(forward.X, forward.Z);
        float want = MathF.Atan2(heading.X, heading.Y);
        float diff = MathF.IEEERemainder(want - have, 2f * MathF.PI);
        if (MathF.Abs(diff) < 1e-4f) return;
        float most = AngularSpeed * (MathF.PI / 180f) * dt;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, have + Math.Clamp(diff, -most, most));
    }

    private float Remaining(Vector2 p)
    {
        int count = path.CornerCount;
        if (count == 0) return 0f;
        var corners = path.Corners;
        int next = Math.Min(nextCorner, count - 1);
        float sum = Vector2.Distance(p, Flat(corners[next]));
        for (int i = next; i < count - 1; i++) sum += Vector2.Distance(Flat(corners[i]), Flat(corners[i + 1]));
        return sum;
    }

    private void Halt()
    {
        speed = 0f;
        velocity = Vector3.Zero;
    }

    private static float MoveTowards(float value, float target, float most) =>
        value < target ? MathF.Min(value + most, target) : MathF.Max(value - most, target);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
