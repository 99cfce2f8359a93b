/*
 * Checks input scripts from text to effect: InputScript.Parse turns lines into commands, and the
 * test host plays them against small scenes built in each test. Parse errors and failures while
 * playing must both name the script line. What the scenes receive is recorded by small components
 * that write into objects owned by the test, so the results can be read after the script has
 * ended. The frame counts rest on 60 frames a second.
 */
using System.Numerics;
using Vaultline.Engine.Hosting;

namespace Vaultline.Engine.Tests;

[Collection("Engine statics")]
public sealed class InputScriptTests
{
    [Fact]
    public void A_script_parses_into_commands_skipping_comments_and_blank_lines()
    {
        var script = InputScript.Parse("""
            # smoke run
            wait 1.5

            wait-scene MainMenu 10
            wait-scene Game
            wait-scene "All Cutscenes 1" 12
            wait-scene 'All Cutscenes 1'
            click /Canvas/Main Panel/Play/
            click "Canvas/Main Panel/Play"
            key space
            hold W 1.25
            drag 100,200 300.5,200 2
            drag "Canvas/Pad Area/Stick" 640,100 0.5
            key 7
            swipe Left
            tap 100 200.5
            wait-shown Canvas/Panel 2
            screenshot shots/menu.png
            quit
            """);

        // The first argument is the line number. A wait-scene without a timeout gets 30 seconds,
        // slashes at either end of a click path are trimmed, and quotes are stripped while spaces
        // in an unquoted click path are kept. The name keeps its spelling from the script, so "7"
        // stays beside the resolved Key.Alpha7, and a tap keeps its text beside the parsed point.
        Assert.Equal(
        [
            new InputCommand(2, InputCommandKind.Wait, Seconds: 1.5),
            new InputCommand(4, InputCommandKind.WaitScene, "MainMenu", Seconds: 10),
            new InputCommand(5, InputCommandKind.WaitScene, "Game", Seconds: 30),
            new InputCommand(6, InputCommandKind.WaitScene, "All Cutscenes 1", Seconds: 12),
            new InputCommand(7, InputCommandKind.WaitScene, "All Cutscenes 1", Seconds: 30),
            new InputCommand(8, InputCommandKind.Click, "Canvas/Main Panel/Play"),
            new InputCommand(9, InputCommandKind.Click, "Canvas/Main Panel/Play"),
            new InputCommand(10, InputCommandKind.Key, "space", Key: Key.Space),
            new InputCommand(11, InputCommandKind.Hold, "W", 1.25, Key.W),
            new InputCommand(12, InputCommandKind.Drag, "100,200", 2, To: "300.5,200"),
            new InputCommand(13, InputCommandKind.Drag, "Canvas/Pad Area/Stick", 0.5, To: "640,100"),
            new InputCommand(14, InputCommandKind.Key, "7", Key: Key.Alpha7),
            new InputCommand(15, InputCommandKind.Swipe, "Left", Direction: SwipeDirection.Left),
            new InputCommand(16, InputCommandKind.Tap, "100 200.5", Point: new Vector2(100, 200.5f)),
            new InputCommand(17, InputCommandKind.WaitShown, "Canvas/Panel", Seconds: 2),
            new InputCommand(18, InputCommandKind.Screenshot, "shots/menu.png"),
            new InputCommand(19, InputCommandKind.Quit),
        ], script.Commands);
    }

    [Theory]
    [InlineData("jump 3", "line 1: unknown command 'jump'")]
    [InlineData("wait", "line 1: expected: wait SECONDS")]
    [InlineData("wait soon", "line 1: 'soon' is not a number of seconds")]
    [InlineData("wait -1", "line 1: '-1' is not a number of seconds")]
    [InlineData("# fine\n\nkey Hyper", "line 3: unknown key 'Hyper'")]
    [InlineData("key A,B", "line 1: unknown key 'A,B'")]
    [InlineData("swipe sideways", "line 1: unknown swipe direction 'sideways'")]
    [InlineData("tap 10", "line 1: expected: tap X Y")]
    [InlineData("tap 10 y", "line 1: 'y' is not a number")]
    [InlineData("wait 1\nclick", "line 2: click needs an object path")]
    [InlineData("wait-scene A 5 6", "line 1: expected: wait-scene NAME [TIMEOUT]")]
    [InlineData("quit now", "line 1: quit takes no arguments")]
    [InlineData("screenshot", "line 1: screenshot needs a file name")]
    [InlineData("wait-scene \"All Cutscenes 1", "line 1: the quote opened at column 1 is not closed")]
    [InlineData("hold W", "line 1: expected: hold NAME SECONDS")]
    [InlineData("hold Hyper 1", "line 1: unknown key 'Hyper'")]
    [InlineData("drag 1,2 3,4", "line 1: expected: drag FROM TO SECONDS")]
    [InlineData("drag 1,2 3,4 long", "line 1: 'long' is not a number of seconds")]
    public void Parse_errors_name_the_line(string text, string message)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(text));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_script_plays_through_the_test_host_with_clicks_keys_and_waits()
    {
        // The list belongs to the test and is handed to the component when the Game scene is
        // built.
        var keys = new List<string>();
        var catalog = new SceneCatalog()
            .Add("Menu", _ =>
            {
                var canvas = Ui.Canvas("Canvas");
                Ui.Button(canvas, "Play", "Play", UiLayout.Center(300, 100), () => Scenes.Load("Game"));
            })
            .Add("Game", _ => new SceneObject("Keys").AddComponent<KeyLog>().Seen = keys);
        using var host = TestHost.Launch(catalog);

        host.RunScript("""
            wait-scene Menu
            wait 0.5
            click Canvas/Play
            wait-scene Game 2
            key F
            key escape
            screenshot game.png
            quit
            """, timeoutSeconds: 10);

        // Each key appears once because KeyLog records the frame of the press and not the frames
        // it is held; "escape" in lower case finds Key.Escape.
        Assert.Equal(["F", "Escape"], keys);
        Assert.True(host.Runtime.HasQuit);
        Assert.True(Log.Contains("Screenshot game.png"));
        Assert.True(Time.RealtimeSinceStartup >= 0.5);
    }

    [Theory]
    [InlineData("click Canvas/Nope", "line 1: No object 'Canvas/Nope': 'Canvas' has no child 'Nope' (its children: Play, Hidden)")]
    [InlineData("wait 0.1\nclick Canvas/Play\nwait-scene Game 0.5", "line 3: scene 'Game' not reached within 0.5 s; the scene is 'Menu'")]
    [InlineData("click Canvas/Play/Label", "line 1: 'Canvas/Play/Label' is not clickable")]
    [InlineData("wait-shown Canvas/Hidden 0.5", "line 1: 'Canvas/Hidden' not shown within 0.5 s; the scene is 'Menu'")]
    public void A_failing_script_ends_with_a_message_that_says_why(string text, string message)
    {
        int clicks = 0;
        // Play counts clicks and loads nothing, so waiting for Game has to time out. Hidden is
        // inactive but is still named among the children of Canvas.
        var catalog = new SceneCatalog().Add("Menu", _ =>
        {
            var canvas = Ui.Canvas("Canvas");
            Ui.Button(canvas, "Play", "Play", UiLayout.Center(300, 100), () => clicks++);
            Ui.Rect(canvas, "Hidden", UiLayout.Fill).SceneObject.SetActive(false);
        });
        using var host = TestHost.Launch(catalog);

        var e = Assert.Throws<InvalidOperationException>(() => host.RunScript(text, timeoutSeconds: 5));

        Assert.Contains(message, e.Message);
        // The one case with wait-scene clicks Play before it fails. The others must fail without
        // reaching the button, including the click on its label.
        Assert.Equal(text.Contains("wait-scene") ? 1 : 0, clicks);
    }

    [Fact]
    public void Hold_keeps_a_key_down_and_drag_keeps_the_pointer_down_for_their_time_and_scenes_with_spaces_are_waited_for()
    {
        var log = new HoldLog();
        var catalog = new SceneCatalog()
            .Add("Start", _ => Ui.Button(Ui.Canvas("Canvas"), "Go", "Go", UiLayout.Center(200, 100), () => Scenes.Load("All Cutscenes 1")))
            .Add("All Cutscenes 1", _ => new SceneObject("Log").AddComponent<HoldRecorder>().Into = log);
        using var host = TestHost.Launch(catalog);

        host.RunScript("""
            click Canvas/Go
            wait-scene "All Cutscenes 1" 2
            hold W 0.5
            drag 100,100 400,100 1
            """, timeoutSeconds: 5);

        // Half a second at 60 frames a second.
        Assert.Equal(30, log.KeyFrames);
        Assert.Equal(new Vector2(100, 100), log.Pressed);
        Assert.Equal(new Vector2(400, 100), log.Lifted);
        Assert.Equal(60, log.PointerFrames);
        // At least 45 of the 60 frames must see the pointer at its target while still down, so the
        // move has to finish within the first 15 frames and the rest is spent resting there.
        Assert.InRange(log.FramesAtEnd, 45, 60);

        host.Hold(Key.W, 0.25);
        host.Drag("100,100", "100,300", 0.5);
        // The log keeps adding up over both rounds: 30 + 15 key frames here, and 60 + 30 pointer
        // frames below.
        Assert.Equal(45, log.KeyFrames);
        Assert.Equal((new Vector2(100, 300), 90), (log.Lifted, log.PointerFrames));
    }

    /// <summary>
    /// Totals kept outside the component, so the test can read them directly; nothing resets them
    /// between commands.
    /// </summary>
    private sealed class HoldLog
    {
        public int KeyFrames, PointerFrames, FramesAtEnd;
        public Vector2 Pressed, Lifted;
    }

    private sealed class HoldRecorder : Behaviour
    {
        public HoldLog Into = null!;

        public override void Update()
        {
            // Keys are counted before the return below, otherwise frames without a touch would be
            // missed.
            if (Input.GetKey(Key.W)) Into.KeyFrames++;
            if (Input.TouchCount == 0) return;
            var touch = Input.GetTouch(0);
            if (touch.Phase == TouchPhase.Began) Into.Pressed = touch.Position;
            // The else belongs to this test alone, so the Began frame counts as a pointer frame
            // and the Ended frame does not.
            if (touch.Phase == TouchPhase.Ended) Into.Lifted = touch.Position;
            else Into.PointerFrames++;
            // Matches the end point of the scripted drag exactly; changing that drag means
            // changing this point.
            if (touch.Position == new Vector2(400, 100) && touch.Phase != TouchPhase.Ended) Into.FramesAtEnd++;
        }
    }

    /// <summary>
    /// Records presses in the order the frames see them; Seen is replaced with the test's own list.
    /// </summary>
    private sealed class KeyLog : Behaviour
    {
        public List<string> Seen = [];

        public override void Update()
        {
            if (Input.GetKeyDown(Key.F)) Seen.Add("F");
            if (Input.GetKeyDown(Key.Escape)) Seen.Add("Escape");
        }
    }
}
