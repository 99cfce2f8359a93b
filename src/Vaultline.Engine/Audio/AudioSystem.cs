namespace Vaultline.Engine;

/// <summary>The frame hook of audio sources, the listener and the host's playback.</summary>
internal sealed class AudioSystem : IEngineSystem
{
    public static readonly AudioSystem Instance = new();

    public void ResetForLaunch() { }
}
