using Vaultline.Platform.Ads.Mediation;

namespace Vaultline.Game.Services.AdsMediation.MaxAdsMed;

/// <summary>
/// The second network's rewarded ad; ads switched off do not apply. The reward event only sets a flag, and the game's
/// callback runs with ("", true) in the next frame update; a close without the reward calls nothing. Every close
/// clears the alternation flag and loads the next ad at once; failed loads are retried as the interstitial's.
/// </summary>
public sealed partial class MaxAdsPlugin
{
    public void InitializeRewardedAds()
    {
        if (isRwdInit || !SdkReady) return;
        var events = AdMediationSdk.Rewarded;
        events.Loaded += OnRewardedAdLoadedEvent;
        events.LoadFailed += OnRewardedAdLoadFailedEvent;
        events.Displayed += OnRewardedAdDisplayedEvent;
        events.Clicked += OnRewardedAdClickedEvent;
        events.RevenuePaid += OnAdRevenuePaidEvent;
        events.Hidden += OnRewardedAdHiddenEvent;
        events.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
        events.ReceivedReward += OnRewardedAdReceivedRewardEvent;
        isRwdInit = true;
    }

    public void LoadRewardedAd()
    {
        if (!SdkReady) return;
        InitializeRewardedAds();
        string unit = MediationSettings.Max_adUnitId_Rewarded;
        if (!AdMediationSdk.IsRewardedAdReady(unit)) AdMediationSdk.LoadRewardedAd(unit);
    }

    public bool isrewardedVideoAvailabel() => AdMediationSdk.IsRewardedAdReady(MediationSettings.Max_adUnitId_Rewarded);

    public void ShowRrewardedVideo(Action<string, bool>? onRewarded)
    {
        if (!SdkReady) return;
        bool ready = isrewardedVideoAvailabel();
        DebugLog.LogFormat("AdsPlugin: ShowRewardedAd(): IsRewardedAdReady- {0}", ready);
        if (!ready)
        {
            LoadRewardedAd();
            return;
        }
        onRewardedAdRewardAction = onRewarded;
        AdMediationSdk.ShowRewardedAd(MediationSettings.Max_adUnitId_Rewarded);
    }

    /// <summary>Shows a ready rewarded ad with no game callback, so its reward pays nothing; otherwise starts a load.</summary>
    public void showRewarded() => ShowRrewardedVideo(null);

    /// <summary>A rewarded ad for checking the network by hand: shown as <see cref="showRewarded"/>.</summary>
    public void ShowToTest() => ShowRrewardedVideo(null);

    private void OnRewardedAdLoadedEvent(string unit, MediationAdInfo info)
    {
        if (HandOver(() => OnRewardedAdLoadedEvent(unit, info))) return;
        LogEvent(nameof(OnRewardedAdLoadedEvent), info.ToString());
        retryAttempt_rewarded = 0;
    }

    private void OnRewardedAdLoadFailedEvent(string unit, MediationError error)
    {
        if (HandOver(() => OnRewardedAdLoadFailedEvent(unit, error))) return;
        LogEvent(nameof(OnRewardedAdLoadFailedEvent), error.ToString());
        retryAttempt_rewarded++;
        Invoke(nameof(LoadRewardedAd), RetryDelay(retryAttempt_rewarded));
    }

    private void OnRewardedAdDisplayedEvent(string unit, MediationAdInfo info)
    {
        if (!HandOver(() => OnRewardedAdDisplayedEvent(unit, info))) LogEvent(nameof(OnRewardedAdDisplayedEvent), info.ToString());
    }

    private void OnRewardedAdFailedToDisplayEvent(string unit, MediationError error, MediationAdInfo info)
    {
        if (HandOver(() => OnRewardedAdFailedToDisplayEvent(unit, error, info))) return;
        LogEvent(nameof(OnRewardedAdFailedToDisplayEvent), error.ToString());
        LoadRewardedAd();
    }

    private void OnRewardedAdClickedEvent(string unit, MediationAdInfo info)
    {
        if (!HandOver(() => OnRewardedAdClickedEvent(unit, info))) LogEvent(nameof(OnRewardedAdClickedEvent), info.ToString());
    }

    private void OnRewardedAdHiddenEvent(string unit, MediationAdInfo info)
    {
        if (HandOver(() => OnRewardedAdHiddenEvent(unit, info))) return;
        LogEvent(nameof(OnRewardedAdHiddenEvent), info.ToString());
        MediationSettings.canShowAlternativeAds = false;
        LoadRewardedAd();
    }

    private void OnRewardedAdReceivedRewardEvent(string unit, MediationReward reward, MediationAdInfo info)
    {
        if (HandOver(() => OnRewardedAdReceivedRewardEvent(unit, reward, info))) return;
        DebugLog.Log("MaxAdsPlugin: OnRewardedAdReceivedRewardEvent  " + info);
        DebugLog.Log("RV OnRewardedAdReceivedRewardEvent");
        canGivereward = true;
    }
}
