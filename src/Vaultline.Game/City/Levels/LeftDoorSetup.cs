using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>A door opened by its own button through its animator: the button plays the opening, hides itself and removes the door's blocking colliders.</summary>
public sealed class LeftDoorSetup : Behaviour
{
    public Animator? DoorAnimator;
    public SceneObject? ColliderParent;
    public SceneObject? LeftDoorButton;

    public void LeftDoorOpen()
    {
        Log.Info("left side open door ");
        DoorAnimator?.SetBool("Right", true);
        DoorAnimator?.SetBool("Idle", false);
        LeftDoorButton?.SetActive(false);
        Destroy(ColliderParent);
    }
}
