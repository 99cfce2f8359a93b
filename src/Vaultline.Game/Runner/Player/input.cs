/*
 * Each frame Update runs a small press, release, press state machine on alow and alow1, timed by a
 * clock it adds up itself. A quick enough pair hands over to inthevanite, which starts the board
 * routine on the hero, and delayclicagain clears both flags later. Swipe shares none of that
 * state: it stores a start point, then ReadSwipe turns the pointer's offset into a hero move.
 */
#pragma warning disable CS8981 // The runner names this class in lower case.
using System.Collections;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Ui;

namespace Vaultline.Game.Runner.Player;

/// <summary>
/// The runner's double tap: two presses within 0.2 s of scaled run time start a hoverboard when boards are owned; the
/// detector re-arms 1 s after the second press. It also carries a second swipe reader, <see cref="Swipe"/>, that runs
/// only where a binding calls it. Lives as long as the runner scene.
/// </summary>
public sealed class input : Behaviour
{
    public float delaytimerforitemvan;
    /// <summary>
    /// alow is 1 once a first press is timed, alow1 is 1 once a release is seen; a second press
    /// needs both.
    /// </summary>
    public int alow, alow1;
    public float lasttimer, secontme;
    public Vector2 firstPressPos, secondPressPos, currentSwipe;
    public int checkgetmosechange;

    public override void Start()
    {
        delaytimerforitemvan = 0f;
        alow = 0;
        alow1 = 0;
        checkgetmosechange = 0;
    }

    public override void Update()
    {
        var hero = Playermuving.player;
        if (!hero.IsAlive()) return;
        var pointer = Input.MousePosition;
        int w = Screen.Width, h = Screen.Height;
        if (pointer.X > 0f && pointer.X < w - 6 * (w / 7) && pointer.Y > 0.84f * h && pointer.Y < 0.91f * h) Log.Info("ok");
        if (!Playermuving.isplay || Manageritem.van) return;
        delaytimerforitemvan += Time.DeltaTime;
        var p = hero!.Transform.Position;
        // The clock above has already advanced, but presses and releases on these frames are not
        // recorded, a zero-time frame included.
        if (Manageritem.van || Manageritem.baycoin || p.Y >= 11f || p.Z <= -2f || !UImanager.getvan || Time.DeltaTime == 0f) return;
        bool down = Input.GetMouseButtonDown(0);
        if (down && alow == 0)
        {
            alow = 1;
            lasttimer = delaytimerforitemvan;
            return;
        }
        if (Input.GetMouseButtonUp(0) && alow1 == 0) alow1 = 1;
        // A slow second press uses up the pair too: presses at 3.0 and 3.5 start no board, and the
        // flags still clear a second later.
        if (down && alow == 1 && alow1 == 1)
        {
            secontme = delaytimerforitemvan;
            if (secontme - lasttimer <= 0.2f && !Manageritem.baycoin) StartRoutine(inthevanite());
            StartRoutine(delayclicagain());
        }
    }

    private IEnumerator inthevanite()
    {
        yield return null;
        // Looked up again because the hero may have gone during the frame's wait.
        var hero = Playermuving.player;
        if (hero.IsAlive()) hero!.StartRoutine(hero.delayfordestroiitemmain());
    }

    private IEnumerator delayclicagain()
    {
        yield return Wait.Seconds(1f);
        alow = 0;
        alow1 = 0;
    }

    /// <summary>The second swipe reader, for a binding that calls it each frame.</summary>
    public void Swipe()
    {
        int h = Screen.Height;
        var pointer = Input.MousePosition;
        // Integer division sets the band: a height of 1607 gives 207 to 1407.
        if (!(pointer.Y > h - 7 * (h / 8) && pointer.Y < h - h / 8)) return;
        if (checkgetmosechange == 0)
        {
            if (!Input.GetMouseButtonDown(0)) return;
            firstPressPos = pointer;
            checkgetmosechange = 1;
            return;
        }
        StartRoutine(ReadSwipe());
    }

    private IEnumerator ReadSwipe()
    {
        secondPressPos = Input.MousePosition;
        var moved = secondPressPos - firstPressPos;
        var hero = Playermuving.player;
        if (moved.LengthSquared() >= 1e-10f && hero.IsAlive())
        {
            currentSwipe = moved.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(moved);
            var s = currentSwipe;
            bool acted = true;
            // The limits apply to a unit vector, so (30, 100) becomes about (0.29, 0.96) and
            // jumps, while (100, 100) becomes (0.71, 0.71), matches nothing and keeps the start
            // point for the next call. Sideways, negative X runs Muvingright and positive X
            // Muvingleft.
            if (s.Y > 0 && s.X > -0.5f && s.X < 0.5f) hero!.Jump();
            else if (s.Y < 0 && s.X > -0.5f && s.X < 0.5f) hero!.StartRoutine(hero.Muvingdow());
            else if (s.X < 0 && s.Y > -0.5f && s.Y < 0.5f) hero!.StartRoutine(hero.Muvingright());
            else if (s.X > 0 && s.Y > -0.5f && s.Y < 0.5f) hero!.StartRoutine(hero.Muvingleft());
            else acted = false;
            if (acted) checkgetmosechange = 0;
        }
        yield return Wait.Seconds(0.005f);
    }
}
