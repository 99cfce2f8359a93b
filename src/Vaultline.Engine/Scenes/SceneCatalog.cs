namespace Vaultline.Engine;

/// <summary>
/// Every scene the game can load: its name, the builder that creates its objects and sets their fields, and the build
/// order (the order of <see cref="Add"/>). Built once by the game before the launch.
/// </summary>
public sealed class SceneCatalog
{
    private readonly List<(string Name, Action<Scene> Build)> scenes = [];

    public int Count => scenes.Count;

    public SceneCatalog Add(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene {name} is already in the catalog", nameof(name));
        scenes.Add((name, build));
        return this;
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < scenes.Count; i++) if (scenes[i].Name == name) return i;
        return -1;
    }

    public string NameAt(int index) => scenes[index].Name;
    public bool Contains(string name) => IndexOf(name) >= 0;
    internal Action<Scene> BuilderAt(int index) => scenes[index].Build;
}
