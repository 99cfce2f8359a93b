using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// A character's health: <see cref="CurrentHealth"/> out of <see cref="MaxHealth"/>. Damage lowers it (never below
/// 0), tells the character's animator (the trigger <c>Hit</c>; the bool <c>Dead</c> once it runs out) and
/// <see cref="Died"/> fires once, when damage first takes it to 0; <see cref="SetHealth"/> writes it outright without
/// firing anything (the way a level restores or zeroes a character). It starts full unless the scene set it. While
/// enabled it is listed in <see cref="Live"/>, where the aim and the kit's enemies look for targets.
/// </summary>
public sealed class CharacterHealth : Behaviour
{
    private static readonly List<CharacterHealth> live = [];

    public float MaxHealth = 100f;
    public float CurrentHealth = float.NaN;
    public readonly WiredEvent Died = new();

    static CharacterHealth() => ResetForLaunch();

    /// <summary>Every enabled health, in the order they were enabled.</summary>
    public static IReadOnlyList<CharacterHealth> Live => live;

    public bool IsDead => CurrentHealth <= 0f;

    /// <summary>When damage last landed, in scaled seconds since the start; negative infinity before any.</summary>
    public double LastHurt { get; private set; } = double.NegativeInfinity;

    public override void Awake()
    {
        if (float.IsNaN(CurrentHealth)) CurrentHealth = MaxHealth;
    }

    public override void OnEnable() => live.Add(this);

    public override void OnDisable() => live.Remove(this);

    public void DealDamage(float amount)
    {
        if (!(amount > 0f) || IsDead) return;
        CurrentHealth = MathF.Max(CurrentHealth - amount, 0f);
        LastHurt = Time.Elapsed;
        var animator = GetComponent<Animator>();
        animator?.SetTrigger("Hit");
        if (!IsDead) return;
        animator?.SetBool("Dead", true);
        Died.Invoke();
    }

    public void SetHealth(float value)
    {
        CurrentHealth = MathF.Min(value, MaxHealth);
        if (!IsDead && GetComponent<Animator>() is { } animator && animator.HasParameter("Dead")) animator.SetBool("Dead", false);
    }

    private static void ResetForLaunch() => live.Clear();
}
