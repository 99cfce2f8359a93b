using Raylib_cs;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// Draws what the engine's drawing model holds: every enabled camera from the lowest depth up, the first clearing the
/// screen with its colour and painting the sky, later ones clearing only the depth, each with its own projection (so a
/// scale the game multiplied into it shows). Per camera the collector lists what the camera sees and the painter
/// draws it: with the world's shader when it compiled, else with the per-corner lighting the host used before. The
/// quality level is read every frame and applied (anti-aliasing, mesh detail, shadows, fog and culling distances).
/// The engine's world keeps +x right, +y up and +z ahead; the camera matrices take it to the screen without a mirror,
/// so back faces are culled unless the game's matrices mirror the picture, which flips it. Allocates nothing per frame.
/// </summary>
internal sealed class SceneDrawer : IDisposable
{
    private readonly SceneCollector collector = new();
    private readonly DrawList list = new();
    private readonly Multisample multisample = new();
    private readonly InstancedPainter? painter;
    private readonly PatternAtlas? patterns;
    private readonly FallbackPainter fallback = new();

    public SceneDrawer()
    {
        var shader = LitShader.TryLoad();
        if (shader == null) return;
        patterns = PatternAtlas.Generate();
        painter = new InstancedPainter(shader, patterns);
        Log.Info("World drawing: own shader, instanced meshes, generated patterns");
    }

    public void Draw()
    {
        var cameras = RenderRegistry.Instance.Cameras;
        Raylib.ClearBackground(cameras.Count > 0 ? Colors.ToRaylib(cameras[0].ClearColor.WithAlpha(1f)) : Raylib_cs.Color.Black);
        if (cameras.Count == 0) return;
        var quality = DrawQuality.Current;
        multisample.Apply(quality.Antialiasing > 0);
        SkyPainter.Paint(cameras[0]);
        for (int i = 0; i < cameras.Count; i++)
        {
            if (i > 0) ClearDepth();
            var camera = cameras[i];
            var frame = new CameraFrame(camera, quality);
            collector.Collect(camera, frame, list);
            list.Sort();
            if (painter != null) painter.Draw(list, frame);
            else fallback.Draw(list, frame);
        }
    }

    public void Dispose()
    {
        painter?.Dispose();
        patterns?.Dispose();
    }

    /// <summary>Clears the depth buffer only: colour writes are masked while the buffers are cleared.</summary>
    private static void ClearDepth()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }
}
