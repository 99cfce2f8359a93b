using System.Runtime.CompilerServices;
using Vaultline.Game.Core.State;
using Vaultline.Game.Tests.Support;
using static Vaultline.Game.Tests.Support.CityLaunch;

namespace Vaultline.Game.Tests.City.Levels;

/// <summary>Robbery level 1 played by input from the same script as the window run: briefing, walk, lock pick, card, result scene.</summary>
public class RobberyLevelOneScriptTests
{
    private static string ScriptPath([CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "..", "Scripts", "robbery-level-1.txt");

    [Fact]
    public void The_level_one_script_walks_to_the_vault_picks_its_lock_and_takes_the_card()
    {
        using var host = Level(Bank, 1);
        host.RunScript(File.ReadAllText(ScriptPath()), 120);

        Assert.Equal("Complete", host.SceneName);
        Assert.Equal(2, GameConstants.currentLevel);
    }
}
