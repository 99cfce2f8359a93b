/*
 * Checks how the run's numbers are padded and labelled, when the game speeds up and when the
 * download cache is cleared. The padding rules are plain functions of a text's length and need no
 * game. The other tests launch the runner, with a stored best where it matters, move the score or
 * the clock to either side of a limit and read the texts and counters.
 */
using Vaultline.Engine;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Runner.Ui;
using Vaultline.Game.Tests.Support;

namespace Vaultline.Game.Tests.Runner;

/// <summary>The run's HUD: leading zeros, the best-score labels, the speed ramp and the minute's cache clearing.</summary>
public class HudTests
{
    /// <summary>
    /// Distances are filled up to six characters, except a single digit, which gets four zeros and
    /// ends at five.
    /// </summary>
    [Theory]
    [InlineData("7", "00007")]
    [InlineData("42", "000042")]
    [InlineData("123", "000123")]
    [InlineData("1234", "001234")]
    [InlineData("12345", "012345")]
    [InlineData("123456", "123456")]
    public void The_distance_gets_its_leading_zeros_by_length(string shown, string padded) =>
        Assert.Equal(padded, new string('0', autoscale.DistanceZeros(shown.Length)) + shown);

    /// <summary>
    /// Up to three digits are filled to four characters, and four digits to five; five digits stand
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("5", "0005")]
    [InlineData("12", "0012")]
    [InlineData("123", "0123")]
    [InlineData("1234", "01234")]
    [InlineData("12345", "12345")]
    public void The_coins_get_their_leading_zeros_by_length(string shown, string padded) =>
        Assert.Equal(padded, new string('0', autoscale.CoinZeros(shown.Length)) + shown);

    [Theory]
    [InlineData(0, "High score")]
    [InlineData(1234, "1234")]
    public void The_menu_shows_the_stored_best_or_high_score_when_there_is_none(int best, string label)
    {
        using var host = GameHost.Launch(startScene: RunnerStage.Name, prepare: dir => DataFiles.WriteSettings(dir, [("coinmuving", best), ("hd", 1)]));
        host.Step();
        Assert.Equal(label, host.TextAt("RunnerCanvas/Menu/Best"));
    }

    [Fact]
    public void The_HUD_counts_the_run_pads_it_says_000_past_the_best_and_speeds_up_above_each_threshold()
    {
        using var host = GameHost.Launch(startScene: RunnerStage.Name, prepare: dir => DataFiles.WriteSettings(dir, [("coinmuving", 500), ("hd", 1)]));
        host.RunUntil(() => Playermuving.isplay && Playermuving.speedmuving > 15f, 10, "the run");
        host.RunUntil(() => Time.TimeScale == 1f && UImanager.coinforuplv == 1000, 2, "the run start's threshold");
        UImanager.coinmuving = 600;
        // At time scale 1 a unit is worth 6.591 points, so moving the start to about 91 units
        // behind the hero makes the score about 600. The hero runs on during the step, hence the
        // pattern's range of 590 to 699.
        Playermuving.player!.savethetranformcheckformuvingvoin = Playermuving.player.Transform.Position.Z - 600f / 6.591f;
        host.Step();
        Assert.Equal("000", host.TextAt("RunnerCanvas/HUD/ToBeat/Value"));
        Assert.Matches("^000(59[0-9]|6[0-9][0-9])$", host.TextAt("RunnerCanvas/HUD/Score/Distance"));
        Assert.Equal(1000, UImanager.coinforuplv);

        // Another 900 points bring the score to about 1500, past the threshold of 1000, which
        // raises the time scale once and the threshold to 2000.
        Playermuving.player.savethetranformcheckformuvingvoin -= 900f / 6.591f;
        host.Step();
        Assert.Equal(1.05f, Time.TimeScale, 4);
        Assert.Equal(2000, UImanager.coinforuplv);
        // The higher time scale lifts the same distance to about 1680 points, still below 2000, so
        // a further step must not speed the game up again.
        host.Step();
        Assert.Equal(1.05f, Time.TimeScale, 4);
    }

    [Fact]
    public void The_download_cache_is_cleared_once_a_minute_of_game_time()
    {
        using var host = RunnerStage.Launch();
        host.RunUntil(() => Time.Elapsed >= 59.5, 70, "59.5 s of game time");
        // Read just before and just after the minute, so both an early and a missing clearing
        // would show.
        Assert.Equal(0, Caching.ClearCount);
        host.RunUntil(() => Time.Elapsed >= 61, 5, "61 s of game time");
        Assert.Equal(1, Caching.ClearCount);
    }
}
