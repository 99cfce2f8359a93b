using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// A door that the career HUD's door buttons swing open. The scene wiring registers it in the scene registry with
/// <see cref="AssignDoor"/>. <see cref="RotateDoor"/> opens it toward an angle about <see cref="rotationAxis"/>; every
/// physics step while open it turns a little further, switches its blocking colliders off and asks to stop turning
/// 1 s later, so a door turns for about a second after it was opened.
/// </summary>
public sealed class DoorRotation : Behaviour
{
    public float rotationSpeed = 0.01f;
    public float RotationAngle;
    public Vector3 rotationAxis = Vector3.UnitY;
    public SceneObject? ColliderParent;
    public bool isOpen;

    public void AssignDoor() => Game_Controller.Instance.ref_doorRotation = this;

    public void RotateDoor(float targetAngle)
    {
        isOpen = true;
        RotationAngle = targetAngle;
        var axis = rotationAxis.LengthSquared() > 0f ? Vector3.Normalize(rotationAxis) : Vector3.UnitY;
        var target = Quaternion.CreateFromAxisAngle(axis, targetAngle * (MathF.PI / 180f));
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, rotationSpeed * Time.DeltaTime);
    }

    public override void FixedUpdate()
    {
        if (!isOpen) return;
        RotateDoor(RotationAngle);
        ColliderParent?.SetActive(false);
        Invoke(nameof(wait), 1f);
    }

    private void wait() => isOpen = false;
}
