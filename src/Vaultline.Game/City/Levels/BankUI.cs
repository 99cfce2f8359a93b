using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>The robbery level's UI root; registers in the scene registry when created.</summary>
public class BankUI : Behaviour
{
}
