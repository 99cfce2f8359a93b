using Vaultline.Engine;
using Vaultline.Game.Core.Audio;

namespace Vaultline.Game.City.Levels;

/// <summary>The sound-service steps the city panels repeat; every one is skipped when the service is missing.</summary>
internal static class CitySound
{
    public static SoundManager? Service => SoundManager.instance.IsAlive() ? SoundManager.instance : null;

    public static void Click() => Service?.ButtonClick();

    public static void PauseAll() => Service?.PauseAllSound();

    public static void ResumeAll() => Service?.ResumeAllsounds();

    /// <summary>Resumes every sound and switches the music to the main menu's.</summary>
    public static void HomeMusic()
    {
        var sound = Service;
        if (sound == null) return;
        sound.ResumeAllsounds();
        sound.ChangeBackgroundSound(sound.SFX_spounds?.DefaultMainMenuSound);
    }

    /// <summary>Resumes every sound and switches the music to the gameplay track.</summary>
    public static void GameplayMusic()
    {
        var sound = Service;
        if (sound == null) return;
        sound.ResumeAllsounds();
        sound.ChangeBackgroundSound(sound.SFX_spounds?.GamePlaySound);
    }
}
