namespace Vaultline.Engine;

/// <summary>
/// A part of the engine that takes its turn at fixed points of the frame (input, UI events, physics, animation,
/// audio). The runtime calls every system in the order of <see cref="EngineRuntime"/>'s list; a system keeps its state
/// for one launch and starts clean in <see cref="ResetForLaunch"/>.
/// </summary>
internal interface IEngineSystem
{
    void ResetForLaunch();

    /// <summary>After the main-thread queue is drained, before any fixed step or frame update.</summary>
    void FrameStart() { }

    /// <summary>After the behaviours' fixed updates of one fixed step.</summary>
    void FixedStep(float dt) { }

    /// <summary>After the routine pass, before the late updates.</summary>
    void BeforeLateUpdate() { }

    /// <summary>After the late updates, before the end-of-frame waits.</summary>
    void AfterLateUpdate() { }

    /// <summary>Before the objects of the active scene are destroyed by a load.</summary>
    void SceneUnloading() { }
}
