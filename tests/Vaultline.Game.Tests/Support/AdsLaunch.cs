using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Scenes;
using Vaultline.Game.Services.AdsMediation;

namespace Vaultline.Game.Tests.Support;

/// <summary>
/// The ads rung of the launch ladder: the real start-up with an <c>ads.json</c> of the test's choosing.
/// <see cref="Steady"/> makes every load answer after exactly half a second and the second network report its start
/// after one, so timelines can be checked to the frame; <see cref="ThroughStartUp"/> runs that start-up to the scene
/// after the splash screen, the point from which a mode's helper loads its own scene with ads in place.
/// </summary>
public static class AdsLaunch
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

    public static TestHost Splash(string? adsJson = null, Action<string>? prepare = null) => ServicesLaunch.Splash(ads: adsJson, prepare: prepare);

    /// <summary>Runs the launch sequence through to the scene after the splash screen.</summary>
    public static void ToStartUp(this TestHost host) => host.RunUntilScene(StartUpScene.Name, 40);

    /// <summary>
    /// The real start-up with ads that answer in half a second and stay on screen until the test closes them, without
    /// the launch app-open ad, run to "StartUp"; <paramref name="prepare"/> adds files of the test's own.
    /// </summary>
    public static TestHost ThroughStartUp(Action<string>? prepare = null)
    {
        var host = Splash(Steady(extra: ", \"autoClose\": false"), prepare);
        MediationSettings.enableOpenAd = false;
        host.ToStartUp();
        return host;
    }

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
}
