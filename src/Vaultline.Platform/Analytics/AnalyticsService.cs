namespace Vaultline.Platform.Analytics;

/// <summary>
/// Stand-in for the analytics side of the remote-configuration and analytics service: named events, with or without
/// parameters, each appended as one line to <c>analytics.jsonl</c> in the data folder
/// (<c>{"name": ..., "parameters": {...}, "realtime": ..., "clock": ...}</c>). It keeps no state between calls.
/// </summary>
public static class AnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private static readonly JsonLinesFile File = new(FileName);

    public static void LogEvent(string name) => LogEvent(name, []);

    public static void LogEvent(string name, params AnalyticsParameter[] parameters) => File.Append(writer =>
    {
        writer.WriteString("name", name);
        writer.WriteStartObject("parameters");
        foreach (var p in parameters) p.WriteTo(writer);
        writer.WriteEndObject();
    });
}
