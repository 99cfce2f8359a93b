using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// Hears when the renderer on its own object comes into view of an enabled camera and when it leaves every view
/// (checked once a frame after the late updates; a renderer that is disabled while seen leaves the view). The calls
/// reach the behaviour whether or not it is enabled, so a behaviour can switch itself on when it is seen.
/// </summary>
public interface IBecameVisibleReceiver
{
    void OnBecameVisible();

    void OnBecameInvisible();
}

/// <summary>
/// Keeps the seen-or-not state of every renderer whose object holds an <see cref="IBecameVisibleReceiver"/> and
/// tells the receivers of each change. A renderer is seen when its bounding sphere meets a camera's view volume on a
/// layer the camera draws, within its cull distance. Renderers join on enable and leave on disable; the list starts
/// empty at every launch. Allocation-free per frame.
/// </summary>
internal sealed class VisibilityTracker : IEngineSystem
{
    public static readonly VisibilityTracker Instance = new();

    private readonly List<Behaviour> watched = new(8);
    private readonly List<bool> seen = new(8);

    public void ResetForLaunch()
    {
        watched.Clear();
        seen.Clear();
    }

    /// <summary>Starts watching <paramref name="renderer"/> when its object has a receiver.</summary>
    public void Watch(Behaviour renderer)
    {
        if (renderer.Owner?.GetComponent<IBecameVisibleReceiver>() == null || watched.Contains(renderer)) return;
        watched.Add(renderer);
        seen.Add(false);
    }

    public void Unwatch(Behaviour renderer)
    {
        int at = watched.IndexOf(renderer);
        if (at < 0) return;
        bool wasSeen = seen[at];
        watched.RemoveAt(at);
        seen.RemoveAt(at);
        if (wasSeen) Tell(renderer, false);
    }

    public bool IsSeen(Behaviour renderer)
    {
        int at = watched.IndexOf(renderer);
        return at >= 0 && seen[at];
    }

    public void AfterLateUpdate()
    {
        for (int i = 0; i < watched.Count; i++)
        {
            var renderer = watched[i];
            bool now = SeenByAnyCamera(renderer);
            if (now == seen[i]) continue;
            seen[i] = now;
            Tell(renderer, now);
        }
    }

    private static void Tell(Behaviour renderer, bool visible)
    {
        if (renderer.Owner is not { Destroyed: false } owner) return;
        var components = owner.Components;
        for (int c = 0; c < components.Count; c++)
        {
            if (components[c] is not IBecameVisibleReceiver receiver || components[c].Destroyed) continue;
            try
            {
                if (visible) receiver.OnBecameVisible();
                else receiver.OnBecameInvisible();
            }
            catch (Exception e) { EngineRuntime.Require().ReportException(e, components[c], visible ? "OnBecameVisible" : "OnBecameInvisible"); }
        }
    }

    private static bool SeenByAnyCamera(Behaviour renderer)
    {
        var t = renderer.Transform;
        var scale = t.LossyScale;
        float grow = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        float radius = grow * renderer switch
        {
            MeshRenderer mesh => PrimitiveMesh.Get(mesh.Shape).BoundingRadius,
            ModelRenderer model => model.BoundingRadius,
            _ => 0.5f,
        };
        var center = t.Position;
        int layer = renderer.SceneObject.Layer;
        var cameras = RenderRegistry.Instance.Cameras;
        for (int i = 0; i < cameras.Count; i++)
            if (InView(cameras[i], center, radius, layer)) return true;
        return false;
    }

    private static bool InView(Camera camera, Vector3 center, float radius, int layer)
    {
        if (!camera.DrawsLayer(layer)) return false;
        var view = Vector3.Transform(center, camera.WorldToCameraMatrix);
        if (view.Z + radius < camera.NearClip || view.Z - radius > camera.CullDistanceFor(layer, radius)) return false;
        float aspect = camera.Aspect;
        if (camera.Orthographic)
            return MathF.Abs(view.X) - radius <= camera.OrthographicSize * aspect && MathF.Abs(view.Y) - radius <= camera.OrthographicSize;
        float tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f), tanX = tanY * aspect;
        return MathF.Abs(view.X) - radius * MathF.Sqrt(1f + tanX * tanX) <= view.Z * tanX
            && MathF.Abs(view.Y) - radius * MathF.Sqrt(1f + tanY * tanY) <= view.Z * tanY;
    }
}
