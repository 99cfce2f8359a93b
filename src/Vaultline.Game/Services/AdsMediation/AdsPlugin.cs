using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation.AdmobMed;
using Vaultline.Game.Services.AdsMediation.MaxAdsMed;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Ads.Network;

namespace Vaultline.Game.Services.AdsMediation;

/// <summary>
/// The ad facade: the only way game code reaches ads. It lives on an object of the "SplashScreen" scene that is kept
/// across every later load; the first facade registers itself and a later copy destroys its own object. It runs the
/// ad start-up once per run (<see cref="InitiliazePlugin"/>), routes every request to the back end of the network
/// chosen for the format (falling back to the first network while the second has not started), applies the
/// interstitial policy and runs the in-gameplay ad timer. Requests that cannot be served are dropped silently.
/// Main thread only.
/// </summary>
public sealed partial class AdsPlugin : Behaviour
{
    public const string pluginVersion = "v2.1.3";

    private static AdsPlugin? _instance;

    /// <summary>A start-up flag of the facade that no step sets or reads: it stays false for the whole run.</summary>
    public static bool isInitlizeCalled;

    public SceneObject? AdmobPlugin;
    public SceneObject? MaxPlugin;
    /// <summary>Shown by the first network's app-open manager while a launch app-open ad that is to be shown loads.</summary>
    public SceneObject? LoadingScreen;
    /// <summary>The gameplay ad timer's "Ad in {0}" label.</summary>
    public Text? AdCounterText;
    /// <summary>The cover before an interstitial and before the timed gameplay ad.</summary>
    public SceneObject? GameplayAdLoadingScreen;
    /// <summary>Run once by the first network's back end when its SDK reports its start.</summary>
    public readonly WiredEvent onPluginInitialized = new();
    /// <summary>Handed to the launch app-open ad as its status callback.</summary>
    public readonly WiredEvent onAppOpenStatusChanged = new();

    /// <summary>Raised by the first network's ad managers at every paid event: ad value, ad source, ad unit, format text.</summary>
    public event Action<AdValue, string, string, string>? AdmobRevenueEvent;

    /// <summary>Raised by the second network's back end at every paid impression.</summary>
    public event Action<MediationAdInfo>? MaxRevenueEvent;

    static AdsPlugin() => ResetForLaunch();

    /// <summary>The facade; when none is registered, the first one in the loaded scenes, which is then kept across loads. Null when there is none.</summary>
    public static AdsPlugin? Instance => KeptInstance.Get(ref _instance);

    public override void Awake()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        _instance = this;
        SceneObject.KeepAcrossLoads(SceneObject);
    }

    internal void RaiseAdmobRevenue(AdValue value, string adSourceName, string adUnitId, string format) =>
        AdmobRevenueEvent?.Invoke(value, adSourceName, adUnitId, format);

    internal void RaiseMaxRevenue(MediationAdInfo info) => MaxRevenueEvent?.Invoke(info);

    private static AdmobMediationWrapper? Admob => AdmobMediationWrapper.Instance;

    private static MaxAdsPlugin? Max => MaxAdsPlugin.instance.IsAlive() ? MaxAdsPlugin.instance : null;

    /// <summary>Which back end serves a format now: the chosen one, or the first network while the second has not started.</summary>
    private static AdsMedaitionType? Route(AdsMedaitionType chosen) => chosen switch
    {
        AdsMedaitionType.Max when MediationSettings.maxPluginInitialized && Max != null => AdsMedaitionType.Max,
        AdsMedaitionType.Max when MediationSettings.adsPluginInitialized => AdsMedaitionType.Admob,
        AdsMedaitionType.Admob => AdsMedaitionType.Admob,
        _ => null,
    };

    private static void ResetForLaunch()
    {
        _instance = null;
        isInitlizeCalled = false;
    }
}
