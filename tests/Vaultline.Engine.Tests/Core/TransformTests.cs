/*
 * Checks the transform maths of the engine: the sense of Euler angles, world values that come from
 * a chain of parents, and whether kept world values stay right after a later write. The tests
 * write local or world values through Transform and compare what it reports with hand-worked
 * points or with Chain and RotationOf, which rebuild the answer from local values alone. Rotations
 * are compared by the absolute dot product, since q and -q are the same turn.
 */
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Engine.Tests.Core;

public class TransformTests
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_as_the_world_expects(float x, float y, float z, float fx, float fy, float fz)
    {
        // +Z is the forward axis, so a yaw of 90 must give +X and a pitch of -90 must give +Y.
        var forward = Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(x, y, z));
        Assert.True(Vector3.Distance(new Vector3(fx, fy, fz), forward) < 1e-5f, forward.ToString());
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 0)]
    [InlineData(0, 270, 90)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Euler.ToQuaternion(x, y, z);
        // The angles themselves are not compared, because one rotation can be written as several
        // angle triples.
        var back = Euler.ToQuaternion(Euler.FromQuaternion(q));
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f);
    }

    [Fact]
    public void World_values_follow_the_parent_chain_and_every_write_bumps_the_version()
    {
        using var host = Launch.One(_ => { });
        var parent = new SceneObject("P").Transform;
        parent.Position = new Vector3(0, 0, 10);
        parent.LocalScale = new Vector3(2, 2, 2);
        parent.EulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject("C").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(0, 0, 1);
        // The local point (0, 0, 1) is scaled to (0, 0, 2), yawed to (2, 0, 0) and then moved by
        // (0, 0, 10), giving (2, 0, 10).
        Assert.True(Vector3.Distance(new Vector3(2, 0, 10), child.Position) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitX, child.Forward) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.Position)) < 1e-4f);
        int version = child.Version;
        child.Position = new Vector3(5, 0, 5);
        Assert.True(child.Version > version);
        Assert.True(Vector3.Distance(new Vector3(5, 0, 5), child.Position) < 1e-4f);
        child.LookAt(new Vector3(5, 0, 10));
        Assert.True(Vector3.Distance(Vector3.UnitZ, child.Forward) < 1e-4f);
    }

    /// <summary>The world values a transform keeps must follow every later write above it, however it was read before.</summary>
    [Theory]
    [InlineData("position")]
    [InlineData("rotation")]
    [InlineData("scale")]
    [InlineData("reparent")]
    [InlineData("unparent")]
    public void Kept_world_values_follow_writes_anywhere_above(string change)
    {
        using var host = Launch.One(_ => { });
        var root = new SceneObject("Root").Transform;
        var middle = new SceneObject("Middle").Transform;
        var other = new SceneObject("Other").Transform;
        var leaf = new SceneObject("Leaf").Transform;
        middle.SetParent(root, false);
        leaf.SetParent(middle, false);
        root.Position = new Vector3(1, 2, 3);
        other.Position = new Vector3(-4, 0, 7);
        other.EulerAngles = new Vector3(0, 30, 0);
        middle.LocalPosition = new Vector3(0, 0, 2);
        middle.LocalEulerAngles = new Vector3(0, 90, 0);
        leaf.LocalPosition = new Vector3(0, 1, 1);
        leaf.LocalEulerAngles = new Vector3(10, 0, 0);
        // Reading the values before the change gives the transform a chance to keep them; without
        // this line a stale value could not show up below.
        _ = (leaf.Position, leaf.Rotation, leaf.LocalToWorld, leaf.WorldToLocal, middle.Rotation);

        // A new InlineData word needs its own case here, or nothing is written and the checks pass
        // without testing anything.
        switch (change)
        {
            case "position": root.Position += new Vector3(3, 0, 0); break;
            case "rotation": root.EulerAngles = new Vector3(0, 45, 0); break;
            case "scale": root.LocalScale = new Vector3(2, 2, 2); break;
            case "reparent": middle.SetParent(other, false); break;
            case "unparent": middle.SetParent(null, false); break;
        }

        var expected = Chain(leaf);
        // Equality is exact, so Chain must multiply in the same grouping as the engine; float
        // products differ in their last bits when regrouped.
        Assert.Equal(expected, leaf.LocalToWorld);
        Assert.Equal(Vector3.Transform(Vector3.Zero, expected), leaf.Position);
        Assert.True(Matrix4x4.Invert(expected, out var inverse));
        Assert.Equal(inverse, leaf.WorldToLocal);
        var turn = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateFromQuaternion(leaf.LocalRotation) * Matrix4x4.CreateFromQuaternion(RotationOf(middle))));
        Assert.True(MathF.Abs(Quaternion.Dot(turn, leaf.Rotation)) > 0.99999f, change);
    }

    /// <summary>
    /// Row vectors put the local matrix on the left, and the recursion ends at the transform
    /// without a parent.
    /// </summary>
    private static Matrix4x4 Chain(Transform t) => t.Parent == null ? t.LocalMatrix : t.LocalMatrix * Chain(t.Parent);

    /// <summary>
    /// Quaternion products apply the right-hand factor first, so the parent stands on the left
    /// here, the reverse of the matrix order.
    /// </summary>
    private static Quaternion RotationOf(Transform t) => t.Parent == null ? t.LocalRotation : Quaternion.Normalize(RotationOf(t.Parent) * t.LocalRotation);
}
