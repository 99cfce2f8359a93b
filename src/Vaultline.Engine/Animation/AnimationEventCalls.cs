using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Vaultline.Engine;

/// <summary>
/// Animation-event receivers: a parameterless method found by name once per behaviour type and compiled to a call, so
/// firing an event costs a cache look-up and allocates nothing.
/// </summary>
internal static class AnimationEventCalls
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> Calls = new();

    public static Action<Behaviour>? Resolve(Type type, string name) => Calls.GetOrAdd((type, name), static key =>
    {
        var method = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method == null) return null;
        var self = Expression.Parameter(typeof(Behaviour), "self");
        var body = Expression.Call(Expression.Convert(self, key.Item1), method);
        return Expression.Lambda<Action<Behaviour>>(body, self).Compile();
    });
}
