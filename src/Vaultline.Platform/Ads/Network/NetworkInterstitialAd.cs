namespace Vaultline.Platform.Ads.Network;

/// <summary>An interstitial of the ad network SDK.</summary>
public sealed class NetworkInterstitialAd : NetworkFullScreenAd
{
    private NetworkInterstitialAd(string adUnitId, AdResponse? response, double revenue)
        : base(AdFormat.Interstitial, adUnitId, response, revenue) { }

    /// <summary>Loads one for the unit; the callback gets the ad or the error, on the SDK's worker thread.</summary>
    public static void Load(string adUnitId, Action<NetworkInterstitialAd?, AdNetworkError?> callback) =>
        LoadAd(AdFormat.Interstitial, adUnitId, (response, revenue) => new NetworkInterstitialAd(adUnitId, response, revenue), callback);

    public void Show() => Present(null);
}
