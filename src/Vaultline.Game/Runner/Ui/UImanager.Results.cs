/*
 * Takes a run from the hero's death to its results. Lost stores the score and coins, shuts the
 * alowcall gate and starts delayforAgain, which polls for a revival paid with keys and ends in
 * Revive or GiveUp. GiveUp opens a collected mystery box first or goes straight to
 * playopenmenumainsocore. That routine shows the results itself, except after a new best, when
 * they wait for tabtabcontinued. The counters coinmuving, coin and credited must survive until
 * ShowResults, which hands them to the count-up and then zeroes them.
 */
using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Runner.Camera;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Emty;
using Vaultline.Game.Runner.Maps;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Runner.Sound;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Runner.Ui;

/// <summary>
/// The end of a run: <see cref="Lost"/> records the score, the best and the coins; the death routine offers a revival
/// paid with keys for 100 steps; without one the run is given up and the results count up, or the new best is shown
/// with the character first.
/// </summary>
public sealed partial class UImanager
{
    /// <summary>
    /// Used both as the number of polls in delayforAgain and as the value the slider is refilled
    /// to; each poll takes 1 off, so a slider at 100 reaches 0 as the offer ends.
    /// </summary>
    public const int OfferSteps = 100;

    public SceneObject? panellost, panelseleckey, notinapkey, newcoinmaxmung, opennewHideSocore, Playagainshowhide, showPlayeronlost, panelbox;
    public Slider? timerforkey;
    /// <summary>
    /// yourcoinmuving takes the stored best and yourcoinmuvingnow the count-up of this run;
    /// yourcoin and yourcoinnow split wallet and run coins the same way.
    /// </summary>
    public Text? yourkey, yourkeyneed, newsoccoretxt, showhighscoreinpanellost, yourcoinmuving, yourcoinmuvingnow, yourcoin, yourcoinnow, yourkeytxt;
    public Transform? Lischaracter;
    public readonly List<SceneObject> showlisChaRacTer = [];

    /// <summary>The run's coins already paid into the wallet, so that each coin is credited once.</summary>
    private int credited;

    /// <summary>Keys asked for the revival at the <paramref name="death"/>-th death of a run.</summary>
    public static int KeysFor(int death) => death switch { <= 1 => 1, 2 => 2, _ => 1 << Math.Min(death, 30) };

    /// <summary>
    /// Can be reached more than once in a run, since a revived hero may die again; score and coins
    /// are therefore stored in a way that allows repeats.
    /// </summary>
    public void Lost()
    {
        GameplayAnalytics.DesignEvent("UI_Navigation:EndlessMode:End", coinmuving);
        var data = Data();
        // Read before savemuving below, so the run is compared with the best as it stood before
        // this score was handed over.
        int best = data?.getmuving() ?? 0;
        // An equal score is no new best. The flag outlives a revival and is used up by
        // playopenmenumainsocore after the give-up.
        if (coinmuving > best)
        {
            Say(newsoccoretxt, coinmuving);
            showthenewsocore = true;
        }
        // Passes once per save: the first recorded death writes the key and ends the new-game
        // state.
        if (!SettingsStore.HasKey(PersistedKeys.Hd))
        {
            SettingsStore.SetInt(PersistedKeys.Hd, 1);
            Makesupway.isnewgame = false;
            SettingsStore.Save();
        }
        data?.savemuving(coinmuving);
        // Pays only what was collected since the last payment: 120 coins at the first death pay
        // 120, and 150 at a second death after a revival pay 30 more.
        if (coin > credited)
        {
            data?.savecoin(coin - credited);
            credited = coin;
        }
        Say(showhighscoreinpanellost, data?.getmuving() ?? 0);
        // While an offer or the results are in progress, another call still stores score and coins
        // but neither counts a death nor starts a second routine.
        if (!alowcall) return;
        alowcall = false;
        checkthedie++;
        Say(yourkey, data?.getkey() ?? 0);
        StartRoutine(delayforAgain());
    }

    /// <summary>
    /// The revival offer. Buttons only set flags; this routine reads them once per step, so payment
    /// and revival happen in one place.
    /// </summary>
    public IEnumerator delayforAgain()
    {
        yield return Wait.Seconds(0.001f);
        if (Manageritem.mngitem.IsAlive()) Manageritem.mngitem!.DeleteAllItemWendie();
        // Deaths one to four ask for 1, 2, 8 and 16 keys; the cap of 30 on the shift keeps the
        // result positive.
        needkey = KeysFor(checkthedie);
        Say(yourkeyneed, needkey);
        // Cleared before the panel appears, so a press left over from an earlier offer cannot
        // spend keys in this one.
        selectkey = false;
        var hero = Playermuving.player;
        if (hero.IsAlive()) hero!.Enterdieinfart();
        Show(btnitemfly, false);
        Show(panellost, false);
        DeleteAllSlider();
        Show(panelseleckey, true);
        bool revived = false;
        for (int step = 0; step < OfferSteps && !revived; step++)
        {
            if (selectkey)
            {
                if ((Data()?.getkey() ?? 0) >= needkey)
                {
                    Revive();
                    revived = true;
                    // Skips the slider and the wait; the loop condition then sees the revival and
                    // ends the offer.
                    continue;
                }
                // With too few keys the press is dropped and the notice shown, but the countdown
                // goes on and a later press is checked afresh.
                selectkey = false;
                showNorinnapkey();
            }
            if (timerforkey.IsAlive()) timerforkey!.Value -= 1f;
            yield return Wait.Seconds(0.001f);
        }
        if (!revived) GiveUp();
        yield return Wait.Seconds(0.001f);
        alowcall = true;
        if (timerforkey.IsAlive()) timerforkey!.Value = OfferSteps;
    }

    /// <summary>
    /// Does not check the balance itself: the caller must have found at least needkey keys, which
    /// are taken here.
    /// </summary>
    private void Revive()
    {
        Soundmanager.Live?.PlayAgain();
        // A board in reach is withheld for three seconds through Delayvankey; when getvan is
        // already false, no routine is started that would switch it on.
        if (getvan) StartRoutine(Delayvankey());
        alowcall = true;
        var hero = Playermuving.player;
        if (hero.IsAlive())
        {
            hero!.StartRoutine(hero.EffectWenHavaeItem());
            hero.OurtCut();
        }
        if (Makesupway.makemap.IsAlive()) Makesupway.makemap!.StartRoutine(Makesupway.makemap.MuvingbackAllemtyWenhaveitemVan(false));
        StartRoutine(playnowintheseleckey());
        if (Camerafolow.camfolowplayer.IsAlive()) Camerafolow.camfolowplayer!.Intanceectff();
        if (hero.IsAlive()) hero!.backtodie();
        var data = Data();
        Say(yourkey, data?.getkey() ?? 0);
        data?.savekey(-needkey);
        if (emty.emtyplayer.IsAlive()) emty.emtyplayer!.ResutTranformemty();
        if (Perencamera.managerscen.IsAlive()) Perencamera.managerscen!.height = 3f;
    }

    /// <summary>
    /// Ends the run for good. Resetting checkthedie makes the first death of the next run cost one
    /// key again.
    /// </summary>
    private void GiveUp()
    {
        if (goodCPU.intance.IsAlive()) goodCPU.intance!.GetStartrotay(false);
        if (Camerafolow.camfolowplayer.IsAlive()) Camerafolow.camfolowplayer!.SetFarClip(3f);
        var hero = Playermuving.player;
        if (hero.IsAlive()) hero!.OurtCut();
        checkthedie = 0;
        needkey = 0;
        Playermuving.isplay = false;
        coinforuplv = 5000;
        if (hero.IsAlive()) hero!.StartRoutine(hero.playagain(0));
        // A box picked up in the run comes before the results: they start from tabtoclosebox once
        // the box is closed. Clearing the flag keeps the next give-up from opening it again.
        if (Manageritem.box)
        {
            Time.TimeScale = 1f;
            Show(panelbox, true);
            openbox();
            Manageritem.box = false;
        }
        else StartRoutine(playopenmenumainsocore());
        Show(BtnPause, false);
        Show(panelseleckey, false);
    }

    /// <summary>After a give-up the next run has its culling volume and far clip back.</summary>
    private void RunAgainAfterGiveUp()
    {
        credited = 0;
        if (goodCPU.intance.IsAlive()) goodCPU.intance!.GetStartrotay(true);
        AdsPlugin.Instance?.HideRectAd();
    }

    /// <summary>
    /// Only raises the flag; delayforAgain checks the keys at its next step.
    /// </summary>
    public void ontheseleckey() => selectkey = true;

    public void showNorinnapkey() => Show(notinapkey, true);

    public void Hidenotinnapkey() => Show(notinapkey, false);

    public IEnumerator playnowintheseleckey()
    {
        Show(panelseleckey, false);
        if (Playermuving.player.IsAlive()) Playermuving.player!.playnowthehere();
        yield return Wait.Seconds(0.5f);
    }

    public IEnumerator Delayvankey()
    {
        getvan = false;
        yield return Wait.Seconds(3f);
        getvan = true;
    }

    /// <summary>
    /// Started by GiveUp, or by tabtoclosebox when a box came first. Both branches end by opening
    /// the gate and showing the replay controls.
    /// </summary>
    public IEnumerator playopenmenumainsocore()
    {
        if (showthenewsocore)
        {
            Playermuving.isplay = false;
            Soundmanager.Live?.PlaynewHighscore();
            Show(newcoinmaxmung, true);
            if (AdsPlugin.Instance is { } ads)
            {
                ads.showInterstitialAd(MediationSettings.interstitialId_VideoInterId, true);
                ads.HideBannerAd();
                ads.ShowRectAd();
            }
            Log.Info("#GameFailed");
            OpenCharacterView();
            // Used up here, so the next give-up takes the plain branch unless Lost sets it again.
            // The counters stay untouched until the player continues.
            showthenewsocore = false;
            Show(panelseleckey, false);
            yield return Wait.Seconds(1f);
        }
        else
        {
            Playermuving.isplay = false;
            Show(panellost, true);
            yield return Wait.Seconds(1f);
            ShowResults();
            Say(yourkeytxt, Data()?.getkey() ?? 0);
            Show(panelseleckey, false);
            yield return Wait.Seconds(1f);
        }
        alowcall = true;
        Show(Playagainshowhide, true);
        Hidenotinnapkey();
    }

    /// <summary>The best, the count-up of the run's distance and coins, the wallet; the run's counters go back to 0.</summary>
    private void ShowResults()
    {
        var data = Data();
        Say(yourcoinmuving, data?.getmuving() ?? 0);
        // The values are passed as arguments and kept by the routine, so zeroing the counters
        // below does not disturb the count-up.
        StartRoutine(delayforcoinmuving(coinmuving, coin));
        Say(yourcoin, data?.Getcoin() ?? 0);
        coinmuving = 0;
        coin = 0;
        // Must fall together with coin: left at 120, it would make Lost pay nothing for a next run
        // of 50 coins.
        credited = 0;
    }

    private void OpenCharacterView()
    {
        Playermuving.isplay = false;
        Show(panelcoin, false);
        Show(opennewHideSocore, true);
        if (!Lischaracter.IsAlive()) return;
        for (int i = 0; i < Lischaracter!.ChildCount; i++) showlisChaRacTer.Add(Lischaracter.GetChild(i).SceneObject);
        string now = Data()?.Getnowcharacter() ?? "";
        // The child objects must be named exactly like the stored character names, or no model is
        // shown.
        foreach (var model in showlisChaRacTer)
            if (model.IsAlive()) model.SetActive(model.Name == now);
    }

    public void tabtabcontinued() => StartRoutine(taptocontinuedinthenewsocore());

    /// <summary>
    /// Second half of the new-best path: swaps the character view for the lost panel, then starts
    /// the count-up a second later.
    /// </summary>
    private IEnumerator taptocontinuedinthenewsocore()
    {
        if (NewHighscore.newhigh.IsAlive()) NewHighscore.newhigh!.backtotranform();
        Show(panelcoin, true);
        Show(opennewHideSocore, false);
        Show(newcoinmaxmung, false);
        Show(panellost, true);
        AdsPlugin.Instance?.HideRectAd();
        yield return Wait.Seconds(1f);
        ShowResults();
    }

    public IEnumerator delayforcoinmuving(int value, int value1)
    {
        // Whole-number steps lose the remainder, so the twentieth step writes the exact value:
        // 1234 climbs by 61 to 1159, then jumps to 1234. Below 20 the label stays at 0 until that
        // last step.
        int step = value / 20, step1 = value1 / 20;
        int shown = 0, shown1 = 0;
        for (int i = 0; i < 20; i++)
        {
            yield return Wait.Seconds(0.06f);
            shown += step;
            shown1 += step1;
            Say(yourcoinmuvingnow, i == 19 ? value : shown);
            Say(yourcoinnow, i == 19 ? value1 : shown1);
        }
    }

    public void GetAllValueToPanelCoinLost()
    {
        Say(yourcoin, Data()?.Getcoin() ?? 0);
        Say(yourkeytxt, Data()?.getkey() ?? 0);
    }

    public void ShowCharacterLost(bool value) => Show(showPlayeronlost, value);
}
