using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// Draws the sun's shadow map for one camera before the camera's picture, and hands the picture the view of it
/// (<see cref="ShadowView"/>, set on the camera's <see cref="CameraFrame"/>). The casters are the models of the drawing
/// model (people and vehicles) on the camera's layers within <see cref="Reach"/> of it whose shadow may fall into its
/// view; the map is fitted around them, and each part of each caster that lies wholly inside it is drawn into it at
/// low detail, see-through parts and parts smaller than a texel of the map (eyes, brows) left out. Only faces turned away from the sun are drawn, so a caster's sunlit side
/// is never shadowed by its own surface (no acne) while its shadow still starts where it meets the ground. The map is
/// drawn where the quality level asks for it (<see cref="DrawQuality.ShadowMap"/>), the scene has a light and the
/// frames drawn with it have kept within the frame budget (<see cref="ShadowBudget"/>, unless <see cref="Switch"/>
/// forces the map); the choice is logged when it changes. Made once with the window's drawing, with meshes and instance buffers of its own;
/// <see cref="TryCreate"/> gives null (logged) where the GPU cannot make the map, and the host keeps blob shadows.
/// Allocates nothing per frame once its staging arrays have grown.
/// </summary>
internal sealed class ShadowPass : IDisposable
{
    /// <summary>The map's side in texels: a software rasteriser pays for texels it clears and fills, a GPU hardly.</summary>
    public const int SoftwareResolution = 512;
    public const int Resolution = 2048;

    /// <summary>How far from the camera a model still casts into the map (beyond, its blob shadow stays).</summary>
    public const float Reach = 45f;

    private const int CullFront = 0;
    private const int CullBack = 1;
    private const float SeeThrough = 0.5f;

    private static readonly int ShapeCount = Enum.GetValues<PrimitiveShape>().Length;

    private readonly ShadowTarget target;
    private readonly CasterShader shader;
    private readonly ShapeBuffer?[] buffers = new ShapeBuffer?[ShapeCount];
    private readonly InstanceData[][] staging = new InstanceData[ShapeCount][];
    private readonly int[] straight = new int[ShapeCount];
    private readonly int[] mirrored = new int[ShapeCount];
    private readonly int[] nextStraight = new int[ShapeCount];
    private readonly int[] nextMirrored = new int[ShapeCount];
    private readonly ShadowBudget? budget;
    private bool? drawing;
    private bool drewMap;
    private long lastFrame = Stopwatch.GetTimestamp();

    private ShadowPass(ShadowTarget target, CasterShader shader, ShadowBudget? budget)
    {
        this.target = target;
        this.shader = shader;
        this.budget = budget;
        for (int s = 0; s < ShapeCount; s++) staging[s] = new InstanceData[64];
    }

    /// <summary>Set to 0 in the environment, the map is not made and blob shadows stay; set to 1, the map is kept whatever the frame rate (both for measuring what it costs).</summary>
    public const string Switch = "VAULTLINE_SHADOW_MAP";

    public static ShadowPass? TryCreate(bool softwareRenderer, bool uncapped)
    {
        string? forced = Environment.GetEnvironmentVariable(Switch);
        if (forced == "0")
        {
            Log.Info($"Shadows: blob shadows ({Switch}=0)");
            return null;
        }
        var target = ShadowTarget.TryCreate(softwareRenderer ? SoftwareResolution : Resolution);
        if (target == null) return null;
        var shader = CasterShader.TryLoad();
        if (shader != null) return new ShadowPass(target, shader, forced == "1" ? null : new ShadowBudget(uncapped ? 0 : WindowState.DefaultFrameRate));
        target.Dispose();
        return null;
    }

    /// <summary>A frame's drawing begins: times the frame before, if it drew the map, against the budget.</summary>
    public void FrameStarted()
    {
        long now = Stopwatch.GetTimestamp();
        double last = Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds;
        lastFrame = now;
        bool measure = drewMap;
        drewMap = false;
        if (budget == null || !measure || !budget.FrameStarted(Scenes.Active, last)) return;
        Log.Warning($"Shadows: blob shadows from now on: with the shadow map {Scenes.Active.Name} ran at {budget.MeasuredRate:F0} frames a second, under the budget of {budget.BudgetRate:F0}");
    }

    /// <summary>The frame with the shadow map drawn for it, or the frame as it was where there is none to draw.</summary>
    public CameraFrame Render(Camera camera, in CameraFrame frame)
    {
        bool wanted = frame.Quality.ShadowMap && frame.LightColor != Vector3.Zero && budget is not { Exceeded: true };
        if (wanted != drawing)
        {
            drawing = wanted;
            Log.Info(wanted ? $"Shadows: a {target.Size}² shadow map of the sun for people and cars (quality {QualitySettings.Names[QualitySettings.Level]})"
                : $"Shadows: blob shadows (quality {QualitySettings.Names[QualitySettings.Level]}{(frame.LightColor == Vector3.Zero ? ", no light" : "")}{(budget is { Exceeded: true } ? ", over the frame budget" : "")})");
        }
        if (!wanted) return frame;
        var bounds = Bounds(camera, frame);
        if (bounds.Count == 0) return frame;
        var view = new ShadowView(bounds, target.Size, frame.Position, Reach, target.Texture);
        Stage(camera, view);
        Draw(view);
        drewMap = true;
        return frame with { Shadow = view };
    }

    public void Dispose()
    {
        foreach (var buffer in buffers) buffer?.Dispose();
        shader.Dispose();
        target.Dispose();
    }

    private static LightBounds Bounds(Camera camera, in CameraFrame frame)
    {
        var bounds = new LightBounds(frame.TowardLight);
        var frustum = new Frustum(frame.ViewProjection);
        var models = RenderRegistry.Instance.Models;
        float reachSquared = Reach * Reach;
        for (int i = 0; i < models.Count; i++)
        {
            var model = models[i];
            if (!model.CastsBlobShadow || !camera.DrawsLayer(model.SceneObject.Layer)) continue;
            var world = model.Transform.LocalToWorld;
            var center = world.Translation;
            float radius = model.BoundingRadius * SceneCollector.LargestScale(world);
            // A caster out of view may still throw its shadow into it: up to about twice its size away.
            if (Vector3.DistanceSquared(center, frame.Position) > reachSquared || !frustum.MayShow(center, 3f * radius)) continue;
            bounds.Add(center, radius);
        }
        return bounds;
    }

    /// <summary>Lays the casters' parts out per shape, straight ones first and mirrored ones after: counted once, then filled.</summary>
    private void Stage(Camera camera, in ShadowView view)
    {
        Array.Clear(straight);
        Array.Clear(mirrored);
        Walk(camera, view, fill: false);
        for (int s = 0; s < ShapeCount; s++)
        {
            int total = straight[s] + mirrored[s];
            if (staging[s].Length < total) staging[s] = new InstanceData[Math.Max(total, staging[s].Length * 2)];
            nextStraight[s] = 0;
            nextMirrored[s] = straight[s];
        }
        Walk(camera, view, fill: true);
    }

    private void Walk(Camera camera, in ShadowView view, bool fill)
    {
        var models = RenderRegistry.Instance.Models;
        float texel = view.Side / target.Size;
        for (int i = 0; i < models.Count; i++)
        {
            var model = models[i];
            if (!model.CastsBlobShadow || !camera.DrawsLayer(model.SceneObject.Layer)) continue;
            var world = model.Transform.LocalToWorld;
            if (!view.Casts(world.Translation, model.BoundingRadius * SceneCollector.LargestScale(world))) continue;
            var parts = model.Parts;
            for (int p = 0; p < parts.Length; p++)
            {
                ref readonly var part = ref parts[p];
                if (part.Material.Color.A < SeeThrough) continue;
                var placed = part.Local * world;
                if (PrimitiveMesh.Get(part.Shape).BoundingRadius * SceneCollector.LargestScale(placed) < texel) continue;
                bool flipped = placed.GetDeterminant() < 0f;
                int s = (int)part.Shape;
                if (fill) staging[s][flipped ? nextMirrored[s]++ : nextStraight[s]++].Model = placed;
                else if (flipped) mirrored[s]++;
                else straight[s]++;
            }
        }
    }

    private void Draw(in ShadowView view)
    {
        target.Begin();
        shader.Use(view.ToClip);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableColorBlend();
        bool mirroredMap = view.ToClip.GetDeterminant() < 0f;
        int towardSun = mirroredMap ? CullBack : CullFront;
        int awayFromSun = mirroredMap ? CullFront : CullBack;
        for (int s = 0; s < ShapeCount; s++)
        {
            int total = straight[s] + mirrored[s];
            if (total == 0) continue;
            var buffer = buffers[s] ??= ShapeBuffer.Upload(PrimitiveMesh.Get((PrimitiveShape)s, MeshDetail.Low));
            buffer.Upload(staging[s].AsSpan(0, total));
            Rlgl.SetCullFace(towardSun);
            buffer.Draw(0, straight[s]);
            Rlgl.SetCullFace(awayFromSun);
            buffer.Draw(straight[s], mirrored[s]);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableColorBlend();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        ShadowTarget.End();
    }
}
