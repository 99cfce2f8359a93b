/*
 * Drives two scene components on a host where the first network serves the ads. LoadAds must add
 * one interstitial and one rewarded load, and NewLoading must hide the banner whenever its object
 * becomes active. Counts are taken after the launch settles, so the differences belong to the
 * components.
 */
using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Ads;
using Vaultline.Platform.Ads.Network;
using static Vaultline.Game.Tests.Support.AdsLaunch;

namespace Vaultline.Game.Tests.Services.Ads;

/// <summary>The small ad components scenes carry: the preloader and the loading screen that hides the banner.</summary>
public class SceneComponentsTests
{
    [Fact]
    public void APreloaderStartsBothFullScreenLoadsAndALoadingScreenHidesTheBannerEachTimeItShows()
    {
        using var host = FirstNetworkOnly(configure: () =>
        {
            // The launch's own loads fail, so neither format has an ad ready when the preloader
            // asks.
            AdNetworkSdk.Test.ScriptLoads(AdFormat.Interstitial, AdLoadScript.Fail());
            AdNetworkSdk.Test.ScriptLoads(AdFormat.Rewarded, AdLoadScript.Fail());
        });
        host.RunFor(1);
        var banner = Assert.Single(AdNetworkSdk.Test.Banners);
        Assert.True(banner.IsOnScreen);
        int interstitials = AdNetworkSdk.Test.LoadCount(AdFormat.Interstitial), rewarded = AdNetworkSdk.Test.LoadCount(AdFormat.Rewarded);

        new SceneObject("Preloader").AddComponent<LoadAds>();
        var loading = new SceneObject("Loading");
        loading.AddComponent<NewLoading>();
        host.Step();

        Assert.Equal((interstitials + 1, rewarded + 1), (AdNetworkSdk.Test.LoadCount(AdFormat.Interstitial), AdNetworkSdk.Test.LoadCount(AdFormat.Rewarded)));
        Assert.False(banner.IsOnScreen);
        AdsPlugin.Instance!.ShowBannerAd();
        Assert.True(banner.IsOnScreen);
        // Switching the object off and on again proves that hiding is tied to activation and not
        // to the component's first frame.
        loading.SetActive(false);
        loading.SetActive(true);
        Assert.False(banner.IsOnScreen);
    }
}
