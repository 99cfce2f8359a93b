/*
 * Checks which interstitial requests the facade lets through, using the loading cover as the sign:
 * it is up right after the call when an ad will follow. Request closes each ad it gets before
 * returning, so requests never overlap. The swallow flag and the alternation flag are static
 * settings that carry over from one request to the next, so the order of the requests within a
 * test matters.
 */
using Vaultline.Engine.Hosting;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Ads;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Ads.Network;
using Vaultline.Platform.Ads.Overlay;
using static Vaultline.Game.Tests.Support.AdsLaunch;

namespace Vaultline.Game.Tests.Services.Ads;

/// <summary>
/// Whether a request for an interstitial becomes an ad: the swallowed first request, alternation with its short
/// cool-down, gameplay requests, and the main cool-down with alternation off. Shown ads stay until the test closes them.
/// </summary>
public class InterstitialPolicyTests
{
    [Fact]
    public void RequestsAreSwallowedThenAlternateAndGameplayRequestsAlwaysShow()
    {
        using var host = Launched();
        Assert.True(MediationSettings.RestrictInterAdAfterOpenAd);
        // Taken before the first request to prove that a swallowed request doesn't start a load
        // either.
        int loads = AdMediationSdk.Test.LoadCount(AdFormat.Interstitial);

        Assert.False(Request(host, gameplay: false));
        Assert.False(MediationSettings.RestrictInterAdAfterOpenAd);
        Assert.Equal(loads, AdMediationSdk.Test.LoadCount(AdFormat.Interstitial));

        // step: wall-clock seconds to add first, whether the request is a gameplay one, whether it shows
        (double Advance, bool Gameplay, bool Shows)[] steps =
        [
            (0, false, true),
            (0, false, false),
            (0, false, false),
            (0, false, false),
            (1.0, false, true),
            (0, true, true),
            (0, false, false),
        ];
        // Requests 2 to 4 follow a shown ad with no time added and are refused; one more second
        // lets request 5 through. Request 6 is a gameplay one and shows straight after it, and
        // request 7 is refused again.
        for (int i = 0; i < steps.Length; i++)
        {
            host.AdvanceWallClock(TimeSpan.FromSeconds(steps[i].Advance));
            Assert.True(steps[i].Shows == Request(host, steps[i].Gameplay), $"request {i + 1}");
        }
    }

    [Fact]
    public void TheFirstRequestAfterStartIsSwallowedAndOneThatFindsNoAdPreloadsAndRearmsAlternation()
    {
        // The load made during the launch fails, so the facade has no ad ready until a request
        // asks for a new one.
        using var host = FirstNetworkOnly(configure: () =>
            AdNetworkSdk.Test.ScriptLoads(AdFormat.Interstitial, AdLoadScript.Fail(0.5), AdLoadScript.Fill(0.5), AdLoadScript.Fill(0.5)));
        host.RunFor(1);
        // Starts from false so that the change to true, made by the request that finds no ad, can
        // be seen.
        MediationSettings.canShowAlternativeAds = false;
        int loads = AdNetworkSdk.Test.LoadCount(AdFormat.Interstitial);

        Assert.False(Request(host, gameplay: false));
        Assert.Equal(loads, AdNetworkSdk.Test.LoadCount(AdFormat.Interstitial));
        Assert.False(Request(host, gameplay: false));
        Assert.True(MediationSettings.canShowAlternativeAds);
        Assert.True(AdNetworkSdk.Test.LoadCount(AdFormat.Interstitial) > loads);

        // Covers the 0.5 second load which the failed request started.
        host.RunFor(1);
        Assert.True(Request(host, gameplay: false));
        Assert.False(MediationSettings.canShowAlternativeAds);
    }

    [Fact]
    public void WithAlternationOffOnlyTheMainCoolDownOnTheWallClockHoldsRequestsBack()
    {
        using var host = Launched();
        MediationSettings.RestrictInterAdAfterOpenAd = false;
        MediationRemoteSettings.default_EnableAlternateInterAds = false;

        Assert.True(Request(host, gameplay: false));
        // With alternation off even a gameplay request is refused during the main cool-down,
        // unlike in the alternating case.
        Assert.False(Request(host, gameplay: true));
        host.AdvanceWallClock(TimeSpan.FromSeconds(MediationRemoteSettings.defalut_InterstitialCoolDownTime));
        Assert.True(Request(host, gameplay: false));
        // Showing an ad clears this flag only while alternation is on.
        Assert.True(MediationSettings.canShowAlternativeAds);
    }

    /// <summary>Asks for an interstitial; when the policy shows one, waits for it, closes it and lets the next one load.</summary>
    private static bool Request(TestHost host, bool gameplay)
    {
        var cover = AdsPlugin.Instance!.GameplayAdLoadingScreen!;
        AdsPlugin.Instance.showInterstitialAd(MediationSettings.interstitialId_VideoInterId, gameplay);
        // No cover right after the call means that the request was refused, and nothing is waited
        // for.
        if (!cover.ActiveSelf) return false;
        host.RunUntil(() => Showing() != null, 1.2, "the interstitial on screen");
        host.Step(3);
        Assert.False(cover.ActiveSelf);
        Showing()!.Close();
        host.RunFor(0.6);
        return true;
    }

    private static ShownAd? Showing() => AdMediationSdk.Test.Showing ?? AdNetworkSdk.Test.Showing;

    private static TestHost Launched()
    {
        var host = Splash(Steady(extra: ", \"autoClose\": false"));
        // Ads don't close by themselves with this setting, so the launch ad has to be closed here
        // before the splash screen can move on.
        host.RunUntil(() => AdMediationSdk.Test.Showing != null, 10, "the launch app-open ad");
        AdMediationSdk.Test.Showing!.Close();
        host.ToStartUp();
        host.RunFor(1);
        return host;
    }
}
