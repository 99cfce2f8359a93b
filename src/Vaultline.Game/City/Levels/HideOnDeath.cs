using Vaultline.Engine;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// Removes an enemy after its death: the frame its health is found at 0 or below it fires <see cref="OnDeath"/> once,
/// sets the health to exactly 0 and destroys the enemy's object 5 s later.
/// </summary>
public sealed class HideOnDeath : Behaviour
{
    public CharacterHealth? ref_characterHealth;
    public readonly WiredEvent OnDeath = new();
    public bool _StopUpdate;

    public override void Start() => ref_characterHealth = GetComponent<CharacterHealth>();

    public override void Update()
    {
        if (_StopUpdate || ref_characterHealth == null || ref_characterHealth.CurrentHealth > 0f) return;
        Log.Info("Enemy is died");
        OnDeath.Invoke();
        Invoke(nameof(HideEnemy), 5f);
        _StopUpdate = true;
        ref_characterHealth.SetHealth(0f);
    }

    private void HideEnemy() => Destroy(SceneObject);
}
