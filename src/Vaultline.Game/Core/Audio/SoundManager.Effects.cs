using System.Collections;
using Vaultline.Engine;

namespace Vaultline.Game.Core.Audio;

/// <summary>
/// Effects and voice-overs: each play takes a free source of its group. A source is free when nothing of it sounds;
/// when none is, a pooled source is taken or a new child source made, so the group grows while all of its sources
/// play. Effect sources are always handed out unmuted, so a click is heard even during a global pause.
/// </summary>
public sealed partial class SoundManager
{
    public void ButtonClick() => PlaySoundSFX(SFX_spounds?.ButtonClip);
    public void ButtonCross() => PlaySoundSFX(SFX_spounds?.ButtonClip);
    public void BuyPopUp() => PlaySoundSFX(SFX_spounds?.BuyPopup);
    public void GunSound() => PlaySoundSFX(SFX_spounds?.GunSound);
    public void Documen_Pick() => PlaySoundSFX(SFX_spounds?.DocumentPick);
    public void DoorOpen() => PlaySoundSFX(SFX_spounds?.DoorOpen);

    public void PlaySoundSFX(AudioClip? clip) => FreeSource(audioSourcesSFX, Group.Effects).PlayOneShot(clip);

    /// <summary>Loops the clip, muted, on a free effect source and switches that source off after <paramref name="time"/> seconds.</summary>
    public void PlaySoundSFX(AudioClip? clip, float time) => LoopMutedFor(FreeSource(audioSourcesSFX, Group.Effects), clip, time);

    /// <summary>Starts the clip <paramref name="times"/> times, one clip length apart, on a free looping effect source.</summary>
    public void PlaySoundSFX(AudioClip? clip, int times) => Repeat(FreeSource(audioSourcesSFX, Group.Effects), clip, times);

    public void PlaySoundSFX(AudioClip? clip, float Delay, float time) => LoopDelayedFor(FreeSource(audioSourcesSFX, Group.Effects), clip, Delay, time);

    public void PlaySoundSFX(AudioClip? clip, float Delay, bool OnceShot) => PlayDelayedOnce(FreeSource(audioSourcesSFX, Group.Effects), clip, Delay);

    public void PlayVoiceOver(AudioClip? clip) => FreeSource(audioSourcesVoiceOvers, Group.VoiceOvers).PlayOneShot(clip);

    public void PlayVoiceOver(AudioClip? clip, float time) => LoopMutedFor(FreeSource(audioSourcesVoiceOvers, Group.VoiceOvers), clip, time);

    public void PlayVoiceOver(AudioClip? clip, int times) => Repeat(FreeSource(audioSourcesVoiceOvers, Group.VoiceOvers), clip, times);

    public void PlayVoiceOver(AudioClip? clip, float Delay, float time) => LoopDelayedFor(FreeSource(audioSourcesVoiceOvers, Group.VoiceOvers), clip, Delay, time);

    public void PlayVoiceOver(AudioClip? clip, float Delay, bool OnceShot) => PlayDelayedOnce(FreeSource(audioSourcesVoiceOvers, Group.VoiceOvers), clip, Delay);

    public void StopVoiceOver(AudioClip? clip)
    {
        foreach (var source in audioSourcesVoiceOvers)
        {
            if (source.Clip != clip) continue;
            SwitchOff(source);
            return;
        }
    }

    public void StopVoiceOver()
    {
        foreach (var source in audioSourcesVoiceOvers) SwitchOff(source);
    }

    /// <summary>Walks the effect list: silent sources are switched off; those at <see cref="FixedLength"/> or later are cleared and pooled.</summary>
    private void RecycleEffects()
    {
        int i = 0;
        while (i < audioSourcesSFX.Count)
        {
            var source = audioSourcesSFX[i];
            if (!IsBusy(source))
            {
                source.SceneObject.SetActive(false);
                source.Stop();
                if (i >= FixedLength)
                {
                    source.Loop = false;
                    source.PlayOnAwake = false;
                    source.Clip = null;
                    _poolAudioSources.Add(source);
                    audioSourcesSFX.RemoveAt(i);
                    continue;
                }
            }
            i++;
        }
    }

    /// <summary>The first silent source of the group, else a pooled one, else a new one, each appended to the group.</summary>
    private AudioSource FreeSource(List<AudioSource> group, Group kind)
    {
        foreach (var source in group)
        {
            if (IsBusy(source)) continue;
            Ready(source, kind);
            return source;
        }

        AudioSource added;
        if (_poolAudioSources.Count > 0)
        {
            added = _poolAudioSources[0];
            added.SceneObject.SetActive(true);
            _poolAudioSources.RemoveAt(0);
        }
        else
        {
            added = Child(null).AddComponent<AudioSource>();
            added.PlayOnAwake = false;
            added.Loop = false;
            added.Stop();
        }
        group.Add(added);
        Ready(added, kind);
        return added;
    }

    private void Ready(AudioSource source, Group kind)
    {
        source.SceneObject.SetActive(true);
        switch (kind)
        {
            case Group.Effects:
                source.Loop = false;
                source.Mute = false;
                break;
            case Group.Ambiance:
                source.Loop = true;
                if (IsMuteAmbiance) source.Mute = true;
                break;
            default:
                source.Loop = false;
                if (IsMuteVoicOvers) source.Mute = true;
                break;
        }
    }

    private void LoopMutedFor(AudioSource source, AudioClip? clip, float time)
    {
        source.Mute = true;
        source.Clip = clip;
        source.Loop = true;
        source.Play();
        StartRoutine(StopAfter(source, time));
    }

    private void Repeat(AudioSource source, AudioClip? clip, int times)
    {
        source.Clip = clip;
        source.Loop = true;
        StartRoutine(PlayTimes(source, times));
    }

    private void LoopDelayedFor(AudioSource source, AudioClip? clip, float delay, float time)
    {
        source.Clip = clip;
        source.Loop = true;
        StartRoutine(PlayAfter(source, delay));
        StartRoutine(StopAfter(source, delay + time));
        checkTime = RecycleInterval;
    }

    private void PlayDelayedOnce(AudioSource source, AudioClip? clip, float delay)
    {
        source.Clip = clip;
        source.Loop = false;
        StartRoutine(PlayAfter(source, delay));
        checkTime = RecycleInterval;
    }

    private static IEnumerator PlayAfter(AudioSource source, float delay)
    {
        yield return Wait.Seconds(delay);
        source.Play();
    }

    private static IEnumerator StopAfter(AudioSource source, float time)
    {
        yield return Wait.Seconds(time);
        source.Loop = false;
        source.SceneObject.SetActive(false);
        source.Stop();
    }

    private static IEnumerator PlayTimes(AudioSource source, int times)
    {
        for (int i = 0; i < times; i++)
        {
            source.Play();
            yield return Wait.Seconds(source.Clip?.Length ?? 0f);
        }
    }

    private static void SwitchOff(AudioSource source)
    {
        source.Stop();
        source.SceneObject.SetActive(false);
    }

    private enum Group
    {
        Effects,
        Ambiance,
        VoiceOvers,
    }
}
