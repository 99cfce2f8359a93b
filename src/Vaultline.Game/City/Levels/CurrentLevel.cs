using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>Marks the level being played in a city scene; registers in the scene registry when created.</summary>
public class CurrentLevel : Behaviour
{
}
