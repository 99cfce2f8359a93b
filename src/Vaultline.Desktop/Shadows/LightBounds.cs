using System.Numerics;

namespace Vaultline.Desktop;

/// <summary>
/// The bounds of the shadow casters as the sun sees them, gathered one ball at a time: along the light's plane (u
/// along <see cref="Right"/>, v along <see cref="Up"/>) and along its direction (w, growing away from the sun). The
/// plane's axes are fixed by the light alone, so a caster keeps its place in the map while the camera turns.
/// </summary>
internal struct LightBounds
{
    public readonly Vector3 Right;
    public readonly Vector3 Up;
    public readonly Vector3 Along;
    public float MinU, MaxU, MinV, MaxV, MinW, MaxW;
    public int Count;

    /// <param name="towardLight">The unit direction from the ground towards the sun.</param>
    public LightBounds(Vector3 towardLight)
    {
        Along = -Vector3.Normalize(towardLight);
        var reference = MathF.Abs(Along.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        Right = Vector3.Normalize(Vector3.Cross(reference, Along));
        Up = Vector3.Cross(Along, Right);
        MinU = MinV = MinW = float.MaxValue;
        MaxU = MaxV = MaxW = float.MinValue;
        Count = 0;
    }

    public void Add(Vector3 center, float radius)
    {
        float u = Vector3.Dot(center, Right), v = Vector3.Dot(center, Up), w = Vector3.Dot(center, Along);
        MinU = MathF.Min(MinU, u - radius);
        MaxU = MathF.Max(MaxU, u + radius);
        MinV = MathF.Min(MinV, v - radius);
        MaxV = MathF.Max(MaxV, v + radius);
        MinW = MathF.Min(MinW, w - radius);
        MaxW = MathF.Max(MaxW, w + radius);
        Count++;
    }
}
