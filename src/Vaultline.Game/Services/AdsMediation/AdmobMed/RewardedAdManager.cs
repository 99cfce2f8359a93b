using Vaultline.Engine;
using Vaultline.Platform.Ads.Network;

namespace Vaultline.Game.Services.AdsMediation.AdmobMed;

/// <summary>
/// One first-network rewarded video: loads it for a unit (refusing a second load while one is out), holds it until
/// its lifetime (the rewarded refresh rate) runs out, and shows it with a close callback that hears the unit and
/// whether the reward was earned at every close. A close restarts the interstitial cool-downs, clears the alternation
/// flag and destroys the closed ad in the next frame, after the callback has returned; an ad that fails to show is
/// loaded again at once and calls nothing back. Ads switched off do not apply. SDK callbacks run on the main thread.
/// </summary>
public sealed class RewardedAdManager : IFullScreenAdListener
{
    private const string TAG = "RewardedAdManager";

    private readonly TimeSpan TIMEOUT;
    private NetworkRewardedAd? rewardedAd;
    private FullScreenAdEvents? events;
    private bool isLoading;
    private bool shouldShowAfterLoading;
    private bool isEarnedReward;
    private string rewardType = "";
    private double rewardAmount;
    private string rewardedAdUnitId;
    private Action<string, bool>? OnRewardedAdClosed;
    private Action<int>? OnRewardedAdFailed;
    private int flr_Value = -1;
    private DateTime _expireTime;
    private string loadedAdSourceName = "";

    public RewardedAdManager(string adUnitId)
    {
        rewardedAdUnitId = adUnitId;
        TIMEOUT = AdRefreshRate.ToLifetime(MediationSettings.rewardedVDRefreshRate, 60);
    }

    public bool IsLoading => isLoading;

    public void LoadRewardedVideoAd(string adUnitId, int floorIndex, Action<int>? onFailedToLoad)
    {
        if (!MediationSettings.adsPluginInitialized) return;
        if (rewardedAd != null)
        {
            if (IsRewardedVideoAdAvailable()) return;
            DestroyRewardedVideoAd();
        }
        if (isLoading)
        {
            DebugLog.Log(TAG + ": LoadRewardedVideoAd(): a load is already out for " + AdUnitNames.Describe(rewardedAdUnitId));
            return;
        }
        flr_Value = floorIndex;
        if (floorIndex >= 0) OnRewardedAdFailed = onFailedToLoad;
        rewardedAdUnitId = adUnitId;
        isLoading = true;
        NetworkRewardedAd.Load(adUnitId, (ad, error) => MainThread.Post(() => OnLoadResponse(ad, error)));
    }

    public bool IsRewardedVideoAdAvailable() =>
        rewardedAd != null && !isLoading && rewardedAd.CanShowAd() && WallClock.Now < _expireTime;

    public void ShowRewardedVideoAd(Action<string, bool>? onClosed)
    {
        if (!MediationSettings.adsPluginInitialized || !IsRewardedVideoAdAvailable()) return;
        isEarnedReward = false;
        OnRewardedAdClosed = onClosed;
        var ad = rewardedAd!;
        ad.Show(reward => MainThread.Post(() => OnUserEarnedReward(ad, reward)));
    }

    /// <summary>
    /// Shows an available video at once; otherwise, with <paramref name="showAfterLoading"/>, keeps the callback and
    /// shows the video as soon as a load brings one, starting that load unless one is already out.
    /// </summary>
    public void ShowRewardedVideoAd(Action<string, bool>? onClosed, bool showAfterLoading)
    {
        if (!MediationSettings.adsPluginInitialized) return;
        if (IsRewardedVideoAdAvailable())
        {
            ShowRewardedVideoAd(onClosed);
            return;
        }
        if (!showAfterLoading) return;
        OnRewardedAdClosed = onClosed;
        shouldShowAfterLoading = true;
        if (!isLoading) LoadRewardedVideoAd(rewardedAdUnitId, flr_Value, OnRewardedAdFailed);
    }

    public string getAdUnitId() => rewardedAdUnitId;

    public string getRewardType() => rewardType;

    public double getRewardAmount() => rewardAmount;

    public bool IsRewardedVideoAdLoading() => isLoading;

    public void DestroyRewardedVideoAd()
    {
        events?.Unregister();
        events = null;
        rewardedAd?.Destroy();
        rewardedAd = null;
    }

    private void OnLoadResponse(NetworkRewardedAd? ad, AdNetworkError? error)
    {
        isLoading = false;
        if (error != null || ad == null)
        {
            DebugLog.Log(TAG + ": failed to load " + AdUnitNames.Describe(rewardedAdUnitId) + ": " + error);
            shouldShowAfterLoading = false;
            OnRewardedAdFailed?.Invoke(flr_Value);
            return;
        }
        _expireTime = WallClock.Now + TIMEOUT;
        loadedAdSourceName = AdmobRevenue.SourceOf(ad.Response);
        rewardedAd = ad;
        events = new FullScreenAdEvents(ad, this);
        if (!shouldShowAfterLoading) return;
        shouldShowAfterLoading = false;
        ShowRewardedVideoAd(OnRewardedAdClosed);
    }

    private void OnUserEarnedReward(NetworkRewardedAd ad, AdReward reward)
    {
        if (ad != rewardedAd) return;
        isEarnedReward = true;
        rewardType = reward.Type;
        rewardAmount = reward.Amount;
        DebugLog.Log($"{TAG}: reward earned: {rewardType} {rewardAmount}");
    }

    void IFullScreenAdListener.OnAdClosed(NetworkFullScreenAd ad)
    {
        if (ad != rewardedAd) return;
        MediationSettings.shouldShowOpenAd = false;
        OnRewardedAdClosed?.Invoke(rewardedAdUnitId, isEarnedReward);
        AdsPlugin.Instance?.ResetInterAdCoolTime("");
        MediationSettings.canShowAlternativeAds = false;
        var closed = (NetworkRewardedAd)ad;
        AdNetworkSdk.QueueOnMainThread(() => DestroyClosedAd(closed));
    }

    /// <summary>Destroys the ad that closed; the slot may hold a newer ad by now, which stays.</summary>
    private void DestroyClosedAd(NetworkRewardedAd closed)
    {
        if (closed == rewardedAd) DestroyRewardedVideoAd();
        else closed.Destroy();
    }

    void IFullScreenAdListener.OnAdFailedToShow(NetworkFullScreenAd ad, AdNetworkError error)
    {
        if (ad != rewardedAd) return;
        DebugLog.Log(TAG + ": failed to show: " + error);
        LoadRewardedVideoAd(rewardedAdUnitId, flr_Value, OnRewardedAdFailed);
    }

    void IFullScreenAdListener.OnAdImpression(NetworkFullScreenAd ad) => MediationSettings.shouldShowOpenAd = false;

    void IFullScreenAdListener.OnAdClicked(NetworkFullScreenAd ad) => DebugLog.Log(TAG + ": clicked");

    void IFullScreenAdListener.OnAdOpened(NetworkFullScreenAd ad) => DebugLog.Log(TAG + ": opened");

    void IFullScreenAdListener.OnAdPaid(NetworkFullScreenAd ad, AdValue value) =>
        AdmobRevenue.Report(value, loadedAdSourceName, rewardedAdUnitId, "rewardedVideo");
}
