namespace Vaultline.Engine;

/// <summary>
/// One test a transition needs, on a named parameter. Adding a transition declares each condition's parameter with the
/// condition's type, unless it exists already; a condition on a parameter of another type never holds (and is logged).
/// </summary>
public readonly struct AnimatorCondition
{
    private AnimatorCondition(string parameter, AnimatorParameterType type, AnimatorCompare compare, double threshold, bool expected)
    {
        Parameter = parameter;
        Type = type;
        Compare = compare;
        Threshold = threshold;
        Expected = expected;
    }

    public string Parameter { get; }
    public AnimatorParameterType Type { get; }
    public AnimatorCompare Compare { get; }
    public double Threshold { get; }
    public bool Expected { get; }

    public static AnimatorCondition Bool(string parameter, bool value = true) =>
        new(parameter, AnimatorParameterType.Bool, AnimatorCompare.Equal, 0, value);

    /// <summary>Holds while the trigger is set; the transition that fires on it clears it.</summary>
    public static AnimatorCondition Trigger(string parameter) =>
        new(parameter, AnimatorParameterType.Trigger, AnimatorCompare.Equal, 0, true);

    public static AnimatorCondition Int(string parameter, AnimatorCompare compare, int value) =>
        new(parameter, AnimatorParameterType.Int, compare, value, false);

    public static AnimatorCondition Float(string parameter, AnimatorCompare compare, float value) =>
        new(parameter, AnimatorParameterType.Float, compare, value, false);

    internal bool HoldsFor(AnimatorParameter p)
    {
        if (p.Type != Type) return false;
        return Type switch
        {
            AnimatorParameterType.Bool or AnimatorParameterType.Trigger => p.Bool == Expected,
            AnimatorParameterType.Int => Holds(p.Int),
            _ => Holds(p.Float),
        };
    }

    private bool Holds(double value) => Compare switch
    {
        AnimatorCompare.Greater => value > Threshold,
        AnimatorCompare.Less => value < Threshold,
        AnimatorCompare.Equal => value == Threshold,
        _ => value != Threshold,
    };
}
