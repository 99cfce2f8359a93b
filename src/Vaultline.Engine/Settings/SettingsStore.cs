using System.Globalization;

namespace Vaultline.Engine;

/// <summary>
/// The persistent settings store: typed int, float and string values under string keys, kept in memory and saved to
/// <c>settings.json</c> in the data folder. A key has one type at a time; setting it under another type replaces it,
/// and reading it under another type (or reading a missing key) gives the default without creating anything.
/// <para>
/// Lifecycle: the host calls <see cref="Open"/> at the start of a launch (load), <see cref="Tick"/> every frame with
/// the real time, which saves once changes have waited <see cref="AutosaveDelaySeconds"/> (counted from the first
/// tick that sees them), and <see cref="Close"/> at the end of the launch (save if dirty). Game code may call
/// <see cref="Save"/> at any point, as the loop does on scene loads.
/// </para>
/// <para>
/// Saving is atomic: a temporary file in the same folder, flushed to disk, then moved over the old file, so a crash
/// leaves the old file or the new one, never half of one, and the temporary files such a crash leaves are removed when
/// the store next opens. A save that fails is logged and keeps the values in memory,
/// still dirty, to be tried again by the tick after the next delay. A file that cannot be read or is not in the
/// store's shape is logged and moved aside as <c>settings.corrupt-yyyyMMdd-HHmmss.json</c>, and the store starts from
/// defaults; if it cannot even be moved, the store keeps to memory for the launch rather than overwrite it.
/// </para>
/// Meant for the main thread; every call takes one lock, so calls from elsewhere (or concurrent saves) cannot corrupt
/// the values or the file.
/// </summary>
public static class SettingsStore
{
    internal const double AutosaveDelaySeconds = 2.0;
    internal const string FileName = "settings.json";
    private const string TemporaryPrefix = "." + FileName + ".";
    private const string TemporarySuffix = ".tmp";

    private static readonly Lock Gate = new();
    private static SettingsValues values = new();
    private static string? filePath;
    private static bool dirty;
    private static double dirtySince = double.NaN;

    /// <summary>Whether there are changes that are not yet in the file.</summary>
    public static bool IsDirty
    {
        get { lock (Gate) return dirty; }
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        lock (Gate) return values.Ints.TryGetValue(key, out int value) ? value : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        lock (Gate) return values.Floats.TryGetValue(key, out float value) ? value : defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        lock (Gate) return values.Strings.TryGetValue(key, out string? value) ? value : defaultValue;
    }

    public static void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            bool retyped = values.Floats.Remove(key) | values.Strings.Remove(key);
            if (!retyped && values.Ints.TryGetValue(key, out int old) && old == value) return;
            values.Ints[key] = value;
            MarkDirty();
        }
    }

    public static void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            bool retyped = values.Ints.Remove(key) | values.Strings.Remove(key);
            if (!retyped && values.Floats.TryGetValue(key, out float old) && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value)) return;
            values.Floats[key] = value;
            MarkDirty();
        }
    }

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (Gate)
        {
            bool retyped = values.Ints.Remove(key) | values.Floats.Remove(key);
            if (!retyped && values.Strings.TryGetValue(key, out string? old) && old == value) return;
            values.Strings[key] = value;
            MarkDirty();
        }
    }

    public static bool HasKey(string key)
    {
        lock (Gate) return values.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        lock (Gate)
        {
            if (values.Remove(key)) MarkDirty();
        }
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            if (values.Count == 0) return;
            values.Clear();
            MarkDirty();
        }
    }

    /// <summary>Writes unsaved changes now. A failure is logged and leaves the store dirty; it never throws for I/O.</summary>
    public static void Save()
    {
        lock (Gate)
        {
            if (dirty) SaveLocked();
        }
    }

    /// <summary>Starts a launch's store from the file in <paramref name="dataDir"/> (memory only when null), dropping whatever was in memory.</summary>
    internal static void Open(string? dataDir)
    {
        lock (Gate)
        {
            values = new SettingsValues();
            filePath = null;
            dirty = false;
            dirtySince = double.NaN;
            if (dataDir == null) return;

            string path = Path.Combine(dataDir, FileName);
            try
            {
                Directory.CreateDirectory(dataDir);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Settings folder {dataDir} could not be created, settings are kept in memory only: {e.Message}");
                return;
            }
            filePath = path;
            RemoveStaleTemporaries(dataDir);
            if (!Path.Exists(path)) return;

            // Whatever the reader refuses, and however it fails, the file is kept aside: a file the game cannot read
            // must never stop it from starting.
            try
            {
                values = SettingsFile.Read(path);
            }
            catch (Exception e)
            {
                KeepAside(path, e.Message);
            }
        }
    }

    /// <summary>Called once per frame with the real time since startup; saves when changes have waited long enough. Allocates nothing unless it saves.</summary>
    internal static void Tick(double realTimeSinceStartup)
    {
        lock (Gate)
        {
            if (!dirty) return;
            if (double.IsNaN(dirtySince)) dirtySince = realTimeSinceStartup;
            if (realTimeSinceStartup - dirtySince >= AutosaveDelaySeconds) SaveLocked();
        }
    }

    /// <summary>Ends the launch: saves if dirty, then keeps to memory. The values stay readable.</summary>
    internal static void Close()
    {
        lock (Gate)
        {
            if (dirty) SaveLocked();
            filePath = null;
        }
    }

    private static void MarkDirty()
    {
        if (dirty) return;
        dirty = true;
        dirtySince = double.NaN;
    }

    private static void SaveLocked()
    {
        if (filePath == null)
        {
            dirty = false;
            return;
        }

        string folder = Path.GetDirectoryName(filePath)!;
        string temp = Path.Combine(folder, $"{TemporaryPrefix}{Path.GetRandomFileName()}{TemporarySuffix}");
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                SettingsFile.Write(stream, values);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, filePath, overwrite: true);
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(temp);
            dirtySince = double.NaN;
            Log.Error($"Settings could not be saved to {filePath}, kept in memory to try again: {e.Message}");
        }
    }

    /// <summary>Temporary files of saves that a kill cut short; the file they were to replace is still whole.</summary>
    private static void RemoveStaleTemporaries(string folder)
    {
        string[] stale;
        try
        {
            stale = Directory.GetFiles(folder, TemporaryPrefix + "*" + TemporarySuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings folder {folder} could not be searched for temporary files: {e.Message}");
            return;
        }
        foreach (var temp in stale) DeleteQuietly(temp);
    }

    private static void KeepAside(string path, string reason)
    {
        string folder = Path.GetDirectoryName(path)!;
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = Path.Combine(folder, $"settings.corrupt-{stamp}.json");
        for (int n = 2; Path.Exists(target); n++)
        {
            target = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"settings.corrupt-{stamp}-{n}.json"));
        }

        try
        {
            File.Move(path, target);
            Log.Error($"Settings file {path} is unreadable ({reason}); kept as {Path.GetFileName(target)}, starting from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            filePath = null;
            Log.Error($"Settings file {path} is unreadable ({reason}) and could not be moved aside ({e.Message}); starting from defaults in memory only, the file is left as it is");
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Temporary settings file {path} could not be removed: {e.Message}");
        }
    }
}
