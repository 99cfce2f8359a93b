using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// Keeps the numbers a level scene starts from inside its tables: a level number past the table (Next after the last
/// level, a skip, a restart from level 1) or a character index past the character list is brought to the nearest
/// entry, and a record's time limit that is not positive is replaced, each with a log line, so the set-up never
/// indexes past a table and the countdown and time bonus never divide by nothing.
/// </summary>
internal static class LevelRange
{
    public const float FallbackLevelTimer = 60f;

    /// <summary>The level number brought into 1 to <paramref name="recordCount"/> − 1 (entry 0 is the placeholder).</summary>
    public static int Level(int level, int recordCount, string scene)
    {
        int last = Math.Max(recordCount - 1, 1);
        int kept = Math.Clamp(level, 1, last);
        if (kept != level) Log.Warning($"{scene}: level {level} is outside the level table; playing level {kept}");
        return kept;
    }

    /// <summary>The character index brought into 0 to <paramref name="characterCount"/> − 1.</summary>
    public static int Character(int index, int characterCount, string scene)
    {
        int kept = Math.Clamp(index, 0, Math.Max(characterCount - 1, 0));
        if (kept != index) Log.Warning($"{scene}: character {index} is outside the character list; playing character {kept}");
        return kept;
    }

    public static float Timer(float levelTimer, int level, string scene)
    {
        if (levelTimer > 0f && float.IsFinite(levelTimer)) return levelTimer;
        Log.Error($"{scene}: level {level} has no positive time limit ({levelTimer}); it gets {FallbackLevelTimer} s");
        return FallbackLevelTimer;
    }
}
