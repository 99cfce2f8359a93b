using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.AdsMediation.AdmobMed;
using Vaultline.Platform.Ads;
using Vaultline.Platform.Ads.Network;
using Vaultline.Platform.Ads.Overlay;
using static Vaultline.Game.Tests.Support.AdsLaunch;

namespace Vaultline.Game.Tests.Services.Ads;

/// <summary>The first network's back end and its managers: floor chains, banner lifetime, guards, the interstitial cover, superseded loads.</summary>
public class FirstNetworkTests
{
    private static AdmobMediationWrapper Wrapper => AdmobMediationWrapper.Instance!;

    /// <summary>
    /// RewardedDefaultList keeps the built-in list, while RewardedList and BannerEmptiedList have
    /// theirs replaced in the test.
    /// </summary>
    public enum Chain { Banner, Rectangle, Interstitial, RewardedDefaultList, RewardedList, BannerEmptiedList }

    /// <summary>
    /// The second value lists the settings whose units are requested, in order. Only the banner
    /// goes on to its ordinary unit after the last floor, and an empty value means that no load was
    /// made at all.
    /// </summary>
    [Theory]
    [InlineData(Chain.Banner, "flr_SimpleBannerIds[0] flr_SimpleBannerIds[1] flr_SimpleBannerIds[2] adaptiveBannerAdUnitId")]
    [InlineData(Chain.Rectangle, "flr_RectangleIds[0] flr_RectangleIds[1] flr_RectangleIds[2]")]
    [InlineData(Chain.Interstitial, "flr_InterstitialIds[0] flr_InterstitialIds[1] flr_InterstitialIds[2]")]
    [InlineData(Chain.RewardedDefaultList, "")]
    [InlineData(Chain.RewardedList, "flr_RewardedVideoIds[0] flr_RewardedVideoIds[1]")]
    [InlineData(Chain.BannerEmptiedList, "")]
    public void AFloorChainWalksItsListInOrderAndEndsAtItsEndOrAtAMissingEntry(Chain chain, string expected)
    {
        using var host = FirstNetworkOnly(configure: () =>
        {
            // Makes the launch's own interstitial and rewarded loads fail, so that no ad is held
            // already when the chain is requested.
            AdNetworkSdk.Test.ScriptLoads(AdFormat.Interstitial, AdLoadScript.Fail(0.1));
            AdNetworkSdk.Test.ScriptLoads(AdFormat.Rewarded, AdLoadScript.Fail(0.1));
        });
        host.RunFor(1);
        // Removes the banner from the launch, so the chain starts without one and the later check
        // finds a single banner.
        Wrapper.DestroyBannerAd();
        var format = chain switch
        {
            Chain.Rectangle => AdFormat.MediumRectangle,
            Chain.Interstitial => AdFormat.Interstitial,
            Chain.RewardedDefaultList or Chain.RewardedList => AdFormat.Rewarded,
            _ => AdFormat.Banner,
        };
        // Switched on only after the launch, whose loads therefore ran without floors.
        MediationSettings.shouldEnableflrMode_Banner = MediationSettings.shouldEnableflrMode_Interstitial = MediationSettings.shouldEnableflrMode_RewadrdVideo = true;
        if (chain == Chain.RewardedList) MediationSettings.flr_RewardedVideoIds = ["vaultline-network/rewarded-floor-a", "vaultline-network/rewarded-floor-b", ""];
        if (chain == Chain.BannerEmptiedList) MediationSettings.flr_SimpleBannerIds = [];
        // Six failures outnumber the longest chain of four loads, so no step fills and cuts the
        // walk short.
        AdNetworkSdk.Test.ScriptLoads(format, Enumerable.Repeat(AdLoadScript.Fail(0.1), 6).ToArray());
        // Loads made during the launch are in the same record; skipping this many leaves the chain
        // alone.
        int before = AdNetworkSdk.Test.LoadCount(format);

        var ads = AdsPlugin.Instance!;
        switch (format)
        {
            case AdFormat.Banner: ads.LoadAdaptiveBannereAd(); break;
            case AdFormat.MediumRectangle: ads.LoadRectangleAd(); break;
            case AdFormat.Interstitial: ads.LoadInterstitialAd(MediationSettings.interstitialId_VideoInterId); break;
            default: ads.LoadRewardedVideoAd(MediationSettings.rewardedVideoId); break;
        }
        host.RunFor(3);

        var units = AdNetworkSdk.Test.Loads.Where(l => l.Format == format).Skip(before).Select(l => AdUnitNames.Describe(l.AdUnit));
        Assert.Equal(expected, string.Join(" ", units));
        if (chain == Chain.Banner) Assert.Equal(MediationSettings.defaultAdaptiveBNAdPosition, AdNetworkSdk.Test.Banners.Single(b => b.Format == AdFormat.Banner).PositionCode);
    }

    [Fact]
    public void ARectangleWhoseLastFloorFailedStaysHeldAndTheNextShowReloadsThatEntry()
    {
        using var host = FirstNetworkOnly();
        MediationSettings.shouldEnableflrMode_Banner = true;
        // Three failures use up the three floors, and the fill is kept for the load that the show
        // request causes.
        AdNetworkSdk.Test.ScriptLoads(AdFormat.MediumRectangle, AdLoadScript.Fail(0.1), AdLoadScript.Fail(0.1), AdLoadScript.Fail(0.1), AdLoadScript.Fill(0.1));
        AdsPlugin.Instance!.LoadRectangleAd();
        host.RunFor(1);

        // The chain has ended by now, so this show has to load again. It takes the last entry
        // instead of starting over, which is why index 2 appears twice below.
        AdsPlugin.Instance.ShowRectAd();
        host.RunFor(1);

        var last = AdNetworkSdk.Test.Loads.Where(l => l.Format == AdFormat.MediumRectangle).Select(l => AdUnitNames.Describe(l.AdUnit)).ToList();
        Assert.Equal(["flr_RectangleIds[0]", "flr_RectangleIds[1]", "flr_RectangleIds[2]", "flr_RectangleIds[2]"], last);
        // The show came before the load had answered, so the request is kept until the rectangle
        // arrives.
        Assert.True(Assert.Single(AdNetworkSdk.Test.Banners, b => b.Format == AdFormat.MediumRectangle).IsOnScreen);
    }

    [Fact]
    public void ABannerShownAfterItsRefreshTimeReloadsAndAHideDuringALoadWins()
    {
        using var host = FirstNetworkOnly();
        host.RunFor(1);
        var banner = Assert.Single(AdNetworkSdk.Test.Banners);
        Assert.True(banner.IsOnScreen);
        int loads = AdNetworkSdk.Test.LoadCount(AdFormat.Banner);

        // The banner is still fresh, so showing it again must not add a load.
        AdsPlugin.Instance!.ShowBannerAd();
        Assert.Equal(loads, AdNetworkSdk.Test.LoadCount(AdFormat.Banner));

        // The rate is in minutes; one second more takes the banner just past it.
        host.AdvanceWallClock(TimeSpan.FromMinutes(MediationSettings.bannerRefreshRate) + TimeSpan.FromSeconds(1));
        AdsPlugin.Instance.ShowBannerAd();
        Assert.Equal(loads + 1, AdNetworkSdk.Test.LoadCount(AdFormat.Banner));
        // The reload takes half a second and is still under way here, so the hide has to outlast
        // the answer.
        AdsPlugin.Instance.HideBannerAd();
        host.RunFor(1);

        var reloaded = Assert.Single(AdNetworkSdk.Test.Banners);
        // A reload brings a new banner object, and the single entry shows that the old one is
        // gone.
        Assert.NotSame(banner, reloaded);
        Assert.True(reloaded.IsLoaded);
        Assert.False(reloaded.IsOnScreen);
    }

    public enum Request { Banner, Rectangle, InterstitialLoad, InterstitialShow, RewardedLoad, RewardedShow }

    [Theory]
    [InlineData(Request.Banner, AdFormat.Banner, false)]
    [InlineData(Request.Rectangle, AdFormat.MediumRectangle, false)]
    [InlineData(Request.InterstitialLoad, AdFormat.Interstitial, false)]
    [InlineData(Request.InterstitialShow, AdFormat.Interstitial, false)]
    [InlineData(Request.RewardedLoad, AdFormat.Rewarded, true)]
    [InlineData(Request.RewardedShow, AdFormat.Rewarded, true)]
    public void WithAdsSwitchedOffOnlyRewardedVideosLoadAndShow(Request request, AdFormat format, bool serves)
    {
        // Applied before the launch sequence, so the start-up requests are held back as well.
        using var host = FirstNetworkOnly(configure: () => MediationSettings.hideAds = true);
        host.RunFor(1);
        // Takes away another restriction on interstitials, leaving hideAds as the reason that none
        // is served.
        MediationSettings.RestrictInterAdAfterOpenAd = false;
        var ads = AdsPlugin.Instance!;
        bool rewarded = false;

        switch (request)
        {
            case Request.Banner: ads.LoadAdaptiveBannereAd(); ads.ShowBannerAd(); break;
            case Request.Rectangle: ads.LoadRectangleAd(); break;
            case Request.InterstitialLoad: ads.LoadInterstitialAd(MediationSettings.interstitialId_VideoInterId); break;
            case Request.InterstitialShow: ads.showInterstitialAd(MediationSettings.interstitialId_VideoInterId, true); break;
            case Request.RewardedLoad: ads.LoadRewardedVideoAd(MediationSettings.rewardedVideoId); break;
            case Request.RewardedShow: ads.ShowRewardedVideo(MediationSettings.rewardedVideoId, (_, r) => rewarded = r); break;
        }
        // Long enough for a load, the full reward time and the close.
        host.RunFor(ShownAd.RewardSeconds + 1.5);

        // The count runs from the launch, so an unwanted load during start-up would fail this too.
        Assert.Equal(serves, AdNetworkSdk.Test.LoadCount(format) > 0);
        Assert.Empty(AdNetworkSdk.Test.Banners);
        Assert.Equal(request == Request.RewardedShow, rewarded);
        Assert.Equal(0, AdNetworkSdk.Test.LoadCount(AdFormat.AppOpen));
    }

    /// <summary>
    /// Closing and failing to show both lead to one callback; in floor mode the same close leads to
    /// none.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 0)]
    public void AnInterstitialCallsItsCloseCallbackOnceOnCloseOrFailureToShowExceptInFloorMode(bool floorMode, bool failsToShow, int callbacks)
    {
        using var host = FirstNetworkOnly();
        host.RunFor(1);
        MediationSettings.shouldEnableflrMode_Interstitial = floorMode;
        if (failsToShow) AdNetworkSdk.Test.FailNextShow(AdFormat.Interstitial);
        var closed = new List<string>();

        Wrapper.showInterstitialAd(MediationSettings.interstitialId_VideoInterId, closed.Add);
        // The cover appears at once, ahead of the ad, which follows about a second later.
        Assert.True(AdsPlugin.Instance!.GameplayAdLoadingScreen!.ActiveSelf);
        host.RunFor(1.1);
        Assert.Equal(!failsToShow, AdNetworkSdk.Test.Showing != null);
        // The test closes nothing itself; by the end of this wait the ad must be gone, the cover
        // down and the callbacks made.
        host.RunFor(2.5);

        // With a count of 0 the expected sequence is empty; otherwise it holds the requested unit
        // once.
        Assert.Equal(Enumerable.Repeat(MediationSettings.interstitialId_VideoInterId, callbacks), closed);
        Assert.False(AdsPlugin.Instance.GameplayAdLoadingScreen.ActiveSelf);
    }

    [Fact]
    public void TheCoverComesOffWhenTheInterstitialIsNoLongerLoadedAfterItsSecond()
    {
        using var host = FirstNetworkOnly();
        host.RunFor(1);
        var cover = AdsPlugin.Instance!.GameplayAdLoadingScreen!;

        Wrapper.showInterstitialAd(MediationSettings.interstitialId_VideoInterId, null);
        Assert.True(cover.ActiveSelf);
        // Ages the loaded ad beyond its refresh time while the cover is up, so it was ready at the
        // request but is no longer when the second has passed.
        host.AdvanceWallClock(TimeSpan.FromMinutes(MediationSettings.interstitialRefreshRate + 1));
        host.RunFor(1.1);

        Assert.False(cover.ActiveSelf);
        Assert.Null(AdNetworkSdk.Test.Showing);
    }

    [Fact]
    public void OnlyAStaticInterstitialLoadedIsEnoughForAnyInterstitialAndShowsThroughTheStaticRoutine()
    {
        // The launch's interstitial load fails, so no video interstitial is held when the static
        // one is requested.
        using var host = FirstNetworkOnly(configure: () => AdNetworkSdk.Test.ScriptLoads(AdFormat.Interstitial, AdLoadScript.Fail(0.1)));
        // The static request takes the fill; the failure is queued for a load that may follow it.
        AdNetworkSdk.Test.ScriptLoads(AdFormat.Interstitial, AdLoadScript.Fill(0.1), AdLoadScript.Fail(0.1));
        Wrapper.LoadInterstitialAd(MediationSettings.interstitialId_StaticInterId);
        host.RunFor(1);
        Assert.False(Wrapper.isPreviousLoadedInterstitialAd());

        // Asks for the video unit, yet the static ad alone is enough for a yes.
        Assert.True(Wrapper.IsInterstitialAdAvailable(MediationSettings.interstitialId_VideoInterId, true));
        Wrapper.showInterstitialAd(MediationSettings.interstitialId_VideoInterId, null);
        host.RunFor(1.1);

        // The unit on screen is the static one although the video unit was requested.
        Assert.Equal(MediationSettings.interstitialId_StaticInterId, AdNetworkSdk.Test.Showing?.AdUnit);
    }

    [Fact]
    public void ARestartedInterstitialLoadDropsTheSupersededResponseAndHoldsOneAd()
    {
        using var host = FirstNetworkOnly(configure: () => AdNetworkSdk.Test.ScriptLoads(AdFormat.Interstitial, AdLoadScript.Fail(0.1)));
        var paid = new List<long>();
        // The revenue tells the two loads apart, as both use the same ad unit.
        AdsPlugin.Instance!.AdmobRevenueEvent += (value, _, _, format) => { if (format == "interstitial") paid.Add(value.ValueMicros); };
        // The first load answers after 1.0 s and the second after 0.2 s, so the superseded answer
        // comes in last and would replace the newer ad if it were accepted.
        AdNetworkSdk.Test.ScriptLoads(AdFormat.Interstitial,
            AdLoadScript.Fill(1.0) with { Revenue = 1.0 }, AdLoadScript.Fill(0.2) with { Revenue = 2.0 });

        Wrapper.LoadInterstitialAd(MediationSettings.interstitialId_VideoInterId);
        Wrapper.LoadInterstitialAd(MediationSettings.interstitialId_VideoInterId);
        // Outlasts both latencies, so the late answer has arrived before the show.
        host.RunFor(1.5);
        Wrapper.showInterstitialAd(MediationSettings.interstitialId_VideoInterId, null);
        host.RunFor(1.5);

        // Revenue is reported in millionths: 2.0 becomes 2,000,000. A single entry also shows that
        // the first ad was never paid for.
        Assert.Equal([2_000_000L], paid);
    }

    /// <summary>
    /// In landscape the share applies: 1280 × 0.6 = 768. A ratio of 1.5 is capped at the full
    /// width, while -2 and NaN fall back to 0.6. Orientation 1 takes the full width whatever the
    /// ratio, and the unknown value 9 is treated like 3.
    /// </summary>
    [Theory]
    [InlineData(1280, 3, 0.6f, 768)]
    [InlineData(2400, 3, 0.6f, 1440)]
    [InlineData(1280, 3, 1.5f, 1280)]
    [InlineData(1280, 3, -2f, 768)]
    [InlineData(1280, 3, float.NaN, 768)]
    [InlineData(1280, 1, 0.6f, 1280)]
    [InlineData(1280, 9, 0.6f, 768)]
    public void TheAdaptiveBannerWidthTakesTheLandscapeShareOfTheScreenWithinSaneBounds(int screenWidth, int orientation, float ratio, int width)
    {
        using var host = FirstNetworkOnly();
        host.SetScreenSize(screenWidth, 720);
        MediationSettings.appOrientation = orientation;
        MediationSettings.adaptiveBannerScreenRatio = ratio;

        Assert.Equal(width, Wrapper.getAdaptiveBannerCustomWidth());
        // With ads off the width is 0, whatever the screen and ratio.
        MediationSettings.hideAds = true;
        Assert.Equal(0, Wrapper.getAdaptiveBannerCustomWidth());
    }

    /// <summary>
    /// The built-in rate lies between 1.9 and 2.1 minutes. Had 1e12 been used as given, no reload
    /// would come; a rate of 0 would reload at the first show.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(double.NaN)]
    [InlineData(1e12)]
    [InlineData(0)]
    public void ARefreshRateOutOfRangeFromRemoteDataTakesTheBuiltInRate(double minutes)
    {
        using var host = FirstNetworkOnly();
        MediationSettings.bannerRefreshRate = minutes;
        // A new banner is loaded after the rate has changed, so its age counts from here and not
        // from the launch.
        Wrapper.DestroyBannerAd();
        AdsPlugin.Instance!.LoadAdaptiveBannereAd();
        host.RunFor(1);
        int loads = AdNetworkSdk.Test.LoadCount(AdFormat.Banner);

        // Just under the built-in rate: showing must not load. The further 0.2 minutes below carry
        // the banner past it, and one load follows.
        host.AdvanceWallClock(TimeSpan.FromMinutes(1.9));
        AdsPlugin.Instance.ShowBannerAd();
        Assert.Equal(loads, AdNetworkSdk.Test.LoadCount(AdFormat.Banner));
        host.AdvanceWallClock(TimeSpan.FromMinutes(0.2));
        AdsPlugin.Instance.ShowBannerAd();
        Assert.Equal(loads + 1, AdNetworkSdk.Test.LoadCount(AdFormat.Banner));
    }
}
