using Vaultline.Engine;

namespace Vaultline.Platform.VehicleKit;

/// <summary>
/// Knows which car the player drives. <see cref="RegisterPlayerVehicle"/> hands the car the controls (and starts its
/// engine when asked); <see cref="DeRegisterPlayerVehicle"/> takes them back. One lives in the active scene, created by
/// <see cref="Instance"/> when first asked for; the slot starts empty at every launch.
/// </summary>
public sealed class VehicleSceneManager : Behaviour
{
    private static VehicleSceneManager? instance;

    static VehicleSceneManager() => ResetForLaunch();

    public static VehicleSceneManager Instance
    {
        get
        {
            if (instance.IsAlive()) return instance!;
            instance = new SceneObject("VehicleSceneManager").AddComponent<VehicleSceneManager>();
            return instance;
        }
    }

    /// <summary>The car the player drives; none on foot.</summary>
    public CarController? ActivePlayerVehicle { get; private set; }

    public void RegisterPlayerVehicle(CarController car, bool controllable, bool engineRunning)
    {
        if (ActivePlayerVehicle.IsAlive() && ActivePlayerVehicle != car) ActivePlayerVehicle!.Controllable = false;
        ActivePlayerVehicle = car;
        car.Controllable = controllable;
        if (engineRunning) car.StartEngine();
        else car.KillEngine();
    }

    public void DeRegisterPlayerVehicle()
    {
        if (ActivePlayerVehicle.IsAlive()) ActivePlayerVehicle!.Controllable = false;
        ActivePlayerVehicle = null;
    }

    private static void ResetForLaunch() => instance = null;
}
