using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.City.TrafficSystem;
using Vaultline.Platform.VehicleKit;

namespace Vaultline.Game.Scenes.Building;

/// <summary>
/// A parked car the player can drive, by the kerb: its container holds the parked look (solid), the drivable car
/// itself (hidden until entered: tagged "Car", a dynamic body held kinematic while parked, the kit's car controller,
/// switched off, throwing walkers it runs into at speed) and the zone that offers the enter button, marked on the
/// pavement by a strip of running arrows. The car is built at the traffic's 0.75 scale.
/// </summary>
internal static class DrivableCar
{
    public const float Scale = 0.75f;

    private static readonly VehicleLook Look = VehicleLook.Sedan with { Body = new Color(0.85f, 0.45f, 0.1f) };

    public static SceneObject Build(SceneObject parent, Vector3 at, Vector3 along)
    {
        var container = Blocks.Group(parent, "Parked Car", at);
        container.Transform.Rotation = Transform.LookRotation(along, Vector3.UnitY);

        var display = Blocks.Group(container, "Parked Look");
        display.Transform.LocalScale = new Vector3(Scale);
        display.AddComponent<VehicleRenderer>().Look = Look;
        Body(display);

        var car = Blocks.Group(container, "Player Car");
        car.Tag = "Car";
        car.Transform.LocalScale = new Vector3(Scale);
        car.AddComponent<VehicleRenderer>().Look = Look;
        Body(car);
        var rigid = car.AddComponent<Rigidbody>();
        rigid.Mass = 1200f;
        rigid.IsKinematic = true;
        rigid.Drag = 0.05f;
        rigid.AngularDrag = 2f;
        var controller = car.AddComponent<CarController>();
        float axle = 0.33f * Look.Length, wheelX = Look.Width / 2f - 0.13f * Look.Width * 0.6f;
        controller.WheelPositions = [new(-wheelX, Look.WheelRadius, axle), new(wheelX, Look.WheelRadius, axle), new(-wheelX, Look.WheelRadius, -axle), new(wheelX, Look.WheelRadius, -axle)];
        controller.WheelRadius = Look.WheelRadius;
        controller.Enabled = false;
        car.AddComponent<ActiveFollowScript>();
        var runOver = car.AddComponent<RunOverWalkers>();
        runOver.Reach = Look.Length * Scale / 2f + runOver.HalfSize.Z - 0.3f;
        car.SetActive(false);

        var zone = Blocks.Group(container, "Car Zone", new Vector3(0f, 1.2f, 0f));
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(5f, 2.4f, 6f);
        var enterExit = zone.AddComponent<CarEnterExit>();
        enterExit.MainParent = container;
        enterExit.PlayerCar = car;
        ZoneArrows(container, box.Size);
        return container;
    }

    /// <summary>A glowing strip on the ground across the zone, its arrows running toward the car's side.</summary>
    private static void ZoneArrows(SceneObject container, Vector3 zone)
    {
        var strip = Blocks.Visual(container, "Zone Arrows", new Vector3(-zone.X / 2f + 0.6f, 0.03f, 0f), new Vector3(1f, 0.02f, zone.Z * 0.6f),
            Material.Patterned(TextureKind.Stripes, new Color(0.1f, 0.5f, 0.2f, 0.5f), new Color(0.4f, 1f, 0.5f, 0.8f), 1f));
        strip.AddComponent<renderArrows>();
    }

    private static void Body(SceneObject car)
    {
        var body = car.AddComponent<BoxCollider>();
        body.Size = new Vector3(Look.Width, Look.Height, Look.Length);
        body.Center = new Vector3(0f, Look.Height / 2f, 0f);
    }
}
