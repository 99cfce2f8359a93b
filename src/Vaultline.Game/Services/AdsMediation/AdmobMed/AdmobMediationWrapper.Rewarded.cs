using Vaultline.Platform.Ads.Network;

namespace Vaultline.Game.Services.AdsMediation.AdmobMed;

/// <summary>
/// Rewarded video and rewarded interstitial: they serve while ads are switched off. Outside floor mode a load keeps an
/// available or loading ad and otherwise replaces the manager; in floor mode the held manager walks the floor list.
/// A show asks the held manager, which shows only an available ad; without one nothing is shown and nothing called back.
/// </summary>
public sealed partial class AdmobMediationWrapper
{
    public void LoadRewardedVideoAd(string adUnitId)
    {
        if (!CanServe(honoursAdsOff: false)) return;
        if (MediationSettings.shouldEnableflrMode_RewadrdVideo)
        {
            LoadFLRRewardedVDAd(0);
            return;
        }
        if (loadedRewardedAd != null && (loadedRewardedAd.IsRewardedVideoAdAvailable() || loadedRewardedAd.IsLoading)) return;
        loadedRewardedAd?.DestroyRewardedVideoAd();
        loadedRewardedAd = new RewardedAdManager(adUnitId);
        loadedRewardedAd.LoadRewardedVideoAd(adUnitId, -1, null);
    }

    /// <summary>Whether the held rewarded video can be shown; with none held, a load starts and the answer is false.</summary>
    public bool IsRewardedVideoAdAvailable(string adUnitId)
    {
        if (!CanServe(honoursAdsOff: false)) return false;
        if (loadedRewardedAd != null) return loadedRewardedAd.IsRewardedVideoAdAvailable();
        LoadRewardedVideoAd(adUnitId);
        return false;
    }

    public bool IsRewardedVideoAdAvailablewithoutload(string adUnitId) =>
        CanServe(honoursAdsOff: false) && loadedRewardedAd != null && loadedRewardedAd.IsRewardedVideoAdAvailable();

    public bool isPreviouslyRewardedVideoAvaiable() => loadedRewardedAd?.IsRewardedVideoAdAvailable() ?? false;

    public void ShowRewardedVideo(string adUnitId, Action<string, bool>? onClosed)
    {
        if (CanServe(honoursAdsOff: false)) loadedRewardedAd?.ShowRewardedVideoAd(onClosed);
    }

    public void LoadRewardedInterstitialAd(string adUnitId)
    {
        if (!CanServe(honoursAdsOff: false)) return;
        if (MediationSettings.shouldEnableflrMode_RewardedInterstitial)
        {
            LoadFLRRewardedInterAd(0);
            return;
        }
        if (loadedRewardedInterAd != null && (loadedRewardedInterAd.IsRewardedInterAdAvailable() || loadedRewardedInterAd.IsLoading)) return;
        loadedRewardedInterAd?.DestroyRewardedInterAd();
        loadedRewardedInterAd = new RewardedInterAdManager(adUnitId);
        loadedRewardedInterAd.LoadRewardedInterAd(adUnitId, -1, null);
    }

    public void ShowRewardedInterAd(string adUnitId, Action<string, AdReward?, bool>? onClosed)
    {
        if (CanServe(honoursAdsOff: false)) loadedRewardedInterAd?.ShowRewardedInterAd(onClosed);
    }

    public bool isRewadedInterAdAvailable() =>
        CanServe(honoursAdsOff: false) && loadedRewardedInterAd != null && loadedRewardedInterAd.IsRewardedInterAdAvailable();

    public void DestroyRewardedInterAd() => loadedRewardedInterAd?.DestroyRewardedInterAd();

    private void LoadFLRRewardedVDAd(int index)
    {
        if (!FloorEntry(MediationSettings.flr_RewardedVideoIds, index, "LoadFLRRewardedVDAd", out var unit)) return;
        loadedRewardedAd ??= new RewardedAdManager(unit);
        loadedRewardedAd.LoadRewardedVideoAd(unit, index, onFLRRewardedVdlFailedToLoad);
    }

    private void onFLRRewardedVdlFailedToLoad(int index) => LoadFLRRewardedVDAd(index + 1);

    private void LoadFLRRewardedInterAd(int index)
    {
        if (!FloorEntry(MediationSettings.flr_RewardedInterIds, index, "LoadFLRRewardedInterAd", out var unit)) return;
        loadedRewardedInterAd ??= new RewardedInterAdManager(unit);
        loadedRewardedInterAd.LoadRewardedInterAd(unit, index, onFLRRewardedInterlFailedToLoad);
    }

    private void onFLRRewardedInterlFailedToLoad(int index) => LoadFLRRewardedInterAd(index + 1);
}
