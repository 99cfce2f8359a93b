/*
 * Holds remote key names and policy values as plain statics, which other classes read directly;
 * MaxAppOpenAdManager, for one, copies default_RestrictInterAdAfterOpenAd each time its ad closes.
 * The static constructor calls ResetForLaunch, which builds the key names from one prefix and sets
 * the built-in values. A new setting needs its fields and also its assignments there.
 */
using Vaultline.Engine;

namespace Vaultline.Game.Services.AdsMediation;

/// <summary>
/// The ad policy's remote keys and the values in force: each <c>default_</c>/<c>defalut_</c> static holds its built-in
/// value from every launch until a fetch of remote configuration has been read back, and the remote value after. The
/// plug-in log switch <see cref="pluginLogsEnabled"/> decides whether the ad layer's diagnostic lines are written.
/// </summary>
public partial class MediationRemoteSettings : Behaviour
{
    /// <summary>
    /// Separate from MediationSettings.pluginLogsEnabled, which starts true while this one starts
    /// false.
    /// </summary>
    public static bool pluginLogsEnabled;
    /// <summary>
    /// Read only while the key names are built; changing it afterwards leaves the existing names as
    /// they are.
    /// </summary>
    public static string GameKeyPrefix = "rq_";
    public static string remoteKey_MediationSettingAdIds = "";
    public static string remoteKey_OpenAdOnLaunchWaitTime = "";
    public static string remoteKey_EnableAdsInspector = "";
    public static string remoteKey_RestrictInterAdAfterOpenAd = "";
    public static string remoteKey_InterstitialCoolDownTime = "";
    public static string remoteKey_AlternativeInterstitialCoolDownTime = "";
    public static string remoteKey_CanShowAlternateAds = "";
    public static string remoteKey_AdsTypes = "";
    public static string remoteKey_EnableMaxAdaptive = "";
    public static bool default_EnableAdsInspector;
    public static float defalut_OpenAdOnLaunchWaitTime;
    public static float defalut_InterstitialCoolDownTime;
    public static float defalut_AlternativeInterstitialCoolDownTime;
    public static bool default_EnableMaxAdaptive;
    public static bool default_RestrictInterAdAfterOpenAd;
    public static bool default_EnableAlternateInterAds;
    public static string remoteKey_InterstitialAdInGamePlay = "";
    public static string remoteKey_GpInterstitalAfterRewarded = "";
    public static string remoteKey_MinTimeBetweenGPIntertitials = "";
    public static int defalut_InterstitialAdInGamePlay;
    public static int defalut_GpInterstitalAfterRewarded;
    public static int defalut_MinTimeBetweenGPIntertitials;

    /// <summary>
    /// Runs after the field initialisers and before the first use of a static member from outside,
    /// so other classes meet the values set below, for example a launch wait of 10 and not 0.
    /// </summary>
    static MediationRemoteSettings() => ResetForLaunch();

    private static void ResetForLaunch()
    {
        pluginLogsEnabled = false;
        instnce = null;
        // Must come before the key assignments, which join it to their suffix: "rq_" and
        // "mediationSettings" give "rq_mediationSettings".
        GameKeyPrefix = "rq_";
        remoteKey_MediationSettingAdIds = GameKeyPrefix + "mediationSettings";
        remoteKey_OpenAdOnLaunchWaitTime = GameKeyPrefix + "OpenAdOnLaunchWaitTimeKey";
        remoteKey_EnableAdsInspector = GameKeyPrefix + "EnableAdsInspectorKey";
        remoteKey_RestrictInterAdAfterOpenAd = GameKeyPrefix + "RestrictInterAdAfterOpenAdKey";
        remoteKey_InterstitialCoolDownTime = GameKeyPrefix + "InterstitialCoolDownTimeKey";
        remoteKey_AlternativeInterstitialCoolDownTime = GameKeyPrefix + "AlternativeInterstitialCoolDownTimeKey";
        remoteKey_CanShowAlternateAds = GameKeyPrefix + "CanShowAlternateAds";
        remoteKey_AdsTypes = GameKeyPrefix + "AdsType";
        remoteKey_EnableMaxAdaptive = GameKeyPrefix + "EnableMaxAdaptive";
        default_EnableAdsInspector = false;
        defalut_OpenAdOnLaunchWaitTime = 10f;
        defalut_InterstitialCoolDownTime = 10f;
        defalut_AlternativeInterstitialCoolDownTime = 1f;
        default_EnableMaxAdaptive = false;
        // Equals the starting value of MediationSettings.RestrictInterAdAfterOpenAd, so an
        // app-open ad that closes while this value is in force leaves the restriction on.
        default_RestrictInterAdAfterOpenAd = true;
        default_EnableAlternateInterAds = true;
        // The suffix differs from the field name here and in the next two keys. The text is what
        // forms the key, so renaming a field is harmless, while altering a letter of the text,
        // even an odd spelling, names a different key.
        remoteKey_InterstitialAdInGamePlay = GameKeyPrefix + "InterstitialTimeInGameplay";
        remoteKey_GpInterstitalAfterRewarded = GameKeyPrefix + "GamepayInteratitialAfterRewarded";
        remoteKey_MinTimeBetweenGPIntertitials = GameKeyPrefix + "MinTimeInGpInterstitials";
        defalut_InterstitialAdInGamePlay = 45;
        defalut_GpInterstitalAfterRewarded = 30;
        defalut_MinTimeBetweenGPIntertitials = 15;
    }
}
