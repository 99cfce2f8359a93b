using Vaultline.Engine;

namespace Vaultline.Game.Core.State.DevTools;

/// <summary>
/// A test-scene panel that unlocks or locks the whole game and completes or fails the level in play. Its four buttons
/// are hooked up on the first frame; unlocking and locking save the settings store at once, so the change survives
/// a tester killing the game.
/// </summary>
public sealed class DevProgressTool : Behaviour
{
    public const int UnlockedCash = 50000;
    public const int UnlockedRobberyLevels = 6;
    public const int UnlockedCareerLevels = 8;

    public Button? UnlockBtn;
    public Button? LockBtn;
    public Button? CompleteBtn;
    public Button? FailedBtn;

    public readonly WiredEvent CompleteEvent = new();
    public readonly WiredEvent FailedEvent = new();

    public override void Start()
    {
        UnlockBtn?.OnClick.AddListener(_UnlockGame);
        LockBtn?.OnClick.AddListener(_LockGame);
        CompleteBtn?.OnClick.AddListener(complete);
        FailedBtn?.OnClick.AddListener(Failed);
    }

    public void _UnlockGame() => WriteProgress(UnlockedCash, UnlockedRobberyLevels, UnlockedCareerLevels);

    public void _LockGame() => WriteProgress(0, 1, 1);

    public void complete() => CompleteEvent.Invoke();

    public void Failed() => FailedEvent.Invoke();

    private static void WriteProgress(int cash, int robberyLevels, int careerLevels)
    {
        SettingsStore.SetInt(PersistedKeys.PlayerTotalCash, cash);
        SettingsStore.SetInt(PersistedKeys.RobberylevelNumber, robberyLevels);
        SettingsStore.SetInt(PersistedKeys.CareerlevelNumber, careerLevels);
        SettingsStore.Save();
    }
}
