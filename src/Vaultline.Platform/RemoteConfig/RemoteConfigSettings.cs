using System.Globalization;
using System.Text.Json;
using Vaultline.Engine;

namespace Vaultline.Platform.RemoteConfig;

/// <summary>
/// How the remote-configuration stand-in behaves in one launch. The published values are <c>remote-config.json</c> in
/// the data folder: one flat JSON object of remote keys to values, as a remote-configuration template holds them
/// (texts, numbers and switches are kept as their text, an object or an array as its JSON text), read at each fetch;
/// a missing file publishes nothing, an unreadable one makes the fetch fail. The service's own behaviour is read once
/// from <c>remote-config-service.json</c> on first use. Shape (every member optional):
/// <code>
/// { "url": "http://127.0.0.1:8080/config", "fetchSeconds": 0.5, "failure": "network", "throttleSeconds": 3600, "dependencies": "available" }
/// </code>
/// With a <c>url</c> (or the host's <see cref="RemoteConfigService.SourceUrl"/>) the fetch reads the published values
/// from that address instead, as the same kind of object. <c>fetchSeconds</c> is the latency of a fetch from the file.
/// <c>failure</c> makes every fetch fail: "network", "throttled" (for <c>throttleSeconds</c>) or "canceled".
/// <c>dependencies</c> is what the dependency check reports: "available", "missing", "updateRequired", "other", or
/// "error" for a check that breaks. A missing service file gives these defaults; an unreadable one is logged and gives them.
/// </summary>
internal sealed class RemoteConfigSettings
{
    public const string FileName = "remote-config.json";
    public const string ServiceFileName = "remote-config-service.json";
    public const int MaxBytes = 1 << 20;

    public string? Url { get; private init; }
    public double FetchSeconds { get; private init; } = 0.5;
    public string Failure { get; private init; } = "";
    public double ThrottleSeconds { get; private init; } = 3600;
    public string Dependencies { get; private init; } = "available";

    public static RemoteConfigSettings Load(string dataPath)
    {
        var path = Path.Combine(dataPath, ServiceFileName);
        if (!File.Exists(path)) return new RemoteConfigSettings();
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("expected an object");
            return new RemoteConfigSettings
            {
                Url = Text(root, "url"),
                FetchSeconds = Seconds(root, "fetchSeconds", 0.5),
                Failure = Text(root, "failure") ?? "",
                ThrottleSeconds = Seconds(root, "throttleSeconds", 3600),
                Dependencies = Text(root, "dependencies") ?? "available",
            };
        }
        catch (Exception e)
        {
            Log.Error($"{ServiceFileName} could not be read, the remote-configuration stand-in uses its defaults: {e.Message}");
            return new RemoteConfigSettings();
        }
    }

    /// <summary>The values published in <c>remote-config.json</c>; an unreadable file is a <see cref="RemoteConfigException"/>.</summary>
    public static Dictionary<string, string> ReadPublishedFile(string dataPath)
    {
        var path = Path.Combine(dataPath, FileName);
        try
        {
            if (!File.Exists(path)) return new Dictionary<string, string>(StringComparer.Ordinal);
            if (new FileInfo(path).Length > MaxBytes) throw new RemoteConfigException($"{FileName} is larger than {MaxBytes} bytes");
            using var document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            return PublishedValues(document.RootElement);
        }
        catch (Exception e) when (e is not RemoteConfigException)
        {
            // Any failure (an escape that is no character included) fails the fetch, so its completion still runs.
            throw new RemoteConfigException($"{FileName} could not be read: {e.Message}");
        }
    }

    /// <summary>Reads a JSON object of published values; anything else is a <see cref="JsonException"/>.</summary>
    public static Dictionary<string, string> PublishedValues(JsonElement values)
    {
        if (values.ValueKind != JsonValueKind.Object) throw new JsonException("published values must be one JSON object");
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var member in values.EnumerateObject())
        {
            switch (member.Value.ValueKind)
            {
                case JsonValueKind.Null: break;
                case JsonValueKind.String: result[member.Name] = member.Value.GetString()!; break;
                case JsonValueKind.True: result[member.Name] = "true"; break;
                case JsonValueKind.False: result[member.Name] = "false"; break;
                default: result[member.Name] = member.Value.GetRawText(); break;
            }
        }
        return result;
    }

    private static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static double Seconds(JsonElement root, string name, double fallback)
    {
        if (!root.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Number) return fallback;
        double seconds = value.GetDouble();
        return double.IsFinite(seconds) && seconds >= 0 ? seconds : fallback;
    }

    /// <summary>Text of a default value as the service keeps it.</summary>
    public static string TextOf(object? value) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "true" : "false",
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
