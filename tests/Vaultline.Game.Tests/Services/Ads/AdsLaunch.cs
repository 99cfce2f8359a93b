using System.Text.Json;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Tests.Support;

namespace Vaultline.Game.Tests.Services.Ads;

/// <summary>
/// Launches the real game at "SplashScreen" with an <c>ads.json</c> of the test's choosing, and reads back what the
/// stand-ins recorded. <see cref="Steady"/> makes every load answer after exactly half a second and the second
/// network report its start after one, so timelines can be checked to the frame.
/// </summary>
internal static class AdsLaunch
{
    public const double Tolerance = 0.05;

    public static string Steady(double fillRate = 1, string extra = "", double revenue = 0.001)
    {
        var format = $$"""{ "fillRate": {{fillRate}}, "minLatency": 0.5, "maxLatency": 0.5, "revenue": {{revenue}} }""";
        return $$"""
            { "mediationInitDelay": 1.0 {{extra}},
              "formats": { "banner": {{format}}, "rectangle": {{format}}, "interstitial": {{format}}, "rewarded": {{format}},
                "rewardedInterstitial": {{format}}, "appOpen": {{format}} } }
            """;
    }

    public static TestHost Splash(string? adsJson = null) =>
        GameHost.Launch(startScene: "SplashScreen", prepare: dir =>
        {
            if (adsJson != null) File.WriteAllText(Path.Combine(dir, "ads.json"), adsJson);
        });

    /// <summary>Runs the launch sequence through to the scene after the splash screen.</summary>
    public static void ToStartUp(this TestHost host) => host.RunUntilScene("StartUp", 40);

    /// <summary>Launches with the first network alone (every format on it) and runs to "StartUp", with the plug-in log on.</summary>
    public static TestHost FirstNetworkOnly(string? adsJson = null, Action? configure = null)
    {
        var host = Splash(adsJson ?? Steady());
        MediationRemoteSettings.pluginLogsEnabled = true;
        MediationSettings.MediationForInterstitial = AdsMedaitionType.Admob;
        MediationSettings.MediationForReweardedVideo = AdsMedaitionType.Admob;
        MediationSettings.enableOpenAd = false;
        configure?.Invoke();
        host.ToStartUp();
        return host;
    }

    public static double Now => Time.RealtimeSinceStartup;

    /// <summary>The design events the game-analytics stand-in recorded, with their real time.</summary>
    public static List<(string Id, double At)> DesignEvents(this TestHost host) =>
        [.. Lines(host, "game-analytics.jsonl").Where(e => e.GetProperty("type").GetString() == "design")
            .Select(e => (e.GetProperty("eventId").GetString()!, e.GetProperty("realtime").GetDouble()))];

    public static List<JsonElement> Lines(TestHost host, string file)
    {
        var path = Path.Combine(host.DataDirectory, file);
        if (!File.Exists(path)) return [];
        return [.. File.ReadAllLines(path).Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement.Clone())];
    }
}
