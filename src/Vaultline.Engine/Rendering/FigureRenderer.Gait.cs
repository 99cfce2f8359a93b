using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// The figure's gait: how fast it goes, and from that how far and how often its limbs swing. The speed comes from an
/// <see cref="Animator"/> on the same object when it has any of the parameters <c>Speed</c> (a float, world units per
/// second), <c>Walk</c> or <c>Run</c> (bools, counting as at least <see cref="WalkSpeed"/> and <see cref="RunSpeed"/>; as
/// triggers they do not set the pace); otherwise from how far the object itself moved over the ground since the last frame. The swing eases in and out;
/// legs swing against each other and each arm against its leg; the hips sink as the legs spread so the feet stay on
/// the ground, the knee of the leg swinging through lifts its foot, and with effort the elbows bend, the body bobs and
/// leans forward. Standing, the figure breathes. An arm whose hand goal the animator weights reaches for it instead.
/// </summary>
public sealed partial class FigureRenderer
{
    public const float WalkSpeed = 1.5f;
    public const float RunSpeed = 4.5f;

    /// <summary>The largest swing of a leg, in degrees, reached at a sprint.</summary>
    public const float MaxSwing = 44f;

    /// <summary>An arm swings this share of its leg's swing, the other way.</summary>
    public const float ArmShare = 0.75f;

    private const float StandStill = 0.15f;
    private const float Easing = 8f;

    private Vector3 lastPosition;
    private float phase;
    private float amplitude;
    private float breath;

    /// <summary>How far the left leg swings forward of straight down, in degrees (negative behind); the right leg is its opposite.</summary>
    public float LeftLegAngle { get; private set; }

    public float RightLegAngle { get; private set; }

    /// <summary>How far the left arm swings forward with the gait, in degrees; it goes with the right leg.</summary>
    public float LeftArmAngle { get; private set; }

    public float RightArmAngle { get; private set; }

    /// <summary>The speed the gait follows this frame, in world units per second.</summary>
    public float GaitSpeed { get; private set; }

    /// <summary>The leg swing a steady gait settles to at <paramref name="speed"/>, in degrees.</summary>
    public static float SwingFor(float speed) => speed < StandStill ? 0f : MathF.Min(MaxSwing, 14f + 6.5f * speed);

    public override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        var position = Transform.Position;
        var moved = position - lastPosition;
        lastPosition = position;
        if (dt <= 0f) return;

        var animator = GetComponent<Animator>();
        GaitSpeed = AnimatorSpeed(animator, out float speed) ? speed : MathF.Sqrt(moved.X * moved.X + moved.Z * moved.Z) / dt;
        amplitude += (SwingFor(GaitSpeed) - amplitude) * MathF.Min(1f, dt * Easing);
        phase += dt * GaitSpeed / (H * (0.42f + 0.07f * GaitSpeed)) * MathF.PI;
        if (phase > 2f * MathF.PI) phase -= 2f * MathF.PI;
        breath += dt * 1.7f;
        if (breath > 2f * MathF.PI) breath -= 2f * MathF.PI;

        Gait();
        if (animator != null) Reach(animator);
        Actions(animator, dt);
        posePending = true;
        if (headAttachments.Count > 0) ApplyPose();
        Tint();
    }

    private void Gait()
    {
        float swing = MathF.Sin(phase) * amplitude;
        float through = MathF.Cos(phase) * amplitude;
        float effort = amplitude / MaxSwing;
        LeftLegAngle = swing;
        RightLegAngle = -swing;
        LeftArmAngle = -ArmShare * swing;
        RightArmAngle = ArmShare * swing;

        float still = 1f - Math.Clamp(effort * 3f, 0f, 1f);
        float elbow = 8f + 75f * MathF.Max(0f, effort - 0.45f);
        pose = default;
        float spread = MathF.Abs(swing) * (MathF.PI / 180f);
        pose.Bob = MathF.Abs(MathF.Cos(phase)) * effort * 0.025f * H + MathF.Sin(breath) * still * 0.003f * H - (1f - MathF.Cos(spread)) * 0.3f * H;
        pose.Lean = effort * 11f + MathF.Sin(breath) * still * 0.8f;
        pose.LeftLeg = new LimbTurn { Forward = swing, Bend = 4f + 1.1f * MathF.Max(0f, through) + effort * 8f, Out = 1.5f };
        pose.RightLeg = new LimbTurn { Forward = -swing, Bend = 4f + 1.1f * MathF.Max(0f, -through) + effort * 8f, Out = 1.5f };
        pose.LeftArm = new LimbTurn { Forward = LeftArmAngle, Out = 6f + still * MathF.Sin(breath) * 1.5f, Bend = elbow };
        pose.RightArm = new LimbTurn { Forward = RightArmAngle, Out = 6f + still * MathF.Sin(breath) * 1.5f, Bend = elbow };
    }

    /// <summary>Each arm whose hand goal the animator weights turns toward pointing at it, by the goal's weight, elbow straight.</summary>
    private void Reach(Animator animator)
    {
        float left = animator.GetIKPositionWeight(AvatarIKGoal.LeftHand), right = animator.GetIKPositionWeight(AvatarIKGoal.RightHand);
        if (left <= 0f && right <= 0f) return;
        var toLocal = Transform.WorldToLocal;
        if (left > 0f)
        {
            LeftArmAngle = Aim(animator.GetIKPosition(AvatarIKGoal.LeftHand), toLocal, Shoulder(false), LeftArmAngle, left);
            pose.LeftArm = pose.LeftArm with { Forward = LeftArmAngle, Bend = pose.LeftArm.Bend * (1f - left) };
        }
        if (right > 0f)
        {
            RightArmAngle = Aim(animator.GetIKPosition(AvatarIKGoal.RightHand), toLocal, Shoulder(true), RightArmAngle, right);
            pose.RightArm = pose.RightArm with { Forward = RightArmAngle, Bend = pose.RightArm.Bend * (1f - right) };
        }
    }

    private static float Aim(Vector3 goal, in Matrix4x4 toLocal, Vector3 shoulder, float swing, float weight)
    {
        var toward = Vector3.Transform(goal, toLocal) - shoulder;
        float aim = MathF.Atan2(toward.Z, -toward.Y) * (180f / MathF.PI);
        return swing + (aim - swing) * weight;
    }

    /// <summary>The speed the animator asks for, when it has any of the gait parameters.</summary>
    private static bool AnimatorSpeed(Animator? animator, out float speed)
    {
        speed = 0f;
        if (animator == null) return false;
        bool hasSpeed = animator.TypeOf("Speed") == AnimatorParameterType.Float;
        bool hasWalk = animator.TypeOf("Walk") == AnimatorParameterType.Bool, hasRun = animator.TypeOf("Run") == AnimatorParameterType.Bool;
        if (!hasSpeed && !hasWalk && !hasRun) return false;
        speed = MathF.Max(0f, animator.PeekFloat("Speed"));
        if (hasWalk && animator.PeekFlag("Walk")) speed = MathF.Max(speed, WalkSpeed);
        if (hasRun && animator.PeekFlag("Run")) speed = MathF.Max(speed, RunSpeed);
        return true;
    }
}
