using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.Results;
using Vaultline.Game.Core.Audio;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.RemoteConfig;
using Vaultline.Platform.Analytics;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// The robbery level manager of "BK"; its table, time bonus and read-outs come from
/// <see cref="LevelManagerBase{TRecord}"/>. Registers itself in the scene registry when created; on its first frame it
/// logs the screen open and sets the level up (<see cref="_Game_Start"/>): banner, level number, per-level resets, the
/// level's data object, the chosen character at the level's start point turned toward its first child (with the
/// level's cameras, guards and health slider bound to it), the camera, the guide line, ad preloads and the progression
/// start event. Then it waits: the card button completes the level through the HUD, and the HUD asks it for the time
/// bonus, which it hands to <see cref="BkComplete"/>. It lives as long as its scene.
/// </summary>
public sealed class BankManager : LevelManagerBase<BankManager.BankLevels>
{
    public const string ModeName = "BankRobberyMode";

    /// <summary>One robbery level: the shared <see cref="LevelRecord"/> and its briefing text.</summary>
    public sealed class BankLevels : LevelRecord
    {
        public string Description = "";
    }

    public bool CardPicked;
    public SceneObject? PickCard;
    public SceneObject? PickCardButton;
    public SceneObject? GernadeBtn;

    public override void Awake() => Game_Controller.Instance.ref_bankManager = this;

    public override void Start()
    {
        FirebaseConfig.LogEvent("BankGamePlay_Open");
        _Game_Start();
    }

    public void _Game_Start()
    {
        var ads = AdsPlugin.Instance;
        if (ads != null)
        {
            ads.HideBannerAd();
            ads.HideRectAd();
            ads.LoadAdaptiveBannereAd();
        }
        if (!TestingLevel) ActiveLevel_No = GameConstants.currentLevel;
        if (ref_RobberyLevels.Length < 2)
        {
            Log.Error("BK: the level table holds no level");
            return;
        }
        BringIntoRange();

        CardPicked = false;
        BkComplete._IsLevelFinished = false;
        PickCardButton?.SetActive(false);
        MainCamera?.SceneObject.SetActive(true);

        LevelActivation(ActiveLevel_No);

        var record = ref_RobberyLevels[ActiveLevel_No];
        Player = _Player.Length > 0 ? _Player[GameConstants.currentPlayer] : null;
        Player?.SetActive(true);
        healthBar?.SetTarget(Player);
        if (Player != null) BindPlayer(Player);
        var motor = Player?.GetComponent<ThirdPersonMotor>();
        if (Player != null && record.PlayerPos != null) Place(Player, motor, record.PlayerPos.Transform.Position);
        if (record.PlayerPos != null && record.PlayerPos.Transform.ChildCount > 0) Myobj = record.PlayerPos.Transform.GetChild(0).Position;
        motor?.TurnBodyTowards(Myobj, BodyTurnSpeed);
        Player?.SetActive(true);

        var follow = MainCamera?.GetComponent<ThirdPersonCamera>();
        if (follow != null && motor != null) follow.SetTarget(motor);

        if (Line != null && Player != null)
        {
            Line.SetParent(Player);
            Line.Transform.LocalPosition = Vector3.Zero;
            Line.Transform.LocalRotation = Quaternion.Identity;
        }
        if (ads != null)
        {
            ads.LoadInterstitialAd(MediationSettings.interstitialId_VideoInterId);
            ads.LoadRewardedVideoAd(MediationSettings.rewardedVideoId);
        }
        GameplayAnalytics.ProgressionEvent(ProgressionStatus.Start, ModeName, "Level_" + ActiveLevel_No);
    }

    /// <summary>Points the level's props at the chosen character, as the scene would have bound them to it: the cameras hurt its health, the guards chase it, the HUD's health slider reads it and the gun report names it.</summary>
    private static void BindPlayer(SceneObject player)
    {
        var health = player.GetComponent<CharacterHealth>();
        foreach (var camera in SceneObject.FindAll<SecuirtyCamera>(includeInactive: true)) camera.characterHealth = health;
        foreach (var guard in SceneObject.FindAll<FollowPlayer>(includeInactive: true)) guard.Target = player.Transform;
        foreach (var slider in SceneObject.FindAll<PlayerHealthSlider>(includeInactive: true)) slider.Player = health;
        foreach (var gun in SceneObject.FindAll<EquippedGun>(includeInactive: true)) gun.Player = player;
    }

    protected override void PublishTimeBonus(float bonus) => BkComplete._TimeBonus = bonus;

    /// <summary>Marks whether the level in play is the mode's last one (bound by the last level's wiring).</summary>
    public void LevelLimit_Reached(bool value) => BkComplete._IsLevelFinished = value;

    public void ChangeBodyRotation(Transform target) => Player?.GetComponent<ThirdPersonMotor>()?.TurnBodyTowards(target.Position, BodyTurnSpeed);

    /// <summary>The card button: completes the level once, unless the card was already taken.</summary>
    public void _PickCard()
    {
        if (CardPicked) return;
        PickCard?.SetActive(false);
        PickCardButton?.SetActive(false);
        CardPicked = true;
        var hud = Game_Controller.Instance.ref_GamePlay_Dialogue_Handler;
        if (hud.IsAlive()) hud!.On_Complete();
        if (SoundManager.instance.IsAlive()) SoundManager.instance!.Documen_Pick();
    }

    public void GernadeSound() => GernadeBtn?.SetActive(false);

    private void BringIntoRange()
    {
        ActiveLevel_No = LevelRange.Level(ActiveLevel_No, ref_RobberyLevels.Length, MenuScenes.Robbery);
        GameConstants.currentLevel = LevelRange.Level(GameConstants.currentLevel, ref_RobberyLevels.Length, MenuScenes.Robbery);
        GameConstants.currentPlayer = LevelRange.Character(GameConstants.currentPlayer, _Player.Length, MenuScenes.Robbery);
        KeepTimerPositive(ActiveLevel_No);
        KeepTimerPositive(GameConstants.currentLevel);
    }

    private void KeepTimerPositive(int level)
    {
        var record = ref_RobberyLevels[level];
        record.LevelTimer = LevelRange.Timer(record.LevelTimer, level, MenuScenes.Robbery);
    }

    private static void Place(SceneObject player, ThirdPersonMotor? motor, Vector3 position)
    {
        if (motor != null) motor.Teleport(position);
        else player.Transform.Position = position;
    }
}
