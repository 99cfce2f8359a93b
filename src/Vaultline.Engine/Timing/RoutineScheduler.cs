using System.Runtime.CompilerServices;
using System.Collections;
using System.Collections.Concurrent;

namespace Vaultline.Engine;

/// <summary>
/// Runs every timed routine of the launch. A routine runs at once up to its first wait; afterwards the frame loop
/// resumes it in the routine pass (after the frame updates) or, for end-of-frame waits, in the end-of-frame pass.
/// A scaled or real-time wait counts the time of the frames after the one it began in, so a wait of one frame or less
/// resumes on the next frame. Finished routines leave the list at the end of a pass and their records are reused.
/// </summary>
internal sealed class RoutineScheduler
{
    private const double Epsilon = 1e-6;
    private static readonly ConcurrentDictionary<Type, string> MethodNames = new();

    private readonly List<Routine> active = new(256);
    private readonly Stack<Routine> pool = new();
    private bool inEndOfFrame;
    private int walking;
    private bool finishedAny;
    private bool endOfFrameArmed;

    public int Count => active.Count;

    public RoutineHandle Start(Behaviour owner, IEnumerator body)
    {
        if (!owner.IsAlive() || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: {owner} is inactive or destroyed");
            return default;
        }
        var r = pool.Count > 0 ? pool.Pop() : new Routine();
        r.Generation++;
        r.Running = true;
        r.Owner = owner;
        r.Body = body;
        r.Name = NameOf(body);
        active.Add(r);
        (owner.Routines ??= new List<Routine>(2)).Add(r);
        var handle = new RoutineHandle(r);
        Step(r);
        return handle;
    }

    public void Stop(RoutineHandle handle)
    {
        if (handle.IsRunning) Finish(handle.Routine!);
    }

    public void StopByName(Behaviour owner, string methodName)
    {
        var list = owner.Routines;
        if (list == null) return;
        for (int i = list.Count - 1; i >= 0; i--)
            if (i < list.Count && list[i].Name == methodName) Finish(list[i]);
    }

    public void StopAll(Behaviour owner)
    {
        var list = owner.Routines;
        if (list == null) return;
        for (int i = list.Count - 1; i >= 0; i--)
            if (i < list.Count) Finish(list[i]);
    }

    /// <summary>The routine pass: resumes every routine whose wait is over, except end-of-frame waits.</summary>
    public void Resume()
    {
        walking++;
        int n = active.Count;
        int frame = Time.FrameCount;
        double dt = Time.DeltaTime;
        for (int i = 0; i < n; i++)
        {
            var r = active[i];
            if (!r.Running || r.Executing) continue;
            switch (r.Wait)
            {
                case RoutineWait.NextFrame:
                    if (r.WaitFrame >= frame) continue;
                    break;
                case RoutineWait.ScaledSeconds:
                    if (r.WaitFrame >= frame) continue;
                    r.Remaining -= dt;
                    if (r.Remaining > Epsilon) continue;
                    break;
                default:
                    if (IsReady(r, frame)) Step(r);
                    continue;
            }
            r.Executing = true;
            bool more = MoveNext(r);
            r.Executing = false;
            if (!r.Running) continue;
            if (!more) { Finish(r); continue; }
            object? yielded = r.Body!.Current;
            if (yielded == null)
            {
                r.WaitFrame = frame;
                r.Wait = RoutineWait.NextFrame;
            }
            else if (yielded.GetType() == typeof(WaitSeconds))
            {
                r.WaitFrame = frame;
                r.Wait = RoutineWait.ScaledSeconds;
                r.Remaining = Unsafe.As<WaitSeconds>(yielded).Seconds;
            }
            else if (Arm(r, yielded)) Step(r);
        }
        walking--;
        Compact();
    }

    private bool IsReady(Routine r, int frame)
    {
        if (r.WaitFrame >= frame && r.Wait != RoutineWait.Child && r.Wait != RoutineWait.Operation) return false;
        switch (r.Wait)
        {
            case RoutineWait.RealSeconds: r.Remaining -= Time.RealDeltaTime; return r.Remaining <= Epsilon;
            case RoutineWait.Condition: return Check(r);
            case RoutineWait.Child: return r.ChildDone;
            case RoutineWait.Operation: return r.Operation!.IsDone;
            default: return false;
        }
    }

    private bool MoveNext(Routine r)
    {
        try { return r.Body!.MoveNext(); }
        catch (Exception e)
        {
            EngineRuntime.Require().ReportException(e, r.Owner, "routine " + r.Name);
            return false;
        }
    }

    /// <summary>The end-of-frame pass. A routine that waits for the end of frame again from inside it resumes next frame.</summary>
    public void EndOfFrame()
    {
        if (!endOfFrameArmed) return;
        endOfFrameArmed = false;
        walking++;
        inEndOfFrame = true;
        int n = active.Count;
        int frame = Time.FrameCount;
        for (int i = 0; i < n; i++)
        {
            var r = active[i];
            if (r.Running && !r.Executing && r.Wait == RoutineWait.EndOfFrame && r.WaitFrame <= frame) Step(r);
        }
        inEndOfFrame = false;
        walking--;
        Compact();
    }

    public void Clear()
    {
        foreach (var r in active)
        {
            if (r.Running) { r.Running = false; if (r.Owner != null) r.Owner.Routines = null; }
        }
        finishedAny = true;
        Compact();
    }

    private static bool Check(Routine r)
    {
        try { return r.Condition!.Condition() == r.Condition.ResumeWhen; }
        catch (Exception e)
        {
            EngineRuntime.Require().ReportException(e, r.Owner, "routine wait");
            return true;
        }
    }

    private void Step(Routine r)
    {
        while (true)
        {
            bool more;
            r.Executing = true;
            try { more = r.Body!.MoveNext(); }
            catch (Exception e)
            {
                EngineRuntime.Require().ReportException(e, r.Owner, "routine " + r.Name);
                more = false;
            }
            r.Executing = false;
            if (!r.Running) return;
            if (!more) { Finish(r); return; }
            if (!Arm(r, r.Body!.Current)) return;
        }
    }

    /// <summary>Records the wait a routine just yielded; true when it can go on at once (a nested routine that already ended).</summary>
    private bool Arm(Routine r, object? yielded)
    {
        r.WaitFrame = Time.FrameCount;
        switch (yielded)
        {
            case null: r.Wait = RoutineWait.NextFrame; return false;
            case WaitSeconds s: r.Wait = RoutineWait.ScaledSeconds; r.Remaining = s.Seconds; return false;
            case WaitRealtime s: r.Wait = RoutineWait.RealSeconds; r.Remaining = s.Seconds; return false;
            case WaitEndOfFrame:
                r.Wait = RoutineWait.EndOfFrame;
                endOfFrameArmed = true;
                if (inEndOfFrame) r.WaitFrame = Time.FrameCount + 1;
                return false;
            case WaitUntil u: r.Wait = RoutineWait.Condition; r.Condition = u; return false;
            case AsyncOperation op: r.Wait = RoutineWait.Operation; r.Operation = op; return op.IsDone;
            case RoutineHandle h:
                r.Wait = RoutineWait.Child;
                r.Child = h.Routine;
                r.ChildGeneration = h.Generation;
                return false;
            case IEnumerator nested:
                var child = Start(r.Owner!, nested);
                r.Wait = RoutineWait.Child;
                r.Child = child.Routine;
                r.ChildGeneration = child.Generation;
                return r.ChildDone;
            default: r.Wait = RoutineWait.NextFrame; return false;
        }
    }

    private void Finish(Routine r)
    {
        if (!r.Running) return;
        r.Running = false;
        r.Owner?.Routines?.Remove(r);
        finishedAny = true;
        if (walking == 0 && !r.Executing) Compact();
    }

    private void Compact()
    {
        if (walking > 0 || !finishedAny) return;
        finishedAny = false;
        int w = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var r = active[i];
            if (r.Running || r.Executing) { active[w++] = r; continue; }
            r.Clear();
            pool.Push(r);
        }
        active.RemoveRange(w, active.Count - w);
    }

    /// <summary>The iterator method's name, read from the compiler's name for its state machine ("&lt;Name&gt;d__3").</summary>
    private static string NameOf(IEnumerator body) => MethodNames.GetOrAdd(body.GetType(), static t =>
    {
        var n = t.Name;
        int open = n.IndexOf('<');
        int close = n.IndexOf('>');
        return open >= 0 && close > open ? n.Substring(open + 1, close - open - 1) : n;
    });
}
