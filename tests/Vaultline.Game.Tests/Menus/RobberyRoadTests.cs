/*
 * Plays one bank job from start to finish through button presses, with each scene change waited
 * for under a limit. The saved keys set at launch put the player on level 1 with no cash, and the
 * later assertions read the same keys to see what the win changed. The steps depend on each other,
 * so a failure early on stops the rest of the road.
 */
using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.Tests.Menus;

/// <summary>A player's way through the menus into a bank job and back, pressing the buttons a player presses.</summary>
public class RobberyRoadTests
{
    [Fact]
    public void From_the_main_menu_into_the_first_bank_and_back_to_the_mode_screen()
    {
        using var host = MenuLaunch.At("MainMenu", (PersistedKeys.DailyRewardActive, 1), (PersistedKeys.RobberylevelNumber, 1), (PersistedKeys.PlayerTotalCash, 0));

        host.Click("Canvas/Menu/Play");
        host.Click("Canvas/ModeScreen/NormalSequence/RobberyCard");
        Assert.Equal(1, MenuLaunch.Key(PersistedKeys.ModeSelection));
        host.RunUntilScene("RobberyLevel", 2);
        host.Step();

        host.Click("Canvas/Footer/Play");
        host.RunUntilScene("PlayerSelection", 6);
        Assert.Equal(1, GameConstants.currentLevel);
        host.Step();

        host.Click("Canvas/Offer/Select");
        host.RunUntilScene("BK", 3);
        Assert.Equal(0, GameConstants.currentPlayer);
        host.Step(2);

        host.Click("BankCanvas/HUD/Briefing/Sheet/Start");
        // F ends the job as won, which is why the Complete scene is expected so soon after.
        host.Key(Key.F);
        host.RunUntilScene("Complete", 2);
        host.Step(2);
        Assert.Equal(2, MenuLaunch.Key(PersistedKeys.RobberylevelNumber));
        Assert.True(MenuLaunch.Key(PersistedKeys.PlayerTotalCash) > 0);

        host.Click("CompleteCanvas/BKCompletePanel/Card/Home");
        host.RunUntilScene("MainMenu", 7);
        host.Step();
        Assert.True(host.Shows("Canvas/ModeScreen"));
        // The win raised the saved level from 1 to 2, and the card shows that number out of 6.
        Assert.Equal("2/6", host.TextAt("Canvas/ModeScreen/NormalSequence/RobberyCard/Progress/Text"));

        host.Click("Canvas/ModeScreen/NormalSequence/RobberyCard");
        host.RunUntilScene("RobberyLevel", 2);
        host.Step();
        // No level is picked here: the level screen takes the current level from the saved one.
        Assert.Equal(2, GameConstants.currentLevel);
    }
}
