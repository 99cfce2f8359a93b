/*
 * Turns trigger contacts into pickups, chosen by the tag of the object touched. `OnTriggerEnter`
 * plays the effect and sound, returns the object to its pool and starts the routine that runs the
 * power-up, often a slider routine on the UI. The flights pass through `TakeJetpack` and
 * `TakeLongFlight`, and their end comes back through `TakeCoin`, which recognises the last coin by
 * name. "backmap" and "dowleft" are zones that lower the camera rig and restore it on exit.
 */
using System.Collections;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Runner.Camera;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Emty;
using Vaultline.Game.Runner.Maps;
using Vaultline.Game.Runner.Sound;
using Vaultline.Game.Runner.Ui;

namespace Vaultline.Game.Runner.Player;

/// <summary>Pickups by trigger tag (coins, keys, gift boxes and power-ups), the camera-height triggers, and the models they put on.</summary>
public sealed partial class Playermuving
{
    /// <summary>The coin pickup effects, reused: each goes back to the pool a moment after it is shown.</summary>
    private TemplatePool? coinEffects;

    public override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        var ui = UImanager.uimanager;
        switch (obj.Tag)
        {
            case "backmap":
                SetRigHeight(1f);
                if (Makesupway.makemap.IsAlive()) Makesupway.makemap!.StartRoutine(Makesupway.makemap.CreaTeCoinInmap5());
                break;
            case "down":
                Flag("jump", true);
                break;
            case "coin":
                TakeCoin(obj);
                break;
            case "iteamgiay":
                GetGiay();
                TemplatePool.Release(obj);
                if (ui.IsAlive()) ui!.StartRoutine(ui.delayslideritemgiay(0));
                break;
            case "x2coin":
                StartRoutine(EffectWenHavaeItem());
                Soundmanager.Live?.Getitemplay();
                TemplatePool.Release(obj);
                if (ui.IsAlive()) ui!.StartRoutine(ui.delayslideritemx2(0));
                break;
            case "namcham":
                GetIkmagnet();
                TemplatePool.Release(obj);
                if (ui.IsAlive()) ui!.StartRoutine(ui.delayslideritemhut(0));
                break;
            case "bay":
                // `allowcall` is false from the start of a flight until its exit routine opens it,
                // so a jetpack touched in between is left where it is.
                if (allowcall) TakeJetpack(obj);
                break;
            case "hopqua":
                StartRoutine(EffectWenHavaeItem());
                Soundmanager.Live?.Getitemplay();
                Manageritem.box = true;
                TemplatePool.Release(obj);
                break;
            case "key":
                Soundmanager.Live?.Getitemplay();
                StartRoutine(EffectWenHavaeItem());
                if (managerdata.manager.IsAlive()) managerdata.manager!.savekey(1);
                TemplatePool.Release(obj);
                break;
            case "baycao":
                TakeLongFlight(obj);
                break;
            case "van":
                StartRoutine(EffectWenHavaeItem());
                Soundmanager.Live?.Getitemplay();
                // The board must be in stock before the next routine starts, because that routine
                // does nothing at a count of zero.
                if (managerdata.manager.IsAlive()) managerdata.manager!.savevan(1);
                StartRoutine(delayfordestroiitemmain());
                TemplatePool.Release(obj);
                break;
            case "dowleft":
                SetRigHeight(0f);
                break;
        }
    }

    /// <summary>
    /// Restores the rig's normal height of 3 after a zone. A coin that reaches this point goes back
    /// to the pool without being counted.
    /// </summary>
    public override void OnTriggerExit(Collider other)
    {
        switch (other.SceneObject.Tag)
        {
            case "backmap":
            case "dowleft":
                SetRigHeight(3f);
                break;
            case "coin":
                TemplatePool.Release(other.SceneObject);
                break;
        }
    }

    /// <summary>
    /// Sets the low rig height again for as long as the hero stays in the zone, in case something
    /// else, such as the exit from an overlapping zone, has raised it.
    /// </summary>
    public override void OnTriggerStay(Collider other)
    {
        switch (other.SceneObject.Tag)
        {
            case "backmap":
                SetRigHeight(1f);
                break;
            case "coin":
                TemplatePool.Release(other.SceneObject);
                break;
        }
    }

    private static void SetRigHeight(float height)
    {
        if (Perencamera.managerscen.IsAlive()) Perencamera.managerscen!.height = height;
    }

    /// <summary>
    /// A coin adds one to `CoinCounter` and to the saved total, and one or two to `UImanager.coin`
    /// depending on `x2coin`.
    /// </summary>
    private void TakeCoin(SceneObject coin)
    {
        CoinCounter++;
        if (ShowCoin.IsAlive()) ShowCoin!.Content = CoinCounter.ToString();
        SettingsStore.SetInt(GameConstants.CASH_PREF, SettingsStore.GetInt(GameConstants.CASH_PREF) + 1);
        Soundmanager.Live?.PlayCoinSound();
        if (destroicoin != null)
        {
            // The pool is built at the first coin and kept, so later coins reuse its effects
            // instead of creating new ones.
            coinEffects ??= new TemplatePool(destroicoin, 16);
            coinEffects.Take(coin.Transform.Position, Transform.Rotation, Transform);
        }
        // The last coin of a flight doubles as its end signal. The name is read before the coin is
        // released, while it still belongs to this pickup.
        if (coin.Name == "coinend") StartRoutine(exitdelaydestroiitem());
        else if (coin.Name == "coinendtem2") StartRoutine(exitdelaydestroiitemlong());
        TemplatePool.Release(coin);
        UImanager.coin += Manageritem.x2coin ? 2 : 1;
    }

    private void TakeJetpack(SceneObject item)
    {
        // Taken before the release, after which the pooled item may be moved. The flight's coins
        // start 40 units further on: an item at Z 200 gives 240.
        float z = item.Transform.Position.Z;
        TemplatePool.Release(item);
        StartRoutine(EffectWenHavaeItem());
        IKanimation.iklegth = 1f;
        IKanimation.iklegth1 = 1f;
        Soundmanager.Live?.Getitemplay();
        Velocity = Vector3.Zero;
        // Closed before the climb starts, so a second jetpack cannot begin an overlapping one.
        allowcall = false;
        StartRoutine(delaydestroiitem());
        if (Makesupway.makemap.IsAlive()) Makesupway.makemap!.StartRoutine(Makesupway.makemap.creacoinforitemfly(z + 40f));
        // From here `Jump` and `Muvingdow` are refused, and `Update` holds the hero within the
        // lanes and below height 15.
        Manageritem.baycoin = true;
    }

    private void TakeLongFlight(SceneObject item)
    {
        Flag("van", false);
        if (Makesupway.makemap.IsAlive()) Makesupway.makemap!.StartRoutine(Makesupway.makemap.createcoinforitemflylong(item.Transform.Position.Z + 50f));
        // A jetpack already in use is taken off first. Gravity stays off because the hero remains
        // in the air, and the long flight then sets the mass to 0 again.
        if (Manageritem.baycoin)
        {
            Manageritem.baycoin = false;
            IKanimation.Deleteikbay();
            Flag("bay", false);
            if (rb.IsAlive()) rb!.Mass = 1f;
            Gravity(false);
            Show(baycao, false);
        }
        StartRoutine(EffectWenHavaeItem());
        Soundmanager.Live?.Getitemplay();
        allowcall = false;
        TemplatePool.Release(item);
        StartRoutine(delaydestroiitemlong());
    }

    /// <summary>
    /// Puts the shoes on and shortens the capsule. `Muvingdow` leaves it short for as long as
    /// `Manageritem.giay` is set.
    /// </summary>
    public void GetGiay()
    {
        StartRoutine(EffectWenHavaeItem());
        Soundmanager.Live?.Getitemplay();
        ShortCapsule();
        Flag("rungiay", true);
        Show(giayleft, true);
        Show(giayrigh, true);
    }

    /// <summary>
    /// Raises `iklegth` to 1 along with showing the magnet models; `stopanimationitem` sets it back
    /// to 0 when the "hutcoin" item ends.
    /// </summary>
    public void GetIkmagnet()
    {
        StartRoutine(EffectWenHavaeItem());
        Soundmanager.Live?.Getitemplay();
        IKanimation.iklegth = 1f;
        if (IKanimation.IKMAGNET.IsAlive()) IKanimation.IKMAGNET!.SetIKnamCham();
        Show(magnet, true);
        Show(magnet1, true);
        Show(magnet2, true);
    }

    public IEnumerator EffectWenHavaeItem()
    {
        Show(itemeffct, true);
        yield return Wait.Seconds(0.6f);
        Show(itemeffct, false);
    }

    /// <summary>
    /// Clears what is seen of the power-ups, models and IK values; the `Manageritem` flags are not
    /// touched here.
    /// </summary>
    public void ExitAllItem()
    {
        IkEmty.iklegth = 0f;
        IkEmty.iklegth1 = 0f;
        IKanimation.iklegth = 0f;
        Show(magnet, false);
        Show(magnet1, false);
        Show(magnet2, false);
        Show(baycaodai, false);
        Show(baycao, false);
        Show(giayleft, false);
        Show(giayrigh, false);
        SetVan(false);
    }
}
