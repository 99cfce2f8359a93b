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
        if (MediationSettings.is_FirebaseAvailable)
        {
            AnalyticsService.LogEvent("ad_impression",
                AnalyticsParameter.Of("ad_platform", AdMediationSdk.PlatformName),
                AnalyticsParameter.Of("ad_source", info.NetworkName),
                AnalyticsParameter.Of("ad_unit_name", info.AdUnitIdentifier),
                AnalyticsParameter.Of("ad_format", info.AdFormat),
                AnalyticsParameter.Of("ad_placement", info.Placement),
                AnalyticsParameter.Of("value", info.Revenue),
                AnalyticsParameter.Of("currency", "USD"));
            DebugLog.Log("MaxAdsPlugin: OnAdRevenuePaidEvent:  " + ImpressionText(info, withPlacement: true));
        }
        AdsPlugin.Instance?.RaiseMaxRevenue(info);
    }

    /// <summary>The impression's parameters as a log line, with the ad unit named by its setting.</summary>
    internal static string ImpressionText(MediationAdInfo info, bool withPlacement) =>
        $"ad_platform={AdMediationSdk.PlatformName}, ad_source={info.NetworkName}, ad_unit_name={AdUnitNames.Describe(info.AdUnitIdentifier)}, " +
        $"ad_format={info.AdFormat}, {(withPlacement ? $"ad_placement={info.Placement}, " : "")}value={info.Revenue}, currency=USD";
}
