using Vaultline.Engine;
using Vaultline.Game.Runner.Player;

namespace Vaultline.Game.Runner.Ui;

/// <summary>
/// The resume countdown: its animation runs in real time while the game stands at time scale 0 and calls
/// <see cref="showdelaytext"/> at each of its three steps; the third gives the time scale saved at the pause back,
/// sets the hero running and hides the countdown. <see cref="delaysecons"/> is 3 whenever no countdown runs.
/// </summary>
public sealed class Delaystart : Behaviour
{
    public const string CountdownState = "Countdown";

    public static int delaysecons;

    public static void ResetForLaunch() => delaysecons = 3;

    static Delaystart() => ResetForLaunch();

    public Text? delaysecon;

    public override void OnEnable()
    {
        if (GetComponent<Animator>() is { } animator && animator.HasState(CountdownState)) animator.Play(CountdownState);
    }

    public override void Start()
    {
        Getvalue();
        delaysecons = 3;
    }

    public void showdelaytext()
    {
        Getvalue();
        int was = delaysecons;
        delaysecons--;
        if (was != 1) return;
        delaysecons = 3;
        Time.TimeScale = inthepanelpause.datatime;
        if (Playermuving.player.IsAlive()) Playermuving.player!.ExitPause();
        SceneObject.SetActive(false);
    }

    public void Getvalue() => UImanager.Say(delaysecon, delaysecons);
}
