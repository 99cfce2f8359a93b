using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.AdsMediation.RemoteMediation;
using Vaultline.Game.Services.Attribution;
using Vaultline.Game.Services.Consent;
using Vaultline.Game.Services.InGameCp;
using Vaultline.Game.Services.RemoteConfig;

namespace Vaultline.Game.Scenes;

/// <summary>
/// The services that start in "SplashScreen": the consent flow's services start (game analytics and the ad start-up),
/// the remote-configuration start-up with the ad settings that register and read back their keys, the attribution
/// reporter and the cross-promotion registry. All of them are created before any of their first frames runs, so the
/// remote-configuration start-up finds every owner of a key.
/// </summary>
public static partial class SplashScreenScene
{
    private static void BuildServices()
    {
        new SceneObject("UserConsentManager").AddComponent<UserConsentManager>();

        var remoteSettings = new SceneObject("RemoteSettings");
        remoteSettings.AddComponent<MediationRemoteSettings>();
        remoteSettings.AddComponent<RemoteAdsTypeMediation>();
        remoteSettings.AddComponent<RemoteMediationSettings>();

        new SceneObject("FirebaseConfig").AddComponent<FirebaseConfig>();
        new SceneObject("AppFlyerHandler").AddComponent<AppFlyerHandler>().devkey = AttributionSettings.DevKey;
        new SceneObject("CpInstalledChecking").AddComponent<CpInstalledChecking>().CPData = PromotedApps.Create();
    }
}
