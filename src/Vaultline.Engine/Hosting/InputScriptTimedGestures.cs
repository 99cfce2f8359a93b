using System.Numerics;

namespace Vaultline.Engine.Hosting;

/// <summary>
/// A gesture that lasts a span of real time rather than a count of frames: it starts in its first frame, runs until
/// <see cref="Seconds"/> of <see cref="Time.RealtimeSinceStartup"/> have passed, ends in the frame after that, and is
/// over once that frame has run.
/// </summary>
internal abstract class TimedGesture(double seconds) : ScriptedGesture
{
    private double startedAt;
    private bool ended;

    protected double Seconds => seconds;

    /// <summary>Real seconds since the gesture's first frame.</summary>
    protected double Elapsed => Time.RealtimeSinceStartup - startedAt;

    protected override int Length => int.MaxValue;

    protected sealed override void Feed(int frame)
    {
        if (frame == 0)
        {
            startedAt = Time.RealtimeSinceStartup;
            Begin();
        }
        else if (Elapsed >= seconds - 1e-9)
        {
            End();
            ended = true;
        }
        else Hold();
    }

    protected override bool IsOver(int framesDone) => ended;

    protected abstract void Begin();

    protected virtual void Hold() { }

    protected abstract void End();
}

/// <summary>A key held down for a span of real time, then released: walking on W A S D, driving on the arrows.</summary>
internal sealed class HoldKeyGesture(Key key, double seconds) : TimedGesture(seconds)
{
    protected override void Begin() => InputFeed.KeyDown(key);

    protected override void End() => InputFeed.KeyUp(key);
}

/// <summary>
/// The pointer pressed at one place, slid to another over the first <see cref="SlideSeconds"/> (or the whole hold, if
/// shorter) and held there, then lifted when the time is up: a thumb on a joystick or a touchpad. Each end is a screen
/// point <c>X,Y</c> or an object path, taken as the centre of its screen box when the gesture is made.
/// </summary>
internal sealed class DragGesture : TimedGesture
{
    public const double SlideSeconds = 0.25;

    private readonly Vector2 from;
    private readonly Vector2 to;

    public DragGesture(string from, string to, double seconds) : base(seconds)
    {
        string? failure = Locate(from, out this.from) ?? Locate(to, out this.to);
        if (failure != null) Abort(failure);
    }

    protected override void Begin() => InputFeed.PointerDown(PointerId, from);

    protected override void Hold()
    {
        double slide = Math.Min(SlideSeconds, Seconds);
        float t = slide <= 0 ? 1f : (float)Math.Min(1.0, Elapsed / slide);
        InputFeed.PointerMove(PointerId, Vector2.Lerp(from, to, t));
    }

    protected override void End() => InputFeed.PointerUp(PointerId, to);

    /// <summary>A point, or the centre of an object's screen box; null when found, else why not.</summary>
    private static string? Locate(string end, out Vector2 point)
    {
        if (InputScript.TryParsePoint(end, out point)) return null;
        var obj = ClickGesture.FindByPath(end, out var failure);
        if (obj == null) return failure;
        if (obj.GetComponent<RectTransform>() is not { Canvas: not null } rect) return $"'{end}' is neither a point X,Y nor an object on a canvas";
        point = rect.ScreenRect.Center;
        return null;
    }
}
