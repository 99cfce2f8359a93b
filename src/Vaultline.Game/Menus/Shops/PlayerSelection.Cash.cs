using Vaultline.Game.Core.State;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Menus.Shops;

/// <summary>
/// Cash from rewarded videos: the plain free-cash video, and the cash ladder, whose five rungs grant more with every
/// video watched and then start again at the first. A rung is climbed only when a ladder video was watched to its
/// reward, and the note says how much it granted.
/// </summary>
public sealed partial class PlayerSelection
{
    public void ShowRewardedVideo() => MenuAds.ShowRewarded(FreeCashVideoCompleted);

    /// <summary>The free-cash video closed: pays <see cref="freeCoinsOnVideo"/> when earned, and always readies the next video.</summary>
    public void FreeCashVideoCompleted(string adUnitId, bool earned)
    {
        if (earned)
        {
            GameConstants.CashPref = MenuCash.Add(freeCoinsOnVideo);
            GameplayAnalytics.DesignEvent("UI_Navigation:PlayerSelection:RewardedVideoFreeCoins", 100f);
        }
        MediationSettings.canShowAlternativeAds = false;
        MenuAds.PreloadRewarded();
    }

    public void EarnCoins()
    {
        MenuSound.Click();
        EarnCoinPanel?.SetActive(true);
    }

    /// <summary>The ladder's video: the rung is paid only from the video's earned reward.</summary>
    public void WatchRewardedVideo() => MenuAds.ShowRewarded(RewardedVideoCompleted);

    /// <summary>The ladder video closed: climbs one rung when the reward was earned, and always readies the next video.</summary>
    public void RewardedVideoCompleted(string adUnitId, bool earned)
    {
        if (earned) ClimbLadder();
        MediationSettings.canShowAlternativeAds = false;
        MenuAds.PreloadRewarded();
    }

    /// <summary>Shows which rung is next: its buttons marked and the ladder bar filled to it.</summary>
    public void SetReward()
    {
        if (currentReward < 0 || currentReward >= Ladder.Length) currentReward = 0;
        for (int i = 0; i < RewardedVideoBtns.Length; i++)
        {
            bool next = i == currentReward;
            var rung = RewardedVideoBtns[i].Transform;
            if (rung.ChildCount > 0) rung.GetChild(0).SceneObject.SetActive(next);
            if (rung.ChildCount > 3) rung.GetChild(3).SceneObject.SetActive(next);
            if (next && innerBar != null) innerBar.FillAmount = Ladder[i].Fill;
        }
    }

    public void ShowAlternateAds() => MenuAds.Interstitial();

    private void ClimbLadder()
    {
        if (currentReward < 0 || currentReward >= Ladder.Length) currentReward = 0;
        int granted = Ladder[currentReward].Cash;
        int cash = MenuCash.Add(granted);
        currentReward++;
        if (coins != null) coins.Content = MenuTexts.Cash(cash);
        if (earner != null) earner.Content = "Congratulations...\nYou got " + granted + " cash";
        VideoPanel?.SetActive(true);
        SetReward();
        EarnCoinPanel?.SetActive(true);
        ShowSelectedModel();
    }
}
