/*
 * Takes the runner scene from its loading bar into a run and out again. Start resets the state and
 * starts Loading, whose last step calls play; the camera rig's UI animation then calls Playdelay,
 * which sets the speed, the tutorial and the headstart offer. Update refreshes the labels and
 * speeds the game up while Playermuving.isplay holds. playAgain begins a new run in the same
 * scene, while the restart and menu methods load one. The time scale and the static counters are
 * shared state that a scene load does not reset, so the order in which these methods set them
 * matters.
 */
using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;
using Vaultline.Game.Runner.Camera;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Emty;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Runner.Sound;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.RemoteConfig;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Runner.Ui;

/// <summary>
/// The runner's UI and meta-game controller, one behaviour of "mainlv". Its first frame turns the screen upright,
/// preloads ads and runs the 5 s loading bar, whose end starts a run (<see cref="play"/>); during a run it keeps the HUD
/// and the speed ramp; the power-up timers, the death and results, and the box are its other duties, one file each.
/// Loading → run → death → revival or results → play again or an exit; the statics outlive the scene.
/// </summary>
public sealed partial class UImanager : Behaviour
{
    public const string SceneName = MenuScenes.Runner;
    /// <summary>
    /// The menu's place in the build's scene list, used by BackToMenuByIndex; it has to change when
    /// that list is reordered.
    /// </summary>
    public const int MainMenuRouteIndex = 2;

    public static UImanager? uimanager;
    /// <summary>
    /// Progress of the current run: Update compares it with the saved best, SpeedRamp with its next
    /// threshold.
    /// </summary>
    public static int coinmuving;
    public static int coin;
    public static int coinforuplv;
    public static bool selectkey;
    public static bool getvan;

    public static void ResetForLaunch()
    {
        uimanager = null;
        coinmuving = 0;
        coin = 0;
        coinforuplv = 5000;
        selectkey = false;
        getvan = false;
    }

    /// <summary>
    /// Gives the statics their launch values on first use of the class, so coinforuplv starts at
    /// 5000 even if ResetForLaunch has not been called.
    /// </summary>
    static UImanager() => ResetForLaunch();

    public int needkey;
    public bool Closebox = true;
    public bool alowopen = true;
    public float Slidertimerdowload;
    public int checkthedie;
    public int frameRate = 60;
    /// <summary>
    /// Gate for playAgain: false from an accepted press until PlayAgainSteps opens it again.
    /// </summary>
    public bool calll;
    public bool alowdelay = true;
    /// <summary>
    /// Tick counter of the magnet timer, in spite of its name; the x2 timer counts in a local.
    /// </summary>
    public int valuex2;
    public bool alowcall;
    public bool showthenewsocore;
    public bool buyitemboxintheshop;
    public bool delayforgetitemfly = true;
    public float cahe;
    public float deltaTime;

    public Button? MyRestartButton, MyBacktoMainMenuButton;
    public SceneObject? paneloading;
    public Slider? Ontheloading;
    public SceneObject? panelmain, panelcoin, btnplay, BtnPause, UIHowToPlay, camerafolow;
    public Animator? amin;
    public Text? cointxt, coinmain, gettex, SHOW, ShowHighscor3D;
    public Slider? timer;
    public Text? showvan, showvan1, showcoin, showkey;
    public SceneObject? showbuyvaninthemain, showsetting;

    public override void Awake()
    {
        Application.TargetFrameRate = frameRate;
        MyRestartButton?.OnClick.Wire(RestartByIndex);
        MyBacktoMainMenuButton?.OnClick.Wire(BackToMenuByIndex);
    }

    public override void Start()
    {
        GameplayAnalytics.DesignEvent("UI_Navigation:EndlessMode:Opened", 0f);
        Screen.Orientation = ScreenOrientation.Portrait;
        int best = Data()?.getmuving() ?? 0;
        // A best of 0, which is also what missing save data gives, shows the words instead of a
        // number.
        if (ShowHighscor3D.IsAlive()) ShowHighscor3D!.Content = best == 0 ? "High score" : best.ToString();
        SetingInStart();
        Closebox = true;
        getvan = true;
        if (AdsPlugin.Instance is { } ads)
        {
            ads.LoadInterstitialAd(MediationSettings.interstitialId_VideoInterId);
            ads.LoadRewardedVideoAd(MediationSettings.rewardedVideoId);
        }
        FirebaseConfig.LogEvent("EndlessMode_Open");
    }

    /// <summary>The save data while it is alive.</summary>
    internal static managerdata? Data() => managerdata.manager.IsAlive() ? managerdata.manager : null;

    /// <summary>
    /// Scene references are optional: a missing or destroyed object is passed over, so callers need
    /// no check of their own.
    /// </summary>
    internal static void Show(SceneObject? obj, bool value)
    {
        if (obj.IsAlive()) obj!.SetActive(value);
    }

    /// <summary>
    /// Switches the component's whole scene object, where setting Enabled would switch the
    /// component alone.
    /// </summary>
    internal static void Show(Component? c, bool value)
    {
        if (c.IsAlive()) c!.SceneObject.SetActive(value);
    }

    internal static void Say(Text? text, string value)
    {
        if (text.IsAlive()) text!.Content = value;
    }

    internal static void Say(Text? text, int value) => TextNumbers.Set(text, value);

    public void SetingInStart()
    {
        ResetForVisit();
        Show(paneloading, true);
        StartRoutine(Loading());
    }

    /// <summary>What both the scene start and the way back to the menu put back for a new run.</summary>
    private void ResetForVisit()
    {
        Say(yourkey, Data()?.getkey() ?? 0);
        coinmuving = 0;
        coin = 0;
        credited = 0;
        if (camerafolow.IsAlive()) amin = camerafolow!.GetComponent<Animator>();
        uimanager = this;
        Show(panellost, false);
        Show(panelseleckey, false);
        HideTimerPanels();
        Show(panelcoin, false);
        alowcall = true;
        showthenewsocore = false;
        selectkey = false;
        Show(newcoinmaxmung, false);
        calll = true;
        Show(btnplay, true);
        CloseShop();
        buyitemboxintheshop = false;
        // Called for the count label; the button it may show is hidden again on the next line,
        // because the offer belongs to the run start.
        showitembuyflylong();
        Show(btnitemfly, false);
    }

    private IEnumerator Loading()
    {
        Show(paneloading, true);
        // Fills the menu's labels but also shows the main panel, which is why that panel is hidden
        // straight after.
        awakemainmenu();
        Show(panelmain, false);
        // 100 steps of 0.05 s make 5 s, with the bar going from 0 to 99. What follows the continue
        // runs once, in the last step.
        for (int step = 0; step < 100; step++)
        {
            yield return Wait.Seconds(0.05f);
            if (Ontheloading.IsAlive()) Ontheloading!.Value = step;
            if (step < 99) continue;
            Show(paneloading, false);
            if (Perencamera.managerscen.IsAlive() && Perencamera.managerscen!.GetComponent<Animator>() is { } rigAnimator) rigAnimator.Enabled = true;
            Soundmanager.Live?.PlayBackgroudSound();
            awakemainmenu();
            play();
        }
    }

    /// <summary>
    /// Setting isplay here already lets Update fill the HUD; the running speed and the time scale
    /// are left to PlaydelaySteps.
    /// </summary>
    public void play()
    {
        var rig = Perencamera.managerscen;
        if (rig.IsAlive())
        {
            rig!.OpenUIAnimation();
            rig.HidemapItro();
            rig.playallgame();
        }
        Playermuving.isplay = true;
        Show(panelcoin, true);
        Show(panelmain, false);
        Soundmanager.Live?.PlayPoliceSound();
    }

    /// <summary>The run-start sequence, called by the UI animation that <see cref="play"/> starts.</summary>
    public void Playdelay() => StartRoutine(PlaydelaySteps());

    private IEnumerator PlaydelaySteps()
    {
        if (mapitro.instance.IsAlive()) mapitro.instance!.Muvingship();
        var chaser = emty.emtyplayer;
        if (chaser.IsAlive()) chaser!.StartRoutine(chaser.intheplay());
        yield return Wait.Seconds(0.01f);
        if (amin.IsAlive()) amin!.SetBool("play", true);
        folow.distance = 10f;
        yield return Wait.Seconds(0.01f);
        Playermuving.isplay = true;
        Playermuving.speedmuving = 5f;
        // The tutorial comes up as long as the Hd key has not been stored.
        if (!SettingsStore.HasKey(PersistedKeys.Hd)) Show(UIHowToPlay, true);
        GreyHeadstart();
        if (Playermuving.player.IsAlive()) Playermuving.player!.muvingtomodelonthestart();
        showitembuyflylong();
        if (amin.IsAlive())
        {
            amin!.SetBool("play", true);
            amin.SetBool("again", false);
        }
        Show(btnplay, false);
        if (emty.emtyplayer.IsAlive()) emty.emtyplayer!.actac();
        emty.die = 1;
        // Both ways out set the time scale to 1; with an empty stock there is nothing to offer.
        if ((Data()?.GetFly() ?? 0) <= 0)
        {
            Time.TimeScale = 1f;
            yield break;
        }
        yield return Wait.Seconds(0.01f);
        OfferHeadstart();
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// Starts a new run without loading the scene. A second press is ignored until PlayAgainSteps
    /// sets calll again after its first 0.5 s wait, so the counters are not reset twice.
    /// </summary>
    public void playAgain()
    {
        if (!calll) return;
        Show(BtnPause, true);
        if (Playermuving.player.IsAlive()) Playermuving.player!.TallCapsule();
        Show(showPlayeronlost, false);
        // A replay begins with slower time but a higher speed than a first run: 0.8 and 15 against
        // 1 and 5.
        Time.TimeScale = 0.8f;
        Playermuving.speedmuving = 15f;
        Show(Playagainshowhide, false);
        calll = false;
        coinmuving = 0;
        coin = 0;
        Show(panellost, false);
        Show(panelseleckey, false);
        Show(panelslidervan, false);
        Show(timeriteam, false);
        Show(paneloading, false);
        RunAgainAfterGiveUp();
        if (Perencamera.managerscen.IsAlive()) Perencamera.managerscen!.playallgame();
        StartRoutine(PlayAgainSteps());
        showitembuyflylong();
        if (emty.emtyplayer.IsAlive()) emty.emtyplayer!.ResutTranformemty();
    }

    private IEnumerator PlayAgainSteps()
    {
        Playermuving.isplay = true;
        yield return Wait.Seconds(0.5f);
        calll = true;
        if (Playermuving.player.IsAlive()) Playermuving.player!.clicontheplayagainseleckey();
        showitembuyflylong();
        OnOpenFlyAgain();
        // With the call above, clicontheplayagainseleckey runs five times, at 0.5, 1, 1.5, 2 and
        // 2.5 s. Only then does Playagainshowhide return and the 3 s countdown to hiding the
        // headstart button begin.
        for (int i = 0; i < 4; i++)
        {
            yield return Wait.Seconds(0.5f);
            if (Playermuving.player.IsAlive()) Playermuving.player!.clicontheplayagainseleckey();
        }
        Show(Playagainshowhide, true);
        StartRoutine(timerforshowbtnitem());
    }

    /// <summary>
    /// Goes back to the main panel without the loading bar, so no run starts until play is called.
    /// </summary>
    public void Again()
    {
        ResetForVisit();
        Show(paneloading, false);
        Show(panelmain, true);
    }

    /// <summary>
    /// Reads the save data afresh at each call, so the labels show the stock as of the last call;
    /// without save data they show 0.
    /// </summary>
    public void awakemainmenu()
    {
        Show(showbuyvaninthemain, false);
        Show(showsetting, false);
        Show(panelmain, true);
        var data = Data();
        int boards = data?.getvan() ?? 0;
        Say(showvan, boards);
        Say(showvan1, boards);
        Say(showcoin, data?.Getcoin() ?? 0);
        Say(showkey, data?.getkey() ?? 0);
    }

    /// <summary>
    /// Takes the slider as a percentage of normal speed: 50 gives the time scale 0.5, and 0 gives
    /// 0.
    /// </summary>
    public void Ontherchangetimer()
    {
        if (!timer.IsAlive()) return;
        Slidertimerdowload = timer!.Value / 100f;
        Time.TimeScale = Slidertimerdowload;
    }

    public override void Update()
    {
        cahe += Time.DeltaTime;
        // Empties the engine's cache after each 60 s of summed frame time, whether or not a run is
        // on.
        if (cahe > 60f)
        {
            Caching.ClearCache();
            cahe = 0f;
        }
        if (Playermuving.player.IsAlive() && Playermuving.isplay)
        {
            // Repeated each frame of a run, so the lost panel can stay up only once isplay is
            // false.
            Show(panellost, false);
            Say(cointxt, coinmuving);
            Say(coinmain, coin);
            // What is left to the saved best: 1200 saved and 900 reached shows 300. From the best
            // onwards the label reads 000.
            int need = (Data()?.getmuving() ?? 0) - coinmuving;
            if (need > 0) Say(gettex, need);
            else Say(gettex, "000");
            SpeedRamp();
        }
        // Moves the smoothed frame time a tenth of the way to the newest one, which steadies the
        // figure: 0.02 s followed by a 0.01 s frame gives 0.019 s, about 53 FPS.
        deltaTime += (Time.DeltaTime - deltaTime) * 0.1f;
        TextNumbers.Set(SHOW, "FPS : ", 1f / deltaTime);
    }

    /// <summary>Above each threshold the game runs 5 % faster, up to the time scale 1.15.</summary>
    private static void SpeedRamp()
    {
        // From time scale 1, passing 5000 gives 1.05 and the threshold 10000, passing that gives
        // 1.1 and 20000, and passing that gives 1.15, where the first test stops further steps.
        if (Time.TimeScale <= 1.1f && coinmuving > coinforuplv)
        {
            coinforuplv *= 2;
            Time.TimeScale += 0.05f;
        }
    }

    public void MainMenu()
    {
        GameplayAnalytics.DesignEvent("UI_Navigation:EndlessMode:HomeClick", 0f);
        // The time scale is global and would carry over into the menu.
        Time.TimeScale = 1f;
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Engine.Scenes.LoadAsync(MenuScenes.MainMenu);
        if (AdsPlugin.Instance is { } ads)
        {
            ads.HideRectAd();
            ads.LoadAdaptiveBannereAd();
            ads.showInterstitialAd(MediationSettings.interstitialId_VideoInterId, true);
        }
    }

    /// <summary>
    /// Loads the runner again with the same banner change as MainMenu, but shows no interstitial
    /// and leaves the orientation alone.
    /// </summary>
    public void Restart()
    {
        if (AdsPlugin.Instance is { } ads)
        {
            ads.HideRectAd();
            ads.LoadAdaptiveBannereAd();
        }
        GameplayAnalytics.DesignEvent("UI_Navigation:EndlessMode:ResatrtClick", 0f);
        Time.TimeScale = 1f;
        Engine.Scenes.LoadAsync(SceneName);
    }

    /// <summary>
    /// Loads the runner scene itself, and not asynchronously. The ik lengths are statics that a
    /// scene load leaves as they are, so they are zeroed by hand first.
    /// </summary>
    public void gotohome()
    {
        Time.TimeScale = 1f;
        IKanimation.iklegth = 0f;
        IkEmty.iklegth = 0f;
        IkEmty.iklegth1 = 0f;
        Engine.Scenes.Load(SceneName);
    }

    /// <summary>The restart button: the runner again from its build index, at the time scale 1 so that its loading bar moves.</summary>
    private void RestartByIndex()
    {
        Time.TimeScale = 1f;
        Engine.Scenes.LoadAsync(Engine.Scenes.Active.BuildIndex);
    }

    /// <summary>
    /// Goes by build index and turns the screen to LandscapeRight, where MainMenu uses a MenuScenes
    /// constant and LandscapeLeft.
    /// </summary>
    private void BackToMenuByIndex()
    {
        Screen.Orientation = ScreenOrientation.LandscapeRight;
        Engine.Scenes.LoadAsync(MainMenuRouteIndex);
    }

    public void ExitGame() => Application.Quit();
}
