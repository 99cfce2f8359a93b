using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.Menus;

/// <summary>
/// The main menu's side of the endless window: the two endless buttons (main menu and mode screen), their countdown
/// labels and the cash labels beside them. Every frame it copies the countdown of <see cref="EndlessRunnerTimer"/>
/// and the cash onto the labels, and hides both buttons once the window is over. The newest live instance of a menu
/// becomes <see cref="Instance"/> on creation.
/// </summary>
public sealed class EndlessReferences : Behaviour
{
    public static EndlessReferences? Instance;

    public SceneObject? MainEndlessBtn;
    public SceneObject? ModeEndlessBtn;
    public Text? Timer1;
    public Text? Timer2;
    public Text? ShowCoin;
    public Text? ShowCoin2;
    public bool _IsstopUpdate = true;

    static EndlessReferences() => ResetForLaunch();

    internal static void ResetForLaunch() => Instance = null;

    public override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
    }

    public override void Update()
    {
        var timer = EndlessRunnerTimer.Instance;
        if (timer.IsAlive())
        {
            if (Timer1 != null) Timer1.Content = timer!.timeString;
            if (Timer2 != null) Timer2.Content = timer!.timeString;
        }
        string cash = MenuTexts.Cash(MenuCash.Read());
        if (ShowCoin != null) ShowCoin.Content = cash;
        if (ShowCoin2 != null) ShowCoin2.Content = cash;
        if (timer.IsAlive() && _IsstopUpdate && timer!.RemaingingTime <= 0f)
        {
            _IsstopUpdate = false;
            SettingsStore.SetInt(PersistedKeys.EnlessUnlocked, 1);
            Deactive();
        }
    }

    public void Active()
    {
        MainEndlessBtn?.SetActive(true);
        ModeEndlessBtn?.SetActive(true);
    }

    public void Deactive()
    {
        MainEndlessBtn?.SetActive(false);
        ModeEndlessBtn?.SetActive(false);
    }
}
