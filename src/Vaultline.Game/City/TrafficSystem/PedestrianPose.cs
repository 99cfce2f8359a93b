using System.Numerics;
using Vaultline.Engine;
using static Vaultline.Game.City.TrafficSystem.PedestrianAnimation;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// What a waypoint pedestrian's fall animations do: while its animator plays a fall, the body tips onto its face or
/// its back and the mover holds still; when the fall ends it stands up again and walks on. It eases the tilt over a
/// few frames and allocates nothing.
/// </summary>
public sealed class PedestrianPose : Behaviour
{
    public const float TipSpeed = 6f;

    public Transform? Body;
    public Animator? Animator;
    public CharacterNavigationController? Mover;

    private float tilt;
    private bool holding;

    public float Tilt => tilt;

    public override void LateUpdate()
    {
        if (Body == null || Animator == null) return;
        float wanted = 0f;
        if (Animator.Enabled)
        {
            var state = Animator.CurrentState;
            if (state == FallFront) wanted = 90f;
            else if (state == FallBack) wanted = -90f;
        }
        bool falling = wanted != 0f;
        if (Mover != null && falling != holding)
        {
            holding = falling;
            Mover.EngineRunning = !falling;
        }
        float step = TipSpeed * 90f * Time.DeltaTime;
        tilt = wanted > tilt ? MathF.Min(wanted, tilt + step) : MathF.Max(wanted, tilt - step);
        Body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt * (MathF.PI / 180f));
        Body.LocalPosition = new Vector3(0f, MathF.Abs(tilt) / 90f * 0.2f, 0f);
    }
}
