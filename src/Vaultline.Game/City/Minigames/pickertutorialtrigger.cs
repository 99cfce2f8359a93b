using Vaultline.Engine;

namespace Vaultline.Game.City.Minigames;

/// <summary>
/// Switches a time-scale object on when anything enters its trigger, and itself off: a 3D zone a walker enters, or a
/// plane zone on a puzzle panel that the lock pick's tip sweeps into.
/// </summary>
#pragma warning disable CS8981 // The puzzle tutorials name this trigger by its lower-case name.
public sealed class pickertutorialtrigger : Behaviour
#pragma warning restore CS8981
{
    public SceneObject? TimerScale;

    public override void OnTriggerEnter(Collider other) => Fire();

    public override void OnTriggerEnter2D(Collider2D other) => Fire();

    private void Fire()
    {
        TimerScale?.SetActive(true);
        SceneObject.SetActive(false);
    }
}
