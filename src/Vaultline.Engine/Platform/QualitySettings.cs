namespace Vaultline.Engine;

/// <summary>
/// The graphics quality level the game picks from <see cref="Names"/>. The host calls <see cref="ResetForLaunch"/> at
/// the start of a launch and may listen to <see cref="LevelChanged"/> to adjust its drawing detail; headless, the level
/// is only remembered, and <see cref="ChangeCount"/> lets tests see how often it really changed. Main thread only.
/// </summary>
public static class QualitySettings
{
    internal const int DefaultLevel = 4;

    private static readonly string[] LevelNames = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];

    private static int current;

    static QualitySettings() => ResetForLaunch();

    /// <summary>The level names, lowest first; the shared array, not to be modified.</summary>
    public static string[] Names => LevelNames;

    /// <summary>The current level, an index into <see cref="Names"/>. Setting it is <see cref="SetLevel"/> with expensive changes applied.</summary>
    public static int Level
    {
        get => current;
        set => SetLevel(value, applyExpensiveChanges: true);
    }

    /// <summary>How many times the level changed to a different value this launch.</summary>
    public static int ChangeCount { get; private set; }

    /// <summary>Raised after the level changes, with whether expensive changes (such as anti-aliasing) should be applied now.</summary>
    internal static event Action<bool>? LevelChanged;

    /// <summary>Switches to <paramref name="level"/>, clamped to the known levels; does nothing if it is already the level.</summary>
    public static void SetLevel(int level, bool applyExpensiveChanges)
    {
        int clamped = Math.Clamp(level, 0, LevelNames.Length - 1);
        if (clamped == current) return;
        current = clamped;
        ChangeCount++;
        LevelChanged?.Invoke(applyExpensiveChanges);
    }

    internal static void ResetForLaunch()
    {
        current = DefaultLevel;
        ChangeCount = 0;
        LevelChanged = null;
    }
}
