using Vaultline.Platform.Ads.Network;

namespace Vaultline.Game.Services.AdsMediation.AdmobMed;

/// <summary>A first-network manager's handlers for the events of the full-screen ad it holds; each runs on the main thread.</summary>
internal interface IFullScreenAdListener
{
    void OnAdPaid(NetworkFullScreenAd ad, AdValue value);
    void OnAdImpression(NetworkFullScreenAd ad);
    void OnAdClicked(NetworkFullScreenAd ad);
    void OnAdOpened(NetworkFullScreenAd ad);
    void OnAdClosed(NetworkFullScreenAd ad);
    void OnAdFailedToShow(NetworkFullScreenAd ad, AdNetworkError error);
}
