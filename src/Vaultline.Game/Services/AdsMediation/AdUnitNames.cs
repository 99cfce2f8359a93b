/*
 * Turns an ad unit identifier into the name of the setting that holds it. Describe tries the
 * single settings first and then the lists through InList, and the first match wins. Settings are
 * read at every call, so the answer follows their current values, and an identifier that has since
 * been replaced may come back as unlisted.
 */
namespace Vaultline.Game.Services.AdsMediation;

/// <summary>
/// Names an ad unit by the setting it comes from ("rewardedVideoId", "flr_SimpleBannerIds[2]"), so that log lines can
/// say which unit they are about without writing the identifier itself.
/// </summary>
public static class AdUnitNames
{
    /// <summary>
    /// Never returns the identifier, even when nothing matches, so the result can go into a log
    /// line. If two settings hold the same identifier, the one tested earlier gives the name.
    /// </summary>
    public static string Describe(string? unit)
    {
        // Must come first: an empty unit would otherwise match a setting that is itself empty and
        // be reported under its name.
        if (string.IsNullOrEmpty(unit)) return "(empty unit)";
        if (unit == MediationSettings.launchAppOpenAdId) return nameof(MediationSettings.launchAppOpenAdId);
        if (unit == MediationSettings.pauseAppOpenAdId) return nameof(MediationSettings.pauseAppOpenAdId);
        if (unit == MediationSettings.adaptiveBannerAdUnitId) return nameof(MediationSettings.adaptiveBannerAdUnitId);
        if (unit == MediationSettings.rectangleAdUnitId) return nameof(MediationSettings.rectangleAdUnitId);
        if (unit == MediationSettings.rewardedVideoId) return nameof(MediationSettings.rewardedVideoId);
        if (unit == MediationSettings.rewardedInterstitialId) return nameof(MediationSettings.rewardedInterstitialId);
        if (unit == MediationSettings.interstitialId_VideoInterId) return nameof(MediationSettings.interstitialId_VideoInterId);
        if (unit == MediationSettings.interstitialId_StaticInterId) return nameof(MediationSettings.interstitialId_StaticInterId);
        if (unit == MediationSettings.Max_AppOpenAdUnitId) return nameof(MediationSettings.Max_AppOpenAdUnitId);
        if (unit == MediationSettings.Max_bannerAdUnitId) return nameof(MediationSettings.Max_bannerAdUnitId);
        if (unit == MediationSettings.Max_rectAdUnitId) return nameof(MediationSettings.Max_rectAdUnitId);
        if (unit == MediationSettings.Max_adUnitId_Interstitial) return nameof(MediationSettings.Max_adUnitId_Interstitial);
        if (unit == MediationSettings.Max_adUnitId_Rewarded) return nameof(MediationSettings.Max_adUnitId_Rewarded);
        // Each ?? moves on to the next list only when the one before returned null.
        return InList(unit, MediationSettings.flr_InterstitialIds, nameof(MediationSettings.flr_InterstitialIds))
            ?? InList(unit, MediationSettings.flr_SimpleBannerIds, nameof(MediationSettings.flr_SimpleBannerIds))
            ?? InList(unit, MediationSettings.flr_RectangleIds, nameof(MediationSettings.flr_RectangleIds))
            ?? InList(unit, MediationSettings.flr_RewardedVideoIds, nameof(MediationSettings.flr_RewardedVideoIds))
            ?? InList(unit, MediationSettings.flr_RewardedInterIds, nameof(MediationSettings.flr_RewardedInterIds))
            ?? "(unlisted unit)";
    }

    /// <summary>
    /// Compares exactly, case included, and gives the zero-based position of the first match: the
    /// third entry of flr_SimpleBannerIds becomes "flr_SimpleBannerIds[2]".
    /// </summary>
    private static string? InList(string unit, string[]? list, string name)
    {
        // A list that is not set counts as no match, so the search goes on.
        if (list == null) return null;
        for (int i = 0; i < list.Length; i++)
            if (list[i] == unit) return $"{name}[{i}]";
        return null;
    }
}
