using System.Collections;
using Vaultline.Engine;

namespace Vaultline.Bench.EngineLoop;

/// <summary>
/// The yardstick for the engine loop: the calls a frame of a <see cref="LoopLaunch"/> makes, made by a bare C# loop
/// over arrays with no engine around them, on the very objects the launch built: the virtual <c>Update</c> of its
/// updaters, <c>MoveNext</c> on the iterators its routines run, and a delegate call to a counting method of each
/// invoker. Working on the launch's own objects keeps the comparison to the engine's bookkeeping: a loop over freshly
/// made objects would find them packed in memory, hotter than any engine can keep objects that game code creates one
/// by one with everything that belongs to them. Built once from a measured launch; <see cref="Frame"/> is one frame's
/// worth of calls, and it touches only the game objects, so it may run before or after the launch is quit.
/// </summary>
internal sealed class BareLoop(Behaviour[] updaters, IEnumerator[] routines, Action[] calls)
{
    public void Frame()
    {
        foreach (var updater in updaters) updater.Update();
        foreach (var routine in routines) routine.MoveNext();
        foreach (var call in calls) call();
    }
}
