using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// Turns the drawing model into one camera's <see cref="DrawList"/>: the mesh renderers, the parts of figures and
/// vehicles with their blob shadows, the segments of lines and the live particles, each skipped when the camera does not
/// draw its layer, when it lies outside the view, when it is beyond its layer's (or, if small, the quality level's)
/// cull distance, or when it would show smaller than a pixel. Round shapes that show small are cut more coarsely,
/// never more finely than the quality level allows. Allocates nothing.
/// </summary>
internal sealed class SceneCollector
{
    /// <summary>How high over the ground under an object its blob shadow floats, to stay clear of the ground's depth.</summary>
    private const float ShadowLift = 0.03f;

    /// <summary>Things that would show fewer pixels across than this are not drawn.</summary>
    private const float SmallestPixels = 0.8f;

    /// <summary>Round shapes showing fewer pixels across than these are cut at low and at normal detail.</summary>
    private const float LowDetailPixels = 24f;
    private const float NormalDetailPixels = 90f;

    private static readonly Engine.Color ShadowColor = new(0.02f, 0.03f, 0.06f, 0.6f);

    public void Collect(Camera camera, in CameraFrame frame, DrawList list)
    {
        var frustum = new Frustum(frame.ViewProjection);
        list.Clear(frame.Position);
        var registry = RenderRegistry.Instance;

        var renderers = registry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            int layer = r.SceneObject.Layer;
            if (!camera.DrawsLayer(layer)) continue;
            var model = r.Transform.LocalToWorld;
            float radius = PrimitiveMesh.Get(r.Shape).BoundingRadius * LargestScale(model);
            if (!Shows(camera, frame, frustum, model.Translation, radius, layer, out var detail)) continue;
            list.Add(r.Shape, detail, model, r.SharedMaterial);
        }

        var models = registry.Models;
        for (int i = 0; i < models.Count; i++) Model(camera, frame, frustum, models[i], list);

        var lines = registry.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (camera.DrawsLayer(line.SceneObject.Layer)) Line(frustum, line, list);
        }

        var emitters = registry.Emitters;
        for (int i = 0; i < emitters.Count; i++)
        {
            var emitter = emitters[i];
            if (camera.DrawsLayer(emitter.SceneObject.Layer)) Particles(frame, frustum, emitter, list);
        }
    }

    private static void Model(Camera camera, in CameraFrame frame, in Frustum frustum, ModelRenderer renderer, DrawList list)
    {
        int layer = renderer.SceneObject.Layer;
        if (!camera.DrawsLayer(layer)) return;
        var world = renderer.Transform.LocalToWorld;
        if (!Shows(camera, frame, frustum, world.Translation, renderer.BoundingRadius * LargestScale(world), layer, out var detail)) return;
        var parts = renderer.Parts;
        for (int p = 0; p < parts.Length; p++)
        {
            ref readonly var part = ref parts[p];
            list.Add(part.Shape, detail, part.Local * world, part.Material);
        }
        if (!frame.Quality.BlobShadows || !renderer.CastsBlobShadow || frame.Shadow.Casts(world.Translation, renderer.BoundingRadius * LargestScale(world))) return;
        var forward = renderer.Transform.Forward;
        float yaw = MathF.Atan2(forward.X, forward.Z);
        float scale = LargestScale(world);
        var size = renderer.ShadowSize * scale / 10f;
        var shadow = Matrix4x4.CreateScale(size.X, 1f, size.Y) * Matrix4x4.CreateRotationY(yaw)
            * Matrix4x4.CreateTranslation(world.Translation + new Vector3(0f, ShadowLift, 0f));
        list.AddSpot(shadow, ShadowColor);
    }

    /// <summary>Each straight segment of the line as a thin glowing box from one point to the next.</summary>
    private static void Line(in Frustum frustum, LineRenderer line, DrawList list)
    {
        int segments = line.SegmentCount;
        for (int s = 0; s < segments; s++)
        {
            int next = (s + 1) % line.PositionCount;
            var a = line.GetWorldPosition(s);
            var b = line.GetWorldPosition(next);
            var along = b - a;
            float length = along.Length();
            if (length < 1e-5f) continue;
            var middle = (a + b) / 2f;
            float width = (line.WidthAt(s) + line.WidthAt(next)) / 2f;
            if (!frustum.MayShow(middle, length / 2f + width)) continue;
            var model = Matrix4x4.CreateScale(width, width, length) * Orient(along / length) * Matrix4x4.CreateTranslation(middle);
            list.Add(PrimitiveShape.Box, MeshDetail.Low, model, line.Color, true);
        }
    }

    private static void Particles(in CameraFrame frame, in Frustum frustum, ParticleEmitter emitter, DrawList list)
    {
        var puff = emitter.Puff;
        var particles = emitter.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            float progress = p.Progress;
            float size = puff.SizeAt(progress);
            if (size <= 0f || !frustum.MayShow(p.Position, size) || frame.PixelsAcross(p.Position, size) < SmallestPixels) continue;
            Matrix4x4 shape;
            float speed = p.Velocity.Length();
            if (puff.Stretch > 0f && speed > 1e-3f)
                shape = Matrix4x4.CreateScale(size, size, size + speed * puff.Stretch) * Orient(p.Velocity / speed);
            else
                shape = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(p.Spin);
            list.Add(puff.Shape, MeshDetail.Low, shape * Matrix4x4.CreateTranslation(p.Position), puff.ColorAt(progress), puff.Emissive);
        }
    }

    /// <summary>Whether a thing with these bounds is drawn, and if so how finely its round shapes are cut.</summary>
    private static bool Shows(Camera camera, in CameraFrame frame, in Frustum frustum, Vector3 center, float radius, int layer, out MeshDetail detail)
    {
        detail = MeshDetail.Low;
        if (!frustum.MayShow(center, radius) || camera.IsBeyondCullDistance(center, radius, layer)) return false;
        float pixels = frame.PixelsAcross(center, radius);
        if (pixels < SmallestPixels) return false;
        var wanted = pixels < LowDetailPixels ? MeshDetail.Low : pixels < NormalDetailPixels ? MeshDetail.Normal : MeshDetail.Full;
        detail = wanted < frame.Quality.MeshDetail ? wanted : frame.Quality.MeshDetail;
        return true;
    }

    /// <summary>The rotation that turns +z to <paramref name="direction"/> (a unit vector).</summary>
    private static Matrix4x4 Orient(Vector3 direction)
    {
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY;
        return Matrix4x4.CreateFromQuaternion(Engine.Transform.LookRotation(direction, up));
    }

    internal static float LargestScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
        MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));
}
