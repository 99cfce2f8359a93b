/*
 * Compares the saved cash with the shown character's price, then either opens the too-little-cash
 * note or records ownership, swaps the buttons and takes the price. Either note is closed by the
 * same delayed routine.
 */
using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Menus.Shops;

/// <summary>Buying the shown character, and the bought and too-little-cash notes that close by themselves.</summary>
public sealed partial class PlayerSelection
{
    public const float PanelSeconds = 3f;

    public void BuyButton()
    {
        OwnClick();
        GameplayAnalytics.DesignEvent("UI_Navigation:PlayerSelection:BuyClick", 0f);
        int cost = PriceOf(SelectCount);
        if (MenuCash.Read() < cost)
        {
            MenuSound.Click();
            insufficientAmountPanel?.SetActive(true);
            StartRoutine(ClosePanels());
            return;
        }
        // PlayerCheck treats character 0 as usable without a purchase, so this only writes its key
        // and leaves before any charge.
        if (SelectCount == 0)
        {
            SettingsStore.SetInt(PersistedKeys.PlayerBuy(1), 1);
            return;
        }
        GameplayAnalytics.DesignEvent("UI_Navigation:PlayerSelection:PlayerBuy:Player_" + SelectCount, cost);
        MenuSound.BuyPopUp();
        // Keys count from 1 but SelectCount from 0: character 2 is stored under PlayerBuy(3),
        // which IsOwned(2) reads.
        SettingsStore.SetInt(PersistedKeys.PlayerBuy(SelectCount + 1), 1);
        BuyBtn?.SetActive(false);
        SelectBtn?.SetActive(true);
        try_?.SetActive(false);
        price?.SetActive(false);
        boughtPanel?.SetActive(true);
        StartRoutine(ClosePanels());
        int cash = MenuCash.Add(-cost);
        if (coins != null) coins.Content = MenuTexts.Cash(cash);
    }

    private IEnumerator ClosePanels()
    {
        yield return Wait.Seconds(PanelSeconds);
        // Hides both notes because the routine is not told which one was opened.
        boughtPanel?.SetActive(false);
        insufficientAmountPanel?.SetActive(false);
    }
}
