/*
 * Runs GDPRScript alone in a scene named "Gdpr" and watches the form, the log and the static
 * GDPRScript.IsShowForm. Launch writes the scripted consent.json and wires a counter to the
 * component's Objects, so a reaction can be counted without real scene content. The reaction
 * belongs to a dismissed form and must not run when no form appears.
 */
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Services.Consent;
using Vaultline.Platform.Consent;

namespace Vaultline.Game.Tests.Services.Consent;

/// <summary>The second consent behaviour, in a scene of its own: it shows the form while consent is required and reacts once it was dismissed.</summary>
public class GdprScriptTests
{
    [Fact]
    public void WhereConsentIsRequiredTheFormShowsAndItsDismissalRunsTheScenesReaction()
    {
        int reactions = 0;
        // With no automatic answer the form stays open, so the state before the dismissal can be
        // checked.
        using var host = Launch("""{ "autoAnswer": "none" }""", () => reactions++);
        host.RunUntil(() => ConsentForm.IsShowing, 3, "the consent form");
        Assert.True(Log.Contains("Your are in EuropiUnion"));
        Assert.True(GDPRScript.IsShowForm);
        Assert.Equal(0, reactions);

        host.Click("ConsentForm/Panel/Accept");
        host.RunFor(2);
        Assert.False(GDPRScript.IsShowForm);
        // Two seconds after the click the count must be exactly one, which rules out a reaction
        // that repeats each frame.
        Assert.Equal(1, reactions);
        Assert.False(ConsentForm.IsShowing);
    }

    [Theory]
    [InlineData("""{ "region": "other" }""", "")]
    [InlineData("""{ "updateError": "offline" }""", "consent error 1: offline")]
    [InlineData("""{ "formError": "no form" }""", "You are not in europi Union1 consent error 2: no form")]
    public void WithoutAFormToShowItStopsAfterLoggingWhy(string consentJson, string logged)
    {
        int reactions = 0;
        using var host = Launch(consentJson, () => reactions++);
        host.RunFor(3);
        Assert.False(ConsentForm.IsShowing);
        // The flag stays true although no form is on screen: it is cleared by a dismissal, which
        // does not happen in these cases. It therefore does not tell whether a form is visible.
        Assert.True(GDPRScript.IsShowForm);
        Assert.Equal(0, reactions);
        if (logged.Length > 0) Assert.True(Log.Contains(logged), logged);
    }

    private static TestHost Launch(string consentJson, Action reaction) =>
        GameHost.LaunchScene("Gdpr", _ => new SceneObject("GDPR").AddComponent<GDPRScript>().Objects.Wire(reaction), prepare: DataFiles.Write(("consent.json", consentJson)));
}
