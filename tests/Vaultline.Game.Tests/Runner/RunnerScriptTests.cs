/*
 * Plays the run script from the main menu on a prepared save, then checks the final scene,
 * orientation and balances.
 */
using System.Runtime.CompilerServices;
using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Tests.Support;

namespace Vaultline.Game.Tests.Runner;

/// <summary>The run of the window's input script, played headless from the main menu to the results and back.</summary>
public class RunnerScriptTests
{
    /// <summary>
    /// CallerFilePath gives this source file's own path at compile time, so Scripts is looked up
    /// beside it.
    /// </summary>
    private static string ScriptPath([CallerFilePath] string source = "") => Path.Combine(Path.GetDirectoryName(source)!, "Scripts", "runner-run.txt");

    [Fact]
    public void The_runner_script_flies_dies_revives_with_a_key_gives_up_sees_the_results_and_goes_home()
    {
        using var host = GameHost.Launch(startScene: "MainMenu", prepare: dir =>
        {
            DataFiles.WriteSettings(dir, [("key", 3), ("fly", 1), (PersistedKeys.Hd, 1)]);
            File.WriteAllText(Path.Combine(dir, "ads.json"), "{ \"autoClose\": true }");
        });
        host.RunScript(File.ReadAllText(ScriptPath()), 400);

        Assert.Equal("MainMenu", host.SceneName);
        Assert.False(Screen.IsPortrait);
        // The save began with 3 keys and 1 headstart: one key pays for the revive and the flight
        // uses up the headstart.
        Assert.Equal((2, 0), (MenuLaunch.Key("key"), MenuLaunch.Key("fly")));
        Assert.True(MenuLaunch.Key("coin") > 10, "the flight's coins reach the runner's wallet");
        Assert.True(MenuLaunch.Key(PersistedKeys.PlayerTotalCash) > 10, "and the game's cash");
    }
}
