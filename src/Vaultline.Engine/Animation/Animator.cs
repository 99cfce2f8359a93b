namespace Vaultline.Engine;

/// <summary>
/// A state machine that game code drives by named parameters and that the renderer and tests read back. The scene
/// builder lays out its states, transitions and timed events (the first state added is the default one); the animator
/// enters the default state on its first advance, unless <see cref="Play"/> chose another. While enabled it is
/// registered with <see cref="AnimationSystem"/>, which advances it once a frame after the routines, before the late
/// updates: the state's time moves on by the chosen clock times <see cref="Speed"/>, events passed on the way are called,
/// then at most one transition is taken. A disabled animator keeps its state and parameters and neither advances nor
/// fires events. Nothing in a frame allocates.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private AnimatorState? current;
    private double time;
    private float speed = 1f;
    /// <summary>Counts state changes, so an event that changes the state ends the pass that called it.</summary>
    private int stateVersion;

    internal int SystemSlot = -1;

    /// <summary>Multiplies how fast states advance; never below 0, not a number counts as 1.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsNaN(value) ? 1f : Math.Max(0f, value);
    }

    /// <summary>A flag for the game's movers: whether the animation, rather than code, is meant to move the object.</summary>
    public bool ApplyRootMotion { get; set; }

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>The state now playing (the default state before the first advance); "" with no states.</summary>
    public string CurrentState => (current ?? defaultState)?.Name ?? "";

    /// <summary>The state's time over its length; it keeps growing past 1 (in a loop, its whole part counts the loops).</summary>
    public float NormalizedTime => current == null ? 0f : (float)(time / current.Length);

    /// <summary>Seconds of the current state at speed 1; 0 with no states.</summary>
    public float CurrentStateLength => (current ?? defaultState)?.Length ?? 0f;

    public bool IsInState(string state) => CurrentState == state;

    /// <summary>Jumps to <paramref name="state"/> at once, at <paramref name="normalizedTime"/> of it; an unknown name is logged and ignored.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (!states.TryGetValue(state, out var target))
        {
            Log.Warning($"{this}: Play of unknown state '{state}' is ignored");
            return;
        }
        Enter(target, float.IsNaN(normalizedTime) ? 0 : Math.Max(0f, normalizedTime) * (double)target.Length);
    }

    public override void OnEnable() => AnimationSystem.Instance.Register(this);

    public override void OnDisable() => AnimationSystem.Instance.Unregister(this);

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (current == null)
        {
            if (defaultState == null) return;
            Enter(defaultState, 0);
        }
        var state = current!;
        int version = stateVersion;
        double previous = time;
        time += (UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDelta : scaledDelta) * (double)speed;
        if (time > previous && state.Events.Count > 0)
        {
            FireEvents(state, previous, time, version);
            if (version != stateVersion || !IsActiveAndEnabled) return;
        }
        TakeTransition(state, previous / state.Length, time / state.Length);
    }

    private void TakeTransition(AnimatorState state, double previous, double now)
    {
        foreach (var t in anyStateTransitions)
        {
            if (t.Target == state && !t.CanTransitionToSelf) continue;
            if (!t.Passes(state.Loop, previous, now)) continue;
            Take(t);
            return;
        }
        foreach (var t in state.Transitions)
        {
            if (!t.Passes(state.Loop, previous, now)) continue;
            Take(t);
            return;
        }
    }

    private void Take(AnimatorTransition t)
    {
        t.ConsumeTriggers();
        Enter(t.Target, 0);
    }

    private void Enter(AnimatorState state, double at)
    {
        current = state;
        time = at;
        stateVersion++;
    }
}
