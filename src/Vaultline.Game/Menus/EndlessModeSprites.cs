using Vaultline.Engine;

namespace Vaultline.Game.Menus;

/// <summary>
/// Marks the art of the endless-mode buttons in a scene. It carries no state and acts on nothing: the buttons are
/// shown and hidden by the endless-window timers.
/// </summary>
public sealed class EndlessModeSprites : Behaviour
{
}
