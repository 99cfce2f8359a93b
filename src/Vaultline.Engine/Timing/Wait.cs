namespace Vaultline.Engine;

/// <summary>
/// What a timed routine can yield besides <c>null</c> (the next frame), another routine and an
/// <see cref="AsyncOperation"/>. The scheduler copies a wait's values the moment it is yielded, so the shared instances
/// returned here cost nothing; keep your own <c>new WaitSeconds(s)</c> only when you want one object for a loop.
/// </summary>
public static class Wait
{
    private static readonly WaitSeconds SharedSeconds = new(0f);
    private static readonly WaitRealtime SharedRealtime = new(0f);

    public static readonly WaitEndOfFrame EndOfFrame = new();

    /// <summary>Resumes right after the next fixed step's physics and contacts (never while the time scale is 0).</summary>
    public static readonly WaitFixedStep FixedStep = new();

    /// <summary>Resumes on the first frame whose scaled time since the wait began reaches <paramref name="seconds"/>.</summary>
    public static WaitSeconds Seconds(float seconds)
    {
        SharedSeconds.Seconds = seconds;
        return SharedSeconds;
    }

    /// <summary>As <see cref="Seconds"/>, in real time: runs on while the time scale is 0.</summary>
    public static WaitRealtime Realtime(float seconds)
    {
        SharedRealtime.Seconds = seconds;
        return SharedRealtime;
    }

    public static WaitUntil Until(Func<bool> condition) => new(condition, true);
    public static WaitUntil While(Func<bool> condition) => new(condition, false);
}

public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

public sealed class WaitRealtime(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

public sealed class WaitEndOfFrame;

public sealed class WaitFixedStep;

/// <summary>Resumes from the next frame on, on the first frame where the condition equals the wanted value.</summary>
public sealed class WaitUntil(Func<bool> condition, bool resumeWhen)
{
    public Func<bool> Condition { get; } = condition;
    public bool ResumeWhen { get; } = resumeWhen;
}
