using Vaultline.Engine;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Sound;
using Vaultline.Game.Runner.Ui;
using Vaultline.Game.Tests.Support;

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
        sound.PlayBackgroudSound();
        Assert.False(sound.backgrod.IsPlaying);

        managerdata.manager.savesetting(1);
        sound.PlayBackgroudSound();
        sound.Pause();
        Assert.False(sound.backgrod.IsPlaying);
    }

    [Fact]
    public void A_spray_can_by_the_warehouse_wall_puffs_its_paint_while_the_hero_passes_it()
    {
        using var host = RunnerLaunch.Started(running: true);
        var can = RunnerLaunch.Track.Map2!.Transform.Find("Spraycan")!;
        var paint = can.Find("PHUN")!.SceneObject;
        float at = can.Position.Z;
        host.RunTo(at - 3f);
        Assert.False(paint.ActiveSelf);
        host.RunTo(at);
        Assert.True(paint.ActiveSelf);
        host.RunTo(at + 4f);
        Assert.False(paint.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_time_scale_slider_and_the_gun_button_show_only_in_a_developer_run_and_the_slider_sets_the_time_scale(bool developer)
    {
        using var host = GameHost.Launch(startScene: RunnerStage.Name, developerRun: developer);
        host.Step();
        var controls = UImanager.uimanager!.timer!.Transform.Parent!;
        Assert.Equal("Developer", controls.SceneObject.Name);
        Assert.Equal(developer, controls.SceneObject.ActiveSelf);
        UImanager.uimanager.timer.Value = 50f;
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.True(controls.Find("Gun")!.SceneObject.GetComponent<shoot_endless>()!.currentGun1.IsAlive());
    }
}
