using System.Text.Json;
using Vaultline.Engine.Hosting;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Tests.Support;

/// <summary>Reads back what a launch left in its data folder: the stand-ins' JSON-lines records and the player log.</summary>
public static class Recorded
{
    /// <summary>Every record of <paramref name="file"/>, oldest first; none when the file was never written.</summary>
    public static List<JsonElement> Lines(this TestHost host, string file)
    {
        var path = Path.Combine(host.DataDirectory, file);
        if (!File.Exists(path)) return [];
        return [.. File.ReadAllLines(path).Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement.Clone())];
    }

    /// <summary>The design event ids that the game-analytics stand-in recorded, oldest first.</summary>
    public static List<string> DesignEvents(this TestHost host) => [.. host.TimedDesignEvents().Select(e => e.Id)];

    /// <summary>The design events that the game-analytics stand-in recorded, with the real time of each.</summary>
    public static List<(string Id, double At)> TimedDesignEvents(this TestHost host) =>
        [.. host.Lines(GameplayAnalytics.FileName).Where(e => e.GetProperty("type").GetString() == "design")
            .Select(e => (e.GetProperty("eventId").GetString()!, e.GetProperty("realtime").GetDouble()))];

    /// <summary>The names of the service events that the analytics stand-in recorded, oldest first.</summary>
    public static List<string> AnalyticsEvents(this TestHost host) =>
        [.. host.Lines(AnalyticsService.FileName).Select(e => e.GetProperty("name").GetString()!)];

    public static string PlayerLog(this TestHost host) => File.ReadAllText(Path.Combine(host.DataDirectory, "player.log"));
}
