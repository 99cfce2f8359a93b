using Vaultline.Engine;

namespace Vaultline.Game.Core.Audio;

/// <summary>The music on/off buttons of a menu: each shows the other button and sets the music volume.</summary>
public sealed class SoundBGMToggler : Behaviour
{
    public SceneObject? SoundOn;
    public SceneObject? SoundOff;

    public void OnSound()
    {
        SoundOff?.SetActive(true);
        SoundOn?.SetActive(false);
        if (SoundManager.instance.IsAlive()) SoundManager.instance!.lowVolume(1f);
    }

    public void OffSound()
    {
        SoundOff?.SetActive(false);
        SoundOn?.SetActive(true);
        if (SoundManager.instance.IsAlive()) SoundManager.instance!.lowVolume(0f);
    }
}
