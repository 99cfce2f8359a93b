using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Tests.Platform.RemoteConfig;
using Vaultline.Platform.Consent;

namespace Vaultline.Game.Tests.Platform.Consent;

/// <summary>The consent SDK stand-in: information update, the form on screen, its answers, and what it remembers.</summary>
public class ConsentSdkTests
{
    private const string Regulated = """{ "region": "regulated", "latency": 0.3 }""";

    [Theory]
    [InlineData("{}", ConsentStatus.NotRequired, true, false)]
    [InlineData(Regulated, ConsentStatus.Required, false, true)]
    public void TheUpdateAnswersOnItsOwnThreadAfterItsLatency(string file, ConsentStatus status, bool canRequestAds, bool formAvailable)
    {
        using var host = Launch(file);
        FormError? error = new(0, "not called");
        int thread = -1;
        double asked = Time.RealtimeSinceStartup, answered = -1;
        ConsentInformation.Update(new ConsentRequestParameters(), e =>
        {
            error = e;
            thread = Environment.CurrentManagedThreadId;
            answered = Time.RealtimeSinceStartup;
        });
        Assert.Equal(ConsentStatus.Unknown, ConsentInformation.ConsentStatus);
        host.RunUntil(() => answered >= 0, 2, "the update");

        Assert.Null(error);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        Assert.Equal(0.3, answered - asked, 0.05);
        Assert.Equal(status, ConsentInformation.ConsentStatus);
        Assert.Equal(canRequestAds, ConsentInformation.CanRequestAds());
        Assert.Equal(formAvailable, ConsentInformation.IsConsentFormAvailable());
    }

    [Fact]
    public void AnUpdateErrorIsReportedAndLeavesTheStatusUnknown()
    {
        using var host = Launch("""{ "updateError": "offline" }""");
        FormError? error = null;
        ConsentInformation.Update(new ConsentRequestParameters(), e => error = e);
        host.RunUntil(() => error != null, 2, "the failed update");
        Assert.Equal("offline", error!.Message);
        Assert.Equal(ConsentStatus.Unknown, ConsentInformation.ConsentStatus);
        Assert.False(ConsentInformation.CanRequestAds());
    }

    [Theory]
    [InlineData("ConsentForm/Panel/Consent", true)]
    [InlineData("ConsentForm/Panel/Do not consent", true)]
    [InlineData("ConsentForm/Panel/Close", false)]
    public void TheFormWaitsForThePlayerAndEitherAnswerObtainsConsent(string button, bool adsAllowed)
    {
        using var host = Launch(Regulated);
        UpdateAndWait(host);
        bool dismissed = false;
        ConsentForm.LoadAndShowConsentFormIfRequired(e =>
        {
            Assert.Null(e);
            dismissed = true;
        });
        host.RunUntil(() => ConsentForm.IsShowing, 2, "the form on screen");
        host.RunFor(10);
        Assert.False(dismissed);

        host.Click(button);
        host.RunUntil(() => dismissed, 1, "the dismissal");
        Assert.False(ConsentForm.IsShowing);
        Assert.Equal(adsAllowed, ConsentInformation.CanRequestAds());
        Assert.Equal(adsAllowed ? ConsentStatus.Obtained : ConsentStatus.Required, ConsentInformation.ConsentStatus);

        host.Relaunch();
        UpdateAndWait(host);
        Assert.Equal(adsAllowed ? ConsentStatus.Obtained : ConsentStatus.Required, ConsentInformation.ConsentStatus);
    }

    [Fact]
    public void NoFormShowsWhereNoneIsRequired()
    {
        using var host = Launch("{}");
        UpdateAndWait(host);
        bool dismissed = false;
        ConsentForm.LoadAndShowConsentFormIfRequired(e => dismissed = e == null);
        host.RunUntil(() => dismissed, 2, "the dismissal without a form");
        Assert.False(ConsentForm.IsShowing);
    }

    [Fact]
    public void AFormThatCannotLoadIsReportedAsAnError()
    {
        using var host = Launch("""{ "region": "regulated", "formError": "form broken" }""");
        UpdateAndWait(host);
        FormError? error = null;
        ConsentForm.LoadAndShowConsentFormIfRequired(e => error = e);
        host.RunUntil(() => error != null, 2, "the form error");
        Assert.Equal("form broken", error!.Message);
        Assert.False(ConsentForm.IsShowing);
    }

    [Fact]
    public void AnAutomaticAnswerClosesTheFormForUnattendedRuns()
    {
        using var host = Launch("""{ "region": "regulated", "autoAnswer": "consent" }""");
        UpdateAndWait(host);
        bool dismissed = false;
        ConsentForm.LoadAndShowConsentFormIfRequired(_ => dismissed = true);
        host.RunUntil(() => dismissed, 3, "the automatic answer");
        Assert.True(ConsentInformation.CanRequestAds());
    }

    private static void UpdateAndWait(TestHost host)
    {
        bool done = false;
        ConsentInformation.Update(new ConsentRequestParameters(), _ => done = true);
        host.RunUntil(() => done, 2, "the consent update");
    }

    private static TestHost Launch(string consentJson) => RemoteConfigServiceTests.CoreScenesWithFile("consent.json", consentJson);
}
