/*
 * Runs the game's launch against scripted ad SDKs and checks from their load counts, the ad on
 * screen and the callbacks which back end served a request. A test first builds the host with
 * Splash or FirstNetworkOnly, then changes the static MediationSettings or scripts SDK outcomes,
 * and brings the launch to its start-up point before asking AdsPlugin for ads. That order matters
 * because the launch itself loads ads under the settings it finds. AdMediationSdk.Test stands for
 * the second network (Max) and AdNetworkSdk.Test for the first (Admob).
 */
using Vaultline.Platform.Ads.Overlay;
using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.AdsMediation.AdmobMed;
using Vaultline.Platform.Ads;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Ads.Network;
using static Vaultline.Game.Tests.Support.AdsLaunch;

namespace Vaultline.Game.Tests.Services.Ads;

/// <summary>Which network's SDK a request of each format reaches, and the rewarded-video completion contract of each network.</summary>
public class RoutingTests
{
    /// <summary>
    /// SecondNetworkNeverStarts keeps the routing settings but holds back the mediation SDK's
    /// start, while AllOnFirstNetwork lets it start and changes the settings instead. Both must end
    /// on the first network, by different paths.
    /// </summary>
    public enum Setup { Default, SecondNetworkNeverStarts, AllOnFirstNetwork }

    [Theory]
    [InlineData(Setup.Default, "Ad mediation")]
    [InlineData(Setup.SecondNetworkNeverStarts, "Ad network")]
    [InlineData(Setup.AllOnFirstNetwork, "Ad network")]
    public void EveryFormatGoesToTheChosenNetworkOrFallsBackToTheFirst(Setup setup, string expected)
    {
        // The delay of -1 is how this setup keeps the mediation SDK from initialising, so requests
        // meant for it have to fall back.
        using var host = Splash(setup == Setup.SecondNetworkNeverStarts ? Steady(extra: ", \"mediationInitDelay\": -1") : Steady());
        if (setup == Setup.AllOnFirstNetwork)
        {
            // These are set before ToStartUp so that the loads made during the launch already
            // follow them.
            MediationSettings.MediationForInterstitial = AdsMedaitionType.Admob;
            MediationSettings.MediationForReweardedVideo = AdsMedaitionType.Admob;
        }
        host.ToStartUp();
        var ads = AdsPlugin.Instance!;
        // The rectangle is requested by hand because the loop below expects a load of that format
        // as well.
        ads.LoadRectangleAd();
        host.RunFor(1);

        foreach (var format in new[] { AdFormat.Banner, AdFormat.MediumRectangle, AdFormat.Interstitial, AdFormat.Rewarded })
        {
            // The expected name picks the SDK that must have been asked, and the remaining one
            // must show zero loads. A request sent to both networks would therefore fail the test
            // too.
            var chosen = expected == AdMediationSdk.Test.NetworkName ? AdMediationSdk.Test : AdNetworkSdk.Test;
            var other = chosen == AdMediationSdk.Test ? AdNetworkSdk.Test : AdMediationSdk.Test;
            Assert.True(chosen.LoadCount(format) > 0, $"{format} never reached {chosen.NetworkName}");
            Assert.Equal(0, other.LoadCount(format));
        }
        Assert.True(ads.IsRewardedVideoAdAvailable(MediationSettings.rewardedVideoId));
        Assert.True(ads.IsInterstitialAdAvailable(MediationSettings.interstitialId_VideoInterId, false));
    }

    [Fact]
    public void WithTheSecondNetworksRewardedAdMissingAReadyFirstNetworkVideoIsShownInstead()
    {
        using var host = Splash(Steady());
        // Ten scripted failures outlast the launch load and its early retries, so the second
        // network has no rewarded ad when the show is requested.
        AdMediationSdk.Test.ScriptLoads(AdFormat.Rewarded, Enumerable.Repeat(AdLoadScript.Fail(), 10).ToArray());
        host.ToStartUp();
        // Rewarded loads are routed to the second network here, so the wrapper is called directly
        // to get a video ready on the first.
        AdmobMediationWrapper.Instance!.LoadRewardedVideoAd(MediationSettings.rewardedVideoId);
        host.RunFor(1);
        var calls = new List<(string, bool)>();

        AdsPlugin.Instance!.ShowRewardedVideo(MediationSettings.rewardedVideoId, (unit, rewarded) => calls.Add((unit, rewarded)));
        host.Step(2);

        Assert.NotNull(AdNetworkSdk.Test.Showing);
        Assert.Equal(AdFormat.Rewarded, AdNetworkSdk.Test.Showing!.Format);
        // Six seconds must cover both earning the reward and closing, since the single (unit,
        // true) call is checked right after.
        host.RunFor(6);
        Assert.Equal([(MediationSettings.rewardedVideoId, true)], calls);
    }

    [Theory]
    [InlineData(AdsMedaitionType.Max)]
    [InlineData(AdsMedaitionType.Admob)]
    public void WithNoRewardedAdReadyAnywhereNothingIsShownAndTheCallbackNeverComes(AdsMedaitionType network)
    {
        using var host = Splash(Steady(fillRate: 0));
        MediationSettings.MediationForInterstitial = MediationSettings.MediationForReweardedVideo = network;
        host.ToStartUp();
        int calls = 0;

        AdsPlugin.Instance!.ShowRewardedVideo(MediationSettings.rewardedVideoId, (_, _) => calls++);
        host.RunFor(8);

        // The coalesced value is null just when neither SDK has an ad on screen, so one assertion
        // covers both networks.
        Assert.Null(AdMediationSdk.Test.Showing ?? AdNetworkSdk.Test.Showing);
        Assert.Equal(0, calls);
    }

    /// <summary>
    /// Max calls back with an empty unit id after a full watch and stays silent after an early
    /// close. Admob calls back in both cases, with the ad unit id and whether the reward was
    /// earned. A null expectedUnit means no call, and "unit" is replaced by the real rewarded id
    /// below.
    /// </summary>
    [Theory]
    [InlineData(AdsMedaitionType.Max, true, "", true)]
    [InlineData(AdsMedaitionType.Max, false, null, false)]
    [InlineData(AdsMedaitionType.Admob, true, "unit", true)]
    [InlineData(AdsMedaitionType.Admob, false, "unit", false)]
    public void RewardedCallbackFollowsTheContractOfTheNetworkThatShowedIt(AdsMedaitionType network, bool watchedToTheEnd, string? expectedUnit, bool expectedReward)
    {
        // With automatic closing off, the test decides when the ad closes and can look at the
        // callbacks before that moment.
        using var host = Splash(Steady(extra: ", \"autoClose\": false"));
        MediationSettings.MediationForInterstitial = MediationSettings.MediationForReweardedVideo = network;
        MediationSettings.enableOpenAd = false;
        host.ToStartUp();
        host.RunFor(1);
        var calls = new List<(string Unit, bool Rewarded, int Frame)>();
        var sdk = network == AdsMedaitionType.Max ? AdMediationSdk.Test : AdNetworkSdk.Test;
        int rewardedLoads = sdk.LoadCount(AdFormat.Rewarded);
        // Game time stands still from here on, so the show, the callback and the reload must all
        // work without scaled time.
        Time.TimeScale = 0f;

        AdsPlugin.Instance!.ShowRewardedVideo(MediationSettings.rewardedVideoId, (unit, rewarded) => calls.Add((unit, rewarded, Time.FrameCount)));
        host.RunUntil(() => sdk.Showing != null, 1, "the rewarded ad on screen");
        var shown = sdk.Showing!;
        // Passing RewardSeconds by 0.1 earns the reward, and two seconds falls short of it, which
        // the next assertion confirms.
        host.RunFor(watchedToTheEnd ? ShownAd.RewardSeconds + 0.1 : 2);
        Assert.Equal(watchedToTheEnd, shown.RewardEarned);
        // The first network's callback has to wait for the close. Max is left out because its
        // reward may be reported while the ad is still showing.
        if (network == AdsMedaitionType.Admob) Assert.Empty(calls);
        shown.Close();
        host.Step(4);

        if (expectedUnit == null) Assert.Empty(calls);
        else
        {
            var call = Assert.Single(calls);
            Assert.Equal(expectedUnit == "unit" ? MediationSettings.rewardedVideoId : expectedUnit, call.Unit);
            Assert.Equal(expectedReward, call.Rewarded);
        }
        Assert.False(MediationSettings.canShowAlternativeAds);
        // Max must have loaded exactly one replacement since the count taken before the show,
        // while the first network is left with no video ready.
        if (network == AdsMedaitionType.Max) Assert.Equal(rewardedLoads + 1, sdk.LoadCount(AdFormat.Rewarded));
        else Assert.False(AdmobMediationWrapper.Instance!.isPreviouslyRewardedVideoAvaiable());
    }

    [Fact]
    public void AFirstNetworkRewardedAdThatFailsToShowIsLoadedAgainAndCallsNothing()
    {
        using var host = FirstNetworkOnly();
        host.RunFor(1);
        int calls = 0, loads = AdNetworkSdk.Test.LoadCount(AdFormat.Rewarded);
        // The failure is scripted after the launch has loaded its ad, so the load succeeds and the
        // show is what goes wrong.
        AdNetworkSdk.Test.FailNextShow(AdFormat.Rewarded);

        AdsPlugin.Instance!.ShowRewardedVideo(MediationSettings.rewardedVideoId, (_, _) => calls++);
        host.RunFor(1);

        Assert.Equal(0, calls);
        Assert.Null(AdNetworkSdk.Test.Showing);
        Assert.Equal(loads + 1, AdNetworkSdk.Test.LoadCount(AdFormat.Rewarded));
        Assert.Equal(MediationSettings.rewardedVideoId, AdNetworkSdk.Test.Loads[^1].AdUnit);
    }

}
