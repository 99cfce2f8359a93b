using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// The robbery mission briefing. Each time its panel is shown it titles and describes the level
/// <see cref="GameConstants.currentLevel"/> (also when the manager plays a test level); its start button runs the
/// countdown from that level's time limit.
/// </summary>
public sealed class BankStatmentPanel : Behaviour
{
    public Text? Mission;
    public Text? Description;
    public int selectedLevel;

    public override void OnEnable()
    {
        selectedLevel = GameConstants.currentLevel;
        var record = Record();
        if (Mission != null) Mission.Content = "Mission " + selectedLevel;
        if (Description != null && record != null) Description.Content = record.Description;
    }

    public void LetsStart()
    {
        var timer = Game_Controller.Instance.ref_Timer;
        var record = Record();
        if (!timer.IsAlive() || record == null) return;
        timer!.currentTime = record.LevelTimer;
        timer.isTimerRunning = true;
    }

    private BankManager.BankLevels? Record()
    {
        var manager = Game_Controller.Instance.ref_bankManager;
        if (!manager.IsAlive()) return null;
        var levels = manager!.ref_RobberyLevels;
        return selectedLevel >= 0 && selectedLevel < levels.Length ? levels[selectedLevel] : null;
    }
}
