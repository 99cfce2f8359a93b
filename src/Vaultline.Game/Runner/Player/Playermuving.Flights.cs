/*
 * Runs the two flights and the hoverboard as coroutines that share the `Manageritem` flags, the
 * body's mass and gravity, and the camera speed. A pickup starts `delaydestroiitem` or
 * `delaydestroiitemlong`, which lift the hero to `FlyingHeight`; `TakeCoin` starts the matching
 * exit routine when it meets the specially named last coin. The board is put on by `setalowvan`
 * and taken off by a flight, by a crash in `checkhaveitemvan`, or by `stopanimationitem`. Each
 * exit has to undo what its start switched off, or the hero keeps flight physics on the ground.
 */
using System.Collections;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Camera;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Emty;
using Vaultline.Game.Runner.Maps;
using Vaultline.Game.Runner.Sound;
using Vaultline.Game.Runner.Ui;

namespace Vaultline.Game.Runner.Player;

/// <summary>
/// The jetpack and the long flight (climb to 14.9, fly, fall back), the hoverboard (mount, crash shield, end) and the
/// end of every timed power-up.
/// </summary>
public sealed partial class Playermuving
{
    /// <summary>
    /// Just under the height of 15 to which `Update` clamps the hero in flight.
    /// </summary>
    public const float FlyingHeight = 14.9f;

    /// <summary>
    /// Jetpack start. The hero rises at 7 units a second with colliders off, so nothing on the way
    /// up is hit; from height 0.8 the 14.1 units take about two seconds. `Update` keeps moving it
    /// forward meanwhile.
    /// </summary>
    public IEnumerator delaydestroiitem()
    {
        var rig = Perencamera.managerscen;
        if (rig.IsAlive()) rig!.GetItemFly();
        Show(Rightcheck, false);
        Show(LeftCheck, false);
        Colliders(false);
        Show(baycao, true);
        if (rb.IsAlive()) rb!.Mass = 0f;
        Gravity(false);
        Flag("bay", true);
        Flag("down", false);
        if (emty.emtyplayer.IsAlive()) emty.emtyplayer!.exittheactack();
        Camerafolow.speed = 4f;
        if (Manageritem.van) LeaveBoardForFlight();
        // The shoes are only hidden here: `Manageritem.giay` stays set, and `exitdelaydestroiitem`
        // reads it to show them again after landing.
        if (Manageritem.giay)
        {
            Show(giayleft, false);
            Show(giayrigh, false);
        }
        StartFlightDip();
        yield return Wait.Seconds(0.001f);
        for (int i = 0; i < 500; i++)
        {
            if (Transform.Position.Y < FlyingHeight) Transform.Translate(new Vector3(0f, 7f * Time.DeltaTime, 0f), true);
            else
            {
                if (Perencamera.managerscen.IsAlive()) Perencamera.managerscen!.StartRoutine(Perencamera.managerscen.DeleteIItemFly());
                Velocity = Vector3.Zero;
                // The last step can overshoot: at 0.02 s a frame adds 0.14, so 14.85 becomes 14.99
                // and is set back to 14.9.
                SetY(FlyingHeight);
                Colliders(true);
                break;
            }
            yield return Wait.Seconds(0.001f);
        }
        yield return Wait.Seconds(1f);
        Camerafolow.speed = 1f;
    }

    /// <summary>
    /// Jetpack end, started by the coin named "coinend". It gives back the side checks, and weight
    /// where allowed, then the shoes if they are still running.
    /// </summary>
    public IEnumerator exitdelaydestroiitem()
    {
        delayleftright = true;
        Show(Rightcheck, true);
        Show(LeftCheck, true);
        IKanimation.Deleteikbay();
        Flag("bay", false);
        // If a long flight has taken over, mass and gravity are left as that flight set them;
        // otherwise this exit would pull the hero out of the air.
        if (!Manageritem.baylongcoin)
        {
            if (rb.IsAlive()) rb!.Mass = 1f;
            Gravity(true);
        }
        Show(baycao, false);
        yield return null;
        if (Manageritem.giay)
        {
            Flag("rungiay", true);
            Show(giayleft, true);
            Show(giayrigh, true);
        }
        yield return Wait.Seconds(1f);
        // Reopens the "bay" trigger, which ignores jetpacks while `allowcall` is false, a second
        // after the shoes are handled.
        allowcall = true;
        yield return Wait.Seconds(1f);
    }

    /// <summary>
    /// Long flight start. It climbs at 20 units a second, so the same 14.1 units take about 0.7 s,
    /// and runs forward at 30 instead of 15. `baylongcoin` is set before the climb because jumps,
    /// rolls and the jetpack's exit all test it.
    /// </summary>
    public IEnumerator delaydestroiitemlong()
    {
        if (Capsule is { } c) c.Enabled = false;
        Show(Rightcheck, false);
        Show(LeftCheck, false);
        Manageritem.baylongcoin = true;
        Flag("van", false);
        SetFLyLong(true);
        Flag("flylong", true);
        Flag("down", false);
        if (rb.IsAlive()) rb!.Mass = 0f;
        Gravity(false);
        if (Manageritem.van) LeaveBoardForFlight();
        if (Manageritem.giay)
        {
            // Unlike the jetpack, this flight ends the shoes for good by clearing the flag, so
            // they do not come back on landing.
            Manageritem.giay = false;
            Show(giayleft, false);
            Show(giayrigh, false);
        }
        StartFlightDip();
        if (emty.emtyplayer.IsAlive()) emty.emtyplayer!.exittheactack();
        Velocity = Vector3.Zero;
        Camerafolow.speed = 4f;
        var rig = Perencamera.managerscen;
        if (rig.IsAlive()) rig!.ShowEffcts(true);
        Perencamera.heightDamping = 100f;
        speedmuving = 30f;
        yield return Wait.Seconds(0.0005f);
        bool reached = false;
        for (int i = 0; i < 500 && !reached; i++)
        {
            // Repeated on each pass, so a board shown by another routine during the climb is
            // hidden again at once.
            SetVan(false);
            Flag("van", false);
            if (Transform.Position.Y < FlyingHeight) Transform.Translate(new Vector3(0f, 20f * Time.DeltaTime, 0f), true);
            else
            {
                var ui = UImanager.uimanager;
                if (ui.IsAlive()) ui!.StartRoutine(ui.delayslideritembay(0));
                if (Perencamera.managerscen.IsAlive()) Perencamera.managerscen!.StartRoutine(Perencamera.managerscen.DeleteIItemFly());
                speedmuving = 30f;
                SetY(FlyingHeight);
                Colliders(true);
                Velocity = Vector3.Zero;
                reached = true;
            }
            if (!reached) yield return Wait.Seconds(0.0005f);
        }
        Perencamera.heightDamping = 2f;
        yield return Wait.Seconds(2f);
        Camerafolow.speed = 1f;
    }

    /// <summary>
    /// Long flight end, started by the coin named "coinendtem2". Weight, the side checks and the
    /// run speed of 15 return together, and `allowcall` opens at once rather than after a delay.
    /// </summary>
    public IEnumerator exitdelaydestroiitemlong()
    {
        delayleftright = true;
        Flag("flylong", false);
        if (Perencamera.managerscen.IsAlive()) Perencamera.managerscen!.ShowEffcts(false);
        Show(Rightcheck, true);
        Show(LeftCheck, true);
        if (rb.IsAlive()) rb!.Mass = 1f;
        Gravity(true);
        SetFLyLong(false);
        Manageritem.baylongcoin = false;
        allowcall = true;
        speedmuving = 15f;
        yield return Wait.Seconds(2f);
    }

    /// <summary>
    /// Takes the board off before a climb. With `Manageritem.van` cleared, `Update` goes back to
    /// placing the model under the hero each frame.
    /// </summary>
    private void LeaveBoardForFlight()
    {
        if (playermodol.IsAlive()) playermodol!.Transform.EulerAngles = gocquay;
        Manageritem.van = false;
        Flag("van", false);
        SetVan(false);
    }

    /// <summary>
    /// The camera's dip is started only when the flight begins from height 4 or more, such as from
    /// a roof or a jump.
    /// </summary>
    private void StartFlightDip()
    {
        var camera = Camerafolow.camfolowplayer;
        if (Transform.Position.Y >= 4f && camera.IsAlive()) camera!.StartRoutine(camera.dowcamwenFly());
    }

    /// <summary>
    /// Needs a board in stock. The "van" pickup saves one first and `setalowvan` then spends one,
    /// so a board picked up on the track leaves the stock as it was.
    /// </summary>
    public IEnumerator delayfordestroiitemmain()
    {
        if (managerdata.manager.IsAlive() && managerdata.manager!.getvan() > 0)
        {
            setalowvan();
            var ui = UImanager.uimanager;
            if (ui.IsAlive()) ui!.StartRoutine(ui.delayslideritem(0, "van"));
        }
        yield return null;
    }

    public void setalowvan()
    {
        if (managerdata.manager.IsAlive() && managerdata.manager!.getvan() > 0) managerdata.manager.savevan(-1);
        SetVan(true);
        Flag("van", true);
        // Kept for the end of the ride, when the model's angles are put back to this value.
        gocquay = Transform.EulerAngles;
        if (playermodol.IsAlive()) playermodol!.Transform.Translate(new Vector3(0f, 0.3f, 0f));
    }

    /// <summary>
    /// The crash shield: a hit while riding costs the board instead of the run. `alowcallvan` stays
    /// false for about 0.8 s, so further contacts from the same crash are ignored.
    /// </summary>
    public IEnumerator checkhaveitemvan()
    {
        if (!Manageritem.van || !alowcallvan) yield break;
        Soundmanager.Live?.PlayAgain();
        alowcallvan = false;
        // Halts the forward motion while the hero is set back one unit and up to 3.5, which is
        // within the idle limit of 4 in `Update`.
        isplay = false;
        Transform.Translate(new Vector3(0f, 0f, -1f));
        if (Makesupway.makemap.IsAlive()) Makesupway.makemap!.StartRoutine(Makesupway.makemap.MuvingbackAllemtyWenhaveitemVan(true));
        SetY(3.5f);
        if (Camerafolow.camfolowplayer.IsAlive()) Camerafolow.camfolowplayer!.Intanceectff();
        gettranformofplayerforitemvantomuving = Transform.Position.Z;
        yield return Wait.Seconds(0.01f);
        SetRigHeight(3f);
        Colliders(true);
        Gravity(true);
        yield return Wait.Seconds(0.3f);
        touchtheship = false;
        Manageritem.van = false;
        Flag("van", false);
        if (playermodol.IsAlive()) playermodol!.Transform.EulerAngles = gocquay;
        Show(van, false);
        SetVan(false);
        yield return Wait.Seconds(0.5f);
        alowcallvan = true;
    }

    /// <summary>
    /// Clears the given animator flag whatever the item, then undoes what the named power-up put
    /// on. A name outside the four cases clears the flag and nothing else.
    /// </summary>
    public void stopanimationitem(string nameitemanimation, string nameitem)
    {
        Flag(nameitemanimation, false);
        switch (nameitem)
        {
            case "van":
                if (playermodol.IsAlive())
                {
                    playermodol!.Transform.EulerAngles = gocquay;
                    playermodol.Transform.Translate(new Vector3(0f, -0.8f, 0f));
                }
                Manageritem.van = false;
                Flag("van", false);
                SetVan(false);
                break;
            case "giay":
                Manageritem.giay = false;
                Flag("rungiay", false);
                Show(giayleft, false);
                Show(downvan, false);
                Show(giayrigh, false);
                break;
            case "x2coin":
                Manageritem.x2coin = false;
                break;
            case "hutcoin":
                Show(magnet, false);
                Show(magnet1, false);
                Show(magnet2, false);
                IKanimation.iklegth = 0f;
                Manageritem.hutcoin = false;
                break;
        }
    }

    public void SetVan(bool value)
    {
        Show(van, value);
        Show(vangau, value);
        Show(vangirl, value);
    }

    public void SetFLyLong(bool value)
    {
        Show(baycaodai, value);
        Show(baycaodai1, value);
        Show(baycaodai2, value);
    }
}
