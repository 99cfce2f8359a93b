using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// The offer panel of a mask lying in the level. While it is open the gameplay ad timer and its interstitial are held
/// (and a rewarded video preloaded if none is ready); closing it lets them run again. Yes shows a rewarded video
/// during gameplay; an earned video (or <see cref="GrantRewardDirectly"/>) fires <see cref="VideoReward"/>, closes the
/// panel and puts the offered mask on the player for the rest of the level.
/// </summary>
public sealed class RewardedVideoForReward : Behaviour
{
    public readonly WiredEvent VideoReward = new();
    public SceneObject? WatchRewardedVideoPanel;
    public CheckPlayerTrigger? ref_CheckPlayerTrigger;

    public override void OnEnable()
    {
        var ads = AdsPlugin.Instance;
        if (ads == null) return;
        ads.pauseGpAdTimer();
        ads.PauseGamePlayInterstitial();
        if (!ads.IsRewardedVideoAdAvailable(MediationSettings.rewardedVideoId)) ads.LoadRewardedVideoAd(MediationSettings.rewardedVideoId);
    }

    public override void OnDisable()
    {
        var ads = AdsPlugin.Instance;
        if (ads == null) return;
        ads.ResumeGpAdTimer();
        ads.ResumeGamePlay();
    }

    public void OnclickYes()
    {
        var ads = AdsPlugin.Instance;
        if (ads == null) return;
        if (ads.IsRewardedVideoAdAvailable(MediationSettings.rewardedVideoId)) ads.ShowRewardedDuringGameplay(RewardedVideoCompleted);
        else ads.LoadRewardedVideoAd(MediationSettings.rewardedVideoId);
    }

    public void OnclickNo() => WatchRewardedVideoPanel?.SetActive(false);

    public void GrantRewardDirectly() => Grant();

    private void RewardedVideoCompleted(string adUnitId, bool rewarded)
    {
        if (rewarded) Grant();
        AdsPlugin.Instance?.LoadRewardedVideoAd(MediationSettings.rewardedVideoId);
    }

    private void Grant()
    {
        VideoReward.Invoke();
        WatchRewardedVideoPanel?.SetActive(false);
        if (SelectedMask.Instance != null && ref_CheckPlayerTrigger != null) SelectedMask.Instance.MaskActivation(ref_CheckPlayerTrigger.MaskId);
    }
}
