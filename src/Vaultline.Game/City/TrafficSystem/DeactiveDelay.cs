using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>Switches its object off <see cref="LifeTime"/> seconds after each time it is switched on.</summary>
public sealed class DeactiveDelay : Behaviour
{
    public float LifeTime = 3f;
    private float _LifeTime;

    public override void Awake() => _LifeTime = LifeTime;

    public override void OnEnable() => Invoke(nameof(Deactivate), LifeTime);

    public override void OnDisable() => LifeTime = _LifeTime;

    private void Deactivate() => SceneObject.SetActive(false);
}
