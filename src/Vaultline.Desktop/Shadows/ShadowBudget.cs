namespace Vaultline.Desktop;

/// <summary>
/// Whether the shadow map fits the frame budget, measured at the start of each scene: after the scene's first
/// <see cref="SettlingFrames"/> frames (the load and first uploads), the next <see cref="MeasuredFrames"/> frames are
/// timed, and if they took longer on average than the budget the map is given up for the rest of the run (blob
/// shadows instead), once, with the figure logged by the caller. The budget is the frame rate the window aims at:
/// 90 frames a second with the frame cap off, else the cap less a tenth (a frame rate the cap would hold). Frames are
/// timed from one <see cref="FrameStarted"/> to the next; nothing is allocated.
/// </summary>
internal sealed class ShadowBudget
{
    public const int SettlingFrames = 60;
    public const int MeasuredFrames = 120;
    public const double UncappedRate = 90;

    private readonly double budget;
    private object? scene;
    private int seen;
    private double measured;
    private bool judged;

    /// <param name="cap">The window's frame cap, or 0 or less for none.</param>
    public ShadowBudget(int cap) => budget = cap > 0 ? Math.Max(1.0 / UncappedRate, 1.1 / cap) : 1.0 / UncappedRate;

    /// <summary>The map no longer fits: blob shadows from now on.</summary>
    public bool Exceeded { get; private set; }

    /// <summary>The average frame rate of the stretch that exceeded the budget.</summary>
    public double MeasuredRate { get; private set; }

    public double BudgetRate => 1.0 / budget;

    /// <summary>A frame drawn with the shadow map began, <paramref name="lastFrameSeconds"/> after the one before, in <paramref name="active"/>; true when this frame tipped it over the budget.</summary>
    public bool FrameStarted(object active, double lastFrameSeconds)
    {
        if (Exceeded) return false;
        if (!ReferenceEquals(active, scene))
        {
            scene = active;
            seen = 0;
            measured = 0;
            judged = false;
            return false;
        }
        if (judged || ++seen <= SettlingFrames) return false;
        measured += lastFrameSeconds;
        if (seen < SettlingFrames + MeasuredFrames) return false;
        judged = true;
        if (measured / MeasuredFrames <= budget) return false;
        Exceeded = true;
        MeasuredRate = MeasuredFrames / measured;
        return true;
    }
}
