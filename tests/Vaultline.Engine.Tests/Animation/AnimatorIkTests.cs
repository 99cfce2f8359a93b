/*
 * Checks when the inverse-kinematics pass calls its receivers and what becomes of the weights they
 * set. Reacher counts its calls and, in each one, asks for the right hand to go to a point above
 * its object; the first test then reads the resulting arm angles from the FigureRenderer on the
 * same object. The second needs no receiver, as it sets a weight directly and reads it back.
 */
using System.Numerics;
using Vaultline.Engine.Tests.Core;

namespace Vaultline.Engine.Tests.Animation;

/// <summary>The animator's inverse-kinematics pass: receivers on its object set hand goals, and a figure there reaches for them.</summary>
public class AnimatorIkTests
{
    private sealed class Reacher : Behaviour, IAnimatorIK
    {
        public int Passes;
        public float Weight = 1f;

        public void OnAnimatorIK(int layerIndex)
        {
            Passes++;
            var animator = GetComponent<Animator>()!;
            animator.SetIKPositionWeight(AvatarIKGoal.RightHand, Weight);
            // The goal is 3 units up and only 0.3 aside, so an arm reaching for it ends almost
            // upright, hence the expected 160 to 180 degrees.
            animator.SetIKPosition(AvatarIKGoal.RightHand, Transform.Position + new Vector3(0.3f, 3f, 0f));
        }
    }

    [Fact]
    public void The_pass_runs_once_a_frame_while_the_animator_is_enabled_and_a_weighted_hand_goal_raises_the_arm()
    {
        using var host = Launch.One(_ =>
        {
            var obj = new SceneObject("Figure");
            obj.AddComponent<FigureRenderer>();
            obj.AddComponent<Animator>().AddState("Idle", 1f, loop: true);
            obj.AddComponent<Reacher>();
        });
        host.Step(3);
        var reacher = SceneObject.FindFirst<Reacher>()!;
        var figure = SceneObject.FindFirst<FigureRenderer>()!;
        Assert.Equal(3, reacher.Passes);
        Assert.InRange(figure.RightArmAngle, 160f, 180f);
        // No goal is set for the left hand, so that arm must stay at rest.
        Assert.Equal(0f, figure.LeftArmAngle, 3);

        reacher.GetComponent<Animator>()!.Enabled = false;
        host.Step(2);
        Assert.Equal(3, reacher.Passes);
        // Disabling stops the pass but does not clear the weight set by the last one.
        Assert.Equal(1f, reacher.GetComponent<Animator>()!.GetIKPositionWeight(AvatarIKGoal.RightHand));
    }

    /// <summary>
    /// NaN needs its own row because it fails every ordered comparison and can slip through a plain
    /// range check; it must read as 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Weights_are_kept_between_0_and_1(float set, float read)
    {
        using var host = Launch.One(_ => new SceneObject("A").AddComponent<Animator>());
        var animator = SceneObject.FindFirst<Animator>()!;
        animator.SetIKPositionWeight(AvatarIKGoal.LeftHand, set);
        Assert.Equal(read, animator.GetIKPositionWeight(AvatarIKGoal.LeftHand));
    }
}
