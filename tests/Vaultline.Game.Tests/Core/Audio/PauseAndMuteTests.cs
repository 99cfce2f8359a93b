/*
 * Covers the service's global pause, which mutes audio sources, together with the separate mutes
 * for music, effects and ambiance. Pausing reaches sources that belong to the scene as well as the
 * service's own, so tests add loose ones beside it. Resuming has to restore the state from before
 * the pause, adjusted by any group mute chosen meanwhile.
 */
using Vaultline.Engine;

namespace Vaultline.Game.Tests.Core.Audio;

/// <summary>The global pause of the city modes and the per-group mutes, with the scene's own sources beside the service's.</summary>
public class PauseAndMuteTests
{
    [Fact]
    public void AClickDuringAPauseIsHeardEvenWithEffectsMuted()
    {
        using var h = new SoundHarness();
        h.Sound.PauseAllSound();
        h.Sound.MuteSFX(true);

        h.Sound.ButtonClick();

        // The click may land on any effect source, so the one that is sounding is looked up; it
        // must be unmuted despite both the pause and the effects mute.
        var clicked = h.Sound.audioSourcesSFX.Find(s => s.PlayingOneShots > 0);
        Assert.NotNull(clicked);
        Assert.False(clicked!.Mute);
    }

    [Fact]
    public void MutedMusicStaysSilentThroughAPauseAndResumeUntilUnmuted()
    {
        using var h = new SoundHarness();

        h.Sound.MuteBackGround(true);
        Assert.True(h.Bgm0.Mute && h.Bgm1.Mute);

        h.Sound.PauseAllSound();
        h.Sound.ResumeAllsounds();
        Assert.True(h.Bgm0.Mute && h.Bgm1.Mute);
        // The exact log text is part of the check, so rewording the message breaks this test.
        Assert.True(Log.Contains("Resume sound is calling"));

        h.Sound.MuteBackGround(false);
        Assert.False(h.Bgm0.Mute || h.Bgm1.Mute);
    }

    [Fact]
    public void ResumeUnmutesWhatThePauseMutedAndLeavesWhatWasMutedBefore()
    {
        using var h = new SoundHarness();
        var radio = new SceneObject("Radio").AddComponent<AudioSource>();
        var siren = new SceneObject("Siren").AddComponent<AudioSource>();
        // Muted before the pause, so the resume has to leave it muted, while the radio, muted only
        // by the pause, comes back.
        siren.Mute = true;

        h.Sound.PauseAllSound();
        Assert.True(h.Sound.IsPauseSound);
        Assert.True(radio.Mute && h.Bgm0.Mute && h.Sound.audioSourcesAmbiance[0].Mute);

        h.Sound.ResumeAllsounds();
        Assert.False(h.Sound.IsPauseSound);
        Assert.False(radio.Mute);
        Assert.True(siren.Mute);
        Assert.False(h.Bgm0.Mute || h.Sound.audioSourcesAmbiance[0].Mute || h.Sound.audioSourcesSFX[0].Mute);
    }

    [Fact]
    public void ASecondPauseBeforeTheResumeLosesNothing()
    {
        using var h = new SoundHarness();
        var radio = new SceneObject("Radio").AddComponent<AudioSource>();

        h.Sound.PauseAllSound();
        // By now the radio is already muted. A second pause that recorded this as its earlier
        // state would leave it silent after the resume.
        h.Sound.PauseAllSound();
        h.Sound.ResumeAllsounds();

        Assert.False(radio.Mute);
    }

    [Fact]
    public void AMuteChosenDuringThePauseTakesEffectAtTheResume()
    {
        using var h = new SoundHarness();
        var ambiance = h.Sound.audioSourcesAmbiance[0];

        h.Sound.PauseAllSound();
        h.Sound.MuteAmbiance(true);
        // The last choice made during the pause counts: effects are muted and unmuted again, so
        // they must be audible after the resume, while ambiance stays muted until it is released
        // below.
        h.Sound.MuteSFX(true);
        h.Sound.MuteSFX(false);
        h.Sound.ResumeAllsounds();

        Assert.True(ambiance.Mute);
        Assert.False(h.Sound.audioSourcesSFX[0].Mute);

        h.Sound.MuteAmbiance(false);
        Assert.False(ambiance.Mute);
    }
}
