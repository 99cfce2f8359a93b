using System.Text.Json;
using Vaultline.Engine;

namespace Vaultline.Platform.Consent;

/// <summary>
/// How the consent SDK stand-in behaves in one launch, read once from <c>consent.json</c> in the data folder on first
/// use. Shape (every member optional): <c>{ "region": "regulated", "updateError": "...", "formError": "...",
/// "latency": 0.3, "autoAnswer": "accept" }</c>. In the "regulated" region (the default) consent is required until the
/// user accepts the form; in any other region ("other") it is not required and no form shows. <c>updateError</c> and
/// <c>formError</c> make the information update or the form fail with that message. <c>latency</c> is the real time
/// each answer of the SDK takes. <c>autoAnswer</c> ("accept", "decline", or "none" to wait for the player) makes a
/// shown form answer itself a moment after it opens; when the file does not say, <see cref="AutoAnswerWhenUnset"/>
/// decides. A missing file gives the defaults; an unreadable one is logged and gives the defaults.
/// </summary>
public sealed class ConsentConfig
{
    public const string FileName = "consent.json";
    public const string Accept = "accept";
    public const string Decline = "decline";

    private const double DefaultLatency = 0.3;

    /// <summary>
    /// Whether a shown form accepts by itself when <c>consent.json</c> does not set <c>autoAnswer</c>: true, so that
    /// headless and unattended runs go through. A host that shows a window to a player sets it to false before the
    /// launch; it is a host setting and outlives launches.
    /// </summary>
    public static bool AutoAnswerWhenUnset { get; set; } = true;

    private ConsentConfig() { }

    public bool Regulated { get; private init; } = true;
    public string? UpdateError { get; private init; }
    public string? FormError { get; private init; }
    public double Latency { get; private init; } = DefaultLatency;

    /// <summary>"accept" or "decline" for a form that answers itself, null for one that waits for the player.</summary>
    public string? AutoAnswer { get; private init; } = UnsetAnswer();

    internal static ConsentConfig Load(string dataPath)
    {
        var path = Path.Combine(dataPath, FileName);
        if (!File.Exists(path)) return new ConsentConfig();
        try
        {
            var file = JsonSerializer.Deserialize<FileShape>(File.ReadAllText(path), JsonOptions);
            if (file == null) return new ConsentConfig();
            return new ConsentConfig
            {
                Regulated = file.Region is null or "regulated",
                UpdateError = file.UpdateError,
                FormError = file.FormError,
                Latency = file.Latency is { } s && double.IsFinite(s) && s >= 0 ? s : DefaultLatency,
                AutoAnswer = file.AutoAnswer switch
                {
                    null => UnsetAnswer(),
                    Accept or Decline => file.AutoAnswer,
                    _ => null,
                },
            };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{FileName} could not be read, the consent stand-in uses its defaults: {e.Message}");
            return new ConsentConfig();
        }
    }

    private static string? UnsetAnswer() => AutoAnswerWhenUnset ? Accept : null;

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
