using System.Text.Json;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Tests.Support;

namespace Vaultline.Game.Tests.Services.RemoteConfig;

/// <summary>
/// Launches the real game at "SplashScreen", where the services start, with the stand-ins' files of the test's
/// choosing (<c>remote-config.json</c>, <c>ads.json</c>, <c>installed-apps.json</c>), and reads back what they recorded.
/// </summary>
internal static class ServicesLaunch
{
    /// <summary>The last key that the fetch completion reads back.</summary>
    private const string LastReadBack = "RemoteConfig::Getting Remote Value for Key: rq_CpRemoteData";

    public static TestHost Splash(RemoteSource? remote = null, string? ads = null, string? installedApps = null) =>
        GameHost.Launch(startScene: "SplashScreen", prepare: dir =>
        {
            remote?.WriteTo(dir);
            if (ads != null) File.WriteAllText(Path.Combine(dir, "ads.json"), ads);
            if (installedApps != null) File.WriteAllText(Path.Combine(dir, "installed-apps.json"), installedApps);
        });

    /// <summary>Publishes <paramref name="values"/> (a flat JSON object) with a fetch that takes <paramref name="fetchSeconds"/>.</summary>
    public static RemoteSource Publishing(string values, double fetchSeconds = 0.5) =>
        new(values, $$"""{ "fetchSeconds": {{fetchSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}} }""");

    /// <summary>A service that behaves as <paramref name="service"/> says, publishing <paramref name="values"/> if given.</summary>
    public static RemoteSource Service(string service, string? values = null) => new(values, service);

    /// <summary>The remote-configuration stand-in's two files: the published values and the service's behaviour.</summary>
    public sealed record RemoteSource(string? Values, string? ServiceJson)
    {
        public void WriteTo(string dir)
        {
            if (Values != null) File.WriteAllText(Path.Combine(dir, "remote-config.json"), Values);
            if (ServiceJson != null) File.WriteAllText(Path.Combine(dir, "remote-config-service.json"), ServiceJson);
        }
    }

    public static bool ReadBackDone => Log.Contains(LastReadBack);

    /// <summary>Runs until the fetch completion has read every key back.</summary>
    public static void UntilReadBack(this TestHost host, double timeoutSeconds = 10) =>
        host.RunUntil(() => ReadBackDone, timeoutSeconds, "the remote-configuration read-back");

    /// <summary>The names of the service events that the analytics stand-in recorded, oldest first.</summary>
    public static List<string> AnalyticsEvents(this TestHost host) =>
        [.. Lines(host, "analytics.jsonl").Select(e => e.GetProperty("name").GetString()!)];

    /// <summary>The design event ids that the game-analytics stand-in recorded, oldest first.</summary>
    public static List<string> DesignEvents(this TestHost host) =>
        [.. Lines(host, "game-analytics.jsonl").Where(e => e.GetProperty("type").GetString() == "design").Select(e => e.GetProperty("eventId").GetString()!)];

    public static List<JsonElement> Lines(TestHost host, string file)
    {
        var path = Path.Combine(host.DataDirectory, file);
        if (!File.Exists(path)) return [];
        return [.. File.ReadAllLines(path).Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement.Clone())];
    }

    public static string PlayerLog(TestHost host) => File.ReadAllText(Path.Combine(host.DataDirectory, "player.log"));
}
