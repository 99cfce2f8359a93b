using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;

namespace Vaultline.Game.City.Minigames;

/// <summary>The rewarded skip the keypad and the lock pick share: the video, and what every completion does whether earned or not.</summary>
internal static class PuzzleSkip
{
    public static void Show(System.Action<string, bool> completed)
    {
        var ads = AdsPlugin.Instance;
        if (ads != null) ads.ShowRewardedVideo(MediationSettings.rewardedVideoId, completed);
        Log.Info("Here");
    }

    public static void Completed()
    {
        MediationSettings.canShowAlternativeAds = false;
        AdsPlugin.Instance?.LoadRewardedVideoAd(MediationSettings.rewardedVideoId);
    }
}
