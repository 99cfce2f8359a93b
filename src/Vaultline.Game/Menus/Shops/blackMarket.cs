using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.Menus.Shops;

#pragma warning disable CS8981 // The menu's market panel names this shop by its lower-case name.
/// <summary>
/// The black market: it buys back loot. <see cref="items"/> holds one child per category and each category two rows;
/// a row's children are 0 the item's name (which is also the persisted key of the quantity the player holds), 1 the
/// price, 2 the sell button and 3 the quantity. Selling one pays its price into the cash. After a sale the market
/// takes no further sale until the player closes the success note (<see cref="change"/>); after a failed attempt the
/// fail note does not show again until <see cref="change2"/> or <see cref="change"/>.
/// <para>
/// Lifecycle: the rows are filled and their sell buttons bound on the first frame, and again by <see cref="change"/>;
/// a rebuild replaces each button's binding. A row without a price is shown unpriced and cannot be sold.
/// </para>
/// </summary>
public sealed class blackMarket : Behaviour
#pragma warning restore CS8981
{
    public const int RowsPerCategory = 2;

    public Transform? items;
    public int[] prices = [];
    public Text? cashText;
    public SceneObject? successPanel;
    public SceneObject? failPanel;
    public Text? cashTextSuccess;

    private int count;
    private int index2;
    private int index3;
    private Button? butt;

    public override void Start() => BuildLists();

    /// <summary>Closes the success note: the sold row's button answers again and the rows show their new quantities.</summary>
    public void change()
    {
        if (butt.IsAlive()) butt!.Interactable = true;
        BuildLists();
        index2 = 0;
        index3 = 0;
    }

    /// <summary>Closes the fail note.</summary>
    public void change2() => index3 = 0;

    private void BuildLists()
    {
        count = 0;
        if (cashText != null) cashText.Content = MenuTexts.Cash(MenuCash.Read());
        if (items == null) return;
        for (int c = 0; c < items.ChildCount; c++)
        {
            var category = items.GetChild(c);
            for (int r = 0; r < RowsPerCategory && r < category.ChildCount; r++)
            {
                BuildRow(category.GetChild(r), count);
                count++;
            }
        }
    }

    private void BuildRow(Transform row, int index)
    {
        if (row.ChildCount < 4) return;
        string name = row.GetChild(0).SceneObject.GetComponent<Text>()?.Content ?? "";
        var priceText = row.GetChild(1).SceneObject.GetComponent<Text>();
        var button = row.GetChild(2).SceneObject.GetComponent<Button>();
        var quantityText = row.GetChild(3).SceneObject.GetComponent<Text>();
        if (quantityText != null) quantityText.Content = "Quantity : " + SettingsStore.GetInt(name, PersistedKeys.BlackMarketItemDefault);
        button?.OnClick.RemoveAllListeners();
        if (index >= prices.Length)
        {
            Log.Warning($"Black market row {index} ('{name}') has no price and is not for sale");
            if (priceText != null) priceText.Content = "-";
            if (button != null) button.Interactable = false;
            return;
        }
        int value = prices[index];
        if (priceText != null) priceText.Content = value + "$";
        button?.OnClick.AddListener(() => Sell(name, value, index, button));
    }

    private void Sell(string name, int value, int index, Button button)
    {
        index3++;
        int held = SettingsStore.GetInt(name, PersistedKeys.BlackMarketItemDefault);
        if (held < 1)
        {
            if (index3 <= 1) failPanel?.SetActive(true);
            return;
        }
        index2++;
        if (index2 > 1) return;
        Log.Info(name + " Cash is " + value + " Count is " + index);
        int cash = MenuCash.Add(value);
        Log.Info("Black market: cash now " + cash);
        GameConstants.CashPref = cash;
        SettingsStore.SetInt(name, held - 1);
        if (cashText != null) cashText.Content = MenuTexts.Cash(cash);
        butt = button;
        button.Interactable = false;
        if (cashTextSuccess != null) cashTextSuccess.Content = "You got " + value + "$ cash";
        successPanel?.SetActive(true);
    }
}
