/*
 * Loads and shows an app-open ad, with control passing through SDK events. LoadAd either shows the
 * ad already held or has CreateOpenAd request one; the answer then arrives in OnAppOpenLoadedEvent
 * or OnAppOpenLoadFailedEvent. Whether a loaded ad is shown is decided on arrival, from the shared
 * flag MediationSettings.shouldShowAppOpenOnLoad, so a caller can still withdraw the show while
 * the request is pending. The cover is the LoadingScreen of the MaxAdsPlugin instance.
 */
using Vaultline.Engine;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Services.AdsMediation.MaxAdsMed;

/// <summary>
/// The second network's launch app-open ad, one per run (<see cref="Instance"/>, created on first use). States:
/// idle, loading, loaded (valid for four hours), showing, and idle again after it closes or fails to display. The
/// status callback runs when the ad closes or fails to load (not when it fails to display: the launch sequence's wait
/// then runs out). Its SDK events are registered on the first load and handled on the main thread.
/// </summary>
public sealed class MaxAppOpenAdManager
{
    private const string TAG = "MaxAppOpenAdManager";
    private static readonly TimeSpan Lifetime = TimeSpan.FromHours(4);
    private static MaxAppOpenAdManager? instance;

    /// <summary>
    /// Written only when a load succeeds. Until then it is DateTime.MinValue, so no ad counts as
    /// valid.
    /// </summary>
    private DateTime _expireTime;
    private bool isLoading;
    private bool isShowingAd;
    private Action? onAppOpenStatusChange;
    private bool isInitlized;

    static MaxAppOpenAdManager() => ResetForLaunch();

    public static MaxAppOpenAdManager Instance => instance ??= new MaxAppOpenAdManager();

    /// <summary>
    /// Needs no pending load, an SDK that reports the unit ready, and an unexpired ad. The
    /// comparison is strict: an ad loaded at 10:00 is available at 13:59 and no longer at 14:00.
    /// </summary>
    public bool IsAdAvailable()
    {
        if (isLoading || !AdMediationSdk.IsAppOpenAdReady(MediationSettings.Max_AppOpenAdUnitId)) return false;
        return WallClock.Now < _expireTime;
    }

    /// <summary>Starts a load, or shows a loaded ad at once; false while ads are off, an ad is showing, or the unit is empty.</summary>
    public bool LoadAd(bool ShowOnLoad, Action? AppOpenStatusChange)
    {
        DebugLog.Log(TAG + ":- LoadAd()");
        if (MediationSettings.hideAds || isShowingAd) return false;
        // Registered once only: a second subscription would run every handler twice per event.
        if (!isInitlized) RegisterEvents();
        string unit = MediationSettings.Max_AppOpenAdUnitId;
        if (string.IsNullOrEmpty(unit))
        {
            DebugLog.Log(TAG + ":- LoadAd(): Ad Id could not be empty adunit= " + AdUnitNames.Describe(unit) + " =");
            return false;
        }
        // Drops the callback of an earlier call; only CreateOpenAd stores a new one.
        onAppOpenStatusChange = null;
        if (IsAdAvailable())
        {
            DebugLog.Log(TAG + ":- LoadAd(): OpenAd alreadyavailable");
            if (ShowOnLoad) ShowOpenAdAfterLoad();
            return true;
        }
        CreateOpenAd(ShowOnLoad, AppOpenStatusChange);
        return true;
    }

    public void CreateOpenAd(bool ShowOnLoad, Action? AppOpenStatusChange)
    {
        DebugLog.LogFormat("{0}:- CreateOpenAd(showonLoad: {1})", TAG, ShowOnLoad);
        MediationSettings.shouldShowAppOpenOnLoad = ShowOnLoad;
        onAppOpenStatusChange = AppOpenStatusChange;
        AdMediationSdk.LoadAppOpenAd(MediationSettings.Max_AppOpenAdUnitId);
        isLoading = true;
    }

    /// <summary>
    /// Does not check that an ad is ready: LoadAd and the loaded event call it only once one is. A
    /// refusal lowers the cover, which the loaded event has just raised.
    /// </summary>
    public bool ShowOpenAdAfterLoad()
    {
        DebugLog.Log(TAG + ":- ShowOpenAdAfterLoad()");
        if (MediationSettings.hideAds || isShowingAd)
        {
            Cover(false);
            return false;
        }
        // Set before the SDK call, so that a display failure reported during that call clears it
        // last and does not leave it stuck at true.
        isShowingAd = true;
        AdMediationSdk.ShowAppOpenAd(MediationSettings.Max_AppOpenAdUnitId);
        return true;
    }

    /// <summary>
    /// The SDK request itself keeps running. An ad that arrives later finds the flag cleared, is
    /// kept unshown, and can serve a later LoadAd until it expires.
    /// </summary>
    public void CancelOpenAdAfterTimeOut()
    {
        MediationSettings.shouldShowAppOpenOnLoad = false;
        Cover(false);
        onAppOpenStatusChange = null;
    }

    /// <summary>
    /// Silences only the callback; a pending ad is still shown on arrival if that was asked for.
    /// </summary>
    public void CancelOpenResponse() => onAppOpenStatusChange = null;

    private void RegisterEvents()
    {
        var events = AdMediationSdk.AppOpen;
        events.Hidden += OnAppOpenDismissedEvent;
        events.Loaded += OnAppOpenLoadedEvent;
        events.LoadFailed += OnAppOpenLoadFailedEvent;
        events.DisplayFailed += OnAppOpenDisplayFailedEvent;
        events.RevenuePaid += OnAppOpenRevenuePaidEvent;
        isInitlized = true;
    }

    private void OnAppOpenLoadedEvent(string unit, MediationAdInfo info)
    {
        if (HandOver(() => OnAppOpenLoadedEvent(unit, info))) return;
        isLoading = false;
        _expireTime = WallClock.Now + Lifetime;
        if (!MediationSettings.shouldShowAppOpenOnLoad)
        {
            Cover(false);
            return;
        }
        Cover(true);
        // The request to show is used up here, so a later load does not inherit it.
        MediationSettings.shouldShowAppOpenOnLoad = false;
        ShowOpenAdAfterLoad();
    }

    private void OnAppOpenLoadFailedEvent(string unit, MediationError error)
    {
        if (HandOver(() => OnAppOpenLoadFailedEvent(unit, error))) return;
        isLoading = false;
        DebugLog.Log(TAG + ":- OnAppOpenLoadFailedEvent " + error);
        Cover(false);
        // Cleared before the callback, which may start a new load that sets the flag again.
        MediationSettings.shouldShowAppOpenOnLoad = false;
        onAppOpenStatusChange?.Invoke();
    }

    private void OnAppOpenDisplayFailedEvent(string unit, MediationError error, MediationAdInfo info)
    {
        if (HandOver(() => OnAppOpenDisplayFailedEvent(unit, error, info))) return;
        DebugLog.Log(TAG + ":- OnAppOpenDisplayFailedEvent " + error);
        isShowingAd = false;
        Cover(false);
    }

    private void OnAppOpenDismissedEvent(string unit, MediationAdInfo info)
    {
        if (HandOver(() => OnAppOpenDismissedEvent(unit, info))) return;
        DebugLog.Log(TAG + ":- HandleAdDidDismissFullScreenContent() Closed app open ad");
        // Must precede the callback, because LoadAd returns false while this is true.
        isShowingAd = false;
        MediationSettings.shouldShowAppOpenOnLoad = false;
        MediationSettings.shouldShowOpenAd = false;
        MediationSettings.RestrictInterAdAfterOpenAd = MediationRemoteSettings.default_RestrictInterAdAfterOpenAd;
        onAppOpenStatusChange?.Invoke();
        Cover(false);
    }

    private void OnAppOpenRevenuePaidEvent(string unit, MediationAdInfo info)
    {
        if (HandOver(() => OnAppOpenRevenuePaidEvent(unit, info))) return;
        MaxAdsPlugin.ReportImpression(info, withPlacement: false, TAG + ":- OnAdRevenuePaidEvent:  ");
    }

    private static void Cover(bool shown) => AdCovers.Set(MaxAdsPlugin.instance?.LoadingScreen, shown);

    /// <summary>
    /// Off the main thread it posts the handler and returns true, so the caller stops at once; the
    /// posted run gets false and does the work. State is therefore changed on the main thread only.
    /// </summary>
    private static bool HandOver(Action handler)
    {
        if (MainThread.IsMainThread) return false;
        MainThread.Post(handler);
        return true;
    }

    private static void ResetForLaunch() => instance = null;
}
