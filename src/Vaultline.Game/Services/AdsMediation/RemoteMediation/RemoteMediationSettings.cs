using Vaultline.Engine;
using Vaultline.Game.Services.RemoteConfig;

namespace Vaultline.Game.Services.AdsMediation.RemoteMediation;

/// <summary>
/// Applies the remote mediation settings: the whole ad configuration as one JSON record. Created with the services in
/// "SplashScreen" and kept across scene loads until the fetch has been read back
/// (the newest one is <see cref="Instance"/>); the ad settings' read-back stores the remote text in
/// <see cref="JSON_MED_SETTINGS"/> and calls <see cref="UpdateValuesFromJson"/>, which may run at any time of the run
/// and replaces every configuration value of <see cref="MediationSettings"/>, members missing from the text included;
/// numbers out of their range count as missing.
/// </summary>
public sealed partial class RemoteMediationSettings : Behaviour
{
    public static RemoteMediationSettings? Instance;

    public string JSON_MED_SETTINGS = "";
    public MediationData? mediationData;

    static RemoteMediationSettings() => ResetForLaunch();

    public override void Awake()
    {
        Instance = this;
        RemoteSettingsLifetime.KeepUntilReadBack(this);
    }

    public void UpdateValuesFromJson()
    {
        if (RemoteJson.IsAbsent(JSON_MED_SETTINGS)) return;
        var parsed = RemoteJson.Read<MediationData>(JSON_MED_SETTINGS, "meditionSetting ");
        if (parsed == null) return;
        MediationDataRanges.Apply(parsed);
        mediationData = parsed;
        Log.Info("RemoteMediationSettings: " + MediationDataLogText.Of(parsed));
        MediationDataCopy.ToSettings(parsed);
    }

    private static void ResetForLaunch() => Instance = null;
}
