using System.Collections;
using Vaultline.Engine;
using Vaultline.Platform.Tweening;

namespace Vaultline.Game.City.Results;

/// <summary>The prompt's attract animation across its stars and the hint that asks for a star.</summary>
public sealed partial class InGameReviewManager
{
    /// <summary>
    /// Fills the stars one by one (0.3 s, then one every 0.2 s up to the fifth), then empties them again with the
    /// submit button held back, ending with no star or face shown: 0.3 + 4 × 0.2 s up, 0.9 s down.
    /// </summary>
    private IEnumerator AttractAnimation()
    {
        yield return Wait.Seconds(0.3f);
        OnClickStar(0);
        for (int i = 1; i < StarCount; i++)
        {
            yield return Wait.Seconds(0.2f);
            OnClickStar(i);
        }
        IsSubmit = true;
        yield return Wait.Seconds(0.3f);
        OnClickStar(3);
        yield return Wait.Seconds(0.3f);
        OnClickStar(2);
        yield return Wait.Seconds(0.1f);
        OnClickStar(1);
        yield return Wait.Seconds(0.1f);
        OnClickStar(0);
        IsSubmit = false;
        yield return Wait.Seconds(0.1f);
        if (stars.Length > 0) stars[0].SetActive(false);
        if (Emoji.Length > 0) Emoji[0].SetActive(false);
    }

    private void StartHint() => StartRoutine(Hint());

    private IEnumerator Hint()
    {
        yield return Wait.Seconds(0.2f);
        if (SelectStartxt == null) yield break;
        SelectStartxt.SceneObject.SetActive(true);
        var pulse = SelectStartxt.GetComponent<TweenScale>();
        if (pulse != null) pulse.Enabled = true;
    }
}
