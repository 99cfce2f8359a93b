using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.City.Levels;

/// <summary>Marks the level being played in a city scene; registers in the scene registry when created and does nothing else.</summary>
public sealed class CurrentLevel : Behaviour
{
    public override void Awake() => Game_Controller.Instance.ref_currentLevel = this;
}
