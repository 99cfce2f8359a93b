using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// How far the camera draws: everything up to <see cref="Camera.FarClip"/>, except objects on a layer given a shorter
/// distance in <see cref="LayerCullDistances"/>, and small objects, which the quality level may stop drawing sooner
/// (<see cref="DrawQuality.SmallObjectShare"/>).
/// </summary>
public sealed partial class Camera
{
    public const int LayerCount = 32;

    private readonly float[] layerCullDistances = new float[LayerCount];

    /// <summary>
    /// The distance beyond which each layer's objects are not drawn, one entry per layer; 0 (the default) means the far
    /// clip. The array read is the one in use, so entries may be written in place; assigning copies the given values
    /// (missing layers become 0).
    /// </summary>
    public float[] LayerCullDistances
    {
        get => layerCullDistances;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            Array.Clear(layerCullDistances);
            Array.Copy(value, layerCullDistances, Math.Min(value.Length, LayerCount));
        }
    }

    /// <summary>How far away an object on <paramref name="layer"/> whose bounds have <paramref name="radius"/> is still drawn.</summary>
    public float CullDistanceFor(int layer, float radius)
    {
        float far = FarClip;
        float own = layerCullDistances[layer & (LayerCount - 1)];
        float distance = own > 0f ? MathF.Min(own, far) : far;
        if (radius <= DrawQuality.SmallObjectRadius) distance = MathF.Min(distance, far * DrawQuality.Current.SmallObjectShare);
        return distance;
    }

    /// <summary>Whether the nearest point of the bounds (<paramref name="center"/>, <paramref name="radius"/>) is beyond <see cref="CullDistanceFor"/>.</summary>
    public bool IsBeyondCullDistance(Vector3 center, float radius, int layer) =>
        Vector3.Distance(center, Transform.Position) - radius > CullDistanceFor(layer, radius);
}
