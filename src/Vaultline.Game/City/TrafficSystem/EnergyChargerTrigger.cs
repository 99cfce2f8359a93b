using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>An energy charger: used, it re-arms after its recharge time.</summary>
public sealed class EnergyChargerTrigger : StreetMachine
{
    public const string TutorialKey = "EnergyChargerTutorial";

    public float EnergyRechargeTime = 8f;

    protected override void Use()
    {
        SettingsStore.GetInt(TutorialKey);
        Invoke(nameof(RechargeEnergyCharger), EnergyRechargeTime);
    }

    private void RechargeEnergyCharger() => Rearm();
}
