using System.Globalization;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// The "mm:ss" texts of the level countdown: minutes are the whole minutes left and seconds the whole seconds of the
/// minute begun, each at least two digits ("01:01" for 61.5 s, "60:00" for an hour). Each whole second's text is made
/// once and kept, so a countdown refreshed every frame allocates only when it first shows a second.
/// </summary>
internal static class CountdownText
{
    public const int CachedSeconds = 6000;

    private static readonly string?[] Texts = new string?[CachedSeconds + 1];

    public static string For(float seconds)
    {
        int minutes = (int)MathF.Floor(seconds / 60f);
        int rest = (int)MathF.Floor(seconds % 60f);
        int whole = minutes * 60 + rest;
        if (minutes >= 0 && rest >= 0 && whole <= CachedSeconds) return Texts[whole] ??= Format(minutes, rest);
        return Format(minutes, rest);
    }

    private static string Format(int minutes, int seconds) => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
}
