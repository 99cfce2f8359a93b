using System.Numerics;
using Raylib_cs;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// Draws what the engine's drawing model holds: every enabled camera from the lowest depth up, the first clearing the
/// screen with its colour and later ones only the depth, each with its own projection (so a scale the game multiplied
/// into it shows). The engine's world keeps +x right, +y up and +z ahead; the camera matrices take it to the screen
/// without a mirror, so the usual back-face culling applies unless the game's matrices themselves mirror the picture,
/// which flips it. Solid renderers first, then see-through ones without depth writes. Allocates nothing per frame.
/// </summary>
internal sealed class SceneDrawer
{
    private const int CullBackFaces = 1;
    private const int CullFrontFaces = 0;

    private readonly MeshWriter writer = new();
    private readonly List<MeshRenderer> translucent = new(32);

    public void Draw()
    {
        var cameras = RenderRegistry.Instance.Cameras;
        Raylib.ClearBackground(cameras.Count > 0 ? Colors.ToRaylib(cameras[0].ClearColor.WithAlpha(1f)) : Raylib_cs.Color.Black);
        if (cameras.Count == 0) return;
        writer.PrepareLights();
        for (int i = 0; i < cameras.Count; i++)
        {
            if (i > 0) ClearDepth();
            DrawCamera(cameras[i]);
        }
    }

    private void DrawCamera(Camera camera)
    {
        var view = camera.WorldToCameraMatrix;
        var projection = camera.ProjectionMatrix;
        var viewProjection = view * projection;
        var frustum = new Frustum(viewProjection);

        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(viewProjection.GetDeterminant() >= 0f ? CullBackFaces : CullFrontFaces);

        translucent.Clear();
        var renderers = RenderRegistry.Instance.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!camera.DrawsLayer(r.SceneObject.Layer)) continue;
            if (r.Color.A < 0.999f) translucent.Add(r);
            else Write(r, frustum);
        }
        if (translucent.Count > 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            foreach (var r in translucent) Write(r, frustum);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.SetCullFace(CullBackFaces);
        Rlgl.DisableDepthTest();
    }

    private void Write(MeshRenderer renderer, in Frustum frustum)
    {
        var mesh = PrimitiveMesh.Get(renderer.Shape);
        var model = renderer.Transform.LocalToWorld;
        var scale = renderer.Transform.LossyScale;
        float largest = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        if (!frustum.MayShow(model.Translation, mesh.BoundingRadius * largest)) return;
        writer.Write(mesh, model, renderer.Color);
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
