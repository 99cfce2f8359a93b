using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// The career mission briefing: it briefs the level the career manager plays (<see cref="Level_Manager.ActiveLevel_No"/>)
/// from that manager's table, and keeps the last level briefed while the manager is gone.
/// </summary>
public sealed class StatmentPanel : StatementPanelBase<Level_Manager.RobberyLevel>
{
    protected override void SelectLevel()
    {
        var manager = Game_Controller.Instance.ref_level_Manager;
        if (manager.IsAlive()) selectedLevel = manager!.ActiveLevel_No;
    }

    protected override Level_Manager.RobberyLevel[]? Levels()
    {
        var manager = Game_Controller.Instance.ref_level_Manager;
        return manager.IsAlive() ? manager!.ref_RobberyLevels : null;
    }

    protected override string BriefingOf(Level_Manager.RobberyLevel record) => record.DescriptionMessage;
}
