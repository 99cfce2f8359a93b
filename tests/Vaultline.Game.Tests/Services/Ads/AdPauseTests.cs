/*
 * Follows one level countdown through an interstitial: running before it, frozen behind it and
 * running out after it. The countdown is compared with real time, which goes on during the ad, and
 * a listener component records the pause messages the scene receives. The order matters, because
 * each stage takes the time left by the previous one as its starting point.
 */
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Ads.Network;
using Vaultline.Platform.Ads.Overlay;
using static Vaultline.Game.Tests.Support.CityLaunch;

namespace Vaultline.Game.Tests.Services.Ads;

/// <summary>A full-screen ad pauses the game under it, as it does on a phone: the level's countdown waits for the player.</summary>
public class AdPauseTests
{
    /// <summary>
    /// Keeps every pause message in order, so a doubled or missing one shows up in the comparison.
    /// </summary>
    private sealed class PauseListener : Behaviour
    {
        public readonly List<bool> Heard = [];
        public override void OnApplicationPause(bool paused) => Heard.Add(paused);
    }

    private static LevelHudBase.EnumPanels Panel => Registry.ref_GamePlay_Dialogue_Handler!.ref_Enum_Panel;

    /// <summary>
    /// Either network may have served the ad, so both are asked, the mediation first.
    /// </summary>
    private static ShownAd? Shown => AdMediationSdk.Test.Showing ?? AdNetworkSdk.Test.Showing;

    [Fact]
    public void A_level_countdown_stands_still_behind_a_shown_interstitial_and_runs_on_once_it_closes()
    {
        using var host = WithAds(Bank, 1);
        var listener = new SceneObject("PauseListener").AddComponent<PauseListener>();
        host.StartMission();
        host.RunFor(1);
        Countdown.currentTime = 3f;
        host.Step();
        float before = Countdown.RemaingingTime;

        var ads = AdsPlugin.Instance!;
        string unit = MediationSettings.interstitialId_VideoInterId;
        ads.showInterstitialAd(unit, true);
        ads.showInterstitialAd(unit, true);
        host.RunUntil(() => Shown != null, 2, "the interstitial on screen");
        host.Step();
        float during = Countdown.RemaingingTime;
        double shownAt = Time.RealtimeSinceStartup;
        // The game keeps running until the ad is on screen, which costs about one of the three
        // seconds.
        Assert.InRange(before - during, 0.9f, 1.2f);
        Assert.Equal([true], listener.Heard);

        // Ten seconds would use up the remaining two many times over, so an unchanged countdown
        // and no Failed panel prove the pause.
        host.RunFor(10);
        Assert.Equal(during, Countdown.RemaingingTime);
        Assert.Equal(LevelHudBase.EnumPanels.None, Panel);
        Assert.Equal(Bank, host.SceneName);
        // Real time has moved on by the full ten seconds, so the host itself did not stand still.
        Assert.Equal(shownAt + 10, Time.RealtimeSinceStartup, 3);

        Shown!.Close();
        host.RunFor(1);
        Assert.Equal([true, false], listener.Heard);
        Assert.Equal(during - 1f, Countdown.RemaingingTime, 0.05f);
        // About one second is left here, so 2.5 s lets it reach zero and the level fail.
        host.RunFor(2.5);
        Assert.Null(Shown);
        Assert.Equal(0f, Countdown.RemaingingTime);
        Assert.Equal(LevelHudBase.EnumPanels.Failed, Panel);
    }
}
