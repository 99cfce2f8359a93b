using System.Collections.Concurrent;
using System.Reflection;

namespace Vaultline.Engine;

/// <summary>
/// Which frame calls a behaviour type overrides, found once per type, so that the loop keeps per-phase lists and a
/// behaviour that has no <c>Update</c> costs nothing per frame.
/// </summary>
internal sealed class BehaviourTraits
{
    private static readonly ConcurrentDictionary<Type, BehaviourTraits> Cache = new();

    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }
    public bool HasFixedUpdate { get; private init; }
    public bool HasApplicationPause { get; private init; }
    public bool HasApplicationQuit { get; private init; }

    public bool Has(FramePhase phase) => phase switch
    {
        FramePhase.Update => HasUpdate,
        FramePhase.LateUpdate => HasLateUpdate,
        _ => HasFixedUpdate,
    };

    public static BehaviourTraits Of(Type type) => Cache.GetOrAdd(type, static t => new BehaviourTraits
    {
        HasUpdate = Overrides(t, nameof(Behaviour.Update)),
        HasLateUpdate = Overrides(t, nameof(Behaviour.LateUpdate)),
        HasFixedUpdate = Overrides(t, nameof(Behaviour.FixedUpdate)),
        HasApplicationPause = Overrides(t, nameof(Behaviour.OnApplicationPause), typeof(bool)),
        HasApplicationQuit = Overrides(t, nameof(Behaviour.OnApplicationQuit)),
    });

    /// <summary>True when a class below <see cref="Behaviour"/> declares the method.</summary>
    public static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var method = type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, parameters);
        return method != null && method.DeclaringType != typeof(Behaviour);
    }
}

/// <summary>The per-frame calls that the loop keeps lists for.</summary>
internal enum FramePhase
{
    Update = 0,
    LateUpdate = 1,
    FixedUpdate = 2,
}
