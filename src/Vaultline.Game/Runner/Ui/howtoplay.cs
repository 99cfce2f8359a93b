/*
 * Plays four swipe hints in a tutorial run, each started by the hero's z position. Update clears a
 * hint's flag and starts its routine; the four routines differ only in the arguments they pass to
 * Hint, which moves and fades one shared hand. The flags double as stop signals, because the right
 * and left hints end once the following hint has started.
 */
#pragma warning disable CS8981 // The runner reaches its tutorial by this lower-case name.
using System.Collections;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Maps;
using Vaultline.Game.Runner.Player;

namespace Vaultline.Game.Runner.Ui;

/// <summary>
/// The first run's tutorial: as the hero passes z 7.89, 28, 40 and 55 a hand sweeps across the screen showing the
/// swipe right, left, up and down, each fading as it goes; after the last the game runs at time scale 0.8. It shows
/// only while the tutorial run is on and hides itself whenever no run plays.
/// </summary>
public sealed class howtoplay : Behaviour
{
    public static howtoplay? Howtoplay;

    public static void ResetForLaunch() => Howtoplay = null;

    static howtoplay() => ResetForLaunch();

    public SceneObject? howtostyle;
    public SceneObject? howtostylerotay;
    /// <summary>
    /// True until the hint has been started. Nothing here sets them back, so each hint plays once
    /// per instance.
    /// </summary>
    public bool rightbol = true, Leftbol = true, upbol = true, downbol = true;

    public override void Start()
    {
        Howtoplay = this;
        // The children are found by name; if one is missing, Hint skips drawing it but keeps its
        // timing and its ending.
        howtostyle = Transform.Find("stylemuving")?.SceneObject;
        howtostylerotay = howtostyle?.Transform.Find("img")?.SceneObject;
    }

    public override void Update()
    {
        if (!Playermuving.isplay)
        {
            SceneObject.SetActive(false);
            return;
        }
        var hero = Playermuving.player;
        if (!Makesupway.isnewgame || !hero.IsAlive()) return;
        float z = hero!.Transform.Position.Z;
        // The flag drops before the routine starts, or the next frame, still past 7.89, would
        // start a second one.
        if (rightbol && z > 7.89f) { rightbol = false; StartRoutine(ringht()); }
        if (Leftbol && z > 28f) { Leftbol = false; StartRoutine(left()); }
        if (upbol && z > 40f) { upbol = false; StartRoutine(up()); }
        if (downbol && z > 55f) { downbol = false; StartRoutine(down()); }
    }

    /// <summary>
    /// Without a canvas above it the size counts as 1080 by 1920, which puts the right hint's start
    /// at (0, 960).
    /// </summary>
    private Vector2 Screen => GetComponentInParent<Canvas>()?.Size ?? new Vector2(1080f, 1920f);

    /// <summary>
    /// 70 steps of 20 carry the hand 1400 units, while the alpha falls from 1 to about 0.3.
    /// </summary>
    public IEnumerator ringht() => Hint(new Vector2(0f, Screen.Y / 2f), 0f, new Vector2(20f, 0f), 70, 0.01f, 0.004f, () => !Leftbol, true, false);

    public IEnumerator left() => Hint(new Vector2(Screen.X, Screen.Y / 2f), 180f, new Vector2(-20f, 0f), 70, 0.01f, 0.004f, () => !upbol, true, false);

    public IEnumerator up() => Hint(new Vector2(Screen.X / 2f, 0f), 90f, new Vector2(0f, 20f), 100, 0.01f, 0.004f, null, true, false);

    /// <summary>
    /// With no early end it gets to the closing steps of Hint; 100 steps of 0.005 leave the alpha
    /// at about 0.5.
    /// </summary>
    public IEnumerator down() => Hint(new Vector2(Screen.X / 2f, Screen.Y), -90f, new Vector2(0f, -20f), 100, 0.005f, 0.0015f, null, false, true);

    private IEnumerator Hint(Vector2 start, float rotation, Vector2 step, int steps, float fade, float wait, Func<bool>? endsEarly, bool settle, bool last)
    {
        var hand = howtostyle?.GetComponent<RectTransform>();
        var image = howtostylerotay?.GetComponent<Image>();
        if (hand != null) hand.AnchoredPosition = start;
        if (howtostylerotay.IsAlive()) howtostylerotay!.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        float alpha = 1f;
        if (image != null) image.Color = new Color(1f, 1f, 1f, alpha);
        if (settle) yield return Wait.Seconds(0.001f);
        for (int i = 0; i < steps; i++)
        {
            // Leaves the hand to the next hint, which moves the same object; otherwise both would
            // push it at once.
            if (endsEarly != null && endsEarly()) yield break;
            if (hand != null) hand.AnchoredPosition += step;
            alpha -= fade;
            if (image != null) image.Color = new Color(1f, 1f, 1f, alpha);
            yield return Wait.Seconds(wait);
        }
        if (!last) yield break;
        Time.TimeScale = 0.8f;
        SceneObject.SetActive(false);
    }
}
