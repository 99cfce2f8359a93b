using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// One solid contact as a behaviour hears it, seen from the receiving side. The physics system keeps one record per
/// side of each touching pair and refills it every step, so read it during the call and do not keep it.
/// </summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The receiving side's own collider (one of several on a compound body).</summary>
    public Collider ThisCollider { get; private set; } = null!;

    /// <summary>The other collider's body, null when it is static.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The other body's transform, or the other collider's when it is static.</summary>
    public Transform Transform => Rigidbody?.Transform ?? Collider.Transform;

    /// <summary>The middle of the contact points, in world space.</summary>
    public Vector3 Point { get; private set; }

    /// <summary>The contact normal, pointing from the other collider towards this one.</summary>
    public Vector3 Normal { get; private set; }

    /// <summary>The other side's velocity minus this side's, as the step began (so the speed of an impact, on enter).</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>The normal impulse the solver used to keep the two apart this step, in newton-seconds.</summary>
    public float Impulse { get; private set; }

    internal void Set(Collider self, Collider other, Rigidbody? otherBody, Vector3 point, Vector3 normal, Vector3 relativeVelocity, float impulse)
    {
        ThisCollider = self;
        Collider = other;
        Rigidbody = otherBody;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
        Impulse = impulse;
    }
}
