/*
 * Checks how the quality level, the far clip and the layer distances decide what is drawn and
 * where fog begins. The tests share a rig with one camera whose far clip is 500, so expected
 * distances are shares of 500. The quality level and the fog are static settings, which is why
 * tests set them after launching, and why the last test launches twice to see the fog return to
 * its default.
 */
using System.Numerics;

namespace Vaultline.Engine.Tests.Rendering;

[Collection("Engine statics")]
public sealed class DrawDistanceTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The camera is already assigned on
    /// return, because the callback has run by then.
    /// </summary>
    private static (Vaultline.Engine.Hosting.TestHost Host, Camera Camera) Launch()
    {
        Camera camera = null!;
        var host = RenderRig.Launch(() =>
        {
            camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.FarClip = 500f;
            camera.ClearColor = new Color(0.6f, 0.7f, 0.9f);
        });
        return (host, camera);
    }

    [Theory]
    [InlineData(0, false, 0.6f, 0.4f, 0, MeshDetail.Low, false)]
    [InlineData(2, false, 0.6f, 0.4f, 0, MeshDetail.Low, false)]
    [InlineData(3, true, 0.75f, 0.7f, 2, MeshDetail.Normal, false)]
    [InlineData(4, true, 0.9f, 1f, 4, MeshDetail.Full, true)]
    [InlineData(5, true, 0.9f, 1f, 4, MeshDetail.Full, true)]
    public void Each_quality_level_has_its_drawing_settings(int level, bool shadows, float fogShare, float smallShare, int samples, MeshDetail detail, bool shadowMap)
    {
        Assert.Equal(new DrawQuality(shadows, fogShare, smallShare, samples, detail, shadowMap), DrawQuality.ForLevel(level));
    }

    /// <summary>
    /// The result is the smallest of the far clip, a non-zero layer distance, and the small-object
    /// share of the far clip. In the row (2, 300, 1.5) the share is taken from 500, not 300, giving
    /// 200 rather than 120.
    /// </summary>
    [Theory]
    [InlineData(4, 0f, 0.5f, 500f)]
    [InlineData(4, 120f, 10f, 120f)]
    [InlineData(4, 800f, 10f, 500f)]
    [InlineData(2, 0f, 0.5f, 200f)]
    [InlineData(2, 0f, 10f, 500f)]
    [InlineData(2, 300f, 1.5f, 200f)]
    [InlineData(3, 100f, 1f, 100f)]
    [InlineData(3, 0f, 1f, 350f)]
    public void The_cull_distance_is_the_layers_or_the_far_clip_and_shorter_for_small_objects_at_low_quality(int level, float layerDistance, float radius, float expected)
    {
        var (host, camera) = Launch();
        using var _ = host;
        QualitySettings.Level = level;
        camera.LayerCullDistances[9] = layerDistance;

        Assert.Equal(expected, camera.CullDistanceFor(9, radius), 1e-3f);
        // Layer 8 was left at 0, which means no distance of its own, so only the far clip and the
        // small-object share apply.
        Assert.Equal(level == 4 || radius > DrawQuality.SmallObjectRadius ? 500f : 500f * DrawQuality.ForLevel(level).SmallObjectShare, camera.CullDistanceFor(8, radius), 1e-3f);
    }

    [Fact]
    public void Culling_measures_to_the_nearest_point_and_assigned_distances_are_copied()
    {
        var (host, camera) = Launch();
        using var _ = host;
        // A shorter array is accepted: the remaining layers read as 0 and the array read back has
        // the full layer count.
        camera.LayerCullDistances = [0f, 100f];
        var live = camera.LayerCullDistances;

        Assert.Equal(Camera.LayerCount, live.Length);
        Assert.Equal(100f, live[1]);
        Assert.Equal(0f, live[31]);
        // The radius is subtracted from the distance: 105 - 6 = 99 is inside the limit of 100,
        // while 105 - 4 = 101 is outside. Layer 2 has no limit and falls back to 500.
        Assert.False(camera.IsBeyondCullDistance(new Vector3(0f, 0f, 105f), 6f, 1));
        Assert.True(camera.IsBeyondCullDistance(new Vector3(0f, 0f, 105f), 4f, 1));
        Assert.False(camera.IsBeyondCullDistance(new Vector3(0f, 0f, 105f), 4f, 2));
    }

    /// <summary>
    /// Starts are the fog shares 0.6, 0.75 and 0.9 of the far clip of 500.
    /// </summary>
    [Theory]
    [InlineData(2, 300f)]
    [InlineData(3, 375f)]
    [InlineData(4, 450f)]
    public void Automatic_fog_meets_the_sky_and_starts_at_the_quality_levels_share_of_the_far_clip(int level, float start)
    {
        var (host, camera) = Launch();
        using var _ = host;
        QualitySettings.Level = level;

        var fog = RenderSettings.FogFor(camera);

        Assert.True(fog.Enabled);
        Assert.Equal(camera.ClearColor, fog.Color);
        Assert.Equal(start, fog.Start, 1e-3f);
        Assert.Equal(500f, fog.End);
    }

    [Fact]
    public void Fixed_fog_keeps_its_colour_and_range_and_a_new_launch_puts_it_back_to_automatic()
    {
        var (host, camera) = Launch();
        using (host)
        {
            // The start lies beyond the end here, so the range collapses to 20 for both instead of
            // running backwards.
            RenderSettings.Fog = FogSettings.Between(Color.Grey, 40f, 20f);
            Assert.Equal(new FogSettings(true, Color.Grey, 20f, 20f), RenderSettings.FogFor(camera));
            RenderSettings.Fog = FogSettings.Off;
            Assert.False(RenderSettings.FogFor(camera).Enabled);
        }

        // The first host is disposed before this launch. Fog was left off, so reading Automatic
        // proves that launching resets it.
        using var next = RenderRig.Launch(() => { });
        Assert.Equal(FogSettings.Automatic, RenderSettings.Fog);
    }
}
