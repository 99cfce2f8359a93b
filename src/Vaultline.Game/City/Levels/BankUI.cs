using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.City.Levels;

/// <summary>The robbery level's UI root; registers in the scene registry when created and does nothing else.</summary>
public sealed class BankUI : Behaviour
{
    public override void Awake() => Game_Controller.Instance.ref_bankUI = this;
}
