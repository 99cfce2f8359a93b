using Vaultline.Engine;
using Vaultline.Platform.Ads.Overlay;

namespace Vaultline.Platform.Ads;

/// <summary>
/// What the two ad stand-ins share in one launch: the configuration from <c>ads.json</c>, the clock on which their
/// loads answer and their events fire (real time, so a paused game still receives its ads), the overlay that draws
/// their ads, and the one full-screen ad on screen. The first call that needs the clock creates the overlay object,
/// which is kept across scene loads and ticks every frame; <see cref="After"/> runs its actions on the main thread in
/// that tick, in the order they fall due, and each SDK decides from there on which thread its callbacks go out.
/// While a full-screen ad is on screen the game is paused under the overlay, whose tick goes on. Everything starts
/// empty at every launch.
/// </summary>
internal static class AdRuntime
{
    private static readonly Lock Gate = new();
    private static readonly List<Pending> Queue = [];
    private static long sequence;
    private static AdsConfig? config;
    private static AdOverlay? overlay;

    static AdRuntime() => ResetForLaunch();

    public static AdsConfig Config => config ??= AdsConfig.Load(Application.DataPath);

    /// <summary>The full-screen ad on screen, of either network.</summary>
    public static ShownAd? Showing { get; private set; }

    /// <summary>Screen pixels per density-independent pixel, as both SDKs size their banners.</summary>
    public static float DeviceScale => Screen.Dpi > 0 ? Screen.Dpi / 160f : 1f;

    public static AdOverlay Overlay
    {
        get
        {
            if (overlay == null || !overlay.IsAlive()) overlay = AdOverlay.Create();
            return overlay;
        }
    }

    /// <summary>Runs <paramref name="action"/> on the main thread once <paramref name="seconds"/> of real time have passed.</summary>
    public static void After(double seconds, Action action)
    {
        _ = Overlay;
        double due = Time.RealtimeSinceStartup + (double.IsNaN(seconds) || seconds < 0 ? 0 : seconds);
        lock (Gate)
        {
            var item = new Pending(due, ++sequence, action);
            int i = Queue.Count;
            while (i > 0 && Queue[i - 1].Due > due) i--;
            Queue.Insert(i, item);
        }
    }

    /// <summary>
    /// Puts a full-screen ad on screen, over the game, which pauses as a phone's does behind an ad until it closes
    /// (<see cref="Application.CoverGame"/>); null when another one is showing.
    /// </summary>
    public static ShownAd? Show(AdStandInControl owner, AdFormat format, string adUnit, ShownAd.Callbacks callbacks)
    {
        if (Showing != null) return null;
        Showing = new ShownAd(owner, format, adUnit, Config.AutoClose, callbacks, Overlay.FullScreenRoot);
        Application.CoverGame(Overlay.SceneObject);
        return Showing;
    }

    internal static void Closed(ShownAd ad)
    {
        if (Showing != ad) return;
        Showing = null;
        if (overlay.IsAlive()) Application.UncoverGame(overlay!.SceneObject);
    }

    /// <summary>The overlay's frame: what has fallen due runs (what it schedules waits a frame), then the shown ad's timers.</summary>
    internal static void Tick()
    {
        double now = Time.RealtimeSinceStartup;
        long last;
        lock (Gate) last = sequence;
        while (true)
        {
            Pending next;
            lock (Gate)
            {
                if (Queue.Count == 0 || Queue[0].Due > now + 1e-9 || Queue[0].Sequence > last) break;
                next = Queue[0];
                Queue.RemoveAt(0);
            }
            try { next.Action(); }
            catch (Exception e) { Log.Exception(e, "ad stand-in"); }
        }
        Showing?.Tick(now);
    }

    private static void ResetForLaunch()
    {
        lock (Gate)
        {
            Queue.Clear();
            sequence = 0;
        }
        config = null;
        overlay = null;
        Showing = null;
    }

    private readonly record struct Pending(double Due, long Sequence, Action Action);
}
