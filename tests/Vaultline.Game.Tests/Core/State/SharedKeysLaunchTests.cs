/*
 * Launches the real game through GameHost and checks what a launch does to the persisted keys and
 * to the statics that depend on them. One test starts on an empty folder and follows the first-run
 * values from the settings store, through the statics, into the file written at quit. The other
 * changes keys and statics during a run and relaunches the same host, so values that are kept,
 * reset or started afresh can be told apart.
 */
using System.Text.Json;
using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.Tests.Core.State;

/// <summary>The shared persisted keys and the cross-scene statics across a first launch and a later one of the real game.</summary>
public class SharedKeysLaunchTests
{
    /// <summary>
    /// The value a first launch must store under each key. The two level numbers start at 1, the
    /// other counts and flags at 0, and the mode at 1.
    /// </summary>
    private static readonly (string Key, int Value)[] FirstRunDefaults =
    [
        ("PlayerTotalCash", 0), ("Cutscene", 0), ("ModeScreen", 0), ("MaskSelection", 0), ("Mask", 0),
        ("CareerlevelNumber", 1), ("RobberylevelNumber", 1), ("DailyRewardActive", 0), ("ModeSelection", 1),
    ];

    [Fact]
    public void FirstLaunchOnAnEmptyFolderSavesTheFirstRunDefaults()
    {
        using var host = GameHost.Launch();
        host.Step(2);

        foreach (var (key, value) in FirstRunDefaults)
        {
            Assert.True(SettingsStore.HasKey(key), key);
            // The fallback of -1 matches no expected value, so a missing key cannot pass for a
            // stored 0.
            Assert.Equal(value, SettingsStore.GetInt(key, -1));
        }
        Assert.False(SettingsStore.HasKey("EnlessUnlocked"));
        Assert.Equal(0, GameConstants.CashPref);
        Assert.Equal(1, GameConstants.unlockedLevels);

        // The run is ended before the file is read, so the check covers what reached the disk and
        // not just the store in memory.
        host.Runtime.Quit();
        var saved = SavedInts(host.DataDirectory);
        foreach (var (key, value) in FirstRunDefaults) Assert.Equal(value, saved[key]);
        Assert.False(saved.ContainsKey("EnlessUnlocked"));
    }

    [Fact]
    public void LaterLaunchKeepsProgressResetsTheEndlessWindowAndStartsStaticsAfresh()
    {
        using var host = GameHost.Launch();
        host.Step(2);
        SettingsStore.SetInt("PlayerTotalCash", 700);
        SettingsStore.SetInt("CareerlevelNumber", 4);
        SettingsStore.SetInt("RobberylevelNumber", 5);
        SettingsStore.SetInt("EnlessUnlocked", 1);
        SettingsStore.SetInt("ModeSelection", 2);
        GameConstants.currentLevel = 3;
        GameConstants.unlockedRobberyLevels = 5;
        GameConstants.Active_ModeScreen = true;
        GameConstants.CanShowAdsInspector = true;

        host.Relaunch();
        // These three are read before the test's next step, so the relaunch alone must have
        // restored them.
        Assert.Equal(1, GameConstants.currentLevel);
        Assert.False(GameConstants.Active_ModeScreen);
        Assert.False(GameConstants.CanShowAdsInspector);
        host.Step(2);

        Assert.Equal(700, SettingsStore.GetInt("PlayerTotalCash"));
        Assert.Equal(4, SettingsStore.GetInt("CareerlevelNumber"));
        Assert.Equal(2, SettingsStore.GetInt("ModeSelection"));
        Assert.Equal(0, SettingsStore.GetInt("EnlessUnlocked", -1));
        Assert.Equal(700, GameConstants.CashPref);
        Assert.Equal(4, GameConstants.unlockedLevels);
        // This static is back at 1 although RobberylevelNumber was stored as 5, while
        // unlockedLevels follows its own key to 4.
        Assert.Equal(1, GameConstants.unlockedRobberyLevels);
    }

    private static Dictionary<string, int> SavedInts(string dataDirectory)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDirectory, "settings.json")));
        var ints = new Dictionary<string, int>();
        foreach (var entry in document.RootElement.GetProperty("ints").EnumerateObject()) ints[entry.Name] = entry.Value.GetInt32();
        return ints;
    }
}
