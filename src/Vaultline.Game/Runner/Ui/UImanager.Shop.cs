using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.Runner.Data;

namespace Vaultline.Game.Runner.Ui;

/// <summary>
/// The runner's shop and its mystery box: the box opened at a give-up (after a gift box was picked up) or bought in
/// the shop, tapped once for one prize, and closed back to the shop or on to the results.
/// </summary>
public sealed partial class UImanager
{
    public const float RearmCloseSeconds = 2f;

    public SceneObject? shoppanel, panel_main_shop, panel_Earm_Coin;
    public SceneObject? showieffcts;
    public Text? yourrandumitembox, showtexbox;

    private static readonly string[] PrizeLabels = ["Get 500 coin", "Get 1000 coin", "x3 skateboard", "x1 Key revival"];

    public void CloseShop() => Show(shoppanel, false);

    private Animator? BoxAnimator => GetComponent<Animator>();

    public void openbox()
    {
        Show(panelbox, true);
        Closebox = false;
        if (BoxAnimator is { } animator)
        {
            animator.Enabled = true;
            animator.SetBool("box", true);
        }
    }

    public void tabtothebox()
    {
        if (alowopen)
        {
            alowopen = false;
            if (BoxAnimator is { } animator)
            {
                if (animator.HasState("mian")) animator.Play("mian");
                animator.SetBool("open", true);
            }
            int draw = Rng.Range(0, 4);
            GivePrize(draw);
            Say(yourrandumitembox, PrizeLabels[draw]);
            Say(showtexbox, PrizeLabels[draw]);
            Show(yourrandumitembox, true);
            Show(showtexbox, true);
            Show(showieffcts, true);
        }
        Closebox = false;
        StopRoutine(nameof(RearmClose));
        StartRoutine(RearmClose());
    }

    /// <summary>Pays the prize of draw <paramref name="draw"/> (0 to 3) into the save data.</summary>
    public static void GivePrize(int draw)
    {
        var data = Data();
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
        alowopen = true;
        if (buyitemboxintheshop) buyitemboxintheshop = false;
        else StartRoutine(playopenmenumainsocore());
    }
}
