using System.Reflection;

namespace Vaultline.Game;

/// <summary>
/// Puts the game's static state back to its initial values at the start of every launch. Every class that holds
/// cross-scene statics declares them in a <c>static void ResetForLaunch()</c>; the methods are found once by reflection
/// over this assembly and the platform stand-ins, so a new class of statics needs no registration here.
/// </summary>
public static class GameLaunch
{
    /// <summary>The assemblies whose types may hold launch state: the game and the platform stand-ins.</summary>
    public static readonly IReadOnlyList<Assembly> Assemblies = [typeof(GameLaunch).Assembly, typeof(Platform.PlatformAssembly).Assembly];

    private static readonly Lazy<MethodInfo[]> Resets = new(FindResets);

    public static void ResetLaunchState()
    {
        foreach (var reset in Resets.Value) reset.Invoke(null, null);
    }

    /// <summary>
    /// The launch reset <paramref name="type"/> declares itself, or null. Generic classes are skipped: each closed type
    /// of one enrols its own reset.
    /// </summary>
    public static MethodInfo? ResetOf(Type type) => type.IsGenericTypeDefinition ? null
        : type.GetMethod("ResetForLaunch", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);

    private static MethodInfo[] FindResets()
    {
        var found = new List<MethodInfo>();
        foreach (var assembly in Assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                var method = ResetOf(type);
                if (method != null) found.Add(method);
            }
        }
        found.Sort((a, b) => string.CompareOrdinal(a.DeclaringType!.FullName, b.DeclaringType!.FullName));
        return [.. found];
    }
}
