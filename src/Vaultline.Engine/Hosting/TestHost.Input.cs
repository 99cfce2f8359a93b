using System.Numerics;

namespace Vaultline.Engine.Hosting;

/// <summary>
/// Scripted player input. <see cref="Click"/>, <see cref="Key"/>, <see cref="Hold"/>, <see cref="Drag"/>, <see cref="Swipe"/> and <see cref="Tap"/> feed their
/// events through <see cref="InputFeed"/> before the frames they step (so they go through the same sampling and
/// hit-testing as a player's), return once their last frame has run, and throw when they failed.
/// <see cref="Touch"/> only feeds one event for the next <see cref="Step"/>. <see cref="RunScript"/> plays an input
/// script with the same gestures.
/// </summary>
public sealed partial class TestHost
{
    private ScriptedGesture? gesture;
    private InputScriptRunner? script;

    partial void BeforeFrame()
    {
        script?.BeforeFrame();
        gesture?.BeforeFrame();
    }

    /// <summary>
    /// Clicks the UI object at <paramref name="path"/> (names from a scene root joined by '/'; the active scene first,
    /// then the objects kept across loads): a press at the centre of its screen box, released the next frame. Throws
    /// when the object is missing, inactive, not clickable, not interactable or off screen, or when the press or the
    /// click did not reach it (something covers it).
    /// </summary>
    public void Click(string path) => Perform(new ClickGesture(path));

    /// <summary>Holds <paramref name="key"/> for one frame and releases it the next.</summary>
    public void Key(Key key) => Perform(new KeyGesture(key));

    /// <summary>Holds <paramref name="key"/> down for <paramref name="seconds"/> of real frame time, then releases it: walking, driving.</summary>
    public void Hold(Key key, double seconds) => Perform(new HoldKeyGesture(key, seconds));

    /// <summary>
    /// Presses the pointer at <paramref name="from"/>, slides it to <paramref name="to"/> and holds it there until
    /// <paramref name="seconds"/> of real frame time have passed, then lifts it: a thumb on a joystick. Each end is a
    /// screen point <c>X,Y</c> or an object path (the centre of its screen box).
    /// </summary>
    public void Drag(string from, string to, double seconds) => Perform(new DragGesture(from, to, seconds));

    /// <summary>A touch from the screen centre that moves 300 pixels in <paramref name="direction"/> over five frames, then lifts.</summary>
    public void Swipe(SwipeDirection direction) => Perform(new SwipeGesture(direction));

    /// <summary>A press at (<paramref name="x"/>, <paramref name="y"/>) screen pixels, y up, released the next frame.</summary>
    public void Tap(float x, float y) => Perform(new TapGesture(new Vector2(x, y)));

    /// <summary>Feeds one change of finger <paramref name="id"/> for the next frame (Stationary feeds nothing).</summary>
    public void Touch(int id, Vector2 position, TouchPhase phase)
    {
        switch (phase)
        {
            case TouchPhase.Began: InputFeed.PointerDown(id, position); break;
            case TouchPhase.Moved: InputFeed.PointerMove(id, position); break;
            case TouchPhase.Ended: InputFeed.PointerUp(id, position); break;
            case TouchPhase.Canceled: InputFeed.PointerCancel(id); break;
        }
    }

    /// <summary>Plays an input script to its end; throws when it fails or runs longer than <paramref name="timeoutSeconds"/> of frame time.</summary>
    public void RunScript(string scriptText, double timeoutSeconds)
    {
        var runner = new InputScriptRunner(InputScript.Parse(scriptText), new HeadlessInputScriptHost());
        EnsureIdle();
        script = runner;
        try
        {
            int limit = (int)Math.Ceiling(timeoutSeconds / FrameTime);
            for (int frames = 0; !runner.Finished; frames++)
            {
                if (frames > limit)
                    throw new TimeoutException($"Input script did not finish within {timeoutSeconds:0.###} s; it was at {runner.Current}; scene is '{SceneName}'");
                Step();
            }
        }
        finally { script = null; }
        if (runner.Failure != null) throw new InvalidOperationException(runner.Failure);
    }

    private void Perform(ScriptedGesture g)
    {
        EnsureIdle();
        gesture = g;
        try
        {
            while (!g.Finished)
            {
                Step();
                g.AfterFrame();
            }
        }
        finally { gesture = null; }
        if (g.Failure != null) throw new InvalidOperationException(g.Failure);
    }

    private void EnsureIdle()
    {
        if (gesture != null || script != null) throw new InvalidOperationException("Scripted input is already running (called from inside a frame?)");
    }
}
