using System.Numerics;

namespace Vaultline.Engine;

/// <summary>One point of a shape's outline for <see cref="PrimitiveMeshBuilder.Lathe"/>: distance from the y axis, height, and the outline's normal (outward, up).</summary>
internal readonly record struct ProfilePoint(float Radius, float Y, Vector2 Normal);

/// <summary>
/// Collects corners and triangles while a <see cref="PrimitiveMesh"/> is made. It sets each triangle's winding from its
/// corners' normals, so shape code only has to say which corners belong together.
/// </summary>
internal sealed class PrimitiveMeshBuilder
{
    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<int> Triangles { get; } = [];

    public int Corner(Vector3 position, Vector3 normal)
    {
        Positions.Add(position);
        Normals.Add(normal);
        return Positions.Count - 1;
    }

    /// <summary>Adds the triangle so that it winds counter-clockwise seen from where its normals point; a degenerate one is dropped.</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        if (face.LengthSquared() < 1e-12f) return;
        var outward = Normals[a] + Normals[b] + Normals[c];
        bool counterClockwise = Vector3.Dot(face, outward) < 0f;
        Triangles.Add(a);
        Triangles.Add(counterClockwise ? b : c);
        Triangles.Add(counterClockwise ? c : b);
    }

    /// <summary>A flat square around <paramref name="center"/> spanning ±<paramref name="u"/> and ±<paramref name="v"/>.</summary>
    public void Square(Vector3 center, Vector3 u, Vector3 v, Vector3 normal)
    {
        int a = Corner(center - u - v, normal);
        int b = Corner(center + u - v, normal);
        int c = Corner(center + u + v, normal);
        int d = Corner(center - u + v, normal);
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Turns an outline about the y axis in <paramref name="segments"/> steps; points on the axis close the surface.</summary>
    public void Lathe(ReadOnlySpan<ProfilePoint> profile, int segments)
    {
        int first = Positions.Count;
        foreach (var p in profile)
        {
            for (int s = 0; s < segments; s++)
            {
                float a = 2f * MathF.PI * s / segments;
                float cos = MathF.Cos(a), sin = MathF.Sin(a);
                Corner(new Vector3(p.Radius * cos, p.Y, p.Radius * sin), Vector3.Normalize(new Vector3(p.Normal.X * cos, p.Normal.Y, p.Normal.X * sin)));
            }
        }
        for (int k = 0; k + 1 < profile.Length; k++)
        {
            for (int s = 0; s < segments; s++)
            {
                int next = (s + 1) % segments;
                int a = first + k * segments + s, b = first + k * segments + next;
                int c = first + (k + 1) * segments + next, d = first + (k + 1) * segments + s;
                Triangle(a, b, c);
                Triangle(a, c, d);
            }
        }
    }
}
