using Vaultline.Platform.Ads.Overlay;

namespace Vaultline.Platform.Ads;

/// <summary>
/// One ad-network stand-in's decisions and its test control surface. Every load asks <see cref="DecideLoad"/>: a
/// scripted outcome when a test queued one for the format, otherwise a draw from <c>ads.json</c> with the stand-in's
/// own seeded generator, so that a run repeats. Tests also read back what was asked (<see cref="Loads"/>), the ad on
/// screen (<see cref="Showing"/>), the banners (<see cref="Banners"/>), hold the SDK's start, and fail shows.
/// Main thread only; a new launch starts a new control.
/// </summary>
public sealed class AdStandInControl
{
    private readonly Queue<AdLoadScript>[] scripts = new Queue<AdLoadScript>[AdFormats.Count];
    private readonly int[] failShows = new int[AdFormats.Count];
    private readonly List<AdLoadRecord> loads = [];
    private readonly List<ShownBanner> banners = [];
    private readonly int seedSalt;
    private Random? random;
    private Action? heldInitialization;

    internal AdStandInControl(string networkName, int seedSalt)
    {
        NetworkName = networkName;
        this.seedSalt = seedSalt;
        for (int i = 0; i < scripts.Length; i++) scripts[i] = new Queue<AdLoadScript>();
    }

    public string NetworkName { get; }

    /// <summary>The configuration this launch's stand-ins run with, read from <c>ads.json</c> on first use.</summary>
    public AdsConfig Config => AdRuntime.Config;

    /// <summary>Every load asked for this launch, oldest first.</summary>
    public IReadOnlyList<AdLoadRecord> Loads => loads;

    /// <summary>The full-screen ad of this network on screen, or null.</summary>
    public ShownAd? Showing => AdRuntime.Showing is { } ad && ad.Owner == this ? ad : null;

    /// <summary>The banners and medium rectangles of this network that exist (loaded or not, shown or hidden).</summary>
    public IReadOnlyList<ShownBanner> Banners => banners;

    /// <summary>How often the SDK's debugging tool (ad inspector, mediation debugger) was opened.</summary>
    public int DebugToolOpenCount { get; internal set; }

    /// <summary>When set before the SDK is started, its start report waits for <see cref="ReleaseInitialization"/>.</summary>
    public bool HoldInitialization { get; set; }

    public bool IsInitializationHeld => heldInitialization != null;

    /// <summary>Queues the outcomes of the next loads of <paramref name="format"/>, in order.</summary>
    public void ScriptLoads(AdFormat format, params AdLoadScript[] outcomes)
    {
        foreach (var o in outcomes) scripts[(int)format].Enqueue(o);
    }

    /// <summary>The next show of <paramref name="format"/> fails.</summary>
    public void FailNextShow(AdFormat format) => failShows[(int)format]++;

    public int LoadCount(AdFormat format)
    {
        int n = 0;
        foreach (var l in loads) if (l.Format == format) n++;
        return n;
    }

    /// <summary>Lets a held start report go out now.</summary>
    public void ReleaseInitialization()
    {
        var report = heldInitialization;
        heldInitialization = null;
        HoldInitialization = false;
        report?.Invoke();
    }

    /// <summary>Runs the start report now, or keeps it for <see cref="ReleaseInitialization"/> while held.</summary>
    internal void Initialize(Action report)
    {
        if (HoldInitialization) heldInitialization = report;
        else report();
    }

    /// <summary>Records a load that the SDK refuses before deciding anything (an empty unit, an invalid size).</summary>
    internal void RecordLoad(AdFormat format, string adUnit) =>
        loads.Add(new AdLoadRecord(format, adUnit, Engine.Time.RealtimeSinceStartup));

    internal AdLoadDecision DecideLoad(AdFormat format, string adUnit)
    {
        RecordLoad(format, adUnit);
        var config = AdRuntime.Config.For(format);
        if (scripts[(int)format].TryDequeue(out var s))
            return new AdLoadDecision(s.Answers, s.Fills, s.Latency, s.Error, s.Revenue ?? config.Revenue, s.Response);
        var rng = Random;
        bool fills = rng.NextDouble() < config.FillRate;
        double latency = config.MinLatency + rng.NextDouble() * (config.MaxLatency - config.MinLatency);
        return new AdLoadDecision(true, fills, latency, "No fill", config.Revenue, AdResponseMode.Present);
    }

    internal bool DecideShowFails(AdFormat format)
    {
        if (failShows[(int)format] > 0)
        {
            failShows[(int)format]--;
            return true;
        }
        return AdRuntime.Config.ShowFailRate > 0 && Random.NextDouble() < AdRuntime.Config.ShowFailRate;
    }

    internal void AddBanner(ShownBanner banner) => banners.Add(banner);
    internal void RemoveBanner(ShownBanner banner) => banners.Remove(banner);

    private Random Random => random ??= new Random(unchecked(AdRuntime.Config.Seed * 31 + seedSalt));
}
