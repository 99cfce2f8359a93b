using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.RemoteConfig;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Menus.Shops;

/// <summary>
/// The mask shop ("MaskSelection"): eight masks shown one at a time on a figure; the player buys masks with cash and
/// equips one, which the city levels put on the player character (<see cref="GameConstants.SelectedMask"/>, kept for
/// the run only). Mask n is owned once "Mask" + n is 1; the first mask is owned from the start. Buying does not equip.
/// <para>
/// Lifecycle: lives with its scene and always opens on the first mask; every frame it shows the cash. The public
/// operations are bound to the scene's buttons.
/// </para>
/// </summary>
public sealed class MaskSelection : Behaviour
{
    public const int Masks = 8;
    public const int FreeCash = 100;

    public SceneObject[] PlayerMask = [];
    public int[] MaskPrice = new int[Masks];
    public string[] MaskNames = [];
    public SceneObject? BuyButton;
    public SceneObject? SetMask;
    public Text? BuyValue;
    public Text? MaskNameText;
    public SceneObject? NotEnoughMoney;
    public Text? ShowTotalCash;
    public int TotalCash;

    private int selectedMask;

    public override void Start()
    {
        SettingsStore.SetInt(PersistedKeys.MaskOwned(0), 1);
        TotalCash = MenuCash.Read();
        ActiveMask(0);
        GameStart();
        GameplayAnalytics.DesignEvent("UI_Navigation:MaskSelection:ScreenOpened", 0f);
        FirebaseConfig.LogEvent("MaskSelection_ScreenOpen");
    }

    public override void Update()
    {
        TotalCash = MenuCash.Read();
        if (ShowTotalCash != null) ShowTotalCash.Content = MenuTexts.Cash(TotalCash);
    }

    /// <summary>Shows mask <paramref name="index"/> on the figure with its price.</summary>
    public void ActiveMask(int index)
    {
        for (int i = 0; i < PlayerMask.Length; i++) PlayerMask[i].SetActive(i == index);
        if (BuyValue != null) BuyValue.Content = PriceOf(index).ToString();
        if (MaskNameText != null && index >= 0 && index < MaskNames.Length) MaskNameText.Content = MaskNames[index];
    }

    /// <summary>Offers the use button for an owned mask and the buy button otherwise.</summary>
    public void GameStart()
    {
        bool owned = IsOwned(selectedMask);
        BuyButton?.SetActive(!owned);
        SetMask?.SetActive(owned);
    }

    public void NextClick()
    {
        MenuSound.Click();
        selectedMask = selectedMask >= Masks - 1 ? 0 : selectedMask + 1;
        ActiveMask(selectedMask);
        GameStart();
    }

    /// <summary>Steps back one mask, from the first to the last; the number the button passes is not used.</summary>
    public void PreviousValue(int unused)
    {
        MenuSound.Click();
        selectedMask = selectedMask <= 0 ? Masks - 1 : selectedMask - 1;
        ActiveMask(selectedMask);
        GameStart();
    }

    public void UseMaskBtn()
    {
        MenuSound.Click();
        if (IsOwned(selectedMask)) GameConstants.SelectedMask = selectedMask;
        SetMask?.SetActive(false);
    }

    public void BuyBtn()
    {
        int cost = PriceOf(selectedMask);
        if (TotalCash < cost)
        {
            MenuSound.Click();
            NotEnoughMoney?.SetActive(true);
            return;
        }
        MenuSound.BuyPopUp();
        BuyButton?.SetActive(false);
        SetMask?.SetActive(true);
        SettingsStore.SetInt(PersistedKeys.MaskOwned(selectedMask), 1);
        TotalCash = MenuCash.Add(-cost);
        GameplayAnalytics.DesignEvent("UI_Navigation:MaskSelection:MaskBuy:Mask_" + selectedMask, cost);
    }

    public void Cancel() => NotEnoughMoney?.SetActive(false);

    public void BackBtn()
    {
        Engine.Scenes.LoadAsync(MenuScenes.MainMenu);
        GameplayAnalytics.DesignEvent("UI_Navigation:MaskSelection:BackClick", 0f);
    }

    public void ShowRewardedVideo() => MenuAds.ShowRewarded(RewardedVideoCompleted);

    /// <summary>The free-cash video closed: pays <see cref="FreeCash"/> and closes the too-little-cash panel when earned; always readies the next video.</summary>
    public void RewardedVideoCompleted(string adUnitId, bool earned)
    {
        if (earned)
        {
            TotalCash = MenuCash.Add(FreeCash);
            NotEnoughMoney?.SetActive(false);
            GameplayAnalytics.DesignEvent("UI_Navigation:MaskSelection:RewardedVideoFreeCoins", FreeCash);
        }
        MenuAds.PreloadRewarded();
    }

    private static bool IsOwned(int mask) => SettingsStore.GetInt(PersistedKeys.MaskOwned(mask)) == 1;

    private int PriceOf(int mask) => mask >= 0 && mask < MaskPrice.Length ? MaskPrice[mask] : 0;
}
