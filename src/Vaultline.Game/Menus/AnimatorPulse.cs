using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Menus;

/// <summary>
/// Shows an attention animation on a UI box: while <see cref="Animator"/> is enabled the box swells and shrinks with
/// the animator's looping state (one beat per state length), and it rests at its own size while the animator is off.
/// </summary>
public sealed class AnimatorPulse : Behaviour
{
    public Animator? Animator;
    public float Swell = 0.08f;

    public override void LateUpdate()
    {
        float scale = 1f;
        if (Animator != null && Animator.IsActiveAndEnabled) scale += Swell * MathF.Sin(Animator.NormalizedTime * MathF.Tau);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
