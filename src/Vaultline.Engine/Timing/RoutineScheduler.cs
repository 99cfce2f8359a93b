using System.Runtime.CompilerServices;
using System.Collections;
using System.Collections.Concurrent;

namespace Vaultline.Engine;

/// <summary>
/// Runs every timed routine of the launch. A routine runs at once up to its first wait; afterwards the frame loop
/// resumes it in the routine pass (after the frame updates) or, for end-of-frame waits, in the end-of-frame pass.
/// A scaled or real-time wait counts the time of the frames after the one it began in, so a wait of one frame or less
/// resumes on the next frame. Routines resume in the order they started.
/// <para>
/// A routine's record is a <see cref="RoutineStep"/>, packed in start order, and its <see cref="RoutineTies"/> under
/// an id that handles and owners keep. A finished routine keeps its step until the end of the next pass, which drops
/// it, moves the later ones down and frees the id for reuse. Game code called from a pass may start routines and so
/// grow the step array: the routine pass walks its own reference to the array, swapped for the new one after any call
/// that grew it. A frame stepped from inside a routine nests its passes in the outer ones, which pick up where they were.
/// </para>
/// </summary>
internal sealed class RoutineScheduler
{
    private const double Epsilon = 1e-6;
    private static readonly ConcurrentDictionary<Type, string> MethodNames = new();

    private RoutineStep[] steps = new RoutineStep[256];
    private int count;
    private RoutineTies[] ties = new RoutineTies[256];
    private int idsUsed;
    private readonly Stack<int> freeIds = new();
    private bool inEndOfFrame;
    private int walking;
    /// <summary>Where the routine pass is, for its handler should a routine throw.</summary>
    private int cursor;
    private bool finishedAny;
    private bool endOfFrameArmed;
    private bool fixedStepArmed;

    public RoutineHandle Start(Behaviour owner, IEnumerator body)
    {
        if (!owner.IsAlive() || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: {owner} is inactive or destroyed");
            return default;
        }
        int id = TakeId();
        if (count == steps.Length) Array.Resize(ref steps, count * 2);
        int at = count++;
        steps[at] = new RoutineStep { Body = body, Id = id, Running = true };
        ref var t = ref ties[id];
        t.Owner = owner;
        t.Position = at;
        t.Generation++;
        (owner.Routines ??= new List<int>(2)).Add(id);
        var handle = new RoutineHandle(this, id, t.Generation);
        Step(at);
        return handle;
    }

    public bool IsRunning(int id, int generation)
    {
        if ((uint)id >= (uint)idsUsed) return false;
        ref var t = ref ties[id];
        return t.Generation == generation && t.Position >= 0 && steps[t.Position].Running;
    }

    public void Stop(RoutineHandle handle)
    {
        if (handle.Scheduler == this && handle.IsRunning) Finish(handle.Id);
    }

    public void StopByName(Behaviour owner, string methodName)
    {
        var list = owner.Routines;
        if (list == null) return;
        for (int i = list.Count - 1; i >= 0; i--)
            if (NameOf(steps[ties[list[i]].Position].Body!) == methodName) Finish(list[i]);
    }

    public void StopAll(Behaviour owner)
    {
        var list = owner.Routines;
        if (list == null) return;
        for (int i = list.Count - 1; i >= 0; i--) Finish(list[i]);
    }

    /// <summary>The routine pass: resumes every routine whose wait is over, except end-of-frame waits.</summary>
    public void Resume()
    {
        walking++;
        int n = count;
        int outer = cursor;
        cursor = 0;
        try
        {
            while (cursor < n)
            {
                try { ResumeRange(n); }
                catch (Exception e)
                {
                    Fail(cursor, e);
                    cursor++;
                }
            }
        }
        finally
        {
            cursor = outer;
            walking--;
            Compact();
        }
    }

    /// <summary>
    /// Resumes the routines from <see cref="cursor"/> up to <paramref name="n"/> in order, stepping the two common waits
    /// (the next frame, scaled seconds) in place. The cursor follows the routine at hand, for the caller's handler.
    /// </summary>
    private void ResumeRange(int n)
    {
        int frame = Time.FrameCount;
        double dt = Time.DeltaTime;
        var all = steps;
        for (int i = cursor; i < n; i++)
        {
            cursor = i;
            ref var r = ref all[i];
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
                    if (IsReady(i, frame)) Step(i);
                    all = steps;
                    continue;
            }
            var body = r.Body!;
            r.Executing = true;
            bool more = body.MoveNext();
            if (all != steps)
            {
                all = steps;
                r = ref all[i];
            }
            r.Executing = false;
            if (!r.Running) continue;
            if (!more)
            {
                Finish(r.Id);
                continue;
            }
            object? yielded = body.Current;
            if (all != steps)
            {
                all = steps;
                r = ref all[i];
            }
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
            else
            {
                if (Arm(i, yielded)) Step(i);
                all = steps;
            }
        }
        cursor = n;
    }

    private bool IsReady(int at, int frame)
    {
        ref var r = ref steps[at];
        ref var t = ref ties[r.Id];
        if (r.WaitFrame >= frame && r.Wait != RoutineWait.Child && r.Wait != RoutineWait.Operation) return false;
        switch (r.Wait)
        {
            case RoutineWait.RealSeconds: r.Remaining -= Time.RealDeltaTime; return r.Remaining <= Epsilon;
            case RoutineWait.Condition: return Check((WaitUntil)t.Awaited!, t.Owner);
            case RoutineWait.Child: return !IsRunning(t.ChildId, t.ChildGeneration);
            case RoutineWait.Operation: return ((AsyncOperation)t.Awaited!).IsDone;
            default: return false;
        }
    }

    /// <summary>The end-of-frame pass. A routine that waits for the end of frame again from inside it resumes next frame.</summary>
    public void EndOfFrame()
    {
        if (!endOfFrameArmed) return;
        endOfFrameArmed = false;
        walking++;
        inEndOfFrame = true;
        int n = count;
        int frame = Time.FrameCount;
        for (int i = 0; i < n; i++)
        {
            ref var r = ref steps[i];
            if (r.Running && !r.Executing && r.Wait == RoutineWait.EndOfFrame && r.WaitFrame <= frame) Step(i);
        }
        inEndOfFrame = false;
        walking--;
        Compact();
    }

    /// <summary>The fixed-step pass, after a fixed step's physics: resumes the routines that wait for the next fixed step.</summary>
    public void AfterFixedStep()
    {
        if (!fixedStepArmed) return;
        fixedStepArmed = false;
        walking++;
        long stamp = FixedStamp;
        int n = count;
        for (int i = 0; i < n; i++)
        {
            ref var r = ref steps[i];
            if (r.Running && !r.Executing && r.Wait == RoutineWait.FixedStep && ties[r.Id].FixedStamp < stamp) Step(i);
            else if (r.Running && r.Wait == RoutineWait.FixedStep) fixedStepArmed = true;
        }
        walking--;
        Compact();
    }

    /// <summary>Counts fixed steps, so that a routine armed inside one waits for the next.</summary>
    private static long FixedStamp => (long)Math.Round(Time.FixedElapsed / Time.FixedStep);

    private static bool Check(WaitUntil wait, Behaviour? owner)
    {
        try { return wait.Condition() == wait.ResumeWhen; }
        catch (Exception e)
        {
            EngineRuntime.Require().ReportException(e, owner, "routine wait");
            return true;
        }
    }

    /// <summary>Runs the routine whose step is at <paramref name="at"/> until it waits, ends or throws.</summary>
    private void Step(int at)
    {
        try
        {
            while (true)
            {
                var body = steps[at].Body!;
                steps[at].Executing = true;
                bool more = body.MoveNext();
                ref var r = ref steps[at];
                r.Executing = false;
                if (!r.Running) return;
                if (!more)
                {
                    Finish(r.Id);
                    return;
                }
                if (!Arm(at, body.Current)) return;
            }
        }
        catch (Exception e) { Fail(at, e); }
    }

    /// <summary>Records the wait a routine just yielded; true when it can go on at once (a nested routine that already ended).</summary>
    private bool Arm(int at, object? yielded)
    {
        ref var r = ref steps[at];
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
            case WaitFixedStep:
                r.Wait = RoutineWait.FixedStep;
                ties[r.Id].FixedStamp = FixedStamp;
                fixedStepArmed = true;
                return false;
            case WaitUntil u: r.Wait = RoutineWait.Condition; ties[r.Id].Awaited = u; return false;
            case AsyncOperation op: r.Wait = RoutineWait.Operation; ties[r.Id].Awaited = op; return op.IsDone;
            case RoutineHandle h: return AwaitChild(at, h);
            case IEnumerator nested: return AwaitChild(at, Start(ties[r.Id].Owner!, nested));
            default: r.Wait = RoutineWait.NextFrame; return false;
        }
    }

    /// <summary>Waits for <paramref name="child"/>, which may have grown the step array; a handle of another launch counts as ended.</summary>
    private bool AwaitChild(int at, RoutineHandle child)
    {
        ref var r = ref steps[at];
        r.Wait = RoutineWait.Child;
        ref var t = ref ties[r.Id];
        t.ChildId = child.Scheduler == this ? child.Id : -1;
        t.ChildGeneration = child.Generation;
        return !IsRunning(t.ChildId, t.ChildGeneration);
    }

    private void Fail(int at, Exception e)
    {
        ref var r = ref steps[at];
        r.Executing = false;
        EngineRuntime.Require().ReportException(e, ties[r.Id].Owner, "routine " + NameOf(r.Body!));
        Finish(r.Id);
    }

    private void Finish(int id)
    {
        ref var t = ref ties[id];
        ref var r = ref steps[t.Position];
        if (!r.Running) return;
        r.Running = false;
        t.Owner?.Routines?.Remove(id);
        finishedAny = true;
    }

    private int TakeId()
    {
        if (freeIds.Count > 0) return freeIds.Pop();
        if (idsUsed == ties.Length) Array.Resize(ref ties, idsUsed * 2);
        return idsUsed++;
    }

    /// <summary>Drops the steps of finished routines and frees their ids, once no pass is walking the steps.</summary>
    private void Compact()
    {
        if (walking > 0 || !finishedAny) return;
        finishedAny = false;
        int w = 0;
        for (int i = 0; i < count; i++)
        {
            ref var r = ref steps[i];
            if (r.Running || r.Executing)
            {
                finishedAny |= !r.Running;
                ties[r.Id].Position = w;
                steps[w++] = r;
                continue;
            }
            ref var t = ref ties[r.Id];
            t.Position = -1;
            t.Owner = null;
            t.Awaited = null;
            freeIds.Push(r.Id);
        }
        Array.Clear(steps, w, count - w);
        count = w;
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
