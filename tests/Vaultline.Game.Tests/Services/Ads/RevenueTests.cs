/*
 * Checks that a paid impression in either network reaches the facade's revenue events with the
 * right value and origin. Each test subscribes to the facade, lets ads show on the simulated clock
 * and compares what was raised; events of the second network are also looked up in the analytics
 * file. Launch ads pay too, so the moment of subscribing decides whether they are counted.
 */
using System.Text.Json;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.AdsMediation.AdmobMed;
using Vaultline.Platform.Ads;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Ads.Network;
using Vaultline.Platform.Analytics;
using static Vaultline.Game.Tests.Support.AdsLaunch;

namespace Vaultline.Game.Tests.Services.Ads;

/// <summary>Paid impressions of both networks: the facade's revenue events, and the second network's "ad_impression" events.</summary>
public class RevenueTests
{
    [Fact]
    public void FirstNetworkPaidEventsReachTheFacadeWithTheirValueInMillionthsTheSourceTheUnitAndTheFormat()
    {
        var paid = new List<(AdValue Value, string Source, string Unit, string Format)>();
        using var host = Splash(Steady(revenue: 1.5));
        // Subscribed before the launch goes on, because the app-open ad and the banner already pay
        // during it.
        AdsPlugin.Instance!.AdmobRevenueEvent += (value, source, unit, format) => paid.Add((value, source, unit, format));
        // Moving these formats to the first network takes the app-open ad and the banner along, as
        // the expected list below shows.
        MediationSettings.MediationForInterstitial = MediationSettings.MediationForReweardedVideo = AdsMedaitionType.Admob;
        host.ToStartUp();
        host.RunFor(1);
        MediationSettings.RestrictInterAdAfterOpenAd = false;

        AdsPlugin.Instance.showInterstitialAd(MediationSettings.interstitialId_VideoInterId, true);
        // Lets the interstitial come up and close before the rewarded video is requested.
        host.RunFor(3.5);
        AdsPlugin.Instance.ShowRewardedVideo(MediationSettings.rewardedVideoId, null);
        host.RunFor(6);

        // A banner reports its size as the format, so the expected text is built from the same
        // width and orientation.
        string bannerSize = AdSize.AnchoredAdaptive((int)AdmobMediationWrapper.Instance!.adaptiveBannerAdWidthInDPI, Vaultline.Engine.ScreenOrientation.LandscapeLeft).ToString();
        Assert.Equal(
            [("appOpen", MediationSettings.launchAppOpenAdId), (bannerSize, MediationSettings.adaptiveBannerAdUnitId),
             ("interstitial", MediationSettings.interstitialId_VideoInterId), ("rewardedVideo", MediationSettings.rewardedVideoId)],
            paid.Select(p => (p.Format, p.Unit)));
        // Revenue of 1.5 arrives as 1.5 × 1,000,000 = 1,500,000 millionths.
        Assert.All(paid, p =>
        {
            Assert.Equal(new AdValue(1_500_000, "USD", AdValuePrecision.Estimated), p.Value);
            Assert.Equal(1.5, p.Value.ValueMicros / 1_000_000d);
            Assert.Equal("HouseAdapter", p.Source);
        });
    }

    /// <summary>
    /// Both responses lead to the generic source, but only the unreadable one also logs an
    /// exception event.
    /// </summary>
    [Theory]
    [InlineData(AdResponseMode.Missing, false)]
    [InlineData(AdResponseMode.Unreadable, true)]
    public void ABannerWhoseResponseSaysNothingReportsTheGenericSource(AdResponseMode response, bool exceptionEvent)
    {
        using var host = FirstNetworkOnly();
        var sources = new List<string>();
        AdsPlugin.Instance!.AdmobRevenueEvent += (_, source, _, _) => sources.Add(source);
        // Removes the current banner so that the next call loads a new one, which takes the
        // scripted response.
        AdmobMediationWrapper.Instance!.DestroyBannerAd();
        AdNetworkSdk.Test.ScriptLoads(AdFormat.Banner, AdLoadScript.Fill(0.1) with { Response = response });

        AdsPlugin.Instance.LoadAdaptiveBannereAd();
        host.RunFor(0.5);

        Assert.Equal(["adnetwork"], sources);
        var names = host.Lines(AnalyticsService.FileName).Select(l => l.GetProperty("name").GetString());
        Assert.Equal(exceptionEvent, names.Contains("BannerOnAdLoaded_Exception"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SecondNetworkImpressionsAreReportedToAnalyticsWhileItIsAvailableAndAlwaysToTheFacade(bool analyticsAvailable)
    {
        using var host = Splash(Steady(revenue: 1.5));
        var raised = new List<MediationAdInfo>();
        AdsPlugin.Instance!.MaxRevenueEvent += raised.Add;
        // Turns off only the analytics side; the facade's event must still be raised for both ads.
        MediationSettings.is_FirebaseAvailable = analyticsAvailable;
        // Without analytics the remote-configuration start-up must not run, or it would make analytics available.
        if (!analyticsAvailable) File.WriteAllText(Path.Combine(host.DataDirectory, "remote-config-service.json"), """{ "dependencies": "error" }""");
        host.ToStartUp();
        host.RunFor(1);

        // No ad is requested by the test, so these two impressions come from the launch alone.
        Assert.Equal(["app_open", "banner"], raised.Select(i => i.AdFormat));
        Assert.All(raised, i => Assert.Equal(1.5, i.Revenue));
        var impressions = host.Lines(AnalyticsService.FileName).Where(l => l.GetProperty("name").GetString() == "ad_impression").ToList();
        if (!analyticsAvailable)
        {
            Assert.Empty(impressions);
            return;
        }
        Assert.Equal(2, impressions.Count);
        // The app-open event carries no placement, while the banner event has one between format
        // and value.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], Keys(impressions[0]));
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "ad_placement", "value", "currency"], Keys(impressions[1]));
        var banner = impressions[1].GetProperty("parameters");
        Assert.Equal(AdMediationSdk.PlatformName, banner.GetProperty("ad_platform").GetString());
        Assert.Equal(MediationSettings.Max_bannerAdUnitId, banner.GetProperty("ad_unit_name").GetString());
        Assert.Equal(1.5, banner.GetProperty("value").GetDouble());
        Assert.Equal("USD", banner.GetProperty("currency").GetString());
    }

    /// <summary>
    /// Names come back in the order they were written, so the comparisons above check the order of
    /// the parameters too.
    /// </summary>
    private static string[] Keys(JsonElement line) => [.. line.GetProperty("parameters").EnumerateObject().Select(p => p.Name)];
}
