using Vaultline.Engine;
using Vaultline.Platform.OsBridge;

namespace Vaultline.Platform.Consent;

/// <summary>
/// Stand-in for the consent SDK's consent information. An information update finds out, after <c>latency</c> of real
/// time, whether the user must answer a consent form: in the regulated region of <c>consent.json</c> (the default)
/// until the user has accepted one, nowhere else. The status (unknown, not required, required, obtained) is kept in
/// <c>consent-status.json</c>, so an acceptance holds across runs and a declined form shows again at the next one.
/// Like the SDK it calls back on a thread of its own. Ads may be requested once consent is obtained or not required.
/// The status starts unknown at every launch until an update has answered.
/// </summary>
public static class ConsentInformation
{
    private static ConsentConfig? settings;
    private static volatile ConsentStatus status;

    static ConsentInformation() => ResetForLaunch();

    public static ConsentStatus ConsentStatus => status;

    /// <summary>How many information updates the game asked for in this launch, and the parameters of the last one.</summary>
    public static int UpdateCount { get; private set; }
    public static ConsentRequestParameters? LastRequest { get; private set; }

    internal static ConsentConfig Settings => settings ??= ConsentConfig.Load(Application.DataPath);

    public static void Update(ConsentRequestParameters request, Action<FormError?> onComplete)
    {
        UpdateCount++;
        LastRequest = request;
        var config = Settings;
        StandInClock.After(config.Latency, () =>
        {
            FormError? error = null;
            if (config.UpdateError != null) error = new FormError(1, config.UpdateError);
            else Remember(!config.Regulated ? ConsentStatus.NotRequired
                : ConsentStatusFile.Read() == ConsentStatus.Obtained ? ConsentStatus.Obtained : ConsentStatus.Required);
            SdkThread.Run("consent", () => onComplete(error));
        });
    }

    public static bool CanRequestAds()
    {
        var now = status;
        return now is ConsentStatus.NotRequired or ConsentStatus.Obtained;
    }

    /// <summary>Whether a consent form exists for the user (only where consent is regulated, once an update has answered).</summary>
    public static bool IsConsentFormAvailable() => Settings.Regulated && status != ConsentStatus.Unknown;

    /// <summary>The user answered the form: accepting obtains consent, declining leaves it required.</summary>
    internal static void Answered(bool accepted) => Remember(accepted ? ConsentStatus.Obtained : ConsentStatus.Required);

    private static void Remember(ConsentStatus now)
    {
        status = now;
        ConsentStatusFile.Write(now);
    }

    private static void ResetForLaunch()
    {
        settings = null;
        status = ConsentStatus.Unknown;
        UpdateCount = 0;
        LastRequest = null;
    }
}
