using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// Points the player at its own object: every frame its image sits at the object's screen point, held inside the
/// screen's edges (at the opposite edge when the object is behind the camera), turned toward the object, with the
/// distance to the player in metres underneath ("08m"). It needs its label, its image and the player; when it is
/// switched off its image goes with it. The distance texts are made once per whole metre.
/// </summary>
public sealed class MyOffScreenIndicator : Behaviour
{
    private static readonly DistanceLabels Meters = new("00", "m");

    public Text? meter;
    public Image? img;
    public Vector3 offset = new(0f, 80f, 0f);
    public Transform? _target;
    public Transform? _playerTransform;
    public Vector3 indicatorScale = Vector3.One;
    public Color IndicatorColor = new(0f, 1f, 0f, 1f);
    public Vector2 screenOffset;

    public override void Start() => _target = Transform;

    public override void Update()
    {
        _target = Transform;
        var camera = Camera.Main;
        if (meter == null || !img.IsAlive() || !_playerTransform.IsAlive() || camera == null) return;
        var rect = img!.RectTransform;
        if (rect == null) return;
        var size = rect.ScreenRect.Size;
        float w = size.X, h = size.Y, W = Screen.Width, H = Screen.Height;
        var target = _target.Position;
        var screen = camera.WorldToScreenPoint(target);
        var p = new Vector2(screen.X + offset.X, screen.Y + offset.Y);
        if (Vector3.Dot(target - camera.Transform.Position, camera.Transform.Forward) < 0f)
            p.X = p.X < Screen.Width / 2 ? W - w / 2f : w / 2f;
        p.X = Math.Clamp(p.X, w / 2f + screenOffset.X, MathF.Max(w / 2f + screenOffset.X, W - w / 2f - screenOffset.X));
        p.Y = Math.Clamp(p.Y, h / 2f + screenOffset.Y, MathF.Max(h / 2f + screenOffset.Y, H - h / 2f - screenOffset.Y));
        Place(rect, p);

        meter.Content = Meters.For((int)MathF.Round(Vector3.Distance(target, _playerTransform!.Position), MidpointRounding.AwayFromZero));

        var s = screen - new Vector3(W / 2f, H / 2f, 0f);
        if (s.Z < 0f)
        {
            s.X = -s.X;
            s.Y = -s.Y;
        }
        float angle = MathF.Atan2(s.Y, s.X);
        img.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        img.Transform.LocalScale = indicatorScale;
        img.Color = IndicatorColor;
    }

    /// <summary>Always false: the indicator shows whether its object is on screen or not.</summary>
    public bool IsTargetVisible(Vector3 screenPosition) => false;

    public override void OnDisable()
    {
        if (img.IsAlive()) Destroy(img!.SceneObject);
    }

    /// <summary>Puts the image's centre on a screen point, in its canvas's units from the bottom-left corner.</summary>
    private static void Place(RectTransform rect, Vector2 screenPoint)
    {
        float scale = rect.Canvas?.ScaleFactor ?? 1f;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = screenPoint / (scale > 0f ? scale : 1f);
    }
}
