using Vaultline.Engine;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Services.AdsMediation.MaxAdsMed;

/// <summary>
/// The second ad network's back end, beside the ad facade for the whole run. <see cref="InitMax"/> starts the mediation
/// SDK with the five ad units and runs its completion once, when the SDK reports or after 5 s, whichever comes first.
/// It then serves one banner, one medium rectangle, one interstitial and one rewarded unit, read from the settings at
/// each use; each format's SDK events are registered on first use and stay for the run. A reward is passed to the
/// game in the frame update after the SDK reports it. Every SDK event is handled on the main thread: one that the SDK
/// delivers elsewhere is handed over first.
/// </summary>
public sealed partial class MaxAdsPlugin : Behaviour
{
    private const float InitTimeoutSeconds = 5f;

    public static MaxAdsPlugin? instance;

    private Action<string>? onInterAdDissmissEvent;
    private Action<string, bool>? onRewardedAdRewardAction;
    /// <summary>Cover shown while the launch app-open ad is about to be shown.</summary>
    public SceneObject? LoadingScreen;
    private Action? onPluginInittt;
    private bool onceinitsuccessful;
    public bool isBannerInitlize { get; private set; }
    public bool isMrecInit { get; private set; }
    private bool canGivereward;
    private int retryAttempt;
    private bool isInterstitialInit;
    private int retryAttempt_rewarded;
    private bool isRwdInit;

    static MaxAdsPlugin() => ResetForLaunch();

    public override void Awake()
    {
        if (instance == null) instance = this;
    }

    public void InitMax(Action? onInitialized)
    {
        DebugLog.Log("MaxAdsPlugin: init called  ");
        GameplayAnalytics.DesignEvent("AdsPlugin:MaxAds:initCalled");
        onPluginInittt = onInitialized;
        AdMediationSdk.Initialized += OnSdkInitialized;
        AdMediationSdk.SetSdkKey(MediationSettings.Max_Sdk_Key);
        AdMediationSdk.InitializeSdk(
            MediationSettings.Max_AppOpenAdUnitId,
            MediationSettings.Max_adUnitId_Interstitial,
            MediationSettings.Max_adUnitId_Rewarded,
            MediationSettings.Max_rectAdUnitId,
            MediationSettings.Max_bannerAdUnitId);
        Invoke(nameof(callcallback), InitTimeoutSeconds);
    }

    /// <summary>Runs the start's completion, once per run, whichever of the SDK report and the time-out comes first.</summary>
    public void callcallback()
    {
        if (onceinitsuccessful) return;
        onceinitsuccessful = true;
        DebugLog.Log("MaxAdsPlugin:  init callback" + onPluginInittt);
        onPluginInittt?.Invoke();
    }

    public void LaunchTestSuit() => AdMediationSdk.ShowMediationDebugger();

    public override void Update()
    {
        if (!canGivereward) return;
        DebugLog.Log("RV Update give reward");
        canGivereward = false;
        if (onRewardedAdRewardAction != null)
        {
            DebugLog.Log("RV Update give reward onRewardedAdRewardAction !=null");
            onRewardedAdRewardAction("", true);
        }
        AdsPlugin.Instance?.ResetInterAdCoolTime("");
    }

    private void OnSdkInitialized()
    {
        if (HandOver(OnSdkInitialized)) return;
        MediationSettings.maxPluginInitialized = true;
        DebugLog.Log("MaxAdsPlugin: Initiliazed plugin succesfull");
        GameplayAnalytics.DesignEvent("AdsPlugin:MaxAds:initSuccess");
        callcallback();
    }

    /// <summary>True when called off the main thread: the handler then runs again on the main thread, in the next frame.</summary>
    private static bool HandOver(Action handler)
    {
        if (MainThread.IsMainThread) return false;
        MainThread.Post(handler);
        return true;
    }

    private static bool SdkReady => AdMediationSdk.IsInitialized;

    private static void LogEvent(string name, string detail) => DebugLog.Log("MaxAdsPlugin: " + name + "  " + detail);

    private static void ResetForLaunch() => instance = null;
}
