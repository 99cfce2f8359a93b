using System.Collections;
using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// Picks cash up by looking at it: every physics step it casts a ray from its own place along its forward direction
/// and shows <see cref="interactButton"/> while the ray meets something of <see cref="Layer"/>. The button
/// (<see cref="PickedObject"/>) arms one pick, which takes the next object hit; while <see cref="ShowPickedCash"/> is
/// set, each pick counts 100 M more, and the fourth (400 M) fills the bag: the heading says so, counting stops, the bank
/// alarm routine starts and <see cref="CashLimitFull"/> fires. The alarm shows the alarm, the bag-full notice (2 s) and
/// the way out, then switches the alarm off after 40 s more; the way out stays. It lives with its level.
/// </summary>
public sealed class ObjectPicker : Behaviour
{
    public const string BagFullMessage = "Cash  Is collected \n Run Now";

    public SceneObject? BankAlaram;
    public SceneObject? OutSideNevigation;
    public SceneObject? ShowCashLimit;
    public LayerMask Layer = Physics.DefaultRaycastLayers;
    public float maxRaycastDistance = 10f;
    public SceneObject? interactButton;
    public bool Pickable;
    public bool ShowPickedCash;
    public int Counter;
    public Text? ShowCash;
    public readonly WiredEvent CashLimitFull = new();

    public override void Start() => interactButton?.SetActive(true);

    public override void FixedUpdate()
    {
        if (!Physics.Raycast(Transform.Position, Transform.Forward, out var hit, maxRaycastDistance, Layer, hitTriggers: true))
        {
            interactButton?.SetActive(false);
            return;
        }
        interactButton?.SetActive(true);
        if (!Pickable) return;
        if (ShowPickedCash)
        {
            int shown = Counter * 100 + 100;
            Counter++;
            if (ShowCash != null) ShowCash.Content = shown + " M";
            if (shown == 400)
            {
                if (HeadingDetails.Instance.IsAlive()) HeadingDetails.Instance!.ShowMessage(BagFullMessage);
                ShowPickedCash = false;
                BankAlaramActive();
                CashLimitFull.Invoke();
            }
        }
        hit.Collider.SceneObject.SetActive(false);
        Pickable = false;
    }

    /// <summary>The pick button: the next hit is picked.</summary>
    public void PickedObject() => Pickable = true;

    /// <summary>Sounds the bank alarm, as a full bag does.</summary>
    public void BankAlaramActive() => StartRoutine(Alarm());

    private IEnumerator Alarm()
    {
        yield return Wait.Seconds(0f);
        BankAlaram?.SetActive(true);
        ShowCashLimit?.SetActive(true);
        OutSideNevigation?.SetActive(true);
        yield return Wait.Seconds(2f);
        ShowCashLimit?.SetActive(false);
        yield return Wait.Seconds(40f);
        BankAlaram?.SetActive(false);
    }
}
