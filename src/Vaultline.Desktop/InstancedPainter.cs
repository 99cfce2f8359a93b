using Raylib_cs;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// Draws a <see cref="DrawList"/> with the world's shader, one instanced draw per shape, detail and way of culling. Per
/// shape and detail (a "mesh" below) it lays this frame's instances out once (solid ones nearest first, then solid
/// mirrored ones, then see-through ones farthest first) and uploads them; it draws the solid ranges with depth writes
/// and no blending, mesh by mesh in the order of each mesh's nearest instance (so that near shapes fill the depth
/// buffer first and a software rasteriser shades less of what they hide), and then walks the see-through items
/// farthest first, drawing each run of one mesh as one range without depth writes.
/// Meshes are uploaded on first use and kept for the window's life (as is the shader, which it owns); the staging
/// arrays grow and are reused.
/// </summary>
internal sealed class InstancedPainter : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private static readonly int ShapeCount = Enum.GetValues<PrimitiveShape>().Length;
    private static readonly int MeshCount = ShapeCount * Enum.GetValues<MeshDetail>().Length;

    private readonly LitShader shader;
    private readonly PatternAtlas patterns;
    private readonly ShapeBuffer?[] buffers = new ShapeBuffer?[MeshCount];
    private readonly InstanceData[][] staging = new InstanceData[MeshCount][];
    private readonly int[] solid = new int[MeshCount];
    private readonly int[] mirrored = new int[MeshCount];
    private readonly int[] filled = new int[MeshCount];
    private readonly int[] mirroredFilled = new int[MeshCount];
    private readonly int[] total = new int[MeshCount];
    /// <summary>The meshes with solid instances, in the order their nearest instance comes in the sorted list.</summary>
    private readonly int[] nearestFirst = new int[MeshCount];
    private int solidMeshes;

    public InstancedPainter(LitShader shader, PatternAtlas patterns)
    {
        this.shader = shader;
        this.patterns = patterns;
        for (int m = 0; m < MeshCount; m++) staging[m] = new InstanceData[64];
    }

    public void Draw(DrawList list, in CameraFrame frame)
    {
        Stage(list);
        Rlgl.DrawRenderBatchActive();
        shader.Use(frame);
        patterns.Bind();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        int facing = frame.Mirrored ? CullFront : CullBack;
        int flipped = frame.Mirrored ? CullBack : CullFront;
        Rlgl.DisableColorBlend();

        for (int m = 0; m < MeshCount; m++)
        {
            if (total[m] > 0) Buffer(m).Upload(staging[m].AsSpan(0, total[m]));
        }
        for (int k = 0; k < solidMeshes; k++)
        {
            int m = nearestFirst[k];
            var buffer = Buffer(m);
            Rlgl.SetCullFace(facing);
            buffer.Draw(0, solid[m]);
            Rlgl.SetCullFace(flipped);
            buffer.Draw(solid[m], mirrored[m]);
        }

        Rlgl.EnableColorBlend();
        if (list.TranslucentCount > 0) DrawTranslucent(list, facing, flipped);

        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        foreach (var buffer in buffers) buffer?.Dispose();
        shader.Dispose();
    }

    private void DrawTranslucent(DrawList list, int facing, int flipped)
    {
        Rlgl.DisableDepthMask();
        for (int m = 0; m < MeshCount; m++) filled[m] = solid[m] + mirrored[m];
        int rank = 0;
        while (rank < list.TranslucentCount)
        {
            ref readonly var first = ref list.TranslucentAt(rank);
            int mesh = MeshOf(first);
            bool mirror = first.Mirrored;
            int run = 1;
            while (rank + run < list.TranslucentCount)
            {
                ref readonly var next = ref list.TranslucentAt(rank + run);
                if (MeshOf(next) != mesh || next.Mirrored != mirror) break;
                run++;
            }
            Rlgl.SetCullFace(mirror ? flipped : facing);
            Buffer(mesh).Draw(filled[mesh], run);
            filled[mesh] += run;
            rank += run;
        }
    }

    /// <summary>Lays each mesh's instances out in the sorted orders: solid, solid mirrored, then see-through.</summary>
    private void Stage(DrawList list)
    {
        Array.Clear(solid);
        Array.Clear(mirrored);
        Array.Clear(total);
        solidMeshes = 0;
        for (int rank = 0; rank < list.SolidCount; rank++)
        {
            ref readonly var item = ref list.SolidAt(rank);
            int m = MeshOf(item);
            if (solid[m] + mirrored[m] == 0) nearestFirst[solidMeshes++] = m;
            if (item.Mirrored) mirrored[m]++;
            else solid[m]++;
        }
        for (int m = 0; m < MeshCount; m++) total[m] = solid[m] + mirrored[m];
        for (int rank = 0; rank < list.TranslucentCount; rank++) total[MeshOf(list.TranslucentAt(rank))]++;
        for (int m = 0; m < MeshCount; m++)
        {
            if (staging[m].Length < total[m]) staging[m] = new InstanceData[Math.Max(total[m], staging[m].Length * 2)];
            filled[m] = 0;
            mirroredFilled[m] = solid[m];
        }
        for (int rank = 0; rank < list.SolidCount; rank++)
        {
            ref readonly var item = ref list.SolidAt(rank);
            int m = MeshOf(item);
            int at = item.Mirrored ? mirroredFilled[m]++ : filled[m]++;
            staging[m][at] = item.Data;
        }
        for (int m = 0; m < MeshCount; m++) filled[m] = solid[m] + mirrored[m];
        for (int rank = 0; rank < list.TranslucentCount; rank++)
        {
            ref readonly var item = ref list.TranslucentAt(rank);
            int m = MeshOf(item);
            staging[m][filled[m]++] = item.Data;
        }
    }

    /// <summary>Boxes and flat shapes look the same at every detail, so they share one mesh.</summary>
    private static int MeshOf(in DrawItem item)
    {
        bool round = item.Shape is PrimitiveShape.Sphere or PrimitiveShape.Cylinder or PrimitiveShape.Capsule;
        return (int)item.Shape + ShapeCount * (round ? (int)item.Detail : 0);
    }

    private ShapeBuffer Buffer(int mesh) =>
        buffers[mesh] ??= ShapeBuffer.Upload(PrimitiveMesh.Get((PrimitiveShape)(mesh % ShapeCount), (MeshDetail)(mesh / ShapeCount)));
}
