using System.Collections;
using Vaultline.Engine;

namespace Vaultline.Game.Core.Audio;

/// <summary>
/// Music: the two sources of <see cref="audioSourcesBGM"/> (BGM 0 and BGM 1) take turns, a new piece going to the
/// silent one and cross-fading in over the one that plays. The same cross-fade serves the first two ambience sources.
/// </summary>
public sealed partial class SoundManager
{
    public const float DefaultFadeSeconds = 2f;
    public const float QuickFadeSeconds = 0.001f;
    public const int FadeSteps = 10;

    /// <summary>Starts <paramref name="clip"/> as looping music, fading over from whatever plays.</summary>
    public void PlayBackGround(AudioClip? clip)
    {
        if (TryPair(audioSourcesBGM, out var first, out var second)) PlayOnPair(first, second, clip);
    }

    /// <summary>Switches the music at once (a fade of ten frames), also when nothing plays.</summary>
    public void ChangeBackgroundSound(AudioClip? clip)
    {
        if (TryPair(audioSourcesBGM, out var first, out var second)) ChangeOnPair(first, second, clip, QuickFadeSeconds);
    }

    /// <summary>Fades the music over to <paramref name="clip"/> in <paramref name="ChangeTime"/> seconds; nothing when no music plays.</summary>
    public void ChangeBackgroundSound(AudioClip? clip, float ChangeTime)
    {
        if (!TryPair(audioSourcesBGM, out var first, out var second) || (!first.IsPlaying && !second.IsPlaying)) return;
        ChangeOnPair(first, second, clip, ChangeTime);
    }

    /// <summary>Replaces the music, without a fade, by <paramref name="clip"/> played once; silence follows until the next change.</summary>
    public void CompleteSound(AudioClip? clip)
    {
        if (!TryPair(audioSourcesBGM, out var first, out var second)) return;
        var playing = first.IsPlaying ? first : second;
        playing.Clip = clip;
        playing.Loop = false;
        playing.Play();
    }

    public void lowVolume(float val)
    {
        if (!BackgroundMusic.IsAlive()) return;
        foreach (var source in BackgroundMusic!.GetComponents<AudioSource>()) source.Volume = val;
    }

    public void highVolume() => lowVolume(1f);

    private void PlayOnPair(AudioSource first, AudioSource second, AudioClip? clip)
    {
        if (first.IsPlaying)
        {
            Prepare(second, clip);
            StartRoutine(CrossFade(first, second, DefaultFadeSeconds));
            return;
        }
        Prepare(first, clip);
        if (!second.IsPlaying) first.Play();
        else StartRoutine(CrossFade(second, first, DefaultFadeSeconds));
    }

    private void ChangeOnPair(AudioSource first, AudioSource second, AudioClip? clip, float seconds)
    {
        if (!first.IsPlaying && second.IsPlaying)
        {
            Prepare(first, clip);
            StartRoutine(CrossFade(second, first, seconds));
            return;
        }
        Prepare(second, clip);
        StartRoutine(CrossFade(first, second, seconds));
    }

    private static void Prepare(AudioSource source, AudioClip? clip)
    {
        source.Clip = clip;
        source.Loop = true;
    }

    /// <summary>
    /// Ten steps of <paramref name="seconds"/>/10, each moving <see cref="MusicVolume"/>/10 from the old source to the
    /// new; then the old one stops and the new one restarts at full volume, unmuted.
    /// </summary>
    private IEnumerator CrossFade(AudioSource from, AudioSource to, float seconds)
    {
        float stepTime = seconds / FadeSteps;
        float stepVolume = MusicVolume / FadeSteps;
        to.Volume = 0f;
        to.Play();
        for (int i = 0; i < FadeSteps; i++)
        {
            from.Volume -= stepVolume;
            to.Volume += stepVolume;
            yield return Wait.Seconds(stepTime);
        }
        from.Stop();
        to.Volume = 1f;
        to.Mute = false;
        to.Play();
    }

    private static bool TryPair(List<AudioSource> group, out AudioSource first, out AudioSource second)
    {
        bool ok = group.Count >= 2 && group[0].IsAlive() && group[1].IsAlive();
        first = ok ? group[0] : null!;
        second = ok ? group[1] : null!;
        return ok;
    }
}
