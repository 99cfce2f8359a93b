/*
 * Runs interstitial, rewarded and app-open ads through one state slot per format and ad unit; the
 * public methods only choose the format and its event group. Load takes an outcome from Test and
 * lets AdRuntime's clock deliver it to the slot. Show moves a ready slot onto the one screen place
 * that both networks share, and the callbacks it passes along free the slot on close. State
 * changes come before the events that report them, and show events are queued, so none is raised
 * inside the Show call itself.
 */
using Vaultline.Platform.Ads.Overlay;

namespace Vaultline.Platform.Ads.Mediation;

/// <summary>
/// Interstitials, rewarded and app-open ads, one slot per ad unit: idle, loading, ready, showing. A load while one is
/// loading or ready does nothing; a load that never answers keeps its slot loading. A show of an ad that is not ready
/// (or that the test or <c>showFailRate</c> fails, which spends the ad) raises display-failed; a shown ad raises displayed and its revenue,
/// a rewarded ad watched to its end received-reward, and every close hidden; the slot is then idle again.
/// </summary>
public static partial class AdMediationSdk
{
    /// <summary>
    /// The format is part of the key, so one unit id used for two formats gets two independent
    /// slots.
    /// </summary>
    private static readonly Dictionary<(AdFormat, string), Slot> Slots = [];

    public static void LoadInterstitial(string adUnitId) => Load(AdFormat.Interstitial, Interstitials, adUnitId);
    public static bool IsInterstitialReady(string adUnitId) => IsReady(AdFormat.Interstitial, adUnitId);
    public static void ShowInterstitial(string adUnitId) => Show(AdFormat.Interstitial, Interstitials, adUnitId);

    public static void LoadRewardedAd(string adUnitId) => Load(AdFormat.Rewarded, Rewarded, adUnitId);
    public static bool IsRewardedAdReady(string adUnitId) => IsReady(AdFormat.Rewarded, adUnitId);
    public static void ShowRewardedAd(string adUnitId) => Show(AdFormat.Rewarded, Rewarded, adUnitId);

    public static void LoadAppOpenAd(string adUnitId) => Load(AdFormat.AppOpen, AppOpen, adUnitId);
    public static bool IsAppOpenAdReady(string adUnitId) => IsReady(AdFormat.AppOpen, adUnitId);
    public static void ShowAppOpenAd(string adUnitId) => Show(AdFormat.AppOpen, AppOpen, adUnitId);

    private static void Load(AdFormat format, MediationAdEvents events, string unit)
    {
        unit ??= "";
        if (!Ready("loading an ad")) return;
        var slot = SlotOf(format, unit);
        // A showing slot refuses loads too. A refused load is not recorded, raises no event and
        // leaves scripted outcomes in their queue.
        if (slot.State != SlotState.Idle) return;
        // The slot stays idle here, so each further load of an empty unit fails again with its own
        // event.
        if (unit.Length == 0)
        {
            Test.RecordLoad(format, unit);
            AdRuntime.After(0, () => events.RaiseLoadFailed(unit, new MediationError(-5001, "Empty ad unit")));
            return;
        }
        var decision = Test.DecideLoad(format, unit);
        // Set before the check for an answer, which is why a silent load goes on blocking later
        // loads of this slot.
        slot.State = SlotState.Loading;
        if (!decision.Answers) return;
        AdRuntime.After(decision.Latency, () =>
        {
            if (!decision.Fills)
            {
                // Idle comes before the event, so a handler that loads again at once is not
                // refused.
                slot.State = SlotState.Idle;
                events.RaiseLoadFailed(unit, new MediationError(204, decision.Error));
                return;
            }
            slot.State = SlotState.Ready;
            slot.Info = Info(format, unit, decision.Revenue);
            events.RaiseLoaded(unit, slot.Info);
        });
    }

    private static bool IsReady(AdFormat format, string unit) =>
        IsInitialized && Slots.TryGetValue((format, unit ?? ""), out var slot) && slot.State == SlotState.Ready;

    private static void Show(AdFormat format, MediationAdEvents events, string unit)
    {
        unit ??= "";
        if (!Ready("showing an ad")) return;
        var slot = SlotOf(format, unit);
        // The display-failed event needs an info even if this slot never filled; one with revenue
        // 0 is made up for that case.
        var info = slot.Info ?? Info(format, unit, 0);
        // The state is left alone: a show during loading does not disturb the load, and a second
        // show does not disturb the ad on screen.
        if (slot.State != SlotState.Ready)
        {
            AdRuntime.After(0, () => events.RaiseDisplayFailed(unit, new MediationError(-24, "No ad is ready to display"), info));
            return;
        }
        // Asked only once an ad is ready, so a show without one does not use up a failure queued
        // by FailNextShow.
        if (Test.DecideShowFails(format))
        {
            slot.State = SlotState.Idle;
            AdRuntime.After(0, () => events.RaiseDisplayFailed(unit, new MediationError(-4205, "The ad failed to display"), info));
            return;
        }
        var callbacks = new ShownAd.Callbacks(
            () => AdRuntime.After(0, () => events.RaiseReceivedReward(unit, new MediationReward("reward", 1), info)),
            () => AdRuntime.After(0, () => events.RaiseClicked(unit, info)),
            _ =>
            {
                // Freed as the ad closes, before hidden goes out, so the hidden handler can
                // already load the next ad.
                slot.State = SlotState.Idle;
                AdRuntime.After(0, () => events.RaiseHidden(unit, info));
            });
        // Null means a full-screen ad of either network is already up. This also spends the ad, so
        // the unit must be loaded again.
        if (AdRuntime.Show(Test, format, unit, callbacks) == null)
        {
            slot.State = SlotState.Idle;
            AdRuntime.After(0, () => events.RaiseDisplayFailed(unit, new MediationError(-23, "Another ad is showing"), info));
            return;
        }
        slot.State = SlotState.Showing;
        // One action raises both, so revenue directly follows displayed; reward, click and hidden
        // are queued later and run after it.
        AdRuntime.After(0, () =>
        {
            events.RaiseDisplayed(unit, info);
            events.RaiseRevenuePaid(unit, info);
        });
    }

    /// <summary>
    /// Creates the slot on first use, whereas IsReady only looks and adds nothing to the map.
    /// </summary>
    private static Slot SlotOf(AdFormat format, string unit)
    {
        if (!Slots.TryGetValue((format, unit), out var slot)) Slots[(format, unit)] = slot = new Slot();
        return slot;
    }

    /// <summary>
    /// Empties the banner and rectangle maps as well; afterwards every unit starts idle and without
    /// a view.
    /// </summary>
    private static void ResetAds()
    {
        Slots.Clear();
        BannerAds.Clear();
        RectangleAds.Clear();
    }

    private enum SlotState
    {
        /// <summary>
        /// Being the first value, this is the state a new Slot starts in.
        /// </summary>
        Idle,
        Loading,
        Ready,
        Showing,
    }

    /// <summary>
    /// A class, so that queued answers and close callbacks change the same instance the map holds.
    /// </summary>
    private sealed class Slot
    {
        public SlotState State;
        /// <summary>
        /// Set by a filled load and not cleared by a show or a close.
        /// </summary>
        public MediationAdInfo? Info;
    }
}
