/*
 * Plays a recorded menu script against the real runner scene and judges it by the settings left
 * behind.
 */
using System.Runtime.CompilerServices;
using Vaultline.Engine;
using Vaultline.Game.Tests.Support;

namespace Vaultline.Game.Tests.Runner;

/// <summary>The window's menu script played headless: the tutorial, a pause and its countdown, a board bought, the shop and the settings.</summary>
public class RunnerMenuScriptTests
{
    /// <summary>
    /// The compiler fills in this source file's path, so the script is read from beside the source,
    /// not from the build output.
    /// </summary>
    private static string ScriptPath([CallerFilePath] string source = "") => Path.Combine(Path.GetDirectoryName(source)!, "Scripts", "runner-menu.txt");

    [Fact]
    public void The_menu_script_finishes_the_tutorial_pauses_resumes_buys_a_board_and_switches_the_sound_off()
    {
        using var host = GameHost.Launch(startScene: RunnerStage.Name, prepare: dir =>
        {
            DataFiles.WriteSettings(dir, [("coin", 60000)]);
            File.WriteAllText(Path.Combine(dir, "ads.json"), "{ \"autoClose\": true }");
        });
        host.RunScript(File.ReadAllText(ScriptPath()), 300);

        Assert.Equal(1, SettingsStore.GetInt("vantron"));
        Assert.Equal("vantron", SettingsStore.GetString("selectedvan"));
        // 60000 less the board's 47000 is 13000, with room for up to 500 coins gained on the way.
        Assert.InRange(SettingsStore.GetInt("coin"), 60000 - 47000, 60000 - 47000 + 500);
        Assert.Equal(0, SettingsStore.GetInt("setting"));
        Assert.Equal(1, SettingsStore.GetInt("hd"));
    }
}
