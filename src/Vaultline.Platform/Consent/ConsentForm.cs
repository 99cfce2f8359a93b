using Vaultline.Engine;
using Vaultline.Platform.OsBridge;

namespace Vaultline.Platform.Consent;

/// <summary>
/// Stand-in for the consent SDK's form: loaded after <c>latency</c> of real time (or failing with <c>formError</c>),
/// shown as a real overlay (<see cref="ConsentFormOverlay"/>) with "Accept" and "Decline". Accepting obtains consent;
/// declining leaves it required, so ads may not be requested. The overlay waits for the player, or answers itself as
/// <see cref="ConsentConfig"/> says. Its callbacks arrive on a thread of its own. One form shows at a time.
/// </summary>
public sealed class ConsentForm
{
    private ConsentForm() { }

    /// <summary>Whether a form is on screen.</summary>
    public static bool IsShowing => ConsentFormOverlay.Current != null;

    /// <summary>Loads a form; the callback gets the form, or the error why there is none.</summary>
    public static void Load(Action<ConsentForm?, FormError?> onLoaded)
    {
        var config = ConsentInformation.Settings;
        StandInClock.After(config.Latency, () =>
        {
            if (config.FormError != null) SdkThread.Run("consent", () => onLoaded(null, new FormError(2, config.FormError)));
            else if (!ConsentInformation.IsConsentFormAvailable()) SdkThread.Run("consent", () => onLoaded(null, new FormError(3, "no form is available")));
            else SdkThread.Run("consent", () => onLoaded(new ConsentForm(), null));
        });
    }

    /// <summary>Loads and shows the form when consent is required; the callback comes when it is dismissed, or at once when no form is needed.</summary>
    public static void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed)
    {
        var config = ConsentInformation.Settings;
        StandInClock.After(config.Latency, () =>
        {
            if (ConsentInformation.ConsentStatus != ConsentStatus.Required) SdkThread.Run("consent", () => onDismissed(null));
            else if (config.FormError != null) SdkThread.Run("consent", () => onDismissed(new FormError(2, config.FormError)));
            else Present(onDismissed);
        });
    }

    /// <summary>Shows this form; the callback comes when the user has dismissed it.</summary>
    public void Show(Action<FormError?> onDismissed) => Present(onDismissed);

    private static void Present(Action<FormError?> onDismissed)
    {
        if (IsShowing)
        {
            SdkThread.Run("consent", () => onDismissed(new FormError(4, "a form is already showing")));
            return;
        }
        Log.Info("Consent form shown");
        ConsentFormOverlay.Open(ConsentInformation.Settings.AutoAnswer, accepted =>
        {
            ConsentInformation.Answered(accepted);
            SdkThread.Run("consent", () => onDismissed(null));
        });
    }
}
