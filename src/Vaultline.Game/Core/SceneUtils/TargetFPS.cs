using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>
/// Asks for 60 frames per second and trades view distance and drawing quality against the measured rate: each frame
/// applies the row of the quality table for the rate measured at the end of the previous frame (the lowest row on the
/// first frame, when nothing has been measured), and shows the rate, the far clipping distance and the quality level.
/// The far distance is written every frame; the quality level only when the row's level differs from the current one,
/// since a level switch is expensive for the host.
/// </summary>
public sealed class TargetFPS : Behaviour
{
    public const int RequestedFrameRate = 60;

    public Camera? MainCamera;
    public float CurentFps;
    public float CamFarView;
    public Text? DisplayFps;
    public Text? ShowFarView;
    public Text? ShowQualityLevel;

    private readonly ReadoutLabel framesLabel = new("Frames: ");
    private readonly ReadoutLabel farViewLabel = new("FarView ");
    private readonly ReadoutLabel qualityLabel = new("Quality Level ");

    /// <summary>The row of the quality table for a measured rate: far clipping distance and quality level.</summary>
    public static (float FarClip, int QualityLevel) QualityFor(float fps)
    {
        if (fps >= 50f) return (300f, 4);
        if (fps > 40f) return (250f, 3);
        if (fps > 25f) return (200f, 2);
        return (180f, 2);
    }

    public void _GameStart() { }

    public override void Awake() => Application.TargetFrameRate = RequestedFrameRate;

    public override void Update()
    {
        var (farClip, level) = QualityFor(CurentFps);
        if (MainCamera.IsAlive()) MainCamera!.FarClip = farClip;
        if (QualitySettings.Level != level) QualitySettings.SetLevel(level, applyExpensiveChanges: true);
    }

    public override void LateUpdate()
    {
        if (MainCamera.IsAlive()) CamFarView = MainCamera!.FarClip;
        CurentFps = FrameRate.Measure(CurentFps);
        if (DisplayFps.IsAlive()) DisplayFps!.Content = framesLabel.For(FrameRate.RoundedUp(CurentFps));
        if (ShowFarView.IsAlive()) ShowFarView!.Content = farViewLabel.For(CamFarView);
        if (ShowQualityLevel.IsAlive()) ShowQualityLevel!.Content = qualityLabel.For(QualitySettings.Level);
    }
}
