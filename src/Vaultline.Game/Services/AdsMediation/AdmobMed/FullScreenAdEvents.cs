using Vaultline.Engine;
using Vaultline.Platform.Ads.Network;

namespace Vaultline.Game.Services.AdsMediation.AdmobMed;

/// <summary>
/// The six event handlers a first-network manager registers on the full-screen ad it holds. The SDK raises them on
/// its own thread; each is handed to the main thread, in order, before the manager's handler runs, and names the ad
/// it came from so that a manager can tell events of an ad it no longer holds. Registered when the load response is
/// taken, removed when the manager destroys the ad.
/// </summary>
internal sealed class FullScreenAdEvents
{
    private readonly NetworkFullScreenAd ad;
    private readonly IFullScreenAdListener listener;

    public FullScreenAdEvents(NetworkFullScreenAd ad, IFullScreenAdListener listener)
    {
        this.ad = ad;
        this.listener = listener;
        ad.Paid += Paid;
        ad.Impression += Impression;
        ad.Clicked += Clicked;
        ad.Opened += Opened;
        ad.Closed += Closed;
        ad.FailedToShow += FailedToShow;
    }

    public void Unregister()
    {
        ad.Paid -= Paid;
        ad.Impression -= Impression;
        ad.Clicked -= Clicked;
        ad.Opened -= Opened;
        ad.Closed -= Closed;
        ad.FailedToShow -= FailedToShow;
    }

    private void Paid(AdValue value) => MainThread.Post(() => listener.OnAdPaid(ad, value));
    private void Impression() => MainThread.Post(() => listener.OnAdImpression(ad));
    private void Clicked() => MainThread.Post(() => listener.OnAdClicked(ad));
    private void Opened() => MainThread.Post(() => listener.OnAdOpened(ad));
    private void Closed() => MainThread.Post(() => listener.OnAdClosed(ad));
    private void FailedToShow(AdNetworkError error) => MainThread.Post(() => listener.OnAdFailedToShow(ad, error));
}
