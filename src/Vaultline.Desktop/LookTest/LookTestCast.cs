/*
 * Fills the look test with figures, vehicles and timed effects when Build is called. What moves
 * gets a LoopMover holding a closed array of points, a speed and a starting offset; from then on
 * the movers, emitters and PuffTimers do the work each frame. Walkers and traffic take their paths
 * from LookTestCity.Pitch, while the robbers, the guard and the parked vehicles stand at fixed
 * coordinates round the bank. Figure and Vehicle return what they make so that callers can add an
 * animator or a child object.
 */
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// Who and what moves in the look test: robbers in masks running on the bank's plaza and a guard pacing (their gait
/// from an animator's Run and Walk), passers-by walking round the blocks near the bank (their gait from their own
/// motion), cars driving round the middle blocks on the right-hand lanes, a getaway van and a smoking police car, and
/// explosions and sparks going off in turn.
/// </summary>
internal static class LookTestCast
{
    private static readonly Engine.Color[] Shirts =
    [
        new(0.85f, 0.3f, 0.25f), new(0.25f, 0.55f, 0.85f), new(0.95f, 0.78f, 0.25f), new(0.35f, 0.7f, 0.4f),
        new(0.9f, 0.9f, 0.9f), new(0.6f, 0.35f, 0.7f), new(0.95f, 0.55f, 0.2f),
    ];

    /// <summary>
    /// Colours the car and van bodies and, darkened, the passers-by's trousers, so a change here
    /// shows in both.
    /// </summary>
    private static readonly Engine.Color[] Paints =
    [
        new(0.2f, 0.42f, 0.78f), new(0.8f, 0.15f, 0.12f), new(0.92f, 0.92f, 0.9f), new(0.15f, 0.15f, 0.17f),
        new(0.35f, 0.6f, 0.35f), new(0.95f, 0.6f, 0.15f), new(0.55f, 0.57f, 0.62f),
    ];

    public static void Build()
    {
        Robbers();
        Passers();
        Traffic();

        Vehicle("Getaway van", VehicleLook.Van with { Body = new Engine.Color(0.25f, 0.26f, 0.3f) }, new Vector3(9f, 0.3f, -13.5f), 100f);
        Vehicle("Police car", VehicleLook.Police, new Vector3(16.5f, 0f, -11f), 20f);
        var wreck = Vehicle("Police wreck", VehicleLook.Police with { Body = new Engine.Color(0.3f, 0.3f, 0.32f) }, new Vector3(21f, 0f, 5f), -60f);
        var smoke = new SceneObject("Wreck smoke");
        // Parented first, so the local offset below is measured in the wreck's own space and turns
        // with its -60 degree yaw.
        smoke.SetParent(wreck.SceneObject, false);
        smoke.Transform.LocalPosition = new Vector3(0f, 1.2f, 1.4f);
        smoke.AddComponent<ParticleEmitter>().Puff = ParticlePuff.Smoke with { StartColor = new Engine.Color(0.2f, 0.2f, 0.22f, 0.8f), Rate = 14f };

        var effects = new SceneObject("Effects");
        // Both timers can sit on one object because each spawns at its own Position, not the
        // object's. This one keeps the default explosion puff and fires at about 0.2, 1.8 and 3.4
        // seconds.
        var blast = effects.AddComponent<PuffTimer>();
        blast.Position = new Vector3(22f, 0.8f, -3f);
        blast.Every = 1.6f;
        blast.First = 0.2f;
        var sparks = effects.AddComponent<PuffTimer>();
        sparks.Puff = ParticlePuff.Sparks;
        sparks.Position = new Vector3(1.2f, 1.6f, -4.4f);
        sparks.Every = 0.7f;
        sparks.First = 0.1f;
    }

    private static void Robbers()
    {
        Engine.Color[] masks = [new(0.1f, 0.1f, 0.11f), new(0.75f, 0.1f, 0.1f), new(0.15f, 0.35f, 0.2f)];
        Vector3[] plaza = [new(-11f, 0.3f, -10f), new(11f, 0.3f, -10f), new(11f, 0.3f, -13.5f), new(-11f, 0.3f, -13.5f)];
        for (int i = 0; i < masks.Length; i++)
        {
            // The plaza loop is 22 + 3.5 + 22 + 3.5 = 51 units, so offsets 0, 18 and 36 spread the
            // three robbers round it; the last starts 10.5 units along the third side.
            var robber = Figure("Robber " + i, HumanLook.Robber with { Mask = masks[i] }, plaza, 4.5f, 18f * i);
            robber.AddComponent<Animator>().SetBool("Run", true);
        }
        // Two points still make a closed path: 12 units out, then 12 back from the last point to
        // the first, which gives the pacing.
        var guard = Figure("Guard", HumanLook.Guard, [new(-6f, 0.55f, -7.6f), new(6f, 0.55f, -7.6f)], 1.4f, 0f);
        guard.AddComponent<Animator>().SetBool("Walk", true);
        // Built by hand because it has no mover: its position and rotation must be set here,
        // whereas Figure leaves both to LoopMover.
        var lookout = new SceneObject("Lookout");
        lookout.Transform.Position = new Vector3(12.5f, 0.3f, -12f);
        lookout.Transform.Rotation = Euler.ToQuaternion(0f, -150f, 0f);
        lookout.AddComponent<FigureRenderer>().Look = HumanLook.Robber with { Mask = new Engine.Color(0.9f, 0.75f, 0.2f) };
        lookout.AddComponent<Animator>().SetFloat("Speed", 0f);
    }

    private static void Passers()
    {
        // Block centres lie at multiples of Pitch, so -1 to 1 covers the nine blocks round the
        // origin, the bank's included.
        for (int bx = -1; bx <= 1; bx++)
        {
            for (int bz = -1; bz <= 1; bz++)
            {
                var center = new Vector3(bx * LookTestCity.Pitch, 0.24f, bz * LookTestCity.Pitch);
                // Keeps walkers between the towers, which reach at most 6.2 + 5.5 = 11.7 from the
                // centre, and the lamp posts at 14. Those posts move with Pitch and RoadWidth;
                // this number does not.
                const float edge = 13.6f;
                Vector3[] loop = [center + new Vector3(-edge, 0f, -edge), center + new Vector3(edge, 0f, -edge), center + new Vector3(edge, 0f, edge), center + new Vector3(-edge, 0f, edge)];
                for (int p = 0; p < 5; p++)
                {
                    var look = HumanLook.Civilian with
                    {
                        Shirt = Shirts[Rng.Range(0, Shirts.Length)],
                        Trousers = Paints[Rng.Range(0, Paints.Length)] * new Engine.Color(0.6f, 0.6f, 0.6f),
                        Height = Rng.Range(1.6f, 1.9f),
                        Bulk = Rng.Range(0.9f, 1.15f),
                    };
                    float speed = p == 0 ? 3.2f : Rng.Range(1.1f, 1.7f);
                    // One lap is 8 * 13.6 = 108.8 units, so each offset falls within the first
                    // lap.
                    Figure("Passer-by", look, loop, speed, Rng.Range(0f, 100f));
                }
            }
        }
    }

    /// <summary>Four loops: round the middle block and round the middle nine, each on both lanes in opposite directions.</summary>
    private static void Traffic()
    {
        // Road centre lines run 20 and 60 units from the origin; 2.5 to either side puts the lanes
        // at 22.5 and 17.5, then 62.5 and 57.5.
        float road = LookTestCity.Pitch / 2f, lane = 2.5f;
        Lane(road + lane, true, 4, 9f);
        Lane(road - lane, false, 4, 8f);
        Lane(road + LookTestCity.Pitch + lane, true, 8, 11f);
        Lane(road + LookTestCity.Pitch - lane, false, 8, 10f);
    }

    /// <summary>A square loop at ±<paramref name="d"/> with <paramref name="cars"/> cars spread evenly round it.</summary>
    private static void Lane(float d, bool anticlockwise, int cars, float speed)
    {
        // The mover visits points in array order, so the order sets the direction: at x = d the
        // first loop heads towards +z, the second towards -z.
        Vector3[] loop = anticlockwise
            ? [new(d, 0f, -d), new(d, 0f, d), new(-d, 0f, d), new(-d, 0f, -d)]
            : [new(d, 0f, d), new(d, 0f, -d), new(-d, 0f, -d), new(-d, 0f, d)];
        // Four sides of 2d each: d = 22.5 gives 180, so four cars start 45 apart.
        float perimeter = 8f * d;
        for (int c = 0; c < cars; c++)
        {
            // Eight cars give taxis at 0 and 5, a van at 3 and sedans otherwise.
            var look = (c % 5) switch
            {
                0 => VehicleLook.Taxi,
                3 => VehicleLook.Van with { Body = Paints[Rng.Range(0, Paints.Length)] },
                _ => VehicleLook.Sedan with { Body = Paints[Rng.Range(0, Paints.Length)] },
            };
            var car = new SceneObject("Car");
            car.AddComponent<VehicleRenderer>().Look = look;
            var mover = car.AddComponent<LoopMover>();
            // The lane's cars share this array. LoopMover measures it at Start but reads the
            // points each frame, so changing it later would put lengths and positions out of step.
            mover.Points = loop;
            mover.Speed = speed;
            mover.Offset = perimeter * c / cars;
        }
    }

    /// <summary>
    /// Leaves the object's transform alone, since LoopMover.Start places it on the path and turns
    /// it along the way; the mover's fields must be set before that runs.
    /// </summary>
    private static SceneObject Figure(string name, HumanLook look, Vector3[] loop, float speed, float offset)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<FigureRenderer>().Look = look;
        var mover = obj.AddComponent<LoopMover>();
        mover.Points = loop;
        mover.Speed = speed;
        mover.Offset = offset;
        return obj;
    }

    private static VehicleRenderer Vehicle(string name, VehicleLook look, Vector3 position, float yawDegrees)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = Euler.ToQuaternion(0f, yawDegrees, 0f);
        var vehicle = obj.AddComponent<VehicleRenderer>();
        vehicle.Look = look;
        return vehicle;
    }
}
