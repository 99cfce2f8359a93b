using Vaultline.Engine;

namespace Vaultline.Platform.Ads.Network;

/// <summary>
/// Stand-in for the first ad network's SDK: its start, the device scale its banners are sized with, the ad inspector
/// and its main-thread executor; the ads themselves are <see cref="NetworkBannerView"/> and the full-screen ads. Like
/// the SDK it raises every callback (start report, load results, ad events) on a worker thread of its own, so the
/// game must hand them to the main thread. Its start always reports, also without a network, after
/// <see cref="StartSeconds"/> of real time (or when a test releases a held start); mediation adapters report not ready
/// when their start was switched off. Loads, shows and their timing follow <c>ads.json</c> and the test scripts of
/// <see cref="Test"/>. Everything starts afresh at every launch.
/// </summary>
public static class AdNetworkSdk
{
    public const double StartSeconds = 0.25;
    internal const string HouseAdapter = "HouseAdapter";

    private static readonly string[] PartnerAdapters = ["PartnerAdapterA", "PartnerAdapterB"];
    private static bool mediationStartDisabled;

    static AdNetworkSdk() => ResetForLaunch();

    /// <summary>Scripts and read-back for tests.</summary>
    public static AdStandInControl Test { get; private set; } = null!;

    public static bool IsInitialized { get; private set; }

    /// <summary>Screen pixels per density-independent pixel.</summary>
    public static float DeviceScale => AdRuntime.DeviceScale;

    /// <summary>The next start leaves the mediation adapters alone (they report not ready).</summary>
    public static void DisableMediationInitialization() => mediationStartDisabled = true;

    public static void Initialize(Action<AdNetworkInitStatus> onComplete)
    {
        bool withAdapters = !mediationStartDisabled;
        AdRuntime.After(StartSeconds, () => Test.Initialize(() =>
        {
            IsInitialized = true;
            var status = Status(withAdapters);
            WorkerThread.Run(() => onComplete(status));
        }));
    }

    /// <summary>Opens the ad inspector; its close report arrives on the worker thread.</summary>
    public static void OpenAdInspector(Action<AdNetworkError?> onClosed)
    {
        Test.DebugToolOpenCount++;
        Log.Info("Ad network SDK: ad inspector opened");
        AdRuntime.After(0, () => WorkerThread.Run(() => onClosed(null)));
    }

    /// <summary>Runs <paramref name="action"/> on the main thread at the start of the next frame.</summary>
    public static void QueueOnMainThread(Action action) => MainThread.NextFrame(action);

    private static AdNetworkInitStatus Status(bool withAdapters)
    {
        var adapters = new Dictionary<string, AdapterState> { [HouseAdapter] = AdapterState.Ready };
        foreach (var name in PartnerAdapters) adapters[name] = withAdapters ? AdapterState.Ready : AdapterState.NotReady;
        return new AdNetworkInitStatus(adapters);
    }

    private static void ResetForLaunch()
    {
        Test = new AdStandInControl("Ad network", 1);
        IsInitialized = false;
        mediationStartDisabled = false;
    }
}
