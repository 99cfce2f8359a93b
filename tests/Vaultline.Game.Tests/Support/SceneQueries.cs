using Vaultline.Engine;
using Vaultline.Engine.Hosting;

namespace Vaultline.Game.Tests.Support;

/// <summary>What the active scene holds, by object path: what a player would see on screen.</summary>
public static class SceneQueries
{
    /// <summary>The object at <paramref name="path"/> of the active scene, active or not; fails the test when it is missing.</summary>
    public static SceneObject Object(this TestHost host, string path)
    {
        var trimmed = path.Trim('/');
        int slash = trimmed.IndexOf('/');
        string rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (var root in host.Runtime.ActiveScene.RootObjects)
        {
            if (root.Name != rootName) continue;
            var target = slash < 0 ? root.Transform : root.Transform.Find(trimmed[(slash + 1)..]);
            if (target != null) return target.SceneObject;
        }
        throw new InvalidOperationException($"No object at '{path}' in scene '{host.SceneName}'");
    }

    public static bool Shows(this TestHost host, string path) => host.Object(path).ActiveInHierarchy;

    public static string TextAt(this TestHost host, string path) => host.Object(path).GetComponent<Text>()!.PlainText;

    public static T Find<T>(this TestHost host) where T : class =>
        SceneObject.FindFirst<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in scene '{host.SceneName}'");
}
