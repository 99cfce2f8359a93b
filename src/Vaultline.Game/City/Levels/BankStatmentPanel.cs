using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// The robbery mission briefing: it briefs the level <see cref="GameConstants.currentLevel"/> (also when the manager
/// plays a test level) from the robbery manager's table.
/// </summary>
public sealed class BankStatmentPanel : StatementPanelBase<BankManager.BankLevels>
{
    protected override void SelectLevel() => selectedLevel = GameConstants.currentLevel;

    protected override BankManager.BankLevels[]? Levels()
    {
        var manager = Game_Controller.Instance.ref_bankManager;
        return manager.IsAlive() ? manager!.ref_RobberyLevels : null;
    }

    protected override string BriefingOf(BankManager.BankLevels record) => record.Description;
}
