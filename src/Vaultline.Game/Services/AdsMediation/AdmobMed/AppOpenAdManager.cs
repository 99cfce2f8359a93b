using Vaultline.Engine;
using Vaultline.Platform.Ads.Network;

namespace Vaultline.Game.Services.AdsMediation.AdmobMed;

/// <summary>
/// The first network's app-open ad, one per run (<see cref="Instance"/>, created on first use). The launch sequence
/// asks it to load and show on load, with a status callback that runs when the ad closes or fails to load; the
/// facade's time-out cancels the show and the callback. A loaded ad stays valid for four hours. A load asked for while
/// one is out is restarted, and the superseded response is destroyed when it arrives. The facade's launch screen
/// covers the screen while an ad that is to be shown on load is loading. SDK callbacks run on the main thread.
/// </summary>
public sealed class AppOpenAdManager : IFullScreenAdListener
{
    private const string TAG = "AppOpenAdManager";
    private static readonly TimeSpan Lifetime = TimeSpan.FromHours(4);
    private static AppOpenAdManager? instance;

    private DateTime _expireTime;
    private NetworkAppOpenAd? openAd;
    private FullScreenAdEvents? events;
    private string openAdUnitId = "";
    private bool isLoading;
    private bool isShowingAd;
    private Action? onAppOpenStatusChange;
    private string loadedAdSourceName = "";
    private int loadRequest;

    static AppOpenAdManager() => ResetForLaunch();

    public static AppOpenAdManager Instance => instance ??= new AppOpenAdManager();

    /// <summary>Starts a load, or shows a loaded ad at once; false while ads are off, an ad is on screen, or the unit is empty.</summary>
    public bool LoadAd(string adUnitId, bool showOnLoad, Action? onStatusChanged)
    {
        if (MediationSettings.hideAds || isShowingAd) return false;
        onAppOpenStatusChange = null;
        if (string.IsNullOrEmpty(adUnitId))
        {
            DebugLog.Log(TAG + ": LoadAd(): the ad unit is empty");
            return false;
        }
        openAdUnitId = adUnitId;
        if (openAd != null || isLoading)
        {
            if (IsAdAvailable())
            {
                DebugLog.Log(TAG + ": LoadAd(): an app-open ad is already available");
                if (showOnLoad) ShowAd();
                return true;
            }
            DestroyOpenAd();
        }
        CreateLoad(showOnLoad, onStatusChanged);
        return true;
    }

    public bool IsAdAvailable() => openAd != null && !isLoading && openAd.CanShowAd() && WallClock.Now < _expireTime;

    public void CancelOpenAdAfterTimeOut()
    {
        onAppOpenStatusChange = null;
        MediationSettings.shouldShowAppOpenOnLoad = false;
        AdCovers.Launch(false);
    }

    public void CancelOpenResponse() => onAppOpenStatusChange = null;

    public void DestroyOpenAd()
    {
        events?.Unregister();
        events = null;
        openAd?.Destroy();
        openAd = null;
        isLoading = false;
        loadRequest++;
        AdCovers.Launch(false);
        onAppOpenStatusChange = null;
    }

    private void CreateLoad(bool showOnLoad, Action? onStatusChanged)
    {
        MediationSettings.shouldShowAppOpenOnLoad = showOnLoad;
        onAppOpenStatusChange = onStatusChanged;
        AdCovers.Launch(showOnLoad);
        int request = ++loadRequest;
        NetworkAppOpenAd.Load(openAdUnitId, (ad, error) => MainThread.Post(() => OnLoadResponse(request, ad, error)));
        isLoading = true;
    }

    private void OnLoadResponse(int request, NetworkAppOpenAd? ad, AdNetworkError? error)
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
            DebugLog.Log(TAG + ": failed to load " + AdUnitNames.Describe(openAdUnitId) + ": " + error);
            AdCovers.Launch(false);
            MediationSettings.shouldShowAppOpenOnLoad = false;
            onAppOpenStatusChange?.Invoke();
            return;
        }
        _expireTime = WallClock.Now + Lifetime;
        loadedAdSourceName = AdmobRevenue.SourceOf(ad.Response);
        openAd = ad;
        events = new FullScreenAdEvents(ad, this);
        if (!MediationSettings.shouldShowAppOpenOnLoad)
        {
            AdCovers.Launch(false);
            return;
        }
        ShowAd();
        MediationSettings.shouldShowAppOpenOnLoad = false;
    }

    private void ShowAd()
    {
        if (MediationSettings.hideAds || isShowingAd || openAd == null) return;
        isShowingAd = true;
        openAd.Show();
    }

    void IFullScreenAdListener.OnAdOpened(NetworkFullScreenAd ad)
    {
        if (ad != openAd) return;
        MediationSettings.RestrictInterAdAfterOpenAd = MediationRemoteSettings.default_RestrictInterAdAfterOpenAd;
        isShowingAd = true;
    }

    void IFullScreenAdListener.OnAdClosed(NetworkFullScreenAd ad)
    {
        if (ad != openAd) return;
        isShowingAd = false;
        MediationSettings.shouldShowAppOpenOnLoad = false;
        MediationSettings.shouldShowOpenAd = false;
        MediationSettings.RestrictInterAdAfterOpenAd = MediationRemoteSettings.default_RestrictInterAdAfterOpenAd;
        AdCovers.Launch(false);
        onAppOpenStatusChange?.Invoke();
        DestroyOpenAd();
    }

    void IFullScreenAdListener.OnAdFailedToShow(NetworkFullScreenAd ad, AdNetworkError error)
    {
        if (ad != openAd) return;
        DebugLog.Log(TAG + ": failed to show: " + error);
        isShowingAd = false;
        AdCovers.Launch(false);
    }

    void IFullScreenAdListener.OnAdImpression(NetworkFullScreenAd ad) => MediationSettings.shouldShowOpenAd = false;

    void IFullScreenAdListener.OnAdClicked(NetworkFullScreenAd ad) => DebugLog.Log(TAG + ": clicked");

    void IFullScreenAdListener.OnAdPaid(NetworkFullScreenAd ad, AdValue value) =>
        AdmobRevenue.Report(value, loadedAdSourceName, openAdUnitId, "appOpen");

    private static void ResetForLaunch() => instance = null;
}
