using Vaultline.Engine;

namespace Vaultline.Game.Runner.Sound;

/// <summary>Keeps its object across scene loads, every instance, with no test for a duplicate.</summary>
public sealed class DonDestroi : Behaviour
{
    public override void Awake() => SceneObject.KeepAcrossLoads(SceneObject);
}
