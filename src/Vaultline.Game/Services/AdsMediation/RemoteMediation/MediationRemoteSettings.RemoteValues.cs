/*
 * Exchanges the ad-policy values with remote configuration in two steps around the fetch. Before
 * it, setDefaultValues puts the keys and present values into the caller's dictionary; after it,
 * UpdateValuesAfterFirebsae overwrites the same fields with what RemoteValues returns. The two
 * JSON texts are not kept here but passed to RemoteAdsTypeMediation and RemoteMediationSettings,
 * which parse and apply them. The last step releases all three behaviours from being kept across
 * scene loads.
 */
using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation.RemoteMediation;
using Vaultline.Game.Services.RemoteConfig;

namespace Vaultline.Game.Services.AdsMediation;

/// <summary>
/// The ad policy's side of the remote-configuration start-up: the newest instance registers the twelve ad-policy keys
/// with their values in force, and reads them back after the fetch, JSON records included (the per-format network
/// choice and the whole mediation configuration, applied by their own behaviours at once). Kept across scene loads
/// until that read-back (<see cref="RemoteSettingsLifetime"/>).
/// </summary>
public partial class MediationRemoteSettings
{
    /// <summary>
    /// Set in Awake, so a later instance replaces an earlier one;
    /// RemoteSettingsLifetime.ReadBackDone releases only the one held here.
    /// </summary>
    public static MediationRemoteSettings? instnce;

    public bool IsPluginInit_Called { get; set; }

    public override void Awake()
    {
        instnce = this;
        RemoteSettingsLifetime.KeepUntilReadBack(this);
    }

    /// <summary>
    /// Entries are set through the indexer, so a key already in the dictionary is overwritten
    /// rather than causing an exception. The values are boxed snapshots: a field changed afterwards
    /// does not alter what was registered.
    /// </summary>
    public void setDefaultValues(Dictionary<string, object> defaults)
    {
        DebugLog.Log("setting defult values");
        defaults[remoteKey_MediationSettingAdIds] = "";
        defaults[remoteKey_OpenAdOnLaunchWaitTime] = defalut_OpenAdOnLaunchWaitTime;
        defaults[remoteKey_EnableMaxAdaptive] = default_EnableMaxAdaptive;
        defaults[remoteKey_EnableAdsInspector] = default_EnableAdsInspector;
        defaults[remoteKey_RestrictInterAdAfterOpenAd] = default_RestrictInterAdAfterOpenAd;
        // The key and its field have different names here; the read-back has to use the same pair.
        defaults[remoteKey_CanShowAlternateAds] = default_EnableAlternateInterAds;
        defaults[remoteKey_InterstitialCoolDownTime] = defalut_InterstitialCoolDownTime;
        defaults[remoteKey_AlternativeInterstitialCoolDownTime] = defalut_AlternativeInterstitialCoolDownTime;
        defaults[remoteKey_InterstitialAdInGamePlay] = defalut_InterstitialAdInGamePlay;
        defaults[remoteKey_GpInterstitalAfterRewarded] = defalut_GpInterstitalAfterRewarded;
        defaults[remoteKey_MinTimeBetweenGPIntertitials] = defalut_MinTimeBetweenGPIntertitials;
        defaults[remoteKey_AdsTypes] = "";
        DebugLog.Log("end defult values");
    }

    /// <summary>
    /// The fields written here are the live policy values in spite of their names, so a later
    /// setDefaultValues would register the fetched ones. Number reads also pass the value in force,
    /// whereas the Bool reads pass only the key.
    /// </summary>
    public void UpdateValuesAfterFirebsae()
    {
        DebugLog.Log("UpdateValuesAfterFirebsae");
        default_EnableAdsInspector = RemoteValues.Bool(remoteKey_EnableAdsInspector);
        defalut_OpenAdOnLaunchWaitTime = RemoteValues.Float(remoteKey_OpenAdOnLaunchWaitTime, defalut_OpenAdOnLaunchWaitTime);
        default_EnableMaxAdaptive = RemoteValues.Bool(remoteKey_EnableMaxAdaptive);

        // Null until such a behaviour has woken; then the text is not read and the network choice
        // stays as it is.
        var adsType = RemoteAdsTypeMediation.instnce;
        if (adsType.IsAlive())
        {
            // Stored before the call, because UpdateValuesFromJson takes no argument and reads
            // this field.
            adsType!.JSON_ADS_TYPE_SETTINGS = RemoteValues.Text(remoteKey_AdsTypes);
            adsType!.UpdateValuesFromJson();
        }
        DebugLog.Log("UpdateValuesAfterFirebsae 1");

        default_RestrictInterAdAfterOpenAd = RemoteValues.Bool(remoteKey_RestrictInterAdAfterOpenAd);
        default_EnableAlternateInterAds = RemoteValues.Bool(remoteKey_CanShowAlternateAds);
        defalut_InterstitialCoolDownTime = RemoteValues.Float(remoteKey_InterstitialCoolDownTime, defalut_InterstitialCoolDownTime);
        defalut_AlternativeInterstitialCoolDownTime = RemoteValues.Float(remoteKey_AlternativeInterstitialCoolDownTime, defalut_AlternativeInterstitialCoolDownTime);
        defalut_InterstitialAdInGamePlay = RemoteValues.Truncated(remoteKey_InterstitialAdInGamePlay, defalut_InterstitialAdInGamePlay);
        defalut_GpInterstitalAfterRewarded = RemoteValues.Truncated(remoteKey_GpInterstitalAfterRewarded, defalut_GpInterstitalAfterRewarded);
        defalut_MinTimeBetweenGPIntertitials = RemoteValues.Truncated(remoteKey_MinTimeBetweenGPIntertitials, defalut_MinTimeBetweenGPIntertitials);
        DebugLog.Log("UpdateValuesAfterFirebsae 2");

        var mediation = RemoteMediationSettings.Instance;
        if (mediation.IsAlive())
        {
            // Same order as above: text first, then the call that parses it, checks the ranges and
            // replaces the whole configuration.
            mediation!.JSON_MED_SETTINGS = RemoteValues.Text(remoteKey_MediationSettingAdIds);
            mediation!.UpdateValuesFromJson();
        }
        DebugLog.Log("UpdateValuesAfterFirebsae 3");
        // Runs whether or not the two other behaviours were found, and covers this object too.
        RemoteSettingsLifetime.ReadBackDone();
    }
}
