using Vaultline.Game.Services.AdsMediation;

namespace Vaultline.Game.City.Levels;

/// <summary>The ad steps the city panels repeat, each skipped when no ad facade exists.</summary>
internal static class CityAds
{
    /// <summary>Hides the rectangle and asks for the adaptive banner; with <paramref name="hideBannerFirst"/>, hides the banner before.</summary>
    public static void BannerReset(bool hideBannerFirst)
    {
        var ads = AdsPlugin.Instance;
        if (ads == null) return;
        if (hideBannerFirst) ads.HideBannerAd();
        ads.HideRectAd();
        ads.LoadAdaptiveBannereAd();
    }

    /// <summary>Asks for a gameplay interstitial.</summary>
    public static void Interstitial() => AdsPlugin.Instance?.showInterstitialAd(MediationSettings.interstitialId_VideoInterId, true);

    public static void PreloadRewarded() => AdsPlugin.Instance?.LoadRewardedVideoAd(MediationSettings.rewardedVideoId);
}
