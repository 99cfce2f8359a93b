/*
 * Exercises the main menu as a player or developer would: the developer panel, the free cash
 * video, the daily reward, the start button and the mode screen. Tests launch through MenuLaunch,
 * click objects by path, then compare the saved keys, the on-screen objects and the recorded
 * design events. Most save DailyRewardActive as 1, because without it the daily reward panel opens
 * on the first visit.
 */
using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;
using Vaultline.Game.Services.AdsMediation;

namespace Vaultline.Game.Tests.Menus;

public class MainMenuTests
{
    private const string Dev = "Canvas/DevPanel/Window/";

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("RobberyLevel")]
    [InlineData("CareerLevelSelection")]
    public void The_developer_panel_shows_only_in_a_developer_run(string scene)
    {
        // The block disposes the player's host before the developer's one is launched, so the two
        // runs don't overlap.
        using (var player = MenuLaunch.At(scene, (PersistedKeys.DailyRewardActive, 1)))
        {
            Assert.False(player.Shows("Canvas/Dev"));
            Assert.Throws<InvalidOperationException>(() => player.Click("Canvas/Dev"));
        }
        using var developer = MenuLaunch.AtAsDeveloper(scene, (PersistedKeys.DailyRewardActive, 1));
        developer.Click("Canvas/Dev");
        Assert.True(developer.Shows("Canvas/DevPanel"));
    }

    /// <summary>
    /// The buttons move the cash by 1000 and stop at zero: 300 - 1000 gives 0, 1500 - 1000 gives
    /// 500, and 250 + 1000 gives 1250.
    /// </summary>
    [Theory]
    [InlineData(300, "TakeCash", 0)]
    [InlineData(1500, "TakeCash", 500)]
    [InlineData(250, "AddCash", 1250)]
    public void Developer_cash_buttons_change_the_cash_and_never_below_zero(int cash, string button, int expected)
    {
        using var host = MenuLaunch.AtAsDeveloper("MainMenu", (PersistedKeys.PlayerTotalCash, cash), (PersistedKeys.DailyRewardActive, 1));
        host.Click("Canvas/Dev");
        host.Click(Dev + button);
        host.Step();

        // The saved key, the static copy and the text on screen must agree after one frame.
        Assert.Equal(expected, MenuLaunch.Key(PersistedKeys.PlayerTotalCash));
        Assert.Equal(expected, GameConstants.CashPref);
        Assert.Equal(expected.ToString(), host.TextAt("Canvas/TopBar/Cash/Amount"));
    }

    /// <summary>
    /// The main menu pays 50 for a video, so 100 becomes 150.
    /// </summary>
    [Theory]
    [InlineData(true, 150)]
    [InlineData(false, 100)]
    public void Free_cash_video_pays_only_when_earned_and_always_resets_the_alternation(bool earned, int expected)
    {
        using var host = MenuLaunch.At("MainMenu", (PersistedKeys.PlayerTotalCash, 100), (PersistedKeys.DailyRewardActive, 1));
        host.Click("Canvas/TopBar/FreeCash");
        Assert.True(host.Shows("Canvas/FreeCashPanel"));
        // Starts as true so that the later check shows the callback resetting it for an unearned
        // video too.
        MediationSettings.canShowAlternativeAds = true;

        host.Find<MainMenu>().RewardedVideoCompleted("", earned);
        host.Step();

        Assert.Equal(expected, MenuLaunch.Key(PersistedKeys.PlayerTotalCash));
        Assert.False(MediationSettings.canShowAlternativeAds);
        Assert.Equal(!earned, host.Shows("Canvas/FreeCashPanel"));
        Assert.Equal(earned, host.DesignEvents().Contains("UI_Navigation:MainMenu:RewardedVideoFreeCoins"));
    }

    [Fact]
    public void Daily_reward_opens_by_itself_on_the_first_visit_only()
    {
        // No keys are passed, so no settings file is written and the game starts as on a first
        // visit.
        using var host = MenuLaunch.At("MainMenu");
        Assert.True(host.Shows("Canvas/DailyRewardPanel"));
        // The visit is saved as soon as the panel opens, before the reward is claimed, and that
        // keeps the panel closed after the relaunch.
        Assert.Equal(1, MenuLaunch.Key(PersistedKeys.DailyRewardActive));
        host.Click("Canvas/DailyRewardPanel/Window/Claim");
        Assert.False(host.Shows("Canvas/DailyRewardPanel"));
        Assert.Contains("UI_Navigation:MainMenu:DailyRewardClose", host.DesignEvents());

        host.Relaunch("MainMenu");
        host.Step();
        Assert.False(host.Shows("Canvas/DailyRewardPanel"));
    }

    /// <summary>
    /// Mode 3 has no grid, so the start button leaves the player in the main menu and there is no
    /// event to look for.
    /// </summary>
    [Theory]
    [InlineData(1, "RobberyLevel", "UI_Navigation:ModeSelection:StartRobberyClick")]
    [InlineData(2, "CareerLevelSelection", "UI_Navigation:ModeSelected:StartCareerClick")]
    [InlineData(3, "MainMenu", null)]
    public void Start_button_goes_to_the_grid_of_the_saved_mode(int mode, string scene, string? navigation)
    {
        using var host = MenuLaunch.At("MainMenu", (PersistedKeys.ModeSelection, mode), (PersistedKeys.DailyRewardActive, 1));
        host.Click("Canvas/Menu/Play");
        // The test activates the button itself, because a click on a hidden object throws.
        host.Find<MainMenu>().StartButton!.SetActive(true);
        host.Click("Canvas/ModeScreen/StartButton");
        // Runs for a fixed time because mode 3 has no scene change to wait for.
        host.RunFor(1);

        Assert.Equal(scene, host.SceneName);
        if (navigation != null) Assert.Contains(navigation, host.DesignEvents());
    }

    [Fact]
    public void A_level_that_sends_the_player_back_reopens_the_mode_screen_until_it_closes()
    {
        using var host = MenuLaunch.At("MainMenu", (PersistedKeys.DailyRewardActive, 1));
        Assert.False(host.Shows("Canvas/ModeScreen"));
        // Set before the load, since the menu reads the flag when it starts again.
        GameConstants.Active_ModeScreen = true;
        Engine.Scenes.Load("MainMenu");
        host.Step(2);

        Assert.True(host.Shows("Canvas/ModeScreen"));
        // The one event comes from the launch. Returning with the mode screen open sends none, and
        // closing that screen sends the second.
        Assert.Single(host.DesignEvents(), e => e == "UI_Navigation:MainMenu:Open");
        host.Click("Canvas/ModeScreen/TopBar/Back");
        Assert.False(host.Shows("Canvas/ModeScreen"));
        Assert.False(GameConstants.Active_ModeScreen);
        Assert.Equal(2, host.DesignEvents().Count(e => e == "UI_Navigation:MainMenu:Open"));
    }
}
