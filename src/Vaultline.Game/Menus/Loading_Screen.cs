using Vaultline.Engine;

namespace Vaultline.Game.Menus;

/// <summary>The career loading screen; registers in the scene registry when created.</summary>
public class Loading_Screen : Behaviour
{
}
