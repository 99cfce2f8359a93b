namespace Vaultline.Engine;

/// <summary>
/// A component with an enabled flag and lifecycle calls, the base of every game behaviour. Order for one behaviour:
/// <see cref="Awake"/> once, when its object is first active in the hierarchy; <see cref="OnEnable"/> each time it
/// becomes active and enabled; <see cref="Start"/> once, before its first frame update; then per frame
/// <see cref="FixedUpdate"/> (per fixed step), <see cref="Update"/> and <see cref="LateUpdate"/>; <see cref="OnDisable"/>
/// on deactivation, disabling, destruction and scene unload; <see cref="OnDestroy"/> last. Only the calls a subclass
/// overrides take part in the frame. Timed routines stop when the object is deactivated or destroyed; delayed calls by
/// name survive deactivation and disabling and end only with destruction or a cancel.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (Owner != null && !Destroyed) EngineRuntime.Require().OnEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !Destroyed && Owner is { ActiveInHierarchy: true, Destroyed: false };

    internal bool Awoken;
    internal bool EnableCalled;
    internal bool Started;
    internal bool StartQueued;
    internal readonly int[] PhaseSlots = [-1, -1, -1];
    /// <summary>The scheduler ids of this behaviour's running routines.</summary>
    internal List<int>? Routines;
    private BehaviourTraits? traits;
    internal BehaviourTraits Traits => traits ??= BehaviourTraits.Of(GetType());

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void FixedUpdate() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnApplicationPause(bool paused) { }
    public virtual void OnApplicationQuit() { }

    protected static void Destroy(SceneObject? obj, float delay = 0f) => SceneObject.Destroy(obj, delay);
    protected static void Destroy(Component? component) => SceneObject.Destroy(component);
}
