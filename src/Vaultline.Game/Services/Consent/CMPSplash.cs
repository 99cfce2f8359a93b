using Vaultline.Engine;

namespace Vaultline.Game.Services.Consent;

/// <summary>
/// The privacy step of the consent scene. On its first frame it shows the privacy panel until the player has accepted
/// the terms once ("userConsent" 1); from then on it skips the panel and goes straight to the consent object
/// (<see cref="cmp"/>, whose <see cref="ConsentManagementSystem"/> runs the consent SDK on its own first frame) with
/// the loading indicator on. <see cref="OnClickYes"/> is the panel's accept button.
/// </summary>
public sealed class CMPSplash : Behaviour
{
    public SceneObject? privacy;
    public SceneObject? cmp;
    public SceneObject? loading;

    public override void Start()
    {
        if (SettingsStore.GetInt(ConsentKeys.UserConsent) == 1) ShowConsentStep();
        else loading?.SetActive(false);
    }

    public void OnClickYes()
    {
        SettingsStore.SetInt(ConsentKeys.UserConsent, 1);
        SettingsStore.SetInt(ConsentKeys.TermsShown, 1);
        ShowConsentStep();
    }

    private void ShowConsentStep()
    {
        privacy?.SetActive(false);
        cmp?.SetActive(true);
        loading?.SetActive(true);
    }
}
