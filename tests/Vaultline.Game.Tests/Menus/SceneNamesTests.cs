/*
 * Compares scene names from three places with the scene catalog: constants on the builders,
 * constants in MenuScenes, and the names that objects in running scenes are set to load. The first
 * two are read by reflection, so a new constant is covered without editing the tests. The last
 * needs a launch of each built scene, because those names sit on live objects.
 */
using System.Reflection;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Menus;
using Vaultline.Game.Scenes;

namespace Vaultline.Game.Tests.Menus;

/// <summary>
/// Scene names have one source, their builders' <c>Name</c>, and every scene that a menu, a level or a result panel
/// can load is in the build.
/// </summary>
public class SceneNamesTests
{
    private static readonly SceneCatalog Build = GameScenes.Create();

    [Fact]
    public void TheBuildHoldsExactlyTheScenesWhoseBuildersDeclareAName()
    {
        // Only a const string called Name counts, since IsLiteral rejects static readonly fields.
        // Both lists are sorted the same way and compared item by item, so a name declared twice
        // fails as well as a missing one.
        var declared = typeof(GameScenes).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(GameScenes).Namespace)
            .Select(t => t.GetField("Name", BindingFlags.Public | BindingFlags.Static))
            .Where(f => f is { IsLiteral: true })
            .Select(f => (string)f!.GetRawConstantValue()!)
            .Order(StringComparer.Ordinal);
        var built = Enumerable.Range(0, Build.Count).Select(Build.NameAt).Order(StringComparer.Ordinal);
        Assert.Equal(built, declared);
    }

    [Fact]
    public void EverySceneTheMenusAndPanelsNameIsInTheBuild()
    {
        foreach (var field in typeof(MenuScenes).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral))
        {
            var name = (string)field.GetRawConstantValue()!;
            Assert.True(Build.Contains(name), $"MenuScenes.{field.Name} = \"{name}\" is not in the build");
        }
    }

    public static TheoryData<string> BuiltScenes()
    {
        var data = new TheoryData<string>();
        for (int i = 0; i < Build.Count; i++) data.Add(Build.NameAt(i));
        return data;
    }

    [Theory]
    [MemberData(nameof(BuiltScenes))]
    public void TheScenesThatABuiltSceneIsSetToLoadAreInTheBuild(string scene)
    {
        using var host = GameHost.Launch(startScene: scene);
        host.Step();
        // An empty LoadScene means the grid loads nothing and is skipped; a HUD gets no such
        // exception and must name a built scene.
        foreach (var grid in SceneObject.FindAll<LevelGrid>(includeInactive: true))
            if (grid.LoadScene.Length > 0) Assert.True(Build.Contains(grid.LoadScene), $"{scene}: a level grid loads \"{grid.LoadScene}\"");
        foreach (var hud in SceneObject.FindAll<LevelHudBase>(includeInactive: true))
            Assert.True(Build.Contains(hud.CurrentScene), $"{scene}: the HUD reloads \"{hud.CurrentScene}\"");
    }
}
