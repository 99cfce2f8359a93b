using Vaultline.Engine;

namespace Vaultline.Game.Core.Audio;

/// <summary>
/// Ambience: looping background sounds on <see cref="audioSourcesAmbiance"/>. The first two sources can also act as a
/// cross-fading pair like the music. Ambience sources are never returned to the pool.
/// </summary>
public sealed partial class SoundManager
{
    public void PlayAmbience(AudioClip? clip)
    {
        var source = FreeSource(audioSourcesAmbiance, Group.Ambiance);
        source.Clip = clip;
        source.Loop = true;
        source.Play();
    }

    /// <summary>With <paramref name="ReplaceOld"/>, the clip replaces the ambience of the first pair with a 2 s cross-fade.</summary>
    public void PlayAmbience(AudioClip? clip, bool ReplaceOld)
    {
        if (!ReplaceOld)
        {
            PlayAmbience(clip);
            return;
        }
        if (TryPair(audioSourcesAmbiance, out var first, out var second)) PlayOnPair(first, second, clip);
    }

    public void ChangeAmbianceSound(AudioClip? clip) => ChangeAmbianceSound(clip, DefaultFadeSeconds);

    /// <summary>Fades the first ambience pair over to <paramref name="clip"/>; nothing when neither of the pair plays.</summary>
    public void ChangeAmbianceSound(AudioClip? clip, float ChangeTime)
    {
        if (!TryPair(audioSourcesAmbiance, out var first, out var second) || (!first.IsPlaying && !second.IsPlaying)) return;
        ChangeOnPair(first, second, clip, ChangeTime);
    }

    /// <summary>Fades the ambience source playing <paramref name="oldClip"/> over to a free one with <paramref name="newClip"/>; plays it alone when nothing has the old clip.</summary>
    public void ChangeChangeAmbianceSound(AudioClip? newClip, AudioClip? oldClip)
    {
        foreach (var old in audioSourcesAmbiance)
        {
            if (old.Clip != oldClip) continue;
            var fresh = FreeSource(audioSourcesAmbiance, Group.Ambiance);
            Prepare(fresh, newClip);
            StartRoutine(CrossFade(old, fresh, DefaultFadeSeconds));
            return;
        }
        PlayAmbience(newClip);
    }

    public void StopAmbiance(AudioClip? clip)
    {
        foreach (var source in audioSourcesAmbiance)
        {
            if (source.Clip != clip) continue;
            source.Stop();
            source.Loop = false;
            return;
        }
    }

    public void StopAmbiance()
    {
        foreach (var source in audioSourcesAmbiance) SwitchOff(source);
    }
}
