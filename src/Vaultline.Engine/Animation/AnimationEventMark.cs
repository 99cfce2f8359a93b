namespace Vaultline.Engine;

/// <summary>A named call at a time of a state; <see cref="Warned"/> keeps a missing receiver from being logged every time.</summary>
internal sealed class AnimationEventMark(float time, string methodName)
{
    public float Time { get; } = time;
    public string MethodName { get; } = methodName;
    public bool Warned;
}
