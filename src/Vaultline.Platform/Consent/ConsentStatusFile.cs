using System.Text.Json;
using Vaultline.Engine;

namespace Vaultline.Platform.Consent;

/// <summary>
/// Where the consent SDK stand-in keeps the consent status between runs, as the real SDK keeps its own: one small
/// JSON file in the data folder, <c>{ "status": "Obtained" }</c>, apart from the game's settings. A missing or
/// unreadable file reads as <see cref="ConsentStatus.Unknown"/>; a write that fails is logged and the run goes on.
/// </summary>
internal static class ConsentStatusFile
{
    public const string FileName = "consent-status.json";

    public static ConsentStatus Read()
    {
        var path = Path.Combine(Application.DataPath, FileName);
        if (!File.Exists(path)) return ConsentStatus.Unknown;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("status", out var status)
                && status.ValueKind == JsonValueKind.String
                && Enum.TryParse<ConsentStatus>(status.GetString(), out var stored)
                && Enum.IsDefined(stored))
                return stored;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} could not be read, the consent status is unknown: {e.Message}");
        }
        return ConsentStatus.Unknown;
    }

    public static void Write(ConsentStatus status)
    {
        var path = Path.Combine(Application.DataPath, FileName);
        try
        {
            File.WriteAllText(path, JsonSerializer.Serialize(new Dictionary<string, string> { ["status"] = status.ToString() }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} could not be written: {e.Message}");
        }
    }
}
