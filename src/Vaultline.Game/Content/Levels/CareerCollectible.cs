namespace Vaultline.Game.Content.Levels;

/// <summary>What a collecting career level scatters over the city.</summary>
public enum CareerCollectible
{
    CashBag,
    Briefcase,
    GoldBar,
}
