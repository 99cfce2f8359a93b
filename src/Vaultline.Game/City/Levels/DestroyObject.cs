using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>Swaps itself for <see cref="destroyedObject"/> when the player touches it: the replacement takes its place and turn, and this object goes.</summary>
public sealed class DestroyObject : Behaviour
{
    public SceneObject? destroyedObject;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(SecuirtyCamera.PlayerTag) || destroyedObject == null) return;
        destroyedObject.SetParent(SceneObject);
        destroyedObject.Transform.LocalPosition = default;
        destroyedObject.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        destroyedObject.SetActive(true);
        destroyedObject.SetParent(null, true);
        SceneObject.SetActive(false);
    }
}
