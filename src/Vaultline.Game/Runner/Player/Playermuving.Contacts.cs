/*
 * Translates collision callbacks into landings, bounces, crashes and chaser calls.
 * OnCollisionEnter does the sorting by tag and height, passing obstacle fronts to HitFront and
 * sides to HitSide, which starts Bounce to bring the hero back to x = poinstart. OnCollisionStay
 * keeps the hero grounded while contact lasts, and OnCollisionExit gives back the gravity that an
 * "upcamera" contact took away. The item flags in Manageritem decide whether a hit is survived.
 */
using System.Collections;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Camera;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Emty;
using Vaultline.Game.Runner.Sound;

namespace Vaultline.Game.Runner.Player;

/// <summary>
/// What the hero does when it touches the track by tag: obstacle fronts kill (or crash the board), sides bounce it back
/// to its lane and may call the chaser, roofs and walls land it.
/// </summary>
public sealed partial class Playermuving
{
    public override void OnCollisionEnter(Collision collision)
    {
        if (!isplay) return;
        string tag = collision.SceneObject.Tag;
        float y = Transform.Position.Y;
        // Read before the branches below clear the flight flags, so the front hit and the chaser
        // call judge the state the hero had on contact.
        bool flying = Manageritem.baycoin || Manageritem.baylongcoin;
        alowjupm = true;
        if (y < 5f) delayleftright = false;
        Flag("down", true);
        if (tag == "wall") runamin();
        // From a height of 7 up, only the wall landing above counts; obstacle tags are ignored.
        if (y >= 7f) return;
        if (tag == "mai")
        {
            runamin();
            Manageritem.baycoin = false;
        }
        if (tag == "die") HitFront(flying);
        bool side = tag is "ship" or "shipnotdie" or "thanhchan" or "cau";
        if (side) HitSide();
        if (side || tag == "headship")
        {
            Manageritem.baylongcoin = false;
            if (!Manageritem.van) StartRoutine(backtotruposison());
            if (tag is "thanhchan" or "cau") StartRoutine(checkhaveitemvan());
        }
        if (tag == "upcamera")
        {
            backtodie();
            Gravity(false);
        }
        if (side && !flying && emty.emtyplayer.IsAlive() && emty.alowcallhere)
        {
            Soundmanager.Live?.PlayPoliceSound();
            if (!Manageritem.van) CallChaser();
        }
    }

    /// <summary>
    /// A flying hero gets just the sound. With the van item the hit goes to checkhaveitemvan and
    /// the run continues; without it the items end and enterthedie follows.
    /// </summary>
    private void HitFront(bool flying)
    {
        Soundmanager.Live?.PlayPoliceSound();
        if (flying) return;
        Show(downvan, false);
        if (Manageritem.van)
        {
            StartRoutine(checkhaveitemvan());
            return;
        }
        ExitAllItem();
        if (Camerafolow.camfolowplayer.IsAlive()) Camerafolow.camfolowplayer!.StartRoutine(Camerafolow.camfolowplayer.Effect());
        CallChaser();
        enterthedie();
    }

    private void HitSide()
    {
        if (Camerafolow.camfolowplayer.IsAlive()) Camerafolow.camfolowplayer!.StartRoutine(Camerafolow.camfolowplayer.Effect());
        StartRoutine(TouchShip());
        Velocity = Vector3.Zero;
        // Pushes against the last sideways move: with lastvectoryx at 10 the hero goes left at 10,
        // and Bounce(true) waits for it to come down to poinstart. At 0 there is no push and no
        // bounce.
        Velocity = new Vector3(-lastvectoryx, 0f, 0f);
        if (lastvectoryx > 0f) StartRoutine(backlastpositionright());
        else if (lastvectoryx < 0f) StartRoutine(backlastpositionleft());
        touchtheship = true;
    }

    private IEnumerator TouchShip()
    {
        Flag("touchship", true);
        yield return Wait.Seconds(0.1f);
        Flag("touchship", false);
    }

    /// <summary>The chaser's stumble call: a stumble while he is close is a catch.</summary>
    private static void CallChaser()
    {
        var chaser = emty.emtyplayer;
        if (!chaser.IsAlive()) return;
        chaser!.startatact();
        // Checked again because startatact runs first and may change the chaser; the routines
        // start only on one that is still alive and active.
        if (!chaser.IsAlive() || !chaser.SceneObject.ActiveInHierarchy) return;
        chaser.StartRoutine(chaser.alowcalltheactact());
        chaser.StartRoutine(chaser.animationrunplay());
    }

    public IEnumerator backlastpositionright() => Bounce(true);

    public IEnumerator backlastpositionleft() => Bounce(false);

    /// <summary>Carries the hero back to the lane it left after a side contact.</summary>
    private IEnumerator Bounce(bool fromRight)
    {
        // The clamp stops an overshoot: with poinstart 0, an x of −0.3 coming from the right
        // becomes 0 and ends the loop. The 1000 passes are an upper limit, after which the hero is
        // stopped wherever it is.
        for (int i = 0; i < 1000; i++)
        {
            float x = fromRight
                ? Math.Clamp(Transform.Position.X, poinstart, poinstart + 2.5f)
                : Math.Clamp(Transform.Position.X, poinstart - 2.5f, poinstart);
            SetX(x);
            if (fromRight ? x <= poinstart : x >= poinstart) break;
            yield return Wait.Seconds(0.001f);
        }
        Velocity = Vector3.Zero;
    }

    /// <summary>
    /// Repeats the landing while contact lasts, so jumping stays allowed on a wall or roof even if
    /// another contact changed the state. Unlike the enter callback, it does not ask for isplay.
    /// </summary>
    public override void OnCollisionStay(Collision collision)
    {
        string tag = collision.SceneObject.Tag;
        if (tag is "wall" or "headship")
        {
            alowjupm = true;
            runamin();
        }
        else if (tag == "taungang") backtodie();
    }

    /// <summary>
    /// Counterpart of the Gravity(false) on entering "upcamera"; without it the hero would stay
    /// weightless after leaving.
    /// </summary>
    public override void OnCollisionExit(Collision collision)
    {
        if (collision.SceneObject.Tag == "upcamera") Gravity(true);
    }
}
