/*
 * Drives the static Soundmanager on a stage launched for each test, reading its pitch and its
 * sources' IsPlaying.
 */
using Vaultline.Engine;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Sound;

namespace Vaultline.Game.Tests.Runner;

/// <summary>The runner's own sound player plays only while "setting" is 1, and the coin pitch rises and wraps.</summary>
public class RunnerSoundTests
{
    [Fact]
    public void Starting_from_0_75_the_coin_pitch_wraps_back_at_the_56th_coin()
    {
        using var host = RunnerStage.Launch();
        host.Step();
        var sound = Soundmanager.soundmanager!;
        Assert.Equal(0.75f, Soundmanager.pitchsound);
        // Each coin adds about 0.01, so 55 coins bring 0.75 to just under 1.3; the next one
        // returns it to 0.75 instead of passing that limit.
        for (int coin = 1; coin <= 55; coin++) sound.PlayCoinSound();
        Assert.True(Soundmanager.pitchsound is > 1.29f and < 1.3f, Soundmanager.pitchsound.ToString("R"));
        sound.PlayCoinSound();
        Assert.Equal(0.75f, Soundmanager.pitchsound);
    }

    [Fact]
    public void With_the_setting_off_nothing_plays_and_the_pitch_stays_but_pause_still_pauses_the_music()
    {
        using var host = RunnerStage.Launch();
        host.Step();
        var sound = Soundmanager.soundmanager!;
        sound.PlayBackgroudSound();
        Assert.True(sound.backgrod!.IsPlaying);

        managerdata.manager!.savesetting(0);
        sound.PlaySwipe();
        sound.Getitemplay();
        sound.PlayCoinSound();
        Assert.False(sound.slide!.IsPlaying || sound.Getitem!.IsPlaying);
        Assert.Equal(0.75f, Soundmanager.pitchsound);
        // The music was playing before the setting went to 0, so this call has to stop it, not
        // merely decline to start it.
        sound.PlayBackgroudSound();
        Assert.False(sound.backgrod.IsPlaying);

        // The setting is 1 again, so here it is Pause, not the setting, that keeps the music
        // silent.
        managerdata.manager.savesetting(1);
        sound.PlayBackgroudSound();
        sound.Pause();
        Assert.False(sound.backgrod.IsPlaying);
    }
}
