using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// The physics world as game code sees it: gravity, which layers and colliders may touch, and (in
/// <c>Physics.Queries.cs</c>) ray, sweep and overlap queries. Everything here starts from its defaults at every launch;
/// gravity also holds across scene loads.
/// </summary>
public static partial class Physics
{
    public const int AllLayers = ~0;
    public const int IgnoreRaycastLayer = 1 << 2;
    /// <summary>Every layer but Ignore Raycast: what queries look at unless given a mask.</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private static Vector3 gravity;

    static Physics() => ResetForLaunch();

    /// <summary>The acceleration of every dynamic body that uses gravity, and of character motors' <see cref="CharacterMotor.SimpleMove"/>.</summary>
    public static Vector3 Gravity
    {
        get => gravity;
        set
        {
            if (JitterMath.IsFinite(value)) gravity = value;
            else Log.Error($"Physics.Gravity refused a value that is not finite: {value}");
        }
    }

    /// <summary>Stops (or lets again) colliders on the two layers touch: no solid contact, no trigger call, no motor block.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (layerA is < 0 or > 31 || layerB is < 0 or > 31)
        {
            Log.Error($"Physics.IgnoreLayerCollision: layers must be 0 to 31, not {layerA} and {layerB}");
            return;
        }
        PhysicsSystem.Instance.Rules.IgnoreLayers(layerA, layerB, ignore);
    }

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        layerA is >= 0 and <= 31 && layerB is >= 0 and <= 31 && PhysicsSystem.Instance.Rules.IgnoresLayers(layerA, layerB);

    /// <summary>Stops (or lets again) two particular colliders touch, as <see cref="IgnoreLayerCollision"/> does for layers.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) =>
        PhysicsSystem.Instance.Rules.IgnoreColliders(a, b, ignore);

    /// <summary>Reads every transform write into the world now, instead of at the next fixed step, so queries see it.</summary>
    public static void SyncTransforms() => PhysicsSystem.Instance.SyncTransforms();

    internal static void ResetForLaunch() => gravity = DefaultGravity;
}
