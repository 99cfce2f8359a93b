namespace Vaultline.Engine;

/// <summary>The frame hook of input sampling and the keyboard, touch and swipe state of the frame.</summary>
internal sealed class InputSystem : IEngineSystem
{
    public static readonly InputSystem Instance = new();

    public void ResetForLaunch() { }
}
