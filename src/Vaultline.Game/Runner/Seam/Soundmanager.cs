using Vaultline.Engine;

namespace Vaultline.Game.Runner.Sound;

/// <summary>A stand-in for the runner's own sound player until the real one arrives: the coin pitch the coin effects play at.</summary>
public sealed class Soundmanager : Behaviour
{
    public static Soundmanager? soundmanager;
    public static float pitchsound;

    static Soundmanager() => ResetForLaunch();

    static void ResetForLaunch()
    {
        soundmanager = null;
        pitchsound = 0.75f;
    }

    public override void Start() => soundmanager = this;
}
