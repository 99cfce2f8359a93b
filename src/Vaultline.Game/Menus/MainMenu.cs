using Vaultline.Engine;

namespace Vaultline.Game.Menus;

/// <summary>The main menu; registers in the scene registry when created.</summary>
public class MainMenu : Behaviour
{
}
