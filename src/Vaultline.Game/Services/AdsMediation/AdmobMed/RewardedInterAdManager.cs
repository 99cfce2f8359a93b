/*
 * Fills a single slot with a rewarded interstitial, shows it on request and reports the outcome
 * when it closes. LoadRewardedInterAd sends the request, and OnLoadResponse puts the ad in the
 * slot, starts its lifetime and registers the event handlers. ShowRewardedInterAd stores the close
 * callback; OnRewardEarned then records the reward that OnAdClosed hands to that callback.
 * Callbacks reach this state through main-thread posts, and the handlers that change the slot or
 * the reward first compare the ad with the held one, so late events of a replaced ad are dropped.
 */
using Vaultline.Engine;
using Vaultline.Platform.Ads.Network;

namespace Vaultline.Game.Services.AdsMediation.AdmobMed;

/// <summary>
/// One first-network rewarded interstitial: as the rewarded video's manager, except that its close callback also
/// hears the reward itself, and its close neither restarts the interstitial cool-downs nor touches the alternation
/// flag. The closed ad is destroyed in the next frame; an ad that fails to show is loaded again at once. SDK callbacks
/// run on the main thread.
/// </summary>
public sealed class RewardedInterAdManager : IFullScreenAdListener
{
    private const string TAG = "RewardedInterAdManager";

    private readonly TimeSpan TIMEOUT;
    private NetworkRewardedInterstitialAd? rewardedInterAd;
    private FullScreenAdEvents? events;
    /// <summary>
    /// Only OnRewardEarned writes this, and neither a load nor a show clears it. A close without a
    /// reward can therefore pass on an earlier one; isEarnedReward tells whether the current show
    /// earned it.
    /// </summary>
    private AdReward? interReward;
    private bool isLoading;
    private bool isEarnedReward;
    private string rewardedInterAdUnitId;
    private Action<int>? OnRewardedAdFailed;
    private int flr_Value = -1;
    private DateTime _expireTime;
    private Action<string, AdReward?, bool>? OnUserEarnedReward;
    private string loadedAdSourceName = "";

    public RewardedInterAdManager(string adUnitId)
    {
        rewardedInterAdUnitId = adUnitId;
        // Read once, so a later change of the refresh rate reaches only managers built after it.
        TIMEOUT = AdRefreshRate.ToLifetime(MediationSettings.rewardedInterRefreshRate, 60);
    }

    /// <summary>A manager for the rewarded-interstitial unit of the current mediation settings.</summary>
    public RewardedInterAdManager() : this(MediationSettings.rewardedInterstitialId)
    {
    }

    public bool IsLoading => isLoading;

    public void LoadRewardedInterAd(string adUnitId, int floorIndex, Action<int>? onFailedToLoad)
    {
        if (!MediationSettings.adsPluginInitialized) return;
        if (rewardedInterAd != null)
        {
            // A usable ad is kept and the new unit, floor and callback are ignored; an expired or
            // unshowable one is destroyed to make room.
            if (IsRewardedInterAdAvailable()) return;
            DestroyRewardedInterAd();
        }
        if (isLoading)
        {
            DebugLog.Log(TAG + ": LoadRewardedInterAd(): a load is already out for " + AdUnitNames.Describe(rewardedInterAdUnitId));
            return;
        }
        flr_Value = floorIndex;
        // A negative floor keeps the earlier failure callback but still replaces flr_Value: after
        // a load with floor 2 and then one with -1, a failure calls the floor 2 callback with -1.
        if (floorIndex >= 0) OnRewardedAdFailed = onFailedToLoad;
        rewardedInterAdUnitId = adUnitId;
        isLoading = true;
        NetworkRewardedInterstitialAd.Load(adUnitId, (ad, error) => MainThread.Post(() => OnLoadResponse(ad, error)));
    }

    /// <summary>
    /// An expired ad only stops counting as available; it stays in the slot until a load or a
    /// destroy removes it.
    /// </summary>
    public bool IsRewardedInterAdAvailable() =>
        rewardedInterAd != null && !isLoading && rewardedInterAd.CanShowAd() && WallClock.Now < _expireTime;

    public void ShowRewardedInterAd(Action<string, AdReward?, bool>? onClosed)
    {
        if (!MediationSettings.adsPluginInitialized || !IsRewardedInterAdAvailable()) return;
        isEarnedReward = false;
        OnUserEarnedReward = onClosed;
        var ad = rewardedInterAd!;
        // The lambda captures this ad, so a reward that arrives after the slot has changed fails
        // the comparison in OnRewardEarned.
        ad.Show(reward => MainThread.Post(() => OnRewardEarned(ad, reward)));
    }

    /// <summary>The earned reward's type; "" before a reward was earned.</summary>
    public string getRewardType() => interReward?.Type ?? "";

    /// <summary>The earned reward's amount; 0 before a reward was earned.</summary>
    public double getRewardAmount() => interReward?.Amount ?? 0;

    public string getAdUnitId() => rewardedInterAdUnitId;

    public bool IsRewardedInterAdLoading() => isLoading;

    public void DestroyRewardedInterAd()
    {
        isLoading = false;
        // Handlers come off before the ad is destroyed; events already posted still run, but find
        // the slot empty or refilled.
        events?.Unregister();
        events = null;
        rewardedInterAd?.Destroy();
        rewardedInterAd = null;
    }

    private void OnLoadResponse(NetworkRewardedInterstitialAd? ad, AdNetworkError? error)
    {
        // Cleared before the failure callback runs, so that callback can start the next load
        // without being refused as a second one.
        isLoading = false;
        isEarnedReward = false;
        if (error != null || ad == null)
        {
            DebugLog.Log(TAG + ": failed to load " + AdUnitNames.Describe(rewardedInterAdUnitId) + ": " + error);
            OnRewardedAdFailed?.Invoke(flr_Value);
            return;
        }
        _expireTime = WallClock.Now + TIMEOUT;
        loadedAdSourceName = AdmobRevenue.SourceOf(ad.Response);
        rewardedInterAd = ad;
        events = new FullScreenAdEvents(ad, this);
    }

    private void OnRewardEarned(NetworkRewardedInterstitialAd ad, AdReward reward)
    {
        if (ad != rewardedInterAd) return;
        isEarnedReward = true;
        interReward = reward;
    }

    void IFullScreenAdListener.OnAdClosed(NetworkFullScreenAd ad)
    {
        if (ad != rewardedInterAd) return;
        MediationSettings.shouldShowOpenAd = false;
        // Runs while the closed ad is still in the slot. The flag is read at this moment, so a
        // reward counts only if its post ran before this one.
        OnUserEarnedReward?.Invoke(rewardedInterAdUnitId, interReward, isEarnedReward);
        var closed = (NetworkRewardedInterstitialAd)ad;
        AdNetworkSdk.QueueOnMainThread(() => DestroyClosedAd(closed));
    }

    /// <summary>Destroys the ad that closed; the slot may hold a newer ad by now, which stays.</summary>
    private void DestroyClosedAd(NetworkRewardedInterstitialAd closed)
    {
        // The callback may have started a new load by now. Clearing the slot then would reset
        // isLoading or drop the newer ad, so only the closed ad is destroyed.
        if (closed == rewardedInterAd) DestroyRewardedInterAd();
        else closed.Destroy();
    }

    void IFullScreenAdListener.OnAdFailedToShow(NetworkFullScreenAd ad, AdNetworkError error)
    {
        if (ad != rewardedInterAd) return;
        DebugLog.Log(TAG + ": failed to show: " + error);
        isLoading = false;
        isEarnedReward = false;
        // Reuses the last unit, floor and failure callback; the load replaces the held ad only if
        // it is no longer available.
        LoadRewardedInterAd(rewardedInterAdUnitId, flr_Value, OnRewardedAdFailed);
    }

    void IFullScreenAdListener.OnAdOpened(NetworkFullScreenAd ad) => MediationSettings.shouldShowOpenAd = false;

    void IFullScreenAdListener.OnAdImpression(NetworkFullScreenAd ad) => MediationSettings.shouldShowOpenAd = false;

    void IFullScreenAdListener.OnAdClicked(NetworkFullScreenAd ad) => DebugLog.Log(TAG + ": clicked");

    void IFullScreenAdListener.OnAdPaid(NetworkFullScreenAd ad, AdValue value) =>
        AdmobRevenue.Report(value, loadedAdSourceName, rewardedInterAdUnitId, "rewardedInterstitial");
}
