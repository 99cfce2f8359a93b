using Vaultline.Engine;

namespace Vaultline.Game.Services.AdsMediation;

/// <summary>
/// The accessor shared by the ad layer's persistent behaviours: the registered instance while it is alive, otherwise the
/// first one in the loaded scenes, which is registered and kept across loads from then on.
/// </summary>
internal static class KeptInstance
{
    public static T? Get<T>(ref T? registered) where T : Behaviour
    {
        if (registered.IsAlive()) return registered;
        registered = SceneObject.FindFirst<T>();
        if (registered != null) SceneObject.KeepAcrossLoads(registered.SceneObject);
        return registered;
    }
}
