/*
 * Turns a list of street props into scene objects. Build makes one group per entry, lifts it by
 * the kerb height and turns its front to the street, then passes it to the method for its kind,
 * which fills it in local coordinates with +z as the front. The three machines share Machine,
 * which adds the trigger zone, the sparkle and the behaviour; the breakable kinds share one method
 * and differ only in name, size and colour. Parts that show later, the cash shower and the broken
 * pieces, are built up front, switched off and handed to the behaviour by reference.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.TrafficSystem;
using Vaultline.Game.Content.Levels;
using Vaultline.Game.Core.SceneUtils;

namespace Vaultline.Game.Scenes.Building;

/// <summary>
/// Builds a career level's pavement props: the cash machine (its ready sparkle, and a shower of cash bundles to pick
/// up), the energy charger, the health stand with its sales woman, and the breakable post box, sign and bin (the
/// intact prop and its pieces, which fall apart when the player walks into it and are removed a second after they
/// hide). Each stands on the pavement with its
/// front to the street; each machine's trigger reaches a little in front of it.
/// </summary>
internal static class StreetProps
{
    /// <summary>
    /// Shared by the cash machine, the charger and the health stand, so a change here reaches all
    /// three.
    /// </summary>
    public const float RechargeTime = 12f;

    private static readonly Color Steel = new(0.55f, 0.57f, 0.6f);
    private static readonly Color Screen = new(0.2f, 0.6f, 0.9f);
    private static readonly Color Cash = new(0.25f, 0.6f, 0.3f);
    private static readonly Color PostRed = new(0.8f, 0.12f, 0.1f);

    /// <summary>
    /// A zero burst with a steady rate gives a lasting shimmer instead of a single pop, and the
    /// positive y gravity makes it drift upwards. The with expression works on a copy, so the
    /// Sparks preset keeps its own values.
    /// </summary>
    private static readonly ParticlePuff Sparkle = ParticlePuff.Sparks with
    {
        Burst = 0,
        Rate = 14f,
        Speed = new Vector2(0.4f, 1.1f),
        Gravity = new Vector3(0f, 0.6f, 0f),
        StartColor = new Color(0.6f, 1f, 0.6f),
        EndColor = new Color(0.2f, 0.8f, 0.3f),
    };

    public static void Build(SceneObject parent, IReadOnlyList<StreetProp> props)
    {
        var root = Blocks.Group(parent, "Street Props");
        foreach (var prop in props)
        {
            var at = prop.At + new Vector3(0f, CityBuilder.KerbHeight, 0f);
            var obj = Blocks.Group(root, prop.Kind.ToString(), at);
            obj.Transform.Rotation = Transform.LookRotation(prop.Facing.Direction(), Vector3.UnitY);
            switch (prop.Kind)
            {
                case StreetPropKind.CashMachine: CashMachine(obj); break;
                case StreetPropKind.EnergyCharger: EnergyCharger(obj); break;
                case StreetPropKind.HealthStand: HealthStand(obj); break;
                case StreetPropKind.PostBox: Breakable(obj, "Post Box", new Vector3(0.6f, 1.2f, 0.5f), PostRed); break;
                case StreetPropKind.SignPole: Breakable(obj, "Sign", new Vector3(0.15f, 2.6f, 0.15f), Steel); break;
                // The default arm builds the bin, and also catches any kind without an arm above,
                // so a newly added kind shows up as a bin until it gets its own case.
                default: Breakable(obj, "Bin", new Vector3(0.6f, 0.9f, 0.6f), new Color(0.2f, 0.35f, 0.22f)); break;
            }
        }
    }

    private static void CashMachine(SceneObject obj)
    {
        Blocks.Solid(obj, "Cabinet", new Vector3(0f, 1f, -0.1f), new Vector3(1f, 2f, 0.6f), Steel);
        // The cabinet is 0.6 deep around z = -0.1, which puts its front face at 0.2; the screen,
        // 0.02 thick and centred at 0.21, rests on that face.
        Blocks.Visual(obj, "Screen", new Vector3(0f, 1.35f, 0.21f), new Vector3(0.6f, 0.4f, 0.02f), Material.Glowing(Screen));
        var shower = Blocks.Group(obj, "Coin Shower", new Vector3(0f, 0f, 1.4f));
        shower.AddComponent<ParticleEmitter>().Puff = ParticlePuff.Sparks with
        {
            StartColor = new Color(1f, 0.85f, 0.2f),
            EndColor = new Color(0.9f, 0.6f, 0.1f),
        };
        // The bundles land at x = -0.9, 0 and 0.9, the middle one 0.5 further forward. As children
        // of the shower they appear and vanish together with it.
        for (int b = 0; b < 3; b++) CashBundle(shower, new Vector3((b - 1) * 0.9f, 0f, b == 1 ? 0.5f : 0f));
        shower.SetActive(false);
        var atm = Machine<ATMTrigger>(obj);
        atm.CoinShower = shower;
        atm.ATMRechargeTime = RechargeTime;
    }

    private static void EnergyCharger(SceneObject obj)
    {
        Blocks.Solid(obj, "Post", new Vector3(0f, 0.9f, -0.1f), new Vector3(0.5f, 1.8f, 0.5f), new Color(0.2f, 0.25f, 0.35f));
        Blocks.Visual(obj, "Lamp", new Vector3(0f, 1.9f, -0.1f), new Vector3(0.5f, 0.2f, 0.5f), Material.Glowing(new Color(0.3f, 0.8f, 1f)));
        Machine<EnergyChargerTrigger>(obj).EnergyRechargeTime = RechargeTime;
    }

    private static void HealthStand(SceneObject obj)
    {
        Blocks.Solid(obj, "Counter", new Vector3(0f, 0.55f, 0f), new Vector3(2f, 1.1f, 0.7f), new Color(0.9f, 0.9f, 0.92f));
        Blocks.Visual(obj, "Cross", new Vector3(0f, 0.6f, 0.36f), new Vector3(0.5f, 0.5f, 0.02f), Material.Glowing(new Color(0.9f, 0.15f, 0.12f)));
        Blocks.Visual(obj, "Awning", new Vector3(0f, 2.3f, 0.1f), new Vector3(2.3f, 0.1f, 1.2f), new Color(0.85f, 0.3f, 0.3f));
        var woman = Blocks.Group(obj, "Sales Woman", new Vector3(0f, 0f, -0.8f));
        woman.AddComponent<FigureRenderer>().Look = HumanLook.Civilian with { Shirt = new Color(0.95f, 0.95f, 0.95f), Height = 1.65f, Bulk = 0.9f, Female = true, Hair = HairStyle.Ponytail };
        var animator = woman.AddComponent<Animator>();
        // One constant names the state, the trigger parameter and the condition, so the three
        // cannot drift apart. The trigger can start the gesture from any state, and the last
        // transition leads back to the looping idle.
        animator.AddState("Idle", 1f, loop: true).AddState(FoodStallTrigger.GiveHealth, 1f);
        animator.AddParameter(FoodStallTrigger.GiveHealth, AnimatorParameterType.Trigger);
        animator.AddTransitionFromAny(FoodStallTrigger.GiveHealth, AnimatorCondition.Trigger(FoodStallTrigger.GiveHealth));
        animator.AddTransition(FoodStallTrigger.GiveHealth, "Idle", 1f);
        var stall = Machine<FoodStallTrigger>(obj);
        stall.SalesWoman = animator;
        stall.FoodStallRechargeTime = RechargeTime;
    }

    /// <summary>The machine's trigger in front of it and its ready sparkle.</summary>
    private static T Machine<T>(SceneObject obj) where T : StreetMachine, new()
    {
        var zone = obj.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(1.6f, 2f, 1.6f);
        // With a depth of 1.6 around z = 0.7 the zone runs from -0.1 to 1.5, so the player sets it
        // off while standing in front, without having to enter the solid body.
        zone.Center = new Vector3(0f, 1f, 0.7f);
        var sparkle = Blocks.Group(obj, "Ready", new Vector3(0f, 2.3f, 0.2f));
        sparkle.AddComponent<ParticleEmitter>().Puff = Sparkle;
        var machine = obj.AddComponent<T>();
        machine.Particles = sparkle;
        return machine;
    }

    private static void CashBundle(SceneObject parent, Vector3 at)
    {
        var cash = Blocks.Group(parent, "Cash", at);
        Blocks.Visual(cash, "Bundle", new Vector3(0f, 0.15f, 0f), new Vector3(0.45f, 0.22f, 0.28f), Cash);
        cash.AddComponent<Rotation>().Rotation_Speed = 90f;
        var zone = cash.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(0.9f, 1.6f, 0.9f);
        // The zone stands on the ground and reaches 1.6 up, far above the 0.26 top of the bundle,
        // so a walking figure's body meets it.
        zone.Center = new Vector3(0f, 0.8f, 0f);
        cash.AddComponent<HealthPickup>();
    }

    private static void Breakable(SceneObject obj, string name, Vector3 size, Color color)
    {
        obj.Name = name;
        var intact = Blocks.Solid(obj, "Intact", new Vector3(0f, size.Y / 2f, 0f), size, color);
        var pieces = Blocks.Group(obj, "Pieces");
        for (int p = 0; p < 4; p++)
        {
            // The remainder picks left or right and the integer division picks the lower or upper
            // row. For the post box (0.6 by 1.2) that gives x = -0.15 or 0.15 and y = 0.3 or 0.9;
            // at 0.45 of the full size the pieces start with small gaps and do not push each other
            // apart.
            var piece = Blocks.Visual(pieces, "Piece", new Vector3((p % 2 - 0.5f) * size.X * 0.5f, size.Y * (0.25f + 0.5f * (p / 2)), 0f), size * 0.45f, color);
            piece.AddComponent<BoxCollider>();
            piece.AddComponent<Rigidbody>().Mass = 5f;
        }
        pieces.AddComponent<AutoDestroy>().DestroyTime = DestructableObjects.PiecesTime + 1f;
        pieces.SetActive(false);
        var zone = obj.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        // The zone reaches 0.4 past the solid prop on each side, so a walking player touches the
        // trigger before the solid box stops them.
        zone.Size = size + new Vector3(0.8f, 0.2f, 0.8f);
        zone.Center = new Vector3(0f, size.Y / 2f, 0f);
        var breakable = obj.AddComponent<DestructableObjects>();
        breakable.TriggerObject = intact;
        breakable.RigidObject = pieces;
    }
}
