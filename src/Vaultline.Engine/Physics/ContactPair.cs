using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// Two colliders in touch, tracked from their first step together to the exit call. Pooled by its tracker: taken when
/// a pair first touches, returned after its exit, so steady contact allocates nothing. <see cref="A"/> is the collider
/// with the lower id; the bodies are the ones each side had when last seen, so an exit still reaches a body's object
/// after its collider left it.
/// </summary>
internal sealed class ContactPair
{
    public Collider A = null!;
    public Collider B = null!;
    public Rigidbody? BodyA;
    public Rigidbody? BodyB;
    public long Key;
    public int Seen;
    public bool IsNew;
    public bool Broken;
    public bool Done;
    public Vector3 Point;
    public Vector3 NormalTowardA;
    public Vector3 VelocityOfBRelativeToA;
    public float Impulse;
    public readonly Collision ForA = new();
    public readonly Collision ForB = new();

    public void Reset()
    {
        A = B = null!;
        BodyA = BodyB = null;
        IsNew = Broken = Done = false;
        ForA.Set(null!, null!, null, default, default, default, 0f);
        ForB.Set(null!, null!, null, default, default, default, 0f);
    }
}
