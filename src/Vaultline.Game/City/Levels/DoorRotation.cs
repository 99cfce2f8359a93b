using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>A level door that the HUD's door buttons open; registers in the scene registry when it is assigned.</summary>
public class DoorRotation : Behaviour
{
}
