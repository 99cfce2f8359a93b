using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>
/// Keeps a button's labels readable on the button's face: dark ink on a light face (gold, yellow), the labels' own
/// colours on a dark one. <see cref="InkOn"/> picks the colour once for a face that never changes; the behaviour follows
/// a face whose colour the screen changes as it goes (a level grid's current cell turns gold), checking it after each
/// frame's updates. The labels' own colours are taken on that first check.
/// </summary>
public sealed class ReadableLabel : Behaviour
{
    /// <summary>Faces brighter than this take dark ink.</summary>
    public const float LightFace = 0.6f;

    public static readonly Color Ink = new(0.1f, 0.08f, 0.05f);

    public Image? Face;
    public Text[] Labels = [];

    private Color[]? own;
    private Color lastFace;

    /// <summary>The label colour that reads on <paramref name="face"/>.</summary>
    public static Color InkOn(Color face) => Luminance(face) > LightFace ? Ink : Color.White;

    public static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    public override void LateUpdate()
    {
        if (Face == null) return;
        var face = Face.Color;
        if (own != null && face == lastFace) return;
        if (own == null)
        {
            own = new Color[Labels.Length];
            for (int i = 0; i < Labels.Length; i++) own[i] = Labels[i].Color;
        }
        lastFace = face;
        bool light = Luminance(face) > LightFace;
        for (int i = 0; i < Labels.Length; i++) Labels[i].Color = light ? Ink : own[i];
    }
}
