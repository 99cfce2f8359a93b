using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// A character's health: <see cref="CurrentHealth"/> out of <see cref="MaxHealth"/>. Damage lowers it (never below
/// 0) and <see cref="Died"/> fires once, when damage first takes it to 0; <see cref="SetHealth"/> writes it outright
/// without firing anything (the way a level restores or zeroes a character). It starts full unless the scene set it.
/// </summary>
public sealed class CharacterHealth : Behaviour
{
    public float MaxHealth = 100f;
    public float CurrentHealth = float.NaN;
    public readonly WiredEvent Died = new();

    public bool IsDead => CurrentHealth <= 0f;

    public override void Awake()
    {
        if (float.IsNaN(CurrentHealth)) CurrentHealth = MaxHealth;
    }

    public void DealDamage(float amount)
    {
        if (!(amount > 0f) || IsDead) return;
        CurrentHealth = MathF.Max(CurrentHealth - amount, 0f);
        if (IsDead) Died.Invoke();
    }

    public void SetHealth(float value) => CurrentHealth = MathF.Min(value, MaxHealth);
}
