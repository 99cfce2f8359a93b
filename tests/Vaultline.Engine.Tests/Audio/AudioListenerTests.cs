/*
 * Checks how the listener's static volume and pause act on the voices that sources produce. Each
 * test launches a speaker through AudioRig, changes the listener, and reads the voices back. As
 * the settings are static, the last test relaunches to show they do not carry over.
 */
namespace Vaultline.Engine.Tests.Audio;

public class AudioListenerTests
{
    /// <summary>
    /// The main voice is source times listener volume, and a one-shot also takes its scale: 0.5 ×
    /// 0.5 × 0.5 = 0.125. The cap at 1 comes after the scale, so 0.8 × 2 gives 1, not 0.8.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, false, 0.5f, 0.25f, 0.125f)]
    [InlineData(1f, 1f, true, 1f, 0f, 0f)]
    [InlineData(0.8f, 1f, false, 2f, 0.8f, 1f)]
    [InlineData(1f, 3f, false, 1f, 1f, 1f)]
    public void Voices_carry_source_one_shot_and_listener_volume(float source, float listener, bool mute, float scale,
        float mainVolume, float oneShotVolume)
    {
        var (host, speaker) = AudioRig.Launch(s => { s.Volume = source; s.Mute = mute; });
        using var _ = host;
        AudioListener.Volume = listener;
        speaker.PlayOneShot(AudioRig.Half, scale);
        var voices = AudioRig.Voices();
        Assert.Equal(mainVolume, voices[0].Volume, 0.0001f);
        Assert.Equal(oneShotVolume, voices[1].Volume, 0.0001f);
    }

    [Fact]
    public void The_listener_pause_holds_sources_that_do_not_ignore_it()
    {
        AudioSource? menu = null;
        var (host, game) = AudioRig.Launch(more: () =>
        {
            menu = new SceneObject("Menu").AddComponent<AudioSource>();
            menu.Clip = AudioRig.Second;
            menu.IgnoreListenerPause = true;
        });
        using var _ = host;
        host.RunFor(0.25);
        AudioListener.Pause = true;
        // A one-shot begun during the pause must start out paused too.
        game.PlayOneShot(AudioRig.Half);
        host.RunFor(0.5);
        Assert.True(game.IsPlaying);
        Assert.Equal(0.25f, game.Time, 0.001f);
        Assert.Equal(0.75f, menu!.Time, 0.001f);
        var voices = AudioRig.Voices();
        // The speaker's clip and its one-shot are held, while the menu's voice, listed last, plays
        // on.
        Assert.Equal([true, true, false], voices.ConvertAll(v => v.Paused));

        AudioListener.Pause = false;
        host.RunFor(0.25);
        Assert.Equal(0.5f, game.Time, 0.001f);
        Assert.DoesNotContain(AudioRig.Voices(), v => v.Paused);
    }

    [Fact]
    public void A_new_launch_restores_full_volume_and_lifts_the_pause()
    {
        var (host, _) = AudioRig.Launch();
        using var __ = host;
        AudioListener.Volume = 0.2f;
        AudioListener.Pause = true;
        host.Relaunch();
        Assert.Equal(1f, AudioListener.Volume);
        Assert.False(AudioListener.Pause);
        Assert.Single(AudioRig.Voices());
    }
}
