using System.Text.Json;
using Vaultline.Engine;

namespace Vaultline.Platform.Consent;

/// <summary>
/// How the consent SDK stand-in behaves in one launch, read once from <c>consent.json</c> in the data folder on first
/// use. Shape (every member optional): <c>{ "region": "regulated", "updateError": "...", "formError": "...",
/// "latency": 0.3, "autoAnswer": "consent" }</c>. In the "regulated" region consent is required until the user answers
/// the form; anywhere else (the default) it is not required and no form shows. <c>updateError</c> and
/// <c>formError</c> make the information update or the form load fail with that message. <c>latency</c> is the real
/// time each answer of the SDK takes. <c>autoAnswer</c> ("consent", "decline" or "close") makes a shown form answer
/// itself, for unattended runs; without it the form waits for the player. A missing file gives the defaults; an
/// unreadable one is logged and gives the defaults.
/// </summary>
internal sealed class ConsentSettings
{
    public const string FileName = "consent.json";

    public bool Regulated { get; private init; }
    public string? UpdateError { get; private init; }
    public string? FormError { get; private init; }
    public double Latency { get; private init; } = 0.3;
    public string? AutoAnswer { get; private init; }

    public static ConsentSettings Load(string dataPath)
    {
        var path = Path.Combine(dataPath, FileName);
        if (!File.Exists(path)) return new ConsentSettings();
        try
        {
            var file = JsonSerializer.Deserialize<FileShape>(File.ReadAllText(path), JsonOptions);
            if (file == null) return new ConsentSettings();
            return new ConsentSettings
            {
                Regulated = file.Region == "regulated",
                UpdateError = file.UpdateError,
                FormError = file.FormError,
                Latency = file.Latency is { } s && double.IsFinite(s) && s >= 0 ? s : 0.3,
                AutoAnswer = file.AutoAnswer,
            };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{FileName} could not be read, the consent stand-in uses its defaults: {e.Message}");
            return new ConsentSettings();
        }
    }

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private sealed class FileShape
    {
        public string? Region { get; set; }
        public string? UpdateError { get; set; }
        public string? FormError { get; set; }
        public double? Latency { get; set; }
        public string? AutoAnswer { get; set; }
    }
}
