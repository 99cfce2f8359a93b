using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Services.AdsMediation.MaxAdsMed;

/// <summary>
/// Paid impressions of the second network's banner, rectangle, interstitial and rewarded ads: an "ad_impression"
/// analytics event while the analytics service is available, then the facade's revenue event for attribution.
/// </summary>
public sealed partial class MaxAdsPlugin
{
    private void OnAdRevenuePaidEvent(string unit, MediationAdInfo info)
    {
        if (HandOver(() => OnAdRevenuePaidEvent(unit, info))) return;
        ReportImpression(info, withPlacement: true, "MaxAdsPlugin: OnAdRevenuePaidEvent:  ");
    }

    /// <summary>
    /// One paid impression: the "ad_impression" event (with the placement where the format has one) while analytics is
    /// available, then the facade's revenue event for attribution.
    /// </summary>
    internal static void ReportImpression(MediationAdInfo info, bool withPlacement, string logPrefix)
    {
        if (MediationSettings.is_FirebaseAvailable)
        {
            var source = AnalyticsParameter.Of("ad_source", info.NetworkName);
            var unit = AnalyticsParameter.Of("ad_unit_name", info.AdUnitIdentifier);
            var format = AnalyticsParameter.Of("ad_format", info.AdFormat);
            var value = AnalyticsParameter.Of("value", info.Revenue);
            var currency = AnalyticsParameter.Of("currency", "USD");
            var platform = AnalyticsParameter.Of("ad_platform", AdMediationSdk.PlatformName);
            if (withPlacement)
                AnalyticsService.LogEvent("ad_impression", platform, source, unit, format, AnalyticsParameter.Of("ad_placement", info.Placement), value, currency);
            else
                AnalyticsService.LogEvent("ad_impression", platform, source, unit, format, value, currency);
            DebugLog.Log(logPrefix + ImpressionText(info, withPlacement));
        }
        AdsPlugin.Instance?.RaiseMaxRevenue(info);
    }

    /// <summary>The impression's parameters as a log line, with the ad unit named by its setting.</summary>
    internal static string ImpressionText(MediationAdInfo info, bool withPlacement) =>
        $"ad_platform={AdMediationSdk.PlatformName}, ad_source={info.NetworkName}, ad_unit_name={AdUnitNames.Describe(info.AdUnitIdentifier)}, " +
        $"ad_format={info.AdFormat}, {(withPlacement ? $"ad_placement={info.Placement}, " : "")}value={info.Revenue}, currency=USD";
}
