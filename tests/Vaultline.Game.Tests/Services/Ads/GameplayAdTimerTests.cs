/*
 * Runs the real game on a simulated clock and checks when the in-gameplay countdown interrupts
 * play. Nearly every test gets its host from WithTimer, which passes the launch and only then adds
 * the timer, so the 45 second count starts from a known frame. The tests then drive the facade in
 * AdsPlugin.Instance and read its label, cover and counter through the static properties. Those
 * properties need a live facade, so the test that runs without one doesn't use them.
 */
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Ads;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Ads.Network;
using Vaultline.Platform.Ads.Overlay;
using static Vaultline.Game.Tests.Support.AdsLaunch;

namespace Vaultline.Game.Tests.Services.Ads;

/// <summary>
/// The in-gameplay ad timer of a scene holding <see cref="AdsTimer"/>: its countdown and timed ad, the pause rule and
/// the level-end rule. Each test starts the real game, reaches the scene after the splash screen and places the timer there.
/// </summary>
public class GameplayAdTimerTests
{
    /// <summary>
    /// A hidden label reads as empty whatever text it still holds, so a non-empty result also means
    /// that the label is on screen.
    /// </summary>
    private static string Label => AdsPlugin.Instance!.AdCounterText!.SceneObject.ActiveSelf ? AdsPlugin.Instance.AdCounterText.Content : "";
    private static bool Covered => AdsPlugin.Instance!.GameplayAdLoadingScreen!.ActiveSelf;
    private static int Counter => AdsPlugin.Instance!.GameplayAdCounter;

    [Fact]
    public void TheTimerWarnsFreezesTheGameUnderTheCoverRequestsAnAdAndStartsAnewInterval()
    {
        using var host = WithTimer();
        double start = Now;
        Assert.Equal(45, Counter);

        // The label first shows with 2 seconds left of 45, so at start + 43; the 44 second limit
        // leaves one second of slack.
        host.RunUntil(() => Label.Length > 0, 44, "the ad label");
        Assert.Equal("Ad in 2", Label);
        Assert.Equal(start + 43, Now, 0.05);
        host.RunUntil(() => Label == "Ad in 1", 1.1, "the last second");
        Assert.Equal(start + 44, Now, 0.05);
        host.RunUntil(() => Covered, 1.1, "the gameplay ad cover");
        Assert.Equal(start + 45, Now, 0.05);
        Assert.Equal(("", 0f), (Label, Time.TimeScale));

        // Now keeps advancing while the time scale is 0. The run of 1.9 seconds stops just short
        // of the 2.1 second freeze, and the 0.3 second limit after it ends just past it.
        double frozen = Now;
        host.RunFor(1.9);
        Assert.Equal((true, 0f), (Covered, Time.TimeScale));
        Assert.Null(AdMediationSdk.Test.Showing);
        host.RunUntil(() => Time.TimeScale == 1f, 0.3, "the game to run again");
        Assert.Equal(frozen + 2.1, Now, 0.05);
        Assert.Equal((false, 45), (Covered, Counter));

        // The ad comes 3.0 seconds after the freeze began, about 0.9 seconds after the game runs
        // again. The new interval is therefore already counting when the ad appears.
        host.RunUntil(() => AdMediationSdk.Test.Showing != null, 1.2, "the timed interstitial");
        Assert.Equal(frozen + 3.0, Now, 0.05);
        Assert.Equal(counterState.start, AdsPlugin.Instance!.GameplayAdTimerState);
    }

    /// <summary>
    /// The limit lies between 15 and 16 seconds: with 30 of 45 seconds left a pause shows nothing,
    /// with 29 left it does. The last row has run long enough but has no ad loaded in either
    /// network, so no cover may appear.
    /// </summary>
    [Theory]
    [InlineData(10, true, false)]
    [InlineData(15, true, false)]
    [InlineData(16, true, true)]
    [InlineData(20, true, true)]
    [InlineData(20, false, false)]
    public void PausingShowsAGameplayInterstitialAtOnceOnlyAfterMoreThanTheMinimumOfTheInterval(int secondsRun, bool adReady, bool shows)
    {
        using var host = WithTimer(adReady);
        var ads = AdsPlugin.Instance!;
        host.RunFor(secondsRun);
        Assert.Equal(45 - secondsRun, Counter);

        ads.pauseGpAdTimer();
        ads.PauseGamePlayInterstitial();
        Assert.Equal(shows, Covered);

        // This is long enough for an allowed ad to reach the screen. Either network may supply it,
        // so both are checked.
        host.RunFor(1.2);
        Assert.Equal(shows, AdMediationSdk.Test.Showing != null || AdNetworkSdk.Test.Showing != null);
        // After 3.2 seconds in all the counter must not have moved, whether or not an ad was
        // shown.
        host.RunFor(2);
        Assert.Equal(45 - secondsRun, Counter);
        ads.ResumeGpAdTimer();
        ads.ResumeGamePlay();
        // Slightly more than one second lets exactly one tick land after resuming: a run of 20
        // seconds paused at 25 and now reads 24.
        host.RunFor(1.02);
        Assert.Equal(44 - secondsRun, Counter);
    }

    /// <summary>
    /// Only a timed ad or a reward holds the level-end request back, and only while it is recent:
    /// 10 seconds after a timed ad blocks it, 35 seconds doesn't, and a pause ad doesn't block it
    /// at all. The second row passes 0 seconds because the pause branch has its own run time.
    /// </summary>
    [Theory]
    [InlineData(false, false, 5, false, true)]
    [InlineData(false, true, 0, false, true)]
    [InlineData(true, false, 10, false, false)]
    [InlineData(true, false, 35, false, true)]
    [InlineData(true, false, 35, true, false)]
    public void LevelEndAsksForAnInterstitialUnlessOneCameRecentlyInThisLevel(bool timedAdFirst, bool pauseRuleAd, int secondsRun,
        bool rewardedBeforeEnd, bool requests)
    {
        using var host = WithTimer();
        var ads = AdsPlugin.Instance!;
        if (timedAdFirst)
        {
            host.RunUntil(() => Time.TimeScale == 0f, 46, "the timed ad");
            host.RunUntil(() => Time.TimeScale == 1f, 3, "the next interval");
        }
        if (pauseRuleAd)
        {
            host.RunFor(20);
            ads.PauseGamePlayInterstitial();
            Assert.True(Covered);
            host.RunUntil(() => AdMediationSdk.Test.Showing != null, 1.2, "the pause interstitial");
            host.RunUntil(() => AdMediationSdk.Test.Showing == null, 3, "the pause interstitial to close");
            // Leaves time for the next interstitial to load, so that the level-end request finds
            // one.
            host.RunFor(0.6);
        }
        else host.RunFor(secondsRun);
        if (rewardedBeforeEnd)
        {
            bool rewarded = false;
            ads.pauseGpAdTimer();
            ads.ShowRewardedDuringGameplay((_, r) => rewarded = r);
            host.RunUntil(() => rewarded, 7, "the gameplay reward");
            // The timed ad restarted the count at 45 and 35 seconds brought it to 10; the reward
            // lifts it to 30. Without the reward, the same run does request an ad at level end.
            Assert.Equal(30, Counter);
            host.RunFor(0.6);
        }

        ads.EndGamePlay();
        host.RunFor(1);
        Assert.Equal(counterState.stop, ads.GameplayAdTimerState);
        ads.ShowLevelCompleteFailInterstitialAd();
        // The cover goes up within the call itself, so it can be checked without running another
        // frame.
        Assert.Equal(requests, Covered);
    }

    /// <summary>
    /// The floor is 30 and only ever raises the count: after 33 seconds 12 becomes 30, while after
    /// 5 seconds 40 is already above it and stays.
    /// </summary>
    [Theory]
    [InlineData(33, 30)]
    [InlineData(5, 40)]
    public void ARewardedVideoDuringGameplayRaisesTheCounterToTheRemoteFloor(int secondsRun, int expected)
    {
        using var host = WithTimer();
        var ads = AdsPlugin.Instance!;
        host.RunFor(secondsRun);
        ads.pauseGpAdTimer();
        var calls = new List<(string, bool)>();

        ads.ShowRewardedDuringGameplay((unit, rewarded) => calls.Add((unit, rewarded)));
        host.RunFor(ShownAd.RewardSeconds + 0.5);

        // The callback must come exactly once, with the reward granted.
        Assert.Equal([("", true)], calls);
        Assert.Equal(expected, Counter);
    }

    [Fact]
    public void AnotherTimerStartRestartsFromTheFullIntervalWithOneRunningCountdown()
    {
        using var host = WithTimer();
        host.RunFor(10);
        Assert.Equal(35, Counter);

        // A second component starts while the first is still counting. Two countdowns running
        // together would take 45 down to 41 in the next two seconds instead of 43.
        new SceneObject("AdsTimer (reloaded)").AddComponent<AdsTimer>();
        host.Step();
        Assert.Equal(45, Counter);
        host.RunFor(2.01);
        Assert.Equal(43, Counter);
    }

    [Fact]
    public void ATimerWithoutTheFacadeDoesNothing()
    {
        // Launching this scene directly skips the splash screen, so no facade exists. Fifty
        // seconds outlasts a full interval, and the time scale must still be 1.
        using var host = GameHost.LaunchScene("GP", _ => new SceneObject("AdsTimer").AddComponent<AdsTimer>());
        host.RunFor(50);

        Assert.Null(AdsPlugin.Instance);
        Assert.NotNull(AdsTimer.Instance);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>The game past its launch, the swallow flag spent, and an <see cref="AdsTimer"/> started in the current scene.</summary>
    private static TestHost WithTimer(bool adReady = true)
    {
        var host = Splash(Steady());
        // The failures are scripted before the launch goes on, because the launch already loads an
        // interstitial. Forty per network outlast the retries of a test.
        if (!adReady)
        {
            AdMediationSdk.Test.ScriptLoads(AdFormat.Interstitial, Enumerable.Repeat(AdLoadScript.Fail(), 40).ToArray());
            AdNetworkSdk.Test.ScriptLoads(AdFormat.Interstitial, Enumerable.Repeat(AdLoadScript.Fail(), 40).ToArray());
        }
        host.ToStartUp();
        host.RunFor(1);
        // While this flag is set the next ordinary request is swallowed, which would hide the
        // rules under test.
        MediationSettings.RestrictInterAdAfterOpenAd = false;
        new SceneObject("AdsTimer").AddComponent<AdsTimer>();
        host.Step();
        return host;
    }
}
