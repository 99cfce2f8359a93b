/*
 * Follows music changes on the service's two music sources by stepping the host a set number of
 * frames and reading volume, clip and play state. The harness starts with menu music on the first
 * source, so new music comes in on the second. Tests of the silent case stop the first source by
 * hand before asking for the change.
 */
using Vaultline.Engine;

namespace Vaultline.Game.Tests.Core.Audio;

/// <summary>Music changes on the two music sources, at the game's 60 frames a second.</summary>
public class MusicTests
{
    /// <summary>
    /// Ten steps over two seconds make one step per 12 frames, the first at the call itself. After
    /// 18 frames two steps are done (0.8 and 0.2), after 66 six (0.4 and 0.6) and after 114 all
    /// ten. The old source is stopped only at the end of the last interval, so it still plays at
    /// 114 and not at 126. Most rows fall mid-interval, so a frame of rounding does no harm.
    /// </summary>
    [Theory]
    [InlineData(0, 0.9f, 0.1f, true)]
    [InlineData(6, 0.9f, 0.1f, true)]
    [InlineData(18, 0.8f, 0.2f, true)]
    [InlineData(66, 0.4f, 0.6f, true)]
    [InlineData(114, 0.0f, 1.0f, true)]
    [InlineData(126, 0.0f, 1.0f, false)]
    public void NewMusicCrossFadesOverTwoSecondsInTenSteps(int frames, float oldVolume, float newVolume, bool oldPlays)
    {
        using var h = new SoundHarness();
        var gameplay = h.Sound.SFX_spounds!.GamePlaySound;

        h.Sound.PlayBackGround(gameplay);
        h.Host.Step(frames);

        Assert.Equal(oldVolume, h.Bgm0.Volume, 3);
        Assert.Equal(newVolume, h.Bgm1.Volume, 3);
        Assert.Equal(oldPlays, h.Bgm0.IsPlaying);
        Assert.True(h.Bgm1.IsPlaying);
        Assert.Same(gameplay, h.Bgm1.Clip);
        Assert.True(h.Bgm1.Loop);
    }

    [Fact]
    public void ACrossFadeHoldsWhileTheGameIsPaused()
    {
        using var h = new SoundHarness();
        h.Sound.PlayBackGround(h.Sound.SFX_spounds!.GamePlaySound);
        h.Host.Step(18);

        Time.TimeScale = 0f;
        // Five seconds would finish the fade if it ran on unscaled time. The volume must stay at
        // the 0.2 reached after 18 frames.
        h.Host.RunFor(5);
        Assert.Equal(0.2f, h.Bgm1.Volume, 3);
        Assert.True(h.Bgm0.IsPlaying);

        Time.TimeScale = 1f;
        // 0.3 s had passed before the pause, so the remaining 1.7 s fit into these two.
        h.Host.RunFor(2);
        Assert.False(h.Bgm0.IsPlaying);
        Assert.Equal(1f, h.Bgm1.Volume, 3);
    }

    [Fact]
    public void ChangingMusicWithNothingPlayingRaisesTheSecondSourceToFullInTenFrames()
    {
        using var h = new SoundHarness();
        h.Bgm0.Stop();
        var gameplay = h.Sound.SFX_spounds!.GamePlaySound;

        h.Sound.ChangeBackgroundSound(gameplay);
        // The first entry is read before any step because the change sets 0.1 at once; entry i
        // then holds (i + 1) / 10, so entry 8 is 0.9. Full volume is required at entry 10.
        var volumes = new List<float> { h.Bgm1.Volume };
        for (int i = 0; i < 10; i++)
        {
            h.Host.Step();
            volumes.Add(h.Bgm1.Volume);
        }

        for (int i = 0; i < 9; i++) Assert.Equal((i + 1) / 10f, volumes[i], 3);
        Assert.Equal(1f, volumes[10], 3);
        Assert.True(h.Bgm1.IsPlaying);
        Assert.Same(gameplay, h.Bgm1.Clip);
    }

    [Fact]
    public void TimedChangeDoesNothingWhenNoMusicPlays()
    {
        using var h = new SoundHarness();
        h.Bgm0.Stop();

        // Unlike the overload without a time, this one needs music already playing; the wait
        // outlasts the given second to catch a late start.
        h.Sound.ChangeBackgroundSound(h.Sound.SFX_spounds!.GamePlaySound, 1f);
        h.Host.RunFor(1.5);

        Assert.False(h.Bgm0.IsPlaying);
        Assert.False(h.Bgm1.IsPlaying);
    }

    [Fact]
    public void CompleteSoundReplacesTheMusicOnceAndThenLeavesSilence()
    {
        using var h = new SoundHarness();
        var complete = h.Sound.SFX_spounds!.LevelCompleteSound!;

        h.Sound.CompleteSound(complete);
        Assert.Same(complete, h.Bgm0.Clip);
        Assert.False(h.Bgm0.Loop);
        Assert.True(h.Bgm0.IsPlaying);

        // Neither source may play once the clip has run out, so the earlier music must not come
        // back.
        h.Host.RunFor(complete.Length + 0.2);
        Assert.False(h.Bgm0.IsPlaying);
        Assert.False(h.Bgm1.IsPlaying);
    }

    /// <summary>
    /// Both sources are set, even the one not playing, so a later change starts from the same
    /// level.
    /// </summary>
    [Fact]
    public void VolumeHooksSetEveryMusicSource()
    {
        using var h = new SoundHarness();

        h.Sound.lowVolume(0.1f);
        Assert.Equal((0.1f, 0.1f), (h.Bgm0.Volume, h.Bgm1.Volume));

        h.Sound.highVolume();
        Assert.Equal((1f, 1f), (h.Bgm0.Volume, h.Bgm1.Volume));
    }
}
