using System.Text.Json;

namespace Vaultline.Game.Tests.Support;

/// <summary>
/// What a launch finds in its data folder before the first frame: the stand-ins' configuration files and the saved
/// settings. Each writer is a <c>prepare</c> step for <see cref="GameHost.Launch"/>.
/// </summary>
public static class DataFiles
{
    /// <summary>Writes each named file whose text is given; a missing text writes nothing, so the stand-in keeps its defaults.</summary>
    public static Action<string> Write(params (string Name, string? Text)[] files) => dir =>
    {
        foreach (var (name, text) in files)
            if (text != null) File.WriteAllText(Path.Combine(dir, name), text);
    };

    /// <summary>Saves <paramref name="keys"/> as the settings store's integers, as a previous launch would have left them.</summary>
    public static void WriteSettings(string dir, (string Key, int Value)[] keys)
    {
        if (keys.Length == 0) return;
        var ints = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var (key, value) in keys) ints[key] = value;
        var json = JsonSerializer.Serialize(new Dictionary<string, object> { ["ints"] = ints, ["floats"] = new { }, ["strings"] = new { } });
        File.WriteAllText(Path.Combine(dir, "settings.json"), json);
    }
}
