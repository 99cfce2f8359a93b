using System.Numerics;
using Vaultline.Engine;
using static Vaultline.Game.City.TrafficSystem.PedestrianAnimation;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// The brain of a waypoint pedestrian, on a child of its root. A hit makes it fall forward (the player behind it) or
/// backward, and a call without the hit lets it walk or wait again; a pedestrian marked hostile turns aggressive
/// instead: its mover, navigator and hit detector are switched off, its navigation agent and sphere collider on, its
/// cross-hair shown, and this brain's object put away. Switched back on after that (a reused pedestrian), it is no
/// longer hostile. The mover, animator and navigator are found in the parents on creation.
/// </summary>
public sealed class HumanAI : Behaviour
{
    public float StoppingDistance = 2f;
    public Transform? FrontFace, BackFace;
    public int FrameTimeToChangeDirection = 10;
    public bool Male;
    public bool IsNowHostile;
    public bool OnVengence;
    public bool HostileBehaviour;
    public SceneObject? CrossHair;

    private CharacterNavigationController? Controller;
    private Animator? AnimationController;
    private WayPointNavigator? Navigator;
    private bool Hit;
    private bool FirstTimeBehaviourCalled;

    /// <summary>The last hit state given to <see cref="ToggleHit"/>.</summary>
    public bool IsHit => Hit;

    public override void Awake()
    {
        Controller = GetComponentInParent<CharacterNavigationController>();
        AnimationController = GetComponentInParent<Animator>();
        Navigator = GetComponentInParent<WayPointNavigator>();
    }

    public override void OnEnable()
    {
        if (!FirstTimeBehaviourCalled) return;
        OnVengence = false;
        HostileBehaviour = false;
    }

    public override void OnDisable()
    {
        Controller?.RestartPower();
    }

    public void ToggleHit(bool State)
    {
        var root = Transform.Root;
        var health = root.GetComponent<CivilianHealth>();
        if (health != null && health.IsDead) return;
        Hit = State;
        if (State && !IsNowHostile)
        {
            var player = PlayerPosition();
            float front = FrontFace != null ? Vector3.Distance(player, FrontFace.Position) : 0f;
            float back = BackFace != null ? Vector3.Distance(player, BackFace.Position) : 0f;
            AnimationController?.ResetTrigger(Idle);
            AnimationController?.ResetTrigger(Walk);
            if (HostileBehaviour) IsNowHostile = true;
            else AnimationController?.SetTrigger(front > back ? FallFront : FallBack);
        }
        if (HostileBehaviour)
        {
            EnterAggressiveMode(root);
            return;
        }
        bool blocked = Controller != null && Controller.HurdleAhead;
        AnimationController?.SetTrigger(!blocked || IsNowHostile ? Walk : Idle);
    }

    private void EnterAggressiveMode(Transform root)
    {
        FirstTimeBehaviourCalled = true;
        AnimationController?.SetTrigger(AggressiveMode);
        Controller?.SetEnabled(false);
        Navigator?.SetEnabled(false);
        root.GetComponent<CharacterHitDetector>()?.SetEnabled(false);
        SceneObject.SetActive(false);
        Enabled = false;
        root.GetComponent<NavAgent>()?.SetEnabled(true);
        root.GetComponent<SphereCollider>()?.SetEnabled(true);
        root.GetComponent<BoxCollider>()?.SetEnabled(false);
        OnVengence = true;
        if (CrossHair.IsAlive()) CrossHair!.SetActive(true);
    }

    public void DeactivateAI()
    {
        if (CrossHair.IsAlive()) CrossHair!.SetActive(false);
    }

    private static Vector3 PlayerPosition()
    {
        var active = ActivePlayer.Instnace;
        return active.IsAlive() && active!.ActivePlayer1.IsAlive() ? active.ActivePlayer1!.Transform.Position : Vector3.Zero;
    }
}
