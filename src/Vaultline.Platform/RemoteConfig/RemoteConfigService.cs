using Vaultline.Engine;
using Vaultline.Platform.OsBridge;

namespace Vaultline.Platform.RemoteConfig;

/// <summary>
/// Stand-in for the remote-configuration side of the remote-configuration and analytics service (its events are
/// <see cref="Analytics.AnalyticsService"/>). Lifecycle of a launch: the dependency check; registered defaults; one
/// fetch, which takes <c>fetchSeconds</c> of real time (or the time a local server takes) and can fail; the fetched
/// values become the values in force only once they are activated. Every task completes on a worker thread, as the
/// real service's do, so the game must hand what follows to the main thread. Values are read as
/// <see cref="ConfigValue"/>: the activated remote value, else the registered default, else the empty static value.
/// Published values come from <c>remote-config.json</c> or a loopback address, the service's latency and failures
/// from <c>remote-config-service.json</c> (see <see cref="RemoteConfigSettings"/>).
/// Everything but <see cref="SourceUrl"/> starts afresh at every launch.
/// </summary>
public static class RemoteConfigService
{
    private static readonly DateTime NeverFetched = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Local);
    private static readonly Lock Gate = new();
    private static RemoteConfigSettings? settings;
    private static Dictionary<string, string> defaults = [];
    private static Dictionary<string, string> active = [];
    private static Dictionary<string, string>? fetched;
    private static ConfigInfo info = null!;

    static RemoteConfigService() => ResetForLaunch();

    /// <summary>
    /// The host's address of the published values (the desktop's <c>--remote-config</c>); it wins over the file's
    /// <c>url</c>. Only loopback http addresses are read. A host setting: it outlives launches.
    /// </summary>
    public static string? SourceUrl { get; set; }

    /// <summary>How many fetches were asked for in this launch.</summary>
    public static int FetchCount { get; private set; }

    public static ConfigInfo Info
    {
        get { lock (Gate) return info; }
    }

    private static RemoteConfigSettings Settings => settings ??= RemoteConfigSettings.Load(Application.DataPath);

    public static Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var done = new TaskCompletionSource<DependencyStatus>();
        string answer = Settings.Dependencies;
        StandInClock.After(0, () => SdkThread.Run("remote-config", () =>
        {
            switch (answer)
            {
                case "error": done.SetException(new RemoteConfigException("the dependency check could not run")); break;
                case "missing": done.SetResult(DependencyStatus.UnavailableMissing); break;
                case "updateRequired": done.SetResult(DependencyStatus.UnavailableUpdateRequired); break;
                case "other": done.SetResult(DependencyStatus.UnavailableOther); break;
                default: done.SetResult(DependencyStatus.Available); break;
            }
        }));
        return done.Task;
    }

    /// <summary>Registers the defaults (they are in force at once; the task reports the registration).</summary>
    public static Task SetDefaultsAsync(IDictionary<string, object> values)
    {
        var copy = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in values) copy[pair.Key] = RemoteConfigSettings.TextOf(pair.Value);
        lock (Gate) defaults = copy;
        return CompleteLater();
    }

    /// <summary>Fetches the published values, unless the last successful fetch is younger than <paramref name="cacheExpiration"/>.</summary>
    public static Task FetchAsync(TimeSpan cacheExpiration)
    {
        var config = Settings;
        lock (Gate)
        {
            FetchCount++;
            if (info.LastFetchStatus == LastFetchStatus.Success && WallClock.Now - info.FetchTime < cacheExpiration)
                return CompleteLater();
            info = info with { LastFetchStatus = LastFetchStatus.Pending };
        }

        var done = new TaskCompletionSource();
        string? url = SourceUrl ?? config.Url;
        if (url != null && config.Failure.Length == 0)
        {
            _ = Task.Run(async () =>
            {
                try { Succeed(await PublishedValuesAddress.ReadAsync(url).ConfigureAwait(false), done); }
                catch (RemoteConfigException e) { Fail(FetchFailureReason.Error, e.Message, done); }
            });
            return done.Task;
        }

        string dataPath = Application.DataPath;
        StandInClock.After(config.FetchSeconds, () => SdkThread.Run("remote-config", () =>
        {
            switch (config.Failure)
            {
                case "": FromFile(dataPath, done); break;
                case "throttled": Throttle(config.ThrottleSeconds, done); break;
                case "canceled":
                    lock (Gate) info = info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Unknown };
                    done.SetCanceled();
                    break;
                default: Fail(FetchFailureReason.Error, "no connection to the service", done); break;
            }
        }));
        return done.Task;
    }

    /// <summary>Puts the last fetched values in force; true when there were fetched values not yet activated.</summary>
    public static Task<bool> ActivateAsync()
    {
        var done = new TaskCompletionSource<bool>();
        StandInClock.After(0, () => SdkThread.Run("remote-config", () =>
        {
            bool changed;
            lock (Gate)
            {
                changed = fetched != null;
                if (changed) active = fetched!;
                fetched = null;
            }
            done.SetResult(changed);
        }));
        return done.Task;
    }

    public static ConfigValue GetValue(string key)
    {
        lock (Gate)
        {
            if (active.TryGetValue(key, out var remote)) return new ConfigValue(remote, ValueSource.RemoteValue);
            if (defaults.TryGetValue(key, out var fallback)) return new ConfigValue(fallback, ValueSource.DefaultValue);
            return new ConfigValue("", ValueSource.StaticValue);
        }
    }

    private static void Succeed(Dictionary<string, string> values, TaskCompletionSource done)
    {
        lock (Gate)
        {
            fetched = values;
            info = info with { LastFetchStatus = LastFetchStatus.Success, LastFetchFailureReason = FetchFailureReason.Unknown, FetchTime = WallClock.Now };
        }
        done.SetResult();
    }

    private static void FromFile(string dataPath, TaskCompletionSource done)
    {
        try { Succeed(RemoteConfigSettings.ReadPublishedFile(dataPath), done); }
        catch (RemoteConfigException e) { Fail(FetchFailureReason.Error, e.Message, done); }
    }

    private static void Fail(FetchFailureReason reason, string message, TaskCompletionSource done)
    {
        lock (Gate) info = info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = reason };
        done.SetException(new RemoteConfigException(message));
    }

    private static void Throttle(double seconds, TaskCompletionSource done)
    {
        lock (Gate)
        {
            info = info with
            {
                LastFetchStatus = LastFetchStatus.Failure,
                LastFetchFailureReason = FetchFailureReason.Throttled,
                ThrottledEndTime = WallClock.Now.AddSeconds(seconds),
            };
        }
        done.SetException(new RemoteConfigException("fetch throttled"));
    }

    private static Task CompleteLater()
    {
        var done = new TaskCompletionSource();
        StandInClock.After(0, () => SdkThread.Run("remote-config", done.SetResult));
        return done.Task;
    }

    private static void ResetForLaunch()
    {
        lock (Gate)
        {
            settings = null;
            defaults = [];
            active = [];
            fetched = null;
            info = new ConfigInfo(LastFetchStatus.NoFetchYet, FetchFailureReason.Unknown, NeverFetched, NeverFetched);
            FetchCount = 0;
        }
    }
}
