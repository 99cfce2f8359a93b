using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>A cash machine: used, it showers coins, and it re-arms after its recharge time while "ATMTutorial" is 0.</summary>
public sealed class ATMTrigger : StreetMachine
{
    public const string TutorialKey = "ATMTutorial";

    public float ATMRechargeTime = 8f;
    public SceneObject? CoinShower;
    public Template? ReplacementTemplate;

    protected override void Use()
    {
        CoinShower?.SetActive(true);
        if (SettingsStore.GetInt(TutorialKey) == 0) Invoke(nameof(RechargeATM), ATMRechargeTime);
    }

    private void RechargeATM() => Rearm();

    public void ReplaceMachine() => Replace(ReplacementTemplate);
}
