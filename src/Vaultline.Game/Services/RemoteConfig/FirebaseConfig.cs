using Vaultline.Game.Core.State;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Services.RemoteConfig;

/// <summary>
/// The remote-configuration and analytics start-up, kept once for the whole run. <see cref="LogEvent"/> is the one way
/// game code logs a named analytics event: events are sent only once the start-up has run
/// (<see cref="is_initialized"/>), and dropped before. The flag starts false at every launch.
/// </summary>
public sealed partial class FirebaseConfig : Singleton<FirebaseConfig>
{
    public static bool is_initialized;

    static FirebaseConfig() => ResetForLaunch();

    /// <summary>Sends an event with the name and no parameters, when the start-up has run.</summary>
    public static void LogEvent(string eventName)
    {
        if (!is_initialized) return;
        AnalyticsService.LogEvent(eventName);
    }

    private static void ResetForLaunch() => is_initialized = false;
}
