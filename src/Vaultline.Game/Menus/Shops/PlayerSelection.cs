using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.RemoteConfig;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Menus.Shops;

/// <summary>
/// The character shop, between a level grid and the level: it shows one of the five characters at a time on the
/// pedestal with its name and stat bars, lets the player step through them, buy a locked one with cash, earn cash with
/// rewarded videos, and start the chosen level with the shown character, which it stores in
/// <see cref="GameConstants.currentPlayer"/>.
/// <para>
/// Lifecycle: lives with its scene. On its first frame it starts at the first character (whatever was shown on the
/// last visit), sets the time scale to 1 and shows the cash ladder; the public operations are bound to the scene's
/// buttons. The ladder's rung (<see cref="currentReward"/>) lives for the process.
/// </para>
/// </summary>
public sealed partial class PlayerSelection : Behaviour
{
    public const int Characters = 5;

    public static int SelectCount;
    public static int characterNum;
    public static int currentReward;

    public SceneObject[] Players = [];
    public SceneObject? BuyBtn;
    public SceneObject? SelectBtn;
    public Text? buyText;
    public SceneObject? price;
    public SceneObject? try_;
    public Text? coins;
    public Text? cashText;
    public Text? PlayerNameText;
    public Image? PlayerPowerImg;
    public Image? PlayerHealthImg;
    public Image? PlayerStaminaImg;
    public SceneObject? LoadingPanel;
    public SceneObject? boughtPanel;
    public SceneObject? insufficientAmountPanel;
    public SceneObject? EarnCoinPanel;
    public SceneObject? VideoPanel;
    public SceneObject[] RewardedVideoBtns = [];
    public Image? innerBar;
    public Text? earner;
    public AudioClip? buttonSound;
    public int freeCoinsOnVideo = 50;
    public int[] prices = [];

    private AudioSource? audioSource;
    private int maxSelectCount;

    static PlayerSelection() => ResetForLaunch();

    internal static void ResetForLaunch()
    {
        SelectCount = 0;
        characterNum = 0;
        currentReward = 0;
    }

    public override void OnEnable() => GameplayAnalytics.DesignEvent("UI_Navigation:PlayerSelection:Open", 0f);

    public override void OnDisable() => GameplayAnalytics.DesignEvent("UI_Navigation:PlayerSelection:Close", 0f);

    public override void Start()
    {
        SelectCount = 0;
        Time.TimeScale = 1f;
        if (cashText != null) cashText.Content = MenuTexts.Cash(MenuCash.Read());
        maxSelectCount = Players.Length - 1;
        audioSource = GetComponent<AudioSource>();
        PlayerCheck(SelectCount);
        SetReward();
        FirebaseConfig.LogEvent("PlayerSelection_ScreenOpen");
    }

    /// <summary>Shows character <paramref name="index"/> (held to the roster) with its name, stats and the button that fits.</summary>
    public void PlayerCheck(int index)
    {
        OwnClick();
        int k = Math.Clamp(index, 0, Math.Max(maxSelectCount, 0));
        characterNum = k;
        SelectCount = k;
        GameConstants.currentPlayer = k;
        if (coins != null) coins.Content = MenuTexts.Cash(MenuCash.Read());
        for (int i = 0; i < Players.Length; i++) Players[i].SetActive(i == k);

        bool usable = k == 0 || IsOwned(k);
        BuyBtn?.SetActive(!usable);
        price?.SetActive(!usable);
        SelectBtn?.SetActive(usable);
        if (!usable && buyText != null) buyText.Content = PriceOf(k).ToString();

        if (k < Roster.Length)
        {
            var stats = Roster[k];
            if (PlayerNameText != null) PlayerNameText.Content = stats.Name;
            if (PlayerPowerImg != null) PlayerPowerImg.FillAmount = stats.Power;
            if (PlayerHealthImg != null) PlayerHealthImg.FillAmount = stats.Health;
            if (PlayerStaminaImg != null) PlayerStaminaImg.FillAmount = stats.Stamina;
        }
    }

    /// <summary>Steps to the neighbouring character: "left" or "right"; any other word shows the same one again.</summary>
    public void SelectionBtn(string direction)
    {
        OwnClick();
        int step = direction == "left" ? -1 : direction == "right" ? 1 : 0;
        PlayerCheck(SelectCount + step);
        ShowTryButton();
    }

    public void EnableDisabledCharacter() => ShowSelectedModel();

    public void ButtonClickSound() => MenuSound.Click();

    /// <summary>The home button's click: only the sound service's click.</summary>
    public void LoadMainMenu() => MenuSound.Click();

    public void TryIt()
    {
        // Bound to the try button in the scene; trying a locked robber out is not offered.
    }

    public void RVPanelShown()
    {
        // Kept for scene wiring; opening the video panel needs nothing from the shop.
    }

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

    /// <summary>Character n (1 to 4) is owned once "Player" + (n + 1) + "Buy" is 1; the first character is always usable.</summary>
    public static bool IsOwned(int character) => SettingsStore.GetInt(PersistedKeys.PlayerBuy(character + 1)) == 1;

    private int PriceOf(int character) => character >= 0 && character < prices.Length ? prices[character] : 0;

    private void ShowSelectedModel()
    {
        if (SelectCount >= 0 && SelectCount < Players.Length) Players[SelectCount].SetActive(true);
    }

    private void OwnClick() => MenuSound.Own(audioSource, buttonSound);
}
