using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// What both mission briefings do. Each time the panel is shown it asks the twin which level to brief
/// (<see cref="SelectLevel"/>), then titles it and writes that level's name, time limit and briefing text; the start
/// button runs the countdown from that time limit. The twin says where its level number and its manager's table come
/// from.
/// </summary>
public abstract class StatementPanelBase<TRecord> : Behaviour where TRecord : LevelRecord
{
    public Text? Mission;
    public Text? Description;

    /// <summary>The level's name and its time limit, so the player knows the clock before it runs.</summary>
    public Text? LevelTitle, TimeLimit;
    public int selectedLevel;

    public override void OnEnable()
    {
        SelectLevel();
        var record = Record();
        if (Mission != null) Mission.Content = "Mission " + selectedLevel;
        if (record == null) return;
        if (Description != null) Description.Content = BriefingOf(record);
        if (LevelTitle != null) LevelTitle.Content = record.LevelName;
        if (TimeLimit != null) TimeLimit.Content = "Time limit  " + CountdownText.For(record.LevelTimer);
    }

    public void LetsStart()
    {
        var timer = Game_Controller.Instance.ref_Timer;
        var record = Record();
        if (!timer.IsAlive() || record == null) return;
        timer!.currentTime = record.LevelTimer;
        timer.isTimerRunning = true;
    }

    /// <summary>Sets <see cref="selectedLevel"/> to the level this mode briefs.</summary>
    protected abstract void SelectLevel();

    /// <summary>The mode's level table, or null while its manager is gone.</summary>
    protected abstract TRecord[]? Levels();

    protected abstract string BriefingOf(TRecord record);

    private TRecord? Record()
    {
        var levels = Levels();
        if (levels == null) return null;
        return selectedLevel >= 0 && selectedLevel < levels.Length ? levels[selectedLevel] : null;
    }
}
