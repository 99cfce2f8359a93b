using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.Menus;

/// <summary>
/// The endless-mode window of a launch: the runner is offered for the first <see cref="duration"/> seconds of scaled
/// time from this timer's first frame, and "EnlessUnlocked" = 1 closes the window once the count reaches 0.
/// <para>
/// Lifecycle: the first timer of a launch becomes <see cref="Instance"/> and is kept across scene loads, so the count
/// goes on through levels and menu visits; a later timer (the main menu built again) lives as an ordinary behaviour of
/// its scene. On its first frame the timer shows or hides the menu's endless buttons through
/// <see cref="EndlessReferences"/>; every frame while running it counts down and publishes <see cref="RemaingingTime"/>
/// and <see cref="timeString"/>; when the application quits it reopens the window for the next launch.
/// </para>
/// </summary>
public sealed class EndlessRunnerTimer : Behaviour
{
    public static EndlessRunnerTimer? Instance;

    public string timeString = "";
    public float duration = 300f;
    public float currentTime = 300f;
    public float RemaingingTime;
    public bool isTimerRunning;

    static EndlessRunnerTimer() => ResetForLaunch();

    internal static void ResetForLaunch() => Instance = null;

    public override void Awake()
    {
        if (Instance.IsAlive()) return;
        Instance = this;
        SceneObject.KeepAcrossLoads(SceneObject);
    }

    public override void Start()
    {
        var references = EndlessReferences.Instance.IsAlive() ? EndlessReferences.Instance : null;
        if (SettingsStore.GetInt(PersistedKeys.EnlessUnlocked) != 0)
        {
            references?.Deactive();
            return;
        }
        isTimerRunning = true;
        currentTime = duration;
        references?.Active();
    }

    public override void Update()
    {
        if (!isTimerRunning) return;
        currentTime -= Time.DeltaTime;
        if (currentTime <= 0f)
        {
            isTimerRunning = false;
            currentTime = 0f;
            SettingsStore.SetInt(PersistedKeys.EnlessUnlocked, 1);
        }
        Publish();
    }

    public void StartTimer() => isTimerRunning = true;

    public void StopTimer() => isTimerRunning = false;

    /// <summary>Puts the full window back and publishes it at once, whether or not the count is running.</summary>
    public void ResetTimer()
    {
        currentTime = duration;
        Publish();
    }

    private void Publish()
    {
        RemaingingTime = currentTime;
        timeString = MenuTexts.Countdown(currentTime);
    }

    public override void OnApplicationQuit() => SettingsStore.SetInt(PersistedKeys.EnlessUnlocked, 0);
}
