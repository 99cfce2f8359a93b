/*
 * Checks the procedural human figure: its gait, stance, aiming, hit reaction, falls and opacity.
 * Tests create a figure inside the launch callback, drive it through animator parameters or by
 * moving its object, advance the host, and then read limb angles or the figure's parts. Poses ease
 * in over time, so most checks first run the host long enough for the figure to settle. Heights
 * are measured by Span, which goes through the mesh corners of the parts.
 */
using System.Numerics;

namespace Vaultline.Engine.Tests.Rendering;

[Collection("Engine statics")]
public sealed class FigureRendererTests
{
    /// <summary>
    /// Builds a figure with one source of gait. A name without a case, such as "stands", adds
    /// neither an animator nor movement, so the figure stays still.
    /// </summary>
    private static FigureRenderer Figure(string driver)
    {
        var obj = new SceneObject("Figure");
        var figure = obj.AddComponent<FigureRenderer>();
        switch (driver)
        {
            case "walk": obj.AddComponent<Animator>().SetBool("Walk", true); break;
            case "run": obj.AddComponent<Animator>().SetBool("Run", true); break;
            case "speed 3": obj.AddComponent<Animator>().SetFloat("Speed", 3f); break;
            case "moves at 3": obj.AddComponent<Drift>().Velocity = new Vector3(0f, 0f, 3f); break;
            // The object really moves at 3, but an animator speed that was explicitly set to 0
            // takes precedence, so the expected gait is 0.
            case "animator says stand while moving":
                obj.AddComponent<Drift>().Velocity = new Vector3(3f, 0f, 0f);
                obj.AddComponent<Animator>().SetFloat("Speed", 0f);
                break;
        }
        return figure;
    }

    [Theory]
    [InlineData("walk", FigureRenderer.WalkSpeed)]
    [InlineData("run", FigureRenderer.RunSpeed)]
    [InlineData("speed 3", 3f)]
    [InlineData("moves at 3", 3f)]
    [InlineData("stands", 0f)]
    [InlineData("animator says stand while moving", 0f)]
    public void Limbs_settle_into_a_swing_set_by_the_gait_with_legs_and_arms_opposed(string driver, float speed)
    {
        FigureRenderer figure = null!;
        using var host = RenderRig.Launch(() => figure = Figure(driver));
        // Lets the gait speed ease to its target first; otherwise the widest swing would be
        // measured during the build-up.
        host.RunFor(2);

        float widest = 0f;
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step();
            widest = MathF.Max(widest, MathF.Abs(figure.LeftLegAngle));
            Assert.Equal(-figure.LeftLegAngle, figure.RightLegAngle, 1e-4f);
            // The arm swings against the leg on its own side, at ArmShare of the leg's angle.
            Assert.Equal(-FigureRenderer.ArmShare * figure.LeftLegAngle, figure.LeftArmAngle, 1e-3f);
            Assert.Equal(-figure.LeftArmAngle, figure.RightArmAngle, 1e-4f);
        }

        Assert.Equal(speed, figure.GaitSpeed, 0.01f);
        // Sampling once per frame can miss the exact peak, hence the 3 percent. The added 1e-3
        // keeps the tolerance above zero for a standing figure, whose swing is 0.
        Assert.Equal(FigureRenderer.SwingFor(speed), widest, FigureRenderer.SwingFor(speed) * 0.03f + 1e-3f);
    }

    [Fact]
    public void A_run_swings_wider_and_faster_than_a_walk_and_a_stop_eases_the_limbs_straight()
    {
        FigureRenderer walker = null!, runner = null!;
        using var host = RenderRig.Launch(() =>
        {
            walker = Figure("walk");
            runner = Figure("run");
        });
        host.RunFor(2);
        int walkTurns = 0, runTurns = 0;
        float lastWalk = walker.LeftLegAngle, lastRun = runner.LeftLegAngle;
        for (int frame = 0; frame < 240; frame++)
        {
            host.Step();
            // A change of sign means the leg passed through vertical, so the count over the same
            // 240 frames compares stride rates without knowing the period.
            if (MathF.Sign(walker.LeftLegAngle) != MathF.Sign(lastWalk)) walkTurns++;
            if (MathF.Sign(runner.LeftLegAngle) != MathF.Sign(lastRun)) runTurns++;
            lastWalk = walker.LeftLegAngle;
            lastRun = runner.LeftLegAngle;
        }
        Assert.True(runTurns > walkTurns * 1.5f, $"run crossed {runTurns} times, walk {walkTurns}");
        Assert.True(FigureRenderer.SwingFor(FigureRenderer.RunSpeed) > FigureRenderer.SwingFor(FigureRenderer.WalkSpeed) + 15f);

        runner.GetComponent<Animator>()!.SetBool("Run", false);
        host.RunFor(1);

        // Compared without a tolerance: the easing has to arrive at zero, not merely approach it.
        // The leg is allowed half a degree.
        Assert.Equal(0f, runner.GaitSpeed);
        Assert.InRange(MathF.Abs(runner.LeftLegAngle), 0f, 0.5f);
    }

    [Theory]
    [InlineData(1.8f, false)]
    [InlineData(1.6f, true)]
    [InlineData(2.1f, true)]
    public void The_figure_stands_on_its_origin_as_tall_as_its_look_with_a_mask_only_when_given(float height, bool masked)
    {
        FigureRenderer figure = null!;
        var mask = new Color(0.9f, 0.1f, 0.1f);
        using var host = RenderRig.Launch(() =>
        {
            figure = new SceneObject("Figure").AddComponent<FigureRenderer>();
            // The with expression makes a changed copy, so the shared Civilian look stays as it
            // was for other figures.
            figure.Look = HumanLook.Civilian with { Height = height, Mask = masked ? mask : null };
        });
        host.Step();

        var (low, high) = Span(figure);

        // Tolerances scale with the height: at 1.8 the lowest point may be 0.036 off the origin
        // and the top 0.054 off the height.
        Assert.Equal(0f, low, 0.02f * height);
        Assert.Equal(height, high, 0.03f * height);
        // The mask has no flag to query, so it is recognised by a part with its distinctive
        // colour.
        Assert.Equal(masked, figure.Parts.ToArray().Any(p => p.Material.Color == mask));
        Assert.True(figure.BoundingRadius >= height * 0.9f);
        Assert.Contains(figure, RenderRegistry.Instance.Models);
    }

    [Theory]
    [InlineData("walk")]
    [InlineData("run")]
    public void A_walk_or_a_run_keeps_a_foot_on_the_ground(string gait)
    {
        FigureRenderer figure = null!;
        using var host = RenderRig.Launch(() => figure = Figure(gait));
        host.RunFor(1);
        for (int frame = 0; frame < 90; frame++)
        {
            host.Step();
            // Checked on each of the 90 frames, because a stride that lifts or sinks the whole
            // body would show up in only part of the cycle.
            Assert.InRange(Span(figure).Low, -0.04f, 0.06f);
        }
    }

    [Fact]
    public void Aiming_brings_the_held_item_forward_at_chest_height_and_a_shot_kicks_it()
    {
        FigureRenderer figure = null!;
        Animator animator = null!;
        using var host = RenderRig.Launch(() =>
        {
            figure = new SceneObject("Shooter").AddComponent<FigureRenderer>();
            figure.Hold([new FigurePiece(PrimitiveShape.Box, new Vector3(0f, 0f, 0.15f), new Vector3(0.05f, 0.1f, 0.3f), Color.Grey)]);
            animator = figure.SceneObject.AddComponent<Animator>();
        });
        host.RunFor(0.5f);
        // The box is centred at z = 0.15 and is 0.3 long, so this point is its front end, which
        // the failure message calls the muzzle. Its hanging position is taken before aiming, for
        // comparison.
        var hanging = figure.HeldPoint(new Vector3(0f, 0f, 0.3f));

        animator.SetBool("Aim", true);
        host.RunFor(0.5f);
        var aimed = figure.HeldPoint(new Vector3(0f, 0f, 0.3f));
        // Half a second has to be enough for the aim to blend in completely, as the weight is
        // compared with exactly 1.
        Assert.Equal(1f, figure.AimWeight);
        Assert.True(aimed.Z > 0.5f && aimed.Z > hanging.Z + 0.2f, $"muzzle at {aimed}, hanging at {hanging}");
        Assert.InRange(aimed.Y, 1.25f, 1.6f);

        animator.SetTrigger("Shoot");
        host.Step();
        // One step must both consume the trigger and start the recoil. A trigger left set could
        // fire the reaction again.
        Assert.False(animator.IsTriggerSet("Shoot"));
        Assert.True(figure.HeldPoint(new Vector3(0f, 0f, 0.3f)).Y > aimed.Y, "the recoil lifts the muzzle");
    }

    [Fact]
    public void A_hit_flinches_and_flashes_the_figure_then_it_settles_back()
    {
        FigureRenderer figure = null!;
        Animator animator = null!;
        using var host = RenderRig.Launch(() =>
        {
            figure = new SceneObject("Target").AddComponent<FigureRenderer>();
            animator = figure.SceneObject.AddComponent<Animator>();
        });
        host.RunFor(0.5f);
        // Copied into an array before the hit, so the later comparison is against the old colours
        // and not the current ones.
        var before = figure.Parts.ToArray().Select(p => p.Material.Color).ToArray();

        animator.SetTrigger("Hit");
        host.RunFor(0.1f);
        Assert.False(animator.IsTriggerSet("Hit"));
        // Progress runs up to 1, which means the reaction is over, so 0.1 seconds after the hit it
        // must lie strictly between the ends.
        Assert.InRange(figure.HitProgress, 0.01f, 0.99f);
        // Red is summed over the parts, so the test does not depend on which of them flash or by
        // how much.
        Assert.True(figure.Parts.ToArray().Select(p => p.Material.Color.R).Sum() > before.Select(c => c.R).Sum() + 0.5f, "the figure flashes");

        host.RunFor(0.6f);
        Assert.Equal(1f, figure.HitProgress);
        // Compared exactly: the flash must give back the original colours without leaving a
        // residue.
        Assert.Equal(before, figure.Parts.ToArray().Select(p => p.Material.Color).ToArray());
    }

    [Theory]
    [InlineData("Dead", false)]
    [InlineData("FallFront", true)]
    [InlineData("FallBack", false)]
    public void A_fall_lays_the_figure_on_the_ground_its_mask_slot_with_it_and_getting_up_stands_it_again(string cause, bool forward)
    {
        FigureRenderer figure = null!;
        Animator animator = null!;
        SceneObject hat = null!;
        using var host = RenderRig.Launch(() =>
        {
            figure = new SceneObject("Faller").AddComponent<FigureRenderer>();
            animator = figure.SceneObject.AddComponent<Animator>();
            animator.SetTrigger("Walk");
            hat = new SceneObject("Hat");
            hat.SetParent(figure.SceneObject, false);
            hat.Transform.LocalPosition = new Vector3(0f, 1.7f, 0f);
            // From here the hat has to follow the head. Its height and its z position below reveal
            // whether it went down with the body, and to which side.
            figure.AttachToHead(hat.Transform);
        });
        host.RunFor(0.3f);
        if (cause == "Dead") animator.SetBool("Dead", true);
        else
        {
            // Walk is also the trigger that stands the figure up again further down, so it is
            // cleared before the fall is requested.
            animator.ResetTrigger("Walk");
            animator.SetTrigger(cause);
        }
        host.RunFor(1.2f);

        Assert.True(figure.IsDown);
        Assert.Equal(forward, figure.FallsForward);
        Assert.InRange(Span(figure).High, 0f, 0.5f);
        Assert.InRange(hat.Transform.Position.Y, 0f, 0.5f);
        // A forward fall carries the head to +z and a backward fall to -z, seen from an object
        // that stays at the origin.
        Assert.Equal(forward, hat.Transform.Position.Z > 0f);

        // Death is a state that ends when its bool is cleared, whereas the other falls need a Walk
        // trigger to end.
        if (cause == "Dead") animator.SetBool("Dead", false);
        else animator.SetTrigger("Walk");
        host.RunFor(1.2f);
        Assert.False(figure.IsDown);
        Assert.Equal(1.8f, Span(figure).High, 0.06f);
        Assert.Equal(1.7f, hat.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void Opacity_fades_every_part_of_the_figure()
    {
        FigureRenderer figure = null!;
        using var host = RenderRig.Launch(() => figure = new SceneObject("Figure").AddComponent<FigureRenderer>());
        host.Step();
        figure.Opacity = 0.3f;
        // The new opacity is read from the part materials only after a further step.
        host.Step();
        Assert.All(figure.Parts.ToArray(), p => Assert.Equal(0.3f, p.Material.Color.A, 1e-4f));
    }

    /// <summary>
    /// Finds the lowest and highest mesh corner after applying the part's own matrix. The object's
    /// transform is not applied, so heights are relative to the figure. Without parts, low stays at
    /// MaxValue and high at MinValue.
    /// </summary>
    private static (float Low, float High) Span(FigureRenderer figure)
    {
        float low = float.MaxValue, high = float.MinValue;
        foreach (var part in figure.Parts.ToArray())
        {
            foreach (var corner in PrimitiveMesh.Get(part.Shape).Positions)
            {
                float y = Vector3.Transform(corner, part.Local).Y;
                low = MathF.Min(low, y);
                high = MathF.Max(high, y);
            }
        }
        return (low, high);
    }
}
