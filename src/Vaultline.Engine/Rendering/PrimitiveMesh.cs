using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// The triangles of one built-in shape in model space at one <see cref="MeshDetail"/>, made once per shape and detail
/// on first use and shared by every renderer that draws it. Each corner has a normal; every triangle winds counter-clockwise when seen from the side its normals
/// point to, so a host that keeps the picture unmirrored can cull back faces as usual.
/// </summary>
internal sealed class PrimitiveMesh
{
    private static readonly PrimitiveMesh?[,] Cache = new PrimitiveMesh?[Enum.GetValues<MeshDetail>().Length, Enum.GetValues<PrimitiveShape>().Length];

    private PrimitiveMesh(PrimitiveMeshBuilder built)
    {
        Positions = [.. built.Positions];
        Normals = [.. built.Normals];
        Triangles = [.. built.Triangles];
        float radius = 0f;
        foreach (var p in Positions) radius = MathF.Max(radius, p.Length());
        BoundingRadius = radius;
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }

    /// <summary>Three corner indices per triangle.</summary>
    public int[] Triangles { get; }

    /// <summary>The radius around the model origin that holds every corner.</summary>
    public float BoundingRadius { get; }

    /// <summary>The shape at full detail.</summary>
    public static PrimitiveMesh Get(PrimitiveShape shape) => Get(shape, MeshDetail.Full);

    public static PrimitiveMesh Get(PrimitiveShape shape, MeshDetail detail) =>
        Cache[(int)detail, (int)shape] ??= new PrimitiveMesh(Build(shape, detail));

    private static PrimitiveMeshBuilder Build(PrimitiveShape shape, MeshDetail detail)
    {
        var (segments, rings, capRings) = detail switch
        {
            MeshDetail.Low => (8, 6, 3),
            MeshDetail.Normal => (12, 8, 4),
            _ => (16, 10, 5),
        };
        var b = new PrimitiveMeshBuilder();
        switch (shape)
        {
            case PrimitiveShape.Box: BuildBox(b); break;
            case PrimitiveShape.Sphere: b.Lathe(Arc(rings, 0f, -90f, 90f), segments); break;
            case PrimitiveShape.Cylinder: BuildCylinder(b, segments); break;
            case PrimitiveShape.Capsule: b.Lathe([.. Arc(capRings, -0.5f, -90f, 0f), .. Arc(capRings, 0.5f, 0f, 90f)], segments); break;
            case PrimitiveShape.Plane: b.Square(Vector3.Zero, new Vector3(5f, 0f, 0f), new Vector3(0f, 0f, 5f), Vector3.UnitY); break;
            default: b.Square(Vector3.Zero, new Vector3(0.5f, 0f, 0f), new Vector3(0f, 0.5f, 0f), -Vector3.UnitZ); break;
        }
        return b;
    }

    private static void BuildBox(PrimitiveMeshBuilder b)
    {
        ReadOnlySpan<Vector3> normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in normals)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            b.Square(n * 0.5f, u * 0.5f, v * 0.5f, n);
        }
    }

    private static void BuildCylinder(PrimitiveMeshBuilder b, int segments)
    {
        b.Lathe([new(0.5f, -1f, Vector2.UnitX), new(0.5f, 1f, Vector2.UnitX)], segments);
        b.Lathe([new(0f, 1f, Vector2.UnitY), new(0.5f, 1f, Vector2.UnitY)], segments);
        b.Lathe([new(0.5f, -1f, -Vector2.UnitY), new(0f, -1f, -Vector2.UnitY)], segments);
    }

    /// <summary>A quarter or half circle of radius 0.5 around height <paramref name="centerY"/>, from one angle to another in degrees.</summary>
    private static ProfilePoint[] Arc(int steps, float centerY, float fromDegrees, float toDegrees)
    {
        var points = new ProfilePoint[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
            if (MathF.Abs(n.X) < 1e-6f) n = new Vector2(0f, MathF.Sign(n.Y));
            points[i] = new ProfilePoint(0.5f * n.X, centerY + 0.5f * n.Y, n);
        }
        return points;
    }
}
