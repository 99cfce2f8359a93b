namespace Vaultline.Engine;

/// <summary>How a number parameter is held against a transition condition's threshold.</summary>
public enum AnimatorCompare
{
    Greater,
    Less,
    Equal,
    NotEqual,
}
