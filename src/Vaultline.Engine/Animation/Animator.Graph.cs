namespace Vaultline.Engine;

/// <summary>Building an animator's graph: states, parameters, transitions and timed events, as a scene builder lays them out.</summary>
public sealed partial class Animator
{
    private readonly Dictionary<string, AnimatorState> states = [];
    private readonly List<AnimatorTransition> anyStateTransitions = [];
    private AnimatorState? defaultState;

    /// <summary>The state entered on the first advance; the first state added unless set. An unknown name is logged and ignored.</summary>
    public string DefaultState
    {
        get => defaultState?.Name ?? "";
        set
        {
            if (states.TryGetValue(value, out var state)) defaultState = state;
            else Log.Warning($"{this}: unknown default state '{value}' is ignored");
        }
    }

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Adds a state of <paramref name="length"/> seconds (at least 1 ms); a name already used is logged and ignored.</summary>
    public Animator AddState(string name, float length, bool loop = false)
    {
        if (states.ContainsKey(name))
        {
            Log.Warning($"{this}: state '{name}' exists already");
            return this;
        }
        var state = new AnimatorState(name, length, loop);
        states.Add(name, state);
        defaultState ??= state;
        return this;
    }

    /// <summary>Declares a parameter before anything sets it, so that it exists and reads its default without a warning.</summary>
    public Animator AddParameter(string name, AnimatorParameterType type)
    {
        Declare(name, type);
        return this;
    }

    /// <summary>A transition between two states taken when every condition holds. Unknown states are logged and give a transition that never fires.</summary>
    public AnimatorTransition AddTransition(string from, string to, params AnimatorCondition[] conditions)
    {
        var source = FindState(from, "transition from");
        var target = FindState(to, "transition to");
        var transition = new AnimatorTransition(source, target ?? new AnimatorState(to, 0f, false), Resolve(conditions));
        if (source != null && target != null) source.Transitions.Add(transition);
        return transition;
    }

    /// <summary>A transition that waits for <paramref name="exitTime"/> (normalized time of <paramref name="from"/>) as well as the conditions.</summary>
    public AnimatorTransition AddTransition(string from, string to, float exitTime, params AnimatorCondition[] conditions)
    {
        var transition = AddTransition(from, to, conditions);
        transition.ExitTime = exitTime;
        return transition;
    }

    /// <summary>A transition out of whichever state plays, checked before the current state's own transitions.</summary>
    public AnimatorTransition AddTransitionFromAny(string to, params AnimatorCondition[] conditions)
    {
        var target = FindState(to, "transition to");
        var transition = new AnimatorTransition(null, target ?? new AnimatorState(to, 0f, false), Resolve(conditions));
        if (target != null) anyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>
    /// Calls the parameterless method <paramref name="methodName"/> on every behaviour of this object that has one each
    /// time the state's time passes <paramref name="time"/> seconds (once per loop in a looping state).
    /// </summary>
    public Animator AddEvent(string state, float time, string methodName)
    {
        var target = FindState(state, "event in");
        target?.AddEvent(new AnimationEventMark(float.IsNaN(time) ? 0f : Math.Max(0f, time), methodName));
        return this;
    }

    private AnimatorState? FindState(string name, string use)
    {
        if (states.TryGetValue(name, out var state)) return state;
        Log.Warning($"{this}: {use} unknown state '{name}' is ignored");
        return null;
    }

    private (AnimatorCondition, AnimatorParameter)[] Resolve(AnimatorCondition[] conditions)
    {
        var resolved = new (AnimatorCondition, AnimatorParameter)[conditions.Length];
        for (int i = 0; i < conditions.Length; i++)
        {
            var parameter = Declare(conditions[i].Parameter, conditions[i].Type);
            if (parameter.Type != conditions[i].Type)
                Log.Warning($"{this}: condition on '{parameter.Name}' wants a {conditions[i].Type} but it is a {parameter.Type}; it never holds");
            resolved[i] = (conditions[i], parameter);
        }
        return resolved;
    }
}
