/*
 * Drives the black market panel of the main menu by clicks and checks cash, stock and notes.
 * OpenMarket launches the menu with 1000 cash and chosen loot, and Row gives the path of one
 * item's row. The rule behind the tests is that a note on screen locks further sales until it is
 * closed, after which the rows are refreshed and can be used again.
 */
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Content.Menus;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus.Shops;

namespace Vaultline.Game.Tests.Menus;

public class BlackMarketTests
{
    private const string Market = "Canvas/BlackMarketPanel/Window/";

    private static TestHost OpenMarket(params (string Key, int Value)[] keys)
    {
        // The given keys come after the common ones in the list, and the launch stores them before
        // the menu opens.
        var host = MenuLaunch.At("MainMenu", [(PersistedKeys.DailyRewardActive, 1), (PersistedKeys.PlayerTotalCash, 1000), .. keys]);
        host.Click("Canvas/Menu/Market");
        return host;
    }

    /// <summary>
    /// Both numbers count from 0 and the path ends in a slash, so a child's name can be appended
    /// directly.
    /// </summary>
    private static string Row(int category, int row) => Market + "Items/Category" + category + "/Row" + row + "/";

    [Fact]
    public void A_sale_pays_the_price_and_locks_the_market_until_the_note_is_closed()
    {
        using var host = OpenMarket((BlackMarketLoot.GoldWatch, 2), (BlackMarketLoot.BearerBonds, 1));
        Assert.Equal("150$", host.TextAt(Row(0, 0) + "Price"));
        Assert.Equal("Quantity : 2", host.TextAt(Row(0, 0) + "Quantity"));

        host.Click(Row(0, 0) + "Sell");
        Assert.Equal(1150, MenuLaunch.Key(PersistedKeys.PlayerTotalCash));
        Assert.Equal(1, MenuLaunch.Key(BlackMarketLoot.GoldWatch));
        Assert.Equal("You got 150$ cash", host.TextAt(Market + "SuccessPanel/Text"));
        Assert.False(host.Object(Row(0, 0) + "Sell").GetComponent<Button>()!.Interactable);

        // The success note is still open, so this click must change neither the cash nor the
        // bonds.
        host.Click(Row(1, 0) + "Sell");
        Assert.Equal(1150, MenuLaunch.Key(PersistedKeys.PlayerTotalCash));
        Assert.Equal(1, MenuLaunch.Key(BlackMarketLoot.BearerBonds));

        host.Click(Market + "SuccessPanel/Ok");
        Assert.True(host.Object(Row(0, 0) + "Sell").GetComponent<Button>()!.Interactable);
        Assert.Equal("Quantity : 1", host.TextAt(Row(0, 0) + "Quantity"));
        // Refreshing a row must not add another listener, or one click would sell the item twice.
        Assert.Equal(1, host.Object(Row(0, 0) + "Sell").GetComponent<Button>()!.OnClick.ListenerCount);

        host.Click(Row(1, 0) + "Sell");
        // The bonds bring 250: 1150 + 250 = 1400.
        Assert.Equal(1400, MenuLaunch.Key(PersistedKeys.PlayerTotalCash));
        Assert.Equal(0, MenuLaunch.Key(BlackMarketLoot.BearerBonds));
    }

    [Fact]
    public void Selling_what_the_player_lacks_shows_the_fail_note_once_until_it_is_closed()
    {
        using var host = OpenMarket();
        host.Click(Row(0, 0) + "Sell");
        Assert.True(host.Shows(Market + "FailPanel"));
        // The panel is hidden directly, without the market's own closing step, so the market still
        // counts the note as open and the next failed sale shows nothing.
        host.Object(Market + "FailPanel").SetActive(false);
        host.Click(Row(0, 1) + "Sell");
        Assert.False(host.Shows(Market + "FailPanel"));
        Assert.Equal(1000, MenuLaunch.Key(PersistedKeys.PlayerTotalCash));

        // This call ends the lock left by the failed sale, and the note can appear again.
        host.Find<blackMarket>().change2();
        host.Click(Row(0, 1) + "Sell");
        Assert.True(host.Shows(Market + "FailPanel"));
    }

    [Fact]
    public void Closing_a_note_before_any_sale_and_rows_without_a_price_are_safe()
    {
        using var host = MenuLaunch.At("MainMenu", (PersistedKeys.DailyRewardActive, 1), (BlackMarketLoot.DiamondRing, 3));
        var market = host.Find<blackMarket>();
        // With only one price, the second row has none; it must show a dash and a disabled button
        // instead of reading past the end of the array.
        market.prices = [150];
        // Called with no sale before it, this must leave the stock alone and the first row with a
        // single listener.
        market.change();
        host.Click("Canvas/Menu/Market");

        Assert.Equal("-", host.TextAt(Row(0, 1) + "Price"));
        Assert.False(host.Object(Row(0, 1) + "Sell").GetComponent<Button>()!.Interactable);
        Assert.Equal(3, MenuLaunch.Key(BlackMarketLoot.DiamondRing));
        Assert.Equal(1, host.Object(Row(0, 0) + "Sell").GetComponent<Button>()!.OnClick.ListenerCount);
    }
}
