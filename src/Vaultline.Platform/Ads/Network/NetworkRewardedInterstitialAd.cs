namespace Vaultline.Platform.Ads.Network;

/// <summary>A rewarded interstitial of the ad network SDK: as a rewarded ad, in the interstitial's places.</summary>
public sealed class NetworkRewardedInterstitialAd : NetworkFullScreenAd
{
    private NetworkRewardedInterstitialAd(string adUnitId, AdResponse? response, double revenue)
        : base(AdFormat.RewardedInterstitial, adUnitId, response, revenue) { }

    public static void Load(string adUnitId, Action<NetworkRewardedInterstitialAd?, AdNetworkError?> callback) =>
        LoadAd(AdFormat.RewardedInterstitial, adUnitId, (response, revenue) => new NetworkRewardedInterstitialAd(adUnitId, response, revenue), callback);

    public void Show(Action<AdReward> onReward) => Present(onReward);
}
