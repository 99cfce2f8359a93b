using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.RemoteConfig;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Menus;

/// <summary>
/// The hub of the game: owns the buttons of the main menu and of the mode screen inside it, and the menu's panels
/// (free cash, exit, loading). Lives with its scene and is made anew on every return to the menu.
/// <para>
/// Lifecycle: on creation it registers in the scene registry, copies the cash into <see cref="GameConstants.CashPref"/>
/// and sets the time scale to 1 (levels may leave it paused); on its first frame it sends the menu's open events
/// (not when a level sent the player back to the mode screen), loads the saved current level and takes the click
/// source of its own object; every frame it shows the cash. Its public operations are bound to buttons by the scene
/// and have no caller in code.
/// </para>
/// </summary>
public sealed partial class MainMenu : Behaviour
{
    public SceneObject? StartButton;
    public SceneObject? VideoShowPanel;
    public SceneObject? ModePanels;
    public Text? CashCounter;
    public Animator? RobberyButtonAnimation;
    public SceneObject? exitDialogue;
    public SceneObject? exitBtn;
    public SceneObject? loadingScreen;
    public AudioClip? buttonSound;
    public int freeCoinsOnVideo = 50;
    public Text? coinsText;
    public SceneObject? ExitPanel;
    public Image? InnerBar;

    private AudioSource? audioSource;

    public override void Awake()
    {
        Game_Controller.Instance.ref_MainMenu = this;
        GameConstants.CashPref = MenuCash.Read();
        if (coinsText != null) coinsText.Content = MenuTexts.Cash(GameConstants.CashPref);
        Time.TimeScale = 1f;
    }

    public override void Start()
    {
        if (!GameConstants.Active_ModeScreen) GameplayAnalytics.DesignEvent("UI_Navigation:MainMenu:Open", 0f);
        MediationSettings.shouldShowAppOpenOnLoad = false;
        if (SettingsStore.HasKey(PersistedKeys.CurrentLevel))
        {
            GameConstants.currentLevel = SettingsStore.GetInt(PersistedKeys.CurrentLevel, PersistedKeys.CurrentLevelDefault);
        }
        else
        {
            SettingsStore.SetInt(PersistedKeys.CurrentLevel, PersistedKeys.CurrentLevelDefault);
            GameConstants.currentLevel = PersistedKeys.CurrentLevelDefault;
        }
        audioSource = GetComponent<AudioSource>();
        FirebaseConfig.LogEvent("MainMenu_ScreenOpen");
    }

    public override void Update()
    {
        if (CashCounter != null) CashCounter.Content = MenuTexts.Cash(MenuCash.Read());
    }

    /// <summary>The menu's own click, on its own source.</summary>
    private void OwnClick() => MenuSound.Own(audioSource, buttonSound);

    public void ButtonClickSound() => MenuSound.Click();

    public void ActivateObject(SceneObject obj)
    {
        OwnClick();
        obj.SetActive(true);
    }

    public void DeactivateObject(SceneObject obj)
    {
        OwnClick();
        obj.SetActive(false);
    }
}
