using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>Marks a crossbow the player can carry; it does nothing itself.</summary>
public sealed class Equipped_Crosbow : Behaviour
{
}
