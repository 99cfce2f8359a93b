using Vaultline.Engine;
using Vaultline.Game.Runner.Data;

namespace Vaultline.Game.Runner.Player;

/// <summary>
/// The hero's hands while it holds an item: on the character model, at each inverse-kinematics pass of its animator,
/// the right hand reaches for its target with weight <see cref="iklegth"/> and the left with <see cref="iklegth1"/>.
/// The magnet raises the right hand to the magnet's hold point; the jetpack raises both until it ends.
/// </summary>
public sealed class IKanimation : Behaviour, IAnimatorIK
{
    public static IKanimation? IKMAGNET;
    public static float iklegth;
    public static float iklegth1;

    public static void ResetForLaunch()
    {
        IKMAGNET = null;
        iklegth = 0f;
        iklegth1 = 0f;
    }

    static IKanimation() => ResetForLaunch();

    public Animator? animationPlayer;
    public Transform? positionmangnetl;
    public Transform? positionRighHand, positionLeftHand;

    public override void Start() => IKMAGNET = this;

    public void OnAnimatorIK(int layerIndex)
    {
        if (!animationPlayer.IsAlive()) return;
        animationPlayer!.SetIKPositionWeight(AvatarIKGoal.RightHand, iklegth);
        animationPlayer.SetIKPositionWeight(AvatarIKGoal.LeftHand, iklegth1);
        if (positionRighHand.IsAlive()) animationPlayer.SetIKPosition(AvatarIKGoal.RightHand, positionRighHand!.Position);
        if (positionLeftHand.IsAlive()) animationPlayer.SetIKPosition(AvatarIKGoal.LeftHand, positionLeftHand!.Position);
    }

    public void SetIKnamCham() => positionRighHand = positionmangnetl;

    /// <summary>The jetpack's end: the hands come down, the right one stays up while the magnet is on.</summary>
    public static void Deleteikbay()
    {
        if (!Manageritem.hutcoin) iklegth = 0f;
        iklegth1 = 0f;
    }
}
