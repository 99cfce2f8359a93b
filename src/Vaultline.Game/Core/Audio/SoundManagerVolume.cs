using Vaultline.Engine;

namespace Vaultline.Game.Core.Audio;

/// <summary>Lets scene events set the music volume without holding the sound service: forwards to it when it is alive.</summary>
public sealed class SoundManagerVolume : Behaviour
{
    public void lowVolume(float val)
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance!.lowVolume(val);
    }

    public void highVolume()
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance!.highVolume();
    }
}
