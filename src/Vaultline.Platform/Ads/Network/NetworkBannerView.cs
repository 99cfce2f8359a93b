using System.Numerics;
using Vaultline.Platform.Ads.Overlay;

namespace Vaultline.Platform.Ads.Network;

/// <summary>
/// A banner view of the ad network SDK (a banner, or a medium rectangle at <see cref="AdSize.MediumRectangle"/>): it
/// exists from construction, loads on <see cref="Load"/> (a new load replaces the last one), is drawn once loaded and
/// while not hidden, and records one impression (with its paid event) per load when first drawn. A tap raises clicked
/// and opens a landing page for a second (full-screen opened, then closed). Events go out on the SDK's worker thread;
/// nothing is raised after <see cref="Destroy"/>.
/// </summary>
public sealed class NetworkBannerView
{
    private const double LandingSeconds = 1.0;

    private readonly ShownBanner banner;
    private readonly AdSize size;
    private int loadNumber;
    private double revenue;
    private bool impressed;
    private bool destroyed;

    public NetworkBannerView(string adUnitId, AdSize size, AdPosition position)
    {
        AdUnitId = adUnitId ?? "";
        this.size = size;
        var format = size == AdSize.MediumRectangle ? AdFormat.MediumRectangle : AdFormat.Banner;
        banner = new ShownBanner(AdNetworkSdk.Test, format, AdUnitId, (int)position, position.Anchor(), new Vector2(size.Width, size.Height));
        banner.OnClicked(OnClicked);
    }

    public event Action? Loaded;
    public event Action<AdNetworkError>? LoadFailed;
    public event Action<AdValue>? Paid;
    public event Action? Impression;
    public event Action? Clicked;
    public event Action? FullScreenOpened;
    public event Action? FullScreenClosed;

    public string AdUnitId { get; }

    /// <summary>Where the last filled load came from; null before one, or when the SDK recorded nothing.</summary>
    public AdResponse? Response { get; private set; }

    public float WidthInPixels => banner.SizePixels.X;
    public float HeightInPixels => banner.SizePixels.Y;

    public void Load()
    {
        if (destroyed) return;
        int load = ++loadNumber;
        var test = AdNetworkSdk.Test;
        if (AdUnitId.Length == 0 || !size.IsValid)
        {
            test.RecordLoad(banner.Format, AdUnitId);
            Raise(load, () => LoadFailed?.Invoke(new AdNetworkError(1, "Invalid request: empty ad unit or ad size")));
            return;
        }
        var decision = test.DecideLoad(banner.Format, AdUnitId);
        if (!decision.Answers) return;
        AdRuntime.After(decision.Latency, () =>
        {
            if (destroyed || load != loadNumber) return;
            if (!decision.Fills)
            {
                var error = new AdNetworkError(3, decision.Error);
                Raise(load, () => LoadFailed?.Invoke(error));
                return;
            }
            Response = AdResponse.For(decision.Response);
            revenue = decision.Revenue;
            impressed = false;
            banner.MarkLoaded();
            Raise(load, () => Loaded?.Invoke());
            RecordImpression();
        });
    }

    public void Show()
    {
        if (destroyed) return;
        banner.SetHidden(false);
        RecordImpression();
    }

    public void Hide()
    {
        if (!destroyed) banner.SetHidden(true);
    }

    public void Destroy()
    {
        destroyed = true;
        banner.Destroy();
    }

    private void RecordImpression()
    {
        if (impressed || !banner.IsOnScreen) return;
        impressed = true;
        var value = AdValue.From(revenue);
        Raise(loadNumber, () => Impression?.Invoke());
        Raise(loadNumber, () => Paid?.Invoke(value));
    }

    private void OnClicked()
    {
        Raise(loadNumber, () => Clicked?.Invoke());
        Raise(loadNumber, () => FullScreenOpened?.Invoke());
        int load = loadNumber;
        AdRuntime.After(LandingSeconds, () => Raise(load, () => FullScreenClosed?.Invoke()));
    }

    private void Raise(int load, Action handler) => AdRuntime.After(0, () =>
    {
        if (!destroyed && load == loadNumber) WorkerThread.Run(handler);
    });
}
