using System.Collections;
using Vaultline.Engine;

namespace Vaultline.Game.Menus.Shops;

#pragma warning disable CS8981 // The shop's panels name this helper by its lower-case name.
/// <summary>
/// Hides the character models while a panel of the shop covers them: <see cref="ValidatePanels"/>, bound to the
/// panels' open and close buttons, looks again a tenth of a second of real time later (after the button's own
/// changes) and shows <see cref="Players"/> only when none of <see cref="allPanels"/> is open.
/// </summary>
public sealed class objecttoggler : Behaviour
#pragma warning restore CS8981
{
    public const float CheckDelay = 0.1f;

    public SceneObject[] allPanels = [];
    public SceneObject? Players;

    public void ValidatePanels() => StartRoutine(CheckPanels());

    private IEnumerator CheckPanels()
    {
        yield return Wait.Realtime(CheckDelay);
        bool covered = false;
        for (int i = 0; i < allPanels.Length; i++) covered |= allPanels[i].ActiveInHierarchy;
        Players?.SetActive(!covered);
    }
}
