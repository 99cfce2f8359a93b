using Vaultline.Engine;
using Vaultline.Game.Runner.Data;

namespace Vaultline.Game.Runner.Emty;

/// <summary>
/// The chaser's hands during the grab: on his model, at each inverse-kinematics pass, both hands aim at the grab point
/// of the character in use, the left with weight <see cref="iklegth"/> and the right with <see cref="iklegth1"/>.
/// </summary>
public sealed class IkEmty : Behaviour, IAnimatorIK
{
    public static IkEmty? IKMAGNET;
    public static float iklegth;
    public static float iklegth1;

    public static void ResetForLaunch()
    {
        IKMAGNET = null;
        iklegth = 0f;
        iklegth1 = 0f;
    }

    static IkEmty() => ResetForLaunch();

    public Animator? animationPlayer;
    public Transform? maintaget;
    public Transform? positionmangnetl, positionmangnetlgirl, positionmangnetlgau;

    public override void Start()
    {
        IKMAGNET = this;
        sEttaget();
    }

    public void sEttaget()
    {
        string now = managerdata.manager.IsAlive() ? managerdata.manager!.Getnowcharacter() : "";
        maintaget = now switch
        {
            "nvchinh" => positionmangnetl,
            "nvgirl" => positionmangnetlgirl,
            "nvgau" => positionmangnetlgau,
            _ => maintaget,
        };
    }

    public void OnAnimatorIK(int layerIndex)
    {
        if (!animationPlayer.IsAlive()) return;
        animationPlayer!.SetIKPositionWeight(AvatarIKGoal.LeftHand, iklegth);
        animationPlayer.SetIKPositionWeight(AvatarIKGoal.RightHand, iklegth1);
        if (!maintaget.IsAlive()) return;
        animationPlayer.SetIKPosition(AvatarIKGoal.LeftHand, maintaget!.Position);
        animationPlayer.SetIKPosition(AvatarIKGoal.RightHand, maintaget.Position);
    }
}
