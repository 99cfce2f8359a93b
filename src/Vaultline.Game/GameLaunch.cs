using System.Reflection;

namespace Vaultline.Game;

/// <summary>
/// Puts the game's static state back to its initial values at the start of every launch. Every class that holds
/// cross-scene statics declares them in a <c>static void ResetForLaunch()</c>; the methods are found once by reflection
/// over this assembly and the platform stand-ins, so a new class of statics needs no registration here.
/// </summary>
public static class GameLaunch
{
    private static readonly Lazy<MethodInfo[]> Resets = new(FindResets);

    public static void ResetLaunchState()
    {
        foreach (var reset in Resets.Value) reset.Invoke(null, null);
    }

    private static MethodInfo[] FindResets()
    {
        var found = new List<MethodInfo>();
        foreach (var assembly in new[] { typeof(GameLaunch).Assembly, typeof(Platform.PlatformAssembly).Assembly })
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsGenericTypeDefinition) continue;
                var method = type.GetMethod("ResetForLaunch", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (method != null) found.Add(method);
            }
        }
        found.Sort((a, b) => string.CompareOrdinal(a.DeclaringType!.FullName, b.DeclaringType!.FullName));
        return [.. found];
    }
}
