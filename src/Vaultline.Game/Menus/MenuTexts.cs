using System.Globalization;
using Vaultline.Game.Core.SceneUtils;

namespace Vaultline.Game.Menus;

/// <summary>
/// The texts the menus refresh every frame, made once per value and then reused, so that a cash label, a countdown or
/// a loading percentage shown every frame allocates nothing once its values have been seen. Main thread only.
/// </summary>
internal static class MenuTexts
{
    private const int CountdownCached = 100 * 60;

    private static readonly ReadoutLabel CashLabel = new("");
    private static readonly string?[] Countdowns = new string?[CountdownCached];
    private static readonly string?[] Percentages = new string?[101];
    private static int lastCountdownSecond = -1;
    private static string lastCountdown = "";

    /// <summary>The cash as the menus print it: the plain number.</summary>
    public static string Cash(int cash) => CashLabel.For(cash);

    /// <summary>
    /// The countdown of the endless window: whole minutes and whole seconds of <paramref name="seconds"/>, each with at
    /// least two digits, as "04 : 59"; a negative time reads as 0.
    /// </summary>
    public static string Countdown(float seconds)
    {
        int whole = seconds > 0f ? (int)MathF.Floor(seconds) : 0;
        if (whole < CountdownCached) return Countdowns[whole] ??= FormatCountdown(whole);
        if (whole != lastCountdownSecond)
        {
            lastCountdownSecond = whole;
            lastCountdown = FormatCountdown(whole);
        }
        return lastCountdown;
    }

    /// <summary>A fraction from 0 to 1 as a whole percentage, "0%" to "100%"; values outside the range are held to it.</summary>
    public static string Percent(float fraction)
    {
        int p = float.IsNaN(fraction) ? 0 : (int)MathF.Floor(Math.Clamp(fraction, 0f, 1f) * 100f);
        return Percentages[p] ??= p.ToString(CultureInfo.InvariantCulture) + "%";
    }

    private static string FormatCountdown(int whole) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00} : {1:00}", whole / 60, whole % 60);
}
