using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// Slides a material's pattern by <see cref="Speed"/> tiles per second of scaled time (so it stops while the game is
/// paused), keeping the offset within 0…1 so it never loses precision. It scrolls <see cref="Target"/>, which at its
/// first update defaults to the material the <see cref="MeshRenderer"/> on its object draws; a material shared by many
/// renderers (the tiles of a track) therefore scrolls on all of them at once.
/// </summary>
public sealed class TextureScroller : Behaviour
{
    public Vector2 Speed { get; set; }

    public Material? Target { get; set; }

    public override void Update()
    {
        var target = Target ??= GetComponent<MeshRenderer>()?.SharedMaterial;
        if (target == null) return;
        var offset = target.TextureOffset + Speed * Time.DeltaTime;
        target.TextureOffset = new Vector2(offset.X - MathF.Floor(offset.X), offset.Y - MathF.Floor(offset.Y));
    }
}
