namespace Vaultline.Engine;

/// <summary>
/// The local date and time, for cool-downs and expiries that must hold across pauses and restarts. In a window it is
/// the machine's clock; headless and in tests it starts at the launch's date and advances with the frames' real time
/// (and by hand in tests), so a run is repeatable.
/// </summary>
public static class WallClock
{
    private static DateTime? simulatedNow;

    public static DateTime Now => simulatedNow ?? DateTime.Now;
    public static bool IsSimulated => simulatedNow.HasValue;

    internal static void UseMachineClock() => simulatedNow = null;
    internal static void Simulate(DateTime start) => simulatedNow = start;

    internal static void Advance(TimeSpan by)
    {
        if (simulatedNow.HasValue) simulatedNow = simulatedNow.Value + by;
    }
}
