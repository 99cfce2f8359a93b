using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.Results;
using Vaultline.Game.City.TrafficSystem;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.RemoteConfig;
using Vaultline.Platform.Analytics;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// The career level manager of "GP", the twin of <see cref="BankManager"/>. Registers itself in the scene registry
/// when created; on its first frame it sets the level up (<see cref="_Game_Start"/>: banner, level number, the level's
/// data object, the chosen character published to the city, placed and turned, health bar and camera, guide line, ad
/// preloads, progression start event), then takes its own audio source for the pedestrians' death sounds and logs the
/// screen open. It holds the car's camera, controls, buttons and fades for the drivable car. It lives as long as its
/// scene.
/// </summary>
public sealed partial class Level_Manager : Behaviour
{
    public const string ModeName = "CareerMode";
    public const float BodyTurnSpeed = 8f;

    /// <summary>One career level: its briefing text, start point, data object, countdown and reward.</summary>
    public sealed class RobberyLevel
    {
        public string LevelName = "";
        public string DescriptionMessage = "";
        public SceneObject? PlayerPos;
        public SceneObject? LevelData;
        public float LevelTimer;
        public float MissionReward;
    }

    public bool TestingLevel;
    public int ActiveLevel_No;
    public RobberyLevel[] ref_RobberyLevels = [];
    public SceneObject[] _Player = [];
    public SceneObject? Player;
    public HealthBar? healthBar;
    public Camera? MainCamera;
    public SceneObject? Line;
    public Vector3 Myobj;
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

    /// <summary>Deactivates the data objects of records 1 onward, then activates the one of <paramref name="value"/>.</summary>
    public void LevelActivation(int value)
    {
        for (int i = 1; i < ref_RobberyLevels.Length; i++) ref_RobberyLevels[i].LevelData?.SetActive(false);
        if (value < 0 || value >= ref_RobberyLevels.Length)
        {
            Log.Error($"GP: no level {value} to activate");
            return;
        }
        ref_RobberyLevels[value].LevelData?.SetActive(true);
    }

    /// <summary>Computes the time bonus of the level in play from the countdown's time left, for the result scene.</summary>
    public void BonusReward()
    {
        var record = ref_RobberyLevels[ActiveLevel_No];
        var timer = Game_Controller.Instance.ref_Timer;
        float remaining = timer.IsAlive() ? timer!.RemaingingTime : 0f;
        _TimeBonus = LevelRewards.TimeBonus(record.MissionReward, record.LevelTimer, remaining);
        GpComplete._TimeBonus = _TimeBonus;
    }

    /// <summary>Marks whether the level in play is the mode's last one (bound by the last level's wiring).</summary>
    public void LevelLimit_Reached(bool value) => GpComplete._IsGPLevelFinished = value;

    public void ChangeBodyRotation(Vector3 point) => Player?.GetComponent<ThirdPersonMotor>()?.TurnBodyTowards(point, BodyTurnSpeed);

    /// <summary>Plays a pedestrian's death clip once on the manager's own source.</summary>
    public void PlayDeathSound(AudioClip clip) => Ards?.PlayOneShot(clip);

    public void EnterIntoCarClicked() => CarEnterExit.OnEnter?.Invoke();

    public void ExitFromCarClicked() => CarEnterExit.OnExit?.Invoke();

    public void ChangeScene() => Engine.Scenes.LoadAsync("MainMenu");

    private void BringIntoRange()
    {
        ActiveLevel_No = LevelRange.Level(ActiveLevel_No, ref_RobberyLevels.Length, "GP");
        GameConstants.currentLevel = LevelRange.Level(GameConstants.currentLevel, ref_RobberyLevels.Length, "GP");
        GameConstants.currentPlayer = LevelRange.Character(GameConstants.currentPlayer, _Player.Length, "GP");
        var record = ref_RobberyLevels[ActiveLevel_No];
        record.LevelTimer = LevelRange.Timer(record.LevelTimer, ActiveLevel_No, "GP");
    }
}
