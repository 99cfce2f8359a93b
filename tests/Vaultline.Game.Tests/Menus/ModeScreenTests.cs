/*
 * Checks the mode screen, its career lock and the endless countdown shared by the menu screens.
 * Opening the mode screen corrects the saved level counts, picks one of two layouts and decides
 * whether the career card is open; some cases settle a frame later. The countdown test follows one
 * window through a pause, scene changes, its end and a relaunch.
 */
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;
using Vaultline.Game.Scenes;

namespace Vaultline.Game.Tests.Menus;

public class ModeScreenTests
{
    private const string Screen = "Canvas/ModeScreen/";

    /// <summary>
    /// The caller's keys come after the daily reward key, so a repeated key takes the caller's
    /// value when the settings are written.
    /// </summary>
    private static TestHost OpenModeScreen(params (string Key, int Value)[] keys)
    {
        var host = MenuLaunch.At("MainMenu", [(PersistedKeys.DailyRewardActive, 1), .. keys]);
        host.Click("Canvas/Menu/Play");
        return host;
    }

    /// <summary>
    /// Robbery is held to 6 and career to 8, on screen and in the saved keys. A robbery count of 7
    /// or a saved reward opens the career at once in either layout. A count of exactly 6 opens it a
    /// frame later, and just in the normal layout.
    /// </summary>
    [Theory]
    // robbery, career, rewarded, changed sequence -> robbery text, career text, saved robbery, saved career, open at once, open a frame later
    [InlineData(7, 1, 0, false, "6/6", "1/8", 6, 1, true, true)]
    [InlineData(7, 1, 0, true, "6/6", "1/8", 6, 1, true, true)]
    [InlineData(6, 1, 0, false, "6/6", "1/8", 6, 1, false, true)]
    [InlineData(6, 1, 0, true, "6/6", "1/8", 6, 1, false, false)]
    [InlineData(2, 10, 0, false, "2/6", "8/8", 2, 8, false, false)]
    [InlineData(2, 3, 1, true, "2/6", "3/8", 2, 3, true, true)]
    public void Opening_holds_the_counts_to_their_ranges_and_decides_the_career_card(int robbery, int career, int rewarded, bool changed,
        string robberyText, string careerText, int savedRobbery, int savedCareer, bool openAtOnce, bool openLater)
    {
        using var host = MenuLaunch.At("MainMenu", (PersistedKeys.DailyRewardActive, 1), (PersistedKeys.RobberylevelNumber, robbery),
            (PersistedKeys.CareerlevelNumber, career), (PersistedKeys.StealthUnlockRewarded, rewarded));
        // The layout flag is static and must be set before ModeBtn, which opens the screen by it.
        ModeUnlock.Is_ChangeSequence = changed;
        var unlock = host.Find<ModeUnlock>();
        // Called directly, so the checks before the next Step see what opening itself decided.
        host.Find<MainMenu>().ModeBtn();

        string layout = changed ? "ChangeSequence" : "NormalSequence";
        Assert.Equal(robberyText, host.TextAt(Screen + layout + "/RobberyCard/Progress/Text"));
        Assert.Equal(careerText, host.TextAt(Screen + layout + "/CareerProgress/Text"));
        Assert.False(host.Shows(Screen + (changed ? "NormalSequence" : "ChangeSequence")));
        Assert.Equal(savedRobbery, MenuLaunch.Key(PersistedKeys.RobberylevelNumber));
        Assert.Equal(savedCareer, MenuLaunch.Key(PersistedKeys.CareerlevelNumber));
        Assert.Equal(openAtOnce, unlock.StealthMode!.ActiveSelf);
        Assert.Equal(!openAtOnce, unlock.offSprite!.ActiveSelf);

        host.Step();
        Assert.Equal(openLater, host.Shows(Screen + "CareerArea/CareerCard"));
        Assert.Equal(!openLater, host.Shows(Screen + layout + "/Hint"));
        // Passing the last robbery is saved as a reward, so the career stays open although the
        // count has been cut back to 6.
        if (robbery > 6) Assert.Equal(1, MenuLaunch.Key(PersistedKeys.StealthUnlockRewarded));
    }

    [Fact]
    public void Locked_card_explains_itself_and_a_watched_video_opens_the_career_for_good()
    {
        using var host = OpenModeScreen();
        host.Click(Screen + "CareerArea/CareerLocked");
        Assert.True(host.Shows(Screen + "LockedToast"));
        // The toast is gone after about three seconds.
        host.RunFor(3.1);
        Assert.False(host.Shows(Screen + "LockedToast"));

        host.Click(Screen + "CareerArea/CareerLocked/UnlockVideo");
        Assert.Contains("ModeSelection:Career_Mode:UnlockMode:No_Ad", host.DesignEvents());

        var unlock = host.Find<ModeUnlock>();
        // An unearned video must leave the lock in place; the earned one below opens the card and
        // saves the reward.
        unlock.Reward("", false);
        Assert.True(host.Shows(Screen + "CareerArea/CareerLocked"));
        unlock.Reward("", true);
        host.Step();
        Assert.True(host.Shows(Screen + "CareerArea/CareerCard"));
        Assert.Equal(1, MenuLaunch.Key(PersistedKeys.StealthUnlockRewarded));
    }

    /// <summary>
    /// Fractions are dropped, not rounded: 299.5 is 4 minutes and 59.5 seconds, shown as "04 : 59".
    /// Negative time shows as zero.
    /// </summary>
    [Theory]
    [InlineData(299.5f, "04 : 59")]
    [InlineData(61.2f, "01 : 01")]
    [InlineData(300f, "05 : 00")]
    [InlineData(0f, "00 : 00")]
    [InlineData(-0.5f, "00 : 00")]
    public void Countdown_shows_whole_minutes_and_seconds(float seconds, string expected) =>
        Assert.Equal(expected, MenuTexts.Countdown(seconds));

    [Fact]
    public void Endless_window_counts_300_scaled_seconds_across_menu_visits_then_closes_until_the_next_launch()
    {
        using var host = MenuLaunch.At("MainMenu", (PersistedKeys.DailyRewardActive, 1), (PersistedKeys.EnlessUnlocked, 0));
        host.FrameTime = 0.1;
        // 300 - 100.5 leaves 199.5, shown as "03 : 19". The half second keeps a few extra frames
        // from changing the text.
        host.RunFor(100.5);
        Assert.Equal("03 : 19", host.TextAt("Canvas/Menu/Endless/Timer/Text"));

        // With the time scale at 0 the 60 seconds don't count, so the window runs on scaled time.
        Time.TimeScale = 0f;
        host.RunFor(60);
        Assert.Equal("03 : 19", host.TextAt("Canvas/Menu/Endless/Timer/Text"));
        Time.TimeScale = 1f;

        Engine.Scenes.Load("MaskSelection");
        // The countdown goes on in a scene that doesn't show it: 199.5 - 50 leaves 149.5, or "02 :
        // 29".
        host.RunFor(50);
        Engine.Scenes.Load("MainMenu");
        host.Step(2);
        Assert.Equal("02 : 29", host.TextAt("Canvas/Menu/Endless/Timer/Text"));
        host.Click("Canvas/Menu/Play");
        Assert.Equal("02 : 29", host.TextAt("Canvas/ModeScreen/Endless/Timer/Text"));

        Assert.True(host.Shows("Canvas/Menu/EndlessHint"));
        // Slightly more than the time left, so the window closes on both screens and the key is
        // saved as 1.
        host.RunFor(150);
        Assert.False(host.Shows("Canvas/Menu/Endless"));
        Assert.False(host.Shows("Canvas/Menu/EndlessHint"));
        Assert.False(host.Shows("Canvas/ModeScreen/Endless"));
        Assert.Equal(1, MenuLaunch.Key(PersistedKeys.EnlessUnlocked));

        // A new launch opens the window again and sets the key back to 0, even though 1 was saved.
        host.Relaunch("MainMenu");
        host.Step(2);
        Assert.True(host.Shows("Canvas/Menu/Endless"));
        Assert.Equal(0, MenuLaunch.Key(PersistedKeys.EnlessUnlocked));
    }

    [Fact]
    public void Endless_button_opens_the_runner()
    {
        using var host = MenuLaunch.At("MainMenu", (PersistedKeys.DailyRewardActive, 1));
        host.Click("Canvas/Menu/Endless");
        Assert.Contains("UI_Navigation:MainMenu:EndlessClick", host.DesignEvents());
        host.RunUntilScene(RunnerScene.Name, 10);
    }
}
