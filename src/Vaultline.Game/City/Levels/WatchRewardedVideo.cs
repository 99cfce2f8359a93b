using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// A reward button for a rewarded video whose reward is the scene's <see cref="AfterVideoComplete"/>. Once earned, the
/// reward is applied again every time such a button is enabled, until the application quits ("RewardedVideoWatch" is 1
/// meanwhile and back to 0 on quit).
/// </summary>
public sealed class WatchRewardedVideo : Behaviour
{
    public const string WatchedKey = "RewardedVideoWatch";

    public readonly WiredEvent AfterVideoComplete = new();
    public string GA_Event_Name = "";

    public override void OnEnable()
    {
        if (!SettingsStore.HasKey(WatchedKey))
        {
            SettingsStore.SetInt(WatchedKey, 0);
            SettingsStore.Save();
        }
        else if (SettingsStore.GetInt(WatchedKey) == 1) AfterVideoComplete.Invoke();
        AdsPlugin.Instance?.LoadRewardedVideoAd(MediationSettings.rewardedVideoId);
    }

    public void ShowRewardedVide() => AdsPlugin.Instance?.ShowRewardedVideo(MediationSettings.rewardedVideoId, RewardedVideoCompleted);

    private void RewardedVideoCompleted(string adUnitId, bool rewarded)
    {
        if (rewarded)
        {
            AfterVideoComplete.Invoke();
            SettingsStore.SetInt(WatchedKey, 1);
        }
        GameplayAnalytics.DesignEvent(GA_Event_Name, 0f);
        AdsPlugin.Instance?.LoadRewardedVideoAd(MediationSettings.rewardedVideoId);
        MediationSettings.canShowAlternativeAds = false;
    }

    public override void OnApplicationQuit() => SettingsStore.SetInt(WatchedKey, 0);
}
