/*
 * Builds the game's sound effects and music in code and hands them out as records that share the
 * same clip objects. Create reads the lazy Clips value; the first read runs Make, which
 * synthesises the whole set, and later reads return the cached record. Create then copies that
 * record's references into a new one, so no synthesis is repeated for a new owner. The cached
 * record itself stays private, which keeps one owner's reassigned entries from reaching another.
 */
using Vaultline.Engine;
using Vaultline.Game.Core.Audio;

namespace Vaultline.Game.Content.Audio;

/// <summary>
/// The recipes of the sound service's clips: two looping pieces of music (a calm menu theme and a driving gameplay
/// track) and a short effect for every named clip. Synthesised once per process on first use; clips never change, so
/// every launch shares them and only the <see cref="SFX_Sounds"/> record is new.
/// </summary>
public static class GameSoundClips
{
    /// <summary>
    /// The default Lazy mode locks while Make runs, so threads that ask at the same time wait for
    /// one result. An exception from Make is cached too, and every later Create would then throw it
    /// again.
    /// </summary>
    private static readonly Lazy<SFX_Sounds> Clips = new(Make);

    /// <summary>A fresh record holding the shared clips, for one service to own.</summary>
    public static SFX_Sounds Create()
    {
        // The first caller waits here for the full set, both music tracks included, even if it
        // needs just one effect.
        var c = Clips.Value;
        // The copy goes member by member, so a clip added to Make must be listed here as well or
        // it won't reach the caller. newDeaths is spread into a new collection, so replacing an
        // entry in one record leaves the cached collection alone, though the three clips inside
        // are still shared.
        return new SFX_Sounds
        {
            ButtonClip = c.ButtonClip,
            DoorOpen = c.DoorOpen,
            DocumentPick = c.DocumentPick,
            LevelCompleteSound = c.LevelCompleteSound,
            LevelFailSound = c.LevelFailSound,
            IAP_Screen = c.IAP_Screen,
            DefaultMainMenuSound = c.DefaultMainMenuSound,
            GamePlaySound = c.GamePlaySound,
            Death = c.Death,
            punch = c.punch,
            popIn = c.popIn,
            Sparkle = c.Sparkle,
            playNow = c.playNow,
            hey = c.hey,
            newDeaths = [.. c.newDeaths],
            GunSound = c.GunSound,
            BuyPopup = c.BuyPopup,
            LasersSound = c.LasersSound,
        };
    }

    /// <summary>
    /// Each finished clip carries the name of its property, apart from the numbered newDeath clips,
    /// while layers inside a Mix or Sequence have names of their own. Both music tracks have eight
    /// bars, a minor key and drums; they differ in seed, tempo (92 against 128), root (57 against
    /// 52) and lead waveform.
    /// </summary>
    private static SFX_Sounds Make() => new()
    {
        ButtonClip = ClipSynth.Mix("ButtonClip",
            ClipSynth.Sweep("click-tone", Waveform.Sine, 1600f, 900f, 0.06f, 0.5f, 0.001f, 0.03f),
            ClipSynth.Noise("click-tick", 0.02f, 0.25f, highPassHz: 3000f, release: 0.015f)),
        DoorOpen = ClipSynth.Mix("DoorOpen",
            ClipSynth.Sweep("door-creak", Waveform.Saw, 190f, 110f, 0.7f, 0.25f, 0.05f, 0.25f),
            ClipSynth.Noise("door-rumble", 0.7f, 0.3f, lowPassHz: 300f, attack: 0.05f, release: 0.3f, seed: 7)),
        DocumentPick = ClipSynth.Sequence("DocumentPick",
            ClipSynth.Noise("paper", 0.12f, 0.35f, lowPassHz: 6000f, highPassHz: 1500f, release: 0.06f, seed: 3),
            ClipSynth.Melody("pick-chime", Waveform.Triangle, "E6:0.5 B6:1", 300f, 0.45f)),
        LevelCompleteSound = ClipSynth.Melody("LevelCompleteSound", Waveform.Square, "C5:0.5 E5:0.5 G5:0.5 C6:1 G5:0.5 C6:2", 160f, 0.35f),
        LevelFailSound = ClipSynth.Melody("LevelFailSound", Waveform.Triangle, "G4:0.75 F#4:0.75 F4:0.75 E4:2.5", 110f, 0.45f),
        IAP_Screen = ClipSynth.Melody("IAP_Screen", Waveform.Triangle, "C5:0.5 E5:0.5 G5:0.5 B5:0.5 C6:0.5 E6:0.5 G6:2", 200f, 0.4f),
        DefaultMainMenuSound = ClipSynth.Music("DefaultMainMenuSound", new MusicOptions
        {
            Seed = 11, Bars = 8, Tempo = 92f, Root = 57, Minor = true, Drums = true, Lead = Waveform.Triangle, Volume = 0.6f,
        }),
        GamePlaySound = ClipSynth.Music("GamePlaySound", new MusicOptions
        {
            Seed = 29, Bars = 8, Tempo = 128f, Root = 52, Minor = true, Drums = true, Lead = Waveform.Square, Volume = 0.6f,
        }),
        Death = ClipSynth.Sweep("Death", Waveform.Saw, 320f, 55f, 0.8f, 0.4f, 0.01f, 0.3f),
        punch = ClipSynth.Mix("punch",
            ClipSynth.Sweep("punch-thump", Waveform.Sine, 140f, 45f, 0.18f, 0.8f, 0.001f, 0.08f),
            ClipSynth.Noise("punch-slap", 0.08f, 0.4f, lowPassHz: 2500f, release: 0.05f, seed: 5)),
        popIn = ClipSynth.Sweep("popIn", Waveform.Sine, 380f, 1250f, 0.12f, 0.5f, 0.002f, 0.04f),
        Sparkle = ClipSynth.Melody("Sparkle", Waveform.Sine, "E6:0.25 G#6:0.25 B6:0.25 E7:0.75", 240f, 0.35f),
        playNow = ClipSynth.Melody("playNow", Waveform.Square, "G4:0.5 C5:0.5 G5:1.5", 180f, 0.35f),
        hey = ClipSynth.Mix("hey",
            ClipSynth.Sweep("hey-voice", Waveform.Saw, 210f, 330f, 0.28f, 0.35f, 0.02f, 0.1f),
            ClipSynth.Noise("hey-breath", 0.1f, 0.15f, lowPassHz: 4000f, highPassHz: 800f, release: 0.08f, seed: 9)),
        newDeaths =
        [
            ClipSynth.Sweep("newDeath1", Waveform.Saw, 280f, 70f, 0.6f, 0.4f, 0.01f, 0.25f),
            ClipSynth.Sweep("newDeath2", Waveform.Square, 240f, 60f, 0.7f, 0.3f, 0.01f, 0.3f),
            ClipSynth.Sweep("newDeath3", Waveform.Triangle, 360f, 80f, 0.5f, 0.5f, 0.01f, 0.2f),
        ],
        GunSound = ClipSynth.Mix("GunSound",
            ClipSynth.Noise("gun-blast", 0.3f, 0.6f, lowPassHz: 3500f, release: 0.25f, seed: 13),
            ClipSynth.Sweep("gun-kick", Waveform.Sine, 160f, 50f, 0.2f, 0.7f, 0.001f, 0.12f)),
        BuyPopup = ClipSynth.Melody("BuyPopup", Waveform.Square, "B5:0.25 E6:1.25", 280f, 0.35f),
        LasersSound = ClipSynth.Sweep("LasersSound", Waveform.Square, 2200f, 280f, 0.3f, 0.3f, 0.002f, 0.1f),
    };
}
