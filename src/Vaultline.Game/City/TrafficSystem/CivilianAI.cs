using System.Numerics;
using Vaultline.Engine;
using static Vaultline.Game.City.TrafficSystem.PedestrianAnimation;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// A pedestrian that walks with the navigation agent. It heads for <see cref="Destination"/> (the navigator's point)
/// and flags it reached within <see cref="StopDistance"/> on the ground; it waits while the player stands in its
/// trigger; when the player runs into it, it drops as a ragdoll, and gets up <see cref="WakeUpTime"/> seconds after the
/// player stopped touching it (one get-up pending at a time, started again whenever a touch ends). The player's touch
/// arrives as a collision, or through <see cref="BodyContact"/> for the kit's walking capsule, which makes none.
/// </summary>
public sealed class CivilianAI : Behaviour
{
    public const string RagdollMismatch = "-RAGDOLL AND CHARACTER BONES NUMBER MISMATCH-";

    public Vector3 Destination;
    public bool ReachedDestination;
    public Animator? AnimationController;
    public float StopDistance = 1f;
    public float RotationSpeed = 120f;
    public bool AggressiveBehaviour;
    public SceneObject? CharacterModel;
    public SceneObject? RagDoll;
    public bool StillCollision;
    public bool Hit;
    public float WakeUpTime = 3f;

    private NavAgent? AIAgent;
    private bool HurdleAhead;
    private Vector3 sent = new(float.NaN);

    public bool Waiting => HurdleAhead;

    public override void Awake() => AIAgent = GetComponent<NavAgent>();

    public void SetDestination(Vector3 _Destination)
    {
        ReachedDestination = false;
        Destination = _Destination;
    }

    public override void Update()
    {
        var position = Transform.Position;
        if (Vector3.DistanceSquared(position, Destination) < 1e-10f) ReachedDestination = true;
        else if (!HurdleAhead)
        {
            var d = Destination - position;
            d.Y = 0f;
            if (d.Length() >= StopDistance)
            {
                ReachedDestination = false;
                Send();
            }
            else ReachedDestination = true;
        }
        if (Hit && !StillCollision && !IsInvoking(nameof(GetUpFromHit))) Invoke(nameof(GetUpFromHit), WakeUpTime);
    }

    /// <summary>Sends the agent on, asking for a new path only when the destination changed.</summary>
    private void Send()
    {
        if (AIAgent == null || !AIAgent.IsActiveAndEnabled || Destination == sent) return;
        sent = Destination;
        AIAgent.SetDestination(Destination);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        HurdleAhead = true;
        AnimationController?.SetTrigger(Idle);
        AIAgent?.SetEnabled(false);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        HurdleAhead = false;
        AnimationController?.SetTrigger(Walk);
        if (!Hit) ResumeAgent();
    }

    public override void OnCollisionEnter(Collision collision) => PlayerTouched(collision.Collider);

    public override void OnCollisionStay(Collision collision) => StillTouched(collision.Collider);

    public override void OnCollisionExit(Collision collision) => TouchEnded(collision.Collider);

    /// <summary>The player ran into the pedestrian: it drops as a ragdoll.</summary>
    public void PlayerTouched(Collider other)
    {
        StillTouched(other);
        if (other.CompareTag("Player")) ToggleHit();
    }

    public void StillTouched(Collider other) => StillCollision = other.CompareTag("Player");

    /// <summary>The touch is over: the get-up starts counting from now.</summary>
    public void TouchEnded(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        StillCollision = false;
        if (!Hit) return;
        CancelInvoke(nameof(GetUpFromHit));
        Invoke(nameof(GetUpFromHit), WakeUpTime);
    }

    private void ToggleHit()
    {
        CopyPose();
        GetComponent<SphereCollider>()?.SetEnabled(false);
        var body = GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = false;
        AIAgent?.SetEnabled(false);
        CharacterModel?.SetActive(false);
        RagDoll?.SetActive(true);
        Hit = true;
    }

    private void CopyPose()
    {
        if (CharacterModel == null || RagDoll == null) return;
        var model = CharacterModel.Transform;
        var doll = RagDoll.Transform;
        if (model.ChildCount != doll.ChildCount)
        {
            Log.Warning(RagdollMismatch);
            return;
        }
        for (int i = 0; i < model.ChildCount; i++) doll.GetChild(i).SetPositionAndRotation(model.GetChild(i).Position, model.GetChild(i).Rotation);
    }

    private void GetUpFromHit()
    {
        if (StillCollision) return;
        RagDoll?.SetActive(false);
        if (RagDoll != null) Transform.Position = RagDoll.Transform.Position;
        GetComponent<SphereCollider>()?.SetEnabled(true);
        GetComponent<CapsuleCollider>()?.SetEnabled(true);
        var body = GetComponent<Rigidbody>();
        ResumeAgent();
        CharacterModel?.SetActive(true);
        if (body != null) body.IsKinematic = true;
        AnimationController?.SetEnabled(true);
        Hit = false;
    }

    private void ResumeAgent()
    {
        if (AIAgent == null) return;
        AIAgent.Enabled = true;
        sent = new Vector3(float.NaN);
    }
}
