namespace Vaultline.Engine;

/// <summary>Calling a state's timed events as its time passes them, on every behaviour of the object that has the method.</summary>
public sealed partial class Animator
{
    /// <summary>
    /// Calls the events whose times lie in [<paramref name="from"/>, <paramref name="to"/>) of the state's running time,
    /// once per loop passed; stops as soon as a call changes the state or disables the animator.
    /// </summary>
    private void FireEvents(AnimatorState state, double from, double to, int version)
    {
        var events = state.Events;
        if (!state.Loop)
        {
            foreach (var mark in events)
            {
                if (mark.Time < from || mark.Time >= to) continue;
                if (!Fire(mark, version)) return;
            }
            return;
        }
        double length = state.Length;
        for (double loop = Math.Floor(from / length); loop * length < to; loop++)
        {
            foreach (var mark in events)
            {
                double at = loop * length + mark.Time % length;
                if (at < from || at >= to) continue;
                if (!Fire(mark, version)) return;
            }
        }
    }

    /// <summary>Calls the event's method on every behaviour that has it; false when the pass must stop.</summary>
    private bool Fire(AnimationEventMark mark, int version)
    {
        var components = SceneObject.Components;
        bool received = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { Destroyed: false } b) continue;
            var call = NamedCalls.Resolve(b.GetType(), mark.MethodName);
            if (call == null) continue;
            received = true;
            try { call(b); }
            catch (Exception e) { EngineRuntime.Require().ReportException(e, b, "animation event " + mark.MethodName); }
        }
        if (!received && !mark.Warned)
        {
            mark.Warned = true;
            Log.Warning($"{this}: animation event '{mark.MethodName}' has no receiver");
        }
        return version == stateVersion && IsActiveAndEnabled;
    }
}
