/*
 * Plays the three lock puzzles outside a level. Open launches an empty scene, lets a panel build
 * itself on a canvas and hands back the host with the panel, whose Pass and Failure events the
 * tests count. Input goes through the panel's buttons or screen taps, and the puzzle component is
 * looked up afresh in the scene at each use. Two keypad tests build the component alone, many
 * times over, to see where its random code can land. The last test covers the tutorial trigger and
 * the time and colour helpers.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.City.Minigames;
using Vaultline.Game.Scenes.Puzzles;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Tests.Support;

namespace Vaultline.Game.Tests.City.Minigames;

/// <summary>The keypad, the lock pick and the wire panel, played through their panels' buttons and taps.</summary>
public class LockPuzzleTests
{
    /// <summary>
    /// The open argument is the panel's own factory, given the canvas object to build on. The two
    /// steps let the panel start before any input, and the caller must dispose of the host.
    /// </summary>
    private static (TestHost Host, PuzzlePanel Panel) Open(Func<SceneObject, PuzzlePanel> open)
    {
        PuzzlePanel panel = null!;
        var host = GameHost.LaunchScene("Puzzle", _ => panel = open(Ui.Canvas("PuzzleCanvas", 20).SceneObject));
        host.FrameTime = 0.02;
        host.Step(2);
        return (host, panel);
    }

    private static void Type(TestHost host, string code)
    {
        foreach (char digit in code) host.Click("PuzzleCanvas/Keypad/Card/Key " + digit);
    }

    private static locker1Script Keypad => SceneObject.FindFirst<locker1Script>()!;

    /// <summary>
    /// Each keypad draws its code when it starts, so 200 are made to see the spread. The code must
    /// show up in one of the first three clues and never only in the fourth.
    /// </summary>
    [Fact]
    public void Keypad_codes_use_digits_0_to_8_and_are_printed_in_one_of_the_first_three_clues()
    {
        var slots = new HashSet<int>();
        using var host = GameHost.LaunchScene("Keypads", _ => { });
        for (int n = 0; n < 200; n++)
        {
            var keypad = new SceneObject("Keypad " + n).AddComponent<locker1Script>();
            var canvas = Ui.Canvas("Clues " + n);
            keypad.numbers = [.. Enumerable.Range(0, 4).Select(i => Ui.Text(canvas, "C" + i, "", UiLayout.Fill))];
            // A preset code that does not fit the pattern; the four digits found after the step
            // prove that the keypad replaced it.
            keypad.number_ = "12";
            host.Step();
            Assert.Matches("^[0-8]{4}$", keypad.number_);
            int slot = Array.FindIndex(keypad.numbers, t => t.Content == keypad.number_);
            Assert.InRange(slot, 0, 2);
            slots.Add(slot);
            SceneObject.Destroy(keypad.SceneObject);
            SceneObject.Destroy(canvas.SceneObject);
        }
        // All three places have to turn up over the 200 draws, not just stay within range.
        Assert.Equal([0, 1, 2], slots.Order());
    }

    /// <summary>
    /// With fewer clues than the usual four, the choice has to shrink to the places that exist.
    /// </summary>
    [Fact]
    public void With_two_clues_the_code_goes_in_either_of_them()
    {
        var slots = new HashSet<int>();
        using var host = GameHost.LaunchScene("Keypads", _ => { });
        for (int n = 0; n < 40; n++)
        {
            var keypad = new SceneObject("Keypad " + n).AddComponent<locker1Script>();
            var canvas = Ui.Canvas("Clues " + n);
            keypad.numbers = [.. Enumerable.Range(0, 2).Select(i => Ui.Text(canvas, "C" + i, "", UiLayout.Fill))];
            host.Step();
            slots.Add(Array.FindIndex(keypad.numbers, t => t.Content == keypad.number_));
        }
        // FindIndex gives -1 when no clue holds the code, and a -1 in the set would fail this
        // comparison as well.
        Assert.Equal([0, 1], slots.Order());
    }

    /// <summary>Wrong entries before the right one, and whether the keypad passes (right among the first four) or fails.</summary>
    [Theory]
    [InlineData(0, true, "You have 3 tries to unlock")]
    [InlineData(3, true, "You have 0 tries to unlock")]
    [InlineData(4, false, "You have -1 tries to unlock")]
    public void The_keypad_compares_four_entries_and_fails_on_the_fifth(int wrong, bool passes, string triesText)
    {
        // The tries text starts from 4 and drops with each entry, right or wrong. A correct first
        // entry therefore shows 3, and a correct fourth shows 0. The fifth shows -1 and fails even
        // though it is the right code.
        var (host, panel) = Open(KeypadPanel.Open);
        using (host)
        {
            int passed = 0, failed = 0;
            panel.Pass.Wire(() => passed++);
            panel.Failure!.Wire(() => failed++);
            string code = Keypad.number_;
            // The wrong entry must differ from the random code, so 2222 stands in on the rare draw
            // of 1111.
            string miss = code == "1111" ? "2222" : "1111";
            for (int i = 0; i < wrong; i++) Type(host, miss);
            if (wrong < 5) Type(host, code);
            Assert.Equal(triesText, Keypad.remainingTries!.Content);
            // The result is held back: nothing is raised after 0.9 seconds, and exactly one of the
            // two events has come 1.2 seconds later.
            host.RunFor(0.9);
            Assert.Equal((0, 0), (passed, failed));
            host.RunFor(1.2);
            Assert.Equal(passes ? (1, 0) : (0, 1), (passed, failed));
            Assert.All(Keypad.buttons, b => Assert.False(b.Interactable));
        }
    }

    /// <summary>
    /// Removing the last digit has to leave an empty screen that accepts new digits. OK on the two
    /// digits 45 neither clears them nor costs a try, because an entry needs four.
    /// </summary>
    [Fact]
    public void Deleting_every_digit_starts_a_fresh_entry_without_using_a_try()
    {
        var (host, _) = Open(KeypadPanel.Open);
        using (host)
        {
            Type(host, "123");
            host.Click("PuzzleCanvas/Keypad/Card/Key DEL");
            Assert.Equal("12", Keypad.screen!.Content);
            host.Click("PuzzleCanvas/Keypad/Card/Key DEL");
            host.Click("PuzzleCanvas/Keypad/Card/Key DEL");
            Assert.Equal("", Keypad.screen.Content);
            Type(host, "45");
            host.Click("PuzzleCanvas/Keypad/Card/Key OK");
            Assert.Equal("45", Keypad.screen.Content);
            Assert.Equal("You have 4 tries to unlock", Keypad.remainingTries!.Content);
        }
    }

    /// <summary>
    /// Calls the reward callback directly, with time slowed to half. An earned reward passes at
    /// once and restores normal speed; an unearned one leaves both alone. The alternative ads flag
    /// is cleared in either case.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_skip_video_passes_the_keypad_only_when_earned(bool earned)
    {
        var (host, panel) = Open(KeypadPanel.Open);
        using (host)
        {
            int passed = 0;
            panel.Pass.Wire(() => passed++);
            MediationSettings.canShowAlternativeAds = true;
            Time.TimeScale = 0.5f;
            Keypad.RewardedVideoCompleted("unit", earned);
            Assert.Equal(earned ? 1 : 0, passed);
            Assert.Equal(earned ? 1f : 0.5f, Time.TimeScale);
            Assert.False(MediationSettings.canShowAlternativeAds);
        }
    }

    private static lockpicker Pick => SceneObject.FindFirst<lockpicker>()!;

    /// <summary>Taps PUSH until <paramref name="pins"/> pins are set, as a player would keep trying.</summary>
    private static void SetPins(TestHost host, int pins)
    {
        // Counts the pins that are set, not the taps, as a tap may set none. The limit of 30 taps
        // turns an endless loop into a failed test.
        for (int tries = 0; Pick.PinsSet < pins; tries++)
        {
            Assert.True(tries < 30, $"the pins set by pushing ({Pick.PinsSet} set)");
            host.Click("PuzzleCanvas/LockPick/Card/Push");
            // A tap is ignored until the pick is ready again, so each push waits for the one
            // before it to finish.
            host.RunUntil(() => Pick.touchable_, 3, "the pick back at the bottom");
        }
    }

    /// <summary>
    /// The fifth pin starts the wait for Pass. A sixth pin set during that wait must not start
    /// another, and a skip earned afterwards must not pass the lock again.
    /// </summary>
    [Fact]
    public void Five_pins_pass_the_lock_three_seconds_later_once_even_with_more_pins_and_a_skip_after()
    {
        var (host, panel) = Open(LockPickPanel.Open);
        using (host)
        {
            int passed = 0;
            panel.Pass.Wire(() => passed++);
            SetPins(host, 5);
            host.RunFor(1.2);
            // Only 1.2 seconds have gone by since the fifth pin, so the pass is still to come.
            Assert.Equal(0, passed);
            SetPins(host, 6);
            host.RunFor(3.5);
            Assert.Equal(1, passed);
            Pick.RewardedVideoCompleted("unit", true);
            Assert.Equal(1, passed);
        }
    }

    /// <summary>
    /// A tap in mid-travel must not disturb the pick. The second push comes 0.2 seconds after the
    /// first, and the pick is then still more than 1 unit above its bottom.
    /// </summary>
    [Fact]
    public void The_pick_takes_no_tap_on_its_way_and_is_ready_within_a_fifth_of_a_second_of_its_return()
    {
        var (host, _) = Open(LockPickPanel.Open);
        using (host)
        {
            host.Click("PuzzleCanvas/LockPick/Card/Push");
            Assert.False(Pick.touchable_);
            host.RunFor(0.2);
            float y = Pick.pos!.AnchoredPosition.Y;
            host.Click("PuzzleCanvas/LockPick/Card/Push");
            Assert.True(Pick.pos.AnchoredPosition.Y > lockpicker.Bottom + 1f);
            host.RunUntil(() => Pick.pos.AnchoredPosition.Y <= lockpicker.Bottom, 3, "the pick back at the bottom");
            // Slightly longer than a fifth of a second, so that the pick has its full time to
            // become ready.
            host.RunFor(0.21);
            Assert.True(Pick.touchable_);
            Assert.True(y > lockpicker.Bottom);
        }
    }

    private static wiresGame Wires => SceneObject.FindFirst<wiresGame>()!;

    /// <summary>A tap on wire <paramref name="wire"/>, at its centre on the screen.</summary>
    private static void TapWire(TestHost host, int wire)
    {
        var centre = Wires.wires[wire].SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center;
        host.Tap(centre.X, centre.Y);
        host.Step(2);
    }

    private static void WaitForMatch(TestHost host) =>
        host.RunUntil(() => Wires.circles.Select(c => c.Color).ToList().IndexOf(Wires.matchColor)
            == Wires.circlesdown.Select(c => c.Color).ToList().IndexOf(Wires.matchColor), 6, "the lights to match");

    private static void WaitForMismatch(TestHost host) =>
        host.RunUntil(() => Wires.circles.Select(c => c.Color).ToList().IndexOf(Wires.matchColor)
            != Wires.circlesdown.Select(c => c.Color).ToList().IndexOf(Wires.matchColor), 6, "the lights to differ");

    /// <summary>
    /// Four taps while the lights differ use four of the seven tries and join nothing. The three
    /// left are each spent on a match, so the last try also joins the last wire, and that counts as
    /// a pass, not as running out.
    /// </summary>
    [Fact]
    public void The_seventh_try_can_join_the_third_wire_and_the_panel_passes()
    {
        var (host, panel) = Open(WirePanel.Open);
        using (host)
        {
            int passed = 0, failed = 0;
            panel.Pass.Wire(() => passed++);
            panel.Failure!.Wire(() => failed++);
            WaitForMismatch(host);
            for (int i = 0; i < 4; i++) TapWire(host, 0);
            Assert.Equal((4, 0), (7 - Wires.Tries, Wires.Connected));
            for (int i = 0; i < 3; i++)
            {
                WaitForMatch(host);
                TapWire(host, i);
                // Waits for the lights to move on, so that each wire is joined on a match of its
                // own.
                if (i < 2) WaitForMismatch(host);
            }
            Assert.Equal((0, 3), (Wires.Tries, Wires.Connected));
            host.RunFor(1.6);
            Assert.Equal((1, 0), (passed, failed));
        }
    }

    /// <summary>
    /// Using up the tries does not fail the panel by itself; the next press does, wherever it
    /// lands. With counting off, nine misses leave all 7 tries.
    /// </summary>
    [Fact]
    public void Any_press_after_the_last_try_fails_the_panel_and_with_counting_off_tries_never_run_out()
    {
        var (host, panel) = Open(WirePanel.Open);
        using (host)
        {
            int failed = 0;
            panel.Failure!.Wire(() => failed++);
            Wires.canCount(false);
            WaitForMismatch(host);
            for (int i = 0; i < 9; i++) TapWire(host, 1);
            Assert.Equal((7, 0), (Wires.Tries, failed));
            Wires.canCount(true);
            for (int i = 0; i < 7; i++) TapWire(host, 1);
            Assert.Equal(0, failed);
            // Near the corner of the screen, away from the wires, to show that the press need not
            // hit one.
            host.Tap(5f, 5f);
            host.Step(2);
            Assert.Equal(1, failed);
        }
    }

    /// <summary>
    /// The trigger switches on an inactive object whose timescale component then slows the game, so
    /// entering the zone is the only cause of the change to 0.4.
    /// </summary>
    [Fact]
    public void A_tutorial_trigger_switches_on_its_time_scale_and_itself_off_and_the_helpers_set_time_and_colours()
    {
        SceneObject trigger = null!, slowMotion = null!, walker = null!;
        screenColorCal look = null!;
        using var host = GameHost.LaunchScene("Tutorial", _ =>
        {
            slowMotion = new SceneObject("Slow Motion");
            slowMotion.SetActive(false);
            slowMotion.AddComponent<timescale>().time = 0.4f;
            trigger = new SceneObject("Tutorial Trigger");
            var zone = trigger.AddComponent<BoxCollider>();
            zone.Size = new Vector3(2f, 2f, 2f);
            zone.IsTrigger = true;
            trigger.AddComponent<pickertutorialtrigger>().TimerScale = slowMotion;
            walker = new SceneObject("Walker");
            walker.Transform.Position = new Vector3(10f, 0f, 0f);
            walker.AddComponent<CharacterMotor>().Center = new Vector3(0f, 1f, 0f);
            var canvas = Ui.Canvas("C");
            look = Ui.Image(canvas, "Screen", UiLayout.Fill, Color.White).SceneObject.AddComponent<screenColorCal>();
            look.fuse1 = Ui.Image(canvas, "Fuse", UiLayout.Fill, Color.White);
        });
        host.Step(2);
        // The walker starts 10 units away and is moved in after the first steps, so the zone sees
        // it enter.
        walker.Transform.Position = Vector3.Zero;
        host.Step(3);
        Assert.True(slowMotion.ActiveSelf);
        Assert.False(trigger.ActiveSelf);
        Assert.Equal(0.4f, Time.TimeScale);
        slowMotion.GetComponent<timescale>()!.RealTime();
        Assert.Equal(1f, Time.TimeScale);

        // Each call sets two colours: the screen takes the component's own wrong or current
        // colour, while the fuse turns red, green or white.
        look.ShowWrong();
        Assert.Equal((look.wrong, new Color(1f, 0f, 0f, 1f)), (look.GetComponent<Image>()!.Color, look.fuse1!.Color));
        look.ShowSuccess();
        Assert.Equal(new Color(0f, 1f, 0f, 1f), look.fuse1.Color);
        look.showCurrent();
        Assert.Equal((look.current, Color.White), (look.GetComponent<Image>()!.Color, look.fuse1.Color));
    }
}
