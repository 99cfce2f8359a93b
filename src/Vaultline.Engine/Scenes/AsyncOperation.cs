namespace Vaultline.Engine;

/// <summary>
/// A scene loading in the background. Progress rises by an even step each frame (so it also moves at a time scale of
/// 0) up to 0.9 over <see cref="LoadFrames"/> frames, as loading screens and kept routines expect to see it rise; with
/// <see cref="AllowSceneActivation"/> the scene then replaces the active one at the end of a frame and the operation is
/// done, never earlier than the frame after the request. Building a scene takes no time of its own here, so a load
/// costs frames, never a fixed wait.
/// </summary>
public sealed class AsyncOperation
{
    internal const int LoadFrames = 3;

    internal AsyncOperation(int buildIndex) => BuildIndex = buildIndex;

    internal int BuildIndex { get; }
    internal int FramesLoaded { get; set; }
    internal int RequestFrame { get; init; }

    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public event Action<AsyncOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
