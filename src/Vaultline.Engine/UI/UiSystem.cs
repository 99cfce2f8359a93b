using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// The canvases and the pointer event system. At frame start (after input is sampled) each touch of the frame is
/// routed: a touch that begins is hit-tested against the top-most raycast target (canvases from the highest
/// <see cref="Canvas.SortOrder"/> down, ties latest-created first; within a canvas later siblings before earlier ones
/// and children before their parent, as they are drawn the other way round). The nearest active and enabled
/// <see cref="IPointerDownHandler"/> at or above the hit takes the press (or else the nearest
/// <see cref="IPointerClickHandler"/>), and the nearest <see cref="IDragHandler"/> takes the drag. A move past
/// <see cref="DragThreshold"/> pixels begins the drag (at once when the drag target also took the press); a drag on
/// another object than the pressed one releases the press without a click. A release sends pointer-up to the pressed
/// object and a click when the release is over that same object. A frame with no touch costs a check and allocates
/// nothing; pointer routing allocates nothing either. <see cref="CollectDrawables"/> gives the host what to draw.
/// </summary>
internal sealed class UiSystem : IEngineSystem
{
    public static readonly UiSystem Instance = new();

    /// <summary>Pixels a pointer moves from its press before a drag on another object than the pressed one begins.</summary>
    public const float DragThreshold = 10f;

    private readonly List<Canvas> canvases = [];
    private readonly PointerState[] pointers = new PointerState[InputSystem.MaxTouches];
    private int activePointers;

    private UiSystem()
    {
        for (int i = 0; i < pointers.Length; i++) pointers[i] = new PointerState();
    }

    /// <summary>The most recent press: which graphic was hit and which object took it (for scripted clicks to check).</summary>
    internal PressRecord LastPress { get; private set; }

    /// <summary>The most recent click the event system delivered.</summary>
    internal PressRecord LastClick { get; private set; }

    /// <summary>Whether finger <paramref name="pointerId"/> is held down and went down on a UI object that takes pointers.</summary>
    internal bool IsPointerOverUi(int pointerId) => Find(pointerId) is { } state && state.Data.Hit != null;

    public void ResetForLaunch()
    {
        canvases.Clear();
        foreach (var p in pointers) p.Clear();
        activePointers = 0;
        LastPress = default;
        LastClick = default;
    }

    public void SceneUnloading()
    {
        // The pressed and dragged objects of the old scene are about to go; the fingers stay down but answer nothing.
        foreach (var p in pointers)
        {
            if (!p.InUse) continue;
            p.Data.PressTarget = null;
            p.Data.DragTarget = null;
            p.Data.IsDragging = false;
            p.Data.EligibleForClick = false;
        }
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    public void FrameStart()
    {
        var input = InputSystem.Instance;
        int count = input.TouchCount;
        if (count == 0 && activePointers == 0) return;
        for (int i = 0; i < count; i++)
        {
            var touch = input.GetTouch(i);
            switch (touch.Phase)
            {
                case TouchPhase.Began: Press(touch); break;
                case TouchPhase.Moved: if (Find(touch.FingerId) is { } moved) Move(moved, touch); break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    if (Find(touch.FingerId) is { } released) Release(released, touch, touch.Phase == TouchPhase.Canceled);
                    break;
            }
        }
    }

    // ---- Pointer routing -------------------------------------------------------------------------------------------

    private void Press(Touch touch)
    {
        var state = Find(touch.FingerId);
        if (state != null) Release(state, touch, cancel: true);
        state = Acquire();
        if (state == null) return;
        var data = state.Data;
        data.Reset(touch.FingerId, touch.Position);
        var hit = Raycast(touch.Position);
        data.Hit = hit;
        var over = hit?.SceneObject;
        data.PressTarget = HandlerObject<IPointerDownHandler>(over) ?? HandlerObject<IPointerClickHandler>(over);
        data.DragTarget = HandlerObject<IDragHandler>(over);
        LastPress = new PressRecord(touch.FingerId, hit, data.PressTarget, Time.FrameCount);
        Execute<IPointerDownHandler>(data.PressTarget, data, static (h, d) => h.OnPointerDown(d));
    }

    private void Move(PointerState state, Touch touch)
    {
        var data = state.Data;
        data.Position = touch.Position;
        data.Delta = touch.DeltaPosition;
        if (data.DragTarget == null) return;
        if (!data.IsDragging)
        {
            bool sameAsPress = data.DragTarget == data.PressTarget;
            if (!sameAsPress && Vector2.DistanceSquared(touch.Position, data.PressPosition) < DragThreshold * DragThreshold) return;
            data.IsDragging = true;
            Execute<IBeginDragHandler>(data.DragTarget, data, static (h, d) => h.OnBeginDrag(d));
            if (!sameAsPress && data.PressTarget != null)
            {
                Execute<IPointerUpHandler>(data.PressTarget, data, static (h, d) => h.OnPointerUp(d));
                data.PressTarget = null;
                data.EligibleForClick = false;
            }
        }
        Execute<IDragHandler>(data.DragTarget, data, static (h, d) => h.OnDrag(d));
    }

    private void Release(PointerState state, Touch touch, bool cancel)
    {
        var data = state.Data;
        data.Position = touch.Position;
        data.Delta = touch.DeltaPosition;
        if (cancel) data.EligibleForClick = false;
        var pressed = data.PressTarget;
        Execute<IPointerUpHandler>(pressed, data, static (h, d) => h.OnPointerUp(d));
        if (data.EligibleForClick && pressed != null)
        {
            var hit = Raycast(touch.Position);
            data.Hit = hit;
            if (HandlerObject<IPointerClickHandler>(hit?.SceneObject) == pressed)
            {
                LastClick = new PressRecord(touch.FingerId, hit, pressed, Time.FrameCount);
                Execute<IPointerClickHandler>(pressed, data, static (h, d) => h.OnPointerClick(d));
            }
        }
        if (data.IsDragging) Execute<IEndDragHandler>(data.DragTarget, data, static (h, d) => h.OnEndDrag(d));
        state.Clear();
        activePointers--;
    }

    private PointerState? Find(int fingerId)
    {
        foreach (var p in pointers) if (p.InUse && p.Data.PointerId == fingerId) return p;
        return null;
    }

    private PointerState? Acquire()
    {
        foreach (var p in pointers)
        {
            if (p.InUse) continue;
            p.InUse = true;
            activePointers++;
            return p;
        }
        return null;
    }

    /// <summary>The nearest object at or above <paramref name="obj"/> with an active and enabled handler of type T.</summary>
    internal static SceneObject? HandlerObject<T>(SceneObject? obj) where T : class
    {
        for (var t = obj?.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.SceneObject)) return t.SceneObject;
        return null;
    }

    internal static bool HasHandler<T>(SceneObject obj) where T : class
    {
        if (obj.Destroyed || !obj.ActiveInHierarchy) return false;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && Answers(comps[i])) return true;
        return false;
    }

    private static bool Answers(Component c) => !c.Destroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    /// <summary>Calls every answering handler of type T on the object.</summary>
    private static void Execute<T>(SceneObject? obj, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (obj == null || obj.Destroyed || !obj.ActiveInHierarchy) return;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T handler || !Answers(comps[i])) continue;
            try { call(handler, data); }
            catch (Exception e) { EngineRuntime.Require().ReportException(e, comps[i], typeof(T).Name); }
        }
    }

    // ---- Hit-testing -----------------------------------------------------------------------------------------------

    /// <summary>The top-most raycast target under a screen point, or null.</summary>
    internal Graphic? Raycast(Vector2 point)
    {
        SortCanvases();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || Hidden(canvas)) continue;
            var hit = RaycastTree(canvas.SceneObject, point, isRoot: true);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>A canvas of the game while the platform's overlay covers it (<see cref="Application.Cover"/>).</summary>
    private static bool Hidden(Canvas canvas) =>
        Application.Cover is { } cover && cover.IsAlive() && canvas.SceneObject.Transform.Root.SceneObject != cover;

    private static Graphic? RaycastTree(SceneObject obj, Vector2 point, bool isRoot)
    {
        if (obj.Destroyed || !obj.ActiveInHierarchy) return null;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Canvas { Enabled: true } when !isRoot: return null;
                case CanvasGroup { Enabled: true, BlocksRaycasts: false }: return null;
                case RectMask { Enabled: true } when obj.GetComponent<RectTransform>() is { } rt && !rt.ScreenRect.Contains(point): return null;
            }
        }
        var children = obj.Transform.Children;
        for (int c = children.Count - 1; c >= 0; c--)
        {
            var hit = RaycastTree(children[c].SceneObject, point, isRoot: false);
            if (hit != null) return hit;
        }
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled && g.Contains(point)) return g;
        }
        return null;
    }

    // ---- Drawing ---------------------------------------------------------------------------------------------------

    /// <summary>
    /// Appends every graphic to draw this frame, back to front: canvases by sort order, then each canvas's tree depth
    /// first (a parent before its children, earlier siblings before later ones). Only active, enabled graphics whose
    /// <see cref="Graphic.EffectiveColor"/> is not fully transparent; a subtree under a canvas group at alpha 0 is skipped.
    /// </summary>
    public void CollectDrawables(List<Graphic> into)
    {
        SortCanvases();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled && !Hidden(canvas)) CollectTree(canvas.SceneObject, into, isRoot: true);
        }
    }

    private static void CollectTree(SceneObject obj, List<Graphic> into, bool isRoot)
    {
        if (obj.Destroyed || !obj.ActiveInHierarchy) return;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Canvas { Enabled: true } when !isRoot: return;
                case CanvasGroup { Enabled: true, Alpha: <= 0f }: return;
            }
        }
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.IsActiveAndEnabled && g.EffectiveColor.A > 0f) into.Add(g);
        var children = obj.Transform.Children;
        for (int c = 0; c < children.Count; c++) CollectTree(children[c].SceneObject, into, isRoot: false);
    }

    /// <summary>Insertion sort by sort order, then creation: stable, in place, and cheap on a list that is nearly always sorted.</summary>
    private void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(item, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.SceneObject.CreationIndex < b.SceneObject.CreationIndex;

    private sealed class PointerState
    {
        public bool InUse;
        public readonly PointerEventData Data = new();

        public void Clear()
        {
            InUse = false;
            Data.Reset(-1, Vector2.Zero);
        }
    }
}

/// <summary>A press or click the event system handled: the pointer, the graphic hit, the object that took it, the frame.</summary>
internal readonly record struct PressRecord(int PointerId, Graphic? Hit, SceneObject? Target, int Frame);
