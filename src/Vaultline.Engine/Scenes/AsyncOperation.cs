namespace Vaultline.Engine;

/// <summary>
/// A scene loading in the background. Progress rises over frames in real time (so it also moves at a time scale of 0)
/// up to 0.9; with <see cref="AllowSceneActivation"/> the scene then replaces the active one at the end of a frame and
/// the operation is done, never earlier than the frame after the request.
/// </summary>
public sealed class AsyncOperation
{
    internal const double LoadSeconds = 0.3;

    internal AsyncOperation(int buildIndex) => BuildIndex = buildIndex;

    internal int BuildIndex { get; }
    internal double Loaded { get; set; }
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
