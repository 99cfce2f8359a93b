namespace Vaultline.Engine;

/// <summary>
/// A template object: a name and the code that builds a copy (components, children, editor-set fields) into a fresh
/// root object. The copy's behaviours wake only after the build returns, so the build can wire things freely.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;
    internal Action<SceneObject> Build { get; } = build;
}
