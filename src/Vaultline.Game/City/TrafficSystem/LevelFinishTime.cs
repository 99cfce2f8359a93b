using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// A count-up level clock: it starts on its first frame and shows the seconds played in its label until stopped.
/// <see cref="Instance"/> is never set (nothing reaches the clock through it); it starts empty at every launch. The label
/// is written from a buffer of its own, so a running clock builds no string.
/// </summary>
public sealed class LevelFinishTime : Behaviour
{
    public static LevelFinishTime? Instance;

    public float duration, currentTime, StartDuration;
    public Text? timerText;
    public bool StartTime;

    private readonly char[] digits = new char[32];

    static LevelFinishTime() => ResetForLaunch();

    public override void Start()
    {
        StartTime = true;
        currentTime = 0f;
    }

    public override void Update()
    {
        if (!StartTime) return;
        currentTime += Time.DeltaTime;
        StartDuration = currentTime;
        if (timerText != null && currentTime.TryFormat(digits, out int written, default, System.Globalization.CultureInfo.InvariantCulture))
            timerText.SetCharacters(digits.AsSpan(0, written));
    }

    public void StartTimer() => StartTime = true;

    public void TimerStart() => StartTime = true;

    public void StopTimer() => StartTime = false;

    public void ResetTimer() => currentTime = duration;

    private static void ResetForLaunch() => Instance = null;
}
