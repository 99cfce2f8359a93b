using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// A prop that breaks once when the player walks into it: the intact prop hides, its pieces show (and hide 5 s later),
/// and a crash plays: the collision clip for a prop whose name begins with a capital P, the pole crash otherwise.
/// </summary>
public sealed class DestructableObjects : Behaviour
{
    public const float PiecesTime = 5f;

    public SceneObject? TriggerObject;
    public SceneObject? RigidObject;
    private bool _Once;

    public bool Broken => _Once;

    public override void OnTriggerEnter(Collider other)
    {
        if (_Once || !other.CompareTag("Player")) return;
        _Once = true;
        TriggerObject?.SetActive(false);
        RigidObject?.SetActive(true);
        Invoke(nameof(OffObject), PiecesTime);
        var sounds = CrashSounds.instance;
        if (!sounds.IsAlive() || sounds!.source == null) return;
        var clip = Name.Length > 0 && Name[0] == 'P' ? sounds.Collision : sounds.PollCrash;
        if (clip != null) sounds.source.PlayOneShot(clip);
    }

    private void OffObject() => RigidObject?.SetActive(false);
}
