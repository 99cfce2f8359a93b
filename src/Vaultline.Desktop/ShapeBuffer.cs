using System.Numerics;
using Raylib_cs;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// One primitive mesh on the GPU, uploaded once, with an instance buffer beside it: corners (position, normal, the
/// place on the face's pattern from the face's main axis and the mesh's bounds, and how far that place moves per model
/// unit) and triangles in buffers bound into a vertex array, and the per-instance attributes of
/// <see cref="InstanceData"/> read from the instance buffer one set per instance. The corners stay shared between
/// triangles, so each is shaded once (the shader lights a triangle flat from its last corner). Each frame
/// <see cref="Upload"/> fills the instance buffer once and <see cref="Draw"/> draws ranges of it, pointing the instance
/// attributes at the range's first instance. The instance buffer grows (doubling) when a frame needs more; nothing else
/// is allocated after the upload.
/// </summary>
internal sealed unsafe class ShapeBuffer : IDisposable
{
    private const int GlFloat = 0x1406;
    private const uint FirstInstanceAttribute = 3;
    private const int InstanceAttributes = 8;

    private readonly uint vertexArray, positions, normals, faceUvs, triangles;
    private readonly int indexCount;
    private uint instances;
    private int capacity;
    private int pointedAt = -1;

    private ShapeBuffer(PrimitiveMesh mesh)
    {
        var faceUv = FaceUvs(mesh);
        var indices = new ushort[mesh.Triangles.Length];
        for (int i = 0; i < indices.Length; i++) indices[i] = checked((ushort)mesh.Triangles[i]);
        indexCount = indices.Length;

        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        positions = Static(0, 3, mesh.Positions);
        normals = Static(1, 3, mesh.Normals);
        fixed (Vector4* uv = faceUv)
        {
            faceUvs = Rlgl.LoadVertexBuffer(uv, faceUv.Length * sizeof(Vector4), false);
        }
        Rlgl.SetVertexAttribute(2, 4, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(2);
        fixed (ushort* index = indices)
        {
            triangles = Rlgl.LoadVertexBufferElement(index, indices.Length * sizeof(ushort), false);
        }
        Grow(256);
        Rlgl.DisableVertexArray();
    }

    public static ShapeBuffer Upload(PrimitiveMesh mesh) => new(mesh);

    /// <summary>Fills the instance buffer with this frame's instances of the shape.</summary>
    public void Upload(ReadOnlySpan<InstanceData> data)
    {
        if (data.Length == 0) return;
        if (data.Length > capacity)
        {
            Rlgl.EnableVertexArray(vertexArray);
            int grown = capacity;
            while (grown < data.Length) grown *= 2;
            Rlgl.UnloadVertexBuffer(instances);
            Grow(grown);
            Rlgl.DisableVertexArray();
        }
        fixed (InstanceData* p = data)
        {
            Rlgl.UpdateVertexBuffer(instances, p, data.Length * InstanceData.Bytes, 0);
        }
    }

    /// <summary>Draws <paramref name="count"/> instances from <paramref name="first"/> of the last upload.</summary>
    public void Draw(int first, int count)
    {
        if (count <= 0) return;
        Rlgl.EnableVertexArray(vertexArray);
        if (first != pointedAt)
        {
            Rlgl.EnableVertexBuffer(instances);
            PointInstances(first);
        }
        Rlgl.DrawVertexArrayElementsInstanced(0, indexCount, null, count);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(positions);
        Rlgl.UnloadVertexBuffer(normals);
        Rlgl.UnloadVertexBuffer(faceUvs);
        Rlgl.UnloadVertexBuffer(triangles);
        Rlgl.UnloadVertexBuffer(instances);
    }

    /// <summary>A new instance buffer of <paramref name="instanceCount"/> instances, bound into the vertex array (which must be enabled).</summary>
    private void Grow(int instanceCount)
    {
        capacity = instanceCount;
        instances = Rlgl.LoadVertexBuffer(null, capacity * InstanceData.Bytes, true);
        for (uint a = 0; a < InstanceAttributes; a++)
        {
            Rlgl.EnableVertexAttribute(FirstInstanceAttribute + a);
            Rlgl.SetVertexAttributeDivisor(FirstInstanceAttribute + a, 1);
        }
        PointInstances(0);
    }

    /// <summary>Points the instance attributes at instance <paramref name="first"/> of the bound instance buffer.</summary>
    private void PointInstances(int first)
    {
        int start = first * InstanceData.Bytes;
        for (uint a = 0; a < InstanceAttributes; a++)
            Rlgl.SetVertexAttribute(FirstInstanceAttribute + a, 4, GlFloat, false, InstanceData.Bytes, start + (int)a * 16);
        pointedAt = first;
    }

    private static uint Static(uint attribute, int components, Vector3[] data)
    {
        uint id;
        fixed (Vector3* p = data)
        {
            id = Rlgl.LoadVertexBuffer(p, data.Length * sizeof(Vector3), false);
        }
        Rlgl.SetVertexAttribute(attribute, components, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(attribute);
        return id;
    }

    /// <summary>
    /// Where each corner falls on its face's pattern: the two axes across the normal's main axis (z and y for a face
    /// along x, x and z along y, x and y along z), each scaled to 0…1 over the mesh's bounds (xy), and how much of that
    /// range one model unit covers (zw).
    /// </summary>
    private static Vector4[] FaceUvs(PrimitiveMesh mesh)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var size = Vector3.Max(max - min, new Vector3(1e-6f));
        var perUnit = Vector3.One / size;
        var uvs = new Vector4[mesh.Positions.Length];
        for (int i = 0; i < uvs.Length; i++)
        {
            var t = (mesh.Positions[i] - min) / size;
            var n = Vector3.Abs(mesh.Normals[i]);
            uvs[i] = n.X >= n.Y && n.X >= n.Z ? new Vector4(t.Z, t.Y, perUnit.Z, perUnit.Y)
                : n.Y >= n.Z ? new Vector4(t.X, t.Z, perUnit.X, perUnit.Z)
                : new Vector4(t.X, t.Y, perUnit.X, perUnit.Y);
        }
        return uvs;
    }
}
