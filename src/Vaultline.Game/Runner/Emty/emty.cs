/*
 * Steers the chaser through approach, pursuit, catch and retreat. The counter die links these:
 * startatact raises it and turns a stumble at 1 into a catch, and animationrunplay puts it back to
 * 0 when the pursuit times out. His place is set by writing folow.distance and folow.height1, his
 * hands by the weights in IkEmty. OnanimationCash sets all of these for the grab and
 * ResutTranformemty undoes them, so the reset belongs between a catch and the next chase.
 */
#pragma warning disable CS8981 // The runner names this class in lower case.
using System.Collections;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Runner.Ui;

namespace Vaultline.Game.Runner.Emty;

/// <summary>
/// The police officer who chases the hero. He closes in at a run start and after every stumble, stays close for
/// 6.4 s and drops back; a stumble while he is close (<see cref="die"/> 1) is a catch. He plays the grab at every
/// death. His follow motion is <see cref="folow"/>, his hands <see cref="IkEmty"/>; he lives as long as "mainlv".
/// </summary>
public sealed class emty : Behaviour
{
    public static emty? emtyplayer;
    /// <summary>
    /// At 0 the next stumble is only counted; at 1 it is a catch. Start and Agan set 1, so a
    /// stumble early in a chase is a catch at once.
    /// </summary>
    public static int die;
    public static bool alowcallhere;
    public static bool isactac;

    public static void ResetForLaunch()
    {
        emtyplayer = null;
        die = 0;
        alowcallhere = false;
        isactac = false;
    }

    static emty() => ResetForLaunch();

    public Animator? amin;
    public SceneObject? con;
    public SceneObject? playertaget;

    public override void Start()
    {
        emtyplayer = this;
        alowcallhere = true;
        amin = GetComponentInChildren<Animator>(true);
        isactac = false;
        con = Transform.Find("police")?.SceneObject;
        die = 1;
    }

    public override void Update()
    {
        if (!isactac || !playertaget.IsAlive()) return;
        // True once he is 2 units behind the target or nearer, or already ahead of it; the watch
        // then ends until isactac is set again.
        if (Transform.Position.Z >= playertaget!.Transform.Position.Z - 2f)
        {
            Flag("play", false);
            isactac = false;
        }
    }

    private void Flag(string name, bool value)
    {
        if (amin.IsAlive()) amin!.SetBool(name, value);
    }

    private void ShowOfficer(bool value)
    {
        if (con.IsAlive()) con!.SetActive(value);
    }

    public IEnumerator intheplay()
    {
        ShowOfficer(true);
        Flag("play", true);
        for (int i = 0; i < 100; i++)
        {
            // From 10, steps of 0.2 reach 2 in about 40 passes; the limit of 100 caps the approach
            // at 20 units.
            if (folow.distance <= 2f) yield break;
            folow.distance -= 0.2f;
            yield return Wait.Seconds(0.0001f);
        }
    }

    public void actac() => isactac = true;

    public void startatact()
    {
        // The old value decides: a stumble at 0 leaves die at 1 and returns, and the next one
        // finds 1, plays the grab and ends with die at 0.
        int was = die;
        die++;
        if (was != 1) return;
        OnanimationCash();
        // With van set the grab still plays and die still returns to 0, but the run is not lost
        // and the hero does not die.
        if (!Manageritem.van)
        {
            var ui = UImanager.uimanager;
            if (ui.IsAlive()) ui!.Lost();
            var hero = Playermuving.player;
            if (hero.IsAlive())
            {
                hero!.enterthedie();
                hero.StartRoutine(hero.DelaytoFixAnimation());
            }
        }
        die = 0;
    }

    public IEnumerator alowcalltheactact()
    {
        // Closes the flag for 0.1 s. startatact does not read it, so the pause binds only callers
        // that test it first.
        alowcallhere = false;
        yield return Wait.Seconds(0.1f);
        alowcallhere = true;
    }

    public IEnumerator animationrunplay()
    {
        ShowOfficer(true);
        for (int i = 0; i < 100 && folow.distance > 2f; i++)
        {
            folow.distance -= 0.2f;
            yield return Wait.Seconds(0.0001f);
        }
        Flag("play", true);
        int checks = 0;
        yield return Wait.Seconds(0.2f);
        while (true)
        {
            // The wait before the loop and 31 inside it, at 0.2 s each, make the 6.4 s. If no run
            // is on at that moment, the routine ends with die and the officer unchanged.
            if (checks > 30 && Playermuving.isplay)
            {
                die = 0;
                yield return Wait.Seconds(2f);
                // This only waits, for at most 100 passes, until the distance has grown to 10; it
                // does not change it. The officer is then hidden only if the run is still on, so
                // he stays in view after a catch.
                for (int i = 0; i < 100 && folow.distance < 10f; i++) yield return Wait.Seconds(0.01f);
                if (Playermuving.isplay) ShowOfficer(false);
                yield break;
            }
            checks++;
            if (checks > 31) yield break;
            yield return Wait.Seconds(0.2f);
        }
    }

    public void OnanimationCash()
    {
        Flag("cut", true);
        var hero = Playermuving.player;
        if (hero.IsAlive()) hero!.StartRoutine(hero.OntheCasth());
        folow.distance = 0.5f;
        // At X -2 or less he reaches with the right hand, otherwise with the left. A missing hero
        // counts as not in the left lane.
        bool leftLane = hero.IsAlive() && hero!.Transform.Position.X <= -2f;
        if (leftLane)
        {
            folow.height1 = 0.5f;
            IkEmty.iklegth1 = 1f;
        }
        else
        {
            folow.height1 = -1.3f;
            IkEmty.iklegth = 1f;
        }
        if (hero.IsAlive()) hero!.Inthecatch();
        Transform.EulerAngles = new Vector3(0f, leftLane ? -160f : 120f, 0f);
    }

    public void ResutTranformemty()
    {
        // Back to 10, the distance from which the approach loops close in; both hand weights go to
        // 0 because the grab may have raised either.
        folow.distance = 10f;
        folow.height1 = 0f;
        IkEmty.iklegth = 0f;
        IkEmty.iklegth1 = 0f;
        Transform.EulerAngles = Vector3.Zero;
        Flag("cut", false);
    }

    public void Agan()
    {
        Transform.Translate(new Vector3(0f, 0f, -10f));
        alowcallhere = true;
        isactac = true;
        die = 1;
    }

    public void exittheactack()
    {
        // With the count at 0, the next stumble is only counted and not a catch.
        die = 0;
        ShowOfficer(false);
    }

    public void jump() => Flag("jump", true);

    public void ExitJump() => Flag("jump", false);

    public void OnthePause()
    {
        if (amin.IsAlive()) amin!.Enabled = false;
    }

    public void OntheResume()
    {
        if (amin.IsAlive()) amin!.Enabled = true;
    }

    public void actacisfolowplayer() => Flag("play", true);
}
