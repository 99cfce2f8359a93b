/*
 * Checks the geometry of ShadowView, the sun's view from which the shadow map is drawn. Fit
 * collects caster spheres in a LightBounds along a fixed sun direction and builds a view from
 * them, and OnMap carries world points into that map, where X and Y choose the texel and Z is the
 * depth away from the sun. The tests cover the mapping itself, which casters are accepted, and the
 * stability of the window as casters move.
 */
using System.Numerics;
using Vaultline.Desktop;

namespace Vaultline.Game.Tests.Desktop;

public class ShadowViewTests
{
    private const int Resolution = 512;
    /// <summary>
    /// Unit vector from the scene toward the sun; adding it to a point moves that point nearer the
    /// light.
    /// </summary>
    private static readonly Vector3 TowardSun = Vector3.Normalize(new Vector3(-0.4f, 0.8f, -0.45f));

    private static ShadowView Fit(Vector3 viewer, params (Vector3 Center, float Radius)[] casters)
    {
        var bounds = new LightBounds(TowardSun);
        foreach (var (center, radius) in casters) bounds.Add(center, radius);
        return new ShadowView(bounds, Resolution, viewer, 45f, 1);
    }

    private static Vector3 OnMap(in ShadowView view, Vector3 world) => Vector3.Transform(world, view.ToMap);

    [Fact]
    public void A_caster_and_the_ground_under_it_along_the_sun_share_a_texel_and_the_ground_lies_deeper()
    {
        var head = new Vector3(3f, 1.7f, 8f);
        var view = Fit(Vector3.Zero, (new Vector3(3f, 0.9f, 8f), 1f), (new Vector3(-6f, 0.8f, 14f), 2.5f));

        var caster = OnMap(view, head);
        // Walks from the head away from the sun until the height is 0: 1.7 - TowardSun.Y * (1.7 /
        // TowardSun.Y) = 0.
        var ground = OnMap(view, head - TowardSun * (1.7f / TowardSun.Y));
        var above = OnMap(view, head + TowardSun * 2f);

        Assert.InRange(caster.X, 0f, 1f);
        Assert.InRange(caster.Y, 0f, 1f);
        Assert.InRange(caster.Z, 0f, 1f);
        // Points on one sun ray differ only in depth, so the shadow of the head falls exactly on
        // this ground point.
        Assert.Equal(caster.X, ground.X, 4);
        Assert.Equal(caster.Y, ground.Y, 4);
        Assert.True(ground.Z > caster.Z, "the ground under a caster is farther from the sun than the caster");
        Assert.True(above.Z < caster.Z, "what lies nearer the sun is nearer in the map");
    }

    [Fact]
    public void Every_caster_it_was_fitted_to_casts_and_what_lies_outside_its_window_or_reach_keeps_its_blob()
    {
        var near = (Center: new Vector3(2f, 0.9f, 6f), Radius: 1f);
        var car = (Center: new Vector3(-12f, 0.8f, 20f), Radius: 2.6f);
        var view = Fit(Vector3.Zero, near, car);

        Assert.True(view.Casts(near.Center, near.Radius));
        Assert.True(view.Casts(car.Center, car.Radius));
        Assert.False(view.Casts(new Vector3(60f, 0.9f, 6f), 1f));
        // The same caster is refused when the viewer stands 100 units back, so distance from the
        // viewer counts as well as the window.
        Assert.False(Fit(new Vector3(0f, 0f, -100f), near).Casts(near.Center, near.Radius));
        // A view that was never fitted must refuse casters.
        Assert.False(default(ShadowView).Casts(near.Center, near.Radius));
    }

    [Fact]
    public void The_window_keeps_its_size_and_texel_grid_while_a_caster_moves_a_little()
    {
        var first = Fit(Vector3.Zero, (new Vector3(2f, 0.9f, 6f), 1f));
        var moved = Fit(Vector3.Zero, (new Vector3(2.013f, 0.9f, 6.004f), 1f));
        float texel = first.Side / Resolution;

        Assert.Equal(first.Side, moved.Side);
        // The centre divided by the texel size must be a whole number, so the window moves in
        // whole texels only.
        Assert.Equal(0f, first.Center.X / texel - MathF.Round(first.Center.X / texel), 3);
        Assert.Equal(0f, moved.Center.Y / texel - MathF.Round(moved.Center.Y / texel), 3);
        var spot = new Vector3(1f, 0f, 5f);
        var a = OnMap(first, spot) * Resolution;
        var b = OnMap(moved, spot) * Resolution;
        // A fixed spot may shift between the two maps only by whole texels; a fractional shift
        // would make shadow edges shimmer as casters move.
        Assert.Equal(0f, (a.X - b.X) - MathF.Round(a.X - b.X), 2);
        Assert.Equal(0f, (a.Y - b.Y) - MathF.Round(a.Y - b.Y), 2);
    }

    [Theory]
    [InlineData(3f, 12f)]
    [InlineData(12f, 12f)]
    [InlineData(12.5f, 16.97056f)]
    [InlineData(24f, 24f)]
    [InlineData(90f, 96f)]
    public void The_window_side_is_rounded_up_to_a_few_fixed_sizes(float wanted, float side)
    {
        // The expected sides are 12 times powers of the square root of 2: 12.5 goes up to 12 *
        // 1.41421 = 16.97056, 90 goes up to 12 * 8 = 96, and 12 and 24 stay as they are.
        Assert.Equal(side, ShadowView.RoundedSide(wanted), 3);
    }
}
