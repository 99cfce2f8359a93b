namespace Vaultline.Engine;

/// <summary>
/// The figure's actions over its gait, read from the <see cref="Animator"/> on the same object every late update
/// (every parameter is optional; none is ever created here):
/// <list type="bullet">
/// <item><c>Aim</c> or <c>Shooting</c> (bools): both arms come up and hold the item forward, tilted by the float
/// <c>AimPitch</c> (degrees, up positive); the legs keep walking.</item>
/// <item><c>Shoot</c> (trigger, taken by the figure): the arms kick back with the recoil.</item>
/// <item><c>Hit</c> (trigger, taken by the figure): the body flinches back and flashes.</item>
/// <item><c>Dead</c> (bool): the body falls backward and lies; cleared, it gets up.</item>
/// <item><c>FallFront</c> and <c>FallBack</c> (triggers, left for their owner): a trigger newly set falls that way; a
/// <c>Walk</c> or <c>Idle</c> trigger newly set gets the figure up.</item>
/// </list>
/// Each action eases in and out, so poses blend. <see cref="Opacity"/> fades the whole figure (a camera close behind).
/// </summary>
public sealed partial class FigureRenderer
{
    public const float AimEaseSeconds = 0.15f;
    public const float KickSeconds = 0.14f;
    public const float HitSeconds = 0.38f;
    public const float FlashSeconds = 0.16f;
    public const float FallSeconds = 0.55f;
    public const float GetUpSeconds = 0.8f;

    private float aim, kick, hit = 1f, flash, fall, opacity = 1f;
    private bool fallForward, downByTrigger, lastFallFront, lastFallBack, lastWalk, lastIdle;
    private bool tintDirty;

    /// <summary>How far the arms are up in the aim, 0 to 1.</summary>
    public float AimWeight => aim;

    /// <summary>How far the flinch of the last hit has gone, 0 at the hit to 1 when over.</summary>
    public float HitProgress => hit;

    /// <summary>Whether the figure falls (or lies) on its face rather than its back.</summary>
    public bool FallsForward => fallForward;

    /// <summary>Whether the figure is falling or lying, rather than standing or getting up.</summary>
    public bool IsDown { get; private set; }

    /// <summary>How opaque the whole figure is drawn, 0 to 1.</summary>
    public float Opacity
    {
        get => opacity;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (value == opacity) return;
            opacity = value;
            tintDirty = true;
        }
    }

    private void Actions(Animator? animator, float dt)
    {
        bool aiming = false;
        float aimPitch = 0f;
        if (animator != null)
        {
            aiming = animator.PeekFlag("Aim") || animator.PeekFlag("Shooting");
            aimPitch = Math.Clamp(animator.PeekFloat("AimPitch"), -60f, 60f);
            if (Take(animator, "Shoot")) kick = 1f;
            if (Take(animator, "Hit"))
            {
                hit = 0f;
                flash = 1f;
            }
            Falls(animator);
        }

        aim = Ease(aim, aiming && !IsDown ? 1f : 0f, dt / AimEaseSeconds);
        kick = MathF.Max(0f, kick - dt / KickSeconds);
        hit = MathF.Min(1f, hit + dt / HitSeconds);
        float flashBefore = flash;
        flash = MathF.Max(0f, flash - dt / FlashSeconds);
        if (flash != flashBefore) tintDirty = true;
        fall = IsDown ? MathF.Min(1f, fall + dt / FallSeconds) : MathF.Max(0f, fall - dt / GetUpSeconds);

        Carry();
        Aim(aimPitch);
        Flinch();
        Fall();
    }

    /// <summary>Falls on a fall trigger newly set or while <c>Dead</c>; gets up on a new walk or idle trigger, or when no longer dead.</summary>
    private void Falls(Animator animator)
    {
        bool front = animator.TypeOf("FallFront") == AnimatorParameterType.Trigger && animator.PeekFlag("FallFront");
        bool back = animator.TypeOf("FallBack") == AnimatorParameterType.Trigger && animator.PeekFlag("FallBack");
        bool walk = animator.TypeOf("Walk") == AnimatorParameterType.Trigger && animator.PeekFlag("Walk");
        bool idle = animator.TypeOf("Idle") == AnimatorParameterType.Trigger && animator.PeekFlag("Idle");
        bool dead = animator.PeekFlag("Dead");
        if (front && !lastFallFront) Drop(forward: true);
        else if (back && !lastFallBack) Drop(forward: false);
        else if (downByTrigger && ((walk && !lastWalk) || (idle && !lastIdle))) { IsDown = false; downByTrigger = false; }
        if (dead && !IsDown) { Drop(forward: false); downByTrigger = false; }
        else if (!dead && IsDown && !downByTrigger) IsDown = false;
        lastFallFront = front;
        lastFallBack = back;
        lastWalk = walk;
        lastIdle = idle;
    }

    private void Drop(bool forward)
    {
        if (!IsDown) fallForward = forward;
        IsDown = true;
        downByTrigger = true;
    }

    /// <summary>A held item rides in front of the body: the right forearm up, and for a long gun the left hand on its fore end.</summary>
    private void Carry()
    {
        if (held.Count == 0) return;
        pose.RightArm.Forward = 18f + pose.RightArm.Forward * 0.3f;
        pose.RightArm.Bend = 62f;
        pose.RightArm.Out = 4f;
        if (!HeldTwoHanded) return;
        pose.LeftArm = new LimbTurn { Forward = 40f, In = 38f, Out = 0f, Bend = 70f };
    }

    private void Aim(float pitch)
    {
        if (aim <= 0f && kick <= 0f) return;
        float recoil = kick * kick;
        var right = new LimbTurn { Forward = 86f + pitch + 9f * recoil, In = 6f, Out = 0f, Bend = 6f + 10f * recoil };
        var left = HeldTwoHanded
            ? new LimbTurn { Forward = 78f + pitch + 6f * recoil, In = 44f, Out = 0f, Bend = 34f }
            : new LimbTurn { Forward = 76f + pitch + 6f * recoil, In = 32f, Out = 0f, Bend = 22f };
        float w = MathF.Max(aim, kick);
        pose.RightArm = LimbTurn.Lerp(pose.RightArm, right, w);
        pose.LeftArm = LimbTurn.Lerp(pose.LeftArm, left, w);
        pose.Lean -= 3f * recoil;
        pose.Nod -= pitch * 0.3f * w;
    }

    private void Flinch()
    {
        if (hit >= 1f) return;
        float w = MathF.Sin(hit * MathF.PI);
        pose.Lean -= 16f * w;
        pose.Nod -= 14f * w;
        pose.LeftArm.Out += 18f * w;
        pose.RightArm.Out += 18f * w;
        pose.LeftLeg.Bend += 12f * w;
        pose.RightLeg.Bend += 12f * w;
    }

    private void Fall()
    {
        if (fall <= 0f) return;
        float w = IsDown ? fall * fall : fall;
        float side = fallForward ? 1f : -1f;
        pose.Fall = 86f * side * w;
        pose.FallLift = 0.07f * H * w;
        pose.Bob *= 1f - w;
        pose.Lean *= 1f - w;
        pose.Nod = pose.Nod * (1f - w) - 10f * side * w;
        var arm = new LimbTurn { Forward = 35f * side, Out = 45f, Bend = 25f };
        pose.LeftArm = LimbTurn.Lerp(pose.LeftArm, arm, w);
        pose.RightArm = LimbTurn.Lerp(pose.RightArm, arm, w);
        var leg = new LimbTurn { Forward = 8f, Out = 5f, Bend = 18f };
        pose.LeftLeg = LimbTurn.Lerp(pose.LeftLeg, leg, w);
        pose.RightLeg = LimbTurn.Lerp(pose.RightLeg, leg with { Forward = -4f, Bend = 6f }, w);
    }

    /// <summary>Colours the figure's own materials: the hit's flash towards white, and the opacity.</summary>
    private void Tint()
    {
        if (!tintDirty) return;
        tintDirty = false;
        float toWhite = 0.7f * flash;
        for (int i = 0; i < materials.Count; i++)
        {
            var c = baseColors[i];
            materials[i].Color = Color.Lerp(c, Color.White, toWhite).WithAlpha(c.A * opacity);
        }
    }

    private static bool Take(Animator animator, string trigger)
    {
        if (animator.TypeOf(trigger) != AnimatorParameterType.Trigger || !animator.PeekFlag(trigger)) return false;
        animator.ResetTrigger(trigger);
        return true;
    }

    private static float Ease(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
}
