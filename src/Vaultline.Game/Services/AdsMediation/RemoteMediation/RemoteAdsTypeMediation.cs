using System.Text.Json;
using Vaultline.Engine;
using Vaultline.Game.Services.RemoteConfig;

namespace Vaultline.Game.Services.AdsMediation.RemoteMediation;

/// <summary>
/// Applies the remote network choice per ad format. Created with the services in "SplashScreen" and kept across scene
/// loads until the fetch has been read back (the newest one is
/// <see cref="instnce"/>); the ad settings' read-back stores the remote text in <see cref="JSON_ADS_TYPE_SETTINGS"/>
/// and calls <see cref="UpdateValuesFromJson"/>. The choice counts only before the ad start-up has fixed the networks,
/// and only when its five values add up to 0 or 5 (meant as all on the first or all on the second network); the values
/// are then copied as they are, and the start-up's own rule sorts out a mix such as 2, 0, 1, 1, 1.
/// </summary>
public sealed class RemoteAdsTypeMediation : Behaviour
{
    public static RemoteAdsTypeMediation? instnce;

    public string JSON_ADS_TYPE_SETTINGS = "";
    public RemoteAds? remoteAds;

    static RemoteAdsTypeMediation() => ResetForLaunch();

    public override void Awake()
    {
        instnce = this;
        RemoteSettingsLifetime.KeepUntilReadBack(this);
    }

    public void UpdateValuesFromJson()
    {
        if (RemoteJson.IsAbsent(JSON_ADS_TYPE_SETTINGS)) return;
        var parsed = RemoteJson.Read<RemoteAds>(JSON_ADS_TYPE_SETTINGS, "RemoteAdsTypeMediation ");
        if (parsed == null) return;
        remoteAds = parsed;
        DebugLog.Log("RemoteAdsTypeMediation: " + JsonSerializer.Serialize(parsed, RemoteJson.Options));
        UpdateValuesToMediationSettings();
    }

    private void UpdateValuesToMediationSettings()
    {
        if (MediationSettings.isInitCalled || remoteAds == null) return;
        var r = remoteAds;
        // Added in 64 bits, so that no choice of huge values can wrap round to a sum of 0 or 5.
        long sum = (long)r.MedationForAppOpen + r.MediationForInterstitial + r.MediationForReweardedVideo + r.MediationForBanner + r.MediationForRect;
        if (sum != 0 && sum != 5) return;
        MediationSettings.MedationForAppOpen = (AdsMedaitionType)r.MedationForAppOpen;
        MediationSettings.MediationForInterstitial = (AdsMedaitionType)r.MediationForInterstitial;
        MediationSettings.MediationForReweardedVideo = (AdsMedaitionType)r.MediationForReweardedVideo;
        MediationSettings.MediationForBanner = (AdsMedaitionType)r.MediationForBanner;
        MediationSettings.MediationForRect = (AdsMedaitionType)r.MediationForRect;
    }

    private static void ResetForLaunch() => instnce = null;
}
