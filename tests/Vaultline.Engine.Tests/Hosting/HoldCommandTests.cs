/*
 * Checks the hold command twice, as a parsed script line and as a key held down by the test host,
 * where a watcher component counts the frames that see it.
 */
using Vaultline.Engine.Hosting;

namespace Vaultline.Engine.Tests;

[Collection("Engine statics")]
public sealed class HoldCommandTests
{
    [Fact]
    public void Hold_parses_its_key_and_seconds_and_refuses_a_missing_time()
    {
        var script = InputScript.Parse("hold w 2.5");
        Assert.Equal(new InputCommand(1, InputCommandKind.Hold, "w", Seconds: 2.5, Key: Key.W), script.Commands[0]);
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse("hold W"));
        Assert.Contains("expected: hold NAME SECONDS", error.Message);
    }

    [Fact]
    public void A_held_key_is_down_for_the_time_and_up_after()
    {
        int heldFrames = 0;
        using var host = TestHost.Launch(new SceneCatalog().Add("Empty", _ => { }));
        host.FrameTime = 0.1;
        var watcher = new SceneObject("Watcher").AddComponent<KeyWatcher>();
        host.Hold(Key.W, 1.0);
        heldFrames = watcher.Frames;
        host.Step(3);
        // One second at 0.1 s a frame is ten frames; an eleventh is allowed, since ten added 0.1s
        // can fall just short of 1.
        Assert.InRange(heldFrames, 10, 11);
        Assert.Equal(heldFrames, watcher.Frames);
    }

    private sealed class KeyWatcher : Behaviour
    {
        public int Frames;
        public override void Update()
        {
            if (Input.GetKey(Key.W)) Frames++;
        }
    }
}
