namespace Vaultline.Game.Services.AdsMediation.AdmobMed;

/// <summary>
/// Turns a refresh rate in minutes from the settings into the lifetime of a loaded ad. Remote data can carry any
/// number, so a rate outside (0, <see cref="MaxMinutes"/>] (negative, zero, not a number, or beyond a day) takes the
/// built-in rate of its format instead of becoming a lifetime that is already over or cannot be represented.
/// </summary>
internal static class AdRefreshRate
{
    public const double MaxMinutes = 24 * 60;

    public static TimeSpan ToLifetime(double minutes, double builtInMinutes) =>
        TimeSpan.FromMinutes(minutes > 0 && minutes <= MaxMinutes ? minutes : builtInMinutes);
}
