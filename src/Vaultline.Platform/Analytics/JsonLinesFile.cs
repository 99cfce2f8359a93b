using System.Text;
using System.Text.Json;
using Vaultline.Engine;

namespace Vaultline.Platform.Analytics;

/// <summary>
/// Appends one JSON object per line to a file in the data folder, so that a run can be read back. Each stand-in that
/// records what it was told owns one of these; writes from any thread go through one lock per file, and a file that
/// cannot be written is logged once per failure and the line is dropped (recording never stops the game).
/// </summary>
internal sealed class JsonLinesFile(string fileName)
{
    private readonly Lock gate = new();

    public string FileName { get; } = fileName;

    /// <summary>Builds one line with <paramref name="write"/> (inside an open object) and appends it.</summary>
    public void Append(Action<Utf8JsonWriter> write)
    {
        string line;
        using (var buffer = new MemoryStream())
        {
            using (var writer = new Utf8JsonWriter(buffer))
            {
                writer.WriteStartObject();
                write(writer);
                writer.WriteNumber("realtime", Math.Round(Time.RealtimeSinceStartup, 3));
                writer.WriteString("clock", WallClock.Now.ToString("yyyy-MM-ddTHH:mm:ss.fff"));
                writer.WriteEndObject();
            }
            line = Encoding.UTF8.GetString(buffer.ToArray());
        }
        var path = Path.Combine(Application.DataPath, FileName);
        lock (gate)
        {
            try
            {
                File.AppendAllText(path, line + "\n");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{FileName}: a line could not be written: {e.Message}");
            }
        }
    }
}
