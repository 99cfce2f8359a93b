using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// The career mission briefing. Each time its panel is shown it titles and describes the level the career manager
/// plays (<see cref="Level_Manager.ActiveLevel_No"/>); its start button runs the countdown from that level's time limit.
/// </summary>
public sealed class StatmentPanel : Behaviour
{
    public Text? Mission;
    public Text? Description;
    public int selectedLevel;

    public override void OnEnable()
    {
        var manager = Game_Controller.Instance.ref_level_Manager;
        if (manager.IsAlive()) selectedLevel = manager!.ActiveLevel_No;
        var record = Record();
        if (Mission != null) Mission.Content = "Mission " + selectedLevel;
        if (Description != null && record != null) Description.Content = record.DescriptionMessage;
    }

    public void LetsStart()
    {
        var timer = Game_Controller.Instance.ref_Timer;
        var record = Record();
        if (!timer.IsAlive() || record == null) return;
        timer!.currentTime = record.LevelTimer;
        timer.isTimerRunning = true;
    }

    private Level_Manager.RobberyLevel? Record()
    {
        var manager = Game_Controller.Instance.ref_level_Manager;
        if (!manager.IsAlive()) return null;
        var levels = manager!.ref_RobberyLevels;
        return selectedLevel >= 0 && selectedLevel < levels.Length ? levels[selectedLevel] : null;
    }
}
