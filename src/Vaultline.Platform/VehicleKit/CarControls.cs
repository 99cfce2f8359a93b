using Vaultline.Engine;

namespace Vaultline.Platform.VehicleKit;

/// <summary>
/// The kit's on-screen car controls under a canvas: the <see cref="CarInput"/> hub, steering buttons at the bottom
/// left and the brake and gas pedals at the bottom right. Returns the root, so a level can show and hide it as one.
/// </summary>
public static class CarControls
{
    private static readonly Color Steer = new(0.1f, 0.12f, 0.16f, 0.6f);
    private static readonly Color Gas = new(0.2f, 0.62f, 0.32f, 0.85f);
    private static readonly Color Brake = new(0.8f, 0.22f, 0.18f, 0.85f);

    public static SceneObject Build(UiParent parent, string name)
    {
        var root = Ui.Rect(parent, name, UiLayout.Fill).SceneObject;
        root.AddComponent<CarInput>();
        Pedal(root, "Left", "\u25C0", UiLayout.At(TextAnchor.LowerLeft, 50f, 50f, 150f, 150f), CarPedal.Left, Steer);
        Pedal(root, "Right", "\u25B6", UiLayout.At(TextAnchor.LowerLeft, 230f, 50f, 150f, 150f), CarPedal.Right, Steer);
        Pedal(root, "Brake", "BRAKE", UiLayout.At(TextAnchor.LowerRight, -230f, 50f, 150f, 130f), CarPedal.Brake, Brake);
        Pedal(root, "Gas", "GAS", UiLayout.At(TextAnchor.LowerRight, -50f, 50f, 150f, 190f), CarPedal.Gas, Gas);
        return root;
    }

    private static void Pedal(SceneObject root, string name, string label, UiLayout layout, CarPedal pedal, Color color)
    {
        var image = Ui.Image(root, name, layout, color, ImageShape.RoundedRectangle);
        Ui.Text(image, "Label", label, UiLayout.Fill, 30).RaycastTarget = false;
        image.SceneObject.AddComponent<PedalButton>().Pedal = pedal;
    }
}
