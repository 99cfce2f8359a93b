/*
 * Checks components that turn, re-parent or connect objects by comparing transforms and joint
 * settings after frames or direct calls. The spinner and the look-at work per frame, so their
 * tests step the host between changes. SetParent and the rope weight act within the call, and the
 * tests read the result straight afterwards. The objects are built unparented, so their starting
 * positions are world positions.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Core.SceneUtils;

namespace Vaultline.Game.Tests.Core.SceneUtils;

/// <summary>The spinner, the look-at, re-parenting and the rope weight, run in a scene.</summary>
public class TransformHelperTests
{
    /// <summary>
    /// At 90 degrees a second, one second turns forward from +Z to +X and two seconds turn it to
    /// -Z. Two decimals of precision absorb rounding built up over the frames.
    /// </summary>
    [Theory]
    [InlineData(true, 1.0, 1f, 0f)]
    [InlineData(true, 2.0, 0f, -1f)]
    [InlineData(false, 1.0, 1f, 0f)]
    public void SpinnerTurnsAQuarterTurnPerSecondAtNinetyDegrees(bool withPivot, double seconds, float forwardX, float forwardZ)
    {
        Rotation spinner = null!;
        SceneObject? pivot = null;
        using var host = CoreScenes.LaunchOne(_ =>
        {
            if (withPivot)
            {
                // The spinner gets no reference to this object and still ends up as its child, at
                // its position. Without a pivot it turns where it was placed.
                pivot = new SceneObject("Rotate Point");
                pivot.Transform.Position = new Vector3(4f, 1f, 0f);
            }
            spinner = CoreScenes.Add<Rotation>("Fan");
            spinner.Transform.Position = new Vector3(-3f, 0f, 2f);
            spinner.Rotation_Speed = 90f;
        });

        host.RunFor(seconds);

        var forward = spinner.Transform.Forward;
        Assert.Equal(forwardX, forward.X, 2);
        Assert.Equal(forwardZ, forward.Z, 2);
        if (pivot == null) Assert.Equal(new Vector3(-3f, 0f, 2f), spinner.Transform.Position);
        else
        {
            Assert.Same(pivot.Transform, spinner.Transform.Parent);
            Assert.Equal(pivot.Transform.Position, spinner.Transform.Position);
        }
    }

    [Fact]
    public void SpinnerStandsStillWhileTheGameIsPaused()
    {
        Rotation spinner = null!;
        using var host = CoreScenes.LaunchOne(_ =>
        {
            spinner = CoreScenes.Add<Rotation>("Fan");
            spinner.Rotation_Speed = 90f;
        });
        // Set before the first frame, so no turn at all has happened and the exact comparison
        // holds.
        Time.TimeScale = 0f;

        host.RunFor(2);

        Assert.Equal(Vector3.UnitZ, spinner.Transform.Forward);
    }

    [Fact]
    public void SetParentKeepsTheWorldTurnAndSnapsOntoTheParent()
    {
        SetParent helper = null!;
        SceneObject hand = null!;
        using var host = CoreScenes.LaunchOne(_ =>
        {
            hand = new SceneObject("Hand");
            hand.Transform.Position = new Vector3(10f, 2f, 0f);
            hand.Transform.Rotation = Euler.ToQuaternion(0f, 90f, 0f);
            helper = CoreScenes.Add<SetParent>("Gun");
            helper.Transform.Position = new Vector3(1f, 2f, 3f);
            helper.Transform.Rotation = Euler.ToQuaternion(0f, 30f, 0f);
        });
        host.Step();
        var turn = helper.Transform.Rotation;

        helper._Set_Parent(hand);

        Assert.Same(hand.Transform, helper.Transform.Parent);
        Assert.Equal(Vector3.Zero, helper.Transform.LocalPosition);
        // A dot product near 1 means the same rotation. Had the helper kept its local 30 degrees
        // under a parent turned by 90, it would face 120 degrees and the product would be cos 45,
        // about 0.71.
        Assert.True(Quaternion.Dot(turn, helper.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void LookAtFollowsItsTargetAndIdlesWithout()
    {
        LookAtObject looker = null!;
        SceneObject target = null!;
        using var host = CoreScenes.LaunchOne(_ =>
        {
            looker = CoreScenes.Add<LookAtObject>("Camera Guard");
            target = new SceneObject("Thief");
            target.Transform.Position = new Vector3(10f, 0f, 0f);
        });
        host.Step();
        // Without a target the looker keeps its initial direction.
        Assert.Equal(Vector3.UnitZ, looker.Transform.Forward);

        looker.Target = target.Transform;
        host.Step();
        Assert.Equal(1f, looker.Transform.Forward.X, 3);

        // With the target destroyed, the looker must keep its last direction over the next frames
        // and not fail or swing back.
        SceneObject.Destroy(target);
        host.Step(2);
        Assert.Equal(1f, looker.Transform.Forward.X, 3);
    }

    [Fact]
    public void WeightHangsBelowTheRopeEnd()
    {
        Weight weight = null!;
        Rigidbody2D ropeEnd = null!;
        using var host = CoreScenes.LaunchOne(_ =>
        {
            weight = CoreScenes.Add<Weight>("Weight");
            ropeEnd = new SceneObject("Link 12").AddComponent<Rigidbody2D>();
        });
        host.Step();

        weight.ConnectRopeEnd(ropeEnd);

        // The scene adds no hinge itself, so the joint comes with the weight or with the call
        // above.
        var joint = weight.GetComponent<HingeJoint2D>()!;
        Assert.False(joint.AutoConfigureConnectedAnchor);
        Assert.Same(ropeEnd, joint.ConnectedBody);
        Assert.Equal(Vector2.Zero, joint.Anchor);
        // The hinge joins the weight's own origin to a point 0.6 below the rope end. Automatic
        // anchor configuration has to be off for this explicit offset to stay.
        Assert.Equal(new Vector2(0f, -0.6f), joint.ConnectedAnchor);
    }
}
