using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vaultline.Game.Tests.Core.State;

/// <summary>
/// Every changeable static of the game and the platform stand-ins starts from its initial value at each launch: a
/// type that holds one must declare the launch reset, so that one test launch never leaks state into the next.
/// </summary>
public class LaunchResetCoverageTests
{
    /// <summary>Statics kept across launches on purpose, by "Type.field" (a property by its own name).</summary>
    private static readonly HashSet<string> KeptAcrossLaunches =
    [
        // Set once per process by the desktop host from --headless: whether a stand-in answers for an absent player.
        "Vaultline.Platform.Ads.AdsConfig.AutoCloseWhenUnset",
        "Vaultline.Platform.Consent.ConsentConfig.AutoAnswerWhenUnset",
        "Vaultline.Platform.Review.ReviewConfig.AutoAnswerWhenUnset",
        // A memo of the last countdown text formatted: the same second always gives the same text.
        "Vaultline.Game.Menus.MenuTexts.lastCountdownSecond",
        "Vaultline.Game.Menus.MenuTexts.lastCountdown",
    ];

    [Fact]
    public void EveryTypeWithAChangeableStaticHasALaunchReset()
    {
        var missing = new List<string>();
        foreach (var assembly in GameLaunch.Assemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsGenericTypeDefinition || type.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
                if (GameLaunch.ResetOf(type) != null) continue;
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    string name = type.FullName + "." + MemberName(field);
                    if (IsChangeable(field) && !KeptAcrossLaunches.Contains(name)) missing.Add(name);
                }
            }
        }
        Assert.True(missing.Count == 0, "Statics without a launch reset:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void EveryKeptStaticStillExists()
    {
        foreach (var name in KeptAcrossLaunches)
        {
            int dot = name.LastIndexOf('.');
            var type = GameLaunch.Assemblies.Select(a => a.GetType(name[..dot])).FirstOrDefault(t => t != null);
            const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
            string member = name[(dot + 1)..];
            Assert.True(type?.GetField(member, statics) != null || type?.GetProperty(member, statics) != null, name);
        }
    }

    /// <summary>
    /// A field that can be written, or a read-only one that holds a growable collection (a list, a set, a map). Read-only
    /// arrays are the game's fixed tables and text caches, filled the same way in every launch.
    /// </summary>
    private static bool IsChangeable(FieldInfo field)
    {
        if (field.IsLiteral) return false;
        if (!field.IsInitOnly) return true;
        var type = field.FieldType;
        return !type.IsArray && type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>));
    }

    /// <summary>An auto-property's backing field goes by the property's name.</summary>
    private static string MemberName(FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.EndsWith(">k__BackingField") ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
}
