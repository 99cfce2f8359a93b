using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>Remembers whether the player has a gun in hand, as the level's wiring reports it.</summary>
public sealed class EquippedGun : Behaviour
{
    public bool GunEquipped;
    public SceneObject? Player;

    public void OnGunEquipped(bool value) => GunEquipped = value;
}
