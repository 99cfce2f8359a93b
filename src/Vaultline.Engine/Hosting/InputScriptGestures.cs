using System.Globalization;
using System.Numerics;
using System.Text;

namespace Vaultline.Engine.Hosting;

/// <summary>
/// A piece of scripted input spread over a few frames, shared by the test host's calls and the input script. The
/// driver calls <see cref="BeforeFrame"/> before each frame (it feeds that frame's events through
/// <see cref="InputFeed"/>) and <see cref="AfterFrame"/> after it (it looks at what the frame did), until
/// <see cref="Finished"/>; <see cref="Failure"/> then says what went wrong, if anything.
/// </summary>
internal abstract class ScriptedGesture
{
    private int frame;

    public bool Finished { get; private set; }
    public string? Failure { get; private set; }

    /// <summary>Frames the gesture takes.</summary>
    protected abstract int Length { get; }

    public void BeforeFrame()
    {
        if (!Finished) Feed(frame);
    }

    public void AfterFrame()
    {
        if (Finished) return;
        Observe(frame);
        if (IsOver(++frame)) Finished = true;
    }

    /// <summary>Whether the gesture is over once <paramref name="framesDone"/> frames have run; by default after <see cref="Length"/>.</summary>
    protected virtual bool IsOver(int framesDone) => framesDone >= Length;

    protected abstract void Feed(int frame);

    protected virtual void Observe(int frame) { }

    /// <summary>Records the first failure; the gesture still runs its remaining frames (to lift its pointer).</summary>
    protected void Fail(string message) => Failure ??= message;

    /// <summary>Ends the gesture before its first frame.</summary>
    protected void Abort(string message)
    {
        Fail(message);
        Finished = true;
    }

    /// <summary>The pointer scripted gestures use: the mouse, which is touch 0.</summary>
    protected const int PointerId = 0;

    protected static string Format(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.#}, {p.Y:0.#})");
}

/// <summary>A key held for one frame and released the next.</summary>
internal sealed class KeyGesture(Key key) : ScriptedGesture
{
    protected override int Length => 2;

    protected override void Feed(int frame)
    {
        if (frame == 0) InputFeed.KeyDown(key);
        else InputFeed.KeyUp(key);
    }
}

/// <summary>A pointer pressed at a point for one frame and released there the next (cancelled instead after a failure).</summary>
internal class TapGesture(Vector2 point) : ScriptedGesture
{
    protected Vector2 Point => point;

    protected override int Length => 2;

    protected override void Feed(int frame)
    {
        if (frame == 0) InputFeed.PointerDown(PointerId, point);
        else if (Failure != null) InputFeed.PointerCancel(PointerId);
        else InputFeed.PointerUp(PointerId, point);
    }
}

/// <summary>
/// A player's click on a UI object named by its path: a tap at the centre of its screen box that goes through the
/// event system's hit-testing like any other. Before the first frame the object must exist, be active, have an
/// active and enabled pointer handler (a button, a toggle, a custom control), be interactable and lie on screen;
/// after the press frame the press must have reached it (not a graphic covering it), and after the release frame a
/// clickable object must have had its click.
/// </summary>
internal sealed class ClickGesture : TapGesture
{
    private readonly string path;
    private readonly SceneObject? target;
    private readonly bool expectsClick;

    public ClickGesture(string path) : this(path, Resolve(path, out var target, out bool expectsClick, out var point), target, expectsClick, point) { }

    private ClickGesture(string path, string? failure, SceneObject? target, bool expectsClick, Vector2 point) : base(point)
    {
        this.path = path;
        this.target = target;
        this.expectsClick = expectsClick;
        if (failure != null) Abort(failure);
    }

    protected override void Observe(int frame)
    {
        var ui = UiSystem.Instance;
        int now = Time.FrameCount;
        if (frame == 0)
        {
            var press = ui.LastPress;
            if (press.Frame != now || press.PointerId != PointerId)
                Fail($"Click on '{path}' did not reach it: the press at {Format(Point)} was not taken (is pointer {PointerId} already down?)");
            else if (press.Target != target)
                Fail($"Click on '{path}' did not reach it: the press at {Format(Point)} hit {Describe(press.Hit?.SceneObject)}" +
                     (press.Target != null && press.Target != press.Hit?.SceneObject ? $", taken by '{PathOf(press.Target)}'" : ""));
            return;
        }
        if (Failure != null || !expectsClick) return;
        var click = ui.LastClick;
        if (click.Frame != now || click.Target != target)
            Fail($"Click on '{path}' was pressed but not clicked: the release at {Format(Point)} was over {Describe(ui.LastPress.Hit?.SceneObject)}");
    }

    /// <summary>Finds and checks the object; null when it can be clicked, else why not.</summary>
    private static string? Resolve(string path, out SceneObject? target, out bool expectsClick, out Vector2 point)
    {
        point = default;
        expectsClick = false;
        target = FindByPath(path, out var failure);
        return target == null ? failure : Check(path, target, out expectsClick, out point);
    }

    private static string? Check(string path, SceneObject obj, out bool expectsClick, out Vector2 point)
    {
        point = default;
        expectsClick = UiSystem.HasHandler<IPointerClickHandler>(obj);
        if (!obj.ActiveInHierarchy) return $"'{path}' is inactive ({InactiveReason(obj)})";
        if (!expectsClick && !UiSystem.HasHandler<IPointerDownHandler>(obj))
        {
            foreach (var c in obj.Components)
                if (c is IPointerClickHandler or IPointerDownHandler) return $"'{path}' cannot be clicked: its {c.GetType().Name} is disabled";
            return $"'{path}' is not clickable: it has no button, toggle or other pointer handler (it has {ComponentNames(obj)})";
        }
        foreach (var c in obj.Components)
        {
            if (c is not Selectable { IsActiveAndEnabled: true } s || s.IsInteractable()) continue;
            return $"'{path}' is not interactable ({(s.Interactable ? "a canvas group above it is not interactable" : $"its {s.GetType().Name} has Interactable off")})";
        }
        var rt = obj.GetComponent<RectTransform>();
        if (rt == null) return $"'{path}' has no RectTransform, so it has no place on screen";
        if (rt.Canvas == null) return $"'{path}' is not under a canvas";
        point = rt.ScreenRect.Center;
        if (point.X < 0 || point.Y < 0 || point.X > Screen.Width || point.Y > Screen.Height)
            return $"'{path}' is off screen: its centre is at {Format(point)} on a {Screen.Width}x{Screen.Height} screen";
        return null;
    }

    /// <summary>
    /// The object at a path of names from a root of the active scene, then of the objects kept across loads; inactive
    /// objects count (an active match wins over an inactive one). Null, with the reason, when there is none.
    /// </summary>
    internal static SceneObject? FindByPath(string path, out string? failure)
    {
        var names = path.Trim('/').Split('/');
        SceneObject? inactive = null;
        string? deepest = null;
        int deepestLevel = -1;
        bool anyRoot = false;
        foreach (var scene in EngineRuntime.Require().LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                if (root.Destroyed || root.Name != names[0]) continue;
                anyRoot = true;
                var current = root;
                int level = 1;
                for (; level < names.Length; level++)
                {
                    var next = current.Transform.Find(names[level]);
                    if (next == null) break;
                    current = next.SceneObject;
                }
                if (level == names.Length)
                {
                    if (current.ActiveInHierarchy)
                    {
                        failure = null;
                        return current;
                    }
                    inactive ??= current;
                }
                else if (level > deepestLevel)
                {
                    deepestLevel = level;
                    deepest = $"'{string.Join('/', names, 0, level)}' has no child '{names[level]}' (its children: {ChildNames(current)})";
                }
            }
        }
        failure = null;
        if (inactive != null) return inactive;
        failure = !anyRoot
            ? $"No object '{path}': no root object '{names[0]}' in scene '{Scenes.Active.Name}' or among the objects kept across loads (roots: {RootNames()})"
            : $"No object '{path}': {deepest}";
        return null;
    }

    internal static string PathOf(SceneObject obj)
    {
        var parts = new List<string>();
        for (var t = obj.Transform; t != null; t = t.Parent) parts.Add(t.SceneObject.Name);
        parts.Reverse();
        return string.Join('/', parts);
    }

    private static string Describe(SceneObject? obj) => obj == null ? "no raycast target" : $"'{PathOf(obj)}'";

    private static string InactiveReason(SceneObject obj)
    {
        SceneObject? top = null;
        for (var t = obj.Transform; t != null; t = t.Parent) if (!t.SceneObject.ActiveSelf) top = t.SceneObject;
        return top == obj ? "it is set inactive" : $"'{PathOf(top!)}' above it is inactive";
    }

    private static string ChildNames(SceneObject obj)
    {
        var sb = new StringBuilder();
        foreach (var child in obj.Transform.Children)
        {
            if (child.SceneObject.Destroyed) continue;
            if (sb.Length > 0) sb.Append(", ");
            sb.Append(child.SceneObject.Name);
        }
        return sb.Length == 0 ? "none" : sb.ToString();
    }

    private static string RootNames()
    {
        var names = new List<string>();
        foreach (var scene in EngineRuntime.Require().LoadedScenes)
            foreach (var root in scene.Roots) if (!root.Destroyed) names.Add(root.Name);
        return names.Count == 0 ? "none" : string.Join(", ", names);
    }

    private static string ComponentNames(SceneObject obj)
    {
        var names = new List<string>();
        foreach (var c in obj.Components) if (c is not Transform) names.Add(c.GetType().Name);
        return names.Count == 0 ? "no components" : string.Join(", ", names);
    }
}

/// <summary>A touch that starts at the screen centre and moves 300 pixels in a direction over five frames, then lifts.</summary>
internal sealed class SwipeGesture(SwipeDirection direction) : ScriptedGesture
{
    public const float Distance = 300f;
    private const int Steps = 5;

    protected override int Length => Steps + 2;

    protected override void Feed(int frame)
    {
        var start = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        var step = direction switch
        {
            SwipeDirection.Up => new Vector2(0f, 1f),
            SwipeDirection.Down => new Vector2(0f, -1f),
            SwipeDirection.Left => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        } * (Distance / Steps);
        if (frame == 0) InputFeed.PointerDown(PointerId, start);
        else if (frame <= Steps) InputFeed.PointerMove(PointerId, start + step * frame);
        else InputFeed.PointerUp(PointerId, start + step * Steps);
    }
}
