/*
 * Ends a run and puts the hero back into one. The death methods clear `isplay`, which switches
 * `Update` from forward motion to its idle branch, and set the animator flags for the fall.
 * `playnowthehere` revives the hero where it stands, while `playagain` is a coroutine that
 * recentres it through `StandAtStart` before physics come back. Neither of the two sets `isplay`
 * itself, so the run moves again only once other code does.
 */
using System.Collections;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Emty;
using Vaultline.Game.Runner.Maps;
using Vaultline.Game.Runner.Ui;

namespace Vaultline.Game.Runner.Player;

/// <summary>The hero's side of the end of a run: death, the caught pose, revival in place and the replay after a give-up.</summary>
public sealed partial class Playermuving
{
    public void enterthedie()
    {
        Velocity = Vector3.Zero;
        DiePose();
        if (UImanager.uimanager.IsAlive()) UImanager.uimanager!.Lost();
        Flag("die", true);
        Flag("jump", false);
        Flag("cut", false);
        Flag("again", false);
    }

    public void Enterdieinfart()
    {
        DiePose();
        Flag("die", true);
        Flag("jump", false);
        Flag("cut", false);
        Flag("again", false);
    }

    /// <summary>
    /// Shared by both death entries. Clearing `isplay` stops `Update` from moving the hero, so the
    /// Z stored on the last line is where the run ended.
    /// </summary>
    private void DiePose()
    {
        SetRigHeight(3f);
        isplay = false;
        if (emty.emtyplayer.IsAlive()) emty.emtyplayer!.OnanimationCash();
        gettranformofplayerforitemvantomuving = Transform.Position.Z;
    }

    /// <summary>
    /// Moves only the model, turned back toward the start of the track and set just behind and
    /// below the hero; the hero's own transform stays put.
    /// </summary>
    public void Inthecatch()
    {
        if (!playermodol.IsAlive()) return;
        playermodol!.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        playermodol.Transform.Position = Transform.Position + new Vector3(-0.5f, -1f, -0.6f);
    }

    public IEnumerator OntheCasth()
    {
        Flag("cash", true);
        yield return null;
    }

    public IEnumerator DelaytoFixAnimation()
    {
        // Holds the death flags for about a second (10 waits of 0.1 s). `isplay` is tested again
        // after the wait because a revival may have come during it, and the flags must not be set
        // over a resumed run.
        for (int i = 0; i < 10 && !isplay; i++)
        {
            yield return Wait.Seconds(0.1f);
            if (isplay) yield break;
            Flag("cut", true);
            Flag("die", true);
            Flag("again", false);
        }
    }

    public void OurtCut() => Flag("cash", false);

    /// <summary>
    /// `Update` advances `checkdie` by the same step as the hero, so any jump in the hero's
    /// position needs this call to line them up again.
    /// </summary>
    public void backtodie()
    {
        if (checkdie.IsAlive()) checkdie!.Transform.Position = Transform.Position;
    }

    public void playnowthehere()
    {
        Flag("play", true);
        Flag("again", false);
        Flag("die", false);
        Flag("flylong", false);
        Flag("van", false);
        Flag("bay", false);
        if (animationPlayer.IsAlive()) animationPlayer!.ApplyRootMotion = false;
        // The lift comes before the model is placed, since the model's position is taken from the
        // raised hero.
        Transform.Translate(new Vector3(0f, 4f, 0f));
        if (playermodol.IsAlive())
        {
            playermodol!.Transform.EulerAngles = rotationanimation;
            playermodol.Transform.Position = Transform.Position - new Vector3(0f, 1f, 0f);
        }
        Colliders(true);
        Gravity(true);
        touchtheship = false;
    }

    public IEnumerator playagain(int vlalue)
    {
        Time.TimeScale = 1f;
        Flag("again", false);
        Flag("play", true);
        Flag("die", false);
        if (Makesupway.makemap.IsAlive()) Makesupway.makemap!.StartRoutine(Makesupway.makemap.MuvingbackAllemtyWendie());
        Makesupway.backtobehigh = -1f;
        StandAtStart();
        // Runs only when `checkshowx` is more than 30 units ahead: with the hero at Z 100, 131
        // qualifies and 130 does not.
        if (Makesupway.checkshowx > Transform.Position.Z + 30f && Makesupway.makemap.IsAlive()) Makesupway.makemap!.randumtheemty();
        OurtCut();
        var p = Transform.Position;
        // `StandAtStart` left the hero at height 0.8, so it waits at 1.8 until gravity returns
        // half a second later.
        Transform.Position = new Vector3(0f, p.Y + 1f, p.Z);
        Makesupway.backtobehigh = 1f;
        if (animationPlayer.IsAlive()) animationPlayer!.ApplyRootMotion = false;
        yield return Wait.Seconds(0.5f);
        Gravity(true);
        Colliders(true);
        if (head.IsAlive())
            foreach (var c in head!.GetComponents<Collider>()) c.Enabled = true;
        // `Getscore` measures distance from this Z, so the replay counts from zero.
        savethetranformcheckformuvingvoin = Transform.Position.Z;
        if (emty.emtyplayer.IsAlive()) emty.emtyplayer!.Agan();
        if (playermodol.IsAlive()) playermodol!.Transform.EulerAngles = rotationanimation;
        if (animationPlayer.IsAlive()) animationPlayer!.ApplyRootMotion = false;
        touchtheship = false;
        posisonanimation = new Vector3(0f, 0f, posisonanimation.Z);
    }

    public void clicontheplayagainseleckey()
    {
        Flag("play", true);
        Flag("die", false);
        Flag("again", false);
    }

    public void gamelost()
    {
        if (animationPlayer.IsAlive()) animationPlayer!.SetBool("die", true);
        isplay = false;
    }

    public void fixanimation() => Flag("again", true);

    /// <summary>
    /// Mirror of `DelaytoFixAnimation`: clears "cut" for about 0.6 s, and only while the run is on.
    /// </summary>
    public IEnumerator delayourtcut()
    {
        for (int i = 0; i < 30 && isplay; i++)
        {
            yield return Wait.Seconds(0.02f);
            Flag("cut", false);
        }
    }
}
