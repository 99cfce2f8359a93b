using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>A door opened by its own button through its animator: the button plays the opening, hides itself and removes the door's blocking colliders.</summary>
public sealed class RightDoorSetup : Behaviour
{
    public Animator? DoorAnimator;
    public SceneObject? RightDoorButton;
    public SceneObject? ColliderParent;

    public void RightDoorOpen()
    {
        DoorAnimator?.SetBool("Left", true);
        DoorAnimator?.SetBool("Idle", false);
        RightDoorButton?.SetActive(false);
        Destroy(ColliderParent);
    }
}
