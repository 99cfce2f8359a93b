using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Menus.Shops;

/// <summary>
/// A character model on the shop's pedestal: when enabled it sets its pose (the animator integer "Animation"), and
/// every physics step a single finger dragging over the scene, not over the UI, turns it about its vertical axis.
/// </summary>
public sealed class MonsterSelectionAnim : Behaviour
{
    public const string PoseParameter = "Animation";
    public const float DegreesPerPixelSecond = 10f;

    public int animation;

    private Animator? animator;

    public override void OnEnable()
    {
        animator ??= GetComponent<Animator>();
        animator?.SetInteger(PoseParameter, animation);
    }

    public override void FixedUpdate()
    {
        if (Input.TouchCount != 1) return;
        var touch = Input.GetTouch(0);
        if (touch.Phase != TouchPhase.Moved || Input.IsPointerOverUi(touch.FingerId)) return;
        Transform.Rotate(new Vector3(0f, touch.DeltaPosition.X * Time.DeltaTime * DegreesPerPixelSecond, 0f), true);
    }
}
