using System.Collections;

namespace Vaultline.Engine;

/// <summary>Timed routines and delayed calls by method name, owned by one behaviour.</summary>
public abstract partial class Behaviour
{
    /// <summary>Runs <paramref name="routine"/> at once up to its first wait; a routine cannot start on an inactive object.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => EngineRuntime.Require().Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle handle) => EngineRuntime.Require().Routines.Stop(handle);

    /// <summary>Stops every routine of this behaviour whose iterator method is named <paramref name="methodName"/>.</summary>
    public void StopRoutine(string methodName) => EngineRuntime.Require().Routines.StopByName(this, methodName);

    public void StopAllRoutines() => EngineRuntime.Require().Routines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(string methodName, float delay) => EngineRuntime.Require().Invokes.Schedule(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float repeatRate)
    {
        if (!(repeatRate > 0f))
        {
            Log.Error($"InvokeRepeating({methodName}) needs a repeat rate above 0");
            return;
        }
        EngineRuntime.Require().Invokes.Schedule(this, methodName, delay, repeatRate);
    }

    public void CancelInvoke() => EngineRuntime.Require().Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => EngineRuntime.Require().Invokes.Cancel(this, methodName);
    public bool IsInvoking() => EngineRuntime.Require().Invokes.IsPending(this, null);
    public bool IsInvoking(string methodName) => EngineRuntime.Require().Invokes.IsPending(this, methodName);
}
