using System.Numerics;
using Raylib_cs;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// Draws a <see cref="DrawList"/> the way the host drew before it had its own shader, for a GPU that cannot compile
/// it: every item's triangles lit per corner on the CPU (<see cref="MeshWriter"/>) through the window's own batch, in
/// plain colours without patterns or fog (so without blob shadows, which are patterns), the see-through ones after the
/// solid ones without depth writes.
/// </summary>
internal sealed class FallbackPainter
{
    private const int CullBackFaces = 1;
    private const int CullFrontFaces = 0;

    private readonly MeshWriter writer = new();

    public void Draw(DrawList list, in CameraFrame frame)
    {
        writer.PrepareLights();
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(frame.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(frame.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(frame.Mirrored ? CullFrontFaces : CullBackFaces);

        for (int rank = 0; rank < list.SolidCount; rank++) Write(list.SolidAt(rank));
        if (list.TranslucentCount > 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            for (int rank = 0; rank < list.TranslucentCount; rank++) Write(list.TranslucentAt(rank));
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.SetCullFace(CullBackFaces);
        Rlgl.DisableDepthTest();
    }

    private void Write(in DrawItem item)
    {
        if ((TextureKind)(int)item.Data.Params.X == TextureKind.Spot) return;
        writer.Write(PrimitiveMesh.Get(item.Shape, item.Detail), item.Data.Model, item.Data.Color, item.Data.Params.Z > 0.5f);
    }
}
