namespace Vaultline.Engine;

/// <summary>
/// A way out of a state (or out of any state) into another, taken on the first frame all its conditions hold and, if it
/// has an <see cref="ExitTime"/>, the state's normalized time has reached it (in a looping state: crossed it in the
/// current loop). Transitions are instant: the target starts at time 0 and the triggers in the conditions are cleared.
/// Made by <see cref="Animator.AddTransition(string, string, AnimatorCondition[])"/>; its options may be set afterwards.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly (AnimatorCondition Condition, AnimatorParameter Parameter)[] conditions;

    internal AnimatorTransition(AnimatorState? from, AnimatorState to, (AnimatorCondition, AnimatorParameter)[] conditions)
    {
        Source = from;
        Target = to;
        this.conditions = conditions;
    }

    /// <summary>The state it leaves, or "" for a transition from any state.</summary>
    public string From => Source?.Name ?? "";
    public string To => Target.Name;

    /// <summary>Normalized time of the source state from which it may fire; null fires on the conditions alone.</summary>
    public float? ExitTime { get; set; }

    /// <summary>For a transition from any state: whether it may restart the state it leads to. Off by default.</summary>
    public bool CanTransitionToSelf { get; set; }

    internal AnimatorState? Source { get; }
    internal AnimatorState Target { get; }

    internal bool Passes(bool looping, double previousNormalized, double normalized)
    {
        if (ExitTime is { } exit && !Reached(exit, looping, previousNormalized, normalized)) return false;
        foreach (var (condition, parameter) in conditions) if (!condition.HoldsFor(parameter)) return false;
        return true;
    }

    internal void ConsumeTriggers()
    {
        foreach (var (condition, parameter) in conditions)
            if (condition.Type == AnimatorParameterType.Trigger && parameter.Type == AnimatorParameterType.Trigger) parameter.Bool = false;
    }

    private static bool Reached(double exit, bool looping, double previous, double now)
    {
        if (now < exit) return false;
        if (!looping || previous < exit) return true;
        return Math.Floor(now - exit) > Math.Floor(previous - exit);
    }
}
