/*
 * Checks the countdown by setting its time directly and stepping the game. Bank, career and
 * hand-built scenes show which level fails at zero, read from the result flags: the second is
 * robbery failed, the fourth career failed. The bonus test is plain arithmetic and needs no host.
 */
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Core.State;
using static Vaultline.Game.Tests.Support.CityLaunch;
using Timer = Vaultline.Game.City.Levels.Timer;

namespace Vaultline.Game.Tests.City.Levels;

/// <summary>The level countdown, what it shows, whom it fails when it runs out, and the time bonus it leaves.</summary>
public class CountdownTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(61.5f, "01:01")]
    [InlineData(59.9f, "00:59")]
    [InlineData(3600f, "60:00")]
    [InlineData(0.5f, "00:00")]
    public void TheCountdownShowsWholeMinutesAndSecondsLeft(float left, string shown)
    {
        using var host = Level(Bank, 1);
        // The step takes one frame off before the text is read, so a frame is added first. Parts
        // of a second are dropped: 61.5 shows 01:01.
        Countdown.currentTime = left + Frame;
        Countdown.isTimerRunning = true;
        host.Step();
        Assert.Equal(shown, Countdown.timerText!.Content);
        Assert.Equal(left, Countdown.RemaingingTime, 0.001f);
    }

    [Theory]
    [InlineData(Bank, 0, "robbery")]
    [InlineData(Bank, 2, "robbery")]
    [InlineData(Career, 1, "career")]
    [InlineData(Career, 0, "career")]
    public void RunningOutFailsTheLevelOfTheSceneInPlayWhateverTheSavedMode(string scene, int mode, string failed)
    {
        using var host = Level(scene, 1, prepare: dir => { });
        // The rows save modes that do not belong to the scene, such as career (2) in the bank, to
        // show that the scene wins.
        SettingsStore.SetInt(PersistedKeys.ModeSelection, mode);
        Countdown.currentTime = 0.1f;
        Countdown.isTimerRunning = true;
        host.RunUntil(() => Flags != (false, false, false, false), 0.2, "the countdown to end the level");
        Assert.Equal(failed == "robbery" ? (false, true, false, false) : (false, false, false, true), Flags);
        Assert.Equal(("00:00", false), (Countdown.timerText!.Content, Countdown.isTimerRunning));
    }

    [Theory]
    [InlineData(true, 1, "robbery")]
    [InlineData(true, 2, "career")]
    [InlineData(true, 0, "nothing")]
    [InlineData(false, 1, "nothing")]
    public void WithBothHudsOrNeitherTheSavedModeDecides(bool bothHuds, int mode, string failed)
    {
        using var host = CoreScenes.LaunchOne(_ =>
        {
            CoreScenes.Add<Timer>("Timer").timerText = Ui.Text(Ui.Canvas("Canvas"), "Time", "", UiLayout.Fill);
            // Without either HUD nothing fails even when a mode is saved, yet the clock still has
            // to stop at zero.
            if (!bothHuds) return;
            CoreScenes.Add<GamePlay_Dialogue_Handler>("Robbery HUD");
            CoreScenes.Add<CustomHUD>("Career HUD");
        });
        // Mode 0 leaves the setting unwritten, so that row covers a player with no saved mode.
        if (mode != 0) SettingsStore.SetInt(PersistedKeys.ModeSelection, mode);
        host.Step();
        Countdown.currentTime = 0.1f;
        Countdown.isTimerRunning = true;
        host.RunFor(0.2);
        var expected = failed switch
        {
            "robbery" => (false, true, false, false),
            "career" => (false, false, false, true),
            _ => (false, false, false, false),
        };
        Assert.Equal(expected, Flags);
        Assert.Equal(("00:00", 0f), (Countdown.timerText!.Content, Countdown.currentTime));
    }

    [Theory]
    [InlineData(500f, 100f, 25f, 62f)]
    [InlineData(500f, 100f, 27f, 68f)]
    [InlineData(500f, 100f, 0f, 0f)]
    [InlineData(600f, 120f, 25f, 62f)]
    public void TheTimeBonusIsHalfTheRewardPerSecondLeftRoundedHalfToEven(float reward, float timer, float left, float bonus) =>
        Assert.Equal(bonus, LevelRewards.TimeBonus(reward, timer, left));

    [Fact]
    public void ThePausedGameFreezesTheCountdown()
    {
        using var host = Level(Bank, 1);
        host.StartMission();
        host.Press("HUD/Pause");
        // Read after the pause is pressed, so frames spent on the press do not count. The later
        // comparison is exact: not even one frame may be taken off.
        float frozen = Countdown.currentTime;
        host.RunFor(2);
        Assert.Equal(frozen, Countdown.currentTime);
    }
}
