/*
 * Copies the ad configuration field by field between a record and the static settings. Remote JSON
 * arrives by way of RemoteMediationSettings.UpdateValuesFromJson, which parses and range-checks
 * the record first; ToSettings then overwrites the settings, sending texts and lists through two
 * helpers that take out nulls. In the other direction JsonCreater asks FromSettings for a record
 * and serializes it. Neither direction checks numbers, and the only state kept is the template for
 * an absent list.
 */
using static Vaultline.Game.Services.AdsMediation.RemoteMediation.RemoteMediationSettings;

namespace Vaultline.Game.Services.AdsMediation.RemoteMediation;

/// <summary>
/// Moves the 42 configuration values between a <see cref="MediationData"/> record and <see cref="MediationSettings"/>,
/// whole, in both directions. A text member that the JSON gave as null is read as the record's empty default, so the
/// ad layer never meets a null unit or floor list.
/// </summary>
internal static class MediationDataCopy
{
    /// <summary>
    /// Template for a list that is null, with the same three empty entries as the record's own
    /// defaults; change both together. It is only ever copied, never handed out, because arrays are
    /// mutable and the six lists would otherwise share one.
    /// </summary>
    private static readonly string[] EmptyFloor = ["", "", ""];

    /// <summary>
    /// The record must not be null, and its numbers must already have passed
    /// MediationDataRanges.Apply, since they are stored here as they come. A new configuration
    /// value needs a line here, one in FromSettings and a field in the record; a line forgotten
    /// here still compiles and leaves the setting at its old value.
    /// </summary>
    public static void ToSettings(MediationData d)
    {
        // The four rates are in minutes; after the range check each is above 0 and at most 1440.
        MediationSettings.bannerRefreshRate = d.bannerRefreshRate;
        MediationSettings.interstitialRefreshRate = d.interstitialRefreshRate;
        MediationSettings.rewardedVDRefreshRate = d.rewardedVDRefreshRate;
        MediationSettings.rewardedInterRefreshRate = d.rewardedInterRefreshRate;
        // These two positions use codes 0 to 6, while the two Max_ positions further down use 0 to
        // 8, so the values are not interchangeable.
        MediationSettings.defaultAdaptiveBNAdPosition = d.defaultAdaptiveBNAdPosition;
        MediationSettings.defalutRectangleAdPosition = d.defalutRectangleAdPosition;
        // A flag the JSON leaves out is false in the record, so this copy turns off a setting that
        // was on.
        MediationSettings.shouldEnableflrMode_Banner = d.shouldEnableflrMode_Banner;
        MediationSettings.shouldEnableflrMode_Interstitial = d.shouldEnableflrMode_Interstitial;
        MediationSettings.shouldEnableflrMode_RewadrdVideo = d.shouldEnableflrMode_RewadrdVideo;
        MediationSettings.shouldEnableflrMode_RewardedInterstitial = d.shouldEnableflrMode_RewardedInterstitial;
        MediationSettings.shouldEnableflrMode_OpenAd = d.shouldEnableflrMode_OpenAd;
        MediationSettings.shouldShowOpenAd = d.shouldShowOpenAd;
        MediationSettings.shouldLoadNShowOpenAd = d.shouldLoadNShowOpenAd;
        MediationSettings.enableOpenAd = d.enableOpenAd;
        MediationSettings.enableOpenAdOnLaunch = d.enableOpenAdOnLaunch;
        MediationSettings.enableOpenAdOnPause = d.enableOpenAdOnPause;
        MediationSettings.appOrientation = d.appOrientation;
        MediationSettings.adaptiveBannerScreenRatio = d.adaptiveBannerScreenRatio;
        // From here texts pass through Text, because the JSON can put null into a member declared
        // as non-nullable.
        MediationSettings.applicationId = Text(d.applicationId);
        MediationSettings.launchAppOpenAdId = Text(d.launchAppOpenAdId);
        MediationSettings.pauseAppOpenAdId = Text(d.pauseAppOpenAdId);
        MediationSettings.adaptiveBannerAdUnitId = Text(d.adaptiveBannerAdUnitId);
        MediationSettings.rectangleAdUnitId = Text(d.rectangleAdUnitId);
        MediationSettings.rewardedVideoId = Text(d.rewardedVideoId);
        MediationSettings.rewardedInterstitialId = Text(d.rewardedInterstitialId);
        MediationSettings.interstitialId_VideoInterId = Text(d.interstitialId_VideoInterId);
        MediationSettings.interstitialId_StaticInterId = Text(d.interstitialId_StaticInterId);
        MediationSettings.nativeAdUnitId = Text(d.nativeAdUnitId);
        // Each list gets a new array, so a later change to the record's array does not reach the
        // settings.
        MediationSettings.flr_InterstitialIds = List(d.flr_InterstitialIds);
        MediationSettings.flr_SimpleBannerIds = List(d.flr_SimpleBannerIds);
        MediationSettings.flr_RectangleIds = List(d.flr_RectangleIds);
        MediationSettings.flr_RewardedVideoIds = List(d.flr_RewardedVideoIds);
        MediationSettings.flr_RewardedInterIds = List(d.flr_RewardedInterIds);
        MediationSettings.flr_OpenAdslIds = List(d.flr_OpenAdslIds);
        MediationSettings.Max_Sdk_Key = Text(d.Max_Sdk_Key);
        MediationSettings.Max_AppOpenAdUnitId = Text(d.Max_AppOpenAdUnitId);
        MediationSettings.Max_bannerAdUnitId = Text(d.Max_bannerAdUnitId);
        MediationSettings.Max_bannerPosition = d.Max_bannerPosition;
        MediationSettings.Max_rectAdUnitId = Text(d.Max_rectAdUnitId);
        MediationSettings.Max_rectbannerPosition = d.Max_rectbannerPosition;
        MediationSettings.Max_adUnitId_Interstitial = Text(d.Max_adUnitId_Interstitial);
        MediationSettings.Max_adUnitId_Rewarded = Text(d.Max_adUnitId_Rewarded);
    }

    /// <summary>
    /// Builds a fresh record from the settings in force, so the initializers of MediationData are
    /// all overwritten. Texts are taken without a null check, as ToSettings stores none that are
    /// null. The lists are spread into new arrays, which keeps the record independent of the live
    /// settings; spreading a null list would throw.
    /// </summary>
    public static MediationData FromSettings() => new()
    {
        bannerRefreshRate = MediationSettings.bannerRefreshRate,
        interstitialRefreshRate = MediationSettings.interstitialRefreshRate,
        rewardedVDRefreshRate = MediationSettings.rewardedVDRefreshRate,
        rewardedInterRefreshRate = MediationSettings.rewardedInterRefreshRate,
        defaultAdaptiveBNAdPosition = MediationSettings.defaultAdaptiveBNAdPosition,
        defalutRectangleAdPosition = MediationSettings.defalutRectangleAdPosition,
        shouldEnableflrMode_Banner = MediationSettings.shouldEnableflrMode_Banner,
        shouldEnableflrMode_Interstitial = MediationSettings.shouldEnableflrMode_Interstitial,
        shouldEnableflrMode_RewadrdVideo = MediationSettings.shouldEnableflrMode_RewadrdVideo,
        shouldEnableflrMode_RewardedInterstitial = MediationSettings.shouldEnableflrMode_RewardedInterstitial,
        shouldEnableflrMode_OpenAd = MediationSettings.shouldEnableflrMode_OpenAd,
        shouldShowOpenAd = MediationSettings.shouldShowOpenAd,
        shouldLoadNShowOpenAd = MediationSettings.shouldLoadNShowOpenAd,
        enableOpenAd = MediationSettings.enableOpenAd,
        enableOpenAdOnLaunch = MediationSettings.enableOpenAdOnLaunch,
        enableOpenAdOnPause = MediationSettings.enableOpenAdOnPause,
        appOrientation = MediationSettings.appOrientation,
        adaptiveBannerScreenRatio = MediationSettings.adaptiveBannerScreenRatio,
        applicationId = MediationSettings.applicationId,
        launchAppOpenAdId = MediationSettings.launchAppOpenAdId,
        pauseAppOpenAdId = MediationSettings.pauseAppOpenAdId,
        adaptiveBannerAdUnitId = MediationSettings.adaptiveBannerAdUnitId,
        rectangleAdUnitId = MediationSettings.rectangleAdUnitId,
        rewardedVideoId = MediationSettings.rewardedVideoId,
        rewardedInterstitialId = MediationSettings.rewardedInterstitialId,
        interstitialId_VideoInterId = MediationSettings.interstitialId_VideoInterId,
        interstitialId_StaticInterId = MediationSettings.interstitialId_StaticInterId,
        nativeAdUnitId = MediationSettings.nativeAdUnitId,
        flr_InterstitialIds = [.. MediationSettings.flr_InterstitialIds],
        flr_SimpleBannerIds = [.. MediationSettings.flr_SimpleBannerIds],
        flr_RectangleIds = [.. MediationSettings.flr_RectangleIds],
        flr_RewardedVideoIds = [.. MediationSettings.flr_RewardedVideoIds],
        flr_RewardedInterIds = [.. MediationSettings.flr_RewardedInterIds],
        flr_OpenAdslIds = [.. MediationSettings.flr_OpenAdslIds],
        Max_Sdk_Key = MediationSettings.Max_Sdk_Key,
        Max_AppOpenAdUnitId = MediationSettings.Max_AppOpenAdUnitId,
        Max_bannerAdUnitId = MediationSettings.Max_bannerAdUnitId,
        Max_bannerPosition = MediationSettings.Max_bannerPosition,
        Max_rectAdUnitId = MediationSettings.Max_rectAdUnitId,
        Max_rectbannerPosition = MediationSettings.Max_rectbannerPosition,
        Max_adUnitId_Interstitial = MediationSettings.Max_adUnitId_Interstitial,
        Max_adUnitId_Rewarded = MediationSettings.Max_adUnitId_Rewarded,
    };

    /// <summary>
    /// Only null is replaced; text of blanks or with surrounding spaces passes unchanged.
    /// </summary>
    private static string Text(string? value) => value ?? "";

    /// <summary>
    /// Returns an array that is never null and has no null entries, always a new one. The length of
    /// a given list is kept, not padded to three: two entries of which the second is null give two
    /// entries, the second empty, and a list of no entries stays at length 0.
    /// </summary>
    private static string[] List(string?[]? values)
    {
        // The spread makes a new array on each call, so two absent lists do not end up as the same
        // object.
        if (values == null) return [.. EmptyFloor];
        var list = new string[values.Length];
        for (int i = 0; i < values.Length; i++) list[i] = values[i] ?? "";
        return list;
    }
}
