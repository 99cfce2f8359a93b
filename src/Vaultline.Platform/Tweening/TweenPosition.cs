using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.Tweening;

/// <summary>
/// Moves a UI object's anchored position from <see cref="From"/> to <see cref="To"/> (each frame from the current
/// values, so a target changed while the tween runs bends the rest of the way toward it).
/// </summary>
public sealed class TweenPosition : Tweener
{
    public Vector2 From;
    public Vector2 To;

    protected override void Apply(float share)
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null) rect.AnchoredPosition = Vector2.Lerp(From, To, share);
    }
}
