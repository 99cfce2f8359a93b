using Vaultline.Engine;

namespace Vaultline.Game.City.Minigames;

/// <summary>Recolours a puzzle screen: its own image takes the state's look and the fuses, the circle and the buttons its colour (white, red, green).</summary>
#pragma warning disable CS8981 // The puzzle panels name this helper by its lower-case name.
public sealed class screenColorCal : Behaviour
#pragma warning restore CS8981
{
    public Color current = new(0.1f, 0.14f, 0.2f);
    public Color wrong = new(0.35f, 0.08f, 0.08f);
    public Color success = new(0.08f, 0.3f, 0.12f);
    public Image[] buttons = [];
    public Image? fuse1, fuse2, circle;

    public void showCurrent() => Show(current, new Color(1f, 1f, 1f, 1f));

    public void ShowWrong() => Show(wrong, new Color(1f, 0f, 0f, 1f));

    public void ShowSuccess() => Show(success, new Color(0f, 1f, 0f, 1f));

    private void Show(Color look, Color tint)
    {
        var own = GetComponent<Image>();
        if (own != null) own.Color = look;
        if (fuse1 != null) fuse1.Color = tint;
        if (fuse2 != null) fuse2.Color = tint;
        if (circle != null) circle.Color = tint;
        for (int i = 0; i < buttons.Length; i++) buttons[i].Color = tint;
    }
}
