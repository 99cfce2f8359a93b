using Vaultline.Engine;
using Vaultline.Platform.Ads.Network;

namespace Vaultline.Game.Services.AdsMediation.AdmobMed;

/// <summary>
/// One first-network interstitial slot (the video or the static one): loads an ad for a unit, holds it until its
/// lifetime (the interstitial refresh rate) runs out, shows it with a close callback, and destroys it after it closes
/// or fails to show; the next preload loads a new one. A load asked for while one is out is restarted; the superseded
/// response is destroyed when it arrives, so the slot never holds two ads. Every SDK callback is handled on the main
/// thread. Created once by the back end and reused.
/// </summary>
public sealed class InterstitialAdManager : IFullScreenAdListener
{
    private const string TAG = "InterstitialAdManager";

    private readonly TimeSpan TIMEOUT;
    private NetworkInterstitialAd? interstitialAd;
    private FullScreenAdEvents? events;
    private bool isLoading;
    private bool shouldShowAfterLoading;
    private bool isShowingAd;
    private string interstitialAdUnitId;
    private Action<string>? onAdCloseAction;
    private Action<int>? onAdFailedToLoadAction;
    private int flr_Value = -1;
    private DateTime _expireTime;
    private string loadedAdSourceName = "";
    private int loadRequest;

    public InterstitialAdManager(string adUnitId)
    {
        interstitialAdUnitId = adUnitId;
        TIMEOUT = AdRefreshRate.ToLifetime(MediationSettings.interstitialRefreshRate, 60);
    }

    public void LoadInterstitialAd(string adUnitId, int floorIndex, Action<int>? onFailedToLoad)
    {
        if (!CanServe()) return;
        onAdFailedToLoadAction = onFailedToLoad;
        flr_Value = floorIndex;
        if (interstitialAd != null || isLoading)
        {
            if (isShowingAd)
            {
                DebugLog.Log(TAG + ": LoadInterstitialAd(): the ad is visible");
                return;
            }
            if (IsInterstitialAdLoaded())
            {
                isLoading = false;
                return;
            }
            DestroyInterstitialAd();
        }
        interstitialAdUnitId = adUnitId;
        CreateLoad();
    }

    public string getAdUnitId() => interstitialAdUnitId;

    public bool IsInterstitialAdLoading() => isLoading;

    /// <summary>Asks the next successful load to show its ad at once, with the close callback of the last show.</summary>
    public void ShouldShowAfterLoading(bool show) => shouldShowAfterLoading = show;

    public bool IsInterstitialAdLoaded() => interstitialAd != null && interstitialAd.CanShowAd() && WallClock.Now < _expireTime;

    public void ShowInterstitialAd(Action<string>? onClose)
    {
        if (!CanServe()) return;
        if (interstitialAd != null)
        {
            if (!IsInterstitialAdLoaded()) return;
            onAdCloseAction = onClose;
            interstitialAd.Show();
            return;
        }
        if (!isLoading) CreateLoad();
    }

    public void DestroyInterstitialAd()
    {
        onAdCloseAction = null;
        isShowingAd = false;
        isLoading = false;
        shouldShowAfterLoading = false;
        events?.Unregister();
        events = null;
        interstitialAd?.Destroy();
        interstitialAd = null;
        loadRequest++;
    }

    private static bool CanServe() => MediationSettings.adsPluginInitialized && !MediationSettings.hideAds;

    private void CreateLoad()
    {
        isLoading = true;
        shouldShowAfterLoading = false;
        int request = ++loadRequest;
        NetworkInterstitialAd.Load(interstitialAdUnitId, (ad, error) => MainThread.Post(() => OnLoadResponse(request, ad, error)));
    }

    private void OnLoadResponse(int request, NetworkInterstitialAd? ad, AdNetworkError? error)
    {
        if (request != loadRequest)
        {
            ad?.Destroy();
            DebugLog.Log(TAG + ": a superseded load response was dropped");
            return;
        }
        isLoading = false;
        if (error != null || ad == null)
        {
            DebugLog.Log(TAG + ": failed to load " + AdUnitNames.Describe(interstitialAdUnitId) + ": " + error);
            shouldShowAfterLoading = false;
            onAdFailedToLoadAction?.Invoke(flr_Value);
            return;
        }
        _expireTime = WallClock.Now + TIMEOUT;
        loadedAdSourceName = AdmobRevenue.SourceOf(ad.Response);
        interstitialAd = ad;
        events = new FullScreenAdEvents(ad, this);
        if (!shouldShowAfterLoading) return;
        shouldShowAfterLoading = false;
        ShowInterstitialAd(onAdCloseAction);
    }

    void IFullScreenAdListener.OnAdOpened(NetworkFullScreenAd ad)
    {
        if (ad != interstitialAd) return;
        AdCovers.Gameplay(false);
        shouldShowAfterLoading = false;
        isShowingAd = true;
        MediationSettings.shouldShowOpenAd = false;
    }

    void IFullScreenAdListener.OnAdImpression(NetworkFullScreenAd ad) => MediationSettings.shouldShowOpenAd = false;

    void IFullScreenAdListener.OnAdClicked(NetworkFullScreenAd ad) => MediationSettings.shouldShowOpenAd = false;

    void IFullScreenAdListener.OnAdClosed(NetworkFullScreenAd ad)
    {
        if (ad != interstitialAd) return;
        isShowingAd = false;
        isLoading = false;
        shouldShowAfterLoading = false;
        MediationSettings.shouldShowOpenAd = false;
        onAdCloseAction?.Invoke(interstitialAdUnitId);
        DestroyInterstitialAd();
    }

    void IFullScreenAdListener.OnAdFailedToShow(NetworkFullScreenAd ad, AdNetworkError error)
    {
        if (ad != interstitialAd) return;
        AdCovers.Gameplay(false);
        DebugLog.Log(TAG + ": failed to show: " + error);
        isShowingAd = false;
        isLoading = false;
        shouldShowAfterLoading = false;
        onAdCloseAction?.Invoke(interstitialAdUnitId);
        DestroyInterstitialAd();
    }

    void IFullScreenAdListener.OnAdPaid(NetworkFullScreenAd ad, AdValue value) =>
        AdmobRevenue.Report(value, loadedAdSourceName, interstitialAdUnitId, "interstitial");
}
