namespace Vaultline.Engine;

/// <summary>Null-safe liveness tests: a destroyed object or component keeps its C# reference but is not alive.</summary>
public static class ObjectExtensions
{
    public static bool IsAlive(this SceneObject? obj) => obj is not null && !obj.Destroyed;

    public static bool IsAlive(this Component? component) =>
        component is not null && !component.Destroyed && component.SceneObject.IsAlive();
}
