using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>The career level manager; registers in the scene registry when created.</summary>
public class Level_Manager : Behaviour
{
}
