/*
 * Checks the geometry that PrimitiveMesh.Get returns: how far each shape reaches, which way it
 * faces and in what order its triangles wind. Solid shapes are judged against the origin they
 * surround, while the two flat ones, having no inside, are judged against a given front direction.
 * Both facing tests expect the same sign, so a change of winding has to be made in all the shapes
 * together.
 */
using System.Numerics;

namespace Vaultline.Engine.Tests.Rendering;

public sealed class PrimitiveMeshTests
{
    [Theory]
    [InlineData(PrimitiveShape.Box, 0.5f, 0.5f, 0.5f)]
    [InlineData(PrimitiveShape.Sphere, 0.5f, 0.5f, 0.5f)]
    [InlineData(PrimitiveShape.Cylinder, 0.5f, 1f, 0.5f)]
    [InlineData(PrimitiveShape.Capsule, 0.5f, 1f, 0.5f)]
    [InlineData(PrimitiveShape.Plane, 5f, 0f, 5f)]
    [InlineData(PrimitiveShape.Quad, 0.5f, 0.5f, 0f)]
    public void Each_shape_spans_its_model_size(PrimitiveShape shape, float x, float y, float z)
    {
        var mesh = PrimitiveMesh.Get(shape);
        // The bounds start inverted, so the first vertex replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        Assert.Equal(new Vector3(x, y, z), max, new Vector3Comparer(1e-5f));
        Assert.Equal(-new Vector3(x, y, z), min, new Vector3Comparer(1e-5f));
        // The radius must cover every vertex yet reach no further than the corner of the extents,
        // about 0.866 for the box.
        Assert.All(mesh.Positions, p => Assert.True(p.Length() <= mesh.BoundingRadius + 1e-5f));
        Assert.True(mesh.BoundingRadius <= new Vector3(x, y, z).Length() + 1e-5f);
    }

    [Theory]
    [InlineData(PrimitiveShape.Box)]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Capsule)]
    public void Solid_shapes_face_outward_and_wind_counter_clockwise_seen_from_outside(PrimitiveShape shape)
    {
        var mesh = PrimitiveMesh.Get(shape);
        var t = mesh.Triangles;
        Assert.True(t.Length >= 36 && t.Length % 3 == 0);

        double area = 0;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = mesh.Positions[t[i]], b = mesh.Positions[t[i + 1]], c = mesh.Positions[t[i + 2]];
            var centroid = (a + b + c) / 3f;
            var cross = Vector3.Cross(b - a, c - a);
            // In left-handed space a counter-clockwise triangle has a cross product pointing away
            // from its viewer: looking along +Z, (0,0,0), (1,0,0), (0,1,0) gives (0,0,1). Seen
            // from outside, that is inward, against the centroid.
            Assert.True(Vector3.Dot(cross, centroid) < 0f, $"triangle {i / 3} of {shape} winds the wrong way");
            Assert.True(Vector3.Dot(mesh.Normals[t[i]], centroid) > 0f, $"triangle {i / 3} of {shape} has an inward normal");
            area += cross.Length() / 2;
        }

        // With radius 0.5 the sphere has area π, the cylinder a side of height 2 and two caps,
        // 2.5π, and the capsule a sphere plus a side of height 1, 2π. Flat facets fall slightly
        // short of a curved surface, hence the 3 percent tolerance.
        double expected = shape switch
        {
            PrimitiveShape.Box => 6,
            PrimitiveShape.Sphere => Math.PI,
            PrimitiveShape.Cylinder => 2 * Math.PI * 0.5 * 2 + 2 * Math.PI * 0.25,
            _ => Math.PI + 2 * Math.PI * 0.5 * 1,
        };
        Assert.Equal(expected, area, expected * 0.03);
    }

    [Theory]
    [InlineData(PrimitiveShape.Plane, 0f, 1f, 0f)]
    [InlineData(PrimitiveShape.Quad, 0f, 0f, -1f)]
    public void Flat_shapes_face_their_front(PrimitiveShape shape, float x, float y, float z)
    {
        var mesh = PrimitiveMesh.Get(shape);
        var front = new Vector3(x, y, z);

        Assert.Equal(6, mesh.Triangles.Length);
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            Vector3 a = mesh.Positions[mesh.Triangles[i]], b = mesh.Positions[mesh.Triangles[i + 1]], c = mesh.Positions[mesh.Triangles[i + 2]];
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), front) < 0f);
            Assert.Equal(front, mesh.Normals[mesh.Triangles[i]]);
        }
    }
}
