/*
 * Drops a dynamic box onto a static floor and checks, after two simulated seconds, its resting
 * height and the contacts its probe recorded.
 */
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Engine.Tests.Physics;

public class SmokeTests
{
    [Fact]
    public void Box_falls_and_rests_on_floor()
    {
        Rigidbody? body = null;
        ContactProbe? probe = null;
        using var host = World.Launch(() =>
        {
            World.Floor();
            body = World.Body("Box", new Vector3(0, 2, 0));
            probe = body.Probe();
        });
        host.RunFor(2);
        // A unit box on a floor topped at y = 0 rests with its centre near 0.5.
        Assert.InRange(body!.Transform.Position.Y, 0.45f, 0.52f);
        Assert.Equal(["CollisionEnter:Floor", "CollisionStay:Floor"], probe!.Sequence());
    }
}
