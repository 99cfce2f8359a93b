/*
 * Runs the HUD side of the timed power-ups and of the headstart button. Four of the timers share a
 * pattern: a static flag on Manageritem marks the power-up as running, and the routine sets it,
 * moves its slider one step a tick and stops once it finds the flag cleared. Picking the item up
 * again clears the flag, waits for the old routine to notice and starts a new one. The flight
 * timer only reads its flag. The headstart methods take the stock from the save data and decide
 * when the button is shown, greyed or spent.
 */
using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.Runner.Camera;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Maps;
using Vaultline.Game.Runner.Player;

namespace Vaultline.Game.Runner.Ui;

/// <summary>
/// The power-up timers (a HUD slider that fills while its power-up lasts, 10 s plus 3 s an upgrade level, the board
/// always 30 s) and the headstart button offered for 3 s at a run start.
/// </summary>
public sealed partial class UImanager
{
    public const int BoardTicks = 300;
    /// <summary>
    /// Seconds between two slider steps. The 0.2 s restart waits below have to stay longer than
    /// this, or a new routine would set the flag again before the old one has seen it cleared.
    /// </summary>
    public const float Tick = 0.1f;

    public Slider? timeriteam, timeriteamhut, timeriteamx2, timeriteamgiay, timeriteambay;
    public SceneObject? panelslidervan, panelsliderhut, panelsliderx2, panelslidergiay, panelsliderbay;
    public Button? btnitemfly;
    public Text? CountItemFly;
    public SceneObject? panelshowitem;

    /// <summary>The length in ticks of a power-up whose upgrade stands at <paramref name="level"/>.</summary>
    public static int TicksFor(int level) => 100 + 30 * level;

    public IEnumerator delayslideritem(int value, string name)
    {
        // A board is already running: clearing the flag ends the old routine at its next tick, and
        // the fresh one then starts with a full count.
        if (Manageritem.van)
        {
            Manageritem.van = false;
            // Off while the old routine winds down, so that its last line skips stopanimationitem
            // and a restart does not stop the board animation.
            alowdelay = false;
            yield return Wait.Seconds(0.2f);
            alowdelay = true;
            StartRoutine(delayslideritem(value, name));
            if (Playermuving.player.IsAlive()) Playermuving.player!.setalowvan();
            yield break;
        }
        Manageritem.van = true;
        Begin(timeriteam, panelslidervan, BoardTicks);
        for (int ticks = 0; ticks < BoardTicks; ticks++)
        {
            Show(timeriteam, true);
            Show(panelslidervan, true);
            Advance(timeriteam);
            yield return Wait.Seconds(Tick);
            // A flight ends the board timer too, within a tick of baylongcoin being set.
            if (!Manageritem.van || Manageritem.baylongcoin) break;
        }
        Hide(timeriteam, panelslidervan);
        if (alowdelay && Playermuving.player.IsAlive()) Playermuving.player!.stopanimationitem("van", "van");
    }

    public IEnumerator delayslideritemhut(int value)
    {
        // Here the old routine does go through End, which stops the hero's "hutcoin" animation.
        // GetIkmagnet is therefore called after the wait, when that has already happened.
        if (Manageritem.hutcoin)
        {
            Manageritem.hutcoin = false;
            yield return Wait.Seconds(0.2f);
            if (Playermuving.player.IsAlive()) Playermuving.player!.GetIkmagnet();
            StartRoutine(delayslideritemhut(value));
            yield break;
        }
        Manageritem.hutcoin = true;
        // The level comes from the save data and counts as 0 without it; level 2 gives 100 + 30 *
        // 2 = 160 ticks, or 16 s. The value argument plays no part in the length.
        int length = TicksFor(Data()?.GetDataItemMagnet() ?? 0);
        Begin(timeriteamhut, panelsliderhut, length);
        for (valuex2 = 0; valuex2 < length; valuex2++)
        {
            Advance(timeriteamhut);
            yield return Wait.Seconds(Tick);
            if (!Manageritem.hutcoin) break;
        }
        End(timeriteamhut, panelsliderhut, "hutcoin");
    }

    public IEnumerator delayslideritemx2(int value)
    {
        if (Manageritem.x2coin)
        {
            Manageritem.x2coin = false;
            yield return Wait.Seconds(0.2f);
            StartRoutine(delayslideritemx2(value));
            yield break;
        }
        Manageritem.x2coin = true;
        int length = TicksFor(Data()?.GetDataItemX2() ?? 0);
        Begin(timeriteamx2, panelsliderx2, length);
        for (int ticks = 0; ticks < length; ticks++)
        {
            Advance(timeriteamx2);
            if (!Manageritem.x2coin) break;
            yield return Wait.Seconds(Tick);
            if (!Manageritem.x2coin) break;
        }
        End(timeriteamx2, panelsliderx2, "x2coin");
    }

    public IEnumerator delayslideritemgiay(int value)
    {
        // Same restart order as the magnet: the old routine's End first, then GetGiay, then the
        // new count.
        if (Manageritem.giay)
        {
            Manageritem.giay = false;
            yield return Wait.Seconds(0.2f);
            if (Playermuving.player.IsAlive()) Playermuving.player!.GetGiay();
            StartRoutine(delayslideritemgiay(value));
            yield break;
        }
        Manageritem.giay = true;
        int length = TicksFor(Data()?.GetDataItemGiay() ?? 0);
        Begin(timeriteamgiay, panelslidergiay, length);
        for (int ticks = 0; ticks < length; ticks++)
        {
            Advance(timeriteamgiay);
            yield return Wait.Seconds(Tick);
            if (!Manageritem.giay) break;
        }
        End(timeriteamgiay, panelslidergiay, "giay");
    }

    /// <summary>
    /// Shows the slider for as long as baylongcoin holds; once it reads false, the slider is hidden
    /// and the closing steps are skipped. The flag is first read after one tick, so it has to be
    /// set by then or the timer ends at once.
    /// </summary>
    public IEnumerator delayslideritembay(int value)
    {
        if (Perencamera.managerscen.IsAlive()) Perencamera.managerscen!.GetItemFly();
        Hide(timeriteam, panelslidervan);
        int length = TicksFor(Data()?.GetDataItemFly() ?? 0);
        Begin(timeriteambay, panelsliderbay, length);
        for (int ticks = 0; ticks < length; ticks++)
        {
            Advance(timeriteambay);
            yield return Wait.Seconds(Tick);
            if (Manageritem.baylongcoin) continue;
            Hide(timeriteambay, panelsliderbay);
            yield break;
        }
        // After a full count the filled slider stays up for 3 s more, and only then does the
        // hero's exit routine start.
        yield return Wait.Seconds(3f);
        var hero = Playermuving.player;
        if (hero.IsAlive()) hero!.StartRoutine(hero.exitdelaydestroiitemlong());
        Hide(timeriteambay, panelsliderbay);
    }

    /// <summary>
    /// Sets the slider to 0 out of length, so that one step a tick fills it exactly at the end. The
    /// panel is shown even when the slider is missing.
    /// </summary>
    private static void Begin(Slider? slider, SceneObject? panel, int length)
    {
        Show(slider, true);
        Show(panel, true);
        if (!slider.IsAlive()) return;
        slider!.MaxValue = length;
        slider.Value = 0f;
    }

    /// <summary>
    /// Enables the slider at each step, so one switched off by DeleteAllSlider comes back while its
    /// routine is still counting.
    /// </summary>
    private static void Advance(Slider? slider)
    {
        if (!slider.IsAlive()) return;
        slider!.Enabled = true;
        slider.Value += 1f;
    }

    private static void Hide(Slider? slider, SceneObject? panel)
    {
        Show(panel, false);
        Show(slider, false);
    }

    /// <summary>
    /// The common ending of the magnet, x2 and giay timers. The board has its own, because its
    /// animation stop depends on alowdelay.
    /// </summary>
    private static void End(Slider? slider, SceneObject? panel, string name)
    {
        Hide(slider, panel);
        if (Playermuving.player.IsAlive()) Playermuving.player!.stopanimationitem(name, name);
    }

    private void HideTimerPanels()
    {
        Hide(timeriteam, panelslidervan);
        Hide(timeriteamhut, panelsliderhut);
        Hide(timeriteamx2, panelsliderx2);
        Hide(timeriteamgiay, panelslidergiay);
        Hide(timeriteambay, panelsliderbay);
    }

    /// <summary>
    /// Disables the slider components only: panels stay as they are, no flag is cleared and no
    /// routine is stopped.
    /// </summary>
    public void DeleteAllSlider()
    {
        foreach (var slider in new[] { timeriteam, timeriteamhut, timeriteamx2, timeriteamgiay, timeriteambay })
            if (slider.IsAlive()) slider!.Enabled = false;
    }

    /// <summary>Shows the headstart button while one is in stock (live past the first 10 units of the track); hides it at none.</summary>
    public void showitembuyflylong()
    {
        int owned = Data()?.GetFly() ?? 0;
        if (owned <= 0)
        {
            Show(btnitemfly, false);
            return;
        }
        Show(btnitemfly, true);
        // Up to z 10 the button keeps the state it had, which lets PlaydelaySteps grey it first
        // and show it dead until OfferHeadstart.
        if (Playermuving.player.IsAlive() && Playermuving.player!.Transform.Position.Z > 10f) SetHeadstartLive(true);
        Say(CountItemFly, owned);
    }

    private void SetHeadstartLive(bool live)
    {
        if (!btnitemfly.IsAlive()) return;
        btnitemfly!.Interactable = live;
        btnitemfly.Enabled = live;
        if (btnitemfly.TargetGraphic is { } image) image.Enabled = live;
    }

    private void GreyHeadstart() => SetHeadstartLive(false);

    private void OfferHeadstart()
    {
        int owned = Data()?.GetFly() ?? 0;
        if (owned <= 0) return;
        Show(btnitemfly, true);
        SetHeadstartLive(true);
        Say(CountItemFly, owned);
        StartRoutine(timerforshowbtnitem());
    }

    public void ClicOnFly()
    {
        var data = Data();
        // A click counts only with the 1 s lock open, a run in play and at least one headstart in
        // stock.
        if (!delayforgetitemfly || !Playermuving.isplay || data == null || data.GetFly() <= 0) return;
        if (Perencamera.managerscen.IsAlive()) Perencamera.managerscen!.ShowEffcts(true);
        StartRoutine(RearmHeadstart());
        Manageritem.usingbayitembuy = true;
        var hero = Playermuving.player;
        if (Makesupway.makemap.IsAlive() && hero.IsAlive())
            Makesupway.makemap!.StartRoutine(Makesupway.makemap.createcoinforitemflylong(hero!.Transform.Position.Z + 40f));
        if (panelshowitem.IsAlive() && panelshowitem!.GetComponent<Animator>() is { } animator) animator.SetBool("clic", true);
        data.SaveFly(-1);
        if (hero.IsAlive()) hero!.StartRoutine(hero.delaydestroiitemlong());
        // Read again after SaveFly, so the label and the button follow the saved stock.
        Say(CountItemFly, data.GetFly());
        if (data.GetFly() <= 0) Show(btnitemfly, false);
    }

    /// <summary>
    /// Closes the click lock for 1 s, so that a quick second click cannot spend another headstart.
    /// </summary>
    private IEnumerator RearmHeadstart()
    {
        delayforgetitemfly = false;
        yield return Wait.Seconds(1f);
        delayforgetitemfly = true;
    }

    /// <summary>
    /// Takes back the "clic" state that ClicOnFly gave the panel's animator; with no stock the
    /// animator is left alone.
    /// </summary>
    public void OnOpenFlyAgain()
    {
        if ((Data()?.GetFly() ?? 0) <= 0) return;
        if (panelshowitem.IsAlive() && panelshowitem!.GetComponent<Animator>() is { } animator) animator.SetBool("clic", false);
    }

    /// <summary>
    /// Hides the button without checking what happened meanwhile, so a button shown again within
    /// the 3 s still goes when the earlier call runs out.
    /// </summary>
    public IEnumerator timerforshowbtnitem()
    {
        yield return Wait.Seconds(3f);
        Show(btnitemfly, false);
    }
}
