using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>Removes its object <see cref="DestroyTime"/> seconds after its first frame (a spent effect).</summary>
public sealed class AutoDestroy : Behaviour
{
    public float DestroyTime = 2f;

    public override void Start() => Invoke(nameof(DestroyParticles), DestroyTime);

    private void DestroyParticles() => Destroy(SceneObject);
}
