/*
 * Plays the start of the game from an empty data folder up to the scene after the splash, with
 * remote values fetched from a loopback URL. LaunchFromEmptyFolder does the shared walk: it sets
 * the static SourceUrl, launches, accepts the privacy panel, waits for the scene change and clears
 * the URL again. The tests then inspect the returned host and the game's statics, once with usable
 * values and once with a server that is down or sends broken JSON.
 */
using System.Text.Json;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.RemoteConfig;
using Vaultline.Game.Tests.Platform.RemoteConfig;
using Vaultline.Platform.RemoteConfig;
using static Vaultline.Game.Tests.Support.ServicesLaunch;

namespace Vaultline.Game.Tests.Services.RemoteConfig;

/// <summary>
/// A whole launch from an empty data folder, as a player starts the game: privacy panel, consent form (answered
/// automatically), "SplashScreen", then the next scene, with the remote values served from a loopback address.
/// </summary>
public class ServicesLaunchEndToEndTests
{
    private const string AllFirst = """{"MedationForAppOpen":0,"MediationForInterstitial":0,"MediationForReweardedVideo":0,"MediationForBanner":0,"MediationForRect":0}""";

    [Fact]
    public void ALaunchFollowsTheServedRemoteValuesAndPutsEveryFormatOnTheFirstNetwork()
    {
        // The network record is serialised into a JSON string because the game reads rq_AdsType as
        // text and parses it separately; its zeros select Admob.
        using var server = new LoopbackServer($$"""{ "rq_AdsType": {{JsonSerializer.Serialize(AllFirst)}}, "rq_showreviewPanel": 4 }""");
        using var host = LaunchFromEmptyFolder(server.Url);

        Assert.Equal(1, server.Requests);
        Assert.Equal(AdsMedaitionType.Admob, MediationSettings.MediationForInterstitial);
        Assert.Equal(AdsMedaitionType.Admob, MediationSettings.MedationForAppOpen);
        Assert.DoesNotContain("AdsPlugin:MaxAds:initCalled", host.DesignEvents());
        Assert.Equal(4, FirebaseConfig.rq_showreview);
        Assert.Contains(host.Lines("attribution.jsonl"), e => e.GetProperty("event").GetString() == "adRevenueStart");
        Assert.NotEmpty(host.Lines("game-analytics.jsonl"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithTheServerDownOrServingMalformedJsonTheLaunchGoesOnWithTheDefaults(bool serverDown)
    {
        // The body is cut off after the key, so it cannot parse. The server is created in both
        // cases to obtain a URL; disposing it before the launch leaves that address without a
        // listener.
        var server = new LoopbackServer("{ \"rq_AdsType\": ");
        string url = server.Url;
        if (serverDown) server.Dispose();
        try
        {
            using var host = LaunchFromEmptyFolder(url);
            Assert.Equal(LastFetchStatus.Failure, RemoteConfigService.Info.LastFetchStatus);
            Assert.Equal(AdsMedaitionType.Max, MediationSettings.MediationForInterstitial);
            Assert.Equal(5, FirebaseConfig.rq_showreview);
            Assert.True(Log.Contains("RemoteConfig::Fetch encountered an error."));
        }
        finally
        {
            if (!serverDown) server.Dispose();
        }
    }

    private static TestHost LaunchFromEmptyFolder(string url)
    {
        // SourceUrl is static and must be set before the launch. The finally block clears it even
        // when a step fails, so later tests do not fetch from this address.
        RemoteConfigService.SourceUrl = url;
        try
        {
            var host = GameHost.Launch();
            // Confirms that no JSON file was prepared, so the remote values seen later cannot come
            // from a local file.
            Assert.Empty(Directory.GetFiles(host.DataDirectory, "*.json"));
            host.Step();
            host.Click("ConsentCanvas/Privacy/Card/Accept");
            host.RunUntilScene("SplashScreen", 3);
            host.RunUntilReal(() => Engine.Scenes.Active.BuildIndex == 2, 40, "the scene after the splash screen");
            // The splash must not move on before the read-back here, since the callers check
            // remote or default values straight away.
            Assert.True(ReadBackDone);
            Assert.Equal(["Consent", "SplashScreen", "StartUp"], SceneLoads(host).Take(3));
            return host;
        }
        finally { RemoteConfigService.SourceUrl = null; }
    }

    /// <summary>
    /// Takes scene names from the player log in load order. The 14 is the length of "Scene loaded:
    /// ", so a line ending in "Scene loaded: Consent" yields "Consent".
    /// </summary>
    private static List<string> SceneLoads(TestHost host) =>
        [.. File.ReadAllLines(Path.Combine(host.DataDirectory, "player.log"))
            .Where(l => l.Contains("Scene loaded: ")).Select(l => l[(l.IndexOf("Scene loaded: ", StringComparison.Ordinal) + 14)..].Trim())];
}
