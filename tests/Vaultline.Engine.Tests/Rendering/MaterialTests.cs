/*
 * Checks how materials are shared between renderers, how the pattern colour is derived, and how a
 * scroller moves a texture. Assigning a shared material makes renderers refer to one instance, so
 * changing that instance shows on both. Setting a colour through a renderer first gives it a copy
 * of its own, while the scroller deliberately works on the shared instance.
 */
using System.Numerics;

namespace Vaultline.Engine.Tests.Rendering;

[Collection("Engine statics")]
public sealed class MaterialTests
{
    [Fact]
    public void A_shared_material_is_swapped_in_whole_and_copied_before_one_renderer_changes_it()
    {
        MeshRenderer a = null!, b = null!;
        using var host = RenderRig.Launch(() =>
        {
            a = new SceneObject("A").AddComponent<MeshRenderer>();
            b = new SceneObject("B").AddComponent<MeshRenderer>();
        });
        Assert.Equal(Color.White, a.Color);
        Assert.NotSame(a.SharedMaterial, b.SharedMaterial);

        var stripes = new Material(Color.Red, TextureKind.Stripes) { TextureScale = new Vector2(2f, 3f), TileSize = 1.5f };
        a.SharedMaterial = stripes;
        b.SharedMaterial = stripes;
        // Changed on the material itself, so both renderers see it.
        stripes.Color = Color.Blue;
        Assert.Equal(Color.Blue, a.Color);
        Assert.Equal(Color.Blue, b.Color);

        // Changed through the renderer, which swaps in a private copy first; b keeps the blue
        // original.
        a.Color = Color.Green;

        Assert.NotSame(stripes, a.SharedMaterial);
        // Reading Material now returns the copy already made, not another one.
        Assert.Same(a.Material, a.SharedMaterial);
        Assert.Equal((TextureKind.Stripes, new Vector2(2f, 3f), 1.5f), (a.SharedMaterial.Texture, a.SharedMaterial.TextureScale, a.SharedMaterial.TileSize));
        Assert.Equal(Color.Green, a.Color);
        Assert.Equal(Color.Blue, b.Color);
        Assert.Same(stripes, b.SharedMaterial);

        var glow = Material.Glowing(Color.Yellow);
        b.SharedMaterial = glow;
        Assert.True(b.SharedMaterial.Emissive);
        Assert.Equal(Color.Blue, stripes.Color);
    }

    [Fact]
    public void The_pattern_colour_defaults_to_a_darker_shade_of_the_colour()
    {
        var plain = new Material(new Color(0.8f, 0.4f, 0.2f, 0.5f), TextureKind.Windows);
        var glass = Material.Patterned(TextureKind.Windows, Color.White, Color.Blue);

        // Only red, green and blue are darkened; alpha stays at 0.5.
        Assert.Equal(new Color(0.8f * Material.DefaultPatternShade, 0.4f * Material.DefaultPatternShade, 0.2f * Material.DefaultPatternShade, 0.5f), plain.EffectivePatternColor);
        Assert.Equal(Color.Blue, glass.EffectivePatternColor);
    }

    /// <summary>
    /// The offset is speed * seconds * time scale, wrapped into 0 to 1: 0.5 * 3 = 1.5 becomes 0.5,
    /// and -0.25 becomes 0.75. A time scale of 0 leaves it at 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 1f, 1f, 0.5f, 0f)]
    [InlineData(0.5f, 0f, 3f, 1f, 0.5f, 0f)]
    [InlineData(-0.25f, 0.4f, 1f, 1f, 0.75f, 0.4f)]
    [InlineData(0.5f, 0.5f, 1f, 0.5f, 0.25f, 0.25f)]
    [InlineData(0.5f, 0.5f, 2f, 0f, 0f, 0f)]
    public void A_scroller_slides_the_shared_pattern_in_scaled_time_and_wraps(float speedX, float speedY, float seconds, float timeScale, float x, float y)
    {
        MeshRenderer a = null!, b = null!;
        var road = new Material(Color.Grey, TextureKind.RoadMarkings);
        using var host = RenderRig.Launch(() =>
        {
            a = new SceneObject("Tile A").AddComponent<MeshRenderer>();
            b = new SceneObject("Tile B").AddComponent<MeshRenderer>();
            a.SharedMaterial = road;
            b.SharedMaterial = road;
            a.SceneObject.AddComponent<TextureScroller>().Speed = new Vector2(speedX, speedY);
        });
        Time.TimeScale = timeScale;

        host.RunFor(seconds);

        // Read through b although the scroller sits on a, which proves that the pattern moves on
        // the shared material.
        var offset = b.SharedMaterial.TextureOffset;
        Assert.Same(road, b.SharedMaterial);
        Assert.Equal(x, offset.X, 2e-3f);
        Assert.Equal(y, offset.Y, 2e-3f);
        Assert.InRange(offset.X, 0f, 1f);
    }
}
