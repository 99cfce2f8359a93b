/*
 * Moves the hero between the lines at x −2.5, 0 and 2.5. `ChangeLane` waits out any earlier
 * sideways motion, records the start in `poinstart`, sets the speed and starts `CheckStop`. That
 * watches the distance covered and hands over to `backtotruposison`, which puts the hero exactly
 * on a line. `stylemuving` (1 for +x, 0 for −x) and `poinstart` are shared, so each change must
 * set both before the watcher starts.
 */
using System.Collections;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Sound;

namespace Vaultline.Game.Runner.Player;

/// <summary>
/// Lane changes: one lane a swipe at 15 units a second, watched until 2.5 units are covered, then snapped onto the
/// nearest lane line on physics steps. <see cref="Muvingleft"/> moves toward +x (the right of the screen).
/// </summary>
public sealed partial class Playermuving
{
    public IEnumerator Muvingleft() => ChangeLane(1, 0.001f);

    public IEnumerator Muvingright() => ChangeLane(0, 0.00001f);

    private IEnumerator ChangeLane(int style, float checkWait)
    {
        float sign = style == 1 ? 1f : -1f;
        float x = Transform.Position.X;
        // With `delayleftright` set, a swipe outward from an edge lane is dropped without sound or
        // animation.
        if (delayleftright && (style == 1 ? x >= 2.5f : x <= -2.5f))
        {
            yield return null;
            yield break;
        }
        // Also blocks swipes during a pause, since `PauseGame` sets the speed to 0.
        if (speedmuving <= 10f) yield break;
        Soundmanager.Live?.PlaySwipe();
        // Waits for the previous change to lose its sideways speed, so two quick swipes run one
        // after the other instead of adding up.
        for (int i = 0; i < 1000; i++)
        {
            var v = Velocity;
            if (v.X >= -1f && v.X <= 1f)
            {
                Velocity = new Vector3(0f, v.Y, 0f);
                break;
            }
            float at = Transform.Position.X;
            // The exact comparison works because `Update` clamps x to ±2.5 in flight. A hero held
            // at that limit counts as arrived even if its speed has not dropped.
            if ((Manageritem.baycoin || Manageritem.giay || Manageritem.baylongcoin) && (at == -2.5f || at == 2.5f))
            {
                Velocity = new Vector3(0f, v.Y, 0f);
                break;
            }
            yield return Wait.Seconds(checkWait);
        }
        // Read after the wait, so the 2.5 units are counted from where the earlier change ended.
        poinstart = Transform.Position.X;
        if (!(Manageritem.baycoin && Manageritem.baylongcoin)) Transform.Translate(new Vector3(0f, 0f, 0.2f));
        if (Velocity.X == 0f)
        {
            float y = Transform.Position.Y;
            float side = 15f * sign;
            // Three height bands: between 3.9 and 4.3 the hero gets a lift of 5, for example at y
            // 4; lower down it keeps its vertical speed; higher up it sinks at 3.5, or stays level
            // in flight.
            if (y > 3.9f && y < 4.3f) Velocity = new Vector3(side, 5f, 0f);
            else if (y <= 3.9f) Velocity = new Vector3(side, Velocity.Y, 0f);
            else Velocity = new Vector3(side, Manageritem.baycoin || Manageritem.baylongcoin ? 0f : -3.5f, 0f);
        }
        stylemuving = style;
        string animation = Manageritem.van ? (style == 1 ? "amintorightvan" : "amintoleftvan") : (style == 1 ? "amintoright" : "amintoleft");
        StartRoutine(jumptoleftorright(animation));
        lastvectoryx = 15f * sign;
        StartRoutine(CheckStop());
    }

    /// <summary>
    /// Raises the flag for the length of the animation and drops it again; an unknown name does
    /// nothing.
    /// </summary>
    public IEnumerator jumptoleftorright(string name)
    {
        var (flag, seconds) = name switch
        {
            "amintoright" => ("muvinftoright", 0.3f),
            "amintoleft" => ("muvingtolef", 0.25f),
            "amintorightvan" => ("phaitruot", 0.4f),
            "amintoleftvan" => ("traitruot", 0.4f),
            _ => ("", 0f),
        };
        if (flag.Length == 0) yield break;
        Flag(flag, true);
        yield return Wait.Seconds(seconds);
        Flag(flag, false);
    }

    /// <summary>Ends the lane change once 2.5 units are covered, or after 20 checks, or at a side contact.</summary>
    private IEnumerator CheckStop()
    {
        int counter = 0;
        bool first = true;
        while (true)
        {
            if (!first)
            {
                // Limits overshoot to the lane width: starting from 0, an x of 2.7 becomes 2.5,
                // which the test below accepts as a full lane.
                float x = Math.Clamp(Transform.Position.X, poinstart - 2.5f, poinstart + 2.5f);
                SetX(x);
                float d = MathF.Abs(poinstart - x);
                if (d >= 2.5f)
                {
                    Velocity = Vector3.Zero;
                    StartRoutine(backtotruposison());
                    yield break;
                }
                // A side contact ends the watch and is used up here, so it cannot stop the next
                // change as well.
                if (touchtheship)
                {
                    touchtheship = false;
                    yield break;
                }
                // At 15 units a second a lane takes about 0.17 s; 20 checks allow about 0.4 s
                // before the watch gives up.
                if (++counter >= 20) yield break;
            }
            first = false;
            float vx = Velocity.X;
            // Renews the sideways speed if something has taken it away before the lane was
            // covered.
            if (vx > -1f && vx < 1f) Velocity = new Vector3(stylemuving == 1 ? 15f : -15f, 0f, 0f);
            yield return Wait.Seconds(0.02f);
        }
    }

    /// <summary>Puts the hero on the nearest lane line once its sideways motion has ended, checked on physics steps.</summary>
    public IEnumerator backtotruposison()
    {
        yield return Wait.FixedStep;
        for (int i = 0; i < 300; i++)
        {
            float vx = Velocity.X;
            if (vx >= -1f && vx <= 1f)
            {
                SetX(NearestLane(Transform.Position.X));
                break;
            }
            yield return Wait.FixedStep;
        }
        if (Transform.EulerAngles != Vector3.Zero) Transform.EulerAngles = Vector3.Zero;
    }

    /// <summary>The lane line nearest to <paramref name="x"/>; a tie goes to the lower line.</summary>
    public static float NearestLane(float x)
    {
        // The strict comparison over ascending `Lanes` settles ties: 1.25 is as far from 0 as from
        // 2.5 and gives 0, while 1.3 gives 2.5.
        float best = -2.5f;
        foreach (float lane in Lanes)
            if (MathF.Abs(x - lane) < MathF.Abs(x - best)) best = lane;
        return best;
    }

    private static readonly float[] Lanes = [-2.5f, 0f, 2.5f];
}
