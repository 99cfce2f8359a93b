using Vaultline.Engine;

namespace Vaultline.Game.Runner.Sound;

/// <summary>The runner's test gun: Space fires one bullet from each spawn point along its forward direction.</summary>
public sealed class GUN_ENDLESS : Behaviour
{
    public Template? bullet;
    public Transform? bulletSpawnPoint, bulletSpawnPoint2;
    public float bulletSpeed = 100f;

    public override void Update()
    {
        if (!Input.GetKeyDown(Key.Space) || bullet == null) return;
        Fire(bulletSpawnPoint);
        Fire(bulletSpawnPoint2);
    }

    private void Fire(Transform? point)
    {
        if (!point.IsAlive()) return;
        var shot = SceneObject.Instantiate(bullet!, point!.Position, point.Rotation);
        if (shot.GetComponent<Rigidbody>() is { } body) body.AddForce(point.Forward * bulletSpeed, ForceMode.VelocityChange);
    }
}
