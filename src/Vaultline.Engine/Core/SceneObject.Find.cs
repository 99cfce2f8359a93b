/*
 * Searches walk the roots of the runtime's loaded scenes depth first, a parent before its
 * children, so the first hit follows scene, root and child order. Nothing is indexed: a call costs
 * a walk over the hierarchy, and the array-returning searches also allocate. Name and tag searches
 * skip an inactive object together with its whole subtree, while component searches can be told to
 * include them.
 */
namespace Vaultline.Engine;

/// <summary>Searches over the loaded scenes: the active scene first, then the objects kept across loads.</summary>
public sealed partial class SceneObject
{
    /// <summary>
    /// An active object by name anywhere, or by a path of names from a root object joined with '/'. Null when none.
    /// </summary>
    public static SceneObject? Find(string nameOrPath)
    {
        var rt = EngineRuntime.Require();
        if (nameOrPath.Contains('/'))
        {
            // Leading slashes only force the path branch: "/Door" becomes "Door", has no slash
            // left and matches roots alone, whereas "Door" is searched at any depth. "A/B/C"
            // splits into root "A" and "B/C", which is resolved from that root's transform.
            var trimmed = nameOrPath.TrimStart('/');
            int slash = trimmed.IndexOf('/');
            string rootName = slash < 0 ? trimmed : trimmed[..slash];
            foreach (var scene in rt.LoadedScenes)
            {
                foreach (var root in scene.Roots)
                {
                    if (root.Name != rootName || root.Destroyed) continue;
                    var target = slash < 0 ? root.Transform : root.Transform.Find(trimmed[(slash + 1)..]);
                    // A missing or inactive target does not end the search, since another root may
                    // share the name.
                    if (target != null && target.SceneObject.ActiveInHierarchy) return target.SceneObject;
                }
            }
            return null;
        }
        foreach (var scene in rt.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                var found = FindByName(root, nameOrPath);
                if (found != null) return found;
            }
        }
        return null;
    }

    private static SceneObject? FindByName(SceneObject obj, string name)
    {
        if (obj.Destroyed || !obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Transform.Children)
        {
            var found = FindByName(child.SceneObject, name);
            if (found != null) return found;
        }
        return null;
    }

    public static SceneObject? FindWithTag(string tag)
    {
        // Collects all matches before taking the first, so it costs as much as the full search.
        var all = FindAllWithTag(tag);
        return all.Length > 0 ? all[0] : null;
    }

    public static SceneObject[] FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var scene in EngineRuntime.Require().LoadedScenes)
            foreach (var root in scene.Roots) CollectTagged(root, tag, found);
        return [.. found];
    }

    private static void CollectTagged(SceneObject obj, string tag, List<SceneObject> into)
    {
        if (obj.Destroyed || !obj.ActiveInHierarchy) return;
        if (obj.Tag == tag) into.Add(obj);
        foreach (var child in obj.Transform.Children) CollectTagged(child.SceneObject, tag, into);
    }

    /// <summary>The first component of type T in the loaded scenes; only on active objects and enabled behaviours unless asked.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        var all = FindAll<T>(includeInactive);
        return all.Length > 0 ? all[0] : null;
    }

    public static T[] FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var scene in EngineRuntime.Require().LoadedScenes)
            foreach (var root in scene.Roots) root.CollectInChildren(found, includeInactive);
        // CollectInChildren filters by active objects but not by Enabled, so disabled behaviours
        // are dropped here; components that are not behaviours have no such flag and stay.
        if (!includeInactive) found.RemoveAll(c => c is Behaviour { Enabled: false });
        return [.. found];
    }
}
