using Vaultline.Engine;

namespace Vaultline.Game.Menus;

/// <summary>
/// A loading bar for a screen that waits a fixed time before it leaves: each time it is enabled, <see cref="Bar"/>
/// fills from empty to full over <see cref="Seconds"/> of scaled time, and <see cref="Percent"/>, when set, shows how
/// far it is. The level grids and the character shop put one on their loading screens, timed to their delay.
/// </summary>
public sealed class TimedFill : Behaviour
{
    public Image? Bar;
    public Text? Percent;
    public float Seconds = 1f;

    private float elapsed;

    public override void OnEnable()
    {
        elapsed = 0f;
        Show();
    }

    public override void Update()
    {
        elapsed += Time.DeltaTime;
        Show();
    }

    private void Show()
    {
        float fraction = Seconds > 0f ? elapsed / Seconds : 1f;
        if (Bar != null) Bar.FillAmount = fraction;
        if (Percent != null) Percent.Content = MenuTexts.Percent(fraction);
    }
}
