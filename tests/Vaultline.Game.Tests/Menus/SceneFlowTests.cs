/*
 * Follows the scene changes around start-up, player selection and the career intro, checking what
 * is on screen at each hand-over. Every test launches directly into the scene it needs and then
 * advances frames by hand. Where timing matters, the frame time or the script's own leg length
 * gives the expected moment.
 */
using Vaultline.Engine;
using Vaultline.Game.Content.Menus;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;

namespace Vaultline.Game.Tests.Menus;

public class SceneFlowTests
{
    [Fact]
    public void Start_up_switch_shows_its_loading_screen_and_opens_the_main_menu()
    {
        using var host = MenuLaunch.At("StartUp");
        Assert.True(host.Shows("Canvas/Loading"));
        host.RunUntilScene("MainMenu", 2);
    }

    /// <summary>
    /// The number is a zero-based player index, reached by pressing Right that many times from the
    /// first player. Index 1 needs Player2Buy and index 3 needs Player4Buy, so both are set as
    /// owned; index 2 is only passed through.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(3, true, false)]
    public void Intro_plays_the_version_of_the_chosen_robber(int player, bool male, bool female)
    {
        using var host = MenuLaunch.At("PlayerSelection", (PersistedKeys.ModeSelection, 2), (PersistedKeys.Cutscene, 0), ("Player2Buy", 1), ("Player4Buy", 1));
        for (int i = 0; i < player; i++) host.Click("Canvas/Right");
        host.Click("Canvas/Offer/Select");
        host.RunUntilScene("All Cutscenes 1", 3);
        host.Step();

        Assert.Equal(male, host.Shows("IntroCutScene/Male"));
        Assert.Equal(female, host.Shows("IntroCutScene/Female"));
        Assert.Equal(1, MenuLaunch.Key(PersistedKeys.Cutscene));
    }

    [Fact]
    public void An_intro_killed_in_its_first_frames_still_counts_as_shown_on_disk()
    {
        using var host = MenuLaunch.At("All Cutscenes 1", (PersistedKeys.Cutscene, 0));
        host.Step();

        // The file is read while the host is still running, so the flag must reach the disk
        // without waiting for an orderly shutdown.
        using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(host.DataDirectory, "settings.json")));
        Assert.Equal(1, saved.RootElement.GetProperty("ints").GetProperty(PersistedKeys.Cutscene).GetInt32());
    }

    [Fact]
    public void Skipping_the_intro_fills_the_loading_bar_and_loads_the_career_level_six_seconds_later()
    {
        using var host = MenuLaunch.At("All Cutscenes 1");
        // A fixed 0.02 second frame turns the five-second fill into 5 / 0.02 = 250 frames, which
        // the range below allows to be off by one.
        host.FrameTime = 0.02;
        host.Click("IntroCutScene/IntroCanvas/Skip");
        Assert.Contains(Log.Entries, e => e.Message == "Skipped");
        Assert.False(host.Shows("IntroCutScene"));
        Assert.True(host.Shows("LoadingScreen/LoadingCanvas/Panel"));

        var screen = host.Find<Loading_Screen>();
        var progress = host.Object("LoadingScreen/LoadingCanvas/Panel/Progress").GetComponent<Text>()!;
        // The flag is true while the bar is filling and false once it is full, so it serves both
        // as the start signal and as the loop condition.
        host.RunUntil(() => screen.isfilledComplete, 1.1, "the bar to start filling");
        int frames = 0;
        while (screen.isfilledComplete)
        {
            host.Step();
            frames++;
            // The longest valid text is "100%", four characters; a fraction such as "12.5%" would
            // fail.
            Assert.True(progress.Content.Length <= 4, progress.Content);
            Assert.True(frames <= 260, "the bar should be full after five seconds");
        }
        Assert.InRange(frames, 249, 251);
        Assert.Equal("100%", progress.Content);
        host.RunUntilScene("GP", 1);
    }

    [Fact]
    public void An_intro_watched_to_its_end_hands_over_to_the_loading_screen()
    {
        using var host = MenuLaunch.At("All Cutscenes 1");
        host.RunFor(1);
        Assert.True(host.Shows("IntroCutScene/Male/MaleCaptions/Caption1"));
        // With the second already run, this reaches 0.2 seconds past the end of four legs, just
        // after the hand-over.
        host.RunFor(CareerIntroScript.LegSeconds * 4 - 0.8);
        Assert.True(host.Shows("LoadingScreen/LoadingCanvas/Panel"));
        Assert.False(host.Shows("IntroCutScene"));
        host.RunUntilScene("GP", 8);
    }
}
