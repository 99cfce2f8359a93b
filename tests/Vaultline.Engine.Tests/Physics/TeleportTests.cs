using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Engine.Tests.PhysicsTests;

/// <summary>Bodies moved by writing their transforms, one teleport a step, as traffic and walkers are.</summary>
public class TeleportTests
{
    /// <summary>Off the strides' grid, so that no step leaves the unit box exactly touching the ball (a turn about x keeps its x extent).</summary>
    private const float BallX = 0.013f;

    /// <summary>
    /// A kinematic box slid along x towards a floating dynamic ball, in small steps, in steps longer than itself and
    /// with a turn each step, as a trigger and as a solid: it meets the ball on exactly the step its box first
    /// overlaps it, a ray finds it where it now is, and it never meets a second ball off to the side.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0f, true)]
    [InlineData(0.3f, 0f, true)]
    [InlineData(0.3f, 7f, true)]
    [InlineData(1.5f, 0f, true)]
    [InlineData(0.05f, 0f, false)]
    [InlineData(0.3f, 7f, false)]
    [InlineData(1.5f, 0f, false)]
    public void A_body_teleported_each_step_meets_what_it_overlaps_on_that_step(float stride, float turnDegrees, bool trigger)
    {
        ContactProbe probe = null!;
        Rigidbody mover = null!;
        using var host = World.Launch(() =>
        {
            mover = World.Body("Mover", new Vector3(-6f, 0f, 0f), gravity: false, kinematic: true);
            mover.GetComponent<BoxCollider>()!.IsTrigger = trigger;
            probe = mover.Probe();
            Ball("Ball", new Vector3(BallX, 0f, 0f));
            Ball("Aside", new Vector3(BallX, 0f, 3f));
        });
        host.Step();
        string enter = trigger ? "TriggerEnter:Ball" : "CollisionEnter:Ball";
        int? met = null, expected = null;
        for (int i = 1; i <= (int)(6f / stride); i++)
        {
            float x = -6f + i * stride;
            mover.Transform.Position = new Vector3(x, 0f, 0f);
            mover.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, i * turnDegrees * MathF.PI / 180f);
            host.Step();
            Assert.True(Physics.Raycast(new Vector3(x, 5f, 0f), -Vector3.UnitY, out var hit, 10f, Physics.AllLayers, hitTriggers: true) && hit.Collider.Name == "Mover",
                $"step {i}: the ray at x {x} missed the mover");
            if (MathF.Abs(x - BallX) < 1f) expected ??= i;
            if (probe.Count(enter) == 1) met ??= i;
        }
        Assert.NotNull(expected);
        Assert.Equal(expected, met);
        Assert.Equal(0, probe.Count(trigger ? "TriggerEnter:Aside" : "CollisionEnter:Aside"));
    }

    private static void Ball(string name, Vector3 position)
    {
        var ball = new SceneObject(name);
        ball.Transform.Position = position;
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        ball.AddComponent<Rigidbody>().UseGravity = false;
    }
}
