using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vaultline.Engine;

/// <summary>
/// Reads and writes the one JSON object of <c>settings.json</c>: <c>{"ints": {…}, "floats": {…}, "strings": {…}}</c>,
/// keys sorted ordinally so that saves diff cleanly. Floats are written in their shortest round-trip form; the three
/// values JSON has no number for are written as the strings <c>"NaN"</c>, <c>"Infinity"</c> and <c>"-Infinity"</c>.
/// Reading is strict: anything this writer would not have produced is reported as <see cref="InvalidDataException"/>
/// (or <see cref="JsonException"/> for text that is not JSON, or the reader's own exception for text that is no
/// character, such as invalid UTF-8 or a lone surrogate), so that the store keeps such a file aside rather than
/// dropping what it cannot represent.
/// </summary>
internal static class SettingsFile
{
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";

    private delegate bool ValueReader<T>(JsonElement element, out T value);

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static SettingsValues Read(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var document = JsonDocument.Parse(stream);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"the top level is a JSON {root.ValueKind}, not an object");

        var values = new SettingsValues();
        var sections = new HashSet<string>(StringComparer.Ordinal);
        foreach (var section in root.EnumerateObject())
        {
            if (!sections.Add(section.Name)) throw new InvalidDataException($"section \"{section.Name}\" appears twice");
            switch (section.Name)
            {
                case IntsSection: ReadSection(section, values, values.Ints, TryReadInt); break;
                case FloatsSection: ReadSection(section, values, values.Floats, TryReadFloat); break;
                case StringsSection: ReadSection(section, values, values.Strings, TryReadString); break;
                default: throw new InvalidDataException($"unknown section \"{section.Name}\"");
            }
        }
        return values;
    }

    public static void Write(Stream stream, SettingsValues values)
    {
        using var writer = new Utf8JsonWriter(stream, WriterOptions);
        writer.WriteStartObject();

        writer.WriteStartObject(IntsSection);
        foreach (var key in SortedKeys(values.Ints)) writer.WriteNumber(key, values.Ints[key]);
        writer.WriteEndObject();

        writer.WriteStartObject(FloatsSection);
        foreach (var key in SortedKeys(values.Floats))
        {
            float value = values.Floats[key];
            if (float.IsFinite(value)) writer.WriteNumber(key, value);
            else writer.WriteString(key, float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
        }
        writer.WriteEndObject();

        writer.WriteStartObject(StringsSection);
        foreach (var key in SortedKeys(values.Strings)) writer.WriteString(key, values.Strings[key]);
        writer.WriteEndObject();

        writer.WriteEndObject();
        writer.Flush();
    }

    private static void ReadSection<T>(JsonProperty section, SettingsValues all, Dictionary<string, T> into, ValueReader<T> read)
    {
        if (section.Value.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"section \"{section.Name}\" is a JSON {section.Value.ValueKind}, not an object");
        foreach (var entry in section.Value.EnumerateObject())
        {
            if (all.ContainsKey(entry.Name)) throw new InvalidDataException($"key \"{entry.Name}\" appears twice");
            if (!read(entry.Value, out var value)) throw new InvalidDataException($"key \"{entry.Name}\" in \"{section.Name}\" holds a JSON {entry.Value.ValueKind} of the wrong type");
            into.Add(entry.Name, value);
        }
    }

    private static bool TryReadInt(JsonElement element, out int value)
    {
        value = 0;
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value);
    }

    private static bool TryReadFloat(JsonElement element, out float value)
    {
        if (element.ValueKind == JsonValueKind.Number) return element.TryGetSingle(out value) && float.IsFinite(value);
        value = element.ValueKind != JsonValueKind.String ? 0f : element.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return !float.IsFinite(value);
    }

    private static bool TryReadString(JsonElement element, out string value)
    {
        value = element.ValueKind == JsonValueKind.String ? element.GetString()! : "";
        return element.ValueKind == JsonValueKind.String;
    }

    private static string[] SortedKeys<T>(Dictionary<string, T> values)
    {
        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        return keys;
    }
}
