/*
 * Handles jumps and rolls by setting the body's velocity directly and, for jumps, the global
 * `Physics.Gravity`. `Jump` closes `alowjupm` and leaves two helpers running: `FixJump` guards the
 * take-off and `delayforjumpdow` caps the shoe jump. `Muvingdow` is the roll, a timed change of
 * capsule and pose. Both moves are refused during either flight.
 */
using System.Collections;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Emty;
using Vaultline.Game.Runner.Sound;

namespace Vaultline.Game.Runner.Player;

/// <summary>Jumps (plain and with the super shoes) and rolls.</summary>
public sealed partial class Playermuving
{
    /// <summary>
    /// Gravity decides the peak, v²/2g. A plain jump at 15 against 40 rises about 2.8 units; a shoe
    /// jump at 27 against 15 would rise about 24, which is why `delayforjumpdow` cuts it at 7.
    /// </summary>
    private static readonly Vector3 ShoeGravity = new(0f, -15f, 0f);
    private static readonly Vector3 JumpGravity = new(0f, -40f, 0f);
    private static readonly Vector3 TopGravity = new(0f, -9.8f, 0f);

    public void Jump()
    {
        if (Manageritem.baycoin || Manageritem.baylongcoin || !alowjupm) return;
        Flag("cash", false);
        Flag("die", false);
        alowjupm = false;
        Transform.Translate(new Vector3(0f, 0f, 0.2f));
        Soundmanager.Live?.PlaySwipe();
        jupamin();
        if (emty.emtyplayer.IsAlive()) emty.emtyplayer!.jump();
        if (Manageritem.giay)
        {
            Velocity = new Vector3(0f, 27f, 0f);
            Physics.Gravity = ShoeGravity;
            StartRoutine(delayforjumpdow());
        }
        else
        {
            Velocity = new Vector3(0f, 15f, 0f);
            Physics.Gravity = JumpGravity;
        }
        Flag("down", false);
        StartRoutine(FixJump());
    }

    /// <summary>Holds the take-off for up to 20 frames, in case a contact ate the jump's speed.</summary>
    private IEnumerator FixJump()
    {
        for (int i = 0; i < 20; i++)
        {
            yield return Wait.Seconds(0.0001f);
            // An upward speed above 1 means the jump took hold. `alowjupm` is closed again in case
            // something reopened it during the wait, which would allow a second jump in the air.
            if (Velocity.Y > 1f)
            {
                alowjupm = false;
                yield break;
            }
            Velocity = new Vector3(0f, 15f, 0f);
        }
    }

    /// <summary>Stops the shoe jump's climb at height 7 and lets the hero fall under a softer gravity.</summary>
    private IEnumerator delayforjumpdow()
    {
        for (int i = 0; i < 200; i++)
        {
            yield return Wait.Seconds(0.001f);
            if (Transform.Position.Y >= 7f)
            {
                Velocity = Vector3.Zero;
                Physics.Gravity = TopGravity;
                yield break;
            }
        }
    }

    /// <summary>
    /// The hero is driven down, so a roll in the air also cuts a jump short, and the capsule stays
    /// low for half a second to pass under things.
    /// </summary>
    public IEnumerator Muvingdow()
    {
        Soundmanager.Live?.PlaySwipe();
        if (Manageritem.baycoin || Manageritem.baylongcoin) yield break;
        Flag("die", false);
        ShortCapsule();
        Velocity = new Vector3(0f, Manageritem.giay ? -15f : -10f, 0f);
        if (Manageritem.van)
        {
            SetVan(false);
            Show(downvan, true);
            Flag("downhavevan", true);
        }
        else Flag("nam", true);
        yield return Wait.Seconds(0.5f);
        // `GetGiay` shortens the capsule for the shoes, so with them on it stays short after the
        // roll.
        if (!Manageritem.giay) TallCapsule();
        // Tested afresh after the wait: a board lost during the roll must not reappear.
        if (Manageritem.van)
        {
            SetVan(true);
            Show(downvan, false);
        }
        Flag("nam", false);
        Flag("downhavevan", false);
    }

    public void runamin()
    {
        Flag("jump", false);
        if (emty.emtyplayer.IsAlive()) emty.emtyplayer!.ExitJump();
    }

    public void jupamin() => Flag("jump", true);
}
