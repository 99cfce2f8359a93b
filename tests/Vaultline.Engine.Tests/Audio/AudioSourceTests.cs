/*
 * Plays one speaker from AudioRig through exact numbers of frames and compares its IsPlaying flag
 * and Time with the voices the audio system reports. A frame is 1/60 s, so the one-second tone
 * lasts 60 frames at pitch 1 and the half-second noise 30. Voice ids show whether playback went on
 * under the same voice or began a new one. Each test holds its host in a using variable, because
 * the tuple from Launch can't be disposed directly.
 */
namespace Vaultline.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(0f, 1f, 60)]
    [InlineData(1f, 2f, 30)]
    [InlineData(0f, 0.5f, 120)]
    public void A_clip_ends_after_its_length_in_real_time_over_pitch(float timeScale, float pitch, int frames)
    {
        var (host, source) = AudioRig.Launch(s => s.Pitch = pitch);
        using var _ = host;
        Time.TimeScale = timeScale;
        // Stops one frame short of the end, so the last step must be the one that finishes the
        // clip. At pitch 2, 29 frames give 29/60 * 2 = 0.967 s and the 30th reaches the full
        // second. The rows with a time scale of 0 expect the same counts, since playback doesn't
        // follow scaled time.
        host.Step(frames - 1);
        Assert.True(source.IsPlaying);
        Assert.Equal((frames - 1) / 60f * pitch, source.Time, 0.001f);
        host.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Empty(AudioRig.Voices());
    }

    [Fact]
    public void A_looping_clip_wraps_under_one_voice()
    {
        var (host, source) = AudioRig.Launch(s => s.Loop = true);
        using var _ = host;
        long id = Assert.Single(AudioRig.Voices()).VoiceId;
        // One and a half seconds of a one-second clip wrap once and land at 0.5 s, still under the
        // id read before the wrap.
        host.RunFor(1.5);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 0.001f);
        var voice = Assert.Single(AudioRig.Voices());
        Assert.Equal(id, voice.VoiceId);
        Assert.True(voice.Loop);
    }

    [Fact]
    public void Pause_keeps_the_position_and_does_nothing_on_a_stopped_source()
    {
        var (host, source) = AudioRig.Launch();
        using var _ = host;
        host.RunFor(0.25);
        long id = AudioRig.Voices()[0].VoiceId;
        source.Pause();
        Assert.False(source.IsPlaying);
        host.RunFor(1);
        // A paused source reports that it isn't playing, yet its voice stays listed with the same
        // id and the position doesn't move during the second that passes.
        var held = Assert.Single(AudioRig.Voices());
        Assert.True(held.Paused);
        Assert.Equal(id, held.VoiceId);
        Assert.Equal(0.25f, source.Time, 0.001f);
        source.UnPause();
        host.RunFor(0.25);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 0.001f);

        // After a stop there is no position to hold, so the pause and unpause that follow must not
        // bring the clip back.
        source.Stop();
        source.Pause();
        source.UnPause();
        host.Step();
        Assert.False(source.IsPlaying);
        Assert.Empty(AudioRig.Voices());
    }

    [Fact]
    public void Play_restarts_and_seeking_clamps_each_under_a_new_voice()
    {
        var (host, source) = AudioRig.Launch();
        using var _ = host;
        host.RunFor(0.5);
        long first = AudioRig.Voices()[0].VoiceId;
        // Setting the time replaces the voice, and the next frame advances from the new position:
        // 0.75 + 1/60 s.
        source.Time = 0.75f;
        long seeked = AudioRig.Voices()[0].VoiceId;
        Assert.NotEqual(first, seeked);
        host.Step();
        Assert.Equal(0.75f + 1 / 60f, source.Time, 0.001f);
        source.Play();
        Assert.Equal(0f, source.Time);
        Assert.NotEqual(seeked, AudioRig.Voices()[0].VoiceId);
        // Five seconds is beyond the clip and clamps to its length of 1 s. The source then stops
        // within two frames because it doesn't loop.
        source.Time = 5f;
        Assert.Equal(1f, source.Time);
        host.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayDelayed_counts_as_playing_but_is_heard_only_after_the_delay()
    {
        var (host, source) = AudioRig.Launch(s => s.PlayOnAwake = false);
        using var _ = host;
        Assert.False(source.IsPlaying);
        source.PlayDelayed(0.5f);
        // Freezing scaled time shows that the delay runs in real time too. The 0.5 s take 30
        // frames: after 29 there is no voice, and the 30th creates one at position 0. The clip
        // then needs its own 60 frames.
        Time.TimeScale = 0f;
        host.Step(29);
        Assert.True(source.IsPlaying);
        Assert.Empty(AudioRig.Voices());
        host.Step();
        Assert.Equal(0f, Assert.Single(AudioRig.Voices()).Position, 0.001f);
        host.Step(59);
        Assert.True(source.IsPlaying);
        host.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_end_on_their_own_and_leave_the_main_clip_alone()
    {
        var (host, source) = AudioRig.Launch(s => s.PlayOnAwake = false);
        using var _ = host;
        source.PlayOneShot(AudioRig.Half, 0.5f);
        // Fifteen frames are 0.25 s, half of the noise clip, so the second shot starts midway
        // through the first. The first ends 15 frames later and the second 15 frames after that.
        host.Step(15);
        source.PlayOneShot(AudioRig.Half);
        var both = AudioRig.Voices();
        Assert.Equal(2, both.Count);
        Assert.NotEqual(both[0].VoiceId, both[1].VoiceId);
        // The volume argument belongs to the single shot: 0.5 for the first, and 1 when it is left
        // out. The list keeps the order in which the shots were fired.
        Assert.Equal([0.5f, 1f], [both[0].Volume, both[1].Volume]);
        Assert.False(source.IsPlaying);
        Assert.Same(AudioRig.Second, source.Clip);
        host.Step(15);
        Assert.Equal(both[1].VoiceId, Assert.Single(AudioRig.Voices()).VoiceId);
        host.Step(15);
        Assert.Empty(AudioRig.Voices());
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void Disabling_or_destroying_stops_everything_and_enabling_again_does_not_replay(string how)
    {
        var (host, source) = AudioRig.Launch();
        using var _ = host;
        // Puts a one-shot on top of the main clip, so that both kinds of voice have to be
        // silenced.
        source.PlayOneShot(AudioRig.Half);
        host.Step();
        switch (how)
        {
            case "disable": source.Enabled = false; break;
            case "deactivate": source.SceneObject.SetActive(false); break;
            default: SceneObject.Destroy(source.SceneObject); break;
        }
        host.Step();
        Assert.False(source.IsPlaying);
        Assert.Empty(AudioRig.Voices());
        Assert.Equal(0, AudioSystem.Instance.SourceCount);
        // A destroyed object can't be switched on again, so the second half covers only the other
        // two cases.
        if (how == "destroy") return;
        // Each case turned off just one of these two switches, so setting both restores either.
        // The source registers again but stays silent, although it plays on awake.
        source.Enabled = true;
        source.SceneObject.SetActive(true);
        host.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(1, AudioSystem.Instance.SourceCount);
    }

    [Fact]
    public void Playing_an_inactive_source_is_logged_and_ignored()
    {
        var (host, source) = AudioRig.Launch(s => s.PlayOnAwake = false);
        using var _ = host;
        source.SceneObject.SetActive(false);
        source.Play();
        source.PlayOneShot(AudioRig.Half);
        Assert.False(source.IsPlaying);
        // Both calls are refused separately, so the message is logged twice.
        Assert.Equal(2, Log.Count("on a disabled or inactive audio source is ignored"));
    }

    /// <summary>
    /// Values outside the range move to the nearest limit: a volume of 2 becomes 1, and a pitch of
    /// -1 or 0 becomes MinPitch. NaN has no nearest limit and gives volume 0 and pitch 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, -1f, AudioSource.MinPitch)]
    [InlineData(2f, 1f, 0f, AudioSource.MinPitch)]
    [InlineData(float.NaN, 0f, float.NaN, 1f)]
    [InlineData(0.4f, 0.4f, 2.5f, 2.5f)]
    public void Volume_and_pitch_stay_in_range(float volume, float expectedVolume, float pitch, float expectedPitch)
    {
        var (host, source) = AudioRig.Launch();
        using var _ = host;
        source.Volume = volume;
        source.Pitch = pitch;
        Assert.Equal(expectedVolume, source.Volume);
        Assert.Equal(expectedPitch, source.Pitch);
    }
}
