/*
 * Keeps the live banner and rectangle views in two maps by ad unit, and turns load outcomes,
 * visibility changes and taps into events. Creation puts a hidden view in its map, asks Test for
 * the outcome and queues the answer on AdRuntime's clock; showing, hiding and destroying find the
 * view through the same map. Load and show may finish in either order, so both paths try to record
 * the impression. A view must therefore be created before it is shown, since a show that finds no
 * view leaves nothing behind.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Platform.Ads.Overlay;

namespace Vaultline.Platform.Ads.Mediation;

/// <summary>
/// Banners and medium rectangles, one of each per ad unit. Creating one (again) replaces the last and loads it; it is
/// hidden until shown, and records its impression (with its revenue) when first drawn after a load. A tap raises
/// clicked and expanded, and collapsed a second later.
/// </summary>
public static partial class AdMediationSdk
{
    private const double ExpandedSeconds = 1.0;
    private static readonly Dictionary<string, ViewAd> BannerAds = [];
    private static readonly Dictionary<string, ViewAd> RectangleAds = [];

    /// <summary>
    /// The position is a code that Anchor resolves: 7 gives (0.5, 0), the bottom centre, while 1
    /// has no case of its own and takes the default, the top centre.
    /// </summary>
    public static void CreateBanner(string adUnitId, int position)
    {
        if (Ready(nameof(CreateBanner))) Create(BannerAds, Banners, AdFormat.Banner, adUnitId, position, new Vector2(320f, 50f));
    }

    /// <summary>
    /// A colour set before the banner exists is dropped, and a banner created again needs it set
    /// again.
    /// </summary>
    public static void SetBannerBackgroundColor(string adUnitId, Color color)
    {
        if (BannerAds.TryGetValue(adUnitId, out var ad)) ad.View.SetBackground(color);
    }

    public static void SetBannerExtraParameter(string adUnitId, string key, string value)
    {
        if (BannerAds.TryGetValue(adUnitId, out var ad)) ad.View.SetExtra(key, value);
    }

    public static void ShowBanner(string adUnitId) => SetHidden(BannerAds, adUnitId, false);
    public static void HideBanner(string adUnitId) => SetHidden(BannerAds, adUnitId, true);
    public static void DestroyBanner(string adUnitId) => Destroy(BannerAds, adUnitId);

    public static void CreateMRec(string adUnitId, int position)
    {
        if (Ready(nameof(CreateMRec))) Create(RectangleAds, MRecs, AdFormat.MediumRectangle, adUnitId, position, new Vector2(300f, 250f));
    }

    public static void ShowMRec(string adUnitId) => SetHidden(RectangleAds, adUnitId, false);
    public static void HideMRec(string adUnitId) => SetHidden(RectangleAds, adUnitId, true);
    public static void DestroyMRec(string adUnitId) => Destroy(RectangleAds, adUnitId);

    private static void Create(Dictionary<string, ViewAd> ads, MediationAdEvents events, AdFormat format, string unit, int position, Vector2 sizeDp)
    {
        unit ??= "";
        // The old view is destroyed first, so that an answer still queued for it finds IsDestroyed
        // and raises nothing for the replaced ad.
        Destroy(ads, unit);
        var ad = new ViewAd(new ShownBanner(Test, format, unit, position, Anchor(position), sizeDp), events);
        ads[unit] = ad;
        ad.View.OnClicked(() => ad.Click());
        ad.View.SetHidden(true);
        // An empty unit is recorded but uses up no scripted outcome and no random draw. Its view
        // stays in the map with Info null, so it never pays or reports a click.
        if (unit.Length == 0)
        {
            Test.RecordLoad(format, unit);
            AdRuntime.After(0, () => events.RaiseLoadFailed(unit, new MediationError(-5001, "Empty ad unit")));
            return;
        }
        var decision = Test.DecideLoad(format, unit);
        // A load that never answers raises no event; the view stays without Info until it is
        // destroyed or created again.
        if (!decision.Answers) return;
        AdRuntime.After(decision.Latency, () =>
        {
            if (ad.View.IsDestroyed) return;
            if (!decision.Fills)
            {
                events.RaiseLoadFailed(unit, new MediationError(204, decision.Error));
                return;
            }
            // Info has to be set before RecordImpression, which gives up while it is null. Calling
            // that last queues the revenue event after loaded has been raised.
            ad.Info = Info(format, unit, decision.Revenue);
            ad.View.MarkLoaded();
            events.RaiseLoaded(unit, ad.Info);
            ad.RecordImpression();
        });
    }

    private static void SetHidden(Dictionary<string, ViewAd> ads, string unit, bool hidden)
    {
        if (!Ready(hidden ? "hiding an ad view" : "showing an ad view") || !ads.TryGetValue(unit ?? "", out var ad)) return;
        ad.View.SetHidden(hidden);
        // Covers a view shown after its load; for one shown earlier, Info is still null here and
        // the load's answer records the impression instead.
        ad.RecordImpression();
    }

    private static void Destroy(Dictionary<string, ViewAd> ads, string unit)
    {
        if (!ads.Remove(unit ?? "", out var ad)) return;
        ad.View.Destroy();
    }

    /// <summary>The screen point a position code pins to (0, 0 bottom-left); an unknown code pins to the top centre.</summary>
    private static Vector2 Anchor(int position) => position switch
    {
        0 => new Vector2(0f, 1f),
        2 => new Vector2(1f, 1f),
        3 => new Vector2(0.5f, 0.5f),
        4 => new Vector2(0f, 0.5f),
        5 => new Vector2(1f, 0.5f),
        6 => new Vector2(0f, 0f),
        7 => new Vector2(0.5f, 0f),
        8 => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 1f),
    };

    /// <summary>
    /// Pairs one view with the info of its load. Creating the unit again makes a new instance, so
    /// the new ad can pay its own impression.
    /// </summary>
    private sealed class ViewAd(ShownBanner view, MediationAdEvents events)
    {
        private bool impressed;

        public ShownBanner View { get; } = view;
        public MediationAdInfo? Info { get; set; }

        public void RecordImpression()
        {
            if (impressed || Info == null || !View.IsOnScreen) return;
            // Set before the event is queued, so hiding and showing the view again cannot pay
            // twice.
            impressed = true;
            var info = Info;
            AdRuntime.After(0, () => events.RaiseRevenuePaid(View.AdUnit, info));
        }

        public void Click()
        {
            // Taps before a filled load has answered are ignored, as there is no ad to report.
            if (Info == null) return;
            var info = Info;
            AdRuntime.After(0, () =>
            {
                events.RaiseClicked(View.AdUnit, info);
                events.RaiseExpanded(View.AdUnit, info);
            });
            // Nothing cancels this, so a view destroyed within the second still reports collapsed.
            AdRuntime.After(ExpandedSeconds, () => events.RaiseCollapsed(View.AdUnit, info));
        }
    }
}
