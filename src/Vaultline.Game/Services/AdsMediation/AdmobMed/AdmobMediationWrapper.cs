using Vaultline.Engine;
using Vaultline.Platform.Ads.Network;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Services.AdsMediation.AdmobMed;

/// <summary>
/// The first ad network's back end, beside the ad facade for the whole run: it starts the SDK, holds one manager per
/// ad slot (banner, rectangle, video and static interstitial, rewarded video, rewarded interstitial), sizes the
/// adaptive banner, walks the floor lists of formats in floor mode and covers the screen for a second before every
/// interstitial. Its load, show and availability operations do nothing until the SDK has reported its start, and
/// (except the rewarded ones) while ads are switched off. The first instance registers itself; a later one destroys
/// its own object. Every SDK callback is handled on the main thread.
/// </summary>
public sealed partial class AdmobMediationWrapper : Behaviour
{
    private static AdmobMediationWrapper? _instance;

    public float adaptiveBannerAdWidthInDPI;
    private BannerAdManager? bannerAd;
    private BannerAdManager? rectAd;
    private RewardedAdManager? loadedRewardedAd;
    private RewardedInterAdManager? loadedRewardedInterAd;
    private InterstitialAdManager? loadedInterAd;
    private InterstitialAdManager? loadedStaticAd;
    private Action? onSDKInitAction;

    static AdmobMediationWrapper() => ResetForLaunch();

    /// <summary>The registered back end; when none is, the first one in the loaded scenes, which is then kept across loads.</summary>
    public static AdmobMediationWrapper? Instance => KeptInstance.Get(ref _instance);

    public override void Awake()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        _instance = this;
    }

    public void InitiliazePlugin(Action? onInitialized) => StartSdk(onInitialized, withoutAdapters: false);

    /// <summary>The start used when the second network started first: the SDK's mediation adapters stay off.</summary>
    public void InitiliazePluginwhenMax(Action? onInitialized) => StartSdk(onInitialized, withoutAdapters: true);

    public override void OnApplicationPause(bool paused)
    {
        if (!MediationSettings.adsPluginInitialized || MediationSettings.hideAds) return;
        if (paused) DebugLog.Log("AdsPlugin: OnApplicationPause: paused");
        else DebugLog.Log("AdsPlugin: OnApplicationPause: resumed, shouldShowOpenAd " + MediationSettings.shouldShowOpenAd);
    }

    /// <summary>A new game orientation: the banner and rectangle are dropped and the banner width recomputed; the positions are not used.</summary>
    public void ChangeGamePlayOrientation(int orientation, int bannerPosition, int rectPosition)
    {
        if (orientation == MediationSettings.appOrientation) return;
        MediationSettings.appOrientation = orientation;
        MediationSettings.isOrientationChanged = !MediationSettings.isOrientationChanged;
        DestroyBannerAd();
        DestroyRectAd();
        adaptiveBannerAdWidthInDPI = getAdaptiveBannerCustomWidth();
    }

    private void StartSdk(Action? onInitialized, bool withoutAdapters)
    {
        GameplayAnalytics.DesignEvent("AdsPlugin:Admob:initCalled");
        adaptiveBannerAdWidthInDPI = getAdaptiveBannerCustomWidth();
        onSDKInitAction = onInitialized;
        if (withoutAdapters) AdNetworkSdk.DisableMediationInitialization();
        AdNetworkSdk.Initialize(status => MainThread.Post(() => HandlePluginInitCompleteAction(status)));
    }

    private void HandlePluginInitCompleteAction(AdNetworkInitStatus status)
    {
        GameplayAnalytics.DesignEvent("AdsPlugin:Admob:initSuccess");
        MediationSettings.adsPluginInitialized = true;
        onSDKInitAction?.Invoke();
        if (!MediationRemoteSettings.pluginLogsEnabled) return;
        foreach (var (adapter, state) in status.Adapters)
            DebugLog.Log("Adapter: " + adapter + (state == AdapterState.Ready ? " is initialized." : " not ready."));
    }

    private static bool CanServe(bool honoursAdsOff) =>
        MediationSettings.adsPluginInitialized && !(honoursAdsOff && MediationSettings.hideAds);

    /// <summary>Entry <paramref name="index"/> of a floor list; an index outside the list, or an empty entry, is logged as missing.</summary>
    private static bool FloorEntry(string[]? list, int index, string operation, out string unit)
    {
        unit = list != null && index >= 0 && index < list.Length ? list[index] ?? "" : "";
        if (unit.Length > 0) return true;
        DebugLog.LogFormat("AdsPlugin: {0}: no ad unit at floor index {1}; nothing requested", operation, index);
        return false;
    }

    private static void ResetForLaunch() => _instance = null;
}
