/*
 * Follows the ad start-up on the simulated clock and compares it with a fixed timeline. The
 * condition given to RunUntil doubles as a recorder: while the host runs, it notes when an ad is
 * first seen, when it is gone and when the next scene is reached. Those times are then checked
 * against the analytics events and the load records of both networks. The first class covers the
 * default launch and its edge cases, the second repeats the recording for launches changed by
 * Prepare.
 */
using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Ads;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Ads.Network;
using static Vaultline.Game.Tests.Support.AdsLaunch;

namespace Vaultline.Game.Tests.Services.Ads;

/// <summary>The ad start-up in "SplashScreen", on its timeline, from the first frame to the scene after it.</summary>
public class LaunchSequenceTests
{
    [Fact]
    public void DefaultLaunchStartsTheSecondNetworkFirstShowsItsAppOpenAdAndLoadsTheNextScene()
    {
        using var host = Splash(Steady());
        double? appOpenShownAt = null, appOpenClosedAt = null, startUpAt = null;
        // The ??= operator keeps the first time each state is seen. The closing time is taken only
        // once an ad has been shown, so the empty screen before the ad doesn't count as closed.
        host.RunUntil(() =>
        {
            var shown = AdMediationSdk.Test.Showing;
            if (shown != null) appOpenShownAt ??= Now;
            else if (appOpenShownAt != null) appOpenClosedAt ??= Now;
            if (host.SceneName == "StartUp") startUpAt ??= Now;
            return startUpAt != null;
        }, 30, "the scene after the splash screen");

        // ToDictionary throws on a repeated key, so this also checks that no design event is sent
        // twice.
        var events = host.TimedDesignEvents().ToDictionary(e => e.Id, e => e.At);
        Assert.Equal(3.0, events["AdsPlugin:MaxAds:initCalled"], Tolerance);
        Assert.Equal(4.0, events["AdsPlugin:MaxAds:initSuccess"], Tolerance);
        Assert.Equal(4.0, events["AdsPlugin:Admob:initCalled"], Tolerance);
        Assert.True(events["AdsPlugin:Admob:initSuccess"] >= 4.0 + AdNetworkSdk.StartSeconds);

        var appOpen = Assert.Single(AdMediationSdk.Test.Loads, l => l.Format == AdFormat.AppOpen);
        // The app-open ad belongs to the second network, yet its load starts only when the first
        // network reports success, because the launch waits for both.
        Assert.Equal(events["AdsPlugin:Admob:initSuccess"], appOpen.Realtime, Tolerance);
        // By default the second network serves all formats, so the first one starts but loads
        // nothing.
        Assert.Empty(AdNetworkSdk.Test.Loads);
        Assert.Equal(appOpen.Realtime + 0.5, appOpenShownAt!.Value, Tolerance);
        Assert.Equal(appOpenShownAt.Value + 2.0, appOpenClosedAt!.Value, Tolerance);

        // The later steps are measured from the end of the app-open ad: interstitial after 0.1
        // seconds, rewarded after 1.5 and next scene after 5.0. The wider tolerance of 0.4 leaves
        // room for the scene load.
        double appOpenEnded = appOpenClosedAt.Value;
        var interstitial = Assert.Single(AdMediationSdk.Test.Loads, l => l.Format == AdFormat.Interstitial);
        var rewarded = Assert.Single(AdMediationSdk.Test.Loads, l => l.Format == AdFormat.Rewarded);
        Assert.Equal(appOpenEnded + 0.1, interstitial.Realtime, Tolerance);
        Assert.Equal(appOpenEnded + 1.5, rewarded.Realtime, Tolerance);
        Assert.Equal(appOpenEnded + 5.0, startUpAt!.Value, 0.4);

        var banner = Assert.Single(AdMediationSdk.Test.Banners);
        Assert.Equal(AdFormat.Banner, banner.Format);
        host.RunFor(0.6);
        Assert.True(banner.IsOnScreen);
        // The launch leaves this flag set, so the first ordinary interstitial request afterwards
        // is swallowed.
        Assert.True(MediationSettings.RestrictInterAdAfterOpenAd);
    }

    [Fact]
    public void WithTheStandInsDefaultsTheSplashScreenReachesTheNextSceneInBuildOrder()
    {
        // Load times aren't pinned here, so the arrival is checked as a range: 11.5 to 13.5
        // seconds plus the start time of the first network.
        using var host = Splash();
        host.ToStartUp();

        // 3 s remote wait, 1 s second network, first network, at most 2 s app-open load, 2 s on screen, 5 s, the scene load.
        Assert.InRange(Now, 3 + 1 + AdNetworkSdk.StartSeconds + 0.5 + 2 + 5, 3 + 1 + AdNetworkSdk.StartSeconds + 2 + 2 + 5 + 0.5);
        Assert.Equal(2, host.Runtime.ActiveScene.BuildIndex);
        Assert.True(AdsPlugin.Instance.IsAlive());
        Assert.Contains("Scene loaded: StartUp", File.ReadAllText(Path.Combine(host.DataDirectory, "player.log")));
    }

    [Fact]
    public void TheFirstNetworkIsAwaitedWithoutATimeOut()
    {
        using var host = Splash(Steady());
        // Set before the host runs, so that the first network never reports ready by itself. Sixty
        // seconds is far beyond the 10 seconds allowed for an app-open ad, and still nothing may
        // load.
        AdNetworkSdk.Test.HoldInitialization = true;

        host.RunFor(60);
        Assert.Equal("SplashScreen", host.SceneName);
        Assert.True(AdNetworkSdk.Test.IsInitializationHeld);
        Assert.False(MediationSettings.adsPluginInitialized);
        Assert.Empty(AdMediationSdk.Test.Loads);

        AdNetworkSdk.Test.ReleaseInitialization();
        host.ToStartUp();
        Assert.True(MediationSettings.adsPluginInitialized);
    }

    [Fact]
    public void ALaterFacadeInAnotherSplashScreenDestroysItselfAndTheFirstKeepsServing()
    {
        using var host = Splash(Steady());
        host.ToStartUp();
        var first = AdsPlugin.Instance;

        // Loading the splash screen again brings in a second facade; two steps let it notice the
        // first and remove itself. The first network's wrapper must also remain the only one.
        Vaultline.Engine.Scenes.Load("SplashScreen");
        host.Step(2);

        Assert.Same(first, AdsPlugin.Instance);
        Assert.Single(Vaultline.Engine.SceneObject.FindAll<AdsPlugin>());
        Assert.Single(Vaultline.Engine.SceneObject.FindAll<Game.Services.AdsMediation.AdmobMed.AdmobMediationWrapper>());
    }
}

/// <summary>The start-up's variants: who starts when, where the launch app-open ad comes from, and the steps after it.</summary>
public class LaunchVariantTests
{
    /// <summary>
    /// Prepare turns each value into scripted loads or changed settings. SecondSdkSilent also needs
    /// a launch setting, which the test passes to Splash.
    /// </summary>
    public enum Variant { SecondSdkSilent, AppOpenNeverAnswers, AdsOff, AppOpenDisabled, RemoteAllFirst, RemoteMixed }

    /// <summary>
    /// The moment from which the later launch steps are measured, since not every variant shows an
    /// app-open ad that can close.
    /// </summary>
    public enum Anchor { AppOpenClosed, AppOpenWaitRanOut, FirstNetworkReady }

    /// <summary>
    /// A silent second network delays the first from 4 to 8 seconds, as its answer is awaited for 5
    /// seconds from second 3. With everything on the first network the second isn't started, so the
    /// first starts at 3. With ads off there is no app-open ad or interstitial, and the rewarded
    /// load and next scene come sooner.
    /// </summary>
    [Theory]
    [InlineData(Variant.SecondSdkSilent, 8.0, "Ad network", Anchor.AppOpenWaitRanOut, 0.1, 1.5, 5.0)]
    [InlineData(Variant.AppOpenNeverAnswers, 4.0, "Ad mediation", Anchor.AppOpenWaitRanOut, 0.1, 1.5, 5.0)]
    [InlineData(Variant.AdsOff, 4.0, null, Anchor.FirstNetworkReady, null, 1.3, 3.0)]
    [InlineData(Variant.AppOpenDisabled, 4.0, null, Anchor.FirstNetworkReady, 0.1, 1.5, 5.0)]
    [InlineData(Variant.RemoteAllFirst, 3.0, "Ad network", Anchor.AppOpenClosed, 0.1, 1.5, 5.0)]
    [InlineData(Variant.RemoteMixed, 3.0, "Ad network", Anchor.AppOpenClosed, 0.1, 1.5, 5.0)]
    public void LaunchVariantsKeepTheirTimeline(Variant variant, double firstNetworkStartAt, string? appOpenFrom, Anchor anchor,
        double? interstitialAfter, double rewardedAfter, double nextSceneAfter)
    {
        using var host = Splash(variant == Variant.SecondSdkSilent ? Steady(extra: ", \"mediationInitDelay\": -1") : Steady());
        Prepare(variant);
        double? shownAt = null, closedAt = null, startUpAt = null;
        bool launchCoverSeen = false;
        host.RunUntil(() =>
        {
            // The network that supplies the app-open ad differs between variants, so either one
            // counts.
            bool showing = AdMediationSdk.Test.Showing != null || AdNetworkSdk.Test.Showing != null;
            if (showing) shownAt ??= Now;
            else if (shownAt != null) closedAt ??= Now;
            // The cover is down again by the end, so having been up at any moment is remembered
            // here.
            launchCoverSeen |= AdsPlugin.Instance!.LoadingScreen!.ActiveSelf;
            if (host.SceneName == "StartUp") startUpAt ??= Now;
            return startUpAt != null;
        }, 40, "the scene after the splash screen");

        var events = host.TimedDesignEvents().ToDictionary(e => e.Id, e => e.At);
        Assert.Equal(firstNetworkStartAt, events["AdsPlugin:Admob:initCalled"], Tolerance);
        Assert.Equal(variant is Variant.RemoteAllFirst or Variant.RemoteMixed, !events.ContainsKey("AdsPlugin:MaxAds:initCalled"));
        double firstReady = events["AdsPlugin:Admob:initSuccess"];

        var appOpenLoads = AllLoads().Where(l => l.Load.Format == AdFormat.AppOpen).ToList();
        // With no app-open load SingleOrDefault returns an empty tuple whose Network is null,
        // which matches the null in the table. More than one load makes it throw.
        Assert.Equal(appOpenFrom, appOpenLoads.SingleOrDefault().Network);
        // When the ad never answers, the launch gives up 10 seconds after the load was requested,
        // and the later steps count from there.
        double origin = anchor switch
        {
            Anchor.AppOpenClosed => closedAt!.Value,
            Anchor.AppOpenWaitRanOut => appOpenLoads.Single().Load.Realtime + 10.0,
            _ => firstReady,
        };
        var interstitial = AllLoads().Where(l => l.Load.Format == AdFormat.Interstitial).Select(l => l.Load.Realtime).ToList();
        if (interstitialAfter is { } i) Assert.Equal(origin + i, Assert.Single(interstitial), Tolerance);
        else Assert.Empty(interstitial);
        Assert.Equal(origin + rewardedAfter, AllLoads().Single(l => l.Load.Format == AdFormat.Rewarded).Load.Realtime, Tolerance);
        Assert.Equal(origin + nextSceneAfter, startUpAt!.Value, 0.4);

        Assert.False(AdsPlugin.Instance!.LoadingScreen!.ActiveSelf);
        // This cover belongs to app-open ads of the first network, and it goes up even when the
        // load never answers.
        Assert.Equal(appOpenFrom == AdNetworkSdk.Test.NetworkName, launchCoverSeen);
        Assert.False(MediationSettings.shouldShowAppOpenOnLoad);
        // RemoteMixed moves only the interstitial to the first network, yet all five formats must
        // end up there. That is also why the second network isn't started in that case.
        if (variant is Variant.RemoteAllFirst or Variant.RemoteMixed)
            Assert.All(Networks(), n => Assert.Equal(AdsMedaitionType.Admob, n));
    }

    private static void Prepare(Variant variant)
    {
        switch (variant)
        {
            case Variant.SecondSdkSilent:
                // With the second network silent the app-open ad is requested from the first, so
                // that load must stay unanswered too for the wait to run out.
                AdNetworkSdk.Test.ScriptLoads(AdFormat.AppOpen, AdLoadScript.Silent());
                break;
            case Variant.AppOpenNeverAnswers:
                AdMediationSdk.Test.ScriptLoads(AdFormat.AppOpen, AdLoadScript.Silent());
                break;
            case Variant.AdsOff:
                MediationSettings.hideAds = true;
                break;
            case Variant.AppOpenDisabled:
                MediationSettings.enableOpenAd = false;
                break;
            case Variant.RemoteAllFirst:
                MediationSettings.MedationForAppOpen = MediationSettings.MediationForInterstitial = MediationSettings.MediationForReweardedVideo =
                    MediationSettings.MediationForBanner = MediationSettings.MediationForRect = AdsMedaitionType.Admob;
                break;
            case Variant.RemoteMixed:
                MediationSettings.MediationForInterstitial = AdsMedaitionType.Admob;
                break;
        }
    }

    /// <summary>
    /// Pairs each load with its network's name, so a test can check where an ad came from as well
    /// as when.
    /// </summary>
    private static IEnumerable<(string Network, AdLoadRecord Load)> AllLoads() =>
        AdMediationSdk.Test.Loads.Select(l => (AdMediationSdk.Test.NetworkName, l))
            .Concat(AdNetworkSdk.Test.Loads.Select(l => (AdNetworkSdk.Test.NetworkName, l)));

    private static AdsMedaitionType[] Networks() =>
    [
        MediationSettings.MedationForAppOpen, MediationSettings.MediationForInterstitial, MediationSettings.MediationForReweardedVideo,
        MediationSettings.MediationForBanner, MediationSettings.MediationForRect,
    ];
}
