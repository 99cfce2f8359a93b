/*
 * Drives the three level grids (career, robbery and the continue grid) through the running game
 * and checks which levels they show, select and start. Tests launch a scene with a saved level
 * count, click cells by their object path, and read the result from the cells, the static
 * GameConstants and the saved keys. RowOf and KeyOf hide the differences between the scenes, and
 * Cells condenses a grid into a string such as "PPCLLLLL". GameConstants and MediationSettings are
 * static, so tests set the values they depend on after the launch.
 */
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;
using Vaultline.Game.Services.AdsMediation;

namespace Vaultline.Game.Tests.Menus;

public class LevelGridTests
{
    /// <summary>
    /// The robbery cells sit directly in the row, while the other two grids have an extra Content
    /// object between the row and its cells.
    /// </summary>
    private static string RowOf(string scene) => scene == "RobberyLevel" ? "Canvas/Levels/Row/" : "Canvas/Levels/Row/Content/";

    /// <summary>
    /// The continue grid falls in the second branch and so shares the career count.
    /// </summary>
    private static string KeyOf(string scene) => scene == "RobberyLevel" ? PersistedKeys.RobberylevelNumber : PersistedKeys.CareerlevelNumber;

    /// <summary>Each cell as a letter: P played, C current (with the shine), L locked (with the lock icon).</summary>
    private static string Cells(TestHost host, string scene, int count)
    {
        var states = new char[count];
        for (int i = 0; i < count; i++)
        {
            // Cells are named from 1, so index 0 reads Level1.
            var cell = host.Object(RowOf(scene) + "Level" + (i + 1));
            string sprite = cell.GetComponent<Image>()!.SpriteName!;
            bool locked = cell.Transform.Find("Lock")!.SceneObject.ActiveSelf;
            bool shines = cell.GetComponent<ShineEffect>()!.Enabled;
            // Sprite, lock icon and shine must agree. A mixed cell, such as a played sprite with
            // its lock still showing, becomes '?' and fails the comparison at that position.
            states[i] = (sprite, locked, shines) switch
            {
                ("cell_played", false, false) => 'P',
                ("cell_current", false, true) => 'C',
                ("cell_locked", true, false) => 'L',
                _ => '?',
            };
        }
        return new string(states);
    }

    /// <summary>
    /// The saved count is the current level, held between 1 and the number of cells: 0 selects
    /// level 1, and 12 on eight cells selects level 8. The last cell therefore stays current and is
    /// not shown as played.
    /// </summary>
    [Theory]
    [InlineData("CareerLevelSelection", 3, 8, "PPCLLLLL", 3)]
    [InlineData("CareerLevelSelection", 0, 8, "CLLLLLLL", 1)]
    [InlineData("CareerLevelSelection", 12, 8, "PPPPPPPC", 8)]
    [InlineData("RobberyLevel", 7, 6, "PPPPPC", 6)]
    [InlineData("RobberyLevel", 1, 6, "CLLLLL", 1)]
    [InlineData("UILevelSelection", 4, 10, "PPPCLLLLLL", 4)]
    public void Cells_show_played_current_and_locked_levels_of_the_saved_count(string scene, int saved, int cells, string expected, int current)
    {
        using var host = MenuLaunch.At(scene, (KeyOf(scene), saved));
        Assert.Equal(expected, Cells(host, scene, cells));
        Assert.Equal(current, GameConstants.currentLevel);
    }

    [Fact]
    public void Continue_grid_shows_levels_won_during_the_run()
    {
        using var host = MenuLaunch.At("MainMenu", (PersistedKeys.DailyRewardActive, 1), (PersistedKeys.CareerlevelNumber, 1));
        GameConstants.unlockedLevels = 1;
        // The count changes after launch while unlockedLevels stays at 1, so the expected "PPPPC"
        // start can come from the saved key alone.
        SettingsStore.SetInt(PersistedKeys.CareerlevelNumber, 5);
        host.Click("Canvas/Menu/Continue");
        host.RunUntilScene("UILevelSelection", 5);
        // A frame of the new scene has to run before its cells are read.
        host.Step();
        Assert.Equal("PPPPCLLLLL", Cells(host, "UILevelSelection", 10));
    }

    [Theory]
    [InlineData("CareerLevelSelection", 3.0, "UI_Navigation:CareerLevelSelection:SelectLevel_2")]
    [InlineData("RobberyLevel", 5.0, "UI_Navigation:BankRobberyMode:LevelSelection:SelectLevel_2")]
    public void Play_leaves_for_the_character_shop_with_the_selected_level_after_the_loading_screen(string scene, double delay, string navigation)
    {
        using var host = MenuLaunch.At(scene, (KeyOf(scene), 3));
        // With 3 saved, level 5 is locked, so clicking it must leave the selection at 3. Level 2
        // is open and takes over.
        host.Click(RowOf(scene) + "Level5");
        Assert.Equal(3, GameConstants.currentLevel);
        host.Click(RowOf(scene) + "Level2");
        Assert.Equal(2, GameConstants.currentLevel);

        host.Click("Canvas/Footer/Play");
        Assert.True(host.Shows("Canvas/Loading"));
        Assert.Contains(navigation, host.DesignEvents());
        // Stopping 0.1 short of the delay proves that the loading screen holds the scene for
        // nearly its whole time, for example 2.9 of 3 seconds.
        host.RunFor(delay - 0.1);
        Assert.Equal(scene, host.SceneName);
        host.RunUntilScene("PlayerSelection", 1);
        Assert.Equal(2, GameConstants.currentLevel);
    }

    [Fact]
    public void Continue_grid_starts_an_open_level_at_once_and_explains_a_locked_one()
    {
        using var host = MenuLaunch.At("UILevelSelection", (PersistedKeys.CareerlevelNumber, 4));
        // Scroll taps the far end of the bar to bring the later cells into view. It goes back to 0
        // before Level2 is clicked.
        host.Scroll(1f);
        host.Click("Canvas/Levels/Row/Content/Level7");
        Assert.True(host.Shows("Canvas/LockPanel"));
        // The message names level 5, the one after the saved 4, although level 7 was clicked.
        Assert.Equal("Watch video Ad to unlock level 5", host.TextAt("Canvas/LockPanel/Window/Text"));
        host.Click("Canvas/LockPanel/Window/Ok");

        host.Scroll(0f);
        host.Click("Canvas/Levels/Row/Content/Level2");
        Assert.Equal(2, GameConstants.currentLevel);
        Assert.True(host.Shows("Canvas/Loading"));
        // An open level here needs no Play button and skips the character shop: the loading screen
        // is still up after 1.9 seconds, then the scene changes straight to GP.
        host.RunFor(1.9);
        Assert.Equal("UILevelSelection", host.SceneName);
        host.RunUntilScene("GP", 1);
    }

    /// <summary>
    /// The last value tells whether the mode screen is open on arrival. Back from the career and
    /// robbery grids opens it, while Back from the continue grid lands on the plain main menu.
    /// </summary>
    [Theory]
    [InlineData("CareerLevelSelection", "Canvas/TopBar/Back", "MainMenu", true)]
    [InlineData("RobberyLevel", "Canvas/TopBar/Back", "MainMenu", true)]
    [InlineData("UILevelSelection", "Canvas/TopBar/Back", "MainMenu", false)]
    [InlineData("UILevelSelection", "Canvas/Footer/Modes", "ModeSelection 1", true)]
    public void Back_returns_to_where_the_grid_came_from(string scene, string button, string target, bool modeScreen)
    {
        using var host = MenuLaunch.At(scene, (PersistedKeys.DailyRewardActive, 1));
        host.Click(button);
        host.RunUntilScene(target, 2);
        host.Step();
        Assert.Equal(modeScreen, host.Shows("Canvas/ModeScreen"));
    }

    [Theory]
    [InlineData("CareerLevelSelection", true, 600)]
    [InlineData("CareerLevelSelection", false, 500)]
    [InlineData("RobberyLevel", true, 600)]
    public void Free_cash_video_pays_100_when_earned(string scene, bool earned, int expected)
    {
        using var host = MenuLaunch.At(scene, (PersistedKeys.PlayerTotalCash, 500));
        host.Click("Canvas/TopBar/FreeCash");
        // Set to true first, so that the final check proves the callback cleared it, whether or
        // not the video was earned.
        MediationSettings.canShowAlternativeAds = true;
        // The callback is called directly in place of a played video. An earned one adds 100 to
        // the 500 and closes the panel; an unearned one leaves both as they were.
        if (scene == "RobberyLevel") host.Find<RobberyLevelSelection>().RewardedVideoCompleted("", earned);
        else host.Find<CareerLevelSelection>().RewardedVideoCompleted("", earned);
        host.Step();

        Assert.Equal(expected, MenuLaunch.Key(PersistedKeys.PlayerTotalCash));
        Assert.Equal(expected.ToString(), host.TextAt("Canvas/TopBar/Cash/Amount"));
        Assert.Equal(!earned, host.Shows("Canvas/FreeCashPanel"));
        Assert.False(MediationSettings.canShowAlternativeAds);
    }

    [Fact]
    public void Scroll_positions_follow_the_selection_and_a_short_table_is_not_read_past_its_end()
    {
        // Prepared stops before the first frame, which gives the test time to shorten the table
        // that the grid reads when it starts.
        using var host = MenuLaunch.Prepared("CareerLevelSelection", (PersistedKeys.CareerlevelNumber, 8));
        var grid = host.Find<CareerLevelSelection>();
        var full = grid.SliderValues;
        grid.SliderValues = full[..6];
        host.Step();
        // Level 8 is selected at the start, but its index 7 lies outside the six entries, so the
        // slider stays at 0.
        Assert.Equal(0f, grid.slider!.Value);

        host.Scroll(1f);
        host.Click("Canvas/Levels/Row/Content/Level6");
        Assert.Equal(full[5], grid.slider.Value);
        host.Click("Canvas/Levels/Row/Content/Level7");
        // Level 7 would need entry 6, which is missing: the slider keeps level 6's position while
        // the selection still moves to 7.
        Assert.Equal(full[5], grid.slider.Value);
        Assert.Equal(7, GameConstants.currentLevel);
    }

    [Fact]
    public void Developer_buttons_unlock_one_more_level_and_then_all_of_them()
    {
        using var host = MenuLaunch.AtAsDeveloper("CareerLevelSelection", (PersistedKeys.CareerlevelNumber, 2));
        // Brought in line with the saved count of 2 before the buttons raise it; UnlockNext then
        // makes level 3 current.
        GameConstants.unlockedLevels = 2;
        host.Click("Canvas/Dev");
        host.Click("Canvas/DevPanel/Window/UnlockNext");
        Assert.Equal("PPCLLLLL", Cells(host, "CareerLevelSelection", 8));

        host.Click("Canvas/DevPanel/Window/CompleteAll");
        // The grid needs a few frames after CompleteAll before its cells show the new count.
        host.RunFor(0.3);
        Assert.Equal("PPPPPPPC", Cells(host, "CareerLevelSelection", 8));
        Assert.Equal(8, MenuLaunch.Key(PersistedKeys.CareerlevelNumber));
    }
}
