namespace Vaultline.Platform.Ads.Network;

/// <summary>A rewarded ad of the ad network SDK: the reward callback runs before the close event when the reward was earned.</summary>
public sealed class NetworkRewardedAd : NetworkFullScreenAd
{
    private NetworkRewardedAd(string adUnitId, AdResponse? response, double revenue)
        : base(AdFormat.Rewarded, adUnitId, response, revenue) { }

    public static void Load(string adUnitId, Action<NetworkRewardedAd?, AdNetworkError?> callback) =>
        LoadAd(AdFormat.Rewarded, adUnitId, (response, revenue) => new NetworkRewardedAd(adUnitId, response, revenue), callback);

    public void Show(Action<AdReward> onReward) => Present(onReward);
}
