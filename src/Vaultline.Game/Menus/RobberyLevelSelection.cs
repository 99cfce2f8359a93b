using Vaultline.Engine;

namespace Vaultline.Game.Menus;

/// <summary>The robbery level map, where the player picks the next bank level.</summary>
public class RobberyLevelSelection : Behaviour
{
}
