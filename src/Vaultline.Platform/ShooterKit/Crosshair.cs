using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// The crosshair of the on-screen controls, where <see cref="ShooterAim"/> sends the shots: four short ticks round a
/// dot, white with a dark edge so it reads on any wall, turning red while the aim assist holds a character. Nothing
/// in it takes a touch. However a screen lays out the controls it sits in (moved as a whole clear of a banner, say),
/// it keeps itself on the screen point the shots go through.
/// </summary>
public sealed class Crosshair : Behaviour
{
    public const float Size = 46f;

    private static readonly Color Free = new(1f, 1f, 1f, 0.9f);
    private static readonly Color OnTarget = new(1f, 0.25f, 0.2f, 0.95f);
    private static readonly Color Edge = new(0f, 0f, 0f, 0.45f);

    private Image[] marks = [];
    private RectTransform? rect;

    public static Crosshair Build(UiParent parent)
    {
        var at = ShooterAim.CrosshairAt;
        var rect = Ui.Rect(parent, "Crosshair", new UiLayout(at, at, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Size, Size)));
        var marks = new List<Image>();
        for (int pass = 0; pass < 2; pass++)
        {
            float grow = pass == 0 ? 3f : 0f;
            var color = pass == 0 ? Edge : Free;
            Mark(rect, marks, pass, new Vector2(0f, 14f), new Vector2(3f + grow, 12f + grow), color);
            Mark(rect, marks, pass, new Vector2(0f, -14f), new Vector2(3f + grow, 12f + grow), color);
            Mark(rect, marks, pass, new Vector2(14f, 0f), new Vector2(12f + grow, 3f + grow), color);
            Mark(rect, marks, pass, new Vector2(-14f, 0f), new Vector2(12f + grow, 3f + grow), color);
            Mark(rect, marks, pass, Vector2.Zero, new Vector2(4f + grow, 4f + grow), color);
        }
        var crosshair = rect.SceneObject.AddComponent<Crosshair>();
        crosshair.marks = [.. marks];
        return crosshair;
    }

    public override void Awake() => rect = SceneObject.GetComponent<RectTransform>();

    public override void Update()
    {
        var color = ThirdPersonController.AimTarget != null ? OnTarget : Free;
        for (int i = 0; i < marks.Length; i++) marks[i].Color = color;
    }

    public override void LateUpdate()
    {
        if (rect == null) return;
        var aim = new Vector2(Screen.Width * ShooterAim.CrosshairAt.X, Screen.Height * ShooterAim.CrosshairAt.Y);
        var off = aim - rect.ScreenRect.Center;
        if (off.LengthSquared() < 0.01f) return;
        float scale = rect.Canvas?.ScaleFactor ?? 1f;
        rect.AnchoredPosition += off / (scale > 0f ? scale : 1f);
    }

    private static void Mark(RectTransform parent, List<Image> marks, int pass, Vector2 at, Vector2 size, Color color)
    {
        var image = Ui.Image(parent, "Mark", UiLayout.Center(size.X, size.Y, at.X, at.Y), color);
        image.RaycastTarget = false;
        if (pass == 1) marks.Add(image);
    }
}
