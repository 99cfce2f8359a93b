/*
 * Checks that VehicleRenderer derives its wheel spin from how its object moves, and that assigning
 * a look rebuilds the car's parts. The first test lets a Drift component push the car and compares
 * the spin with the distance covered along its forward axis; the second reads the new parts
 * straight after the assignment, with no frame in between.
 */
using System.Numerics;

namespace Vaultline.Engine.Tests.Rendering;

[Collection("Engine statics")]
public sealed class VehicleRendererTests
{
    [Theory]
    [InlineData(0f, 0f, 8f)]
    [InlineData(0f, 0f, -3f)]
    [InlineData(0f, 4f, 0f)]
    [InlineData(90f, 6f, 0f)]
    public void Wheels_turn_by_the_distance_rolled_along_the_nose(float yawDegrees, float x, float z)
    {
        VehicleRenderer car = null!;
        using var host = RenderRig.Launch(() =>
        {
            var obj = new SceneObject("Car");
            obj.Transform.Rotation = Euler.ToQuaternion(0f, yawDegrees, 0f);
            car = obj.AddComponent<VehicleRenderer>();
            car.Look = VehicleLook.Sedan with { WheelRadius = 0.4f };
            obj.AddComponent<Drift>().Velocity = new Vector3(x, 0f, z);
        });
        var spokeBefore = car.Parts[^1].Local;

        host.RunFor(1);

        // One second at constant velocity makes velocity and distance equal, and the dot product
        // drops sideways motion: 4 along X at yaw 0 rolls nothing, while 6 along X at yaw 90 rolls
        // 6.
        float rolled = Vector3.Dot(new Vector3(x, 0f, z), car.Transform.Forward);
        float turns = rolled / (2f * MathF.PI * 0.4f);
        Assert.Equal(turns, car.WheelTurns, 1e-3f);
        // Floor keeps the angle in 0 to 360 when reversing: -3 units are -1.194 turns, and -1.194
        // + 2 = 0.806 turns, about 290 degrees.
        Assert.Equal((turns - MathF.Floor(turns)) * 360f, car.WheelAngle, 0.1f);
        Assert.Equal(rolled == 0f, spokeBefore == car.Parts[^1].Local);
    }

    [Fact]
    public void A_new_look_builds_the_car_again_at_its_size_with_glowing_lamps()
    {
        VehicleRenderer car = null!;
        using var host = RenderRig.Launch(() => car = new SceneObject("Van").AddComponent<VehicleRenderer>());
        int parts = car.Parts.Length;

        car.Look = VehicleLook.Van;

        Assert.Equal(parts, car.Parts.Length);
        Assert.Equal(0f, car.WheelTurns);
        Assert.Equal(4, car.Parts.ToArray().Count(p => p.Material.Emissive));
        Assert.InRange(car.BoundingRadius, VehicleLook.Van.Length / 2f, VehicleLook.Van.Length * 1.5f);
        Assert.Equal(new Vector2(VehicleLook.Van.Width, VehicleLook.Van.Length), car.ShadowSize, new Vector2Within(0.5f));
    }
}

/// <summary>
/// The tolerance is a share of the expected value, so the argument order matters: with 0.5, an
/// expected 2 accepts 1 to 3.
/// </summary>
internal sealed class Vector2Within(float share) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 expected, Vector2 actual) =>
        MathF.Abs(actual.X - expected.X) <= share * expected.X && MathF.Abs(actual.Y - expected.Y) <= share * expected.Y;

    /// <summary>
    /// Closeness within a tolerance has no matching hash, so a constant keeps equal values from
    /// hashing apart.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
