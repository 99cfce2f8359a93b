/*
 * Runs the coin shop, the mystery box, the hoverboard pop-up and the sound setting on top of the
 * save data that Data() returns. Purchases go through Pay, which takes the price before the goods
 * are added, and the labels are then read back from the save data. The box is a small state
 * machine: openbox shows it, tabtothebox gives one prize while alowopen is set, and RearmClose
 * sets Closebox after a wait so that tabtoclosebox may act. The flag buyitemboxintheshop decides
 * whether closing leads back to the shop or on to the run's results.
 */
using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Sound;

namespace Vaultline.Game.Runner.Ui;

/// <summary>
/// The runner's coin shop (hoverboards, headstarts, mystery boxes, the four power-up upgrades), its mystery box (opened
/// at a give-up after a gift box was picked up, or bought in the shop; tapped once for one prize, closed back to the
/// shop or on to the results), the menu's hoverboard pop-up and the runner's sound setting.
/// </summary>
public sealed partial class UImanager
{
    /// <summary>
    /// Seconds that must pass after the latest tap on the box before it can be closed.
    /// </summary>
    public const float RearmCloseSeconds = 2f;

    public const int BoardPrice = 300, HeadstartPrice = 2000, BoxPrice = 500;
    /// <summary>
    /// A row at this level shows "MAX" and Upgrade refuses it, so Getprice is asked here only for
    /// levels below 6.
    /// </summary>
    public const int TopUpgradeLevel = 6;

    public SceneObject? shoppanel, panel_main_shop, panel_Earm_Coin;
    public SceneObject? showieffcts;
    public Text? yourrandumitembox, showtexbox;
    public Text? txtkeyinshop, txtcoininshop, counHoverboard, showyouhaveHeadstar, earncoinnote;
    public SceneObject? imgHoverboard, MysteryBox, imgheadstart, imgjetpack, imgSuperSneakers, imgSuperMagnet, imgX2Coin;
    public Text? showsown;
    public SceneObject? notshowsound;
    /// <summary>
    /// The animator of the detail opened last, kept so that OpenDetail can close it when another
    /// one opens.
    /// </summary>
    public Animator? layoutamin;

    /// <summary>
    /// Indexed by the draw: the order must match the cases of GivePrize, and the number of labels
    /// the range drawn in tabtothebox.
    /// </summary>
    private static readonly string[] PrizeLabels = ["Get 500 coin", "Get 1000 coin", "x3 skateboard", "x1 Key revival"];

    public void CloseShop() => Show(shoppanel, false);

    public void onpenshop() => OpenShop(earnTab: false);

    public void onpenshopEarm()
    {
        Say(earncoinnote, SettingsStore.GetInt(Core.State.PersistedKeys.AlowGetCoin) == 1 ? "You got" : "Login to get coins");
        OpenShop(earnTab: true);
    }

    /// <summary>
    /// Both tabs share one panel, so exactly one of the two inner panels is switched on. Levels,
    /// wallet and stock are read afresh at each opening.
    /// </summary>
    private void OpenShop(bool earnTab)
    {
        loaditem();
        Show(shoppanel, true);
        Show(panel_main_shop, !earnTab);
        Show(panel_Earm_Coin, earnTab);
        ShopWallet();
        var data = Data();
        Say(counHoverboard, "You have " + (data?.getvan() ?? 0));
        Say(showyouhaveHeadstar, "You have" + (data?.GetFly() ?? 0));
    }

    private void ShopWallet()
    {
        Say(txtkeyinshop, Data()?.getkey() ?? 0);
        Say(txtcoininshop, Data()?.Getcoin() ?? 0);
    }

    public void OpenBigMenuHoverboard() => OpenDetail(imgHoverboard);
    public void OpenBigMenuMysteryBox() => OpenDetail(MysteryBox);
    public void OpenBigMenuHeadstart() => OpenDetail(imgheadstart);
    public void ClicItemJetpack() => OpenDetail(imgjetpack);
    public void ClicItemSuperSneakers() => OpenDetail(imgSuperSneakers);
    public void ClicItemSuperMagnet() => OpenDetail(imgSuperMagnet);
    public void ClicItemX2() => OpenDetail(imgX2Coin);

    /// <summary>The item opened last closes and this one opens.</summary>
    private void OpenDetail(SceneObject? item)
    {
        // Closing comes before opening, so a click on the item already open ends with "open" true
        // and leaves it open.
        if (layoutamin.IsAlive())
        {
            layoutamin!.SetBool("close", true);
            layoutamin.SetBool("open", false);
        }
        // An item without an animator still closes the previous one, but layoutamin keeps pointing
        // to that previous one.
        if (!item.IsAlive() || item!.GetComponent<Animator>() is not { } animator) return;
        animator.SetBool("open", true);
        animator.SetBool("close", false);
        layoutamin = animator;
    }

    /// <summary>Takes <paramref name="price"/> from the wallet when it holds that much; false, and nothing taken, otherwise.</summary>
    private static bool Pay(int price)
    {
        var data = Data();
        // A wallet holding exactly the price is enough. True also means that save data exists,
        // which is what the callers' Data()! relies on.
        if (data == null || data.Getcoin() < price) return false;
        data.savecoin(-price);
        return true;
    }

    public void ClicBuyHoverboardInShop()
    {
        // Pay comes first, so a refused payment leaves both the stock and the labels as they were.
        if (!Pay(BoardPrice)) return;
        Data()!.savevan(1);
        Say(counHoverboard, "You have : " + Data()!.getvan());
        ShopWallet();
    }

    public void ClicBuyHesdstart()
    {
        if (!Pay(HeadstartPrice)) return;
        Data()!.SaveFly(1);
        Say(showyouhaveHeadstar, "You have : " + Data()!.GetFly());
        ShopWallet();
    }

    public void ClicBuyMysteryBox()
    {
        if (!Pay(BoxPrice)) return;
        // Tells tabtoclosebox that this box was bought, so closing it does not start the results
        // of a run.
        buyitemboxintheshop = true;
        openbox();
        ShopWallet();
    }

    public void openbuyvan() => Show(showbuyvaninthemain, true);

    public void closebuyvan() => Show(showbuyvaninthemain, false);

    /// <summary>
    /// The pop-up's purchase, at the shop's board price. The menu's counters are refreshed first
    /// and the pop-up shown after, so it stays open for another purchase.
    /// </summary>
    public void clicthebtnbuyvan()
    {
        if (!Pay(BoardPrice)) return;
        Data()!.savevan(1);
        awakemainmenu();
        Show(showbuyvaninthemain, true);
    }

    /// <summary>The four upgrade rows: each shows its level and the price of the next, or its top level.</summary>
    public void loaditem()
    {
        // Without save data the four rows show level 0 and price 0.
        var data = Data();
        UpgradeRow(imgjetpack, data?.GetDataItemFly() ?? 0);
        UpgradeRow(imgSuperSneakers, data?.GetDataItemGiay() ?? 0);
        UpgradeRow(imgSuperMagnet, data?.GetDataItemMagnet() ?? 0);
        UpgradeRow(imgX2Coin, data?.GetDataItemX2() ?? 0);
        ShopWallet();
    }

    private static void UpgradeRow(SceneObject? row, int level)
    {
        if (!row.IsAlive()) return;
        // The parts are found by child name, so renaming "Slider" or "txtseo" in a row cuts it off
        // from its level or price.
        if (row!.Transform.Find("Slider")?.SceneObject.GetComponent<Slider>() is { } slider) slider.Value = level;
        var price = row.Transform.Find("txtseo")?.SceneObject.GetComponent<Text>();
        if (level >= TopUpgradeLevel) Say(price, "MAX");
        else Say(price, Data()?.Getprice(level) ?? 0);
    }

    /// <summary>
    /// In each of these handlers the row, the level read and the level raised must belong to the
    /// same power-up, or one would be paid for and another raised.
    /// </summary>
    public void BuyitemJetpack() => Upgrade(imgjetpack, d => d.GetDataItemFly(), d => d.SaveDataItemFly(1));
    public void BuyitemSuperSneakers() => Upgrade(imgSuperSneakers, d => d.GetDataItemGiay(), d => d.SaveDataItemGiay(1));
    public void BuyitemSuperMagnet() => Upgrade(imgSuperMagnet, d => d.GetDataItemMagnet(), d => d.SaveDataItemMagnet(1));
    public void BuyitemX2() => Upgrade(imgX2Coin, d => d.GetDataItemX2(), d => d.SaveDataItemX2(1));

    /// <summary>One level more for the price of the current one; a row at its top level takes no more.</summary>
    private static void Upgrade(SceneObject? row, Func<managerdata, int> level, Action<managerdata> raise)
    {
        var data = Data();
        if (data == null) return;
        int now = level(data);
        // The top level is tested before Pay, so a full row costs nothing. From level 5 the price
        // of level 5 is taken, and the row then shows "MAX" at 6.
        if (now >= TopUpgradeLevel || !Pay(data.Getprice(now))) return;
        raise(data);
        // The level is read again after the raise, so the row shows what was stored and not a
        // guess of now + 1.
        UpgradeRow(row, level(data));
    }

    public void cliconthesetting()
    {
        LoadDataSound();
        Show(showsetting, true);
    }

    public void closeonthesetting()
    {
        Show(showsetting, false);
        // Opened from a paused run, the settings must also report their closing to the pause
        // panel; from the menu there is nothing to tell.
        if (inthepanelpause.ispause && inthepanelpause.pauses.IsAlive()) inthepanelpause.pauses!.closemenuseting();
    }

    public void changesound()
    {
        var data = Data();
        if (data == null) return;
        int setting = data.getsetting();
        // Swaps 0 and 1; another stored value is left as it is. The label and the music are
        // updated after saving, so that they follow the new setting.
        if (setting is 0 or 1) data.savesetting(1 - setting);
        LoadDataSound();
        Soundmanager.Live?.PlayBackgroudSound();
    }

    /// <summary>The sound label: "Sound OFF" with the crossed speaker at 0, "Sound On" at 1, unchanged otherwise.</summary>
    public void LoadDataSound()
    {
        // Without save data the sound counts as on.
        int setting = Data()?.getsetting() ?? 1;
        if (setting == 0)
        {
            Say(showsown, "Sound OFF");
            Show(notshowsound, true);
        }
        else if (setting == 1)
        {
            Say(showsown, "Sound On");
            Show(notshowsound, false);
        }
    }

    /// <summary>
    /// The box is animated by the animator on this same object, which openbox enables and
    /// tabtoclosebox disables again.
    /// </summary>
    private Animator? BoxAnimator => GetComponent<Animator>();

    public void openbox()
    {
        Show(panelbox, true);
        // A box just opened cannot be closed yet: it takes a tap and then the wait in RearmClose.
        Closebox = false;
        if (BoxAnimator is { } animator)
        {
            animator.Enabled = true;
            animator.SetBool("box", true);
        }
    }

    public void tabtothebox()
    {
        // One prize per opening: the flag drops at the first tap and tabtoclosebox raises it
        // again. Later taps only restart the wait below.
        if (alowopen)
        {
            alowopen = false;
            if (BoxAnimator is { } animator)
            {
                if (animator.HasState("mian")) animator.Play("mian");
                animator.SetBool("open", true);
            }
            // The same draw pays the prize and picks its label, so what is shown matches what is
            // given; it must stay within 0 to 3.
            int draw = Rng.Range(0, 4);
            GivePrize(draw);
            Say(yourrandumitembox, PrizeLabels[draw]);
            Say(showtexbox, PrizeLabels[draw]);
            Show(yourrandumitembox, true);
            Show(showtexbox, true);
            Show(showieffcts, true);
        }
        Closebox = false;
        // Stops the wait of an earlier tap, so that only the latest counts: taps at 0 and 1.5
        // seconds allow closing at 3.5. The routine is stopped by name, which must be that of the
        // one started.
        StopRoutine(nameof(RearmClose));
        StartRoutine(RearmClose());
    }

    /// <summary>Pays the prize of draw <paramref name="draw"/> (0 to 3) into the save data.</summary>
    public static void GivePrize(int draw)
    {
        var data = Data();
        // With no save data, or a draw outside 0 to 3, nothing is paid.
        if (data == null) return;
        switch (draw)
        {
            case 0: data.savecoin(500); break;
            case 1: data.savecoin(1000); break;
            case 2: data.savevan(3); break;
            case 3: data.savekey(1); break;
        }
    }

    private IEnumerator RearmClose()
    {
        yield return Wait.Seconds(RearmCloseSeconds);
        Closebox = true;
    }

    public void tabtoclosebox()
    {
        // Ignores the tap until RearmClose has run, which gives the player time to see the prize.
        if (!Closebox) return;
        Show(showieffcts, false);
        if (BoxAnimator is { } animator)
        {
            animator.SetBool("open", false);
            animator.SetBool("box", false);
            animator.Enabled = false;
        }
        Show(yourrandumitembox, false);
        Show(showtexbox, false);
        Show(panelbox, false);
        // Arms the next box; without this its taps would give no prize.
        alowopen = true;
        // A bought box only uses up its flag, leaving the shop beneath it; a box from a run goes
        // on to the results that GiveUp held back.
        if (buyitemboxintheshop) buyitemboxintheshop = false;
        else StartRoutine(playopenmenumainsocore());
    }
}
