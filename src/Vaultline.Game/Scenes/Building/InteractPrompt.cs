using Vaultline.Engine;

namespace Vaultline.Game.Scenes.Building;

/// <summary>
/// A HUD button that does what the spot the player stands at offers (open this door, crack this lock): a spot offers
/// its use when the player walks in and withdraws it when they leave; the button shows only while a use is offered.
/// </summary>
internal sealed class InteractPrompt : Behaviour
{
    private Action? use;

    public void Offer(Action offered)
    {
        use = offered;
        SceneObject.SetActive(true);
    }

    public void Withdraw(Action offered)
    {
        if (use != offered) return;
        use = null;
        SceneObject.SetActive(false);
    }

    public void Press()
    {
        var now = use;
        use = null;
        SceneObject.SetActive(false);
        now?.Invoke();
    }
}
