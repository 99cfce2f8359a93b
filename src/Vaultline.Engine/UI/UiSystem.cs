namespace Vaultline.Engine;

/// <summary>The frame hook of canvases and the pointer event system.</summary>
internal sealed class UiSystem : IEngineSystem
{
    public static readonly UiSystem Instance = new();

    public void ResetForLaunch() { }
}
