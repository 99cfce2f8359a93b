using Vaultline.Engine;

namespace Vaultline.Game.Scenes.Puzzles;

/// <summary>
/// A door held by a lock puzzle. <see cref="Begin"/> opens a fresh puzzle panel over the level (the touch controls hide
/// meanwhile); a pass closes it, swaps the closed door for the open one and fires <see cref="Cracked"/>; a failure
/// closes it a moment later and fires <see cref="Jammed"/>, and the lock can be tried again from the start, so a failed
/// lock never shuts the way to the card. The close button backs out with the lock as it was.
/// </summary>
internal sealed class PuzzleStation : Behaviour
{
    public const float FailureClose = 1.5f;

    public Func<SceneObject, PuzzlePanel>? Open;
    public SceneObject? Canvas;
    public SceneObject? Controls;
    public SceneObject[] Closed = [];
    public SceneObject[] Opened = [];
    public readonly WiredEvent Cracked = new();
    public readonly WiredEvent Jammed = new();
    public bool IsCracked;

    private PuzzlePanel? panel;

    public bool IsOpen => panel != null;

    public void Begin()
    {
        if (IsCracked || panel != null || Open == null || Canvas == null) return;
        panel = Open(Canvas);
        panel.Close.OnClick.Wire(Close);
        panel.Pass.Wire(Passed);
        panel.Failure?.Wire(Failed);
        Controls?.SetActive(false);
    }

    private void Passed()
    {
        if (IsCracked) return;
        IsCracked = true;
        Close();
        foreach (var part in Closed) part.SetActive(false);
        foreach (var part in Opened) part.SetActive(true);
        Cracked.Invoke();
    }

    private void Failed()
    {
        Jammed.Invoke();
        Invoke(nameof(Close), FailureClose);
    }

    private void Close()
    {
        if (panel == null) return;
        Destroy(panel.Root);
        panel = null;
        Controls?.SetActive(true);
    }
}
