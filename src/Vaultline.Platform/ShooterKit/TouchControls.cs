using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// The kit's on-screen controls under a canvas: the <see cref="ShooterInput"/> hub, a look area over the whole screen
/// with the player's health bar and the crosshair over it,
/// the movement stick at the bottom left, and at the bottom right the fire button (hold), jump, weapon (next slot) and
/// grenade buttons. Returns the root, named "Controls", so a level can show and hide it as one.
/// </summary>
public static class TouchControls
{
    public const string RootName = "Controls";

    private static readonly Color Pad = new(0.08f, 0.1f, 0.14f, 0.45f);
    private static readonly Color Knob = new(0.92f, 0.94f, 1f, 0.85f);
    private static readonly Color Action = new(0.1f, 0.12f, 0.16f, 0.55f);
    private static readonly Color FireColor = new(0.85f, 0.22f, 0.18f, 0.8f);

    public static SceneObject Build(UiParent parent)
    {
        var root = Ui.Rect(parent, RootName, UiLayout.Fill).SceneObject;
        var input = root.AddComponent<ShooterInput>();

        var look = Ui.Image(root, "LookArea", UiLayout.Fill, Color.Clear);
        look.SceneObject.AddComponent<TouchLookArea>();
        HealthHud.Build(root);
        Crosshair.Build(root);

        var stick = Ui.Image(root, "Joystick", UiLayout.At(TextAnchor.LowerLeft, 60f, 50f, 220f, 220f), Pad, ImageShape.Circle);
        var knob = Ui.Image(stick, "Knob", UiLayout.Center(96f, 96f), Knob, ImageShape.Circle);
        knob.RaycastTarget = false;
        stick.SceneObject.AddComponent<TouchJoystick>().Knob = knob.RectTransform;

        var fire = Ui.Image(root, "Fire", UiLayout.At(TextAnchor.LowerRight, -60f, 60f, 150f, 150f), FireColor, ImageShape.Circle);
        Ui.Text(fire, "Label", "FIRE", UiLayout.Fill, 30);
        fire.SceneObject.AddComponent<TouchHoldButton>();

        Ui.Button(root, "Jump", "JUMP", UiLayout.At(TextAnchor.LowerRight, -230f, 50f, 110f, 110f), () => ShooterInput.Instance?.PressJump(), Action, 24);
        Ui.Button(root, "Weapon", "GUN", UiLayout.At(TextAnchor.LowerRight, -80f, 230f, 110f, 90f), () => ShooterInput.Instance?.NextWeapon(), Action, 24);
        input.GrenadeButton = Ui.Button(root, "Grenade", "NADE", UiLayout.At(TextAnchor.LowerRight, -230f, 180f, 110f, 90f), () => ShooterInput.Instance?.PressGrenade(), Action, 24).SceneObject;
        return root;
    }
}
