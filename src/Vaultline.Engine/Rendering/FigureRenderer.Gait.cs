using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// The figure's gait: how fast it goes, and from that how far and how often its limbs swing. The speed comes from an
/// <see cref="Animator"/> on the same object when it has any of the parameters <c>Speed</c> (a float, world units per
/// second), <c>Walk</c> or <c>Run</c> (bools, counting as at least <see cref="WalkSpeed"/> and <see cref="RunSpeed"/>);
/// otherwise from how far the object itself moved over the ground since the last frame. The swing eases in and out,
/// legs swing against each other and each arm against its leg (an arm whose hand goal the animator weights reaches for it instead), and at speed the body bobs and leans forward.
/// </summary>
public sealed partial class FigureRenderer
{
    public const float WalkSpeed = 1.5f;
    public const float RunSpeed = 4.5f;

    /// <summary>The largest swing of a limb, in degrees, reached at a sprint.</summary>
    public const float MaxSwing = 55f;

    private const float StandStill = 0.15f;
    private const float Easing = 8f;

    private Vector3 lastPosition;
    private float phase;
    private float amplitude;

    /// <summary>How far the left leg swings forward of straight down, in degrees (negative behind); the right leg is its opposite.</summary>
    public float LeftLegAngle { get; private set; }

    public float RightLegAngle { get; private set; }

    /// <summary>How far the left arm swings forward, in degrees; it goes with the right leg.</summary>
    public float LeftArmAngle { get; private set; }

    public float RightArmAngle { get; private set; }

    /// <summary>The speed the gait follows this frame, in world units per second.</summary>
    public float GaitSpeed { get; private set; }

    /// <summary>The swing a steady gait settles to at <paramref name="speed"/>, in degrees.</summary>
    public static float SwingFor(float speed) => speed < StandStill ? 0f : MathF.Min(MaxSwing, 14f + 7f * speed);

    public override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        var position = Transform.Position;
        var moved = position - lastPosition;
        lastPosition = position;
        if (dt <= 0f) return;

        GaitSpeed = AnimatorSpeed(out float speed) ? speed : MathF.Sqrt(moved.X * moved.X + moved.Z * moved.Z) / dt;
        float h = Look.Height;
        amplitude += (SwingFor(GaitSpeed) - amplitude) * MathF.Min(1f, dt * Easing);
        phase += dt * GaitSpeed / (h * (0.45f + 0.08f * GaitSpeed)) * MathF.PI;
        if (phase > 2f * MathF.PI) phase -= 2f * MathF.PI;

        float swing = MathF.Sin(phase) * amplitude;
        float effort = amplitude / MaxSwing;
        float leftArm = -0.85f * swing, rightArm = 0.85f * swing;
        if (GetComponent<Animator>() is { } animator)
        {
            float armX = (0.145f * Look.Bulk + 0.04f * Look.Bulk) * h;
            leftArm = Reach(animator, AvatarIKGoal.LeftHand, new Vector3(-armX, 0.815f * h, 0f), leftArm);
            rightArm = Reach(animator, AvatarIKGoal.RightHand, new Vector3(armX, 0.815f * h, 0f), rightArm);
        }
        Pose(swing, -swing, leftArm, rightArm, MathF.Abs(MathF.Cos(phase)) * effort * 0.03f * h, effort * 10f);
    }

    /// <summary>The arm's swing blended toward pointing at the animator's hand goal by the goal's weight.</summary>
    private float Reach(Animator animator, AvatarIKGoal hand, Vector3 shoulder, float swing)
    {
        float weight = animator.GetIKPositionWeight(hand);
        if (weight <= 0f) return swing;
        var toward = Transform.InverseTransformPoint(animator.GetIKPosition(hand)) - shoulder;
        float aim = MathF.Atan2(toward.Z, -toward.Y) * (180f / MathF.PI);
        return swing + (aim - swing) * weight;
    }

    /// <summary>The speed the animator asks for, when it has any of the gait parameters.</summary>
    private bool AnimatorSpeed(out float speed)
    {
        speed = 0f;
        var animator = GetComponent<Animator>();
        if (animator == null) return false;
        bool hasSpeed = animator.HasParameter("Speed"), hasWalk = animator.HasParameter("Walk"), hasRun = animator.HasParameter("Run");
        if (!hasSpeed && !hasWalk && !hasRun) return false;
        if (hasSpeed) speed = MathF.Max(0f, animator.GetFloat("Speed"));
        if (hasWalk && animator.GetBool("Walk")) speed = MathF.Max(speed, WalkSpeed);
        if (hasRun && animator.GetBool("Run")) speed = MathF.Max(speed, RunSpeed);
        return true;
    }

    /// <summary>Puts the limbs at the given swings (degrees forward), raises the body by <paramref name="bob"/> and leans the upper body forward.</summary>
    private void Pose(float leftLegDegrees, float rightLegDegrees, float leftArmDegrees, float rightArmDegrees, float bob, float leanDegrees)
    {
        LeftLegAngle = leftLegDegrees;
        RightLegAngle = rightLegDegrees;
        LeftArmAngle = leftArmDegrees;
        RightArmAngle = rightArmDegrees;
        float h = Look.Height, b = Look.Bulk;
        var lift = Matrix4x4.CreateTranslation(0f, bob, 0f);
        var lean = About(new Vector3(0f, 0.5f * h, 0f), -leanDegrees) * lift;
        for (int i = 0; i < rest.Length; i++) MovePart(i, rest[i] * (i >= firstUpper && i < upperEnd ? lean : lift));

        float hip = 0.49f * h, shoulder = 0.815f * h, legX = 0.068f * h * b, armX = (0.145f * b + 0.04f * b) * h;
        Swing(leftLeg, About(new Vector3(-legX, hip, 0f), leftLegDegrees) * lift);
        Swing(rightLeg, About(new Vector3(legX, hip, 0f), rightLegDegrees) * lift);
        Swing(leftArm, About(new Vector3(-armX, shoulder, 0f), leftArmDegrees) * lean);
        Swing(rightArm, About(new Vector3(armX, shoulder, 0f), rightArmDegrees) * lean);
    }

    private void Swing(int[] limb, in Matrix4x4 motion)
    {
        foreach (int i in limb) MovePart(i, rest[i] * motion);
    }

    /// <summary>A turn forward (the lower end towards +z) by <paramref name="degrees"/> about the x axis through <paramref name="pivot"/>.</summary>
    private static Matrix4x4 About(Vector3 pivot, float degrees) =>
        Matrix4x4.CreateTranslation(-pivot) * Matrix4x4.CreateRotationX(-degrees * (MathF.PI / 180f)) * Matrix4x4.CreateTranslation(pivot);
}
