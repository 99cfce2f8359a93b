using Vaultline.Platform.Ads.Overlay;

namespace Vaultline.Platform.Ads.Network;

/// <summary>
/// A loaded full-screen ad of the ad network SDK (interstitial, rewarded, rewarded interstitial, app-open). Life: the
/// static load of its subclass hands it over filled; <see cref="CanShowAd"/> holds until it is shown or destroyed; a
/// show puts it on the ad overlay and raises opened, impression and paid, then (rewarded kinds) the reward, then
/// closed; a show that cannot happen raises failed-to-show instead, and the ad is spent either way. Every event goes out on the SDK's worker thread,
/// in order; handlers removed before an event goes out do not hear it.
/// </summary>
public abstract class NetworkFullScreenAd
{
    private readonly AdFormat format;
    private readonly double revenue;
    private bool shown;
    private bool destroyed;

    private protected NetworkFullScreenAd(AdFormat format, string adUnitId, AdResponse? response, double revenue)
    {
        this.format = format;
        this.revenue = revenue;
        AdUnitId = adUnitId;
        Response = response;
    }

    public event Action<AdValue>? Paid;
    public event Action? Impression;
    public event Action? Clicked;
    public event Action? Opened;
    public event Action? Closed;
    public event Action<AdNetworkError>? FailedToShow;

    public string AdUnitId { get; }

    /// <summary>Where the ad came from; null when the SDK recorded nothing.</summary>
    public AdResponse? Response { get; }

    public bool CanShowAd() => !shown && !destroyed;

    public void Destroy() => destroyed = true;

    private protected static void LoadAd<T>(AdFormat format, string adUnitId, Func<AdResponse?, double, T> make, Action<T?, AdNetworkError?> callback)
        where T : NetworkFullScreenAd
    {
        var test = AdNetworkSdk.Test;
        if (string.IsNullOrEmpty(adUnitId))
        {
            test.RecordLoad(format, adUnitId ?? "");
            AdRuntime.After(0, () => WorkerThread.Run(() => callback(null, new AdNetworkError(1, "Invalid request: empty ad unit"))));
            return;
        }
        var decision = test.DecideLoad(format, adUnitId);
        if (!decision.Answers) return;
        AdRuntime.After(decision.Latency, () =>
        {
            var ad = decision.Fills ? make(AdResponse.For(decision.Response), decision.Revenue) : null;
            var error = decision.Fills ? null : new AdNetworkError(3, decision.Error);
            WorkerThread.Run(() => callback(ad, error));
        });
    }

    private protected void Present(Action<AdReward>? onReward)
    {
        if (!CanShowAd())
        {
            FailShow("The ad was already shown or destroyed");
            return;
        }
        var test = AdNetworkSdk.Test;
        shown = true;
        if (test.DecideShowFails(format))
        {
            FailShow("The ad could not be shown");
            return;
        }
        var callbacks = new ShownAd.Callbacks(
            () => Raise(() => onReward?.Invoke(new AdReward("reward", 1))),
            () => Raise(() => Clicked?.Invoke()),
            _ => Raise(() => Closed?.Invoke()));
        if (AdRuntime.Show(test, format, AdUnitId, callbacks) == null)
        {
            FailShow("Another ad is showing");
            return;
        }
        var value = AdValue.From(revenue);
        Raise(() => Opened?.Invoke());
        Raise(() => Impression?.Invoke());
        Raise(() => Paid?.Invoke(value));
    }

    private void FailShow(string message)
    {
        var error = new AdNetworkError(4, message);
        Raise(() => FailedToShow?.Invoke(error));
    }

    private static void Raise(Action handler) => AdRuntime.After(0, () => WorkerThread.Run(handler));
}
