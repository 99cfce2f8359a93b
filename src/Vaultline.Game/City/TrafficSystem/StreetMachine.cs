using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// What the three street machines share: the player walking into a ready machine uses it once (its ready effect
/// hides), and a machine that re-arms shows the effect again after its recharge time. Each machine adds what it does
/// when used and whether it re-arms.
/// </summary>
public abstract class StreetMachine : Behaviour
{
    public SceneObject? Particles;

    private bool Once;

    public bool Used => Once;

    public override void OnTriggerEnter(Collider other)
    {
        if (Once || !other.CompareTag("Player")) return;
        Once = true;
        Particles?.SetActive(false);
        Use();
    }

    /// <summary>What the machine does when the player uses it; it schedules its re-arm when it has one.</summary>
    protected abstract void Use();

    protected void Rearm()
    {
        Once = false;
        Particles?.SetActive(true);
    }

    /// <summary>Swaps this machine for a fresh copy of <paramref name="replacement"/> in its place.</summary>
    protected void Replace(Template? replacement)
    {
        if (replacement != null)
        {
            var fresh = SceneObject.Instantiate(replacement, Transform);
            fresh.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            fresh.SetParent(Transform.Parent?.SceneObject);
        }
        Destroy(SceneObject);
    }
}
