namespace Vaultline.Engine.Hosting;

/// <summary>What a host does for the script commands that reach beyond the engine.</summary>
public interface IInputScriptHost
{
    /// <summary>Saves the frame that follows this call (headless hosts only log it).</summary>
    void Screenshot(string file);

    /// <summary>Ends the run after the current frame.</summary>
    void Quit();
}

/// <summary>The host side of a run without a window: screenshots are logged, quit asks the application to quit.</summary>
public sealed class HeadlessInputScriptHost : IInputScriptHost
{
    public void Screenshot(string file) => Log.Info($"Screenshot {file}: not written (headless)");

    public void Quit() => Application.Quit();
}

/// <summary>
/// Plays an <see cref="InputScript"/> frame by frame. The host calls <see cref="BeforeFrame"/> before each
/// <see cref="EngineRuntime.Frame"/>; each call finishes what the last frame completed and runs commands until one needs
/// the coming frame: a wait (real, unscaled time, from <see cref="Time.RealtimeSinceStartup"/>), a wait for a scene or
/// for an object to be shown, a gesture (click, key, hold, drag, swipe, tap: the same code as the test host's calls), or a screenshot (of the coming frame).
/// A wait-scene that times out or a click that cannot reach its object ends the script with <see cref="Failure"/>,
/// naming the line and why; <c>quit</c> or the last command ends it with none.
/// </summary>
public sealed class InputScriptRunner
{
    private readonly InputScript script;
    private readonly IInputScriptHost host;
    private int next;
    private ScriptedGesture? gesture;
    private bool gestureFed;
    private bool screenshotTaken;
    private double startedAt;

    public InputScriptRunner(InputScript script, IInputScriptHost host)
    {
        this.script = script;
        this.host = host;
    }

    public bool Finished { get; private set; }
    public string? Failure { get; private set; }
    /// <summary>The command being played, if any.</summary>
    public InputCommand? Current { get; private set; }

    public void BeforeFrame()
    {
        if (Finished) return;
        if (EngineRuntime.Current is not { HasQuit: false })
        {
            Fail($"Input script stopped before {(Current ?? (next < script.Commands.Count ? script.Commands[next] : null))?.ToString() ?? "its end"}: the game has quit");
            return;
        }
        if (gestureFed)
        {
            gesture!.AfterFrame();
            gestureFed = false;
        }
        while (!Finished)
        {
            if (Current == null)
            {
                if (next >= script.Commands.Count)
                {
                    Finished = true;
                    return;
                }
                Begin(script.Commands[next++]);
            }
            if (!Done(Current!)) return;
            Current = null;
            gesture = null;
        }
    }

    private void Begin(InputCommand command)
    {
        Current = command;
        startedAt = Time.RealtimeSinceStartup;
        screenshotTaken = false;
        Log.Info($"Input script {command}");
        gesture = command.Kind switch
        {
            InputCommandKind.Click => new ClickGesture(command.Argument),
            InputCommandKind.Key => new KeyGesture(command.Key),
            InputCommandKind.Swipe => new SwipeGesture(command.Direction),
            InputCommandKind.Tap => new TapGesture(command.Point),
            InputCommandKind.Hold => new HoldKeyGesture(command.Key, command.Seconds),
            InputCommandKind.Drag => new DragGesture(command.Argument, command.To, command.Seconds),
            _ => null,
        };
    }

    /// <summary>True when the command is over; false when it needs the coming frame.</summary>
    private bool Done(InputCommand command)
    {
        double elapsed = Time.RealtimeSinceStartup - startedAt;
        switch (command.Kind)
        {
            case InputCommandKind.Wait:
                return elapsed >= command.Seconds - 1e-9;
            case InputCommandKind.WaitScene:
                if (Scenes.Active.Name == command.Argument) return true;
                if (elapsed >= command.Seconds - 1e-9)
                    Fail($"Input script line {command.Line}: scene '{command.Argument}' not reached within {command.Seconds:0.###} s; the scene is '{Scenes.Active.Name}'");
                return Finished;
            case InputCommandKind.WaitShown:
                if (ClickGesture.FindByPath(command.Argument, out _) is { ActiveInHierarchy: true }) return true;
                if (elapsed >= command.Seconds - 1e-9)
                    Fail($"Input script line {command.Line}: '{command.Argument}' not shown within {command.Seconds:0.###} s; the scene is '{Scenes.Active.Name}'");
                return Finished;
            case InputCommandKind.Screenshot:
                if (screenshotTaken) return true;
                host.Screenshot(command.Argument);
                screenshotTaken = true;
                return false;
            case InputCommandKind.Quit:
                host.Quit();
                Finished = true;
                return true;
            default:
                if (gesture!.Finished)
                {
                    if (gesture.Failure != null) Fail($"Input script line {command.Line}: {gesture.Failure}");
                    return true;
                }
                gesture.BeforeFrame();
                gestureFed = true;
                return false;
        }
    }

    private void Fail(string message)
    {
        Failure = message;
        Finished = true;
        Log.Error(message);
    }
}
