using System.Text.Json;
using Vaultline.Engine;
using Vaultline.Game.Services.RemoteConfig;

namespace Vaultline.Game.Services.AdsMediation.RemoteMediation;

/// <summary>
/// Applies the remote network choice per ad format. Created with the services in "SplashScreen" (the newest one is
/// <see cref="instnce"/>); the ad settings' read-back stores the remote text in <see cref="JSON_ADS_TYPE_SETTINGS"/>
/// and calls <see cref="UpdateValuesFromJson"/>. The choice counts only before the ad start-up has fixed the networks,
/// and only when it puts all five formats on one network (each value 0 or 1; any other number voids the choice).
/// </summary>
public sealed class RemoteAdsTypeMediation : Behaviour
{
    public static RemoteAdsTypeMediation? instnce;

    public string JSON_ADS_TYPE_SETTINGS = "";
    public RemoteAds? remoteAds;

    static RemoteAdsTypeMediation() => ResetForLaunch();

    public override void Awake() => instnce = this;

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
        if (!IsNetwork(r.MedationForAppOpen) || !IsNetwork(r.MediationForInterstitial) || !IsNetwork(r.MediationForReweardedVideo)
            || !IsNetwork(r.MediationForBanner) || !IsNetwork(r.MediationForRect))
        {
            DebugLog.Log("RemoteAdsTypeMediation: a network other than 0 or 1; the choice is ignored");
            return;
        }
        int sum = r.MedationForAppOpen + r.MediationForInterstitial + r.MediationForReweardedVideo + r.MediationForBanner + r.MediationForRect;
        if (sum != 0 && sum != 5) return;
        MediationSettings.MedationForAppOpen = (AdsMedaitionType)r.MedationForAppOpen;
        MediationSettings.MediationForInterstitial = (AdsMedaitionType)r.MediationForInterstitial;
        MediationSettings.MediationForReweardedVideo = (AdsMedaitionType)r.MediationForReweardedVideo;
        MediationSettings.MediationForBanner = (AdsMedaitionType)r.MediationForBanner;
        MediationSettings.MediationForRect = (AdsMedaitionType)r.MediationForRect;
    }

    private static bool IsNetwork(int value) => value is 0 or 1;

    private static void ResetForLaunch() => instnce = null;
}
