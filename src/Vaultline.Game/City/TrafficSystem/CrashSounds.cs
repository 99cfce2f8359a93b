using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>The city's crash sounds for breaking props; the newest one created serves. The slot starts empty at every launch.</summary>
public sealed class CrashSounds : Behaviour
{
    public static CrashSounds? instance;

    public AudioSource? source;
    public AudioClip? PollCrash, Collision;

    static CrashSounds() => ResetForLaunch();

    public override void Awake() => instance = this;

    public void PlaySFX(AudioClip sfx) => source?.PlayOneShot(sfx);

    private static void ResetForLaunch() => instance = null;
}
