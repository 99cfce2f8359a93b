/*
 * Walks the consent flow in the order it requires: launch with a consent.json, update the
 * information, then load and show the form if one is required. Answers arrive through callbacks
 * some time later, so each test sets a local variable in the callback and runs frames until it
 * changes. The file decides the region, the errors and whether the form answers itself. The status
 * is Unknown after each launch until an update has finished, even when an earlier answer is
 * stored.
 */
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Tests.Platform.RemoteConfig;
using Vaultline.Platform.Consent;

namespace Vaultline.Game.Tests.Platform.Consent;

/// <summary>The consent SDK stand-in: information update, the form on screen, its answers, and what it remembers.</summary>
public class ConsentSdkTests
{
    /// <summary>
    /// Keeps the form open until a button is clicked.
    /// </summary>
    private const string Waiting = """{ "autoAnswer": "none" }""";

    [Theory]
    [InlineData("""{ "region": "other" }""", ConsentStatus.NotRequired, true, false)]
    [InlineData("{}", ConsentStatus.Required, false, true)]
    public void TheUpdateAnswersOnItsOwnThreadAfterItsLatency(string file, ConsentStatus status, bool canRequestAds, bool formAvailable)
    {
        using var host = Launch(file);
        // Starts as a non-null error so that the null check below proves the callback ran and
        // passed null.
        FormError? error = new(0, "not called");
        int thread = -1;
        double asked = Time.RealtimeSinceStartup, answered = -1;
        // answered is set last because the wait below polls it; set earlier, it could end the wait
        // before error and thread are filled in.
        ConsentInformation.Update(new ConsentRequestParameters(), e =>
        {
            error = e;
            thread = Environment.CurrentManagedThreadId;
            answered = Time.RealtimeSinceStartup;
        });
        // The call returns before any answer exists, so the status has not changed yet.
        Assert.Equal(ConsentStatus.Unknown, ConsentInformation.ConsentStatus);
        host.RunUntil(() => answered >= 0, 2, "the update");

        Assert.Null(error);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        // The latency not given in the file is 0.3 seconds, checked with a tolerance of 0.05.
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
        // A failed update also blocks ads: they are allowed only with NotRequired or Obtained.
        Assert.Equal(ConsentStatus.Unknown, ConsentInformation.ConsentStatus);
        Assert.False(ConsentInformation.CanRequestAds());
    }

    [Theory]
    [InlineData("ConsentForm/Panel/Accept", true)]
    [InlineData("ConsentForm/Panel/Decline", false)]
    public void TheFormWaitsForThePlayerAndItsAnswerIsRememberedInItsOwnFile(string button, bool accepted)
    {
        using var host = Launch(Waiting);
        UpdateAndWait(host);
        bool dismissed = false;
        ConsentForm.LoadAndShowConsentFormIfRequired(e =>
        {
            Assert.Null(e);
            dismissed = true;
        });
        host.RunUntil(() => ConsentForm.IsShowing, 2, "the form on screen");
        // Ten seconds is far beyond the automatic answer's one second, so the form is really
        // waiting for the player.
        host.RunFor(10);
        Assert.False(dismissed);

        host.Click(button);
        host.RunUntil(() => dismissed, 1, "the dismissal");
        // Declining leaves the status at Required, so ads stay blocked, and that answer is stored
        // too.
        var expected = accepted ? ConsentStatus.Obtained : ConsentStatus.Required;
        Assert.False(ConsentForm.IsShowing);
        Assert.Equal(accepted, ConsentInformation.CanRequestAds());
        Assert.Equal(expected, ConsentInformation.ConsentStatus);
        Assert.Contains(expected.ToString(), File.ReadAllText(Path.Combine(host.DataDirectory, "consent-status.json")));
        // The answer lives in the SDK's own file and must not appear among the game's settings.
        Assert.False(SettingsStore.HasKey("ConsentSdk.Answered"));

        host.Relaunch();
        // The stored answer is not visible straight after a relaunch; the update has to run again
        // before the status returns.
        Assert.Equal(ConsentStatus.Unknown, ConsentInformation.ConsentStatus);
        UpdateAndWait(host);
        Assert.Equal(expected, ConsentInformation.ConsentStatus);
    }

    /// <summary>
    /// An empty file accepts by default, while autoAnswer can make the form decline instead.
    /// </summary>
    [Theory]
    [InlineData("{}", true)]
    [InlineData("""{ "autoAnswer": "decline" }""", false)]
    public void UnattendedTheFormAnswersItselfAfterAMoment(string file, bool accepted)
    {
        using var host = Launch(file);
        UpdateAndWait(host);
        bool dismissed = false;
        ConsentForm.LoadAndShowConsentFormIfRequired(_ => dismissed = true);
        host.RunUntil(() => ConsentForm.IsShowing, 2, "the form on screen");
        double shownAt = Time.RealtimeSinceStartup;
        host.RunUntil(() => dismissed, 3, "the automatic answer");
        // The form answers after about one second; the upper bound leaves room for the frames that
        // deliver the dismissal.
        Assert.InRange(Time.RealtimeSinceStartup - shownAt, 0.9, 1.2);
        Assert.Equal(accepted, ConsentInformation.CanRequestAds());
    }

    [Fact]
    public void AWindowHostMakesTheFormWaitUnlessTheFileSaysOtherwise()
    {
        // This static default applies when the file has no autoAnswer, and it outlives the host.
        // It is set before the launch and restored in the finally block, or later tests would wait
        // for a form that never answers itself.
        ConsentConfig.AutoAnswerWhenUnset = false;
        try
        {
            using var host = Launch("{}");
            UpdateAndWait(host);
            ConsentForm.LoadAndShowConsentFormIfRequired(_ => { });
            host.RunUntil(() => ConsentForm.IsShowing, 2, "the form on screen");
            host.RunFor(5);
            Assert.True(ConsentForm.IsShowing);
        }
        finally { ConsentConfig.AutoAnswerWhenUnset = true; }
    }

    [Fact]
    public void NoFormShowsWhereNoneIsRequired()
    {
        using var host = Launch("""{ "region": "other" }""");
        UpdateAndWait(host);
        bool dismissed = false;
        // Becomes true only on a null error, so a failure ends in a timeout here and is not taken
        // for a dismissal.
        ConsentForm.LoadAndShowConsentFormIfRequired(e => dismissed = e == null);
        host.RunUntil(() => dismissed, 2, "the dismissal without a form");
        Assert.False(ConsentForm.IsShowing);
    }

    [Fact]
    public void AFormThatCannotLoadIsReportedAsAnError()
    {
        using var host = Launch("""{ "formError": "form broken" }""");
        UpdateAndWait(host);
        FormError? error = null;
        ConsentForm.LoadAndShowConsentFormIfRequired(e => error = e);
        host.RunUntil(() => error != null, 2, "the form error");
        Assert.Equal("form broken", error!.Message);
        Assert.False(ConsentForm.IsShowing);
    }

    /// <summary>
    /// Runs the update that must come before the form. The callback's error is ignored, so a test
    /// that expects the update to fail has to call Update itself.
    /// </summary>
    private static void UpdateAndWait(TestHost host)
    {
        bool done = false;
        ConsentInformation.Update(new ConsentRequestParameters(), _ => done = true);
        host.RunUntil(() => done, 2, "the consent update");
    }

    private static TestHost Launch(string consentJson) => CoreScenes.LaunchWithFiles(("consent.json", consentJson));
}
