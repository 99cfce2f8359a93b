using Vaultline.Engine;

namespace Vaultline.Game.Runner.Item;

/// <summary>A trigger that hides the hidden-coin groups ("hidecoin") that come into it.</summary>
public sealed class HidecoinEffct : Behaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag("hidecoin")) other.SceneObject.SetActive(false);
    }
}
