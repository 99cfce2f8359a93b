/*
 * Checks how a camera maps world points to pixels and back, against values worked out by hand. The
 * constructor launches a host whose scene callback creates the main camera and stores it in a
 * field, then runs one step, so the test bodies start with a live camera. xUnit builds a new
 * instance per test case and disposes it afterwards, which keeps one case's camera changes out of
 * the next. The expected numbers come from the pinhole formula, from simple geometry, or from a
 * round trip through the inverse mapping.
 */
using System.Numerics;
using Vaultline.Engine.Hosting;

namespace Vaultline.Engine.Tests.Rendering;

/// <summary>
/// xUnit does not run classes of the same collection in parallel. These tests read and write
/// statics such as Screen, so overlapping runs would disturb each other.
/// </summary>
[Collection("Engine statics")]
public sealed class CameraProjectionTests : IDisposable
{
    /// <summary>
    /// Must equal the screen size in force after launch, because the expected pixels are computed
    /// from it.
    /// </summary>
    private const float Width = 1280f, Height = 720f;
    private readonly TestHost host;
    /// <summary>
    /// Filled in by the scene callback rather than directly by the constructor, hence the
    /// null-forgiving start value.
    /// </summary>
    private Camera camera = null!;

    public CameraProjectionTests()
    {
        host = TestHost.Launch(new SceneCatalog().Add("View", _ =>
        {
            var obj = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
            camera = obj.AddComponent<Camera>();
        }));
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>Where a perspective camera at the origin looking along +z puts a point, by the pinhole relation.</summary>
    private static Vector2 Pinhole(Vector3 p, float fovDegrees)
    {
        // Dividing by 360 instead of 180 halves the angle while converting to radians: 60 degrees
        // gives tan(30°), about 0.577.
        float tan = MathF.Tan(fovDegrees * MathF.PI / 360f);
        float aspect = Width / Height;
        // The field of view is vertical, so only X is divided by the aspect. Point (1, 0, 10) at
        // 60 degrees gives 640 * (1 + 0.1 / 1.026), about 702.4. Y grows upwards, with 0 at the
        // bottom edge.
        return new Vector2(Width / 2 * (1 + p.X / p.Z / (tan * aspect)), Height / 2 * (1 + p.Y / p.Z / tan));
    }

    /// <summary>
    /// The last row lands near x = 3134, far beyond the 1280 pixel width, so it also shows that
    /// results are not clamped to the screen.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(1f, 0f, 10f)]
    [InlineData(0f, 1f, 10f)]
    [InlineData(-3f, -2f, 25f)]
    [InlineData(2f, 1f, 0.5f)]
    public void Perspective_places_points_by_the_pinhole_relation_with_depth_in_z(float x, float y, float z)
    {
        var expected = Pinhole(new Vector3(x, y, z), 60f);

        var screen = camera.WorldToScreenPoint(new Vector3(x, y, z));

        Assert.Equal(expected.X, screen.X, 0.01f);
        Assert.Equal(expected.Y, screen.Y, 0.01f);
        // Z is the distance along the view axis in world units, not a normalised depth value.
        Assert.Equal(z, screen.Z, 1e-4f);
    }

    [Fact]
    public void Right_is_right_and_up_is_up_on_screen_and_behind_has_negative_depth()
    {
        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        var right = camera.WorldToScreenPoint(new Vector3(2, 0, 10));
        var up = camera.WorldToScreenPoint(new Vector3(0, 2, 10));
        var behind = camera.WorldToScreenPoint(new Vector3(0, 0, -4));

        Assert.Equal(new Vector2(Width / 2, Height / 2), new Vector2(centre.X, centre.Y));
        Assert.True(right.X > centre.X && MathF.Abs(right.Y - centre.Y) < 1e-3f);
        Assert.True(up.Y > centre.Y && MathF.Abs(up.X - centre.X) < 1e-3f);
        Assert.Equal(-4f, behind.Z, 1e-4f);
    }

    [Fact]
    public void A_turned_and_moved_camera_sees_its_own_right_on_the_right()
    {
        camera.Transform.Position = new Vector3(5, 1, 5);
        // A yaw of 90 degrees turns the view from +z to +x, so (15, 1, 5) lies 10 units straight
        // ahead and the camera's right becomes -z.
        camera.Transform.Rotation = Euler.ToQuaternion(0f, 90f, 0f);
        var right = camera.Transform.Right;

        var ahead = camera.WorldToScreenPoint(new Vector3(15, 1, 5));
        var toItsRight = camera.WorldToScreenPoint(new Vector3(15, 1, 5) + right);

        Assert.Equal(Width / 2, ahead.X, 0.01f);
        Assert.Equal(10f, ahead.Z, 1e-4f);
        Assert.Equal(new Vector3(0, 0, -1), right, new Vector3Comparer(1e-5f));
        Assert.True(toItsRight.X > ahead.X + 10);
    }

    /// <summary>
    /// The orthographic size is half the visible height: y = 5 reaches the top edge, and the half
    /// width is 5 * 1280 / 720, about 8.89. The differing z values must not move the pixel.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 1f, Width / 2, Height)]
    [InlineData(0f, -5f, 50f, Width / 2, 0f)]
    [InlineData(-5f * Width / Height, 0f, 7f, 0f, Height / 2)]
    public void Orthographic_maps_its_size_to_the_screen_edges_whatever_the_distance(float x, float y, float z, float px, float py)
    {
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;

        var screen = camera.WorldToScreenPoint(new Vector3(x, y, z));

        Assert.Equal(px, screen.X, 0.01f);
        Assert.Equal(py, screen.Y, 0.01f);
        Assert.Equal(z, screen.Z, 1e-4f);
    }

    [Theory]
    [InlineData(false, 0f, 0f, 0f)]
    [InlineData(false, 30f, -50f, 10f)]
    [InlineData(true, 30f, -50f, 10f)]
    [InlineData(true, -80f, 170f, 0f)]
    public void ScreenToWorldPoint_undoes_WorldToScreenPoint(bool orthographic, float pitch, float yaw, float roll)
    {
        camera.Orthographic = orthographic;
        camera.Transform.Position = new Vector3(-3, 4, 2);
        camera.Transform.Rotation = Euler.ToQuaternion(pitch, yaw, roll);
        // Given in camera space with positive z, so the points stay in front of the camera
        // whatever its pose; TransformPoint then carries them into the world.
        var points = new[] { new Vector3(0, 0, 10), new Vector3(1, 2, 3), new Vector3(-40, 7, 90) };

        foreach (var local in points)
        {
            var world = camera.Transform.TransformPoint(local);
            var screen = camera.WorldToScreenPoint(world);

            Assert.Equal(world, camera.ScreenToWorldPoint(screen), new Vector3Comparer(1e-2f));
        }
    }

    [Fact]
    public void ScreenPointToRay_starts_on_the_near_plane_and_passes_through_the_pixel()
    {
        camera.Transform.Position = new Vector3(1, 2, 3);
        camera.Transform.Rotation = Euler.ToQuaternion(10f, 20f, 0f);
        // A second point under the same pixel, 40 units deep. The line from the ray's origin to it
        // must match the ray's direction.
        var target = camera.ScreenToWorldPoint(new Vector3(300, 200, 40));

        var ray = camera.ScreenPointToRay(new Vector2(300, 200));

        Assert.Equal(camera.NearClip, camera.WorldToScreenPoint(ray.Origin).Z, 1e-3f);
        Assert.Equal(Vector3.Normalize(target - ray.Origin), ray.Direction, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void A_scale_multiplied_into_the_projection_holds_until_reset()
    {
        var point = new Vector3(2, 1, 10);
        var before = camera.WorldToScreenPoint(point);

        // System.Numerics uses row vectors, so a scale multiplied on the right acts after the
        // projection and mirrors x about the screen centre: x becomes 1280 - x.
        camera.ProjectionMatrix = camera.ProjectionMatrix * Matrix4x4.CreateScale(-1f, 1f, 1f);
        // With a custom matrix in place, neither the new field of view nor the steps may rebuild
        // the projection. The 90 degrees only show after the reset, as the last assertion checks.
        camera.FieldOfView = 90f;
        host.Step(3);
        var mirrored = camera.WorldToScreenPoint(point);

        Assert.True(camera.HasCustomProjection);
        Assert.Equal(Width - before.X, mirrored.X, 0.01f);
        Assert.Equal(before.Y, mirrored.Y, 0.01f);
        Assert.Equal(point, camera.ScreenToWorldPoint(mirrored), new Vector3Comparer(1e-3f));

        camera.ResetProjectionMatrix();

        Assert.Equal(Pinhole(point, 90f).X, camera.WorldToScreenPoint(point).X, 0.01f);
    }

    [Fact]
    public void The_built_projection_follows_the_screen_shape()
    {
        var point = new Vector3(1, 1, 10);
        // No step runs between the resize and the query, so the projection has to follow the
        // current screen size at once.
        Screen.Width = 720;
        Screen.Height = 1280;

        var screen = camera.WorldToScreenPoint(point);

        float tan = MathF.Tan(MathF.PI / 6f);
        // Both axes end up about 110.9 pixels from the centre, since the height alone sets the
        // pixels per unit at a given depth.
        Assert.Equal(360f * (1 + 0.1f / (tan * 720f / 1280f)), screen.X, 0.01f);
        Assert.Equal(640f * (1 + 0.1f / tan), screen.Y, 0.01f);
    }
}

/// <summary>
/// Treats vectors as equal when the distance between them is within the tolerance, which is not a
/// per-component check.
/// </summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Two vectors within tolerance count as equal and must hash alike, which a constant
    /// guarantees.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
