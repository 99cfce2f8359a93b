using System.Collections;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Platform.ShooterKit;
using Vaultline.Platform.VehicleKit;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// The drivable car's trigger zone. While the player stands in it, the career HUD's enter button shows and the statics
/// <see cref="OnEnter"/> and <see cref="OnExit"/> (what the enter and exit buttons run) are bound to this zone; the zone
/// the player last stood in wins. Getting in fades, hands the car the controls and swaps cameras and on-screen
/// controls, the player riding along hidden; getting out fades back, stops the engine and puts the player down beside
/// the car, which is then removed once the player is 70 units away. While a switch runs the zone offers no enter
/// button, so no switch starts twice. The statics start empty at every launch and are cleared when the zone that bound
/// them goes.
/// </summary>
public sealed class CarEnterExit : Behaviour
{
    public const float FadeTime = 1.5f;
    public const float ExitButtonDelay = 2f;
    public const float LeaveDistance = 70f;

    public static Action? OnEnter;
    public static Action? OnExit;

    public SceneObject? MainParent;
    public SceneObject? PlayerCar;
    public SceneObject? FadeInout;

    private bool IsCalculateDistance;
    private bool switching;
    private Action? enter, exit;

    static CarEnterExit() => ResetForLaunch();

    public bool Watching => IsCalculateDistance;

    public override void Awake()
    {
        enter = OnEnterClick;
        exit = OnExitClick;
    }

    public override void OnTriggerStay(Collider other)
    {
        if (switching || other.GetComponent<ThirdPersonController>() == null) return;
        Show(Manager?.EnterInCarBtn, true);
        OnEnter = enter;
        OnExit = exit;
        Log.Info("#Triggered");
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<ThirdPersonController>() == null) return;
        Show(Manager?.EnterInCarBtn, false);
        Log.Info("#Triggered-Exit");
    }

    public void OnEnterClick() => StartRoutine(_EnterClick());

    public void OnExitClick()
    {
        Log.Info("#ExitClicked");
        StartRoutine(_ExitClick());
    }

    private IEnumerator _EnterClick()
    {
        var manager = Manager;
        if (manager == null || !PlayerCar.IsAlive()) yield break;
        switching = true;
        PlayerCar!.SetParent(null);
        PlayerCar.SetActive(true);
        SceneObject.SetParent(PlayerCar);
        IsCalculateDistance = false;
        var controller = PlayerCar.GetComponent<CarController>();
        if (controller != null) VehicleSceneManager.Instance.RegisterPlayerVehicle(controller, true, true);
        Show(MainParent, false);
        Show(manager.EnterInCarBtn, false);
        FadeInout = manager.FadeIn;
        Show(FadeInout, true);
        yield return Wait.Seconds(FadeTime);

        Show(FadeInout, false);
        Show(manager.RccCamera, true);
        manager.RccCamera?.GetComponent<CarCamera>()?.SetTarget(controller);
        if (manager.MainCamera.IsAlive()) manager.MainCamera!.SceneObject.SetActive(false);
        Show(manager.RccControlls, true);
        Show(manager.PlayerControlls, false);
        var body = PlayerCar.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = false;
        if (controller != null) controller.Enabled = true;
        if (manager.Player.IsAlive())
        {
            manager.Player!.SetParent(SceneObject);
            manager.Player.SetActive(false);
        }
        if (MainParent.IsAlive()) Destroy(MainParent);
        yield return Wait.Seconds(ExitButtonDelay);
        Show(manager.ExitfromCarBtn, true);
        switching = false;
    }

    private IEnumerator _ExitClick()
    {
        var manager = Manager;
        if (manager == null) yield break;
        switching = true;
        Show(manager.EnterInCarBtn, false);
        Show(manager.ExitfromCarBtn, false);
        FadeInout = manager.FadeOut;
        Show(FadeInout, true);
        var controller = PlayerCar.IsAlive() ? PlayerCar!.GetComponent<CarController>() : null;
        controller?.KillEngine();
        yield return Wait.Seconds(FadeTime);

        Show(FadeInout, false);
        Show(manager.RccCamera, false);
        if (manager.MainCamera.IsAlive()) manager.MainCamera!.SceneObject.SetActive(true);
        Show(manager.RccControlls, false);
        Show(manager.PlayerControlls, true);
        if (manager.Player.IsAlive())
        {
            var player = manager.Player!;
            player.SetParent(null);
            player.Transform.Rotation = Quaternion.Identity;
            player.SetActive(true);
            player.GetComponent<ThirdPersonMotor>()?.Teleport(player.Transform.Position);
        }
        if (controller != null) controller.Enabled = false;
        var body = PlayerCar.IsAlive() ? PlayerCar!.GetComponent<Rigidbody>() : null;
        if (body != null) body.IsKinematic = true;
        VehicleSceneManager.Instance.DeRegisterPlayerVehicle();
        IsCalculateDistance = true;
        switching = false;
    }

    public override void Update()
    {
        if (!IsCalculateDistance) return;
        Log.Info("InUpdate");
        var player = Manager?.Player;
        if (!player.IsAlive() || !PlayerCar.IsAlive()) return;
        if (Vector3.Distance(player!.Transform.Position, PlayerCar!.Transform.Position) < LeaveDistance) return;
        Destroy(PlayerCar);
        IsCalculateDistance = false;
    }

    public override void OnDestroy()
    {
        if (OnEnter == enter) OnEnter = null;
        if (OnExit == exit) OnExit = null;
    }

    private static Level_Manager? Manager
    {
        get
        {
            var manager = Game_Controller.Instance.ref_level_Manager;
            return manager.IsAlive() ? manager : null;
        }
    }

    private static void Show(SceneObject? obj, bool shown)
    {
        if (obj.IsAlive()) obj!.SetActive(shown);
    }

    private static void ResetForLaunch()
    {
        OnEnter = null;
        OnExit = null;
    }
}
