/*
 * Tests the sound service's structure, its reuse of effect sources and its life across scenes.
 * Most tests use the harness, which launches the game and takes the running instance; the
 * duplicate test builds two scenes of its own, each with a service. Effects go to a silent source
 * in the list first, then to a pooled one, and only then to a new one. A recycling pass later
 * moves surplus silent sources from the list to the pool. The last test reads the saved settings
 * file after quitting.
 */
using System.Text.Json;
using Vaultline.Engine;
using Vaultline.Game.Content.Audio;
using Vaultline.Game.Core.Audio;

namespace Vaultline.Game.Tests.Core.Audio;

/// <summary>The sound service as the first scene starts it: its groups, the effect pool, lifetime and duplicates.</summary>
public class SoundServiceTests
{
    [Fact]
    public void FirstFrameBuildsTheGroupsAndStartsTheMenuMusicForTheWholeRun()
    {
        using var h = new SoundHarness();

        Assert.Equal("SoundManager", h.Sound.Name);
        // The order matters as well as the names, since the background group is expected as the
        // first child below. Five children hold seven sources: the music pair and the ambiance
        // pair do not get a child for each source.
        Assert.Equal(["Background", "SFX", "SFX", "SFX", "Ambiance"], ChildNames(h.Sound));
        Assert.Equal(2, h.Sound.audioSourcesBGM.Count);
        Assert.Equal(3, h.Sound.audioSourcesSFX.Count);
        Assert.Equal(2, h.Sound.audioSourcesAmbiance.Count);
        Assert.Same(h.Sound.Transform.GetChild(0).SceneObject, h.Sound.BackgroundMusic);
        Assert.True(h.Bgm0.IsPlaying);
        Assert.True(h.Bgm0.Loop);
        Assert.Equal("DefaultMainMenuSound", h.Bgm0.Clip!.Name);
        Assert.False(h.Bgm1.IsPlaying);
        Assert.Equal("KeptAcrossLoads", h.Sound.SceneObject.Scene!.Name);
    }

    [Fact]
    public void EffectsGrowTheListWhileAllPlayAndSilentExtrasReturnToThePoolForReuse()
    {
        using var h = new SoundHarness();
        var clip = SoundHarness.Clip(1f);

        // The clips overlap, so each play needs its own source: the three starting ones are used
        // and four more are added.
        for (int i = 0; i < 7; i++) h.Sound.PlaySoundSFX(clip);
        Assert.Equal(7, h.Sound.audioSourcesSFX.Count);
        Assert.Equal(7, h.EffectShots);
        // Counted after the growth, so that the end of the test can show that no further object
        // was created.
        int children = h.Sound.Transform.ChildCount;

        h.Host.RunUntil(() => h.Sound._poolAudioSources.Count > 0, 12, "the recycling pass");
        // The pass keeps five sources in the list and moves the other two of the seven to the
        // pool, cleared of clip and loop.
        Assert.Equal(5, h.Sound.audioSourcesSFX.Count);
        Assert.Equal(2, h.Sound._poolAudioSources.Count);
        foreach (var source in h.Sound.audioSourcesSFX) Assert.False(source.SceneObject.ActiveSelf);
        foreach (var pooled in h.Sound._poolAudioSources)
        {
            Assert.False(pooled.SceneObject.ActiveSelf);
            Assert.Null(pooled.Clip);
            Assert.False(pooled.Loop);
            Assert.False(pooled.PlayOnAwake);
        }

        var firstPooled = h.Sound._poolAudioSources[0];
        // Muted by hand to show that a source taken from the pool is unmuted before it plays.
        firstPooled.Mute = true;
        // The first five plays use the five silent sources in the list; the sixth takes the front
        // of the pool, which lands at index 5 and leaves one pooled.
        for (int i = 0; i < 6; i++) h.Sound.PlaySoundSFX(clip);
        Assert.Equal(6, h.Sound.audioSourcesSFX.Count);
        Assert.Single(h.Sound._poolAudioSources);
        Assert.Same(firstPooled, h.Sound.audioSourcesSFX[5]);
        Assert.True(firstPooled.SceneObject.ActiveSelf);
        Assert.False(firstPooled.Mute);
        Assert.Equal(1, firstPooled.PlayingOneShots);
        Assert.Equal(children, h.Sound.Transform.ChildCount);
    }

    [Fact]
    public void ASilentSourceIsReusedBeforeAnyIsAdded()
    {
        using var h = new SoundHarness();
        var clip = SoundHarness.Clip(0.1f);

        h.Sound.PlaySoundSFX(clip);
        // The 0.1 s clip has ended by now, so the next play goes back to source 0 and the one
        // after it to source 1, with nothing added.
        h.Host.RunFor(0.3);
        h.Sound.PlaySoundSFX(clip);
        h.Sound.PlaySoundSFX(clip);

        Assert.Equal(3, h.Sound.audioSourcesSFX.Count);
        Assert.Equal(1, h.Sound.audioSourcesSFX[0].PlayingOneShots);
        Assert.Equal(1, h.Sound.audioSourcesSFX[1].PlayingOneShots);
    }

    /// <summary>
    /// Loading the second scene must destroy the newcomer, not the running service, or the music
    /// would break off at each scene change.
    /// </summary>
    [Fact]
    public void ALaterSceneWithItsOwnServiceDestroysThatOneAndTheFirstPlaysOn()
    {
        SoundManager? duplicate = null;
        using var host = CoreScenes.Launch(
            ("First", _ => CoreScenes.Add<SoundManager>("SoundManager").SFX_spounds = GameSoundClips.Create()),
            ("Second", _ =>
            {
                duplicate = CoreScenes.Add<SoundManager>("SoundManager");
                duplicate.SFX_spounds = GameSoundClips.Create();
            }));
        host.Step();
        var first = SoundManager.instance!;

        Engine.Scenes.Load("Second");
        host.Step(2);

        Assert.False(duplicate.IsAlive());
        Assert.Same(first, SoundManager.instance);
        Assert.True(first.audioSourcesBGM[0].IsPlaying);
    }

    /// <summary>
    /// Enabling runs again on the same instance, which must not mistake itself for a duplicate and
    /// destroy itself.
    /// </summary>
    [Fact]
    public void TheServiceEnabledAgainKeepsItself()
    {
        using var h = new SoundHarness();

        h.Sound.Enabled = false;
        h.Sound.Enabled = true;
        h.Host.Step();

        Assert.True(h.Sound.IsAlive());
        Assert.Same(h.Sound, SoundManager.instance);
    }

    [Fact]
    public void QuittingForgetsTheRewardOfTheRun()
    {
        using var h = new SoundHarness();
        SettingsStore.SetInt("RewardedVideoWatch", 1);

        h.Host.Runtime.Quit();

        // The value is read from the file on disk, so the reset must be saved during the quit. A
        // missing key would throw here, which means that zero has to be written and not merely
        // implied.
        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(h.Host.DataDirectory, "settings.json")));
        Assert.Equal(0, saved.RootElement.GetProperty("ints").GetProperty("RewardedVideoWatch").GetInt32());
    }

    /// <summary>
    /// Lists direct children in hierarchy order, without descending further.
    /// </summary>
    private static string[] ChildNames(SoundManager sound)
    {
        var names = new string[sound.Transform.ChildCount];
        for (int i = 0; i < names.Length; i++) names[i] = sound.Transform.GetChild(i).SceneObject.Name;
        return names;
    }
}
