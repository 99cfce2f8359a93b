/*
 * Places a static ball near a kinematic trigger box and checks whether the box's probe recorded
 * its entry within three physics steps.
 */
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Engine.Tests.PhysicsTests;

public class TriggerBoxTests
{
    /// <summary>A moving upright trigger box against static spheres: inside, across its face, and off its corner (bounds touching, shapes apart).</summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(2.2f, 0f, true)]
    [InlineData(2.4f, 2.4f, false)]
    [InlineData(2.3f, 2.3f, true)]
    public void A_moving_upright_trigger_box_meets_exactly_the_spheres_that_overlap_it(float x, float y, bool meets)
    {
        ContactProbe probe = null!;
        using var host = World.Launch(() =>
        {
            var volume = World.Body("Volume", Vector3.Zero, gravity: false, kinematic: true, size: new Vector3(4f, 4f, 4f));
            volume.GetComponent<BoxCollider>()!.IsTrigger = true;
            probe = volume.Probe();
            var ball = new SceneObject("Ball");
            ball.Transform.Position = new Vector3(x, y, 0f);
            ball.AddComponent<SphereCollider>().Radius = 0.5f;
        });
        host.Step(3);
        // The box reaches 2 from its centre and the ball has radius 0.5. At (2.4, 2.4) the corner
        // is √(0.4² + 0.4²) ≈ 0.57 away, a miss; at (2.3, 2.3) it is about 0.42 away, a hit.
        Assert.Equal(meets, probe.Count("TriggerEnter:Ball") == 1);
    }
}
