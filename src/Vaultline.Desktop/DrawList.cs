using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// The primitives one camera draws this frame, filled by <see cref="SceneCollector"/> and read by a painter after
/// <see cref="Sort"/>: the solid items nearest first (so the depth test spares the GPU shading what they hide), and the
/// see-through ones farthest first (so they blend over what is behind them). The arrays grow to the largest frame and
/// are reused, so a frame allocates nothing.
/// </summary>
internal sealed class DrawList
{
    private DrawItem[] items = new DrawItem[1024];
    private int[] solid = new int[1024];
    private float[] solidKeys = new float[1024];
    private int[] translucent = new int[64];
    private float[] translucentKeys = new float[64];
    private Vector3 viewer;
    private int count;

    public int SolidCount { get; private set; }

    public int TranslucentCount { get; private set; }

    /// <summary>The <paramref name="rank"/>-th solid item, nearest first once sorted.</summary>
    public ref readonly DrawItem SolidAt(int rank) => ref items[solid[rank]];

    /// <summary>The <paramref name="rank"/>-th see-through item, farthest first once sorted.</summary>
    public ref readonly DrawItem TranslucentAt(int rank) => ref items[translucent[rank]];

    public void Clear(Vector3 cameraPosition)
    {
        count = 0;
        SolidCount = 0;
        TranslucentCount = 0;
        viewer = cameraPosition;
    }

    /// <summary>A primitive in a material.</summary>
    public void Add(PrimitiveShape shape, MeshDetail detail, in Matrix4x4 model, Material material)
    {
        var color = material.Color;
        var pattern = material.EffectivePatternColor;
        var offset = material.TextureOffset;
        bool patterned = material.Texture != TextureKind.None;
        ref var item = ref Next(shape, detail, model, color.A < 0.999f || (patterned && pattern.A < 0.999f));
        item.Data.Color = new Vector4(color.R, color.G, color.B, color.A);
        item.Data.Pattern = new Vector4(pattern.R, pattern.G, pattern.B, pattern.A);
        item.Data.UvTransform = new Vector4(material.TextureScale, offset.X - MathF.Floor(offset.X), offset.Y - MathF.Floor(offset.Y));
        item.Data.Params = new Vector4((float)material.Texture, MathF.Max(0f, material.TileSize), material.Emissive ? 1f : 0f, 0f);
    }

    /// <summary>A primitive in a plain colour, lit or glowing.</summary>
    public void Add(PrimitiveShape shape, MeshDetail detail, in Matrix4x4 model, Engine.Color color, bool emissive)
    {
        ref var item = ref Next(shape, detail, model, color.A < 0.999f);
        var c = new Vector4(color.R, color.G, color.B, color.A);
        item.Data.Color = c;
        item.Data.Pattern = c;
        item.Data.UvTransform = new Vector4(1f, 1f, 0f, 0f);
        item.Data.Params = new Vector4(0f, 0f, emissive ? 1f : 0f, 0f);
    }

    /// <summary>A soft round spot of <paramref name="color"/> on a flat plane, fading to nothing at its edge (blob shadows).</summary>
    public void AddSpot(in Matrix4x4 model, Engine.Color color)
    {
        ref var item = ref Next(PrimitiveShape.Plane, MeshDetail.Low, model, true);
        item.Data.Color = new Vector4(color.R, color.G, color.B, color.A);
        item.Data.Pattern = new Vector4(color.R, color.G, color.B, 0f);
        item.Data.UvTransform = new Vector4(1f, 1f, 0f, 0f);
        item.Data.Params = new Vector4((float)TextureKind.Spot, 0f, 1f, 0f);
    }

    /// <summary>Orders the solid items from the nearest to the farthest and the see-through ones from the farthest to the nearest.</summary>
    public void Sort()
    {
        Array.Sort(solidKeys, solid, 0, SolidCount);
        Array.Sort(translucentKeys, translucent, 0, TranslucentCount);
    }

    private ref DrawItem Next(PrimitiveShape shape, MeshDetail detail, in Matrix4x4 model, bool seeThrough)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref solid, items.Length);
            Array.Resize(ref solidKeys, items.Length);
        }
        int index = count++;
        ref var item = ref items[index];
        item.Data.Model = model;
        item.Shape = shape;
        item.Detail = detail;
        item.Mirrored = model.GetDeterminant() < 0f;
        float distance = Vector3.DistanceSquared(model.Translation, viewer);
        if (!seeThrough)
        {
            solid[SolidCount] = index;
            solidKeys[SolidCount++] = distance;
            return ref item;
        }
        if (TranslucentCount == translucent.Length)
        {
            Array.Resize(ref translucent, translucent.Length * 2);
            Array.Resize(ref translucentKeys, translucentKeys.Length * 2);
        }
        translucent[TranslucentCount] = index;
        translucentKeys[TranslucentCount++] = -distance;
        return ref item;
    }
}
