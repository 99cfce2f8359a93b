using System.Text.Json;
using System.Text.Json.Serialization;
using Vaultline.Engine;

namespace Vaultline.Platform.Review;

/// <summary>
/// How the review stand-in answers in one launch, read once from <c>review.json</c> in the data folder on first use; a
/// missing file gives the defaults, an unreadable one is logged and gives the defaults. Shape (every member optional):
/// <code>
/// { "storeInstalled": true, "requestFails": false, "launchFails": false, "requestSeconds": 0.4,
///   "autoAnswer": true, "answerSeconds": 1.5, "answerStars": 5 }
/// </code>
/// Without a store every request fails with <see cref="ReviewErrorCode.StoreNotFound"/>; <c>requestFails</c> and
/// <c>launchFails</c> make the store answer with an error of its own. With <c>autoAnswer</c> the review dialog answers
/// by itself <c>answerSeconds</c> of real time after it opened, with <c>answerStars</c> (0 is "Not now"); when the file
/// does not say, <see cref="AutoAnswerWhenUnset"/> decides.
/// </summary>
public sealed class ReviewConfig
{
    public const string FileName = "review.json";

    /// <summary>
    /// Whether the dialog answers by itself when <c>review.json</c> does not set <c>autoAnswer</c>: true, so that headless
    /// and unattended runs go through. A host that shows a window to a player sets it to false before the launch; it is
    /// a host setting and outlives launches.
    /// </summary>
    public static bool AutoAnswerWhenUnset { get; set; } = true;

    public bool StoreInstalled { get; private init; } = true;
    public bool RequestFails { get; private init; }
    public bool LaunchFails { get; private init; }
    public double RequestSeconds { get; private init; } = 0.4;
    public bool AutoAnswer { get; private init; } = AutoAnswerWhenUnset;
    public double AnswerSeconds { get; private init; } = 1.5;
    public int AnswerStars { get; private init; } = 5;

    internal static ReviewConfig Load(string dataPath)
    {
        var path = Path.Combine(dataPath, FileName);
        if (!File.Exists(path)) return new ReviewConfig();
        try
        {
            var file = JsonSerializer.Deserialize<FileShape>(File.ReadAllText(path), JsonOptions);
            return file == null ? new ReviewConfig() : FromFile(file);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{FileName} could not be read, the review stand-in uses its defaults: {e.Message}");
            return new ReviewConfig();
        }
    }

    private static ReviewConfig FromFile(FileShape file) => new()
    {
        StoreInstalled = file.StoreInstalled ?? true,
        RequestFails = file.RequestFails ?? false,
        LaunchFails = file.LaunchFails ?? false,
        RequestSeconds = NonNegative(file.RequestSeconds ?? 0.4),
        AutoAnswer = file.AutoAnswer ?? AutoAnswerWhenUnset,
        AnswerSeconds = NonNegative(file.AnswerSeconds ?? 1.5),
        AnswerStars = Math.Clamp(file.AnswerStars ?? 5, 0, ReviewDialog.StarCount),
    };

    private static double NonNegative(double value) => double.IsNaN(value) || value < 0 ? 0 : value;

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private sealed class FileShape
    {
        [JsonPropertyName("storeInstalled")] public bool? StoreInstalled { get; set; }
        [JsonPropertyName("requestFails")] public bool? RequestFails { get; set; }
        [JsonPropertyName("launchFails")] public bool? LaunchFails { get; set; }
        [JsonPropertyName("requestSeconds")] public double? RequestSeconds { get; set; }
        [JsonPropertyName("autoAnswer")] public bool? AutoAnswer { get; set; }
        [JsonPropertyName("answerSeconds")] public double? AnswerSeconds { get; set; }
        [JsonPropertyName("answerStars")] public int? AnswerStars { get; set; }
    }
}
