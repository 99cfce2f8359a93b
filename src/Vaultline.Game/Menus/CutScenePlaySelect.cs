using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.Menus;

/// <summary>
/// Picks the intro's version for the chosen character when enabled: <see cref="Male"/> for the first character,
/// <see cref="Female"/> for the second; for any other character both stay as the scene placed them.
/// </summary>
public sealed class CutScenePlaySelect : Behaviour
{
    public SceneObject? Male;
    public SceneObject? Female;

    public override void OnEnable()
    {
        if (GameConstants.currentPlayer == 0)
        {
            Male?.SetActive(true);
            Female?.SetActive(false);
        }
        else if (GameConstants.currentPlayer == 1)
        {
            Male?.SetActive(false);
            Female?.SetActive(true);
        }
    }
}
