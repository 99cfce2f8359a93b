using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.City.TrafficSystem;
using Vaultline.Game.Content.Levels;
using Vaultline.Game.Scenes.Building;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.VehicleKit;
using Timer = Vaultline.Game.City.Levels.Timer;

namespace Vaultline.Game.Scenes;

/// <summary>
/// "GP", the career level scene: the city, the career manager with one objective per level (each a data object the
/// manager switches on for the level played), the career HUD with its panels, briefing and touch controls, the
/// countdown, the five characters, the follow camera, the gameplay ad timer and the player's publication to the city.
/// It also holds what the drivable car switches: the car camera, the car controls, the enter and exit buttons and the
/// fades, all hidden; the count-up clock of the time played (read on the pause panel) and the cover a skipped level shows
/// while the scene loads again. The city carries its traffic, pedestrians and navigation grid; each level switches its population
/// on and brings its street props, a car to drive, the guide line's and the indicator's goal. The last level marks
/// itself as the mode's last one.
/// </summary>
public static class CareerScene
{
    public const string Name = "GP";

    private static readonly Color Sky = new(0.52f, 0.7f, 0.9f);
    private static readonly Color Haze = new(0.66f, 0.76f, 0.88f);
    private static readonly Color Sunlight = new(1f, 0.96f, 0.88f);

    public static void Build(Scene scene)
    {
        var camera = SceneStage.MainCamera(Sky, 6.5f, 12f, 50f);
        SceneStage.Sun(50f, 30f, 1.1f, Sunlight);
        RenderSettings.Fog = FogSettings.Between(Haze, 70f, 420f);
        CityLayers.Apply();
        var city = CityBuilder.Build();
        CityNavigation.Build(city);
        var life = CityLife.Build(city.Transform.Find("Traffic")!.SceneObject, city.Transform.Find("Pedestrians")!.SceneObject);
        CrashSound();

        var managerObject = new SceneObject("LevelManager");
        var manager = managerObject.AddComponent<Level_Manager>();
        var deaths = managerObject.AddComponent<AudioSource>();
        deaths.PlayOnAwake = false;
        manager.GirlDeath = ClipSynth.Sweep("GirlDeath", Waveform.Triangle, 880f, 330f, 0.5f, 0.5f);
        manager.ManDeath = ClipSynth.Sweep("ManDeath", Waveform.Saw, 260f, 90f, 0.6f, 0.45f);
        var hud = new SceneObject("LevelHUD").AddComponent<CustomHUD>();
        var timer = new SceneObject("Timer").AddComponent<Timer>();
        new SceneObject("CurrentLevel").AddComponent<CurrentLevel>();
        new SceneObject("ActivePlayer").AddComponent<ActivePlayer>();
        new SceneObject("AdsTimer").AddComponent<AdsTimer>();

        var screen = LevelCanvas.Build("CareerCanvas", new LevelButtons(hud.PauseGame, hud.Resume, hud.Restart, hud.MainMenu, hud.Skip, hud.MainMenu));
        LevelSceneWiring.Hud(hud, timer, screen, Name);
        hud.skip = screen.SkipButton;
        hud.LeftDoorButton = LevelCanvas.HiddenButton(screen.Hud, "LeftDoor", "OPEN LEFT", UiLayout.At(TextAnchor.LowerCenter, -170f, 160f, 300f, 80f), hud.LeftDoor, Ui.ButtonColor);
        hud.RightDoorButton = LevelCanvas.HiddenButton(screen.Hud, "RightDoor", "OPEN RIGHT", UiLayout.At(TextAnchor.LowerCenter, 170f, 160f, 300f, 80f), hud.RightDoor, Ui.ButtonColor);

        LevelSceneWiring.Player(manager, camera, hud);
        foreach (var character in manager._Player) character.AddComponent<PlayerRaycast>();
        CarSwitches(manager, screen);
        manager.Line = GuideLine();

        LevelSceneWiring.Briefing(screen.Briefing.AddComponent<StatmentPanel>(), screen);
        PlayClock(timer.SceneObject, screen);
        SkipCover(hud, screen);

        manager.ref_RobberyLevels = Levels(manager, hud, screen, life);
    }

    /// <summary>The objects the drivable car swaps in and out; hidden until a car is entered.</summary>
    private static void CarSwitches(Level_Manager manager, LevelScreen screen)
    {
        var carCamera = new SceneObject("Car Camera") { Tag = Camera.MainCameraTag };
        var lens = carCamera.AddComponent<Camera>();
        lens.ClearColor = Sky;
        lens.FarClip = 600f;
        carCamera.AddComponent<CarCamera>();
        carCamera.SetActive(false);
        manager.RccCamera = carCamera;
        manager.PlayerControlls = screen.Controls;
        var carControls = CarControls.Build(screen.Hud, "CarControls");
        carControls.SetActive(false);
        manager.RccControlls = carControls;
        manager.EnterInCarBtn = LevelCanvas.HiddenButton(screen.Hud, "EnterCar", "ENTER CAR", UiLayout.At(TextAnchor.LowerRight, -130f, 360f, 240f, 80f), manager.EnterIntoCarClicked, Ui.ButtonColor);
        manager.ExitfromCarBtn = LevelCanvas.HiddenButton(screen.Hud, "ExitCar", "EXIT CAR", UiLayout.At(TextAnchor.UpperRight, -130f, -170f, 220f, 72f), manager.ExitFromCarClicked, Ui.ButtonColor);
        manager.FadeIn = Fade(screen.Root, "FadeIn");
        manager.FadeOut = Fade(screen.Root, "FadeOut");
    }

    /// <summary>The guide line the manager puts on the player: the navigation path to the level's goal, drawn on the ground.</summary>
    private static SceneObject GuideLine()
    {
        var line = new SceneObject("Guide Line");
        var renderer = line.AddComponent<LineRenderer>();
        renderer.Color = new Color(0.25f, 1f, 0.45f, 0.6f);
        var draw = line.AddComponent<NevMeshPathDraw>();
        draw.line = renderer;
        draw.pathWidth = 0.6f;
        draw.PathOffSetY = 0.08f;
        line.AddComponent<PathDrawLine>();
        return line;
    }

    /// <summary>The count-up clock of the time played, read on the pause panel; it starts over with the briefing's start.</summary>
    private static void PlayClock(SceneObject timer, LevelScreen screen)
    {
        var pause = screen.Panels[3];
        Ui.Text(pause, "TimePlayedCaption", "TIME PLAYED", UiLayout.Center(280f, 30f, -150f, 164f), 24, LevelCanvas.Gold, TextAnchor.MiddleRight);
        var label = Ui.Text(pause, "TimePlayed", "0", UiLayout.Center(280f, 30f, 150f, 164f), 24, Color.White, TextAnchor.MiddleLeft);
        var clock = timer.AddComponent<LevelFinishTime>();
        clock.timerText = label;
        screen.StartButton.OnClick.Wire(() =>
        {
            clock.ResetTimer();
            clock.TimerStart();
        });
    }

    /// <summary>
    /// The cover a skipped level shows while the career scene loads again; should the load not take it away, its own
    /// delayed load brings the scene 5 s later. Built switched off, so that its delay starts with the skip.
    /// </summary>
    private static void SkipCover(CustomHUD hud, LevelScreen screen)
    {
        var cover = Ui.Panel(screen.Root, "SkipCover", new Color(0.02f, 0.03f, 0.05f, 0.97f)).SceneObject;
        Ui.Text(cover, "Message", "Next level...", UiLayout.Center(600f, 80f), 48, Color.White);
        cover.SetActive(false);
        cover.AddComponent<City.TrafficSystem.ChangeScene>();
        hud.ONsKIP.Wire(() => cover.SetActive(true));
    }

    private static void CrashSound()
    {
        var obj = new SceneObject("CrashSounds");
        var sounds = obj.AddComponent<CrashSounds>();
        sounds.source = obj.AddComponent<AudioSource>();
        sounds.source.PlayOnAwake = false;
        sounds.PollCrash = ClipSynth.Sweep("PollCrash", Waveform.Square, 320f, 120f, 0.35f, 0.5f);
        sounds.Collision = ClipSynth.Sweep("Collision", Waveform.Saw, 180f, 60f, 0.45f, 0.55f);
    }

    private static SceneObject Fade(SceneObject canvas, string name)
    {
        var fade = Ui.Panel(canvas, name, Color.Black).SceneObject;
        fade.SetActive(false);
        return fade;
    }

    private static Level_Manager.RobberyLevel[] Levels(Level_Manager manager, CustomHUD hud, LevelScreen screen, CityLife life)
    {
        var plans = CareerLevels.All;
        var root = new SceneObject("Levels");
        var records = new Level_Manager.RobberyLevel[plans.Count];
        var card = screen.Panels[1];
        void Complete()
        {
            if (hud.ref_Enum_Panel == CustomHUD.EnumPanels.None) card.SetActive(true);
            hud.On_Complete();
        }
        for (int i = 0; i < plans.Count; i++)
        {
            var plan = plans[i];
            var data = Blocks.Group(root, "Level " + i);
            var start = Blocks.Group(data, "PlayerPos", plan.Start);
            var look = plan.LookAt - plan.Start;
            Blocks.Group(start, "LookAt", look.LengthSquared() > 0f ? look : Vector3.UnitZ);
            if (i > 0)
            {
                var goals = CareerGoals.Build(data, plan, Complete, screen.Objective);
                CityLevel.Build(data, plan, CareerPopulations.All[i], goals, manager, screen, life);
                if (i == plans.Count - 1)
                {
                    var last = data.GetComponent<Core.SceneUtils.General>()!;
                    last.Enable.Wire(() => manager.LevelLimit_Reached(true));
                    last.Enable.Wire(() => hud.LevelFinished(true));
                }
                data.SetActive(false);
            }
            records[i] = new Level_Manager.RobberyLevel
            {
                LevelName = plan.LevelName,
                DescriptionMessage = plan.DescriptionMessage,
                PlayerPos = start,
                LevelData = data,
                LevelTimer = plan.LevelTimer,
                MissionReward = plan.MissionReward,
            };
        }
        return records;
    }
}
