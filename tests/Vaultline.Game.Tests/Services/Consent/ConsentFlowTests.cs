/*
 * Plays the consent scene from launch to the scene that follows it, with consent.json scripting
 * how the consent SDK answers. Accept stores the player's choice and starts the consent update,
 * whose outcome sets MediationSettings.userConsent and hideAds before the splash screen loads.
 * Later tests follow that result into AdsPlugin, where a refusal must stop loads and shows on both
 * networks. The last ones check the time scale and which components the game's scenes contain.
 */
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Core.State;
using Vaultline.Game.Scenes;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.AdsMediation.RemoteMediation;
using Vaultline.Game.Services.Consent;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Ads.Network;
using Vaultline.Platform.Consent;

namespace Vaultline.Game.Tests.Services.Consent;

/// <summary>The consent scene as a player meets it: the privacy panel once, the consent SDK's step, then "SplashScreen".</summary>
public class ConsentFlowTests
{
    private const string Accept = "ConsentCanvas/Privacy/Card/Accept";

    [Fact]
    public void FirstStartShowsThePrivacyPanelAndNothingElseHappensUntilAccept()
    {
        using var host = Launch();
        // Ten idle seconds show that nothing moves on by timeout: no consent update is made and no
        // choice is stored.
        host.RunFor(10);

        Assert.Equal("Consent", host.SceneName);
        Assert.NotNull(SceneObject.Find("ConsentCanvas/Privacy"));
        Assert.Null(SceneObject.Find("ConsentCanvas/Loading"));
        Assert.Equal(0, ConsentInformation.UpdateCount);
        Assert.False(SettingsStore.HasKey("userConsent"));

        host.Click(Accept);
        // Both flags are stored on the click itself, before the consent SDK's step is over. They
        // are what lets a later run skip the panel.
        Assert.Equal(1, SettingsStore.GetInt("userConsent"));
        Assert.Equal(1, SettingsStore.GetInt("TermsShown"));
        Assert.Null(SceneObject.Find("ConsentCanvas/Privacy"));
        Assert.NotNull(SceneObject.Find("ConsentCanvas/Loading"));
        Assert.False(ConsentInformation.LastRequest!.TagForUnderAgeOfConsent);
        host.RunUntilScene("SplashScreen", 3);
    }

    [Fact]
    public void ALaterRunSkipsThePanelAndTheFormAndGoesStraightToTheSplashScreen()
    {
        using var host = Launch();
        host.Step();
        host.Click(Accept);
        host.RunUntilScene("SplashScreen", 3);

        // The relaunch starts the game again with the stored choice from the first run, which is
        // why the panel must be missing below.
        host.Relaunch();
        host.Step();
        Assert.Equal("Consent", host.SceneName);
        Assert.Null(SceneObject.Find("ConsentCanvas/Privacy"));
        Assert.NotNull(SceneObject.Find("ConsentCanvas/Loading"));
        // The consent information is still updated on a run without the panel, so the status is
        // refreshed at every start tested here.
        Assert.Equal(1, ConsentInformation.UpdateCount);
        host.RunUntilScene("SplashScreen", 1);
        Assert.Equal(ConsentStatus.Obtained, ConsentInformation.ConsentStatus);
        Assert.False(Log.Contains("Consent form shown"));
    }

    /// <summary>
    /// Errors, a region without a form and an accepted form all leave ads on. Declining is the one
    /// row that turns them off, and it still reaches the splash screen. An empty logged text means
    /// no log line is checked.
    /// </summary>
    [Theory]
    [InlineData("""{ "updateError": "no connection" }""", true, "Consent information update failed: consent error 1: no connection")]
    [InlineData("""{ "formError": "form broken" }""", true, "Consent form failed: consent error 2: form broken")]
    [InlineData("""{ "region": "other" }""", true, "")]
    [InlineData("{}", true, "Consent form accepted")]
    [InlineData("""{ "autoAnswer": "decline" }""", false, "Consent: ads may not be requested; ads are off for this run")]
    public void EveryConsentOutcomeLeadsToTheSplashScreenWithAdsOnlyWhereTheyMayBeRequested(string consentJson, bool adsOn, string logged)
    {
        using var host = Launch(consentJson);
        host.Step();
        host.Click(Accept);
        host.RunUntilScene("SplashScreen", 3);

        if (logged.Length > 0) Assert.True(Log.Contains(logged), logged);
        Assert.Equal(adsOn, MediationSettings.userConsent);
        // hideAds must be the exact opposite of userConsent, so the two settings cannot disagree
        // after the flow.
        Assert.Equal(!adsOn, MediationSettings.hideAds);
    }

    [Fact]
    public void WithoutConsentNoAdOfAnyKindIsLoadedOrShownAndTheLaunchGoesOn()
    {
        using var host = Launch("""{ "autoAnswer": "decline" }""");
        host.Step();
        host.Click(Accept);
        host.RunUntilScene("SplashScreen", 3);
        host.RunUntil(() => host.SceneName != "SplashScreen", 20, "the scene after the splash screen");
        // The namespace prefix is needed because a bare Scenes would bind to the
        // Vaultline.Game.Scenes namespace here and not to the engine's class.
        Assert.Equal(2, Engine.Scenes.Active.BuildIndex);

        var ads = AdsPlugin.Instance!;
        // The two rewarded callbacks share this flag, so either of them being called fails the
        // test.
        bool called = false;
        ads.LoadRewardedVideoAd(MediationSettings.rewardedVideoId);
        ads.ShowRewardedVideo(MediationSettings.rewardedVideoId, (_, _) => called = true);
        ads.ShowRewardedInterAd(MediationSettings.rewardedInterstitialId, (_, _, _) => called = true);
        ads.showInterstitialAd(MediationSettings.interstitialId_VideoInterId, false);
        host.RunFor(5);

        Assert.False(called);
        Assert.False(ads.IsRewardedVideoAdAvailable(MediationSettings.rewardedVideoId));
        Assert.Null(AdNetworkSdk.Test.Showing);
        Assert.Null(AdMediationSdk.Test.Showing);
        // The empty load logs cover the whole run, including the launch, so no request was sent to
        // either SDK before or after the calls above.
        Assert.Empty(AdNetworkSdk.Test.Loads);
        Assert.Empty(AdMediationSdk.Test.Loads);
    }

    [Fact]
    public void WhereTheFormWaitsForThePlayerTheGameStaysOnTheConsentSceneUntilAnAnswer()
    {
        // The form gets no automatic answer, so the flow has to wait for the click further down.
        using var host = Launch("""{ "autoAnswer": "none" }""");
        host.Step();
        host.Click(Accept);
        host.RunUntil(() => ConsentForm.IsShowing, 3, "the consent form");
        host.RunFor(5);
        Assert.Equal("Consent", host.SceneName);

        host.Click("ConsentForm/Panel/Accept");
        host.RunUntilScene("SplashScreen", 3);
        Assert.True(MediationSettings.userConsent);
    }

    [Fact]
    public void ThePrivacyPolicyLinkOpensThePolicyPage()
    {
        using var host = Launch();
        host.Step();
        host.Click("ConsentCanvas/Privacy/Card/PrivacyPolicy");
        Assert.Equal([GameConstants.POLICY_LINK], Application.OpenedUrls);
        Assert.Equal("Consent", host.SceneName);
    }

    [Fact]
    public void TheSplashScreenRunsAtTimeScaleOneAfterAPausedStart()
    {
        using var host = Launch();
        host.Step();
        host.Click(Accept);
        // The pause is set after the click, so the consent step has to finish without scaled time,
        // and the scale must be back at one on the splash screen.
        Time.TimeScale = 0f;
        host.RunUntilScene("SplashScreen", 3);
        host.Step();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TheServicesStartWithoutAnAdFacadeInTheScene()
    {
        // The scene holds nothing but the consent manager, so its start must not depend on an
        // AdsPlugin being present.
        using var host = GameHost.LaunchScene("Bare", _ => new SceneObject("UserConsentManager").AddComponent<UserConsentManager>());
        Time.TimeScale = 0f;
        host.RunFor(1);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void NeitherTheSecondConsentBehaviourNorTheJsonToolIsInAnySceneOfTheGame()
    {
        int count = GameScenes.Create().Count;
        using var host = GameHost.Launch();
        for (int index = 0; index < count; index++)
        {
            // Scenes are loaded by build index and given a frame to build their objects. Inactive
            // objects are searched too, so a disabled copy would also be found.
            Engine.Scenes.Load(index);
            host.Step();
            Assert.Empty(SceneObject.FindAll<GDPRScript>(includeInactive: true));
            Assert.Empty(SceneObject.FindAll<JsonCreater>(includeInactive: true));
        }
    }

    private static TestHost Launch(string? consentJson = null) =>
        GameHost.Launch(prepare: DataFiles.Write(("consent.json", consentJson)));
}
