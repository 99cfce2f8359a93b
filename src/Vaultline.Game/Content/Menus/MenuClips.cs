using Vaultline.Engine;

namespace Vaultline.Game.Content.Menus;

/// <summary>The menus' own click, a soft wooden tap, made once per process and shared by every menu that plays it.</summary>
public static class MenuClips
{
    private static readonly Lazy<AudioClip> Click = new(() => ClipSynth.Mix("MenuClick",
        ClipSynth.Sweep("menu-tap", Waveform.Triangle, 900f, 520f, 0.05f, 0.45f, 0.001f, 0.03f),
        ClipSynth.Noise("menu-tick", 0.015f, 0.2f, highPassHz: 2500f, release: 0.01f, seed: 5)));

    public static AudioClip MenuClick => Click.Value;
}
