using Vaultline.Engine;
using Vaultline.Platform.Consent;

namespace Vaultline.Game.Services.Consent;

/// <summary>
/// A second consent behaviour that a scene may hold instead of the consent scene's flow: on its first frame it updates
/// the consent information, loads the consent form where one exists and shows it while consent is required, again
/// after every dismissal. <see cref="Objects"/> is the scene's reaction once the form has been dismissed this run
/// (<see cref="IsShowForm"/> false from then on). Errors are logged and end the step. SDK answers are handed to the
/// main thread first.
/// </summary>
public sealed class GDPRScript : Behaviour
{
    public static bool IsShowForm;

    public readonly WiredEvent Objects = new();

    private ConsentForm? _consentForm;

    static GDPRScript() => ResetForLaunch();

    public override void Start()
    {
        var request = new ConsentRequestParameters { TagForUnderAgeOfConsent = false };
        ConsentInformation.Update(request, error => MainThread.Post(() => OnConsentInfoUpdated(error)));
    }

    private void OnConsentInfoUpdated(FormError? error)
    {
        if (!this.IsAlive()) return;
        if (error != null)
        {
            Log.Error(error.ToString());
            return;
        }
        if (!IsShowForm) Objects.Invoke();
        if (ConsentInformation.IsConsentFormAvailable()) LoadForm();
    }

    private void LoadForm() => ConsentForm.Load((form, error) => MainThread.Post(() => OnFormLoaded(form, error)));

    private void OnFormLoaded(ConsentForm? form, FormError? error)
    {
        if (!this.IsAlive()) return;
        if (error != null || form == null)
        {
            Log.Info("You are not in europi Union1 " + error);
            return;
        }
        _consentForm = form;
        switch (ConsentInformation.ConsentStatus)
        {
            case ConsentStatus.Required:
                Log.Info("Your are in EuropiUnion");
                _consentForm.Show(dismissError => MainThread.Post(() => OnFormDismissed(dismissError)));
                break;
            case ConsentStatus.NotRequired:
                Log.Info("You are not in europi Union2");
                break;
        }
    }

    private void OnFormDismissed(FormError? error)
    {
        if (!this.IsAlive()) return;
        if (error != null)
        {
            Log.Error(error.ToString());
            return;
        }
        IsShowForm = false;
        Objects.Invoke();
        LoadForm();
    }

    private static void ResetForLaunch() => IsShowForm = true;
}
