using Vaultline.Engine;

namespace Vaultline.Platform.Tweening;

/// <summary>
/// The clock of the package's tweens: while enabled it advances a share from 0 (start) to 1 (end) over
/// <see cref="Duration"/> seconds (scaled time, or real time with <see cref="IgnoreTimeScale"/>), in its
/// <see cref="Style"/>, and each frame hands its subclass the eased share to apply. A run that is over disables the
/// tween, so <see cref="PlayForward"/> starts it again from its start. Enabling a tween resumes it where it stood.
/// </summary>
public abstract class Tweener : Behaviour
{
    public float Duration = 1f;
    public TweenStyle Style = TweenStyle.Once;
    public bool IgnoreTimeScale;

    private float elapsed;

    /// <summary>Where the current run stands, 0 to 1 along its way there (and back).</summary>
    public float Factor { get; private set; }

    /// <summary>Starts a run from the start and enables the tween.</summary>
    public void PlayForward()
    {
        elapsed = 0f;
        Factor = 0f;
        Apply(0f);
        Enabled = true;
    }

    public override void Update()
    {
        elapsed += IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        float span = MathF.Max(Duration, 1e-4f);
        float t = elapsed / span;
        bool over = false;
        switch (Style)
        {
            case TweenStyle.Once:
                over = t >= 1f;
                t = MathF.Min(t, 1f);
                break;
            case TweenStyle.PingPongOnce:
                over = t >= 2f;
                t = t >= 2f ? 0f : t > 1f ? 2f - t : t;
                break;
            default:
                t %= 2f;
                if (t > 1f) t = 2f - t;
                break;
        }
        Factor = t;
        Apply(Ease(t));
        if (over) Enabled = false;
    }

    /// <summary>Sets the tweened value for the eased share <paramref name="share"/> (0 at the start, 1 at the end).</summary>
    protected abstract void Apply(float share);

    private static float Ease(float t) => t * t * (3f - 2f * t);
}
