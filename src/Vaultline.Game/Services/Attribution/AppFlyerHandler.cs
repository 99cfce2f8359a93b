using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.RemoteConfig;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Ads.Network;
using Vaultline.Platform.Attribution;

namespace Vaultline.Game.Services.Attribution;

/// <summary>
/// Starts the install-attribution SDK once per run and reports every paid ad impression of both networks to its
/// ad-revenue extension while the remote switch "rq_RepoprtAppFlyer" is on. The first instance registers itself and
/// is kept across scene loads; a later one stays where it is and does nothing. Its first frame starts the SDK and
/// subscribes to the ad facade's two revenue events; the SDK's start answer is handed to the main thread and starts
/// the revenue extension. The switch is true until the remote-configuration read-back sets it.
/// </summary>
public sealed class AppFlyerHandler : Behaviour
{
    public static AppFlyerHandler? instance;
    public static string remoteKey_RepoprtAppFlyer = "";
    public static bool isEventRegistered;

    /// <summary>The attribution SDK's developer key, set by the scene from <see cref="AttributionSettings.DevKey"/>.</summary>
    public string devkey = "";
    public bool default_canRepoprtAppFlyerLogs = true;

    static AppFlyerHandler() => ResetForLaunch();

    public override void Awake()
    {
        if (instance.IsAlive()) return;
        instance = this;
        SceneObject.KeepAcrossLoads(SceneObject);
    }

    public override void Start()
    {
        if (isEventRegistered) return;
        isEventRegistered = true;
        AttributionSdk.OnRequestResponse += OnRequestResponse;
        AttributionSdk.Initialize(devkey, null, this);
        AttributionSdk.Start();
        var ads = AdsPlugin.Instance;
        if (ads == null) return;
        ads.MaxRevenueEvent += maxAdsRevenueEvent;
        ads.AdmobRevenueEvent += admobRevenueEvent;
    }

    public void setDefaultValues(Dictionary<string, object> defaults)
    {
        DebugLog.Log("setting defult values");
        defaults[remoteKey_RepoprtAppFlyer] = default_canRepoprtAppFlyerLogs;
    }

    public void UpdateValuesAfterFirebsae()
    {
        DebugLog.Log("UpdateValuesAfterFirebsae");
        default_canRepoprtAppFlyerLogs = RemoteValues.Bool(remoteKey_RepoprtAppFlyer);
    }

    public void admobRevenueEvent(AdValue adValue, string adSourceName, string adUnitId, string format)
    {
        if (!CanReport()) return;
        AttributionAdRevenue.LogAdRevenue(adSourceName, AdRevenueMediationNetwork.AdNetwork, adValue.ValueMicros / 1_000_000d,
            adValue.CurrencyCode, Parameters(adUnitId, format));
    }

    public void maxAdsRevenueEvent(MediationAdInfo adInfo)
    {
        if (!CanReport()) return;
        AttributionAdRevenue.LogAdRevenue(adInfo.NetworkName, AdRevenueMediationNetwork.AdMediation, adInfo.Revenue, "USD",
            Parameters(adInfo.AdUnitIdentifier, adInfo.AdFormat));
    }

    private static void OnRequestResponse(AttributionRequestResponse response) => MainThread.Post(() =>
    {
        DebugLog.Log($"AppFlyerHandler: request response {response.StatusCode} {response.Description}");
        AttributionAdRevenue.Start();
    });

    private bool CanReport() =>
        default_canRepoprtAppFlyerLogs && AttributionSdk.IsInitialized && !MediationRemoteSettings.pluginLogsEnabled;

    private static Dictionary<string, string> Parameters(string adUnit, string adType) => new()
    {
        ["ad_unit"] = adUnit,
        ["ad_type"] = adType,
    };

    private static void ResetForLaunch()
    {
        instance = null;
        remoteKey_RepoprtAppFlyer = MediationRemoteSettings.GameKeyPrefix + "RepoprtAppFlyer";
        isEventRegistered = false;
    }
}
