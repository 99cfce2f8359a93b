namespace Vaultline.Engine;

/// <summary>
/// An event wired in a scene builder (persistent listeners) plus listeners added in code. Invoking takes a snapshot, so a
/// listener may add or remove listeners while it runs; <see cref="RemoveAllListeners"/> drops only the code listeners,
/// as the scene's own wiring belongs to the scene. A throwing listener is logged and the rest still run.
/// </summary>
public sealed class WiredEvent
{
    private ListenerSet<Action> wired;
    private ListenerSet<Action> listeners;

    public int WiredCount => wired.Count;
    public int ListenerCount => listeners.Count;

    public void Wire(Action action) => wired.Add(action);
    public void AddListener(Action action) => listeners.Add(action);
    public void RemoveListener(Action action) => listeners.Remove(action);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        Run(wired.Snapshot);
        Run(listeners.Snapshot);
    }

    private static void Run(Action[] actions)
    {
        foreach (var action in actions)
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e, "event listener"); }
        }
    }
}

/// <summary>A <see cref="WiredEvent"/> that carries a value (slider and toggle changes).</summary>
public sealed class WiredEvent<T>
{
    private ListenerSet<Action<T>> wired;
    private ListenerSet<Action<T>> listeners;

    public int WiredCount => wired.Count;
    public int ListenerCount => listeners.Count;

    public void Wire(Action<T> action) => wired.Add(action);
    public void AddListener(Action<T> action) => listeners.Add(action);
    public void RemoveListener(Action<T> action) => listeners.Remove(action);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        Run(wired.Snapshot, value);
        Run(listeners.Snapshot, value);
    }

    private static void Run(Action<T>[] actions, T value)
    {
        foreach (var action in actions)
        {
            try { action(value); }
            catch (Exception e) { Log.Exception(e, "event listener"); }
        }
    }
}
