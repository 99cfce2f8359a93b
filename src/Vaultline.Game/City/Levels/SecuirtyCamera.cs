using System.Collections;
using Vaultline.Engine;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// A security camera's watched cone (a trigger). While the player stands in it the alarm and the damage overlay show
/// and the player loses <see cref="damage"/> health at once and every 5 s; when the player leaves,
/// <see cref="PlayerDetected"/> fires, the damage stops and the alarm goes off 8 s later unless the player is back in a
/// cone by then. The scene binds <see cref="characterHealth"/> to the player once the character is chosen.
/// </summary>
public sealed class SecuirtyCamera : Behaviour
{
    public const string PlayerTag = "Player";
    public const float RepeatSeconds = 5f, AlarmLinger = 8f;

    public readonly WiredEvent PlayerDetected = new();
    public float damage = 2f;
    public CharacterHealth? characterHealth;
    public SceneObject? BankAlarm;
    public SceneObject? DamageImage;
    public bool OnAlarm;

    public override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        if (!OnAlarm) InvokeRepeating(nameof(DecreaseHealth), 0f, RepeatSeconds);
        OnAlarm = true;
        DamageImage?.SetActive(true);
        BankAlarm?.SetActive(true);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        PlayerDetected.Invoke();
        DamageImage?.SetActive(false);
        OnAlarm = false;
        StartRoutine(AlarmOff());
        CancelInvoke();
    }

    public void DecreaseHealth() => characterHealth?.DealDamage(damage);

    private IEnumerator AlarmOff()
    {
        yield return Wait.Seconds(AlarmLinger);
        if (!OnAlarm) BankAlarm?.SetActive(false);
    }
}
