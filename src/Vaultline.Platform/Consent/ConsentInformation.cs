using Vaultline.Engine;
using Vaultline.Platform.OsBridge;

namespace Vaultline.Platform.Consent;

/// <summary>
/// Stand-in for the consent SDK's consent information. An information update finds out, after <c>latency</c> of real
/// time, whether the user must answer a consent form: in the "regulated" region of <c>consent.json</c> until the user
/// has answered one (the answer is kept in the settings store, so it holds across launches), nowhere else. Like the
/// SDK it calls back on a thread of its own. Ads may be requested once consent is obtained or not required. The
/// status starts unknown at every launch.
/// </summary>
public static class ConsentInformation
{
    /// <summary>The settings-store key under which the SDK keeps that the user answered its form.</summary>
    internal const string AnsweredKey = "ConsentSdk.Answered";

    private static ConsentSettings? settings;
    private static volatile ConsentStatus status;

    static ConsentInformation() => ResetForLaunch();

    public static ConsentStatus ConsentStatus => status;

    /// <summary>How many information updates the game asked for in this launch, and the parameters of the last one.</summary>
    public static int UpdateCount { get; private set; }
    public static ConsentRequestParameters? LastRequest { get; private set; }

    internal static ConsentSettings Settings => settings ??= ConsentSettings.Load(Application.DataPath);

    public static void Update(ConsentRequestParameters request, Action<FormError?> onComplete)
    {
        UpdateCount++;
        LastRequest = request;
        var config = Settings;
        bool answered = SettingsStore.GetInt(AnsweredKey) == 1;
        StandInClock.After(config.Latency, () =>
        {
            if (config.UpdateError == null)
                status = !config.Regulated ? ConsentStatus.NotRequired : answered ? ConsentStatus.Obtained : ConsentStatus.Required;
            var error = config.UpdateError == null ? null : new FormError(1, config.UpdateError);
            SdkThread.Run("consent", () => onComplete(error));
        });
    }

    public static bool CanRequestAds()
    {
        var now = status;
        return now is ConsentStatus.NotRequired or ConsentStatus.Obtained;
    }

    /// <summary>Whether a consent form exists for the user (only where consent is regulated).</summary>
    public static bool IsConsentFormAvailable() => Settings.Regulated && status != ConsentStatus.Unknown;

    /// <summary>The user answered the form: consent is obtained, whatever the answer, and the SDK remembers it.</summary>
    internal static void Answered()
    {
        status = ConsentStatus.Obtained;
        SettingsStore.SetInt(AnsweredKey, 1);
    }

    private static void ResetForLaunch()
    {
        settings = null;
        status = ConsentStatus.Unknown;
        UpdateCount = 0;
        LastRequest = null;
    }
}
