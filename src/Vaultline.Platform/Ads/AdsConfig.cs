using System.Text.Json;
using Vaultline.Engine;

namespace Vaultline.Platform.Ads;

/// <summary>
/// The ad stand-ins' behaviour for one launch, read once from <c>ads.json</c> in the data folder on first use; a missing
/// file gives the defaults, an unreadable one is logged and gives the defaults. Shape (every member optional):
/// <code>
/// { "seed": 1, "autoClose": true, "showFailRate": 0.0, "currency": "USD", "mediationInitDelay": 1.0,
///   "backgroundEvents": ["revenuePaid"],
///   "formats": { "interstitial": { "fillRate": 1.0, "minLatency": 0.5, "maxLatency": 2.0, "revenue": 0.006 } } }
/// </code>
/// <c>mediationInitDelay</c> is the seconds the second network's SDK takes to report its start (negative: it never
/// reports); <c>backgroundEvents</c> names the second SDK's events it delivers on its own thread instead of queueing
/// them for the main thread ("initialized", "loaded", "loadFailed", "displayed", "displayFailed", "clicked", "hidden",
/// "revenuePaid", "expanded", "collapsed", "receivedReward"). <c>autoClose</c> makes a shown full-screen ad close itself
/// after its minimum time; when the file does not say, <see cref="AutoCloseWhenUnset"/> decides.
/// </summary>
public sealed class AdsConfig
{
    public const string FileName = "ads.json";

    private readonly AdFormatConfig[] formats;

    private AdsConfig(AdFormatConfig[] formats) => this.formats = formats;

    /// <summary>
    /// Whether shown ads close themselves when <c>ads.json</c> does not set <c>autoClose</c>: true, so that headless and
    /// unattended runs go through. A host that shows a window to a player sets it to false before the launch; it is a
    /// host setting and outlives launches.
    /// </summary>
    public static bool AutoCloseWhenUnset { get; set; } = true;

    public int Seed { get; private init; } = 1;
    public bool AutoClose { get; private init; } = AutoCloseWhenUnset;
    public double ShowFailRate { get; private init; }
    public string Currency { get; private init; } = "USD";
    public double MediationInitDelay { get; private init; } = 1.0;
    public IReadOnlySet<string> BackgroundEvents { get; private init; } = new HashSet<string>();

    public AdFormatConfig For(AdFormat format) => formats[(int)format];

    internal static AdsConfig Defaults() => new(DefaultFormats());

    /// <summary>Reads <c>ads.json</c> from <paramref name="dataPath"/>.</summary>
    internal static AdsConfig Load(string dataPath)
    {
        var path = Path.Combine(dataPath, FileName);
        if (!File.Exists(path)) return Defaults();
        try
        {
            var file = JsonSerializer.Deserialize<FileShape>(File.ReadAllText(path), JsonOptions);
            return file == null ? Defaults() : FromFile(file);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{FileName} could not be read, the ad stand-ins use their defaults: {e.Message}");
            return Defaults();
        }
    }

    private static AdsConfig FromFile(FileShape file)
    {
        var formats = DefaultFormats();
        if (file.Formats != null)
        {
            for (int i = 0; i < formats.Length; i++)
            {
                if (!file.Formats.TryGetValue(((AdFormat)i).Key(), out var f) || f == null) continue;
                var d = formats[i];
                double min = NonNegative(f.MinLatency ?? d.MinLatency);
                double max = Math.Max(min, NonNegative(f.MaxLatency ?? Math.Max(min, d.MaxLatency)));
                formats[i] = new AdFormatConfig(Rate(f.FillRate ?? d.FillRate), min, max, NonNegative(f.Revenue ?? d.Revenue));
            }
        }
        return new AdsConfig(formats)
        {
            Seed = file.Seed ?? 1,
            AutoClose = file.AutoClose ?? AutoCloseWhenUnset,
            ShowFailRate = Rate(file.ShowFailRate ?? 0),
            Currency = string.IsNullOrWhiteSpace(file.Currency) ? "USD" : file.Currency,
            MediationInitDelay = file.MediationInitDelay is { } delay && !double.IsNaN(delay) ? delay : 1.0,
            BackgroundEvents = new HashSet<string>(file.BackgroundEvents ?? [], StringComparer.Ordinal),
        };
    }

    private static AdFormatConfig[] DefaultFormats()
    {
        var all = new AdFormatConfig[AdFormats.Count];
        for (int i = 0; i < all.Length; i++) all[i] = AdFormatConfig.DefaultFor((AdFormat)i);
        return all;
    }

    private static double Rate(double value) => double.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    private static double NonNegative(double value) => double.IsNaN(value) || value < 0 ? 0 : value;

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private sealed class FileShape
    {
        public int? Seed { get; set; }
        public bool? AutoClose { get; set; }
        public double? ShowFailRate { get; set; }
        public string? Currency { get; set; }
        public double? MediationInitDelay { get; set; }
        public string[]? BackgroundEvents { get; set; }
        public Dictionary<string, FormatShape?>? Formats { get; set; }
    }

    private sealed class FormatShape
    {
        public double? FillRate { get; set; }
        public double? MinLatency { get; set; }
        public double? MaxLatency { get; set; }
        public double? Revenue { get; set; }
    }
}
