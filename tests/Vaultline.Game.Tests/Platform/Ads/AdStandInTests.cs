/*
 * Drives the two ad SDKs directly, without the game's own ad code, and checks them through their
 * callbacks, their Test views and the overlay objects. Each test writes its own ads.json and
 * launches a host on it, so latencies and fill rates are known before anything loads. Loads answer
 * only as frames advance, so each test runs the host past the configured latency before it uses an
 * ad. Closing is done by clicking the overlay's button, except where the automatic close is the
 * subject.
 */
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Platform.Ads;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Ads.Network;
using Vaultline.Platform.Ads.Overlay;

namespace Vaultline.Game.Tests.Platform.Ads;

/// <summary>The two ad SDK stand-ins on their own: the overlay a player sees and closes, callback threads, and <c>ads.json</c>.</summary>
public class AdStandInTests
{
    /// <summary>
    /// Ads stay open until clicked, and each load takes exactly 0.2 seconds because minimum and
    /// maximum latency are equal. Waits of 0.3 or 0.5 seconds in the tests are therefore enough.
    /// </summary>
    private const string Manual = """{ "autoClose": false, "mediationInitDelay": 0.2, "formats": { "interstitial": { "minLatency": 0.2, "maxLatency": 0.2 }, "rewarded": { "minLatency": 0.2, "maxLatency": 0.2 }, "banner": { "minLatency": 0.2, "maxLatency": 0.2 }, "rectangle": { "minLatency": 0.2, "maxLatency": 0.2 } } }""";

    [Fact]
    public void AShownInterstitialOffersItsCloseButtonAfterTwoSecondsOfRealTimeAndThePlayerClosesIt()
    {
        using var host = Launch(Manual);
        var events = new List<string>();
        var ad = LoadInterstitial(host);
        ad.Opened += () => events.Add("opened");
        ad.Closed += () => events.Add("closed");
        // Stops game time, so the close button can only appear if the overlay counts real time.
        Time.TimeScale = 0f;

        ad.Show();
        host.Step();
        var shown = AdNetworkSdk.Test.Showing!;
        Assert.NotNull(SceneObject.Find("AdOverlay/FullScreen/Ad"));
        Assert.False(shown.CloseButtonShown);
        // Before the two seconds are up the button cannot be clicked at all, so an early click
        // throws instead of being ignored.
        Assert.Throws<InvalidOperationException>(() => host.Click("AdOverlay/FullScreen/Ad/Close"));
        host.RunFor(2);
        Assert.True(shown.CloseButtonShown);
        // With autoClose off, ten more seconds must not close the ad by themselves.
        host.RunFor(10);
        Assert.True(shown.IsOpen);

        host.Click("AdOverlay/FullScreen/Ad/Close");
        host.Step(2);
        Assert.Null(AdNetworkSdk.Test.Showing);
        Assert.Equal(["opened", "closed"], events);
        // An ad can be shown once; after closing, a new one has to be loaded.
        Assert.False(ad.CanShowAd());
    }

    /// <summary>
    /// Closing is possible from two seconds on but the reward takes five, so 2.0 closes without a
    /// reward and 5.2 closes just after it is earned.
    /// </summary>
    [Theory]
    [InlineData(2.0, false)]
    [InlineData(5.2, true)]
    public void ARewardedAdCountsDownFiveSecondsAndClosingEarlierForfeitsTheReward(double watched, bool rewarded)
    {
        using var host = Launch(Manual);
        var events = new List<string>();
        NetworkRewardedAd? ad = null;
        NetworkRewardedAd.Load("unit/rewarded", (a, _) => ad = a);
        host.RunFor(0.5);
        ad!.Closed += () => events.Add("closed");

        ad.Show(reward => events.Add($"reward {reward.Amount}"));
        host.Step();
        Assert.Equal("Reward in 5", SceneObject.Find("AdOverlay/FullScreen/Ad/Creative/Countdown")!.GetComponent<Text>()!.Content);
        host.RunFor(watched);
        host.Click("AdOverlay/FullScreen/Ad/Close");
        host.Step(2);

        // The order matters as well: the reward callback comes before the closed event.
        Assert.Equal(rewarded ? ["reward 1", "closed"] : ["closed"], events);
    }

    [Fact]
    public void AutoCloseEndsAFullScreenAdAfterItsMinimumTime()
    {
        // autoClose is left out here, and its default is on.
        using var host = Launch("""{ "formats": { "interstitial": { "minLatency": 0.2, "maxLatency": 0.2 } } }""");
        var ad = LoadInterstitial(host);
        bool closed = false;
        ad.Closed += () => closed = true;

        ad.Show();
        // The two checks stand at 1.9 and 2.1 seconds after showing, which brackets the two-second
        // minimum.
        host.RunFor(1.9);
        Assert.False(closed);
        host.RunFor(0.2);
        Assert.True(closed);
    }

    [Fact]
    public void BannersAreDrawnAtTheirPositionCodesAndSizes()
    {
        using var host = Launch(Manual);
        var view = new NetworkBannerView("unit/banner", new AdSize(320, 50), AdPosition.TopLeft);
        view.Load();
        AdMediationSdk.InitializeSdk();
        // Covers both the 0.2 second banner latency and the 0.2 second start of the mediation SDK,
        // which must be running before the rectangle is created.
        host.RunFor(0.3);
        AdMediationSdk.CreateMRec("unit/mrec", 7);
        AdMediationSdk.ShowMRec("unit/mrec");
        host.RunFor(0.3);

        var first = Assert.Single(AdNetworkSdk.Test.Banners);
        var second = Assert.Single(AdMediationSdk.Test.Banners);
        Assert.True(first.IsOnScreen && second.IsOnScreen);
        var topLeft = SceneObject.Find("AdOverlay/Banners/Banner")!.GetComponent<RectTransform>()!.ScreenRect;
        // Screen coordinates start at the bottom left, so a 50 high banner at the top has its
        // lower edge at Screen.Height - 50.
        Assert.Equal(new Rect(0, Screen.Height - 50, 320, 50), topLeft);
        var bottomCentre = SceneObject.Find("AdOverlay/Banners/Rectangle")!.GetComponent<RectTransform>()!.ScreenRect;
        // Code 7 places the rectangle at the bottom centre: on a 1280 wide screen its left edge is
        // (1280 - 300) / 2 = 490.
        Assert.Equal(new Rect((Screen.Width - 300) / 2f, 0, 300, 250), bottomCentre);
        Assert.True(SceneObject.Find("AdOverlay")!.GetComponent<Canvas>()!.SortOrder > 10000);

        // Hiding keeps a banner but takes it off the screen, whereas destroying removes it from
        // the SDK's list.
        view.Hide();
        AdMediationSdk.DestroyMRec("unit/mrec");
        host.Step();
        Assert.False(first.IsOnScreen);
        Assert.Empty(AdMediationSdk.Test.Banners);
    }

    [Fact]
    public void TheFirstSdkCallsBackOnAWorkerThreadAndTheSecondOnTheMainThreadUnlessMarkedForBackground()
    {
        // A fill rate of 0 makes each load fail, which gives a predictable callback. Listing
        // loadFailed under backgroundEvents moves that one event of the second SDK off the main
        // thread, while its start event stays on it.
        using var host = Launch("""{ "mediationInitDelay": 0.1, "backgroundEvents": ["loadFailed"], "formats": { "interstitial": { "fillRate": 0, "minLatency": 0.1, "maxLatency": 0.1 } } }""");
        var threads = new List<(string, bool)>();
        AdNetworkSdk.Initialize(_ => threads.Add(("first start", MainThread.IsMainThread)));
        NetworkInterstitialAd.Load("unit/interstitial", (_, _) => threads.Add(("first load", MainThread.IsMainThread)));
        AdMediationSdk.Initialized += () => threads.Add(("second start", MainThread.IsMainThread));
        AdMediationSdk.Interstitials.LoadFailed += (_, _) => threads.Add(("second load", MainThread.IsMainThread));
        AdMediationSdk.InitializeSdk("unit/interstitial");
        // The second SDK starts after 0.1 seconds, and its load may only be asked for once it has
        // started.
        host.RunFor(0.3);
        AdMediationSdk.LoadInterstitial("unit/interstitial");
        host.RunFor(0.3);

        // Comparing by name leaves out the order of arrival. ToDictionary throws on a repeated
        // key, so a callback that came twice would fail the test.
        Assert.Equal(
            new Dictionary<string, bool> { ["first start"] = false, ["first load"] = false, ["second start"] = true, ["second load"] = false },
            threads.ToDictionary(t => t.Item1, t => t.Item2));
    }

    [Fact]
    public void TheSecondSdkRefusesAdsBeforeItsStartAndCanBeConfiguredNeverToStart()
    {
        // A negative delay means the SDK never starts, however long the host runs.
        using var host = Launch("""{ "mediationInitDelay": -1 }""");
        AdMediationSdk.SetSdkKey("short");
        AdMediationSdk.InitializeSdk("unit/interstitial");
        AdMediationSdk.LoadInterstitial("unit/interstitial");
        host.RunFor(30);

        Assert.False(AdMediationSdk.IsInitialized);
        Assert.Empty(AdMediationSdk.Test.Loads);
        Assert.True(Log.Contains("the SDK key is not 86 letters"));
        // The warning about the key's length must not print the key itself.
        Assert.False(Log.Contains("short"));
    }

    /// <summary>
    /// The first case is not JSON and gives the defaults. In the second, fill rate 7 is cut to 1
    /// and latency -3 is raised to 0. In the third, the maximum of 1 is below the minimum of 3 and
    /// is raised to it, while 0.25 is already in range.
    /// </summary>
    [Theory]
    [InlineData("{ not json", 0.5, 2.0, 1.0)]
    [InlineData("""{ "formats": { "banner": { "fillRate": 7, "minLatency": -3, "maxLatency": 1 } } }""", 0, 1, 1.0)]
    [InlineData("""{ "formats": { "banner": { "fillRate": 0.25, "minLatency": 3, "maxLatency": 1 } } }""", 3, 3, 0.25)]
    public void AdsJsonIsReadWithItsValuesKeptInRangeAndAnUnreadableFileGivesTheDefaults(string json, double min, double max, double fill)
    {
        using var host = Launch(json);
        new NetworkBannerView("unit/banner", new AdSize(320, 50), AdPosition.Top).Load();

        var config = AdNetworkSdk.Test.Config;
        // The revenue is copied from the loaded configuration, so only fill rate and latencies are
        // really compared.
        Assert.Equal(new AdFormatConfig(fill, min, max, config.For(AdFormat.Banner).Revenue), config.For(AdFormat.Banner));
        Assert.Equal(json.StartsWith("{ not"), Log.Contains("ads.json could not be read"));
    }

    [Fact]
    public void TheSameSeedGivesTheSameLoadTimesInEveryRun()
    {
        // The host is disposed when the local function returns, so the second call is a fresh
        // launch with the same seed and not a continuation of the first.
        double[] Run()
        {
            using var host = Launch("""{ "seed": 42 }""");
            var answered = new List<double>();
            for (int i = 0; i < 5; i++) NetworkInterstitialAd.Load("unit/interstitial", (_, _) => answered.Add(Time.RealtimeSinceStartup));
            // Longer than the default maximum latency of 2 seconds, so all five loads have
            // answered.
            host.RunFor(2.5);
            return [.. answered.Order()];
        }

        var first = Run();
        Assert.Equal(5, first.Length);
        // The default latency range is 0.5 to 2.0 seconds; the extra 0.1 allows for answers
        // arriving on a frame after their due time.
        Assert.All(first, t => Assert.InRange(t, 0.5, 2.1));
        Assert.Equal(first, Run());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void TheRewardedCountdownStaysInsideItsCardOnEveryScreen(int width, int height)
    {
        using var host = Launch(Manual);
        host.SetScreenSize(width, height);
        NetworkRewardedAd? ad = null;
        NetworkRewardedAd.Load("unit/rewarded", (a, _) => ad = a);
        host.RunFor(0.5);
        ad!.Show(_ => { });
        host.Step();

        var card = SceneObject.Find("AdOverlay/FullScreen/Ad/Creative")!.GetComponent<RectTransform>()!.ScreenRect;
        var countdown = SceneObject.Find("AdOverlay/FullScreen/Ad/Creative/Countdown")!.GetComponent<RectTransform>()!.ScreenRect;
        var network = SceneObject.Find("AdOverlay/FullScreen/Ad/Network")!.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(countdown.X >= card.X && countdown.Y >= card.Y && countdown.XMax <= card.XMax && countdown.YMax <= card.YMax, $"{countdown} outside {card}");
        // Y grows upwards, so the countdown's upper edge must not pass the lower edge of the
        // network's name.
        Assert.True(countdown.YMax <= network.Y, $"{countdown} under the network's name {network}");
    }

    /// <summary>
    /// Returns a loaded ad by running half a second of frames, so the caller's ads.json must keep
    /// the interstitial latency below that and let the load succeed; otherwise it throws.
    /// </summary>
    private static NetworkInterstitialAd LoadInterstitial(TestHost host)
    {
        NetworkInterstitialAd? ad = null;
        NetworkInterstitialAd.Load("unit/interstitial", (a, _) => ad = a);
        host.RunFor(0.5);
        return ad ?? throw new InvalidOperationException("no interstitial loaded");
    }

    private static TestHost Launch(string adsJson) => CoreScenes.LaunchWithFiles((AdsConfig.FileName, adsJson));
}
