namespace Vaultline.Engine;

/// <summary>The kind of value an animator parameter holds; a trigger is a bool that a transition clears when it fires.</summary>
public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    Trigger,
}
