using Vaultline.Game.Services.AdsMediation;

namespace Vaultline.Game.Menus;

/// <summary>
/// The ad requests of the menu screens, all through the ad facade with the unit identifiers of the ad settings. Each
/// request does nothing when there is no facade (a scene started on its own), and none waits for an answer.
/// </summary>
internal static class MenuAds
{
    /// <summary>A non-gameplay interstitial; the facade's pacing decides whether one shows.</summary>
    public static void Interstitial() => AdsPlugin.Instance?.showInterstitialAd(MediationSettings.interstitialId_VideoInterId, false);

    /// <summary>Shows a rewarded video; <paramref name="onClosed"/> hears the unit and whether the reward was earned, if a video shows at all.</summary>
    public static void ShowRewarded(Action<string, bool> onClosed) => AdsPlugin.Instance?.ShowRewardedVideo(MediationSettings.rewardedVideoId, onClosed);

    public static bool IsRewardedReady() => AdsPlugin.Instance?.IsRewardedVideoAdAvailable(MediationSettings.rewardedVideoId) ?? false;

    public static void PreloadRewarded() => AdsPlugin.Instance?.LoadRewardedVideoAd(MediationSettings.rewardedVideoId);
}
