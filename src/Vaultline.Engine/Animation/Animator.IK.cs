using System.Numerics;

namespace Vaultline.Engine;

/// <summary>The limbs an animator's inverse-kinematics pass can aim.</summary>
public enum AvatarIKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}

/// <summary>
/// Receives the animator's inverse-kinematics pass: a behaviour on the animator's own object that sets goal weights and
/// positions there, once a frame, right after the animator advanced.
/// </summary>
public interface IAnimatorIK
{
    void OnAnimatorIK(int layerIndex);
}

/// <summary>
/// The inverse-kinematics goals of an animator: for each limb a weight (0 leaves the animation alone, 1 puts the limb's
/// end on the goal) and a world position. The values hold until set again; a figure drawn on the same object reaches
/// for the hand goals.
/// </summary>
public sealed partial class Animator
{
    private readonly float[] ikWeights = new float[4];
    private readonly Vector3[] ikPositions = new Vector3[4];

    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) =>
        ikWeights[(int)goal & 3] = float.IsNaN(weight) ? 0f : Math.Clamp(weight, 0f, 1f);

    public float GetIKPositionWeight(AvatarIKGoal goal) => ikWeights[(int)goal & 3];

    public void SetIKPosition(AvatarIKGoal goal, Vector3 position)
    {
        if (JitterMath.IsFinite(position)) ikPositions[(int)goal & 3] = position;
    }

    public Vector3 GetIKPosition(AvatarIKGoal goal) => ikPositions[(int)goal & 3];

    /// <summary>Calls every <see cref="IAnimatorIK"/> behaviour of this object, on layer 0.</summary>
    internal void RunIkPass()
    {
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IAnimatorIK receiver || components[i].Destroyed) continue;
            try { receiver.OnAnimatorIK(0); }
            catch (Exception e) { EngineRuntime.Require().ReportException(e, components[i], "OnAnimatorIK"); }
        }
    }
}
