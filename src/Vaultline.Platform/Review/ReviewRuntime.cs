using Vaultline.Engine;
using Vaultline.Platform.Analytics;

namespace Vaultline.Platform.Review;

/// <summary>
/// What the review stand-in keeps in one launch: its configuration, the steps waiting for their answer (real time, so
/// a paused game still hears the store), the dialog on screen and the record of what the game asked for, one JSON
/// line per step in <c>review.jsonl</c>. The first call that needs the clock creates the overlay object, kept across
/// scene loads, whose frame runs the steps that fell due. Everything starts empty at every launch.
/// </summary>
internal static class ReviewRuntime
{
    public const string RecordFileName = "review.jsonl";

    private static readonly List<(double Due, Action Action)> Pending = [];
    private static readonly JsonLinesFile Record = new(RecordFileName);
    private static ReviewConfig? config;
    private static ReviewOverlay? overlay;
    private static int requests;

    static ReviewRuntime() => ResetForLaunch();

    public static ReviewConfig Config => config ??= ReviewConfig.Load(Application.DataPath);

    public static ReviewDialog? Dialog { get; set; }

    public static ReviewOverlay Overlay
    {
        get
        {
            if (!overlay.IsAlive()) overlay = ReviewOverlay.Create();
            return overlay!;
        }
    }

    public static int NextRequestNumber() => ++requests;

    /// <summary>Runs <paramref name="action"/> in the overlay's frame once <paramref name="seconds"/> of real time have passed.</summary>
    public static void After(double seconds, Action action)
    {
        _ = Overlay;
        Pending.Add((Time.RealtimeSinceStartup + seconds, action));
    }

    public static void Write(string step, string result, int stars = -1) => Record.Append(writer =>
    {
        writer.WriteString("step", step);
        writer.WriteString("result", result);
        if (stars >= 0) writer.WriteNumber("stars", stars);
    });

    internal static void Tick()
    {
        double now = Time.RealtimeSinceStartup;
        for (int i = 0; i < Pending.Count;)
        {
            if (Pending[i].Due > now + 1e-9) { i++; continue; }
            var action = Pending[i].Action;
            Pending.RemoveAt(i);
            try { action(); }
            catch (Exception e) { Log.Exception(e, "review stand-in"); }
        }
        Dialog?.Tick(now);
    }

    private static void ResetForLaunch()
    {
        Pending.Clear();
        config = null;
        overlay = null;
        Dialog = null;
        requests = 0;
    }
}
