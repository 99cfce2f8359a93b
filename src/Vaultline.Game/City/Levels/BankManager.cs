using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>The robbery level manager; registers in the scene registry when created.</summary>
public class BankManager : Behaviour
{
}
