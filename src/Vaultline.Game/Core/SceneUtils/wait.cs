using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

#pragma warning disable CS8981 // Level designers wire this relay by its lower-case name.
/// <summary>
/// A relay that turns enable, disable and trigger entry into wired events after fixed delays of scaled time, so a
/// designer can sequence a reaction without code. Enabling fires <see cref="Enable"/> after <see cref="OnEnabledelay"/>
/// and <see cref="Disable"/> a further <see cref="DisableTime"/> later; disabling schedules <see cref="Disable"/> too
/// and cancels nothing. Delays already scheduled run on schedule, also while the object is inactive, and stop with the
/// time scale. The trigger relay has no tag filter. The other event fields are there for the scenes to wire; this
/// relay never fires them.
/// </summary>
public sealed class wait : Behaviour
#pragma warning restore CS8981
{
    public float OnEnabledelay;
    public float TriggerDelay;
    public float DisableTime;

    public readonly WiredEvent Enable = new();
    public readonly WiredEvent Disable = new();
    public readonly WiredEvent TriggerEnter = new();
    public readonly WiredEvent TriggerExit = new();
    public readonly WiredEvent TriggerStay = new();
    public readonly WiredEvent CollisionEnter = new();
    public readonly WiredEvent CollisionStay = new();
    public readonly WiredEvent CollisionExit = new();
    public readonly WiredEvent OnStart = new();

    public void start() => OnStart.Invoke();

    public override void OnEnable() => Invoke(nameof(OnEnableDelay), OnEnabledelay);

    public override void OnDisable() => Invoke(nameof(OnDisbleDelay), DisableTime);

    public override void OnTriggerEnter(Collider other) => Invoke(nameof(OntriggerDelay), TriggerDelay);

    private void OnEnableDelay()
    {
        Enable.Invoke();
        Invoke(nameof(OnDisbleDelay), DisableTime);
    }

    private void OnDisbleDelay() => Disable.Invoke();

    private void OntriggerDelay() => TriggerEnter.Invoke();
}
