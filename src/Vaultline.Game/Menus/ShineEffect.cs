using Vaultline.Engine;

namespace Vaultline.Game.Menus;

/// <summary>
/// A glint that sweeps across a UI box over and over while the effect is enabled: <see cref="Shine"/>, a narrow bright
/// bar inside the box (clipped by the box's mask), travels from just left of the box to just right of it once per
/// <see cref="Period"/> seconds of real time, and is hidden while the effect is off. The level grids switch it on for
/// the current level's cell. Off by default.
/// </summary>
public sealed class ShineEffect : Behaviour
{
    private const float Overshoot = 0.25f;

    public RectTransform? Shine;
    public float Period = 2.4f;

    private float elapsed;

    public ShineEffect() => Enabled = false;

    public override void OnEnable()
    {
        elapsed = 0f;
        if (Shine.IsAlive()) Shine!.SceneObject.SetActive(true);
    }

    public override void OnDisable()
    {
        if (Shine.IsAlive()) Shine!.SceneObject.SetActive(false);
    }

    public override void Update()
    {
        if (Shine == null || Period <= 0f) return;
        elapsed = (elapsed + Time.UnscaledDeltaTime) % Period;
        float x = -Overshoot + (1f + 2f * Overshoot) * (elapsed / Period);
        Shine.SetAnchors(new System.Numerics.Vector2(x, 0f), new System.Numerics.Vector2(x, 1f));
    }
}
