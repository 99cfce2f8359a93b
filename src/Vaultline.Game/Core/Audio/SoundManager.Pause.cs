using Vaultline.Engine;

namespace Vaultline.Game.Core.Audio;

/// <summary>
/// The global pause and the per-group mutes. Pausing mutes every source of the active scene objects and all four
/// groups; resuming lifts what the pause itself muted (the sources in <see cref="temp"/>) and then applies each group's
/// mute flag, so a source or group muted before the pause, or muted while it was in force, stays silent. A pause never
/// stops or holds a source, so sounds keep their place and a click handed out during the pause is heard.
/// </summary>
public sealed partial class SoundManager
{
    public void PauseSFX() => SetMute(audioSourcesSFX, true);
    public void PauseAmbiance() => SetMute(audioSourcesAmbiance, true);
    public void PauseVoiceOver() => SetMute(audioSourcesVoiceOvers, true);
    public void PauseBackGround() => SetMute(audioSourcesBGM, true);

    public void ResumeSFX() => SetMute(audioSourcesSFX, false);
    public void ResumeAmbiance() => SetMute(audioSourcesAmbiance, false);
    public void ResumeVoiceOver() => SetMute(audioSourcesVoiceOvers, false);
    public void ResumeBackGround() => SetMute(audioSourcesBGM, false);

    public void MuteSFX(bool Mute)
    {
        IsMuteSFX = Mute;
        if (!IsPauseSound) SetMute(audioSourcesSFX, Mute);
    }

    public void MuteAmbiance(bool Mute)
    {
        IsMuteAmbiance = Mute;
        if (!IsPauseSound) SetMute(audioSourcesAmbiance, Mute);
    }

    public void MuteVoiceOver(bool Mute)
    {
        IsMuteVoicOvers = Mute;
        if (!IsPauseSound) SetMute(audioSourcesVoiceOvers, Mute);
    }

    public void MuteBackGround(bool Mute)
    {
        IsMuteBackgrounds = Mute;
        if (!IsPauseSound) SetMute(audioSourcesBGM, Mute);
    }

    public void PauseAllSound()
    {
        RecycleEffects();
        checkTime = RecycleInterval;
        temp = MuteSceneSources(IsPauseSound ? temp : null);
        PauseSFX();
        PauseAmbiance();
        PauseVoiceOver();
        PauseBackGround();
        IsPauseSound = true;
    }

    public void ResumeAllsounds()
    {
        IsPauseSound = false;
        if (temp != null)
        {
            foreach (var source in temp) if (source.IsAlive()) source.Mute = false;
            temp = null;
        }
        SetMute(audioSourcesSFX, IsMuteSFX);
        SetMute(audioSourcesAmbiance, IsMuteAmbiance);
        SetMute(audioSourcesVoiceOvers, IsMuteVoicOvers);
        SetMute(audioSourcesBGM, IsMuteBackgrounds);
        Log.Info("Resume sound is calling");
    }

    /// <summary>
    /// Mutes every audible source of the active objects and returns those it muted, after the ones an earlier pause
    /// still holds, so a second pause before a resume does not lose them.
    /// </summary>
    private static AudioSource[] MuteSceneSources(AudioSource[]? held)
    {
        var muted = held == null ? new List<AudioSource>() : new List<AudioSource>(held);
        foreach (var source in SceneObject.FindAll<AudioSource>())
        {
            if (source.Mute) continue;
            source.Mute = true;
            muted.Add(source);
        }
        return [.. muted];
    }

    private static void SetMute(List<AudioSource> group, bool mute)
    {
        foreach (var source in group) source.Mute = mute;
    }
}
