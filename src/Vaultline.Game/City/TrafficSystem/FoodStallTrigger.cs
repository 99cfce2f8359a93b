using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>A health stand: used, its sales woman hands over health, and it re-arms after its recharge time.</summary>
public sealed class FoodStallTrigger : StreetMachine
{
    public const string TutorialKey = "HealthStandTutorial";
    public const string GiveHealth = "GiveHealth";

    public float FoodStallRechargeTime = 8f;
    public int HealthPoints = 25;
    public Animator? SalesWoman;
    public Template? ReplacementTemplate;

    protected override void Use()
    {
        SettingsStore.GetInt(TutorialKey);
        SalesWoman?.SetTrigger(GiveHealth);
        Invoke(nameof(RechargeFoodStall), FoodStallRechargeTime);
    }

    private void RechargeFoodStall() => Rearm();

    public void ReplaceMachine() => Replace(ReplacementTemplate);
}
