using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>The robbery level's panel flow (briefing, HUD, complete and failed panels); registers in the scene registry when its level starts.</summary>
public class GamePlay_Dialogue_Handler : Behaviour
{
}
