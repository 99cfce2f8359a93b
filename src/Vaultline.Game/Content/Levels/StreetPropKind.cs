namespace Vaultline.Game.Content.Levels;

/// <summary>What stands on a career level's pavement besides the city itself.</summary>
public enum StreetPropKind
{
    /// <summary>A cash machine that showers cash when the player walks into it.</summary>
    CashMachine,
    /// <summary>An energy charger post.</summary>
    EnergyCharger,
    /// <summary>A health stand with its sales woman.</summary>
    HealthStand,
    /// <summary>A post box that breaks (its name begins with P: the collision crash).</summary>
    PostBox,
    /// <summary>A street sign on a pole that breaks (the pole crash).</summary>
    SignPole,
    /// <summary>A litter bin that breaks (the pole crash).</summary>
    Bin,
}
