/*
 * Takes levels of both modes to the result scene and checks what its panels pay, show and lead to.
 * Most tests play a level, end it with CompleteWith or Fail and read the panel by its path; the
 * last ones launch the scene directly to control its result flags. Several tests raise
 * RestrictInterAdAfterOpenAd first and use it as a probe: it drops once an interstitial is asked
 * for. Payments are read from the saved cash, so the order of completing, prompting and clicking
 * matters.
 */
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.City.Levels;
using Vaultline.Game.City.Results;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.RemoteConfig;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Ads.Network;
using Vaultline.Platform.Ads.Overlay;
using Vaultline.Platform.ShooterKit;
using static Vaultline.Game.Tests.Support.CityLaunch;

namespace Vaultline.Game.Tests.City.Results;

/// <summary>The result scene: what the complete panels pay, the rating prompt in between, and what the failed panels offer.</summary>
public class ResultSceneTests
{
    /// <summary>
    /// Both cases earn 300 plus a time bonus of 62, so 362. The video then adds 724 in the robbery
    /// mode, for 1086 in all, and 362 in the career, for 724 in all; the total label shows only the
    /// added amount.
    /// </summary>
    [Theory]
    [InlineData(Bank, "BKCompletePanel", 25f, 724, "724")]
    [InlineData(Career, "GPCompletePanel", 33f, 362, "362")]
    public void ALevelOfTwoPaysThreeHundredAndSixtyTwoAndTheDoubleRewardPaysMore(string scene, string panel, float secondsLeft, int doubled, string shown)
    {
        using var host = WithAds(scene, 2);
        SettingsStore.SetInt(GameConstants.UNLOCK_RobberyLEVELS_PREF, 2);
        SettingsStore.SetInt(GameConstants.UNLOCK_LEVELS_PREF, 2);
        host.CompleteWith(secondsLeft);

        Assert.True(Shown(panel));
        Assert.Equal(("Level 2 Completed", "300", "62", "362"),
            (Label(panel + "/Card/LevelComplete").Content, Label(panel + "/Card/MissionRewardRow/MissionReward").Content,
             Label(panel + "/Card/TimeBonusRow/TimeBonus").Content, Label(panel + "/Card/TotalScoreRow/TotalScore").Content));
        Assert.Equal(362, Cash);

        host.Click("CompleteCanvas/" + panel + "/Card/DoubleReward");
        var ad = Rewarded(host);
        // The ad is closed only after it reports the reward as earned; three more frames then let
        // the payment and the label follow.
        host.RunUntil(() => ad.RewardEarned, 6, "the reward");
        ad.Close();
        host.Step(3);
        Assert.Equal((362 + doubled, shown), (Cash, Label(panel + "/Card/TotalScoreRow/TotalScore").Content));
        Assert.False(Shown(panel + "/Card/DoubleReward"));
    }

    [Fact]
    public void TheRatingPromptHoldsThePanelItsPaymentAndItsInterstitialUntilItHandsBack()
    {
        using var host = WithAds(Bank, 2);
        // A threshold of 1 makes this first completion open the prompt.
        FirebaseConfig.rq_showreview = 1;
        MediationSettings.RestrictInterAdAfterOpenAd = true;
        host.CompleteWith(25f);

        Assert.True(Shown("RateUs/Prompt"));
        Assert.False(Shown("BKCompletePanel"));
        // Runs past the prompt's attract animation, to show that time alone neither pays nor asks
        // for the interstitial.
        host.RunFor(2.2);
        Assert.Equal(0, Cash);
        Assert.True(MediationSettings.RestrictInterAdAfterOpenAd);

        host.Click("CompleteCanvas/RateUs/Prompt/Card/Stars/Star2");
        host.Click("CompleteCanvas/RateUs/Prompt/Card/Submit");
        host.Click("CompleteCanvas/RateUs/Prompt/Card/Congratulation/Continue");
        Assert.Equal((true, 362), (Shown("BKCompletePanel"), Cash));
        // One second is longer than the half second after which a panel opened without the prompt
        // would ask, so here the request waits for Next.
        host.RunFor(1);
        Assert.True(MediationSettings.RestrictInterAdAfterOpenAd);

        host.Click("CompleteCanvas/BKCompletePanel/Card/Next");
        Assert.False(MediationSettings.RestrictInterAdAfterOpenAd);
    }

    [Fact]
    public void WithoutThePromptTheCompletePanelAsksForAnInterstitialHalfASecondAfterOpening()
    {
        using var host = WithAds(Career, 2);
        MediationSettings.RestrictInterAdAfterOpenAd = true;
        host.CompleteWith(60f);
        Assert.True(Shown("GPCompletePanel"));
        // The limit of 0.6 s leaves a tenth of a second of slack, and bounds the request only from
        // above.
        host.RunUntil(() => !MediationSettings.RestrictInterAdAfterOpenAd, 0.6, "the interstitial request");
    }

    [Fact]
    public void AfterTheLastRobberyLevelTheCompletePanelsContinueLeadsToTheCareerWithItsIntroStillToCome()
    {
        using var host = Level(Bank, 6);
        // Saved as 1 beforehand, so that the 0 expected below proves Continue reset it.
        SettingsStore.SetInt(PersistedKeys.Cutscene, 1);
        host.CompleteWith(30f);
        host.Click("CompleteCanvas/BKCompletePanel/Card/Continue");
        Assert.Equal((0, 2, true), (Saved(PersistedKeys.Cutscene), Saved(PersistedKeys.ModeSelection), GameConstants.Active_ModeScreen));
        host.RunUntilScene("MainMenu", 6);
    }

    /// <summary>
    /// The skip disappears at progress 6 for the robberies and 8 for the career; one below that it
    /// is still offered. The last-level flag hides it even at progress 3.
    /// </summary>
    [Theory]
    [InlineData(Bank, 6, false, false)]
    [InlineData(Bank, 5, false, true)]
    [InlineData(Bank, 3, true, false)]
    [InlineData(Career, 8, false, false)]
    [InlineData(Career, 7, false, true)]
    [InlineData(Career, 3, true, false)]
    public void TheFailedPanelOffersTheSkipUntilTheTopOfTheProgressOrTheLastLevel(string scene, int progress, bool lastLevel, bool skip)
    {
        using var host = Level(scene, 2);
        SettingsStore.SetInt(scene == Bank ? GameConstants.UNLOCK_RobberyLEVELS_PREF : GameConstants.UNLOCK_LEVELS_PREF, progress);
        if (lastLevel && scene == Bank) Registry.ref_bankManager!.LevelLimit_Reached(true);
        if (lastLevel && scene == Career) Registry.ref_level_Manager!.LevelLimit_Reached(true);
        host.Fail();
        string panel = scene == Bank ? "BKFailedPanel" : "GPFailedPanel";
        Assert.True(Shown(panel));
        Assert.Equal(skip, Shown(panel + "/Card/Skip"));
        // The failed panel freezes time, which Restart has to undo.
        Assert.Equal(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(Bank, LevelFailure.TimeRanOut)]
    [InlineData(Bank, LevelFailure.Caught)]
    [InlineData(Bank, LevelFailure.Died)]
    [InlineData(Career, LevelFailure.TimeRanOut)]
    [InlineData(Career, LevelFailure.Caught)]
    [InlineData(Career, LevelFailure.Died)]
    public void TheFailedPanelNamesWhatEndedTheLevel(string scene, LevelFailure cause)
    {
        using var host = Level(scene, 2);
        host.StartMission();
        switch (cause)
        {
            // Half a second left lets the countdown run out by itself, well within the 2 s limit
            // below.
            case LevelFailure.TimeRanOut: Countdown.currentTime = 0.5f; break;
            // The two modes keep different HUD classes, so the cast to their shared base lets one
            // call serve both.
            case LevelFailure.Caught: (scene == Bank ? (LevelHudBase)Registry.ref_GamePlay_Dialogue_Handler! : Registry.ref_customHUD!).On_Caught(); break;
            case LevelFailure.Died: Player.GetComponent<CharacterHealth>()!.DealDamage(1000f); break;
        }
        host.RunUntilScene("Complete", 2);
        host.Step(2);

        string panel = scene == Bank ? "BKFailedPanel" : "GPFailedPanel";
        // The expected title and line come from the game's own message table, so rewording them
        // there does not break this test.
        var expected = scene == Bank ? FailureMessages.Robbery(cause) : FailureMessages.Career(cause);
        Assert.Equal(expected, (Label(panel + "/Card/Title").Content, Label(panel + "/Card/Line").Content));
    }

    [Fact]
    public void OnePressOfRestartOnTheRobberyFailedPanelLocksItsButtonsAndReloadsTheLevelOnce()
    {
        using var host = Level(Bank, 3);
        host.Fail();
        host.Click("CompleteCanvas/BKFailedPanel/Card/Restart");
        // The first press has locked the button, and Click throws on a button that cannot be
        // pressed.
        Assert.Throws<InvalidOperationException>(() => host.Click("CompleteCanvas/BKFailedPanel/Card/Restart"));
        Assert.Equal(1f, Time.TimeScale);
        host.RunUntilScene(Bank, 5.5);
        // One load is subtracted for the level's own start, so exactly one reload remains.
        Assert.Equal(1, Log.Count("Scene loaded: " + Bank) - 1);
        Assert.Equal(3, GameConstants.currentLevel);
    }

    [Fact]
    public void WithNoResultFlagTheSceneOpensNothing()
    {
        using var host = GameHost.Launch(startScene: "Complete");
        host.Step(3);
        foreach (var panel in new[] { "BKCompletePanel", "BKFailedPanel", "GPCompletePanel", "GPFailedPanel", "LoadingPanel", "RateUs/Prompt" })
            Assert.False(Shown(panel), panel);
    }

    [Fact]
    public void AResultSceneWithoutARatingPromptOpensTheCompletePanelAtOnce()
    {
        using var host = GameHost.Launch(startScene: "Complete");
        // The prompt is removed before the first step, so the scene never gets to use it.
        SceneObject.Destroy(SceneObject.Find("CompleteCanvas/RateUs"));
        host.Step();
        FirebaseConfig.rq_showreview = 1;
        CompleteManager.SetResult(gpComplete: true);
        // The first step ran with no result set, so the start is called by hand now that there is
        // one.
        CompleteManager.Instance!._Gamestart();
        host.Step(2);
        Assert.True(Shown("GPCompletePanel"));
    }

    private static ShownAd Rewarded(TestHost host)
    {
        ShownAd? ad = null;
        // Either ad service may serve the video, so both are looked at. The condition holds only
        // once ad is set, which the return below relies on.
        host.RunUntil(() => (ad = AdNetworkSdk.Test.Showing ?? AdMediationSdk.Test.Showing) != null, 3, "the rewarded video");
        return ad!;
    }
}
