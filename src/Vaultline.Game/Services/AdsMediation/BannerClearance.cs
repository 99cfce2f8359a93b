using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Services.AdsMediation;

/// <summary>
/// Keeps a piece of a screen clear of the banner: while the banner in force sits at the piece's side of the screen
/// (<see cref="Side"/>), the piece moves away from that edge by <see cref="Share"/> of the banner's band, and back when
/// the banner moves elsewhere. Edge pieces (a top bar, the level countdown, a footer) move by the whole band; a piece
/// in the middle (side <see cref="BannerPlacement.Edge.None"/>) moves away from whichever edge holds the banner, by half
/// the band, so it keeps its distance from the pieces at both edges. Placed by the scene builders
/// (<see cref="Keep"/>); it reads the ad settings each frame and touches the layout only when the band changes.
/// </summary>
public sealed class BannerClearance : Behaviour
{
    public BannerPlacement.Edge Side = BannerPlacement.Edge.Top;
    public float Share = 1f;

    private RectTransform? rect;
    private Vector2 home;
    private float applied;

    /// <summary>Keeps <paramref name="piece"/> clear of a banner at <paramref name="side"/>.</summary>
    public static BannerClearance Keep(SceneObject piece, BannerPlacement.Edge side, float share = 1f)
    {
        var clearance = piece.AddComponent<BannerClearance>();
        clearance.Side = side;
        clearance.Share = share;
        return clearance;
    }

    /// <summary>How far the piece is moved now, in canvas units, up positive.</summary>
    public float Offset => applied;

    public override void Awake()
    {
        rect = SceneObject.GetComponent<RectTransform>();
        if (rect != null) home = rect.AnchoredPosition;
    }

    public override void OnEnable() => Apply();

    public override void Update() => Apply();

    private void Apply()
    {
        if (rect == null) return;
        var edge = BannerPlacement.CurrentEdge;
        float shift = 0f;
        if (edge != BannerPlacement.Edge.None && (Side == edge || Side == BannerPlacement.Edge.None))
        {
            float scale = rect.Canvas?.ScaleFactor ?? 1f;
            shift = BannerPlacement.HeightPixels / (scale > 0f ? scale : 1f) * Share;
            if (edge == BannerPlacement.Edge.Top) shift = -shift;
        }
        if (shift == applied) return;
        applied = shift;
        rect.AnchoredPosition = home + new Vector2(0f, shift);
    }
}
