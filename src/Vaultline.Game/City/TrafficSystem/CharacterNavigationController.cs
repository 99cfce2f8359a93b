using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// The kinematic mover of traffic cars and waypoint walkers: every frame, while its engine runs and nothing blocks it,
/// it turns toward <see cref="Destination"/> at <see cref="RotationSpeed"/> and moves along its own forward axis,
/// flagging <see cref="ReachedDestination"/> once the destination is within <see cref="StopDistance"/> on the ground.
/// After a stop it pulls away for <see cref="StopToMaxSpeedAccelaerationDelay"/> frames at one eighth of the way from
/// <see cref="StartingSpeed"/> to <see cref="MovementSpeed"/>. It moves the transform directly: no forces, no path
/// search, no allocation. Standing exactly on the destination counts as having reached it (a point of a lane of width
/// 0, or a member the spawner put back on its start point), so the navigator moves it on.
/// </summary>
public sealed class CharacterNavigationController : Behaviour
{
    private const float SameRotation = 0.999999f;

    public float MovementSpeed = 8f;
    public float StartingSpeed = 2f;
    public float RotationSpeed = 120f;
    public float StopDistance = 1.5f;
    public Vector3 Destination;
    public bool ReachedDestination;
    public bool HurdleAhead;
    public bool Stopped;
    public int StopToMaxSpeedAccelaerationDelay = 30;
    public bool EngineRunning = true;

    private int _StopToMaxSpeedAccelerationDelay;

    public override void Awake() => _StopToMaxSpeedAccelerationDelay = StopToMaxSpeedAccelaerationDelay;

    public void SetDestination(Vector3 _Destination)
    {
        ReachedDestination = false;
        Destination = _Destination;
    }

    public void Brakes()
    {
        Stopped = true;
        ResetAccelerationDelay();
    }

    public void ResetAccelerationDelay() => StopToMaxSpeedAccelaerationDelay = _StopToMaxSpeedAccelerationDelay;

    public void KillPower() => EngineRunning = false;

    public void RestartPower()
    {
        HurdleAhead = false;
        Stopped = false;
        ResetAccelerationDelay();
        EngineRunning = true;
    }

    public override void Update()
    {
        if (!EngineRunning || HurdleAhead) return;
        var position = Transform.Position;
        if (Vector3.DistanceSquared(position, Destination) < 1e-10f)
        {
            ReachedDestination = true;
            return;
        }
        var d = Destination - position;
        d.Y = 0f;
        if (d.Length() < StopDistance)
        {
            ReachedDestination = true;
            return;
        }
        ReachedDestination = false;
        float dt = Time.DeltaTime;
        Transform.Rotation = RotateTowards(Transform.Rotation, Engine.Transform.LookRotation(d, Vector3.UnitY), RotationSpeed * dt);
        float speed = MovementSpeed;
        if (Stopped)
        {
            speed = StartingSpeed + (MovementSpeed - StartingSpeed) * 0.125f;
            StopToMaxSpeedAccelaerationDelay--;
            if (StopToMaxSpeedAccelaerationDelay <= 0) Stopped = false;
        }
        Transform.Position = position + Transform.Forward * (speed * dt);
    }

    /// <summary>Turns <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float dot = MathF.Abs(Quaternion.Dot(from, to));
        if (dot > SameRotation) return to;
        float angle = 2f * MathF.Acos(MathF.Min(dot, 1f)) * (180f / MathF.PI);
        if (angle <= maxDegrees) return to;
        return Quaternion.Slerp(from, to, maxDegrees / angle);
    }
}
