using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.Menus;

/// <summary>
/// The endless window in a form of its own for one scene (the older mode-selection scenes): it shows the scene's two
/// endless buttons while the window of the launch is open and counts its own <see cref="duration"/> from the scene's
/// first frame, so it starts again at the full time on every visit; when its count ends it closes the window
/// ("EnlessUnlocked" = 1) and hides the buttons. When the application quits it reopens the window for the next launch.
/// </summary>
public sealed class ButtonUnlockTime : Behaviour
{
    public SceneObject? EndlessModeBtn;
    public SceneObject? ModeEndlessBtn;
    public float duration = 300f;
    public float currentTime = 300f;
    public Text? ShowCoin;
    public Text? ShowCoin2;
    public Text? timerText;
    public Text? timerText2;
    public float RemaingingTime;
    public bool isTimerRunning;

    public override void Start() => ActiveMethod();

    public void ActiveMethod()
    {
        if (SettingsStore.GetInt(PersistedKeys.EnlessUnlocked) != 0)
        {
            DeactiveMethod();
            return;
        }
        EndlessModeBtn?.SetActive(true);
        ModeEndlessBtn?.SetActive(true);
        isTimerRunning = true;
        currentTime = duration;
    }

    public void DeactiveMethod()
    {
        EndlessModeBtn?.SetActive(false);
        ModeEndlessBtn?.SetActive(false);
    }

    public override void Update()
    {
        if (isTimerRunning)
        {
            currentTime -= Time.DeltaTime;
            if (currentTime <= 0f)
            {
                isTimerRunning = false;
                currentTime = 0f;
                DeactiveMethod();
                SettingsStore.SetInt(PersistedKeys.EnlessUnlocked, 1);
            }
            Publish();
        }
        string cash = MenuTexts.Cash(MenuCash.Read());
        if (ShowCoin != null) ShowCoin.Content = cash;
        if (ShowCoin2 != null) ShowCoin2.Content = cash;
    }

    public void StartTimer() => isTimerRunning = true;

    public void StopTimer() => isTimerRunning = false;

    /// <summary>Puts the full window back and shows it on both countdowns at once, whether or not the count is running.</summary>
    public void ResetTimer()
    {
        currentTime = duration;
        Publish();
    }

    private void Publish()
    {
        RemaingingTime = currentTime;
        string countdown = MenuTexts.Countdown(currentTime);
        if (timerText != null) timerText.Content = countdown;
        if (timerText2 != null) timerText2.Content = countdown;
    }

    public override void OnApplicationQuit()
    {
        SettingsStore.SetInt(PersistedKeys.EnlessUnlocked, 0);
        Log.Info("Application is Quit");
    }
}
