using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>Marks the kit in which the player carries a weapon (it rides on the player with the gun report); it does nothing itself.</summary>
public sealed class Equipped_Crosbow : Behaviour
{
}
