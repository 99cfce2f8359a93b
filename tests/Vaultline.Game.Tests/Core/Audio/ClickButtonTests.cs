/*
 * Tests how buttons join and leave the sound service and how the music toggler drives the music
 * volume. Clicks go through the host's canvas path, as real input would, and are counted as
 * one-shots on the effect sources. Registration is checked on both sides: the service's button
 * list and the button's own click listeners.
 */
using Vaultline.Engine;
using Vaultline.Game.Core.Audio;

namespace Vaultline.Game.Tests.Core.Audio;

/// <summary>Buttons that click through the sound service, pressed as a player presses them.</summary>
public class ClickButtonTests
{
    [Theory]
    [InlineData("Play")]
    [InlineData("Cross")]
    public void AButtonEnabledAgainAndAgainStillClicksOncePerPress(string name)
    {
        using var h = new SoundHarness();
        var canvas = Ui.Canvas("Canvas");
        var button = Ui.Image(canvas, name, UiLayout.Center(200, 80), Color.White).SceneObject.AddComponent<QAV_Button>();
        // Each round disables and enables the button again; if enabling added another listener
        // every time, one press would sound several times.
        for (int i = 0; i < 3; i++)
        {
            button.SceneObject.SetActive(false);
            button.SceneObject.SetActive(true);
        }
        h.Host.Step();

        h.Host.Click("Canvas/" + name);
        Assert.Equal(1, h.EffectShots);

        // The first click has to die away, otherwise its one-shot would be counted with the
        // second.
        h.Host.RunFor(0.5);
        h.Host.Click("Canvas/" + name);
        Assert.Equal(1, h.EffectShots);
        Assert.Single(h.Sound.QAV_Button_Added);
    }

    [Fact]
    public void ADisabledButtonLeavesTheService()
    {
        using var h = new SoundHarness();
        var canvas = Ui.Canvas("Canvas");
        var button = Ui.Image(canvas, "Play", UiLayout.Center(200, 80), Color.White).SceneObject.AddComponent<QAV_Button>();

        button.Enabled = false;

        Assert.Empty(h.Sound.QAV_Button_Added);
        Assert.Equal(0, button.OnClick.ListenerCount);
    }

    /// <summary>
    /// The pair is crossed: after OffSound the SoundOn object is the one showing, and after OnSound
    /// it is SoundOff.
    /// </summary>
    [Fact]
    public void TheMusicTogglerSwapsItsButtonsAndSetsTheMusicVolume()
    {
        using var h = new SoundHarness();
        var toggler = new SceneObject("Toggler").AddComponent<SoundBGMToggler>();
        toggler.SoundOn = new SceneObject("On");
        toggler.SoundOff = new SceneObject("Off");

        toggler.OffSound();
        Assert.Equal((true, false), (toggler.SoundOn.ActiveSelf, toggler.SoundOff.ActiveSelf));
        Assert.Equal(0f, h.Bgm0.Volume);

        toggler.OnSound();
        Assert.Equal((false, true), (toggler.SoundOn.ActiveSelf, toggler.SoundOff.ActiveSelf));
        Assert.Equal(1f, h.Bgm0.Volume);
    }
}
