/*
 * Walks through the mask shop: browsing with the arrows, buying, wearing, earning cash from a
 * video and going back. Prices come from MaskPrices, so the tests hold when a price changes. A
 * mask's index ties together its place in PlayerMask, its price and its saved key, such as
 * "Mask3".
 */
using Vaultline.Engine.Hosting;
using Vaultline.Game.Content.Menus;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.Tests.Menus;

public class MaskShopTests
{
    /// <summary>
    /// Returns the index of the one visible mask, or -1 when none is visible.
    /// </summary>
    private static int Worn(TestHost host)
    {
        var masks = host.Find<Game.Menus.Shops.MaskSelection>().PlayerMask;
        Assert.Equal(8, masks.Length);
        int worn = -1;
        for (int i = 0; i < masks.Length; i++)
        {
            if (!masks[i].ActiveInHierarchy) continue;
            // Still -1 unless an earlier mask was visible, so a second one fails the test here.
            Assert.Equal(-1, worn);
            worn = i;
        }
        return worn;
    }

    /// <summary>
    /// Browsing wraps at both ends: one step back from 0 gives 7, and eight steps forward return to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("<", 7)]
    [InlineData(">", 1)]
    [InlineData(">>>>>>>>", 0)]
    [InlineData(">><", 1)]
    public void Arrows_go_round_the_eight_masks(string steps, int expected)
    {
        using var host = MenuLaunch.At("MaskSelection");
        Assert.Equal(0, Worn(host));
        foreach (char step in steps) host.Click(step == '<' ? "Canvas/Previous" : "Canvas/Next");

        Assert.Equal(expected, Worn(host));
        Assert.Equal(MaskPrices.All[expected].ToString(), host.TextAt("Canvas/Footer/Price"));
    }

    [Fact]
    public void The_first_mask_is_owned_and_a_bought_mask_is_worn_only_after_use()
    {
        // The cash is exactly the price of mask 3, so buying it must be allowed and must leave 0.
        using var host = MenuLaunch.At("MaskSelection", (PersistedKeys.PlayerTotalCash, MaskPrices.All[3]));
        Assert.Equal(1, MenuLaunch.Key("Mask0"));
        Assert.True(host.Shows("Canvas/Footer/Use"));
        Assert.False(host.Shows("Canvas/Footer/Buy"));

        for (int i = 0; i < 3; i++) host.Click("Canvas/Next");
        host.Click("Canvas/Footer/Buy");
        Assert.Equal(0, MenuLaunch.Key(PersistedKeys.PlayerTotalCash));
        Assert.Equal(1, MenuLaunch.Key("Mask3"));
        Assert.True(host.Shows("Canvas/Footer/Use"));
        // Buying marks the mask as owned but leaves mask 0 selected until Use is clicked.
        Assert.Equal(0, GameConstants.SelectedMask);

        host.Click("Canvas/Footer/Use");
        Assert.Equal(3, GameConstants.SelectedMask);
        Assert.False(host.Shows("Canvas/Footer/Use"));
        host.Step();
        Assert.Equal("0", host.TextAt("Canvas/TopBar/Cash/Amount"));
    }

    [Fact]
    public void Too_little_cash_offers_a_video_that_pays_and_closes_the_offer()
    {
        // One short of the price, so the purchase is refused. The video's 100 then leaves price +
        // 99, enough for the second try.
        using var host = MenuLaunch.At("MaskSelection", (PersistedKeys.PlayerTotalCash, MaskPrices.All[1] - 1));
        host.Click("Canvas/Next");
        host.Click("Canvas/Footer/Buy");
        Assert.True(host.Shows("Canvas/NotEnoughMoney"));
        Assert.Equal(0, MenuLaunch.Key("Mask1"));

        host.Find<Game.Menus.Shops.MaskSelection>().RewardedVideoCompleted("", true);
        Assert.False(host.Shows("Canvas/NotEnoughMoney"));
        Assert.Equal(MaskPrices.All[1] + 99, MenuLaunch.Key(PersistedKeys.PlayerTotalCash));
        host.Click("Canvas/Footer/Buy");
        Assert.Equal(1, MenuLaunch.Key("Mask1"));
    }

    [Fact]
    public void Back_returns_to_the_main_menu()
    {
        using var host = MenuLaunch.At("MaskSelection");
        host.Click("Canvas/TopBar/Back");
        host.RunUntilScene("MainMenu", 1);
        Assert.Contains("UI_Navigation:MaskSelection:BackClick", host.DesignEvents());
    }
}
