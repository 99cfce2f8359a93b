using Vaultline.Engine;

namespace Vaultline.Platform.Ads.Mediation;

/// <summary>
/// Stand-in for the second network's ad mediation SDK: an SDK key and a start with the ad units, after which it
/// reports initialised (after <c>mediationInitDelay</c> of <c>ads.json</c>, later than the game waits when so
/// configured, or never), then banners and rectangles by ad unit and position code, interstitials, rewarded and
/// app-open ads by ad unit, and the mediation debugger. Every ad operation before the start report is refused with a
/// warning. Callbacks (<see cref="Initialized"/> and the per-format <see cref="MediationAdEvents"/>) are queued for the
/// main thread unless <c>ads.json</c> marks their kind for background delivery. The key is checked for its form and
/// never written anywhere. Everything starts afresh at every launch.
/// </summary>
public static partial class AdMediationSdk
{
    /// <summary>The name under which this mediation platform reports to analytics.</summary>
    public const string PlatformName = "VaultlineMediation";

    private const int SdkKeyLength = 86;
    private static string sdkKey = "";
    private static bool starting;

    static AdMediationSdk() => ResetForLaunch();

    public static event Action? Initialized;

    /// <summary>Scripts and read-back for tests.</summary>
    public static AdStandInControl Test { get; private set; } = null!;

    public static bool IsInitialized { get; private set; }

    /// <summary>The ad units the SDK was started with.</summary>
    public static IReadOnlyList<string> StartedAdUnits { get; private set; } = [];

    public static MediationAdEvents Banners { get; private set; } = null!;
    public static MediationAdEvents MRecs { get; private set; } = null!;
    public static MediationAdEvents Interstitials { get; private set; } = null!;
    public static MediationAdEvents Rewarded { get; private set; } = null!;
    public static MediationAdEvents AppOpen { get; private set; } = null!;

    public static void SetSdkKey(string key)
    {
        sdkKey = key ?? "";
        if (!IsWellFormedKey(sdkKey)) Log.Warning($"Ad mediation SDK: the SDK key is not {SdkKeyLength} letters, digits, '_' or '-'");
    }

    public static void InitializeSdk(params string[] adUnitIds)
    {
        if (starting) return;
        starting = true;
        StartedAdUnits = [.. adUnitIds];
        if (sdkKey.Length == 0) Log.Warning("Ad mediation SDK: started without an SDK key");
        double delay = AdRuntime.Config.MediationInitDelay;
        if (delay < 0)
        {
            Log.Info("Ad mediation SDK: configured never to report its start");
            return;
        }
        AdRuntime.After(delay, () => Test.Initialize(() =>
        {
            IsInitialized = true;
            MediationAdEvents.Deliver("initialized", () => Initialized?.Invoke());
        }));
    }

    public static void ShowMediationDebugger()
    {
        Test.DebugToolOpenCount++;
        Log.Info("Ad mediation SDK: mediation debugger opened");
    }

    private static bool IsWellFormedKey(string key)
    {
        if (key.Length != SdkKeyLength) return false;
        foreach (char c in key)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '-') return false;
        return true;
    }

    private static bool Ready(string operation)
    {
        if (IsInitialized) return true;
        Log.Warning($"Ad mediation SDK: {operation} before the SDK reported its start; ignored");
        return false;
    }

    private static MediationAdInfo Info(AdFormat format, string unit, double revenue) =>
        new(unit, FormatName(format), "HouseNetwork", "house-placement", "default", revenue, "estimated");

    private static string FormatName(AdFormat format) => format switch
    {
        AdFormat.Banner => "banner",
        AdFormat.MediumRectangle => "mrec",
        AdFormat.Interstitial => "interstitial",
        AdFormat.Rewarded => "rewarded",
        _ => "app_open",
    };

    private static void ResetForLaunch()
    {
        Test = new AdStandInControl("Ad mediation", 2);
        Initialized = null;
        IsInitialized = false;
        starting = false;
        sdkKey = "";
        StartedAdUnits = [];
        Banners = new MediationAdEvents();
        MRecs = new MediationAdEvents();
        Interstitials = new MediationAdEvents();
        Rewarded = new MediationAdEvents();
        AppOpen = new MediationAdEvents();
        ResetAds();
    }
}
