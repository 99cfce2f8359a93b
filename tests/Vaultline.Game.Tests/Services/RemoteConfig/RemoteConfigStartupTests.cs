/*
 * Drives the FirebaseConfig start-up inside a launched game and judges it by static fields, log
 * lines and recorded analytics events. Tests launch with Splash, optionally giving a RemoteSource
 * that decides how the fetch ends, then step the host to one of two points: is_initialized, when
 * the defaults are registered, or UntilReadBack, when the completed fetch is copied into the
 * statics. The choice matters, because rq_showreview is still 0 at the first point and holds 5 or
 * a published number after the second. The last three tests build small scenes by hand to control
 * which components are present.
 */
using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.AdsMediation.RemoteMediation;
using Vaultline.Game.Services.InGameCp;
using Vaultline.Game.Services.RemoteConfig;
using Vaultline.Game.Tests.Platform.RemoteConfig;
using Vaultline.Platform.RemoteConfig;
using static Vaultline.Game.Tests.Support.ServicesLaunch;

namespace Vaultline.Game.Tests.Services.RemoteConfig;

/// <summary>The remote-configuration start-up in "SplashScreen": defaults, the one fetch, its outcomes and the read-back.</summary>
public class RemoteConfigStartupTests
{
    /// <summary>
    /// The same event is logged three times, twice while is_initialized is false and once after it
    /// turns true, yet one name is recorded. Early calls are dropped rather than queued and sent
    /// later.
    /// </summary>
    [Fact]
    public void AnEventLoggedBeforeTheStartUpIsLostAndTheSameEventAfterItIsSent()
    {
        using var host = Splash();
        FirebaseConfig.LogEvent("MainMenu_ScreenOpen");
        host.Step();
        Assert.False(FirebaseConfig.is_initialized);
        FirebaseConfig.LogEvent("MainMenu_ScreenOpen");

        host.RunUntil(() => FirebaseConfig.is_initialized, 2, "the start-up");
        Assert.True(MediationSettings.is_FirebaseAvailable);
        FirebaseConfig.LogEvent("MainMenu_ScreenOpen");
        Assert.Equal(["MainMenu_ScreenOpen"], host.AnalyticsEvents());
    }

    [Fact]
    public void EveryOwnerRegistersItsDefaultsAndOnlyTheCrossPromotionKeyStaysOutOfTheService()
    {
        using var host = Splash();
        host.RunUntil(() => FirebaseConfig.is_initialized, 2, "the start-up");

        // These 18 keys are compared in order, so a default that is added or moved must appear
        // here at the matching place. The service reports 17 because rq_CpRemoteData is kept in
        // the defaults dictionary without being handed over, which is why it reads as StaticValue
        // below.
        string[] expected =
        [
            "rq_adinspector", "rq_showreviewPanel", "rq_appopendelay", "rq_changeModesequence",
            "rq_mediationSettings", "rq_OpenAdOnLaunchWaitTimeKey", "rq_EnableMaxAdaptive", "rq_EnableAdsInspectorKey",
            "rq_RestrictInterAdAfterOpenAdKey", "rq_CanShowAlternateAds", "rq_InterstitialCoolDownTimeKey",
            "rq_AlternativeInterstitialCoolDownTimeKey", "rq_InterstitialTimeInGameplay", "rq_GamepayInteratitialAfterRewarded",
            "rq_MinTimeInGpInterstitials", "rq_AdsType", "rq_RepoprtAppFlyer", "rq_CpRemoteData",
        ];
        Assert.Equal(expected, FirebaseConfig.Instance.defaults.Keys);
        Assert.True(Log.Contains("RemoteConfig::Default values: 17"));
        Assert.Equal(new ConfigValue("5", ValueSource.DefaultValue), RemoteConfigService.GetValue("rq_showreviewPanel"));
        Assert.Equal(new ConfigValue("10", ValueSource.DefaultValue), RemoteConfigService.GetValue("rq_appopendelay"));
        Assert.Equal(new ConfigValue("true", ValueSource.DefaultValue), RemoteConfigService.GetValue("rq_RepoprtAppFlyer"));
        Assert.Equal(ValueSource.StaticValue, RemoteConfigService.GetValue("rq_CpRemoteData").Source);
        // Registering defaults does not write the statics: the service already answers 5 for
        // rq_showreviewPanel, while this field waits for the read-back.
        Assert.Equal(0, FirebaseConfig.rq_showreview);
    }

    [Fact]
    public void FetchedValuesAreReadBackOnceActivatedIntoTheStaticsOtherScreensRead()
    {
        using var host = Splash(Publishing("""
            { "rq_showreviewPanel": 3.9, "rq_changeModesequence": true, "rq_adinspector": true, "rq_appopendelay": 7.5 }
            """));
        // Starting at -1 lets the 0 asserted below prove two things: the event was raised, and it
        // was raised before rq_showreview received its 3. A handler therefore cannot take the new
        // review number from the static at that moment.
        int showReviewWhenNotified = -1;
        EventManager.OnGetFirebaseRemoteValeEvent += () => showReviewWhenNotified = FirebaseConfig.rq_showreview;
        // Stops short of the 0.5 seconds that Publishing gives the fetch by default, so the
        // published true must not be visible yet.
        host.RunFor(0.3);
        Assert.False(ModeUnlock.Is_ChangeSequence);

        host.UntilReadBack();
        // The fraction is cut off, not rounded: 3.9 becomes 3 in the integer field, while the
        // float delay keeps its 7.5.
        Assert.Equal(3, FirebaseConfig.rq_showreview);
        Assert.True(ModeUnlock.Is_ChangeSequence);
        Assert.True(GameConstants.CanShowAdsInspector);
        Assert.Equal(7.5f, MediationSettings.WaitAppOpenDealy);
        Assert.Equal(0, showReviewWhenNotified);
        Assert.True(Log.Contains("RemoteConfig::Fetch completed successfully!"));
        Assert.True(Log.Contains("RemoteConfig::Remote data loaded and ready (last fetch time "));
        Assert.Equal(1, RemoteConfigService.FetchCount);
    }

    /// <summary>
    /// Each row pairs a failure with two log lines, one for how the fetch task ended and one for
    /// the status the service reports. A canceled fetch differs from a network error in the first
    /// line but shares its "unknown reason" status; throttling differs in the second.
    /// </summary>
    [Theory]
    [InlineData("network", "RemoteConfig::Fetch encountered an error.", "RemoteConfig::Fetch failed for unknown reason")]
    [InlineData("throttled", "RemoteConfig::Fetch encountered an error.", "RemoteConfig::Fetch throttled until ")]
    [InlineData("canceled", "RemoteConfig::Fetch canceled.", "RemoteConfig::Fetch failed for unknown reason")]
    public void AFailedFetchIsLoggedAndTheDefaultsAreReadBack(string failure, string outcome, string status)
    {
        // A value of 2 is published next to the failure, so reading 5 afterwards shows that the
        // registered default was used and nothing from the failed fetch leaked through.
        using var host = Splash(Service($$"""{ "failure": "{{failure}}" }""", """{ "rq_showreviewPanel": 2 }"""));
        host.UntilReadBack();

        Assert.True(Log.Contains(outcome), outcome);
        Assert.True(Log.Contains(status), status);
        Assert.False(Log.Contains("Remote data loaded and ready"));
        Assert.Equal(5, FirebaseConfig.rq_showreview);
        Assert.False(ModeUnlock.Is_ChangeSequence);
        Assert.Equal(10f, MediationSettings.WaitAppOpenDealy);
        Assert.Equal(10f, MediationRemoteSettings.defalut_InterstitialCoolDownTime);
    }

    [Fact]
    public void ValuesPublishedOnALocalServerReachTheGame()
    {
        // The mode flag is served as the text "true", whereas another test publishes a bare JSON
        // true; both must read back as a true boolean.
        using var server = new LoopbackServer("""{ "rq_showreviewPanel": 2, "rq_changeModesequence": "true" }""");
        using var host = Splash(Service($$"""{ "url": "{{server.Url}}" }"""));
        host.RunUntilReal(() => ReadBackDone, 10, "the read-back of the served values");
        Assert.Equal(2, FirebaseConfig.rq_showreview);
        Assert.True(ModeUnlock.Is_ChangeSequence);
        Assert.Equal(1, server.Requests);
    }

    /// <summary>
    /// An unresolved dependency is reported but does not stop the sequence: initialisation and the
    /// read-back both still happen, unlike when the check itself breaks.
    /// </summary>
    [Fact]
    public void MissingDependenciesAreLoggedAndTheStartUpStillRuns()
    {
        using var host = Splash(Service("""{ "dependencies": "missing" }"""));
        host.UntilReadBack();
        Assert.True(FirebaseConfig.is_initialized);
        Assert.True(Log.Contains("RemoteConfig::Could not resolve all remote-configuration dependencies: UnavailableMissing"));
    }

    [Fact]
    public void ADependencyCheckThatBreaksLeavesTheGameOnItsBuiltInValuesWithoutEvents()
    {
        using var host = Splash(Service("""{ "dependencies": "error" }""", """{ "rq_showreviewPanel": 2 }"""));
        // There is no read-back to wait for in this case, so the test runs for a fixed time,
        // longer than the 2 seconds other tests allow for the start-up.
        host.RunFor(5);
        Assert.True(Log.Contains("RemoteConfig::Dependency check failed"));
        Assert.False(FirebaseConfig.is_initialized);
        Assert.Equal(0, RemoteConfigService.FetchCount);
        // Stays 0 rather than the default 5 or the published 2, because even defaults reach this
        // field through the read-back, which does not run here.
        Assert.Equal(0, FirebaseConfig.rq_showreview);
        FirebaseConfig.LogEvent("MainMenu_ScreenOpen");
        Assert.Empty(host.AnalyticsEvents());
    }

    [Fact]
    public void ASecondStartUpInALaterSceneDestroysItselfAndDoesNotFetchAgain()
    {
        // The first scene holds the ad settings and the cross-promotion registry as well, so that
        // UntilReadBack can see its rq_CpRemoteData line. The later scene brings just a second
        // FirebaseConfig to compete with the surviving one.
        var catalog = new SceneCatalog()
            .Add("Services", _ =>
            {
                new SceneObject("RemoteSettings").AddComponent<MediationRemoteSettings>();
                new SceneObject("CpInstalledChecking").AddComponent<CpInstalledChecking>();
                new SceneObject("FirebaseConfig").AddComponent<FirebaseConfig>();
            })
            .Add("Later", _ => new SceneObject("FirebaseConfig").AddComponent<FirebaseConfig>());
        using var host = GameHost.LaunchCatalog(catalog);
        host.UntilReadBack();
        var first = FirebaseConfig.Instance;

        Engine.Scenes.Load("Later");
        // Gives the duplicate enough time to initialise and fetch if it were going to; the counts
        // of 1 below would then become 2.
        host.RunFor(3);
        Assert.Equal("Later", host.SceneName);
        Assert.Same(first, FirebaseConfig.Instance);
        Assert.Single(SceneObject.FindAll<FirebaseConfig>());
        Assert.Equal(1, RemoteConfigService.FetchCount);
        Assert.Equal(1, Log.Count("RemoteConfig::initcalled"));
    }

    [Fact]
    public void WithoutTheAdSettingsAndTheRegistryTheStartUpLogsWhatIsMissingAndGoesOn()
    {
        using var host = GameHost.LaunchScene("Services", _ => new SceneObject("FirebaseConfig").AddComponent<FirebaseConfig>());
        // Waits for a key that FirebaseConfig reads for itself. UntilReadBack looks for the
        // rq_CpRemoteData line, and this scene has no cross-promotion registry.
        host.RunUntil(() => Log.Contains("Getting Remote Value for Key: rq_appopendelay"), 5, "the read-back of the own keys");
        Assert.True(Log.Contains("RemoteConfig::No ad settings in the scene"));
        Assert.True(Log.Contains("RemoteConfig::No cross-promotion registry in the scene"));
        Assert.Equal(5, FirebaseConfig.rq_showreview);
    }

    [Fact]
    public void TheSeasonalObjectHidesOnItsFirstFrame()
    {
        SceneObject seasonal = null!;
        using var host = GameHost.LaunchScene("Season", _ => seasonal = new SceneObject("Snow"));
        // The component is added after the launch, so the single step that follows is its first
        // frame.
        seasonal.AddComponent<christmasRemote>();
        host.Step();
        Assert.False(seasonal.ActiveSelf);
    }
}
