namespace Vaultline.Engine;

/// <summary>
/// A template object: a name and the code that builds a copy (components, children, editor-set fields) into a fresh
/// root object. The copy's behaviours wake only after the build returns, so the build can wire things freely.
/// <see cref="Reset"/>, when given, puts a copy that a <see cref="TemplatePool"/> hands out again back to the state
/// the build left it in (names, added parts, speeds, switched components).
/// </summary>
public sealed class Template(string name, Action<SceneObject> build, Action<SceneObject>? reset = null)
{
    public string Name { get; } = name;
    internal Action<SceneObject> Build { get; } = build;
    internal Action<SceneObject>? Reset { get; } = reset;
}
