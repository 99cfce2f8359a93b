using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Vaultline.Engine;

/// <summary>
/// Methods called by name (delayed calls, animation events): a parameterless instance method, public or not, found once
/// per behaviour type and compiled to a call, so a call costs a cache look-up and allocates nothing. The search goes
/// from the type itself up through its base types and takes the first match, so a base class's private method can be
/// named from a derived behaviour and a derived class's method of the same name wins.
/// </summary>
internal static class NamedCalls
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> Calls = new();

    public static Action<Behaviour>? Resolve(Type type, string name) => Calls.GetOrAdd((type, name), static key =>
    {
        var method = Find(key.Item1, key.Item2);
        if (method == null) return null;
        var self = Expression.Parameter(typeof(Behaviour), "self");
        var body = Expression.Call(Expression.Convert(self, method.DeclaringType!), method);
        return Expression.Lambda<Action<Behaviour>>(body, self).Compile();
    });

    private static MethodInfo? Find(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            var method = t.GetMethod(name, Declared, Type.EmptyTypes);
            if (method != null && !method.ContainsGenericParameters) return method;
        }
        return null;
    }
}
