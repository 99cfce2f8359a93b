#pragma warning disable CS8981 // The runner names this class in lower case.
using Vaultline.Engine;

namespace Vaultline.Game.Runner.Sound;

/// <summary>A spray can that shows its paint while an object named "pain" is inside its trigger.</summary>
public sealed class paintcans : Behaviour
{
    public SceneObject? PHUN;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Name == "pain" && PHUN.IsAlive()) PHUN!.SetActive(true);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Name == "pain" && PHUN.IsAlive()) PHUN!.SetActive(false);
    }
}
