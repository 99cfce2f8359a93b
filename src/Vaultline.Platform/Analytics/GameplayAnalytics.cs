using Vaultline.Engine;

namespace Vaultline.Platform.Analytics;

/// <summary>
/// Stand-in for the game-analytics SDK: design events (a colon-separated event id, with or without a value) and
/// progression events (a status and up to three progression names), each appended as one line to
/// <c>game-analytics.jsonl</c> in the data folder. Like the SDK it records nothing before <see cref="Initialize"/>:
/// such events are dropped with a warning. The initialised flag belongs to one launch.
/// </summary>
public static class GameplayAnalytics
{
    public const string FileName = "game-analytics.jsonl";

    private static readonly JsonLinesFile File = new(FileName);

    static GameplayAnalytics() => ResetForLaunch();

    public static bool IsInitialized { get; private set; }

    public static void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Log.Info("Game analytics initialised");
    }

    public static void DesignEvent(string eventId)
    {
        if (!Accepts(eventId)) return;
        File.Append(writer =>
        {
            writer.WriteString("type", "design");
            writer.WriteString("eventId", eventId);
        });
    }

    /// <summary>A design event that carries a value (an amount paid or earned, or 0).</summary>
    public static void DesignEvent(string eventId, float value)
    {
        if (!Accepts(eventId)) return;
        File.Append(writer =>
        {
            writer.WriteString("type", "design");
            writer.WriteString("eventId", eventId);
            if (float.IsFinite(value)) writer.WriteNumber("value", value);
        });
    }

    public static void ProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null, string? progression03 = null)
    {
        if (!Accepts(progression01)) return;
        File.Append(writer =>
        {
            writer.WriteString("type", "progression");
            writer.WriteString("status", status.ToString());
            writer.WriteString("progression01", progression01);
            if (progression02 != null) writer.WriteString("progression02", progression02);
            if (progression03 != null) writer.WriteString("progression03", progression03);
        });
    }

    private static bool Accepts(string what)
    {
        if (IsInitialized) return true;
        Log.Warning("Game analytics is not initialised; event dropped: " + what);
        return false;
    }

    private static void ResetForLaunch() => IsInitialized = false;
}
