/*
 * Builds tiny scenes in code to check three aids: the line drawn along a navigation path, the
 * screen marker with its distance text, and the static instances left by scene objects. Guide and
 * Indicated wire up the components by hand, and the tests then step the host so that the
 * components can react to a moved target, a turned camera or a reloaded scene. Objects made inside
 * a launch callback are handed out through captured variables, which are null until the launch has
 * run it.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.TrafficSystem;
using Vaultline.Game.Tests.Support;

namespace Vaultline.Game.Tests.City.TrafficSystem;

/// <summary>The guide line over the navigation grid, the off-screen indicator, and the scene singletons that a reload must not confuse.</summary>
public class GuidanceTests
{
    [Fact]
    public void The_guide_line_follows_the_path_to_its_target_raised_and_empties_when_the_target_cannot_be_reached()
    {
        NevMeshPathDraw guide = null!;
        SceneObject target = null!;
        using var host = GameHost.LaunchScene("Paths", _ =>
        {
            // The wall stands between x = -10 and x = 10 but is shorter than the floor, so a path
            // exists only round its end. The floor about x = 60 touches nothing, which makes it a
            // target without a path.
            NavMesh.Build(new NavMeshLayout()
                .AddRectangle(new Vector3(0f, 0f, 0f), 40f, 40f)
                .AddRectangle(new Vector3(60f, 0f, 0f), 10f, 10f)
                .AddObstacle(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 30f)));
            guide = Guide(new Vector3(-10f, 0f, 0f));
            target = new SceneObject("Target");
            target.Transform.Position = new Vector3(10f, 0f, 0f);
            guide.doGetTransform(target.Transform);
        });
        host.Step(3);
        var line = guide.line!;
        // A straight line would have two points; going round the wall needs at least one corner
        // more, hence three.
        Assert.True(line.PositionCount >= 3);
        // The height of 0.5 is the PathOffSetY set in Guide, added to a path that lies on the
        // ground at 0.
        Assert.Equal(new Vector3(-10f, 0.5f, 0f), line.GetPosition(0), new Vector3Comparer(0.3f));
        Assert.Equal(new Vector3(10f, 0.5f, 0f), line.GetPosition(line.PositionCount - 1), new Vector3Comparer(0.3f));
        Assert.Equal(4f, line.StartWidth);

        target.Transform.Position = new Vector3(60f, 0f, 0f);
        host.Step(2);
        // An unreachable target must clear the line, or the old route to x = 10 would stay on
        // show.
        Assert.Equal(0, line.PositionCount);
    }

    [Fact]
    public void Each_load_of_a_scene_keeps_its_own_guide_line_crash_sounds_and_line_holder()
    {
        using var host = GameHost.LaunchScene("Street", _ =>
        {
            Guide(Vector3.Zero);
            new SceneObject("Holder").AddComponent<PathDrawLine>();
            new SceneObject("Crash").AddComponent<CrashSounds>();
        });
        host.Step();
        var first = NevMeshPathDraw.Instance;
        // A second guide in the same scene must give way: the first stays the instance and the
        // newcomer is destroyed.
        var second = Guide(Vector3.One);
        host.Step();
        Assert.Same(first, NevMeshPathDraw.Instance);
        Assert.False(second.IsAlive());

        Engine.Scenes.Load("Street");
        host.Step(2);
        // A static reference can still point at an object of the unloaded scene, so being non-null
        // proves little; the instance must be alive and differ from the first one.
        Assert.True(NevMeshPathDraw.Instance.IsAlive() && NevMeshPathDraw.Instance != first);
        Assert.True(PathDrawLine.Instance.IsAlive());
        Assert.Same(PathDrawLine.Instance!.SceneObject, PathDrawLine.Instance.Line);
        Assert.True(CrashSounds.instance.IsAlive());
    }

    /// <summary>
    /// 7.6 gives 08, so the distance is rounded, not cut to 7, and padded to two digits; 123.4
    /// gives 123, so longer numbers keep all their digits.
    /// </summary>
    [Theory]
    [InlineData(7.6f, "08m")]
    [InlineData(123.4f, "123m")]
    public void The_indicator_shows_the_distance_in_whole_metres(float distance, string shown)
    {
        var (host, indicator, _) = Indicated(new Vector3(0f, 0f, distance));
        using (host)
        {
            host.Step(2);
            Assert.Equal(shown, indicator.meter!.Content);
        }
    }

    [Fact]
    public void A_target_behind_the_camera_puts_the_indicator_at_a_screen_edge_and_switching_it_off_takes_its_image()
    {
        var (host, indicator, camera) = Indicated(new Vector3(-30f, 0f, -50f));
        using (host)
        {
            host.Step(2);
            var image = indicator.img!;
            float x = image.RectTransform!.ScreenRect.Center.X, w = image.RectTransform.ScreenRect.Size.X;
            // The image is held half its width inside the edge: for a width of 56 its centre lies
            // at 28 or at Screen.Width - 28.
            Assert.True(MathF.Abs(x - w / 2f) < 1f || MathF.Abs(x - (Screen.Width - w / 2f)) < 1f);
            indicator.Transform.Position = new Vector3(30f, 0f, -50f);
            host.Step(2);
            float mirrored = image.RectTransform.ScreenRect.Center.X;
            // Flipping the target from x = -30 to x = 30 must move the image to the opposite edge,
            // so the two centres add up to the screen width.
            Assert.Equal(Screen.Width - x, mirrored, 1f);

            // Half a turn brings the target in front, about 31 degrees off the middle (30 across,
            // 50 ahead), so the image leaves the edge.
            camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            host.Step(2);
            Assert.InRange(image.RectTransform.ScreenRect.Center.X, w, Screen.Width - w);

            indicator.SceneObject.SetActive(false);
            host.Step();
            Assert.False(image.IsAlive());
            // The image is gone by now, and nothing is asserted afterwards: these steps only run
            // the indicator without it.
            indicator.SceneObject.SetActive(true);
            host.Step(2);
        }
    }

    /// <summary>
    /// Puts the goal at the given place and the player at the origin, so the length of the vector
    /// is the distance shown. The host is returned running, and the caller must dispose of it.
    /// </summary>
    private static (Engine.Hosting.TestHost, MyOffScreenIndicator, Camera) Indicated(Vector3 target)
    {
        MyOffScreenIndicator indicator = null!;
        Camera camera = null!;
        var host = GameHost.LaunchScene("Street", _ =>
        {
            camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            var player = new SceneObject("Player");
            var canvas = Ui.Canvas("Canvas");
            var image = Ui.Image(canvas.SceneObject, "Arrow", UiLayout.At(TextAnchor.LowerLeft, 0f, 0f, 56f, 56f), Color.White);
            var meter = Ui.Text(image, "Meter", "", UiLayout.Fill);
            var obj = new SceneObject("Goal");
            obj.Transform.Position = target;
            indicator = obj.AddComponent<MyOffScreenIndicator>();
            indicator.img = image;
            indicator.meter = meter;
            indicator._playerTransform = player.Transform;
        });
        return (host, indicator, camera);
    }

    private static NevMeshPathDraw Guide(Vector3 at)
    {
        var obj = new SceneObject("Guide Line");
        obj.Transform.Position = at;
        var guide = obj.AddComponent<NevMeshPathDraw>();
        guide.line = obj.AddComponent<LineRenderer>();
        guide.PathOffSetY = 0.5f;
        return guide;
    }

    /// <summary>
    /// Treats points within the tolerance as equal, which absorbs small shifts of the path ends on
    /// the navigation grid.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Points that count as equal may differ in their coordinates, so only a constant hash
        /// keeps equal points on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
