using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// An object of a scene: a name, a tag, a layer, an active flag, a <see cref="Transform"/> and its components.
/// Lifecycle: created into the active scene (or into a construction batch while a scene builder or a template runs, in
/// which case its behaviours wake only when the batch closes); woken when it is active in the hierarchy; destroyed at the
/// end of the frame in which <see cref="Destroy(SceneObject?, float)"/> was called, or when its scene unloads, after
/// which <see cref="ObjectExtensions.IsAlive(SceneObject?)"/> is false for good. Objects are never recycled.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> components = new(4);
    private bool activeSelf = true;

    public SceneObject(string name = "New Object")
    {
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        EngineRuntime.Require().Register(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene? Scene { get; internal set; }
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; internal set; } = true;
    public bool CompareTag(string tag) => Tag == tag;

    internal bool Destroyed { get; set; }
    internal bool DestroyPending { get; set; }
    /// <summary>False while the construction batch that created this object is still open.</summary>
    internal bool Constructed { get; set; }
    internal long CreationIndex { get; set; }
    internal List<Component> Components => components;
    internal int RootIndex => Scene?.Roots.IndexOf(this) ?? -1;

    public void SetActive(bool value)
    {
        if (activeSelf == value || Destroyed) return;
        activeSelf = value;
        EngineRuntime.Require().RefreshActive(this);
    }

    public void SetParent(SceneObject? parent, bool worldPositionStays = true) =>
        EngineRuntime.Require().Reparent(this, parent, worldPositionStays);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    private Component AddComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        if (component is Behaviour behaviour) EngineRuntime.Require().OnBehaviourAdded(behaviour);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in components) if (c is T t && !c.Destroyed) found.Add(t);
        return [.. found];
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return [.. found];
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (Destroyed || (!includeInactive && !ActiveInHierarchy)) return;
        foreach (var c in components) if (c is T t && !c.Destroyed) into.Add(t);
        foreach (var child in Transform.Children) child.SceneObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Destroys the object and its children at the end of this frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj == null || obj.Destroyed) return;
        EngineRuntime.Require().Destroy(obj, delay);
    }

    public static void Destroy(Component? component)
    {
        if (component == null || component.Destroyed) return;
        if (component is Transform) { Destroy(component.SceneObject); return; }
        EngineRuntime.Require().Destroy(component);
    }

    /// <summary>Creates a copy of a template, named after it with "(Clone)", woken once the whole copy is built.</summary>
    public static SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        EngineRuntime.Require().Instantiate(template, position, rotation, parent, true);

    public static SceneObject Instantiate(Template template, Transform? parent = null) =>
        EngineRuntime.Require().Instantiate(template, Vector3.Zero, Quaternion.Identity, parent, false);

    public static void KeepAcrossLoads(SceneObject obj) => EngineRuntime.Require().KeepAcrossLoads(obj);

    /// <summary>Ends <see cref="KeepAcrossLoads"/>: the object (through its root) belongs to the active scene again.</summary>
    public static void MoveToActiveScene(SceneObject obj) => EngineRuntime.Require().MoveToActiveScene(obj);

    public override string ToString() => Name;
}
