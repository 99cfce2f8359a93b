using System.Text.Json;

namespace Vaultline.Game.Services.RemoteConfig;

/// <summary>
/// How remote JSON records are read and written: public fields by their exact names, members missing from the text
/// keep the record's own defaults, unknown members are skipped, and the members are written in declaration order.
/// </summary>
public static class RemoteJson
{
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>Whether a remote text carries no record at all: missing, empty or the word "null".</summary>
    public static bool IsAbsent(string? text) => string.IsNullOrEmpty(text) || text == "null";
}
