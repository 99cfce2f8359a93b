/*
 * Checks 2D contact callbacks between box and circle colliders, first in world units and then on
 * UI objects laid out on a canvas. A nested probe component records the calls, and the tests move
 * or disable a collider between steps and compare what was recorded. No Rigidbody is added
 * anywhere here: contacts are expected from the shapes and transforms alone, unlike the 3D trigger
 * pairs, which need a body on one side.
 */
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Engine.Tests.PhysicsTests;

/// <summary>Plane colliders: trigger enter, stay and exit between boxes and circles, on UI objects and world objects.</summary>
public class PlaneContactTests
{
    private sealed class PlaneProbe : Behaviour
    {
        public readonly List<string> Calls = [];
        public override void OnTriggerEnter2D(Collider2D other) => Calls.Add("Enter:" + other.Name);
        public override void OnTriggerStay2D(Collider2D other) => Calls.Add("Stay:" + other.Name);
        public override void OnTriggerExit2D(Collider2D other) => Calls.Add("Exit:" + other.Name);
        public override void OnCollisionEnter2D(Collision2D collision) => Calls.Add("Collide:" + collision.SceneObject!.Name);

        /// <summary>
        /// Folds only neighbouring repeats, so Enter, Stay, Stay, Exit becomes Enter, Stay, Exit,
        /// while a later second Enter is kept. The i == 0 test comes first so that Calls[-1] is
        /// never read.
        /// </summary>
        public string[] Distinct() => [.. Calls.Where((c, i) => i == 0 || c != Calls[i - 1])];
    }

    private static T Plane<T>(string name, Vector2 at, bool trigger) where T : Collider2D, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(at, 0f);
        var c = obj.AddComponent<T>();
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>
    /// Both shapes are one unit wide by default, so along x they meet when their centres are less
    /// than 0.5 + 0.5 = 1 apart. The gaps lie just inside and just outside that distance.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.9f, true)]
    [InlineData(false, true, 0.9f, true)]
    [InlineData(true, true, 1.1f, false)]
    [InlineData(true, false, 1.05f, false)]
    [InlineData(true, true, 0.99f, true)]
    public void Shapes_overlap_by_their_size(bool firstCircle, bool secondCircle, float gap, bool touches)
    {
        PlaneProbe probe = null!;
        using var host = World.Launch(() =>
        {
            Collider2D a = firstCircle ? Plane<CircleCollider2D>("A", Vector2.Zero, true) : Plane<BoxCollider2D>("A", Vector2.Zero, true);
            // B is solid and only A is a trigger, which is enough for an Enter call on A.
            if (secondCircle) Plane<CircleCollider2D>("B", new Vector2(gap, 0f), false);
            else Plane<BoxCollider2D>("B", new Vector2(gap, 0f), false);
            probe = a.SceneObject.AddComponent<PlaneProbe>();
        });
        host.Step(2);
        Assert.Equal(touches, probe.Calls.Contains("Enter:B"));
    }

    [Fact]
    public void A_trigger_enters_stays_every_step_and_exits_once_when_moved_off_or_disabled()
    {
        BoxCollider2D mover = null!;
        PlaneProbe probe = null!, other = null!;
        using var host = World.Launch(() =>
        {
            probe = Plane<CircleCollider2D>("Detector", Vector2.Zero, true).SceneObject.AddComponent<PlaneProbe>();
            mover = Plane<BoxCollider2D>("Pin", new Vector2(5f, 0f), false);
            other = mover.SceneObject.AddComponent<PlaneProbe>();
        });
        host.Step(2);
        // At x = 5 the shapes are far apart, so the first steps must stay silent; otherwise the
        // counts below would start too high.
        Assert.Empty(probe.Calls);
        mover.Transform.Position = new Vector3(0.2f, 0f, 0f);
        host.Step(4);
        Assert.Equal(["Enter:Pin", "Stay:Pin"], probe.Distinct());
        // Of the four steps, the first gives Enter and the other three give Stay.
        Assert.Equal(3, probe.Calls.Count(c => c == "Stay:Pin"));
        // The solid pin hears the trigger call as well, with the detector as the other collider.
        Assert.Equal("Enter:Detector", other.Calls[0]);
        mover.Transform.Position = new Vector3(5f, 0f, 0f);
        host.Step(3);
        Assert.Equal(["Enter:Pin", "Stay:Pin", "Exit:Pin"], probe.Distinct());

        // A second visit ends by disabling the pin instead of moving it. The total of two exits is
        // one for each way of leaving.
        mover.Transform.Position = Vector3.Zero;
        host.Step(2);
        mover.Enabled = false;
        host.Step(2);
        Assert.Equal(2, probe.Calls.Count(c => c == "Exit:Pin"));
    }

    [Fact]
    public void Colliders_on_UI_objects_meet_in_canvas_units_and_solid_pairs_collide()
    {
        PlaneProbe probe = null!;
        using var host = World.Launch(() =>
        {
            var canvas = Ui.Canvas("Canvas");
            var dial = Ui.Rect(canvas, "Detector", UiLayout.Center(40f, 40f, 0f, 100f));
            // The circle covers 80 to 120 around its centre at 100. Near spans 115 to 145 and so
            // overlaps it by 5, while Far, at -115 to -85, does not come close.
            dial.SceneObject.AddComponent<CircleCollider2D>().Radius = 20f;
            probe = dial.SceneObject.AddComponent<PlaneProbe>();
            var near = Ui.Rect(canvas, "Near", UiLayout.Center(30f, 30f, 0f, 130f));
            near.SceneObject.AddComponent<BoxCollider2D>().Size = new Vector2(30f, 30f);
            var far = Ui.Rect(canvas, "Far", UiLayout.Center(30f, 30f, 0f, -100f));
            far.SceneObject.AddComponent<BoxCollider2D>().Size = new Vector2(30f, 30f);
        });
        host.Step(2);
        // Neither collider is a trigger, so the pair reports a collision and no trigger calls.
        Assert.Equal(["Collide:Near"], probe.Distinct());
    }
}
