using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>The level countdown of both city modes; registers in the scene registry when created.</summary>
public class Timer : Behaviour
{
}
