using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.Results;
using Vaultline.Game.City.TrafficSystem;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.RemoteConfig;
using Vaultline.Platform.Analytics;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// The career level manager of "GP", the twin of <see cref="BankManager"/> on <see cref="LevelManagerBase{TRecord}"/>;
/// its time bonus goes to <see cref="GpComplete"/>, and a level it cannot activate is logged. Registers itself in the
/// scene registry when created; on its first frame it sets the level up (<see cref="_Game_Start"/>: banner, level
/// number, the level's data object, the chosen character published to the city, placed and turned, health bar and
/// camera, guide line, ad preloads, progression start event), then takes its own audio source for the pedestrians'
/// death sounds and logs the screen open. It holds the car's camera, controls, buttons and fades for the drivable car.
/// It lives as long as its scene.
/// </summary>
public sealed class Level_Manager : LevelManagerBase<Level_Manager.RobberyLevel>
{
    public const string ModeName = "CareerMode";

    /// <summary>One career level: the shared <see cref="LevelRecord"/> and its briefing text.</summary>
    public sealed class RobberyLevel : LevelRecord
    {
        public string DescriptionMessage = "";
    }

    public AudioSource? Ards;
    public AudioClip? GirlDeath;
    public AudioClip? ManDeath;
    public SceneObject? RccCamera, RccControlls, PlayerControlls, EnterInCarBtn, ExitfromCarBtn, FadeIn, FadeOut;

    public override void Awake() => Game_Controller.Instance.ref_level_Manager = this;

    public override void Start()
    {
        _Game_Start();
        Ards = GetComponent<AudioSource>();
        FirebaseConfig.LogEvent("GamePlay_Open");
    }

    public void _Game_Start()
    {
        var ads = AdsPlugin.Instance;
        if (ads != null)
        {
            ads.HideBannerAd();
            ads.HideRectAd();
            ads.ShowBannerAd();
        }
        if (!TestingLevel) ActiveLevel_No = GameConstants.currentLevel;
        if (ref_RobberyLevels.Length < 2)
        {
            Log.Error("GP: the level table holds no level");
            return;
        }
        BringIntoRange();

        GpComplete._IsGPLevelFinished = false;
        LevelActivation(ActiveLevel_No);

        var record = ref_RobberyLevels[ActiveLevel_No];
        Player = _Player.Length > 0 ? _Player[GameConstants.currentPlayer] : null;
        Player?.SetActive(true);
        if (ActivePlayer.Instnace.IsAlive()) ActivePlayer.Instnace!.ActivePlayer1 = Player;
        var motor = Player?.GetComponent<ThirdPersonMotor>();
        if (Player != null && record.PlayerPos != null)
        {
            if (motor != null) motor.Teleport(record.PlayerPos.Transform.Position);
            else Player.Transform.Position = record.PlayerPos.Transform.Position;
        }
        healthBar?.SetTarget(Player);
        if (record.PlayerPos != null && record.PlayerPos.Transform.ChildCount > 0) Myobj = record.PlayerPos.Transform.GetChild(0).Position;
        motor?.TurnBodyTowards(Myobj, BodyTurnSpeed);

        var follow = MainCamera?.GetComponent<ThirdPersonCamera>();
        if (follow != null)
        {
            follow.SetTarget(motor);
            MainCamera!.SceneObject.SetActive(true);
        }
        if (Line != null && Player != null)
        {
            Line.SetParent(Player);
            Line.Transform.LocalPosition = Vector3.Zero;
        }
        if (ads != null)
        {
            ads.LoadInterstitialAd(MediationSettings.interstitialId_VideoInterId);
            ads.LoadRewardedVideoAd(MediationSettings.rewardedVideoId);
        }
        GameplayAnalytics.ProgressionEvent(ProgressionStatus.Start, ModeName, "Level_" + ActiveLevel_No);
    }

    protected override void OnMissingLevel(int value) => Log.Error($"GP: no level {value} to activate");

    protected override void PublishTimeBonus(float bonus) => GpComplete._TimeBonus = bonus;

    /// <summary>Marks whether the level in play is the mode's last one (bound by the last level's wiring).</summary>
    public void LevelLimit_Reached(bool value) => GpComplete._IsGPLevelFinished = value;

    public void ChangeBodyRotation(Vector3 point) => Player?.GetComponent<ThirdPersonMotor>()?.TurnBodyTowards(point, BodyTurnSpeed);

    /// <summary>Plays a pedestrian's death clip once on the manager's own source.</summary>
    public void PlayDeathSound(AudioClip clip) => Ards?.PlayOneShot(clip);

    public void EnterIntoCarClicked() => CarEnterExit.OnEnter?.Invoke();

    public void ExitFromCarClicked() => CarEnterExit.OnExit?.Invoke();

    public void ChangeScene() => Engine.Scenes.LoadAsync(MenuScenes.MainMenu);

    private void BringIntoRange()
    {
        ActiveLevel_No = LevelRange.Level(ActiveLevel_No, ref_RobberyLevels.Length, MenuScenes.Career);
        GameConstants.currentLevel = LevelRange.Level(GameConstants.currentLevel, ref_RobberyLevels.Length, MenuScenes.Career);
        GameConstants.currentPlayer = LevelRange.Character(GameConstants.currentPlayer, _Player.Length, MenuScenes.Career);
        var record = ref_RobberyLevels[ActiveLevel_No];
        record.LevelTimer = LevelRange.Timer(record.LevelTimer, ActiveLevel_No, MenuScenes.Career);
    }
}
