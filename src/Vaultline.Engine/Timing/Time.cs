namespace Vaultline.Engine;

/// <summary>
/// The frame clock as game code reads it. Scaled time (<see cref="DeltaTime"/>, <see cref="Elapsed"/>) stops at a time
/// scale of 0; unscaled and real time go on. Inside a fixed step <see cref="DeltaTime"/> is the fixed step. The loop
/// writes these values at the start of each frame; they start from zero at every launch.
/// </summary>
public static class Time
{
    public const float FixedStep = 0.02f;
    private static float timeScale = 1f;
    private static float frameDelta;

    /// <summary>Scaled seconds of this frame (or of the fixed step, inside one).</summary>
    public static float DeltaTime => InFixedStep ? FixedStep : frameDelta;
    public static float UnscaledDeltaTime { get; internal set; }
    public static float FixedDeltaTime => FixedStep;

    /// <summary>Never below 0; not a number counts as 0.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    /// <summary>Scaled seconds since the launch.</summary>
    public static double Elapsed { get; internal set; }
    public static double UnscaledElapsed { get; internal set; }
    public static double FixedElapsed { get; internal set; }
    public static double RealtimeSinceStartup { get; internal set; }
    /// <summary>Real seconds of this frame, not clamped.</summary>
    public static double RealDeltaTime { get; internal set; }
    public static int FrameCount { get; internal set; }
    public static bool InFixedStep { get; internal set; }

    internal static void SetFrame(float unscaledDelta, double realDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        frameDelta = unscaledDelta * timeScale;
        RealDeltaTime = realDelta;
        Elapsed += frameDelta;
        UnscaledElapsed += unscaledDelta;
        RealtimeSinceStartup += realDelta;
    }

    /// <summary>A frame while the game is covered: only real time passes.</summary>
    internal static void SetCoveredFrame(double realDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = 0f;
        frameDelta = 0f;
        RealDeltaTime = realDelta;
        RealtimeSinceStartup += realDelta;
    }

    internal static void ResetForLaunch()
    {
        timeScale = 1f;
        frameDelta = 0f;
        UnscaledDeltaTime = 0f;
        Elapsed = UnscaledElapsed = FixedElapsed = RealtimeSinceStartup = RealDeltaTime = 0;
        FrameCount = 0;
        InFixedStep = false;
    }
}
