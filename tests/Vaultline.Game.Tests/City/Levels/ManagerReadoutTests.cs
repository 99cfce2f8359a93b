/*
 * Calls the bank manager's reward methods directly, with labels made for the test on a canvas of
 * their own. The pay adds up across the calls, is saved as cash with the total, and is then paid
 * out again at double once a rewarded video has been watched.
 */
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Core.State;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Ads.Network;
using Vaultline.Platform.Ads.Overlay;
using static Vaultline.Game.Tests.Support.CityLaunch;

namespace Vaultline.Game.Tests.City.Levels;

/// <summary>The level manager's own reward read-outs, for levels whose wiring shows the reward in the level.</summary>
public class ManagerReadoutTests
{
    [Fact]
    public void TheReadOutsAddUpThePayAndTheDoubleRewardPaysTwiceTheTotalForAWatchedVideo()
    {
        using var host = WithAds(Bank, 2);
        var manager = Registry.ref_bankManager!;
        var canvas = Ui.Canvas("Read-outs");
        Text Label(string name) => Ui.Text(canvas, name, "", UiLayout.Fill);
        var (mission, extra, total, doubled) = (Label("Mission"), Label("Extra"), Label("Total"), Label("Doubled"));
        manager.TotalScore_ = doubled;
        // With the mission's 600 this makes 662.5, a fraction chosen so that whole-number display
        // and exact doubling give different results.
        manager._TimeBonus = 62.5f;

        manager.MissionReward(mission);
        manager.ExtraBonus(extra);
        manager.TotalScore(total);
        Assert.Equal(("600", "662", "662", 662), (mission.Content, extra.Content, total.Content, SettingsStore.GetInt(GameConstants.CASH_PREF)));

        manager.DoubleReward(total);
        // Twice 662.5 is 1325; doubling the displayed 662 would give 1324, so the fraction is kept
        // until here.
        Assert.Equal(1325, manager.d);
        ShownAd? ad = null;
        host.RunUntil(() => (ad = AdNetworkSdk.Test.Showing ?? AdMediationSdk.Test.Showing) != null, 3, "the rewarded video");
        // The video may be closed only after the reward is earned, or nothing would be paid.
        host.RunUntil(() => ad!.RewardEarned, 6, "the reward");
        ad!.Close();
        host.Step(3);
        // The double comes on top of the cash already saved: 662 and 1325 make 1987.
        Assert.Equal(("1325", 662 + 1325), (doubled.Content, SettingsStore.GetInt(GameConstants.CASH_PREF)));
    }
}
