using Vaultline.Engine;
using static Vaultline.Game.Services.AdsMediation.RemoteMediation.RemoteMediationSettings;

namespace Vaultline.Game.Services.AdsMediation.RemoteMediation;

/// <summary>
/// The range check of a remote mediation record before it reaches the ad layer: a refresh rate must be a finite
/// number of minutes above 0 and at most a day, a position one of its network's codes, the orientation one of its
/// codes, the banner's screen ratio above 0 and at most 1. A number out of range is logged and counts as missing:
/// it takes the record's default.
/// </summary>
internal static class MediationDataRanges
{
    private const double MaxRefreshMinutes = 24 * 60;
    private const int LastFirstNetworkPosition = 6;
    private const int LastSecondNetworkPosition = 8;
    private static readonly MediationData Defaults = new();

    public static void Apply(MediationData d)
    {
        d.bannerRefreshRate = Minutes(d.bannerRefreshRate, Defaults.bannerRefreshRate, nameof(d.bannerRefreshRate));
        d.interstitialRefreshRate = Minutes(d.interstitialRefreshRate, Defaults.interstitialRefreshRate, nameof(d.interstitialRefreshRate));
        d.rewardedVDRefreshRate = Minutes(d.rewardedVDRefreshRate, Defaults.rewardedVDRefreshRate, nameof(d.rewardedVDRefreshRate));
        d.rewardedInterRefreshRate = Minutes(d.rewardedInterRefreshRate, Defaults.rewardedInterRefreshRate, nameof(d.rewardedInterRefreshRate));
        d.defaultAdaptiveBNAdPosition = Code(d.defaultAdaptiveBNAdPosition, 0, LastFirstNetworkPosition, Defaults.defaultAdaptiveBNAdPosition, nameof(d.defaultAdaptiveBNAdPosition));
        d.defalutRectangleAdPosition = Code(d.defalutRectangleAdPosition, 0, LastFirstNetworkPosition, Defaults.defalutRectangleAdPosition, nameof(d.defalutRectangleAdPosition));
        d.Max_bannerPosition = Code(d.Max_bannerPosition, 0, LastSecondNetworkPosition, Defaults.Max_bannerPosition, nameof(d.Max_bannerPosition));
        d.Max_rectbannerPosition = Code(d.Max_rectbannerPosition, 0, LastSecondNetworkPosition, Defaults.Max_rectbannerPosition, nameof(d.Max_rectbannerPosition));
        d.appOrientation = Code(d.appOrientation, 1, 5, Defaults.appOrientation, nameof(d.appOrientation));
        if (!(d.adaptiveBannerScreenRatio > 0f && d.adaptiveBannerScreenRatio <= 1f))
            d.adaptiveBannerScreenRatio = OutOfRange(nameof(d.adaptiveBannerScreenRatio), Defaults.adaptiveBannerScreenRatio);
    }

    private static double Minutes(double value, double fallback, string name) =>
        value > 0 && value <= MaxRefreshMinutes ? value : OutOfRange(name, fallback);

    private static int Code(int value, int first, int last, int fallback, string name) =>
        value >= first && value <= last ? value : OutOfRange(name, fallback);

    private static T OutOfRange<T>(string name, T fallback)
    {
        Log.Warning(FormattableString.Invariant($"RemoteMediationSettings: {name} is out of range; its default {fallback} is used"));
        return fallback;
    }
}
