using Vaultline.Engine;

namespace Vaultline.Game.Core.Audio;

/// <summary>
/// The named clips of the sound service, set by the scene that builds the service. The service plays the button,
/// door, document, gun and purchase clips itself and starts the menu music; callers pass the music and result clips to
/// the music operations. Plain data: nothing here changes while the game runs.
/// </summary>
public sealed class SFX_Sounds
{
    public AudioClip? ButtonClip;
    public AudioClip? DoorOpen;
    public AudioClip? DocumentPick;
    public AudioClip? LevelCompleteSound;
    public AudioClip? LevelFailSound;
    public AudioClip? IAP_Screen;
    public AudioClip? DefaultMainMenuSound;
    public AudioClip? GamePlaySound;
    public AudioClip? Death;
    public AudioClip? punch;
    public AudioClip? popIn;
    public AudioClip? Sparkle;
    public AudioClip? playNow;
    public AudioClip? hey;
    public AudioClip[] newDeaths = [];
    public AudioClip? GunSound;
    public AudioClip? BuyPopup;
    public AudioClip? LasersSound;
}
