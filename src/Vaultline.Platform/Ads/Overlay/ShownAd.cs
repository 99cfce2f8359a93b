using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.Ads.Overlay;

/// <summary>
/// A full-screen ad on screen, drawn as a panel of the ad overlay. An interstitial or app-open ad shows its close
/// button after <see cref="MinimumSeconds"/> of real time; a rewarded ad counts down <see cref="RewardSeconds"/> of
/// real time, earns its reward at the end, and closing it earlier forfeits the reward. With auto-close on (headless
/// and tests) the ad closes itself as soon as it may. The player's close button, a test's <see cref="Close"/> and
/// auto-close end it alike; its network hears about the reward, the click and the close through its callbacks.
/// </summary>
public sealed class ShownAd
{
    public const double MinimumSeconds = 2.0;
    public const double RewardSeconds = 5.0;

    private static readonly string[] Countdown = ["Reward in 0", "Reward in 1", "Reward in 2", "Reward in 3", "Reward in 4", "Reward in 5"];

    private readonly Callbacks callbacks;
    private readonly bool autoClose;
    private readonly double shownAt;
    private readonly SceneObject view;
    private readonly Button closeButton;
    private readonly Text? countdown;
    private int shownCount = -1;

    internal ShownAd(AdStandInControl owner, AdFormat format, string adUnit, bool autoClose, Callbacks callbacks, SceneObject parent)
    {
        Owner = owner;
        Format = format;
        AdUnit = adUnit;
        this.autoClose = autoClose;
        this.callbacks = callbacks;
        shownAt = Time.RealtimeSinceStartup;

        var panel = OverlayUi.Panel(parent, "Ad", OverlayUi.Backdrop);
        view = panel.SceneObject;
        view.AddComponent<Button>().OnClick.AddListener(Click);
        var creative = OverlayUi.Box(view, "Creative", OverlayUi.Creative, new Vector2(0.5f, 0.55f), new Vector2(720f, 300f));
        OverlayUi.Label(view, "Badge", "AD", 20, new Vector2(0f, 1f), new Vector2(80f, 40f)).Color = OverlayUi.Accent;
        OverlayUi.Label(view, "Title", format.Title(), 48, new Vector2(0.5f, 0.6f), new Vector2(900f, 80f));
        OverlayUi.Label(view, "Network", owner.NetworkName, 24, new Vector2(0.5f, 0.5f), new Vector2(900f, 40f));
        if (format.IsRewarding()) countdown = OverlayUi.Label(creative.SceneObject, "Countdown", Countdown[5], 32, new Vector2(0.5f, 0.05f), new Vector2(600f, 50f));
        closeButton = OverlayUi.CloseButton(view, "Close");
        closeButton.OnClick.AddListener(Close);
        closeButton.SceneObject.SetActive(format.IsRewarding());
    }

    internal AdStandInControl Owner { get; }
    public AdFormat Format { get; }
    public string AdUnit { get; }
    public bool IsOpen { get; private set; } = true;
    public bool RewardEarned { get; private set; }
    public bool CloseButtonShown => closeButton.SceneObject.ActiveSelf;
    public double SecondsShown => Time.RealtimeSinceStartup - shownAt;

    /// <summary>The player taps the ad itself.</summary>
    public void Click()
    {
        if (IsOpen) callbacks.Clicked();
    }

    /// <summary>The ad closes now, as its close button does; a reward not yet earned is forfeited.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        SceneObject.Destroy(view);
        AdRuntime.Closed(this);
        callbacks.Closed(RewardEarned);
    }

    internal void Tick(double now)
    {
        if (!IsOpen) return;
        double elapsed = now - shownAt;
        if (countdown == null)
        {
            if (elapsed + 1e-9 < MinimumSeconds) return;
            if (!CloseButtonShown) closeButton.SceneObject.SetActive(true);
            if (autoClose) Close();
            return;
        }
        if (!RewardEarned)
        {
            int left = (int)Math.Ceiling(RewardSeconds - elapsed - 1e-9);
            if (left > 0)
            {
                if (left != shownCount && left < Countdown.Length) countdown.Content = Countdown[left];
                shownCount = left;
                return;
            }
            RewardEarned = true;
            countdown.Content = "Reward earned";
            callbacks.Rewarded();
        }
        if (autoClose) Close();
    }

    /// <summary>What the network that showed the ad does when it is rewarded, clicked and closed (with the reward state).</summary>
    internal sealed record Callbacks(Action Rewarded, Action Clicked, Action<bool> Closed);
}
