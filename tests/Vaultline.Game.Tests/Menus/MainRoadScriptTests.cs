using System.Runtime.CompilerServices;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.Tests.Menus;

/// <summary>The main road played from the same input script as the window smoke run, from the first launch of the game.</summary>
public class MainRoadScriptTests
{
    /// <summary>The script beside this source file, where the window smoke run reads it too.</summary>
    private static string ScriptPath([CallerFilePath] string source = "") => Path.Combine(Path.GetDirectoryName(source)!, "Scripts", "main-road.txt");

    [Fact]
    public void The_main_road_script_plays_from_consent_to_a_completed_bank_and_back_to_the_mode_screen()
    {
        using var host = GameHost.Launch(prepare: dir => File.WriteAllText(Path.Combine(dir, "ads.json"), "{ \"autoClose\": true }"));
        host.RunScript(File.ReadAllText(ScriptPath()), 240);

        Assert.Equal("MainMenu", host.SceneName);
        Assert.True(host.Shows("Canvas/ModeScreen"));
        Assert.Equal(2, MenuLaunch.Key(PersistedKeys.RobberylevelNumber));
        Assert.True(MenuLaunch.Key(PersistedKeys.PlayerTotalCash) > 0);
    }
}
