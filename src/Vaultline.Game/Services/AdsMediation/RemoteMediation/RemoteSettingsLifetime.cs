using Vaultline.Engine;

namespace Vaultline.Game.Services.AdsMediation.RemoteMediation;

/// <summary>
/// How long the three behaviours of the remote ad settings live: from their creation in "SplashScreen" until the fetch
/// of remote configuration has been read back, whenever that is. Each keeps its object across scene loads when it
/// wakes, so a fetch that completes after the splash has moved on still finds them; the read-back then hands their
/// objects back to the scene in play, which takes them with it when it goes.
/// </summary>
internal static class RemoteSettingsLifetime
{
    public static void KeepUntilReadBack(Behaviour settings) => SceneObject.KeepAcrossLoads(settings.SceneObject);

    public static void ReadBackDone()
    {
        Release(MediationRemoteSettings.instnce);
        Release(RemoteAdsTypeMediation.instnce);
        Release(RemoteMediationSettings.Instance);
    }

    private static void Release(Behaviour? settings)
    {
        if (settings.IsAlive()) SceneObject.MoveToActiveScene(settings!.SceneObject);
    }
}
