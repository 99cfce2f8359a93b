using System.Numerics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.City.Levels;
using Vaultline.Game.City.Results;
using Vaultline.Game.Core.State;
using Vaultline.Game.Scenes;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Ads.Network;
using Vaultline.Platform.Ads.Overlay;
using Vaultline.Platform.ShooterKit;
using Timer = Vaultline.Game.City.Levels.Timer;

namespace Vaultline.Game.Tests.Support;

/// <summary>
/// The city rung of the launch ladder: starts a level the way the character screen does, with the level and
/// character chosen, and gives the steps a player takes in it: start the mission, walk to a point, press a button,
/// complete, fail. <see cref="WithAds"/> first runs the real start-up (<see cref="AdsLaunch.ThroughStartUp"/>), so
/// that the ad facade is there for rewarded videos and interstitials.
/// </summary>
public static class CityLaunch
{
    public const string Bank = BankScene.Name;
    public const string Career = CareerScene.Name;

    public static TestHost Level(string scene, int level, int character = 0, Action<string>? prepare = null)
    {
        var host = GameHost.Launch(startScene: scene, prepare: prepare);
        GameConstants.currentLevel = level;
        GameConstants.currentPlayer = character;
        host.Step(2);
        return host;
    }

    /// <summary>The real start-up with ads that answer in half a second and stay on screen until the test closes them, then the level.</summary>
    public static TestHost WithAds(string scene, int level, Action<string>? prepare = null)
    {
        var host = AdsLaunch.ThroughStartUp(prepare);
        GameConstants.currentLevel = level;
        Engine.Scenes.Load(scene);
        host.RunUntilScene(scene);
        host.Step(2);
        return host;
    }

    public static string CanvasOf(string scene) => scene == Bank ? "BankCanvas" : "CareerCanvas";

    /// <summary>Presses the briefing's start button, as the player does before the countdown runs.</summary>
    public static void StartMission(this TestHost host) => host.Click(CanvasOf(host.SceneName) + "/HUD/Briefing/Sheet/Start");

    public static void Press(this TestHost host, string pathUnderCanvas) => host.Click(CanvasOf(host.SceneName) + "/" + pathUnderCanvas);

    public static SceneObject Player => Registry.ref_bankManager.IsAlive() && Registry.ref_bankManager!.Player != null
        ? Registry.ref_bankManager.Player
        : Registry.ref_level_Manager!.Player!;

    public static Game_Controller Registry => Game_Controller.Instance;

    public static Timer Countdown => Registry.ref_Timer!;

    /// <summary>Puts the player at <paramref name="point"/> and lets the physics see it arrive.</summary>
    public static void MoveTo(this TestHost host, Vector3 point)
    {
        Player.GetComponent<ThirdPersonMotor>()!.Teleport(point);
        host.Step(3);
    }

    /// <summary>
    /// Walks the player to <paramref name="point"/> with the stick, along the level's walking grid, as a player steers
    /// round corners; opens a door that offers itself on the way. Fails when the walk takes longer than a minute.
    /// </summary>
    public static void WalkTo(this TestHost host, Vector3 point)
    {
        var path = new NavPath();
        var input = ShooterInput.Instance!;
        double until = Time.Elapsed + 60;
        while (Time.Elapsed < until)
        {
            var from = Player.Transform.Position;
            if (Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(point.X, point.Z)) < 0.5f)
            {
                input.SetStick(Vector2.Zero, false);
                host.Step(3);
                return;
            }
            var next = NavMesh.CalculatePath(from, point, path) && path.CornerCount > 1 ? path.Corners[1] : point;
            var want = new Vector3(next.X - from.X, 0f, next.Z - from.Z);
            var forward = Camera.Main!.Transform.Forward;
            forward = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
            var right = new Vector3(forward.Z, 0f, -forward.X);
            if (want.LengthSquared() > 1e-6f) want = Vector3.Normalize(want);
            input.SetStick(new Vector2(Vector3.Dot(want, right), Vector3.Dot(want, forward)) * 0.8f, true);
            host.Step();
            var open = SceneObject.Find(CanvasOf(host.SceneName))!.Transform.Find("HUD/OpenDoor")!.SceneObject;
            if (open.ActiveInHierarchy)
            {
                input.SetStick(Vector2.Zero, false);
                host.Press("HUD/OpenDoor");
            }
        }
        input.SetStick(Vector2.Zero, false);
        throw new TimeoutException($"The walk to {point} did not arrive; the player is at {Player.Transform.Position}");
    }

    /// <summary>The result flags as one tuple, in their order.</summary>
    public static (bool, bool, bool, bool) Flags =>
        (CompleteManager.IsCompleteBkLevel, CompleteManager.IsFailedBkLevel, CompleteManager.IsCompleteGPLevel, CompleteManager.IsFailedGPLevel);

    public static int Saved(string key, int missing = -1) => SettingsStore.HasKey(key) ? SettingsStore.GetInt(key) : missing;

    /// <summary>Runs the countdown down to <paramref name="secondsLeft"/>, completes the level with F and waits for the result scene's first frames.</summary>
    public static void CompleteWith(this TestHost host, float secondsLeft)
    {
        host.StartMission();
        Countdown.currentTime = secondsLeft + (float)host.FrameTime;
        host.Step();
        host.Key(Key.F);
        host.RunUntilScene(CompleteScene.Name, 2);
        host.Step(2);
    }

    /// <summary>Fails the level with G, as a tester does, and waits for the result scene's first frames.</summary>
    public static void Fail(this TestHost host)
    {
        host.Key(Key.G);
        host.RunUntilScene(CompleteScene.Name, 2);
        host.Step(2);
    }

    /// <summary>Waits for the rewarded video that was asked for, watches it to its reward or not, and closes it.</summary>
    public static void WatchRewarded(this TestHost host, bool earned)
    {
        ShownAd? ad = null;
        host.RunUntil(() => (ad = AdNetworkSdk.Test.Showing ?? AdMediationSdk.Test.Showing) != null, 3, "the rewarded video");
        if (earned) host.RunUntil(() => ad!.RewardEarned, 6, "the reward");
        ad!.Close();
        host.Step(2);
    }

    /// <summary>An object of the result scene's canvas by its path, shown or not.</summary>
    public static SceneObject Result(string path) =>
        SceneObject.Find("CompleteCanvas")!.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException("No " + path);

    public static Text Label(string path) => Result(path).GetComponent<Text>()!;

    public static bool Shown(string path) => Result(path).ActiveInHierarchy;

    public static int Cash => SettingsStore.GetInt(GameConstants.CASH_PREF);
}
