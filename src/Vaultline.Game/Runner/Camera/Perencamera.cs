/*
 * Moves the camera rig behind the runner's hero and opens each run. playallgame readies the hero,
 * starts the chaser's approach and launches delaydisball, which starts folowTaget and then turns
 * the rig's animator off. LateUpdate places the rig only while isfolowwenstartnew is set, a flag
 * that Camerafolow reads too. The dolly and LateUpdate work through shared fields: folowTaget
 * changes heightDamping2, isfolowsoll and distance, and the next LateUpdate picks them up.
 */
using System.Collections;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Emty;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Runner.Sound;
using Vaultline.Game.Runner.Ui;

namespace Vaultline.Game.Runner.Camera;

/// <summary>
/// The runner's camera rig. Before the first run start its animator holds it in the menu view; the run start
/// (<see cref="playallgame"/>) switches it to following the hero after all frame updates, each axis with its own
/// damping, and runs the start dolly that brings the run speed up. Lives while "mainlv" is loaded; its statics outlive it.
/// </summary>
public sealed class Perencamera : Behaviour
{
    public static Perencamera? managerscen;
    /// <summary>
    /// Rate at which LateUpdate closes the vertical gap; heightDamping1 is the rate for X and
    /// heightDamping2 the one for Z.
    /// </summary>
    public static float heightDamping;
    public static float heightDamping2;
    public static bool isfolowwenstartnew;

    public static void ResetForLaunch()
    {
        managerscen = null;
        heightDamping = 2f;
        heightDamping2 = 3f;
        isfolowwenstartnew = false;
    }

    static Perencamera() => ResetForLaunch();

    public Transform? target;
    public float distance;
    /// <summary>
    /// Offsets from the target: height on Y, height1 on X and, despite its name, height2 on Z. The
    /// Z offset comes from distance instead once isfolowsoll is false.
    /// </summary>
    public float height;
    public float height1;
    public float height2 = -5f;
    public float heightDamping1 = 2f;
    public Animator? amin;
    public bool isfolowsoll;
    public bool alow;
    public SceneObject? EffctsFly;

    public override void Start()
    {
        managerscen = this;
        heightDamping2 = 3f;
        isfolowwenstartnew = false;
        distance = 5f;
        isfolowsoll = true;
        alow = true;
    }

    public override void LateUpdate()
    {
        if (!Playermuving.player.IsAlive() || !Playermuving.isplay || !target.IsAlive() || !isfolowwenstartnew) return;
        var t = target!.Position;
        // Above 5 the offset is 2, from 4 to 5 it is 3, and below 4 the last value stays. While
        // either flight flag is set it is left alone.
        if (!Manageritem.baycoin && !Manageritem.baylongcoin)
        {
            if (t.Y > 5f) height = 2f;
            else if (t.Y >= 4f) height = 3f;
        }
        var p = Transform.Position;
        float dt = Time.DeltaTime;
        // The clamp keeps a long frame from overshooting: at rate 2, a frame of 0.02 s closes 4%
        // of the gap, and one of 0.5 s or more closes it exactly.
        float y = p.Y + (t.Y + height - p.Y) * Math.Clamp(heightDamping * dt, 0f, 1f);
        float x = p.X + (t.X + height1 - p.X) * Math.Clamp(heightDamping1 * dt, 0f, 1f);
        float softZ = p.Z + (t.Z + height2 - p.Z) * Math.Clamp(heightDamping2 * dt, 0f, 1f);
        Transform.Position = new Vector3(x, y, isfolowsoll ? softZ : t.Z - distance);
    }

    public void playallgame()
    {
        // Cleared at the end of this method and set again after delaydisball's wait, so a second
        // call in between does nothing.
        if (!alow) return;
        height = 3f;
        amin = GetComponent<Animator>();
        if (Playermuving.player.IsAlive()) Playermuving.player!.intheplaysceenmain();
        if (emty.emtyplayer.IsAlive()) emty.emtyplayer!.StartRoutine(emty.emtyplayer.animationrunplay());
        StartRoutine(delaydisball());
        checkstart();
        alow = false;
    }

    private IEnumerator delaydisball()
    {
        Time.TimeScale = 1f;
        StartRoutine(folowTaget());
        UImanager.coinforuplv = 1000;
        yield return Wait.Seconds(0.001f);
        if (amin.IsAlive()) amin!.Enabled = false;
        alow = true;
    }

    private void checkstart() => isfolowwenstartnew = true;

    /// <summary>The start dolly: brings the run speed up and, the first time, switches to the rigid follow.</summary>
    private IEnumerator folowTaget()
    {
        var hero = Playermuving.player;
        if (!hero.IsAlive()) yield break;
        if (hero!.Transform.Position.Z < 10f)
        {
            for (int i = 0; i < 100; i++)
            {
                yield return Wait.Seconds(0.002f);
                // The test comes before the addition, so from 0 the speed climbs to 16, not 15.
                if (Playermuving.speedmuving <= 15f) Playermuving.speedmuving += 1f;
                if (heightDamping2 <= 25f)
                {
                    heightDamping2 += 1f;
                    // From 3, the 17th step gives exactly 20; whole numbers this small are exact
                    // in a float, so the equality holds. A later start in the same scene begins at
                    // 20, steps past this test and runs the full loop with the rigid follow still
                    // on.
                    if (heightDamping2 == 20f)
                    {
                        isfolowsoll = false;
                        yield break;
                    }
                }
            }
            yield break;
        }
        // From Z 10 on, hero and rig are set back and distance shrinks from 15 to about 5, without
        // touching the run speed.
        hero.Transform.Translate(new Vector3(0f, 0f, -5f));
        Transform.Translate(new Vector3(0f, 0f, -7f));
        distance = 15f;
        for (int i = 0; i < 100; i++)
        {
            yield return Wait.Seconds(0.001f);
            distance -= 0.1f;
        }
    }

    public void GetItemFly() => heightDamping = 1f;

    public IEnumerator DeleteIItemFly()
    {
        // The slow vertical follow of GetItemFly lasts two seconds more, then gives way to 5,
        // quicker than the launch value of 2.
        yield return Wait.Seconds(2f);
        heightDamping = 5f;
    }

    public void ShowEffcts(bool value)
    {
        if (EffctsFly.IsAlive()) EffctsFly!.SetActive(value);
    }

    public void HidemapItro()
    {
        if (mapitro.instance.IsAlive()) mapitro.instance!.HidemapItro();
    }

    public void OpenUIAnimation()
    {
        var ui = UImanager.uimanager;
        if (ui.IsAlive() && ui!.GetComponent<Animator>() is { } animator) animator.Enabled = true;
    }

    public void locktheagain()
    {
        if (GetComponent<Animator>() is { } animator) animator.SetBool("again", false);
    }
}
