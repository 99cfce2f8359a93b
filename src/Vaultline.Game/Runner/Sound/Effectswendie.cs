using Vaultline.Engine;

namespace Vaultline.Game.Runner.Sound;

/// <summary>The death effect: removes its object half a second after its first frame.</summary>
public sealed class Effectswendie : Behaviour
{
    public override void Start() => Destroy(SceneObject, 0.5f);
}
