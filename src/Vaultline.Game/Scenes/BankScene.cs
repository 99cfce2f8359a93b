using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Content.Levels;
using Vaultline.Game.Scenes.Building;
using Vaultline.Platform.ShooterKit;
using Timer = Vaultline.Game.City.Levels.Timer;

namespace Vaultline.Game.Scenes;

/// <summary>
/// "BK", the bank-robbery level scene: the robbery manager with one bank per level (each a data object the manager
/// switches on for the level played), the robbery HUD with its panels, briefing and touch controls, the countdown,
/// the five characters and the follow camera, which cuts away the walls between it and the player so it looks into the
/// rooms; the banks are lit warm, with ceiling lamps. Each bank carries its props (cash, cameras, guards, locked doors
/// and their puzzles, loot, a mask on offer) and its walking grid; the guide line leads to the vault's lock, then to the
/// card, whose pedestal shows the take-card button while the player stands by it. The last bank also marks itself as
/// the mode's last level.
/// </summary>
public static class BankScene
{
    public const string Name = "BK";

    private static readonly Color Sky = new(0.09f, 0.1f, 0.13f);
    private static readonly Color WarmLight = new(1f, 0.93f, 0.84f);
    private static readonly Color WarmAmbient = new(0.4f, 0.37f, 0.34f);

    public static void Build(Scene scene)
    {
        var camera = SceneStage.MainCamera(Sky, 8f, 42f);
        camera.SceneObject.AddComponent<CameraCutaway>();
        SceneStage.Sun(60f, -35f, 0.95f, WarmLight);
        RenderSettings.AmbientLight = WarmAmbient;

        var manager = new SceneObject("BankManager").AddComponent<BankManager>();
        var hud = new SceneObject("LevelHUD").AddComponent<GamePlay_Dialogue_Handler>();
        var timer = new SceneObject("Timer").AddComponent<Timer>();
        new SceneObject("CurrentLevel").AddComponent<CurrentLevel>();

        var screen = LevelCanvas.Build("BankCanvas", new LevelButtons(hud.PauseGame, hud.Resume, hud.Restart, hud.MainMenu, hud.Skip, hud.ContinueBtn));
        screen.Root.AddComponent<BankUI>();
        LevelSceneWiring.Hud(hud, timer, screen, Name);
        hud.LoadingBackgroundImage = screen.Panels[1];
        hud.skipLevel = screen.SkipButton;
        hud.PlayerControlles = screen.Controls;
        hud.Door_OpenBtn = LevelCanvas.HiddenButton(screen.Hud, "OpenDoor", "OPEN DOOR", UiLayout.At(TextAnchor.LowerCenter, 0f, 150f, 300f, 80f), hud.DoorOpenSound, Ui.ButtonColor);

        var takeCard = LevelCanvas.HiddenButton(screen.Hud, "TakeCard", "TAKE CARD", UiLayout.At(TextAnchor.LowerCenter, 0f, 160f, 320f, 90f), manager._PickCard, LevelCanvas.Gold);
        manager.PickCardButton = takeCard;
        manager.GernadeBtn = screen.Controls.Transform.Find("Grenade")?.SceneObject;
        LevelSceneWiring.Player(manager, camera, hud);

        LevelSceneWiring.Briefing(screen.Briefing.AddComponent<BankStatmentPanel>(), screen);

        var bank = BankHudBuilder.Build(screen, manager, hud);
        manager.ref_RobberyLevels = Levels(manager, hud, screen, takeCard, bank);
    }

    private static BankManager.BankLevels[] Levels(BankManager manager, GamePlay_Dialogue_Handler hud, LevelScreen screen, SceneObject takeCard, BankHud bank)
    {
        var played = new FollowPlayer[][] { [] };
        bank.Picker.CashLimitFull.Wire(() =>
        {
            BankPropsBuilder.Alert(played[0]);
            screen.Objective.Content = "Bag full! Take the card and get out";
        });
        bank.MaskReward.VideoReward.Wire(() =>
        {
            bank.MaskReward.ref_CheckPlayerTrigger?.SceneObject.SetActive(false);
            HeadingDetails.Instance?.ShowMessage("New mask on!");
        });
        var plans = RobberyLevels.All;
        var root = new SceneObject("Levels");
        var records = new BankManager.BankLevels[plans.Count];
        records[0] = Record(plans[0], Blocks.Group(root, "Level 0"), Blocks.Group(root, "PlayerPos 0"));
        for (int i = 1; i < plans.Count; i++)
        {
            var plan = plans[i];
            var data = Blocks.Group(root, "Level " + i);
            var rooms = BankInterior.Build(data, plan, BankPalette.Levels[(i - 1) % BankPalette.Levels.Count]);
            BankLamps.Build(data, plan.Floor);
            var props = BankPropsBuilder.Build(data, plan, RobberyLevelProps.All[i], bank);
            rooms.CardZone.TriggerEnter.Wire(() =>
            {
                if (manager.CardPicked) return;
                manager.PickCard = rooms.Card;
                takeCard.SetActive(true);
            });
            rooms.CardZone.TriggerExit.Wire(() => takeCard.SetActive(false));

            var started = data.AddComponent<Core.SceneUtils.General>();
            started.Enable.Wire(() =>
            {
                played[0] = props.Guards;
                bank.Picker.OutSideNevigation = props.ExitMarker;
                bank.Guide.Target = props.VaultLock != null && !props.VaultLock.IsCracked ? props.VaultLock.Transform : rooms.Card.Transform;
                screen.Objective.Content = props.VaultLock != null ? "Crack the vault door's lock" : "Reach the vault and take the card";
            });
            props.VaultLock?.Cracked.Wire(() =>
            {
                bank.Guide.Target = rooms.Card.Transform;
                screen.Objective.Content = "Take the card from the vault";
            });
            if (i == plans.Count - 1)
            {
                started.Enable.Wire(() => manager.LevelLimit_Reached(true));
                started.Enable.Wire(() => hud.LevelFinished(true));
            }
            data.SetActive(false);
            records[i] = Record(plan, data, rooms.PlayerPos);
        }
        return records;
    }

    private static BankManager.BankLevels Record(RobberyLevelPlan plan, SceneObject data, SceneObject start) => new()
    {
        LevelName = plan.LevelName,
        Description = plan.Description,
        PlayerPos = start,
        LevelData = data,
        LevelTimer = plan.LevelTimer,
        MissionReward = plan.MissionReward,
    };
}
