using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// The player's own health on the on-screen controls: a bar above the stick that empties from green through amber to
/// red, with the amount beside it, and a red flash over the screen's edge when the player is hurt. It follows
/// <see cref="ThirdPersonController.Player"/>, hides while there is none, and only writes the label when the whole
/// number changes. A level with a health bar of its own turns <see cref="ShowBar"/> off and keeps the flash.
/// </summary>
public sealed class HealthHud : Behaviour
{
    public const float FlashSeconds = 0.35f;

    private static readonly Color Full = new(0.25f, 0.85f, 0.35f);
    private static readonly Color Half = new(0.95f, 0.75f, 0.15f);
    private static readonly Color Low = new(0.92f, 0.18f, 0.12f);

    public bool ShowBar = true;

    private Image? fill;
    private Text? label;
    private Image? hurt;
    private SceneObject? bar;
    private int shown = -1;
    private float lastHealth = float.NaN;
    private float flash;

    /// <summary>The share of the bar filled now, 0 to 1.</summary>
    public float Shown => fill?.FillAmount ?? 0f;

    public static HealthHud Build(UiParent parent)
    {
        var root = Ui.Rect(parent, "PlayerHealth", UiLayout.Fill);
        var hud = root.SceneObject.AddComponent<HealthHud>();
        hud.hurt = Ui.Image(root, "Hurt", UiLayout.Fill, Low.WithAlpha(0f));
        hud.hurt.RaycastTarget = false;
        var back = Ui.Image(root, "Bar", UiLayout.At(TextAnchor.LowerLeft, 60f, 290f, 280f, 30f), new Color(0.05f, 0.06f, 0.08f, 0.75f));
        back.RaycastTarget = false;
        hud.bar = back.SceneObject;
        hud.fill = Ui.Image(back, "Fill", UiLayout.Stretch(4f, 4f, 4f, 4f), Full);
        hud.fill.FillMethod = FillMethod.Horizontal;
        hud.fill.RaycastTarget = false;
        hud.label = Ui.Text(back, "Amount", "100", UiLayout.At(TextAnchor.MiddleRight, 64f, 0f, 56f, 30f), 22);
        return hud;
    }

    public override void Update()
    {
        var health = ThirdPersonController.Player?.GetComponent<CharacterHealth>();
        bool on = health != null && ShowBar;
        if (bar != null && bar.ActiveSelf != on) bar.SetActive(on);
        flash = MathF.Max(0f, flash - Time.UnscaledDeltaTime / FlashSeconds);
        if (health != null)
        {
            if (health.CurrentHealth < lastHealth) flash = 1f;
            lastHealth = health.CurrentHealth;
            float share = health.MaxHealth > 0f ? Math.Clamp(health.CurrentHealth / health.MaxHealth, 0f, 1f) : 0f;
            if (fill != null)
            {
                fill.FillAmount = share;
                fill.Color = share > 0.5f ? Color.Lerp(Half, Full, (share - 0.5f) * 2f) : Color.Lerp(Low, Half, share * 2f);
            }
            int whole = (int)MathF.Ceiling(health.CurrentHealth);
            if (label != null && whole != shown)
            {
                shown = whole;
                label.Content = whole.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        if (hurt != null) hurt.Color = Low.WithAlpha(0.28f * flash);
    }
}
