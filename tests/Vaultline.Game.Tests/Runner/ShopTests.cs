/*
 * Clicks through the runner menu's shops and settings as a player would, then compares the labels
 * on screen with the balances and choices in the save. Menu prepares the save before launch and
 * brings up the menu, and Scroll brings a shop entry to the front, since the price label and the
 * buy button follow the list's position. Purchases are tried at the exact price and one coin below
 * it, so both sides of the limit are covered.
 */
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Ui;
using Vaultline.Game.Tests.Support;

namespace Vaultline.Game.Tests.Runner;

/// <summary>The character and board shop, the coin shop with its upgrades and box, and the sound setting, from the runner menu.</summary>
public class ShopTests
{
    private const string Shop = "RunnerCanvas/CharacterShop/Card";

    /// <summary>
    /// Writes the caller's keys with "hd" at 1 before the scene starts, since the game reads its
    /// save from there on. The caller owns the returned host and must dispose it.
    /// </summary>
    private static TestHost Menu(params (string Key, int Value)[] keys)
    {
        var host = GameHost.Launch(startScene: RunnerStage.Name, prepare: dir => DataFiles.WriteSettings(dir, [("hd", 1), .. keys]));
        host.SetScreenSize(1080, 1920);
        host.Step(2);
        UImanager.uimanager!.Again();
        host.Step();
        return host;
    }

    private static void Scroll(TestHost host, int entry)
    {
        var scroll = host.Object(Shop + "/List").GetComponent<ScrollRect>()!;
        // Entries lie 300 apart and the content moves left to reach them: entry 2 puts it at -600.
        scroll.Content!.AnchoredPosition = new System.Numerics.Vector2(-entry * RunnerShop3DSpacing, 0f);
        // The change event is raised by hand after the move, so that the shop's listeners take up
        // the new position.
        scroll.OnValueChanged.Invoke(System.Numerics.Vector2.Zero);
        host.Step();
    }

    /// <summary>
    /// Has to equal the distance between the shop's entries, or Scroll stops between two of them.
    /// </summary>
    private const float RunnerShop3DSpacing = 300f;

    [Theory]
    [InlineData("Characters", 0, "66000")]
    [InlineData("Characters", 1, "SELECTED")]
    [InlineData("Characters", 2, "95000")]
    [InlineData("Boards", 0, "47000")]
    [InlineData("Boards", 1, "SELECTED")]
    [InlineData("Boards", 2, "99000")]
    public void A_fresh_shop_prices_the_entries_not_owned_and_marks_the_ones_in_use(string tab, int entry, string label)
    {
        // No ownership is written here, so the labels come from the defaults: entry 1 is in use on
        // both tabs and the others show a price.
        using var host = Menu();
        host.Click("RunnerCanvas/Menu/Buttons/Characters");
        host.Click(Shop + "/Tabs/" + tab);
        Scroll(host, entry);
        Assert.Equal(label, host.TextAt(Shop + "/Cost"));
    }

    [Theory]
    [InlineData(47000, true)]
    [InlineData(46999, false)]
    public void Buying_needs_the_whole_price_and_selects_the_board_bought(int coins, bool bought)
    {
        using var host = Menu(("coin", coins));
        host.Click("RunnerCanvas/Menu/Buttons/Characters");
        host.Click(Shop + "/Tabs/Boards");
        // Entry 0 of the boards is "vantron" at 47000. With 46999 coins the balance, the selected
        // board and the label all stay as they were.
        Scroll(host, 0);
        host.Click(Shop + "/Buy");
        Assert.Equal(bought ? 0 : coins, managerdata.manager!.Getcoin());
        Assert.Equal(bought ? 1 : 0, SettingsStore.GetInt("vantron"));
        Assert.Equal(bought ? "vantron" : "vanchinh", managerdata.manager.Getvanuser());
        Assert.Equal(bought ? "SELECTED" : "47000", host.TextAt(Shop + "/Cost"));
    }

    [Fact]
    public void An_owned_entry_is_selected_for_nothing_and_a_clicked_label_never_changes_what_the_button_buys()
    {
        using var host = Menu(("coin", 100_000), ("nvgau", 1));
        host.Click("RunnerCanvas/Menu/Buttons/Characters");
        host.Click(Shop + "/Tabs/Characters");
        Scroll(host, 0);
        Assert.Equal("SELECT", host.TextAt(Shop + "/Cost"));
        // Clicking the nvgirl label changes the text to SELECTED but not the list's position, so
        // Buy still acts on entry 0, the owned nvgau, and takes no coins.
        host.Click(Shop + "/List/Characters/nvgirl");
        Assert.Equal("SELECTED", host.TextAt(Shop + "/Cost"));
        host.Click(Shop + "/Buy");
        Assert.Equal("nvgau", managerdata.manager!.Getnowcharacter());
        Assert.Equal(100_000, managerdata.manager.Getcoin());
    }

    [Theory]
    [InlineData("Hoverboard", 299, 299, 0, 0)]
    [InlineData("Hoverboard", 300, 0, 1, 0)]
    [InlineData("Headstart", 2000, 0, 0, 1)]
    [InlineData("Headstart", 1999, 1999, 0, 0)]
    public void Shop_purchases_need_the_price(string item, int coins, int left, int boards, int headstarts)
    {
        using var host = Menu(("coin", coins));
        host.Click("RunnerCanvas/Menu/Buttons/Shop");
        host.Click("RunnerCanvas/CoinShop/Items/" + item + "/Buy");
        var data = managerdata.manager!;
        // Checks all three balances together, so a purchase that took coins without giving the
        // item, or gave the wrong one, fails: 300 coins become 0 coins and 1 board.
        Assert.Equal((left, boards, headstarts), (data.Getcoin(), data.getvan(), data.GetFly()));
    }

    [Theory]
    [InlineData(0, 500)]
    [InlineData(4, 30000)]
    [InlineData(5, 100000)]
    public void An_upgrade_costs_by_its_level_and_a_row_at_the_top_level_takes_no_more(int level, int price)
    {
        using var host = Menu(("coin", 200_000), ("magnet", level));
        host.Click("RunnerCanvas/Menu/Buttons/Shop");
        Assert.Equal(price.ToString(), host.TextAt("RunnerCanvas/CoinShop/Items/SuperMagnet/txtseo"));
        host.Click("RunnerCanvas/CoinShop/Items/SuperMagnet/Upgrade");
        // From level 4 the price of 30000 leaves 170000 coins and level 5.
        Assert.Equal(200_000 - price, managerdata.manager!.Getcoin());
        Assert.Equal(level + 1, managerdata.manager.GetDataItemMagnet());
        // Only the row starting at level 5 goes on: it reaches level 6 with 100000 coins left. The
        // second click must then change nothing, and a lack of coins cannot be what stops it.
        if (level + 1 < UImanager.TopUpgradeLevel) return;
        Assert.Equal("MAX", host.TextAt("RunnerCanvas/CoinShop/Items/SuperMagnet/txtseo"));
        host.Click("RunnerCanvas/CoinShop/Items/SuperMagnet/Upgrade");
        Assert.Equal(6, managerdata.manager.GetDataItemMagnet());
        Assert.Equal(200_000 - price, managerdata.manager.Getcoin());
    }

    [Fact]
    public void A_box_bought_in_the_shop_gives_its_prize_and_closes_back_to_the_shop()
    {
        using var host = Menu(("coin", 500));
        host.Click("RunnerCanvas/Menu/Buttons/Shop");
        host.Click("RunnerCanvas/CoinShop/Items/MysteryBox/Buy");
        Assert.True(host.Shows("RunnerCanvas/Box"));
        host.Click("RunnerCanvas/Box/Card/Open");
        // Gives the opening time to finish before the box is closed.
        host.RunFor(2.1);
        host.Click("RunnerCanvas/Box/Card/Close");
        Assert.False(host.Shows("RunnerCanvas/Box"));
        Assert.True(host.Shows("RunnerCanvas/CoinShop"));
        // Two more seconds would reveal a results screen that came up late, after the box had
        // closed to the shop.
        host.RunFor(2);
        Assert.False(host.Shows("RunnerCanvas/Lost"));
        var data = managerdata.manager!;
        // The prize is not fixed. With the 500 coins spent on the box, the sum is the prize alone:
        // 500 or 1000 coins, or a count of 3 or 1 in boards and keys.
        Assert.Contains(data.Getcoin() + data.getvan() + data.getkey(), new[] { 500, 1000, 3, 1 });
    }

    [Fact]
    public void The_sound_switch_toggles_between_on_and_off_and_the_music_follows()
    {
        using var host = Menu();
        host.Click("RunnerCanvas/Menu/Buttons/Settings");
        Assert.Equal("Sound On", host.TextAt("RunnerCanvas/Settings/Card/Sound/Label"));
        host.Click("RunnerCanvas/Settings/Card/Sound");
        Assert.Equal(("Sound OFF", 0), (host.TextAt("RunnerCanvas/Settings/Card/Sound/Label"), managerdata.manager!.getsetting()));
        Assert.True(host.Shows("RunnerCanvas/Settings/Card/Sound/Off"));
        host.Click("RunnerCanvas/Settings/Card/Sound");
        Assert.Equal(1, managerdata.manager.getsetting());
        Assert.True(Vaultline.Game.Runner.Sound.Soundmanager.soundmanager!.backgrod!.IsPlaying);
        // The switch acts on 0 and 1 only: with 7 stored, a click changes neither the value nor
        // the label.
        managerdata.manager.savesetting(7);
        host.Click("RunnerCanvas/Settings/Card/Sound");
        Assert.Equal(("Sound On", 7), (host.TextAt("RunnerCanvas/Settings/Card/Sound/Label"), managerdata.manager.getsetting()));
    }
}
