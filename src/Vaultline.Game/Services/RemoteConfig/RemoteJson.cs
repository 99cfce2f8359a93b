using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vaultline.Engine;

namespace Vaultline.Game.Services.RemoteConfig;

/// <summary>
/// How remote JSON records are read and written: one JSON object whose members are the record's public fields by
/// their exact names, with no type names and no polymorphism; members missing from the text, or given as an explicit
/// null, keep the record's own defaults; unknown members are skipped; members are written in declaration order. A
/// text over <see cref="MaxBytes"/> is refused unread. Whatever cannot be read is logged with the line that begins
/// <see cref="ParseFailure"/> and gives no record, whatever the reader threw. Range checks of the numbers are the owner's.
/// </summary>
public static class RemoteJson
{
    public const int MaxBytes = 64 * 1024;
    public const string ParseFailure = "Exception occured during json parsing";

    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    private static readonly JsonDocumentOptions DocumentOptions = new() { MaxDepth = 16 };

    /// <summary>Whether a remote text carries no record at all: missing, empty or the word "null".</summary>
    public static bool IsAbsent(string? text) => string.IsNullOrEmpty(text) || text == "null";

    /// <summary>Reads <paramref name="text"/> as a <typeparamref name="T"/>; on failure logs the parse-failure line, naming <paramref name="what"/>, and gives null.</summary>
    public static T? Read<T>(string text, string what) where T : class
    {
        int bytes = Encoding.UTF8.GetByteCount(text);
        if (bytes > MaxBytes)
        {
            Log.Error($"{ParseFailure} {what}the text has {bytes} bytes, more than the {MaxBytes} allowed");
            return null;
        }
        try
        {
            if (JsonNode.Parse(text, documentOptions: DocumentOptions) is not JsonObject record)
                throw new JsonException("the text is not one JSON object");
            DropNullMembers(record);
            return record.Deserialize<T>(Options) ?? throw new JsonException("the text gives no record");
        }
        catch (Exception e)
        {
            // Every way a text can be wrong (a member twice, an escape that is no character, a number out of range)
            // ends here, so a bad remote value can never skip the rest of a read-back.
            Log.Error($"{ParseFailure} {what}{e.Message}");
            return null;
        }
    }

    private static void DropNullMembers(JsonObject record)
    {
        List<string>? nulls = null;
        foreach (var member in record)
        {
            if (member.Value == null) (nulls ??= []).Add(member.Key);
            else if (member.Value is JsonObject inner) DropNullMembers(inner);
        }
        if (nulls == null) return;
        foreach (var name in nulls) record.Remove(name);
    }
}
