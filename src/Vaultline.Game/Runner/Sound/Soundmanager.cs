using Vaultline.Engine;
using Vaultline.Game.Runner.Data;

namespace Vaultline.Game.Runner.Sound;

/// <summary>
/// The runner's own sound player, apart from the game's sound service: nine children hold one clip each, and every
/// sound plays only while the runner's "setting" is 1. Its first frame registers it and pauses the music; it lives
/// while "mainlv" is loaded. <see cref="pitchsound"/>, the pitch of the next coin, outlives it.
/// </summary>
public sealed class Soundmanager : Behaviour
{
    public static Soundmanager? soundmanager;
    public static float pitchsound;

    public static void ResetForLaunch()
    {
        soundmanager = null;
        pitchsound = 0.75f;
    }

    static Soundmanager() => ResetForLaunch();

    /// <summary>The registered player while it is alive; a previous visit's destroyed one counts as none.</summary>
    public static Soundmanager? Live => soundmanager.IsAlive() ? soundmanager : null;

    public AudioSource? backgrod, police, slide, coin, rung, Getitem, UIclick, PlayAgian, newhighscore;

    public override void Start()
    {
        soundmanager = this;
        backgrod = Source("backgroud");
        police = Source("police");
        slide = Source("slide");
        coin = Source("coin");
        rung = Source("rung");
        Getitem = Source("Getitem");
        UIclick = Source("Uiclick");
        PlayAgian = Source("PlayAgian");
        newhighscore = Source("newhighscore");
        if (backgrod.IsAlive()) backgrod!.Pause();
    }

    private AudioSource? Source(string child) => Transform.Find(child)?.SceneObject.GetComponent<AudioSource>();

    /// <summary>The runner's sound setting: 1 on, 0 off, anything else as stored.</summary>
    public static int Setting => managerdata.manager.IsAlive() ? managerdata.manager!.getsetting() : 1;

    private static void PlayIfOn(AudioSource? source)
    {
        if (Setting == 1 && source.IsAlive()) source!.Play();
    }

    public void PlayBackgroudSound()
    {
        if (!backgrod.IsAlive()) return;
        int setting = Setting;
        if (setting == 1) backgrod!.Play();
        else if (setting == 0) backgrod!.Pause();
    }

    public void PlayPoliceSound() => PlayIfOn(police);

    public void PlaySwipe() => PlayIfOn(slide);

    public void Playruang() => PlayIfOn(rung);

    public void Getitemplay() => PlayIfOn(Getitem);

    public void OpenSoundClic() => PlayIfOn(UIclick);

    public void PlayAgain() => PlayIfOn(PlayAgian);

    public void PlaynewHighscore() => PlayIfOn(newhighscore);

    /// <summary>Steps the coin pitch; the coin's own effect plays at it, so a streak of coins rises and wraps around.</summary>
    public void PlayCoinSound()
    {
        if (Setting != 1) return;
        pitchsound += 0.01f;
        if (pitchsound >= 1.3f) pitchsound = 0.75f;
    }

    public void PlayOnCoin()
    {
        if (!coin.IsAlive()) return;
        coin!.Pitch = pitchsound;
        PlayIfOn(coin);
    }

    public void Pause()
    {
        if (backgrod.IsAlive()) backgrod!.Pause();
        if (police.IsAlive()) police!.Pause();
    }

    public void Continued() => PlayIfOn(backgrod);
}
