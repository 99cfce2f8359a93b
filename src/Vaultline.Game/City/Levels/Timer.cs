using Vaultline.Engine;
using Vaultline.Game.City.Results;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// The level countdown of both city modes. Registers itself in the scene registry when created and stands still until
/// a briefing (or a HUD) sets <see cref="currentTime"/> and <see cref="isTimerRunning"/>. While it runs it counts down
/// in scaled time (a paused game freezes it) and shows the time left as "mm:ss"; at zero it stops at "00:00" and fails
/// the level of the scene in play. The text and <see cref="RemaingingTime"/> change only while it runs and on
/// <see cref="ResetTimer"/>.
/// </summary>
public sealed class Timer : Behaviour
{
    public float duration = 60f;
    public float currentTime;
    public Text? timerText;
    public float RemaingingTime;
    public bool isTimerRunning;

    public override void Awake() => Game_Controller.Instance.ref_Timer = this;

    public void StartTimer() => isTimerRunning = true;

    public void TimerStart() => isTimerRunning = true;

    public void StopTimer() => isTimerRunning = false;

    public void ResetTimer()
    {
        currentTime = duration;
        Refresh();
    }

    public override void Update()
    {
        if (!isTimerRunning) return;
        currentTime -= Time.DeltaTime;
        if (currentTime <= 0f)
        {
            isTimerRunning = false;
            currentTime = 0f;
            FailLevelInPlay();
        }
        Refresh();
    }

    /// <summary>
    /// Fails the HUD of the scene in play. The saved mode decides only when both HUDs or neither are alive: the career
    /// levels are reached without the mode being written, so the saved mode alone would leave some levels unfailable.
    /// </summary>
    private static void FailLevelInPlay()
    {
        var registry = Game_Controller.Instance;
        var robbery = registry.ref_GamePlay_Dialogue_Handler;
        var career = registry.ref_customHUD;
        bool robberyAlive = robbery.IsAlive(), careerAlive = career.IsAlive();
        if (robberyAlive != careerAlive)
        {
            if (robberyAlive) robbery!.On_Failed(LevelFailure.TimeRanOut);
            else career!.On_Failed(LevelFailure.TimeRanOut);
            return;
        }
        switch (SettingsStore.GetInt(PersistedKeys.ModeSelection, 0))
        {
            case 1 when robberyAlive: robbery!.On_Failed(LevelFailure.TimeRanOut); break;
            case 2 when careerAlive: career!.On_Failed(LevelFailure.TimeRanOut); break;
        }
    }

    private void Refresh()
    {
        RemaingingTime = currentTime;
        if (timerText == null) return;
        var text = CountdownText.For(currentTime);
        if (!ReferenceEquals(timerText.Content, text)) timerText.Content = text;
    }
}
