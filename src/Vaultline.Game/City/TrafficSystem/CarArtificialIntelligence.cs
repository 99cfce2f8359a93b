using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// A traffic car's sensor, on the car's sixth child (tagged "CarAI", with a trigger zone behind the car). Every frame
/// it stops its car while the player is within <see cref="StoppingDistance"/> (brake lights on) or while another car's
/// sensor holds it (<see cref="OtherCarDetected"/>, brake lights off), and lets it pull away when both are over. Every
/// traffic car that stays in its zone is held; a wrecked car's sensor releases what it touches and switches itself off.
/// The car's mover and wheels are found on creation.
/// </summary>
public sealed class CarArtificialIntelligence : Behaviour
{
    public const string SensorTag = "CarAI";
    public const int SensorChild = 5;

    public float StoppingDistance = 6f;
    public bool OtherCarDetected;
    public SceneObject? BrakeLights;

    private CharacterNavigationController? Controller;
    private TrafficCarWheelRotator? WheelController;
    private bool Stop;
    private bool IsWrecked;

    public bool IsStopping => Stop;
    public bool Wrecked => IsWrecked;

    public override void Awake()
    {
        Controller = GetComponentInParent<CharacterNavigationController>();
        WheelController = GetComponentInParent<TrafficCarWheelRotator>();
    }

    public override void Update()
    {
        var active = ActivePlayer.Instnace;
        if (!active.IsAlive() || !active!.ActivePlayer1.IsAlive()) return;
        float d = Vector3.Distance(active.ActivePlayer1!.Transform.Position, Transform.Position);
        bool forPlayer = d < StoppingDistance;
        if (forPlayer || OtherCarDetected)
        {
            if (Stop) return;
            Controller?.Brakes();
            if (WheelController != null) WheelController.WheelStop = true;
            Stop = true;
            if (Controller != null) Controller.HurdleAhead = true;
            if (forPlayer) SetBrakeLights(true);
        }
        else if (Stop)
        {
            if (Controller != null) Controller.HurdleAhead = false;
            SetBrakeLights(false);
            if (WheelController != null && Controller != null && Controller.EngineRunning) WheelController.WheelStop = false;
            Stop = false;
        }
    }

    public override void OnTriggerStay(Collider other)
    {
        var sensor = SensorOf(other);
        if (sensor == null) return;
        if (IsWrecked)
        {
            sensor.OtherCarDetected = false;
            SceneObject.SetActive(false);
        }
        else sensor.OtherCarDetected = true;
    }

    public override void OnTriggerExit(Collider other)
    {
        var sensor = SensorOf(other);
        if (sensor != null) sensor.OtherCarDetected = false;
    }

    /// <summary>The sensor of the traffic car <paramref name="other"/> belongs to; none for anything else, a dummy car or a car built without one.</summary>
    private CarArtificialIntelligence? SensorOf(Collider other)
    {
        if (!CompareTag(SensorTag) || !other.CompareTag(Resetter.TrafficCarTag)) return null;
        var car = other.Transform;
        return car.ChildCount > SensorChild ? car.GetChild(SensorChild).GetComponent<CarArtificialIntelligence>() : null;
    }

    /// <summary>The car is dead: its sensor only releases other cars from now on.</summary>
    public void TurnOffRadar()
    {
        IsWrecked = true;
        Stop = false;
        OtherCarDetected = false;
    }

    /// <summary>A reused car's sensor works again: the wreck flag cleared and the sensor object switched back on.</summary>
    internal void Repair()
    {
        IsWrecked = false;
        SceneObject.SetActive(true);
        Enabled = true;
    }

    public void SetBrakeLights(bool on)
    {
        if (BrakeLights.IsAlive() && BrakeLights!.ActiveSelf != on) BrakeLights.SetActive(on);
    }
}
