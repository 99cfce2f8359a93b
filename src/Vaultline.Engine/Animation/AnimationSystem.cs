namespace Vaultline.Engine;

/// <summary>The frame hook of animators: parameters, states and timed animation events.</summary>
internal sealed class AnimationSystem : IEngineSystem
{
    public static readonly AnimationSystem Instance = new();

    public void ResetForLaunch() { }
}
