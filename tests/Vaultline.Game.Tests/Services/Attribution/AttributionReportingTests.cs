/*
 * Raises revenue events through AdsPlugin, or on the handler itself, and compares what reaches
 * attribution.jsonl in the host's data directory. AppFlyerHandler sits between the two and decides
 * whether an impression is reported. Most tests wait for AttributionAdRevenue.IsStarted first,
 * because revenue raised before the SDK is initialised is dropped. Reports turns the log lines
 * into tuples so that order, amounts and parameters can be compared directly.
 */
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.Attribution;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Ads.Network;
using Vaultline.Platform.Attribution;
using static Vaultline.Game.Tests.Support.ServicesLaunch;

namespace Vaultline.Game.Tests.Services.Attribution;

/// <summary>Attribution start and the ad-revenue reports of both networks, read back from <c>attribution.jsonl</c>.</summary>
public class AttributionReportingTests
{
    /// <summary>
    /// The impression carries no currency, yet its report must say USD. The revenue of 0.0125 is
    /// already in whole units, unlike the first network's millionths.
    /// </summary>
    private static readonly MediationAdInfo MaxImpression =
        new("vaultline-mediation/rewarded", "REWARDED", "PartnerNetwork", "placement-1", "", 0.0125, "exact");

    [Fact]
    public void PaidEventsOfBothNetworksAreReportedWithTheirNetworksRevenueAndParameters()
    {
        using var host = Splash();
        host.RunUntil(() => AttributionAdRevenue.IsStarted, 2, "the ad-revenue extension");

        var ads = AdsPlugin.Instance!;
        // The first network gives 3,000,000 millionths, reported as 3.0, and its own currency EUR
        // must be passed on.
        ads.RaiseAdmobRevenue(new AdValue(3_000_000, "EUR", AdValuePrecision.Precise), "HouseAdapter", MediationSettings.interstitialId_VideoInterId, "interstitial");
        ads.RaiseMaxRevenue(MaxImpression);

        var reports = Reports(host);
        Assert.Equal(2, reports.Count);
        Assert.Equal(("HouseAdapter", "AdNetwork", 3.0, "EUR"), reports[0].Fields);
        Assert.Equal((MediationSettings.interstitialId_VideoInterId, "interstitial"), reports[0].Parameters);
        Assert.Equal(("PartnerNetwork", "AdMediation", 0.0125, "USD"), reports[1].Fields);
        Assert.Equal(("vaultline-mediation/rewarded", "REWARDED"), reports[1].Parameters);
    }

    /// <summary>
    /// Integer division would turn 1,500,000 into 1 and a single millionth into 0, so the first two
    /// rows catch a lost fraction. Zero is reported as well and not skipped.
    /// </summary>
    [Theory]
    [InlineData(1_500_000L, 1.5)]
    [InlineData(1L, 0.000001)]
    [InlineData(0L, 0.0)]
    public void FirstNetworkRevenueInMillionthsIsDividedAsAFraction(long micros, double revenue)
    {
        using var host = Splash();
        host.RunUntil(() => AttributionAdRevenue.IsStarted, 2, "the ad-revenue extension");
        AdsPlugin.Instance!.RaiseAdmobRevenue(new AdValue(micros, "USD", AdValuePrecision.Precise), "HouseAdapter", "unit", "appOpen");
        // Twelve decimal places are compared, since a coarser check could accept 0 for 0.000001.
        Assert.Equal(revenue, Assert.Single(Reports(host)).Fields.Item3, 12);
    }

    [Fact]
    public void TheSdkStartsOnceWithTheKeyAndTheKeyIsNeverWrittenDown()
    {
        using var host = Splash();
        host.RunUntil(() => AttributionAdRevenue.IsStarted, 2, "the ad-revenue extension");

        var events = host.Lines("attribution.jsonl").Select(e => e.GetProperty("event").GetString()).ToList();
        // Comparing the whole list fixes the order of the start sequence and rules out a second
        // init or start.
        Assert.Equal(["init", "start", "requestResponse", "adRevenueStart"], events);
        // The log records just the fact that a key was passed. The two checks below look for the
        // key's text in the event file and in the player log.
        Assert.True(host.Lines("attribution.jsonl")[0].GetProperty("devKeyGiven").GetBoolean());
        Assert.DoesNotContain(AttributionSettings.DevKey, File.ReadAllText(Path.Combine(host.DataDirectory, "attribution.jsonl")));
        Assert.DoesNotContain(AttributionSettings.DevKey, host.PlayerLog());
    }

    [Fact]
    public void WithPluginLogsOnNothingIsReported()
    {
        using var host = Splash();
        host.RunUntil(() => AttributionAdRevenue.IsStarted, 2, "the ad-revenue extension");
        // The switch is set after the extension has started, so the missing report is due to the
        // switch and not to an early event.
        MediationRemoteSettings.pluginLogsEnabled = true;
        AdsPlugin.Instance!.RaiseMaxRevenue(MaxImpression);
        Assert.Empty(Reports(host));
    }

    [Fact]
    public void ARemoteSwitchOffStopsReportsFromTheReadBackOn()
    {
        // The two-second fetch leaves time to raise one impression before the remote value
        // arrives.
        using var host = Splash(Publishing("""{ "rq_RepoprtAppFlyer": false }""", fetchSeconds: 2));
        host.RunUntil(() => AttributionAdRevenue.IsStarted, 2, "the ad-revenue extension");
        AdsPlugin.Instance!.RaiseMaxRevenue(MaxImpression);

        host.UntilReadBack();
        Assert.False(AppFlyerHandler.instance!.default_canRepoprtAppFlyerLogs);
        AdsPlugin.Instance!.RaiseMaxRevenue(MaxImpression);
        // One report was written before the read-back and none after it, so a single entry shows
        // that the switch works from then on and leaves earlier reports alone.
        Assert.Single(Reports(host));
    }

    [Fact]
    public void RevenueBeforeTheSdkIsInitialisedIsDropped()
    {
        using var host = Splash();
        Assert.False(AttributionSdk.IsInitialized);
        // The handler is called directly before the first step, while the SDK is still
        // uninitialised.
        AppFlyerHandler.instance!.maxAdsRevenueEvent(MaxImpression);
        host.Step();
        Assert.True(AttributionSdk.IsInitialized);
        Assert.Empty(Reports(host));
        // An empty file alone would not tell who dropped the event. This log check shows that the
        // handler stopped it before it reached the SDK.
        Assert.False(Log.Contains("report dropped"), "the game itself must drop revenue from before the SDK's start");
    }

    [Fact]
    public void ASecondHandlerInALaterSceneNeitherStartsTheSdkAgainNorReportsTwice()
    {
        using var host = Splash();
        host.RunUntil(() => AttributionAdRevenue.IsStarted, 2, "the ad-revenue extension");
        var first = AppFlyerHandler.instance;
        host.RunUntilScene("StartUp", 40);

        var second = new SceneObject("AppFlyerHandler").AddComponent<AppFlyerHandler>();
        // The second handler gets a valid key, so a missing key cannot be the reason why it does
        // not start the SDK.
        second.devkey = AttributionSettings.DevKey;
        host.Step(2);
        Assert.Same(first, AppFlyerHandler.instance);
        Assert.True(second.IsAlive());

        // Ads shown during the launch may have produced reports of their own, so the test checks
        // for one more than this count.
        int reportedDuringTheLaunch = Reports(host).Count;
        AdsPlugin.Instance!.RaiseMaxRevenue(MaxImpression);
        Assert.Equal(reportedDuringTheLaunch + 1, Reports(host).Count);
        Assert.Single(host.Lines("attribution.jsonl"), e => e.GetProperty("event").GetString() == "init");
    }

    /// <summary>
    /// Keeps the adRevenue events in file order and drops the start-up events. GetProperty throws
    /// on a missing field, so an incomplete report fails the test.
    /// </summary>
    private static List<((string, string, double, string) Fields, (string, string) Parameters)> Reports(TestHost host) =>
        [.. host.Lines("attribution.jsonl").Where(e => e.GetProperty("event").GetString() == "adRevenue").Select(e => (
            (e.GetProperty("monetizationNetwork").GetString()!, e.GetProperty("mediationNetwork").GetString()!,
             e.GetProperty("revenue").GetDouble(), e.GetProperty("currency").GetString()!),
            (e.GetProperty("parameters").GetProperty("ad_unit").GetString()!, e.GetProperty("parameters").GetProperty("ad_type").GetString()!)))];
}
