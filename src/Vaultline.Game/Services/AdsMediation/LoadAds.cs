using Vaultline.Engine;

namespace Vaultline.Game.Services.AdsMediation;

/// <summary>Placed in a scene, it preloads an interstitial and a rewarded video when the scene starts; without a facade it does nothing.</summary>
public sealed class LoadAds : Behaviour
{
    public override void Start()
    {
        var ads = AdsPlugin.Instance;
        if (ads == null) return;
        ads.LoadInterstitialAd(MediationSettings.interstitialId_VideoInterId);
        ads.LoadRewardedVideoAd(MediationSettings.rewardedVideoId);
    }
}
