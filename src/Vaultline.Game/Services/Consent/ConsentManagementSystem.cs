using Vaultline.Engine;
using Vaultline.Game.Scenes;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Consent;

namespace Vaultline.Game.Services.Consent;

/// <summary>
/// Runs the consent SDK once per start, on the consent object's first frame: a consent-information update, then the
/// consent form where one is required. The SDK answers on its own thread; each answer is handed to the main thread
/// before it is handled. On an update or form error, and whenever ads may be requested after the form,
/// <see cref="initilize"/> loads "SplashScreen". When the SDK says ads may not be requested, ads of every format,
/// rewarded videos included, are switched off for the run and "SplashScreen" follows all the same, so the game is
/// playable without ads rather than stuck here.
/// </summary>
public sealed class ConsentManagementSystem : Behaviour
{
    private FormError? updateError;

    public override void Start()
    {
        var request = new ConsentRequestParameters { TagForUnderAgeOfConsent = false };
        ConsentInformation.Update(request, error => MainThread.Post(() => OnConsentInfoUpdated(error)));
    }

    /// <summary>Leaves the consent scene for the services start.</summary>
    public void initilize() => Engine.Scenes.Load(SplashScreenScene.Name);

    private void OnConsentInfoUpdated(FormError? error)
    {
        if (!this.IsAlive()) return;
        updateError = error;
        if (updateError != null)
        {
            initilize();
            Log.Error("Consent information update failed: " + updateError);
            return;
        }
        ConsentForm.LoadAndShowConsentFormIfRequired(formError => MainThread.Post(() => OnFormDismissed(formError)));
    }

    private void OnFormDismissed(FormError? formError)
    {
        if (!this.IsAlive()) return;
        if (formError != null)
        {
            initilize();
            Log.Error("Consent form failed: " + formError);
            return;
        }
        if (!ConsentInformation.CanRequestAds()) SwitchAdsOff();
        initilize();
    }

    private static void SwitchAdsOff()
    {
        Log.Warning("Consent: ads may not be requested; ads are off for this run");
        MediationSettings.userConsent = false;
        MediationSettings.hideAds = true;
    }
}
