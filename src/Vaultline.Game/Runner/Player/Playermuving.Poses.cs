/*
 * Places and dresses the hero's model outside the running itself. `loadinganimation` prepares the
 * menu: it picks the board and the character in use, makes that character `playermodol` and takes
 * its animator. `intheplaysceenmain` then moves hero and model to the start of the run through
 * `StandAtStart`, which `playagain` also uses. Much of the class works on `playermodol` and
 * `animationPlayer`, so the two must change together. `PauseGame` and `ExitPause` freeze and
 * restore motion.
 */
using System.Collections;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Emty;

namespace Vaultline.Game.Runner.Player;

/// <summary>The hero's poses (menu, run start, 3D shop), its dressing in the character and board in use, and the pause.</summary>
public sealed partial class Playermuving
{
    private static readonly Vector3 MenuSpot = new(-1.25f, 0f, -7f);
    private static readonly Vector3 StartPoint = new(0f, 0.2f, -3.3f);

    /// <summary>
    /// Moves the model alone, not the hero. `Update` repeats this every 20 seconds while no run is
    /// on and the hero is still short of Z 10.
    /// </summary>
    public void playagainanimation()
    {
        if (!playermodol.IsAlive()) return;
        playermodol!.Transform.Position = MenuSpot;
        playermodol.Transform.EulerAngles = rotationanimation;
    }

    public void OpenMenu3D()
    {
        // With the animator off, no clip can move the model out of the menu pose.
        if (animationPlayer.IsAlive()) animationPlayer!.Enabled = false;
        playagainanimation();
    }

    /// <summary>
    /// `setTranformitem` may switch `playermodol` to another character, which has not been posed
    /// yet; the routine started last takes care of that one.
    /// </summary>
    public void loadinganimation()
    {
        if (animationPlayer.IsAlive()) animationPlayer!.Enabled = true;
        playagainanimation();
        if (IkEmty.IKMAGNET.IsAlive()) IkEmty.IKMAGNET!.sEttaget();
        Start();
        loaddatavan();
        setTranformitem();
        StartRoutine(MenuPoseAgain());
    }

    private IEnumerator MenuPoseAgain()
    {
        // Repeats the pose for about 0.1 s, so whatever moves the model in the first frames after
        // loading does not have the last word.
        for (int i = 0; i < 5; i++)
        {
            yield return Wait.Seconds(0.02f);
            playagainanimation();
        }
    }

    public void intheplaysceenmain()
    {
        StandAtStart();
        Flag("play", true);
        Flag("again", false);
        Show(biinhxit, false);
        Show(biinhxit1, false);
        Show(biinhxit2, false);
    }

    /// <summary>The hero in the middle lane at its run height, the model under it facing the run.</summary>
    private void StandAtStart()
    {
        Transform.Position = new Vector3(0f, 0.8f, Transform.Position.Z);
        // The model's origin lies one unit below the hero's, so a hero at 0.8 puts the model at
        // −0.2. `Update` uses the same offset during a run.
        posisonanimation = Transform.Position - new Vector3(0f, 1f, 0f);
        backtodie();
        // Stored rather than only applied, because the menu pose and both revivals read their
        // angles from this field.
        rotationanimation = new Vector3(rotationanimation.X, 0f, rotationanimation.Z);
        if (playermodol.IsAlive())
        {
            playermodol!.Transform.Position = posisonanimation;
            playermodol.Transform.EulerAngles = rotationanimation;
        }
        if (animationPlayer.IsAlive()) animationPlayer!.ApplyRootMotion = false;
    }

    /// <summary>
    /// The model lines up with the start point (0, 0.2, −3.3) behind it, its back to it: our figures face their +z, so
    /// the hero runs facing down the track.
    /// </summary>
    public void muvingtomodelonthestart()
    {
        if (playermodol.IsAlive())
        {
            var at = playermodol!.Transform.Position;
            // The target is the start point mirrored through the model: from (0, 0.2, 0) it is (0,
            // 0.2, 3.3), so the model looks along +z.
            playermodol.Transform.LookAt(at + (at - StartPoint));
        }
        if (animationPlayer.IsAlive()) animationPlayer!.ApplyRootMotion = false;
        Flag("play", true);
    }

    /// <summary>
    /// Shows the one character whose name is saved as in use, "nvgirl" without a data manager, and
    /// hides the rest. The shoes are then moved onto that character's feet, each with its own
    /// offset.
    /// </summary>
    public void setTranformitem()
    {
        string now = managerdata.manager.IsAlive() ? managerdata.manager!.Getnowcharacter() : "nvgirl";
        foreach (var entry in Allplayer)
        {
            if (!entry.IsAlive()) continue;
            bool shown = entry.Name == now;
            entry.SetActive(shown);
            if (!shown) continue;
            // A child of the hero with the same name is preferred; the list entry itself is used
            // only when there is none.
            playermodol = Transform.Find(entry.Name)?.SceneObject ?? entry;
            switch (entry.Name)
            {
                case "nvchinh":
                    Attach(giayleft, tagettranformgiayleft, new Vector3(0.2f, 0f, 0f));
                    Attach(giayrigh, tagettranformgiayright, new Vector3(0.2f, 0f, 0f));
                    break;
                case "nvgirl":
                    Attach(giayleft, tagettranformgiayleftgirl, new Vector3(0.1f, 0f, 0f));
                    Attach(giayrigh, tagettranformgiayrightgirl, new Vector3(0.1f, -0.03f, 0f));
                    break;
                case "nvgau":
                    Attach(giayleft, tagettranformgiayleftgau, new Vector3(0.1f, 0f, 0f));
                    if (giayleft.IsAlive() && tagettranformgiayleftgau.IsAlive())
                    {
                        var own = giayleft!.Transform.EulerAngles;
                        giayleft.Transform.EulerAngles = new Vector3(tagettranformgiayleftgau!.EulerAngles.X, own.Y, own.Z + 30f);
                    }
                    Attach(giayrigh, tagettranformgiayrightgau, new Vector3(0.2f, 0f, 0f));
                    break;
            }
        }
        // Taken from the new model, or the flags would go on driving the animator of a character
        // now hidden.
        if (playermodol.IsAlive()) animationPlayer = playermodol!.GetComponent<Animator>();
    }

    /// <summary>
    /// The shoe is placed first and then made a child of the point, so it follows the foot from
    /// there. A missing shoe or point leaves everything as it is.
    /// </summary>
    private static void Attach(SceneObject? shoe, Transform? point, Vector3 offset)
    {
        if (!shoe.IsAlive() || !point.IsAlive()) return;
        shoe!.Transform.Position = point!.Position + offset;
        shoe.SetParent(point.SceneObject);
    }

    /// <summary>
    /// Each holder's children are gathered, then only the board in use stays active in each list,
    /// so the ride, the roll and every character show the same board. Without a data manager that
    /// is "vanchinh".
    /// </summary>
    public void loaddatavan()
    {
        Collect(vantranform, vantranformlist);
        Collect(vantranformgau, vantranformlistgau);
        Collect(vantranformgirl, vantranformlistgirl);
        Collect(vantranformdown, vantranformdownlist);
        string board = managerdata.manager.IsAlive() ? managerdata.manager!.Getvanuser() : "vanchinh";
        ShowOnly(vantranformlist, board);
        ShowOnly(vantranformlistgau, board);
        ShowOnly(vantranformlistgirl, board);
        ShowOnly(vantranformdownlist, board);
    }

    private static void Collect(Transform? holder, List<SceneObject> into)
    {
        if (!holder.IsAlive()) return;
        for (int i = 0; i < holder!.ChildCount; i++) into.Add(holder.GetChild(i).SceneObject);
    }

    private static void ShowOnly(List<SceneObject> entries, string name)
    {
        foreach (var entry in entries)
            if (entry.IsAlive()) entry.SetActive(entry.Name == name);
    }

    /// <summary>
    /// `isplay` stays set, so `Update` still runs but with a step of zero. Gravity goes off too,
    /// which lets a hero paused in mid-jump hang there.
    /// </summary>
    public void PauseGame()
    {
        speedmuving = 0f;
        Velocity = Vector3.Zero;
        Gravity(false);
        if (animationPlayer.IsAlive()) animationPlayer!.Enabled = false;
        if (emty.emtyplayer.IsAlive()) emty.emtyplayer!.OnthePause();
    }

    public void ExitPause()
    {
        if (emty.emtyplayer.IsAlive()) emty.emtyplayer!.OntheResume();
        Velocity = Vector3.Zero;
        if (animationPlayer.IsAlive()) animationPlayer!.Enabled = true;
        // `PauseGame` does not save the speed, so it is chosen again here: 28 without gravity in a
        // long flight, otherwise 15 with gravity.
        if (Manageritem.baylongcoin)
        {
            Gravity(false);
            speedmuving = 28f;
        }
        else
        {
            Gravity(true);
            speedmuving = 15f;
        }
    }
}
