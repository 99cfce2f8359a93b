using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.Menus;

/// <summary>
/// Reopens the mode screen when the main menu starts after a level asked for it
/// (<see cref="GameConstants.Active_ModeScreen"/>); the mode screen clears the request when it closes. Acts each time
/// it is enabled.
/// </summary>
public sealed class ModeScreenActive : Behaviour
{
    public SceneObject? ModeScreen;

    public override void OnEnable()
    {
        if (GameConstants.Active_ModeScreen) ModeScreen?.SetActive(true);
    }
}
