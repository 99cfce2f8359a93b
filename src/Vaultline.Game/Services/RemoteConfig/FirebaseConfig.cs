using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Platform.Analytics;
using Vaultline.Platform.RemoteConfig;

namespace Vaultline.Game.Services.RemoteConfig;

/// <summary>
/// The remote-configuration and analytics start-up, kept once for the whole run (later copies destroy themselves).
/// Order: its first frame starts the service's dependency check; the answer, on the main thread, runs
/// <see cref="iniliaze"/>, which registers the defaults of every remote key (its own, then those of the ad settings,
/// the attribution reporter and the cross-promotion registry), starts the one fetch of the run and from then on lets
/// <see cref="LogEvent"/> send events; the fetch completion, handed to the main thread and after the activation of
/// the fetched values, reads the values back into the statics that other subsystems read. The statics start from
/// their built-in values at every launch.
/// </summary>
public sealed partial class FirebaseConfig : Singleton<FirebaseConfig>
{
    public static bool is_initialized;
    public static string WaitappopenDealy = "";
    public static bool rq_showChrismas;
    /// <summary>The number of completed levels at which the rating prompt opens; 0 until the first read-back.</summary>
    public static int rq_showreview;

    public readonly Dictionary<string, object> defaults = [];
    public string _rq_showChrismas = "rq_showChrismas";
    public string _rq_changeModesequence = "rq_changeModesequence";
    public string _rq_showreview = "rq_showreviewPanel";

    static FirebaseConfig() => ResetForLaunch();

    /// <summary>Sends an event with the name and no parameters, once the start-up has run; earlier events are dropped.</summary>
    public static void LogEvent(string eventName)
    {
        if (!is_initialized) return;
        AnalyticsService.LogEvent(eventName);
    }

    /// <summary>The service's value for <paramref name="key"/>, logged as it is read.</summary>
    public static ConfigValue getRemoteValue(string key) => RemoteValues.Get(key);

    public override void Start() =>
        RemoteConfigService.CheckAndFixDependenciesAsync().ContinueWith(
            check => MainThread.Post(() => OnDependenciesChecked(check)), TaskContinuationOptions.ExecuteSynchronously);

    private void OnDependenciesChecked(Task<DependencyStatus> check)
    {
        if (check.IsFaulted || check.IsCanceled)
        {
            Log.Error("RemoteConfig::Dependency check failed: " + (check.Exception?.GetBaseException().Message ?? "canceled"));
            return;
        }
        iniliaze();
        if (check.Result == DependencyStatus.Available) _ = ServiceApp.DefaultInstance;
        else Log.Error("RemoteConfig::Could not resolve all remote-configuration dependencies: " + check.Result);
    }

    private static void ResetForLaunch()
    {
        is_initialized = false;
        WaitappopenDealy = "rq_appopendelay";
        rq_showChrismas = false;
        rq_showreview = 0;
    }
}
