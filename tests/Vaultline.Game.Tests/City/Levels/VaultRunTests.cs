/*
 * Plays each bank from the start to the card by walking, so the route, the vault door and its
 * puzzle are tested together. The test finds the vault's lock, the walkable cell outside its door
 * and the station at the door, walks there and opens the puzzle. Solve then works the panel that
 * fits the lock kind, reading the answer from the puzzle's own objects. Once the station reports
 * that it is cracked, the player walks on to the card and takes it.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.City.Minigames;
using Vaultline.Game.Content.Levels;
using Vaultline.Game.Scenes.Puzzles;
using Vaultline.Game.Tests.Support;
using Vaultline.Platform.ShooterKit;
using static Vaultline.Game.Tests.Support.CityLaunch;

namespace Vaultline.Game.Tests.City.Levels;

/// <summary>
/// Every bank played on foot: the stick walks the player along the way to the vault door (opening office doors on the
/// way when they offer), the vault's puzzle is cracked through its own panel as a player would, and the stick walks on
/// to the card, which is taken with its button.
/// </summary>
public class VaultRunTests
{
    [Theory]
    [MemberData(nameof(PlayThroughTests.RobberyLevelNumbers), MemberType = typeof(PlayThroughTests))]
    public void Each_bank_is_won_on_foot_through_its_vault_puzzle(int level)
    {
        using var host = Level(Bank, level);
        host.StartMission();
        var floor = RobberyLevels.All[level].Floor;
        // A level can list several locks; the one whose door cell is marked as the vault door on
        // the plan is wanted.
        var vault = RobberyLevelProps.All[level].Locks.First(l => floor[l.Door.Row, l.Door.Column] == FloorPlan.VaultDoor);
        var door = FloorPlan.CellCentre(vault.Door.Row, vault.Door.Column);
        var (cr, cc) = floor.Find(FloorPlan.Card);
        // Looks at the four neighbours of the door cell and keeps the first walkable one that is
        // not part of the vault. For a door at (5, 3) these are (6, 3), (4, 3), (5, 4) and (5, 2).
        var (outRow, outColumn) = new[] { (1, 0), (-1, 0), (0, 1), (0, -1) }
            .Select(d => (vault.Door.Row + d.Item1, vault.Door.Column + d.Item2))
            .First(n => floor.IsWalkable(n.Item1, n.Item2) && !IsVault(floor, n.Item1, n.Item2));
        // Stations carry no level data here, so the match is by position; Single fails the test if
        // none or two stand at the door.
        var station = Stations().Single(s => Vector3.Distance(s.Transform.Position, door) < 0.1f);

        host.WalkTo(FloorPlan.CellCentre(outRow, outColumn));
        host.Press("HUD/CrackLock");
        Solve(host, vault.Kind);
        host.RunUntil(() => station.IsCracked, 12, "the vault door to open");
        // Stops 1.1 units short of the card on the side facing the door, so the player reaches it
        // from the way in.
        host.WalkTo(FloorPlan.CellCentre(cr, cc) + Vector3.Normalize(door - FloorPlan.CellCentre(cr, cc)) * 1.1f);
        host.Press("HUD/TakeCard");
        Assert.Equal((true, false, false, false), Flags);
    }

    /// <summary>
    /// Card and cabinet cells lie inside the vault too, so they must not pass for the outside of
    /// its door.
    /// </summary>
    private static bool IsVault(FloorPlan floor, int r, int c) => floor[r, c] is FloorPlan.Vault or FloorPlan.Card or FloorPlan.Cabinet;

    private static PuzzleStation[] Stations() => SceneObject.FindAll<PuzzleStation>(includeInactive: true);

    /// <summary>
    /// Returns once the input is done, which can be before the door opens, so the caller still has
    /// to wait for the station.
    /// </summary>
    private static void Solve(TestHost host, LockKind kind)
    {
        switch (kind)
        {
            case LockKind.LockPick:
                // Ends when five pins are set or when the panel has gone, whichever comes first.
                while (SceneObject.FindFirst<lockpicker>() is { } pick && pick.PinsSet < 5)
                {
                    host.Click("PuzzleCanvas/LockPick/Card/Push");
                    host.RunUntil(() => pick.touchable_, 3, "the pick back at the bottom");
                }
                break;
            case LockKind.Keypad:
                // One of the clues is the code, so they are typed in turn. The loop stops when the
                // keypad closes or locks its buttons after the right one.
                var clues = SceneObject.FindFirst<locker1Script>()!.numbers.Select(t => t.Content).ToArray();
                foreach (var code in clues)
                {
                    if (SceneObject.FindFirst<locker1Script>() is not { } keypad || !keypad.buttons[0].Interactable) break;
                    foreach (char digit in code) host.Click("PuzzleCanvas/Keypad/Card/Key " + digit);
                }
                break;
            case LockKind.Wires:
                var wires = SceneObject.FindFirst<wiresGame>()!;
                for (int i = 0; i < 3; i++)
                {
                    // Lit gives -1 when no lamp shows the colour, so the check for >= 0 keeps two
                    // unlit rows from counting as a match.
                    host.RunUntil(() => Lit(wires.circles, wires.matchColor) is >= 0 and var top && top == Lit(wires.circlesdown, wires.matchColor), 6, "the lights to match");
                    var centre = wires.wires[i].SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center;
                    host.Tap(centre.X, centre.Y);
                    host.Step(2);
                    // Without this wait the next wire could be tapped on the same match; after the
                    // third there is nothing left to wait for.
                    if (i < 2) host.RunUntil(() => Lit(wires.circles, wires.matchColor) != Lit(wires.circlesdown, wires.matchColor), 6, "the lights to part");
                }
                break;
            default:
                var detector = lockNumberdetect.instance!;
                for (int stage = 0; stage < 3; stage++)
                {
                    host.RunUntil(() => lockerLock.instance!.pad!.Enabled, 6, "the dial to come back");
                    // The dial has ten numbers, 36 degrees apart, so a 3 means turning to 108
                    // degrees.
                    TurnDial(host, int.Parse(detector.numbs[stage]) * 36f);
                }
                break;
        }
    }

    private static int Lit(Image[] lights, Color colour) => Array.FindIndex(lights, l => l.Color == colour);

    /// <summary>Drags up or down across the dial until it has turned to <paramref name="degrees"/>, then lets go there.</summary>
    private static void TurnDial(TestHost host, float degrees)
    {
        var dial = lockerLock.instance!.pos!;
        var at = dial.ScreenRect.Center;
        host.Touch(0, at, TouchPhase.Began);
        host.Step();
        for (int frame = 0; frame < 400; frame++)
        {
            float turn = Euler.FromQuaternion(dial.Transform.LocalRotation).Z;
            // The shortest signed way to the target, from -180 up to 180. With a target of 36 and
            // the dial at 350, -314 + 540 = 226, and 226 - 180 = 46 degrees forward.
            float left = ((degrees - turn) % 360f + 540f) % 360f - 180f;
            if (MathF.Abs(left) < 2.5f) break;
            // The finger moves 6 units a frame until fewer than 5 degrees are left, then less: 4
            // degrees give 4.8. The smaller steps keep the dial from swinging past the 2.5 degree
            // window.
            at += new Vector2(0f, MathF.Sign(left) * MathF.Min(6f, MathF.Abs(left) / 20f * 24f));
            host.Touch(0, at, TouchPhase.Moved);
            host.Step();
        }
        host.Touch(0, at, TouchPhase.Ended);
        host.Step(3);
    }
}
