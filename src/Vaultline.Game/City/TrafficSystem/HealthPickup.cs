using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>A cash pickup: the player walking into it gains 100 cash; untouched, it disappears 10 s after it was switched on.</summary>
public sealed class HealthPickup : Behaviour
{
    public const int Cash = 100;
    public const float LifeTime = 10f;

    public override void OnEnable() => Invoke(nameof(AutoDestory), LifeTime);

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<ThirdPersonController>() == null) return;
        SettingsStore.SetInt(GameConstants.CASH_PREF, SettingsStore.GetInt(GameConstants.CASH_PREF) + Cash);
        Destroy(SceneObject);
    }

    private void AutoDestory() => Destroy(SceneObject);
}
