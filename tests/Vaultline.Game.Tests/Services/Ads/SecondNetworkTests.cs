/*
 * Scripts the mediation SDK's load results, delays and event threads, then reads the effects from
 * its load log, the ad on screen and the state of AdsPlugin. Scripts are queued right after Splash
 * builds the host, before the launch makes its first requests. The tests measure retries by the
 * realtime stamps of loads, and take a baseline count where the launch has already loaded ads.
 */
using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.AdsMediation.MaxAdsMed;
using Vaultline.Platform.Ads;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Ads.Overlay;
using static Vaultline.Game.Tests.Support.AdsLaunch;

namespace Vaultline.Game.Tests.Services.Ads;

/// <summary>The second network's back end: its retry schedule, its launch app-open ad, and the hand-off of its events to the main thread.</summary>
public class SecondNetworkTests
{
    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void FailedLoadsAreRetriedAfterDoublingDelaysUpToAMinuteAndASuccessStartsAgain(AdFormat format)
    {
        using var host = Splash(Steady(extra: ", \"autoClose\": true"));
        // Ten results are queued: seven failures, a fill, then one more failure and a fill. The
        // eighth load gives an ad to show, and the ninth fails after it to test the reset.
        var failures = Enumerable.Repeat(AdLoadScript.Fail(), 7).Append(AdLoadScript.Fill()).Append(AdLoadScript.Fail()).Append(AdLoadScript.Fill());
        AdMediationSdk.Test.ScriptLoads(format, [.. failures]);
        // The seven waits add up to 190 seconds (2+4+8+16+32+64+64), which fits the limit of 300.
        host.RunUntil(() => AdMediationSdk.Test.LoadCount(format) == 8, 300, "eight loads");
        // A few more frames show that a filled load ends the retries.
        host.Step(3);
        Assert.Equal(8, AdMediationSdk.Test.LoadCount(format));

        if (format == AdFormat.Interstitial) MaxAdsPlugin.instance!.ShowInterstitial(null);
        else MaxAdsPlugin.instance!.ShowRrewardedVideo(null);
        host.RunUntil(() => AdMediationSdk.Test.LoadCount(format) == 10, 20, "the loads after the ad closed");

        var times = AdMediationSdk.Test.Loads.Where(l => l.Format == format).Select(l => l.Realtime).ToArray();
        // The gap doubles from 2 seconds and stays at 64 from the sixth failure on, so the seventh
        // wait does not become 128.
        double[] expected = [2, 4, 8, 16, 32, 64, 64];
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], times[i + 1] - times[i], 0.1);
        // times[8] is the load after the ad closed, which fails, and times[9] is its retry. A gap
        // of 2 instead of 64 shows that the success reset the schedule.
        Assert.Equal(2, times[9] - times[8], 0.1);
    }

    /// <summary>
    /// An ad arriving after 12 seconds still appears during the launch. One arriving after 16 comes
    /// too late, is not shown and stays available in the manager.
    /// </summary>
    [Theory]
    [InlineData(12, true)]
    [InlineData(16, false)]
    public void ALateLaunchAppOpenAdIsShownUntilTheNextSceneCancelsItAndHeldAfter(double latency, bool shown)
    {
        using var host = Splash(Steady());
        AdMediationSdk.Test.ScriptLoads(AdFormat.AppOpen, AdLoadScript.Fill(latency));
        bool seen = false;
        host.RunUntil(() =>
        {
            // The ad may open and close between two checks of the end state, so its appearance is
            // remembered at each poll.
            seen |= AdMediationSdk.Test.Showing?.Format == AdFormat.AppOpen;
            // The game stands still while an ad is on screen, so a shown ad's stay comes on top of the game's own times.
            return Now > 4.3 + 17 + ShownAd.MinimumSeconds;
        }, 30, "the late app-open ad");

        Assert.Equal("MainMenu", host.SceneName);
        Assert.Equal(shown, seen);
        Assert.Equal(!shown, MaxAppOpenAdManager.Instance.IsAdAvailable());
        Assert.False(AdsPlugin.Instance!.LoadingScreen!.ActiveSelf);
    }

    [Fact]
    public void EventsTheSdkDeliversInTheBackgroundAreHandledOnTheMainThread()
    {
        const string background = ", \"backgroundEvents\": [\"initialized\", \"loaded\", \"displayed\", \"hidden\", \"revenuePaid\", \"receivedReward\"]";
        using var host = Splash(Steady(extra: background));
        var revenueOnMain = new List<bool>();
        // One step lets the scene create AdsPlugin.Instance, and subscribing before ToStartUp
        // catches the revenue events of the launch as well.
        host.Step();
        AdsPlugin.Instance!.MaxRevenueEvent += _ => revenueOnMain.Add(MainThread.IsMainThread);
        host.ToStartUp();
        host.RunFor(1);
        var rewards = new List<(string, bool, bool)>();

        AdsPlugin.Instance.ShowRewardedVideo(MediationSettings.rewardedVideoId, (unit, rewarded) => rewards.Add((unit, rewarded, MainThread.IsMainThread)));
        host.RunFor(ShownAd.RewardSeconds + 1);

        Assert.True(MediationSettings.maxPluginInitialized);
        // The last value in the tuple is the thread check taken inside the callback. The empty
        // unit with a true reward is what the second network reports for a completed video.
        Assert.Equal([("", true, true)], rewards);
        Assert.Equal([true, true, true], revenueOnMain);
        Assert.False(MediationSettings.canShowAlternativeAds);
    }

    [Fact]
    public void AnInterstitialThatFailsToDisplayTakesTheCoverAwayAndLoadsAgain()
    {
        using var host = Splash(Steady());
        host.ToStartUp();
        host.RunFor(1);
        int loads = AdMediationSdk.Test.LoadCount(AdFormat.Interstitial);
        AdMediationSdk.Test.FailNextShow(AdFormat.Interstitial);
        MediationSettings.RestrictInterAdAfterOpenAd = false;

        AdsPlugin.Instance!.showInterstitialAd(MediationSettings.interstitialId_VideoInterId, true);
        // The cover appears at once, before the SDK is asked to show, so a failed display must
        // remove it or it would stay over the game.
        Assert.True(AdsPlugin.Instance.GameplayAdLoadingScreen!.ActiveSelf);
        host.RunFor(1.1);

        Assert.Null(AdMediationSdk.Test.Showing);
        Assert.False(AdsPlugin.Instance.GameplayAdLoadingScreen.ActiveSelf);
        Assert.Equal(loads + 1, AdMediationSdk.Test.LoadCount(AdFormat.Interstitial));
    }
}
