using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Core.State;
using Vaultline.Game.Tests.Support;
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
        host.RunFor(10);

        Assert.Equal("Consent", host.SceneName);
        Assert.NotNull(SceneObject.Find("ConsentCanvas/Privacy"));
        Assert.Null(SceneObject.Find("ConsentCanvas/Loading"));
        Assert.Equal(0, ConsentInformation.UpdateCount);
        Assert.False(SettingsStore.HasKey("userConsent"));

        host.Click(Accept);
        Assert.Equal(1, SettingsStore.GetInt("userConsent"));
        Assert.Equal(1, SettingsStore.GetInt("TermsShown"));
        Assert.Null(SceneObject.Find("ConsentCanvas/Privacy"));
        Assert.NotNull(SceneObject.Find("ConsentCanvas/Loading"));
        Assert.False(ConsentInformation.LastRequest!.TagForUnderAgeOfConsent);
        host.RunUntilScene("SplashScreen", 3);
    }

    [Fact]
    public void LaterStartsSkipThePanelAndGoStraightToTheConsentStep()
    {
        using var host = Launch();
        host.Step();
        host.Click(Accept);
        host.RunUntilScene("SplashScreen", 3);

        host.Relaunch();
        host.Step();
        Assert.Equal("Consent", host.SceneName);
        Assert.Null(SceneObject.Find("ConsentCanvas/Privacy"));
        Assert.NotNull(SceneObject.Find("ConsentCanvas/Loading"));
        Assert.Equal(1, ConsentInformation.UpdateCount);
        host.RunUntilScene("SplashScreen", 3);
    }

    [Theory]
    [InlineData("""{ "updateError": "no connection" }""", "Consent information update failed: consent error 1: no connection")]
    [InlineData("""{ "region": "regulated", "formError": "form broken" }""", "Consent form failed: consent error 2: form broken")]
    public void AConsentErrorIsLoggedAndTheStartUpGoesOn(string consentJson, string logged)
    {
        using var host = Launch(consentJson);
        host.Step();
        host.Click(Accept);
        host.RunUntilScene("SplashScreen", 3);
        Assert.True(Log.Contains(logged));
    }

    [Theory]
    [InlineData("ConsentForm/Panel/Consent")]
    [InlineData("ConsentForm/Panel/Do not consent")]
    public void WhereConsentIsRequiredEitherAnswerOnTheFormLeadsToTheSplashScreen(string answer)
    {
        using var host = Launch("""{ "region": "regulated" }""");
        host.Step();
        host.Click(Accept);
        host.RunUntil(() => ConsentForm.IsShowing, 3, "the consent form");
        host.RunFor(5);
        Assert.Equal("Consent", host.SceneName);

        host.Click(answer);
        host.RunUntilScene("SplashScreen", 3);
    }

    [Fact]
    public void AFormClosedWithoutAnAnswerLeavesTheGameOnTheConsentScene()
    {
        using var host = Launch("""{ "region": "regulated" }""");
        host.Step();
        host.Click(Accept);
        host.RunUntil(() => ConsentForm.IsShowing, 3, "the consent form");
        host.Click("ConsentForm/Panel/Close");
        host.RunFor(10);

        Assert.Equal("Consent", host.SceneName);
        Assert.False(ConsentInformation.CanRequestAds());
        Assert.True(Log.Contains("Consent: ads may not be requested"));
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
        Time.TimeScale = 0f;
        host.RunUntilScene("SplashScreen", 3);
        host.Step();
        Assert.Equal(1f, Time.TimeScale);
    }

    private static TestHost Launch(string? consentJson = null) =>
        GameHost.Launch(prepare: dir =>
        {
            if (consentJson != null) File.WriteAllText(Path.Combine(dir, "consent.json"), consentJson);
        });
}
