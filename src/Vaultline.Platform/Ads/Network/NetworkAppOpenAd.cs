/*
 * Ties the load and show steps inherited from NetworkFullScreenAd to the app-open format.
 */
namespace Vaultline.Platform.Ads.Network;

/// <summary>An app-open ad of the ad network SDK.</summary>
public sealed class NetworkAppOpenAd : NetworkFullScreenAd
{
    private NetworkAppOpenAd(string adUnitId, AdResponse? response, double revenue)
        : base(AdFormat.AppOpen, adUnitId, response, revenue) { }

    /// <summary>
    /// The callback gets an ad or an error, and never runs when the load decision gives no answer.
    /// </summary>
    public static void Load(string adUnitId, Action<NetworkAppOpenAd?, AdNetworkError?> callback) =>
        LoadAd(AdFormat.AppOpen, adUnitId, (response, revenue) => new NetworkAppOpenAd(adUnitId, response, revenue), callback);

    /// <summary>
    /// Spends the ad even on failure; a repeat raises FailedToShow.
    /// </summary>
    public void Show() => Present(null);
}
