using Vaultline.Engine;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.City.Levels;

/// <summary>The player's health on the HUD: read from the character when the slider is enabled and every frame after; the level set-up binds <see cref="Player"/>.</summary>
public sealed class PlayerHealthSlider : Behaviour
{
    public Slider? HealthSlider;
    public CharacterHealth? Player;
    public float health;
    public float MaxHealth;
    public SceneObject? Complete;

    public override void OnEnable()
    {
        if (Player == null) return;
        MaxHealth = Player.MaxHealth;
        health = Player.CurrentHealth;
        if (HealthSlider != null) HealthSlider.MaxValue = MaxHealth;
    }

    public override void Start() => Complete?.SetActive(false);

    public override void Update()
    {
        if (Player == null) return;
        health = Player.CurrentHealth;
        if (HealthSlider != null) HealthSlider.Value = health;
    }
}
