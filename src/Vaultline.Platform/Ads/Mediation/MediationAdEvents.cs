namespace Vaultline.Platform.Ads.Mediation;

/// <summary>
/// The callbacks of one ad format of the ad mediation SDK, each with the ad unit. Banners and rectangles raise loaded,
/// load-failed, clicked, revenue, expanded and collapsed; full-screen formats raise loaded, load-failed, displayed,
/// display-failed, clicked, hidden (closed) and revenue; rewarded ads also received-reward, before hidden. Each
/// callback is queued for the main thread, unless <c>ads.json</c> marks its kind for delivery on the SDK's own thread.
/// </summary>
public sealed class MediationAdEvents
{
    public event Action<string, MediationAdInfo>? Loaded;
    public event Action<string, MediationError>? LoadFailed;
    public event Action<string, MediationAdInfo>? Displayed;
    public event Action<string, MediationError, MediationAdInfo>? DisplayFailed;
    public event Action<string, MediationAdInfo>? Clicked;
    public event Action<string, MediationAdInfo>? Hidden;
    public event Action<string, MediationAdInfo>? RevenuePaid;
    public event Action<string, MediationAdInfo>? Expanded;
    public event Action<string, MediationAdInfo>? Collapsed;
    public event Action<string, MediationReward, MediationAdInfo>? ReceivedReward;

    internal void RaiseLoaded(string unit, MediationAdInfo info) => Deliver("loaded", () => Loaded?.Invoke(unit, info));
    internal void RaiseLoadFailed(string unit, MediationError error) => Deliver("loadFailed", () => LoadFailed?.Invoke(unit, error));
    internal void RaiseDisplayed(string unit, MediationAdInfo info) => Deliver("displayed", () => Displayed?.Invoke(unit, info));
    internal void RaiseDisplayFailed(string unit, MediationError error, MediationAdInfo info) => Deliver("displayFailed", () => DisplayFailed?.Invoke(unit, error, info));
    internal void RaiseClicked(string unit, MediationAdInfo info) => Deliver("clicked", () => Clicked?.Invoke(unit, info));
    internal void RaiseHidden(string unit, MediationAdInfo info) => Deliver("hidden", () => Hidden?.Invoke(unit, info));
    internal void RaiseRevenuePaid(string unit, MediationAdInfo info) => Deliver("revenuePaid", () => RevenuePaid?.Invoke(unit, info));
    internal void RaiseExpanded(string unit, MediationAdInfo info) => Deliver("expanded", () => Expanded?.Invoke(unit, info));
    internal void RaiseCollapsed(string unit, MediationAdInfo info) => Deliver("collapsed", () => Collapsed?.Invoke(unit, info));
    internal void RaiseReceivedReward(string unit, MediationReward reward, MediationAdInfo info) => Deliver("receivedReward", () => ReceivedReward?.Invoke(unit, reward, info));

    internal static void Deliver(string kind, Action raise)
    {
        if (AdRuntime.Config.BackgroundEvents.Contains(kind)) WorkerThread.Run(raise);
        else Engine.MainThread.Post(raise);
    }
}
