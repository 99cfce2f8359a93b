using System.Text.Json;
using Vaultline.Engine;

namespace Vaultline.Platform.OsBridge;

/// <summary>
/// The device's apps as the OS bridge stand-in sees them, read once per launch from <c>installed-apps.json</c> in the
/// data folder on first use. Shape (both members optional): <c>{ "installed": ["com.example.app"], "failing": ["com.example.other"] }</c>;
/// a plain array is read as the installed list. A package in <c>failing</c> makes its lookup throw, as a bridge call
/// that fails on the device does. A missing file means nothing else is installed; an unreadable one is logged and
/// read the same way.
/// </summary>
internal sealed class InstalledApps
{
    public const string FileName = "installed-apps.json";

    private static InstalledApps? current;

    private readonly HashSet<string> installed;
    private readonly HashSet<string> failing;

    static InstalledApps() => ResetForLaunch();

    private InstalledApps(IEnumerable<string> installed, IEnumerable<string> failing)
    {
        this.installed = new HashSet<string>(installed, StringComparer.Ordinal);
        this.failing = new HashSet<string>(failing, StringComparer.Ordinal);
    }

    public static InstalledApps Current => current ??= Load(Application.DataPath);

    public bool IsInstalled(string packageName) => installed.Contains(packageName);

    public bool Fails(string packageName) => failing.Contains(packageName);

    private static InstalledApps Load(string dataPath)
    {
        var path = Path.Combine(dataPath, FileName);
        if (!File.Exists(path)) return new InstalledApps([], []);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Array) return new InstalledApps(Names(root), []);
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("expected an object or an array");
            return new InstalledApps(
                root.TryGetProperty("installed", out var i) ? Names(i) : [],
                root.TryGetProperty("failing", out var f) ? Names(f) : []);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"{FileName} could not be read, no other app counts as installed: {e.Message}");
            return new InstalledApps([], []);
        }
    }

    private static List<string> Names(JsonElement list)
    {
        var names = new List<string>();
        foreach (var item in list.EnumerateArray())
            if (item.GetString() is { Length: > 0 } name) names.Add(name);
        return names;
    }

    private static void ResetForLaunch() => current = null;
}
