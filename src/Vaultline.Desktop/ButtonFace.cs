using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// The raised look of buttons, on top of the tints the UI model gives each state: a button's face stands on a darker
/// lip below it while it can be pressed; pressed, the face and its label sink onto the lip; disabled, the lip is gone
/// and the label fades with the button's disabled tint. Only buttons get it (toggles and sliders keep their flat
/// look). Reads the state afresh each frame and allocates nothing.
/// </summary>
internal static class ButtonFace
{
    /// <summary>How much darker the lip is than the face.</summary>
    public const float LipShade = 0.62f;

    /// <summary>How many parents up from a label its button may be.</summary>
    private const int LabelDepth = 2;

    /// <summary>The button <paramref name="image"/> is the face of, or null.</summary>
    public static Button? Of(Image image) => image.TintSource as Button is { IsActiveAndEnabled: true } button ? button : null;

    /// <summary>The button a label sits on (itself or a near parent holding one), or null.</summary>
    public static Button? Under(Text label)
    {
        var t = label.Transform;
        for (int depth = 0; depth <= LabelDepth && t != null; depth++, t = t.Parent)
        {
            var button = t.SceneObject.GetComponent<Button>();
            if (button != null) return button.IsActiveAndEnabled ? button : null;
        }
        return null;
    }

    /// <summary>The lip's height in pixels for a face of <paramref name="faceHeight"/> pixels.</summary>
    public static float Lip(float faceHeight) => Math.Clamp(faceHeight * 0.07f, 2f, 6f);

    /// <summary>The height in pixels of the lip under <paramref name="button"/>'s face.</summary>
    public static float Lip(Button button) => Lip(button.TargetGraphic?.ScreenRect.Height ?? 0f);
}
