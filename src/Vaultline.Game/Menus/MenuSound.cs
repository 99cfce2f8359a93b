using Vaultline.Engine;
using Vaultline.Game.Core.Audio;

namespace Vaultline.Game.Menus;

/// <summary>
/// The sounds the menu screens make: the sound service's click and purchase pop-up, when the service is alive, and a
/// screen's own click clip on its own source, when it has one. Screens that lack either simply stay silent.
/// </summary>
internal static class MenuSound
{
    public static void Click()
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance!.ButtonClick();
    }

    public static void BuyPopUp()
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance!.BuyPopUp();
    }

    public static void Own(AudioSource? source, AudioClip? clip)
    {
        if (source.IsAlive()) source!.PlayOneShot(clip);
    }
}
