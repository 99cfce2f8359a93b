using System.Collections;
using Vaultline.Engine;

namespace Vaultline.Game.Scenes.Building;

/// <summary>
/// Shows <see cref="Target"/> one frame after the scene started, when every behaviour of the scene has run its first
/// frame: the briefing waits for the level manager to have chosen and set up the level it describes.
/// </summary>
internal sealed class ActivateNextFrame : Behaviour
{
    public SceneObject? Target;

    public override void Start() => StartRoutine(ShowSoon());

    private IEnumerator ShowSoon()
    {
        yield return null;
        Target?.SetActive(true);
    }
}
