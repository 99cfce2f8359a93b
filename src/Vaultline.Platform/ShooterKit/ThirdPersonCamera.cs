using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// The kit's over-the-shoulder camera, on the camera's object: it orbits its <see cref="Target"/> at
/// <see cref="Distance"/>, turned by drags of the look area (and the Left and Right arrow keys), and pulls in when a
/// wall comes between it and the target. It follows late in the frame, after the characters moved, and allocates
/// nothing. Setting a target puts the camera behind it at once.
/// </summary>
public sealed class ThirdPersonCamera : Behaviour
{
    public ThirdPersonMotor? Target;
    public float Distance = 5f;
    public float PivotHeight = 1.7f;
    public float Yaw;
    public float Pitch = 18f;
    public float MinPitch = -15f;
    public float MaxPitch = 65f;
    public float DegreesPerPixel = 0.25f;
    public float KeyTurnSpeed = 120f;
    public float FollowSharpness = 14f;

    private bool snapNext = true;

    /// <summary>Follows <paramref name="target"/> from now on, starting behind it.</summary>
    public void SetTarget(ThirdPersonMotor? target)
    {
        Target = target;
        if (target == null) return;
        var forward = target.Transform.Forward;
        Yaw = MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
        snapNext = true;
    }

    public override void LateUpdate()
    {
        if (!Target.IsAlive() || !Target!.SceneObject.ActiveInHierarchy) return;
        var look = ShooterInput.Instance?.Look ?? Vector2.Zero;
        float turn = (Input.GetKey(Key.RightArrow) ? 1f : 0f) - (Input.GetKey(Key.LeftArrow) ? 1f : 0f);
        Yaw += look.X * DegreesPerPixel + turn * KeyTurnSpeed * Time.UnscaledDeltaTime;
        Pitch = Math.Clamp(Pitch - look.Y * DegreesPerPixel, MinPitch, MaxPitch);

        var pivot = Target.Transform.Position + new Vector3(0f, PivotHeight, 0f);
        float yaw = Yaw * (MathF.PI / 180f), pitch = Pitch * (MathF.PI / 180f);
        var back = new Vector3(-MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), -MathF.Cos(yaw) * MathF.Cos(pitch));
        float reach = Distance;
        if (Physics.Raycast(pivot, back, out var hit, Distance + 0.3f)) reach = MathF.Max(hit.Distance - 0.3f, 0.6f);
        var wanted = pivot + back * reach;

        float dt = Time.UnscaledDeltaTime;
        Transform.Position = snapNext || dt <= 0f
            ? wanted
            : Vector3.Lerp(Transform.Position, wanted, 1f - MathF.Exp(-FollowSharpness * dt));
        snapNext = false;
        Transform.LookAt(pivot);
    }
}
