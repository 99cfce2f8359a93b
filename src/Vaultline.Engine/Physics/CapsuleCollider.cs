using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Vaultline.Engine;

/// <summary>
/// A capsule around <see cref="Collider.Center"/> whose axis is the object's x, y or z axis
/// (<see cref="Direction"/> 0, 1 or 2). <see cref="Height"/> is the full length, caps included; a height below twice
/// the radius gives a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
    private static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public float Radius { get => radius; set { if (radius == value) return; radius = value; Changed(); } }
    public float Height { get => height; set { if (height == value) return; height = value; Changed(); } }

    /// <summary>0, 1 or 2 for the x, y or z axis; other values are refused with a log line.</summary>
    public int Direction
    {
        get => direction;
        set
        {
            if (value is < 0 or > 2)
            {
                Log.Error($"CapsuleCollider.Direction must be 0, 1 or 2, not {value}");
                return;
            }
            if (direction == value) return;
            direction = value;
            Changed();
        }
    }

    internal override RigidBodyShape CreatePrimitive() => new CapsuleShape(0.5f, 1f);

    internal override Quaternion SizePrimitive(RigidBodyShape primitive, Vector3 scale)
    {
        float axisScale = direction switch { 0 => scale.X, 1 => scale.Y, _ => scale.Z };
        float sideScale = direction switch
        {
            0 => MathF.Max(scale.Y, scale.Z),
            1 => MathF.Max(scale.X, scale.Z),
            _ => MathF.Max(scale.X, scale.Y),
        };
        var capsule = (CapsuleShape)primitive;
        (capsule.Radius, capsule.Length) = CapsuleDimensions(radius, height, sideScale, axisScale);
        return direction switch { 0 => AlongX, 1 => Quaternion.Identity, _ => AlongZ };
    }

    /// <summary>The scaled radius and the length of the straight part between the caps, both kept finite and positive.</summary>
    internal static (float Radius, float Length) CapsuleDimensions(float radius, float height, float sideScale, float axisScale)
    {
        float r = MathF.Abs(radius) * sideScale;
        float h = MathF.Abs(height) * axisScale;
        if (!float.IsFinite(r)) r = MinExtent;
        if (!float.IsFinite(h)) h = 2f * r;
        r = MathF.Max(r, MinExtent);
        return (r, MathF.Max(h - 2f * r, MinExtent));
    }
}
