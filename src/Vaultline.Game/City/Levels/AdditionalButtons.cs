using Vaultline.Engine;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.City.Levels;

/// <summary>Weapon switching for the level's own buttons and rewards: hands the kit's input the slot to take.</summary>
public sealed class AdditionalButtons : Behaviour
{
    public void Active_Gun(int slot) => ShooterInput.Instance?.SwitchWeapon(slot);
}
