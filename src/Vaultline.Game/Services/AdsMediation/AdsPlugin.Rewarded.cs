using Vaultline.Platform.Ads.Network;

namespace Vaultline.Game.Services.AdsMediation;

/// <summary>
/// Rewarded videos and the first network's rewarded interstitial. The completion callback gets the unit and whether
/// the reward was earned: from the second network once, with ("", true), in the frame after the reward; from the first
/// network at every close. When nothing can be shown it is never called, so callers must not wait for it. Without
/// consent to request ads nothing is loaded or shown here at all.
/// </summary>
public sealed partial class AdsPlugin
{
    public void LoadRewardedVideoAd(string adUnitId)
    {
        if (!MediationSettings.userConsent) return;
        DebugLog.Log("AdsPlugin: LoadRewardedAd(): CalledForAdUnit- " + AdUnitNames.Describe(adUnitId));
        switch (Route(MediationSettings.MediationForReweardedVideo))
        {
            case AdsMedaitionType.Max:
                Max!.LoadRewardedAd();
                break;
            case AdsMedaitionType.Admob:
                Admob?.LoadRewardedVideoAd(adUnitId);
                break;
        }
    }

    public bool IsRewardedVideoAdAvailable(string adUnitId)
    {
        if (!MediationSettings.userConsent) return false;
        switch (MediationSettings.MediationForReweardedVideo)
        {
            case AdsMedaitionType.Max:
                if (MediationSettings.maxPluginInitialized && Max is { } max && max.isrewardedVideoAvailabel()) return true;
                return MediationSettings.adsPluginInitialized && Admob is { } fallback && fallback.IsRewardedVideoAdAvailable(adUnitId);
            case AdsMedaitionType.Admob:
                return Admob?.IsRewardedVideoAdAvailable(adUnitId) ?? false;
            default:
                return false;
        }
    }

    public void ShowRewardedVideo(string adUnitId, Action<string, bool>? onRewardedAdCloseAction)
    {
        DebugLog.Log("AdsPlugin: ShowRewardedAd(): Show Called For AdUnit- " + AdUnitNames.Describe(adUnitId));
        if (!MediationSettings.userConsent) return;
        switch (MediationSettings.MediationForReweardedVideo)
        {
            case AdsMedaitionType.Max:
                if (Max is { } max && max.isrewardedVideoAvailabel()) max.ShowRrewardedVideo(onRewardedAdCloseAction);
                else if (Admob is { } fallback && fallback.IsRewardedVideoAdAvailablewithoutload(adUnitId)) fallback.ShowRewardedVideo(adUnitId, onRewardedAdCloseAction);
                break;
            case AdsMedaitionType.Admob:
                if (Admob is not { } admob) break;
                if (admob.IsRewardedVideoAdAvailable(adUnitId)) admob.ShowRewardedVideo(adUnitId, onRewardedAdCloseAction);
                else admob.LoadRewardedVideoAd(adUnitId);
                break;
        }
    }

    public void LoadRewardedInterstitialAd(string adUnitId)
    {
        if (MediationSettings.userConsent) Admob?.LoadRewardedInterstitialAd(adUnitId);
    }

    public void ShowRewardedInterAd(string adUnitId, Action<string, AdReward?, bool>? onClosed)
    {
        DebugLog.Log("AdsPlugin: ShowRewardedInterstitialAd(): CalledForAdUnit- " + AdUnitNames.Describe(adUnitId));
        if (MediationSettings.userConsent) Admob?.ShowRewardedInterAd(adUnitId, onClosed);
    }

    public bool isRewadedInterAdAvailable() => MediationSettings.userConsent && (Admob?.isRewadedInterAdAvailable() ?? false);
}
