/*
 * Plays through the character shop: choosing a robber, buying, starting a level, going back and
 * earning cash from videos. Each test launches the PlayerSelection scene with the saved keys it
 * needs, clicks by object path and then compares the showroom, the offer buttons, the statics and
 * the saved keys. Robbers are indexed from 0, whereas their purchase keys count from 1, so index 1
 * is saved as Player2Buy. Video results are passed straight to the shop's completion methods,
 * without playing an ad.
 */
using Vaultline.Game.Content.Menus;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus.Shops;

namespace Vaultline.Game.Tests.Menus;

public class CharacterShopTests
{
    /// <summary>
    /// Index of the robber standing on the turntable, or -1 if none is active. The inner assertion
    /// fails as soon as a second active one turns up.
    /// </summary>
    private static int Shown(Engine.Hosting.TestHost host)
    {
        int shown = -1;
        for (int i = 0; i < PlayerSelection.Characters; i++)
        {
            if (!host.Object("Showroom/Turntable/Player" + i).ActiveSelf) continue;
            Assert.Equal(-1, shown);
            shown = i;
        }
        return shown;
    }

    /// <summary>
    /// Each letter is one arrow click, starting at robber 0. Six clicks to the right stop at index
    /// 4, and RRRL goes to 3 and back to 2.
    /// </summary>
    [Theory]
    [InlineData("", 0, "Zalm")]
    [InlineData("L", 0, "Zalm")]
    [InlineData("R", 1, "Electro")]
    [InlineData("RRRRRR", 4, "Blazer")]
    [InlineData("RRRL", 2, "Kazma")]
    [InlineData("RRRRL", 3, "Flasher")]
    public void Arrows_step_through_the_robbers_and_stop_at_both_ends(string steps, int expected, string name)
    {
        using var host = MenuLaunch.At("PlayerSelection");
        foreach (char step in steps) host.Click(step == 'L' ? "Canvas/Left" : "Canvas/Right");

        Assert.Equal(expected, Shown(host));
        Assert.Equal(expected, GameConstants.currentPlayer);
        Assert.Equal(name, host.TextAt("Canvas/Info/Name"));
        Assert.Equal(PlayerSelection.Roster[expected].Power, host.Object("Canvas/Info/Power/Fill").GetComponent<Engine.Image>()!.FillAmount);
        // In this launch no robber has been bought, so only robber 0 can be selected and the
        // others offer Buy and Try.
        Assert.Equal(expected == 0, host.Shows("Canvas/Offer/Select"));
        Assert.Equal(expected != 0, host.Shows("Canvas/Offer/Buy"));
        Assert.Equal(expected != 0, host.Shows("Canvas/Offer/Try"));
    }

    /// <summary>
    /// N and P are the paging buttons, L and R the arrows. Unlike the arrows, paging does not
    /// simply add or subtract one: from robber 0, N, NN and NNN end at 1, 0 and 1, and P also leads
    /// to 1. After RR, N goes on to 3 and P back to 1, while N at the last robber stays at 4.
    /// </summary>
    [Theory]
    [InlineData("N", 0, 1, true)]
    [InlineData("NN", 0, 0, false)]
    [InlineData("NNN", 0, 1, true)]
    [InlineData("P", 0, 1, true)]
    [InlineData("PP", 0, 0, false)]
    [InlineData("N", 1, 1, false)]
    [InlineData("RRN", 0, 3, true)]
    [InlineData("RRP", 0, 1, true)]
    [InlineData("RRRRN", 0, 4, true)]
    [InlineData("NL", 0, 0, false)]
    [InlineData("NRR", 1, 3, true)]
    public void Paging_buttons_step_by_the_last_robber_and_offer_a_try_of_a_locked_one(string steps, int secondOwned, int expected, bool tryShown)
    {
        // Owning the second robber removes Try for that one only; NRR ends on robber 3, which
        // still offers it.
        using var host = MenuLaunch.At("PlayerSelection", ("Player2Buy", secondOwned));
        foreach (char step in steps)
        {
            host.Click(step switch
            {
                'N' => "Canvas/Next",
                'P' => "Canvas/Previous",
                'L' => "Canvas/Left",
                _ => "Canvas/Right",
            });
        }

        Assert.Equal(expected, Shown(host));
        Assert.Equal(expected, GameConstants.currentPlayer);
        Assert.Equal(tryShown, host.Shows("Canvas/Offer/Try"));
    }

    [Fact]
    public void The_first_character_list_loaded_stays_registered()
    {
        // Clears the instance an earlier test may have registered; otherwise that one would count
        // as the first.
        GameLaunch.ResetLaunchState();
        var first = new Players();
        // The constructor registers the list, so creating a second one is enough to try to
        // displace the first.
        _ = new Players();
        Assert.Same(first, Players.Instance);
    }

    [Fact]
    public void Buying_a_robber_takes_away_its_try_button()
    {
        // The cash is exactly the price of robber 1, the least that lets the purchase through.
        using var host = MenuLaunch.At("PlayerSelection", (PersistedKeys.PlayerTotalCash, ShopPrices.Characters[1]));
        host.Click("Canvas/Next");
        Assert.True(host.Shows("Canvas/Offer/Try"));
        host.Click("Canvas/Offer/Buy");
        Assert.False(host.Shows("Canvas/Offer/Try"));
        Assert.Equal(1, MenuLaunch.Key("Player2Buy"));
    }

    /// <summary>
    /// The spare amount is added to the exact price: 0 just suffices, and -1 leaves the player one
    /// short.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Buying_needs_the_full_price(int spare, bool bought)
    {
        int price = ShopPrices.Characters[2];
        using var host = MenuLaunch.At("PlayerSelection", (PersistedKeys.PlayerTotalCash, price + spare));
        host.Click("Canvas/Right");
        host.Click("Canvas/Right");
        Assert.Equal(price.ToString(), host.TextAt("Canvas/Offer/PriceTag/Price"));
        host.Click("Canvas/Offer/Buy");

        // A purchase uses up all the cash; a refused one leaves price - 1 untouched.
        Assert.Equal(bought ? 0 : price - 1, MenuLaunch.Key(PersistedKeys.PlayerTotalCash));
        Assert.Equal(bought ? 1 : 0, MenuLaunch.Key("Player3Buy"));
        Assert.Equal(bought, host.Shows("Canvas/Offer/Select"));
        Assert.Equal(bought, host.Shows("Canvas/BoughtPanel"));
        Assert.Equal(!bought, host.Shows("Canvas/NotEnoughCash"));
        // Both notes close by themselves, so after 3.1 seconds neither may be left on screen.
        host.RunFor(3.1);
        Assert.False(host.Shows("Canvas/BoughtPanel"));
        Assert.False(host.Shows("Canvas/NotEnoughCash"));
    }

    [Fact]
    public void An_owned_robber_is_ready_to_play_on_the_next_visit()
    {
        using var host = MenuLaunch.At("PlayerSelection", ("Player2Buy", 1));
        host.Click("Canvas/Right");
        Assert.True(host.Shows("Canvas/Offer/Select"));
        Assert.False(host.Shows("Canvas/Offer/PriceTag"));
    }

    /// <summary>
    /// Mode 1 goes straight to its level. Mode 2 depends on the Cutscene key: 0 plays the career
    /// intro first, 1 goes to the level.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "BK")]
    [InlineData(2, 1, "GP")]
    [InlineData(2, 0, "All Cutscenes 1")]
    public void Play_starts_the_level_of_the_mode_or_the_career_intro_two_seconds_later(int mode, int cutscene, string scene)
    {
        using var host = MenuLaunch.At("PlayerSelection", (PersistedKeys.ModeSelection, mode), (PersistedKeys.Cutscene, cutscene));
        // Right and then Left returns to robber 0, who needs no purchase, so Select is available.
        host.Click("Canvas/Right");
        host.Click("Canvas/Left");
        host.Click("Canvas/Offer/Select");
        Assert.True(host.Shows("Canvas/LoadingPanel"));
        // The showroom is emptied while the loading panel is up.
        Assert.Equal(-1, Shown(host));
        Assert.Contains("UI_Navigation:PlayerSelection:SelectPlayer_0", host.DesignEvents());
        // Still here after 1.9 seconds and gone within one more, which brackets the two-second
        // delay.
        host.RunFor(1.9);
        Assert.Equal("PlayerSelection", host.SceneName);
        host.RunUntilScene(scene, 1);
    }

    [Theory]
    [InlineData(1, "RobberyLevel")]
    [InlineData(2, "CareerLevelSelection")]
    public void Back_returns_to_the_grid_of_the_mode(int mode, string scene)
    {
        // The mode is read from its saved key, which alone decides which level grid Back opens.
        using var host = MenuLaunch.At("PlayerSelection", (PersistedKeys.ModeSelection, mode));
        host.Click("Canvas/TopBar/Back");
        host.RunUntilScene(scene, 1);
    }

    [Fact]
    public void Cash_ladder_pays_each_rung_only_for_an_earned_video_and_starts_again_after_the_fifth()
    {
        using var host = MenuLaunch.At("PlayerSelection", (PersistedKeys.PlayerTotalCash, 0));
        var shop = host.Find<PlayerSelection>();
        host.Click("Canvas/Footer/EarnCash");
        Assert.True(host.Shows("Canvas/EarnCashPanel"));
        Assert.True(host.Shows("Canvas/EarnCashPanel/Window/Rung1/Next"));

        // A video that was not earned pays nothing and leaves the ladder on its first rung.
        shop.RewardedVideoCompleted("", false);
        Assert.Equal(0, MenuLaunch.Key(PersistedKeys.PlayerTotalCash));
        Assert.Equal(0, PlayerSelection.currentReward);

        int total = 0;
        // Each earned video pays the current rung and moves on to the next, so the saved cash must
        // equal the running sum.
        foreach (var rung in PlayerSelection.Ladder)
        {
            shop.RewardedVideoCompleted("", true);
            total += rung.Cash;
            Assert.Equal(total, MenuLaunch.Key(PersistedKeys.PlayerTotalCash));
            Assert.Equal("Congratulations...\nYou got " + rung.Cash + " cash", host.TextAt("Canvas/RewardPanel/Window/Text"));
        }
        // Fixes the sum of the whole ladder, so a changed rung amount is noticed even though the
        // loop reads the same table.
        Assert.Equal(4250, total);
        // One frame passes before the wrap is checked, so the panel, the bar and the cash text can
        // follow the new state.
        host.Step();
        Assert.Equal(0, PlayerSelection.currentReward);
        Assert.True(host.Shows("Canvas/EarnCashPanel/Window/Rung1/Next"));
        Assert.False(host.Shows("Canvas/EarnCashPanel/Window/Rung5/Next"));
        Assert.Equal(PlayerSelection.Ladder[0].Fill, shop.innerBar!.FillAmount);
        Assert.Equal("4250", host.TextAt("Canvas/TopBar/Cash/Amount"));
    }

    /// <summary>
    /// The earned flag alone decides the payment: 50 for a finished video, and no change to the
    /// cash otherwise.
    /// </summary>
    [Theory]
    [InlineData(true, 50)]
    [InlineData(false, 0)]
    public void Free_cash_video_pays_its_amount_when_earned(bool earned, int expected)
    {
        using var host = MenuLaunch.At("PlayerSelection", (PersistedKeys.PlayerTotalCash, 0));
        host.Find<PlayerSelection>().FreeCashVideoCompleted("", earned);
        Assert.Equal(expected, MenuLaunch.Key(PersistedKeys.PlayerTotalCash));
    }
}
