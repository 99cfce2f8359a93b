using Vaultline.Engine;

namespace Vaultline.Game.Menus;

/// <summary>
/// Marks the main menu's loading screen in its scene. It carries no state and acts on nothing: the menu's own loading
/// bar is driven by <see cref="MainMenu"/>.
/// </summary>
public sealed class MainMenuLoading_Screen : Behaviour
{
}
