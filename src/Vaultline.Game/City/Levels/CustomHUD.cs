using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>The career level's HUD and panel flow; registers in the scene registry when its level starts.</summary>
public class CustomHUD : Behaviour
{
}
