using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// The kit's over-the-shoulder camera, on the camera's object: it orbits its <see cref="Target"/> at
/// <see cref="Distance"/>, <see cref="ShoulderOffset"/> to the right so the crosshair is clear of the body, turned by
/// drags of the look area (and the Left and Right arrow keys). When a wall comes between it and the target it pulls
/// in, never nearer than <see cref="MinDistance"/>, and below <see cref="FadeDistance"/> it fades the target's figure
/// so the view never looks out through the body; with a <see cref="CameraCutaway"/> on the same object the walls in
/// the way fade instead and the camera keeps its distance (the banks' view into the rooms). It follows late in the
/// frame, after the characters moved, and allocates nothing. Setting a target puts the camera behind it at once.
/// </summary>
public sealed class ThirdPersonCamera : Behaviour
{
    private const float WallMargin = 0.3f;

    public ThirdPersonMotor? Target;
    public float Distance = 5f;
    public float PivotHeight = 1.7f;
    public float ShoulderOffset = 0.55f;
    public float MinDistance = 0.9f;
    public float FadeDistance = 1.8f;
    public float Yaw;
    public float Pitch = 18f;
    public float MinPitch = -15f;
    public float MaxPitch = 65f;
    public float DegreesPerPixel = 0.25f;
    public float KeyTurnSpeed = 120f;
    public float FollowSharpness = 14f;

    private bool snapNext = true;
    private FigureRenderer? faded;

    /// <summary>How far the camera stands from its pivot this frame.</summary>
    public float Reach { get; private set; }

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

        float yaw = Yaw * (MathF.PI / 180f), pitch = Pitch * (MathF.PI / 180f);
        var right = new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw));
        var pivot = Target.Transform.Position + new Vector3(0f, PivotHeight, 0f) + right * ShoulderOffset;
        var back = new Vector3(-MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), -MathF.Cos(yaw) * MathF.Cos(pitch));
        var cutaway = GetComponent<CameraCutaway>();
        float reach = Distance;
        if (cutaway == null && Physics.Raycast(pivot, back, out var hit, Distance + WallMargin))
            reach = Math.Clamp(hit.Distance - WallMargin, MathF.Min(MinDistance, Distance), Distance);
        var wanted = pivot + back * reach;

        float dt = Time.UnscaledDeltaTime;
        Transform.Position = snapNext || dt <= 0f
            ? wanted
            : Vector3.Lerp(Transform.Position, wanted, 1f - MathF.Exp(-FollowSharpness * dt));
        snapNext = false;
        Transform.LookAt(pivot);
        Reach = Vector3.Distance(Transform.Position, pivot);
        FadeFigure();
        cutaway?.Clear(Transform.Position, Target.Transform);
    }

    public override void OnDisable()
    {
        if (faded.IsAlive()) faded!.Opacity = 1f;
        faded = null;
    }

    /// <summary>The target's figure fades as the camera closes in on it, down to a ghost at the smallest distance.</summary>
    private void FadeFigure()
    {
        var figure = Target!.GetComponent<FigureRenderer>();
        if (faded != figure && faded.IsAlive()) faded!.Opacity = 1f;
        faded = figure;
        if (figure == null) return;
        float span = MathF.Max(FadeDistance - MinDistance, 0.01f);
        figure.Opacity = 0.25f + 0.75f * Math.Clamp((Reach - MinDistance) / span, 0f, 1f);
    }
}
