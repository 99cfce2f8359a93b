namespace Vaultline.Engine;

/// <summary>One named value of an animator; its type is fixed by whatever declared it first (a set, a condition or AddParameter).</summary>
internal sealed class AnimatorParameter(string name, AnimatorParameterType type)
{
    public string Name { get; } = name;
    public AnimatorParameterType Type { get; } = type;
    public float Float;
    public int Int;
    /// <summary>The value of a bool, or whether a trigger is set.</summary>
    public bool Bool;
}
