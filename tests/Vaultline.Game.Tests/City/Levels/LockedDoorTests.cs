/*
 * Plays the vault door of bank 2 through one failed and one passed try. The player is moved to the
 * spot before the door, the lock button opens the keypad over the HUD, and codes are typed by
 * clicking its keys. The puzzle station links the two: it closes the keypad after a failure, and
 * after a pass it is cracked and its closed parts vanish.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.Minigames;
using Vaultline.Game.Content.Levels;
using Vaultline.Game.Scenes.Puzzles;
using Vaultline.Game.Tests.Support;
using static Vaultline.Game.Tests.Support.CityLaunch;

namespace Vaultline.Game.Tests.City.Levels;

/// <summary>A bank's locked vault door: its puzzle opens from the spot before it, a failed try can be tried again, and a pass opens the way.</summary>
public class LockedDoorTests
{
    [Fact]
    public void A_failed_keypad_resets_and_a_second_try_opens_the_vault_door()
    {
        using var host = Level(Bank, 2);
        host.StartMission();
        var door = RobberyLevelProps.All[2].Locks[0].Door;
        // One row below the door is the cell from which the lock can be worked.
        host.MoveTo(FloorPlan.CellCentre(door.Row + 1, door.Column) + new Vector3(0f, 0.3f, 0f));
        var station = SceneObject.FindFirst<PuzzleStation>()!;

        host.Press("HUD/CrackLock");
        Assert.False(host.Shows("BankCanvas/HUD/Controls"));
        // Five wrong codes use up the try; the wait after them covers the failure display and the
        // closing of the keypad.
        for (int i = 0; i < 5; i++) Type(host, "9999");
        host.RunFor(1.2 + PuzzleStation.FailureClose);
        // A failure must remove the keypad and bring the controls back, or the player could
        // neither move on nor try again.
        Assert.Null(SceneObject.Find("PuzzleCanvas")!.Transform.Find("Keypad"));
        Assert.True(host.Shows("BankCanvas/HUD/Controls"));
        Assert.False(station.IsCracked);

        host.Step(2);
        host.Press("HUD/CrackLock");
        // The code is read from the keypad opened by the second try, as the first one is gone.
        Type(host, SceneObject.FindFirst<locker1Script>()!.number_);
        host.RunFor(2.2);
        Assert.True(station.IsCracked);
        Assert.All(station.Closed, part => Assert.False(part.ActiveSelf));
        Assert.Equal("Take the card from the vault", SceneObject.Find("BankCanvas")!.Transform.Find("HUD/ObjectiveBox/Objective")!.SceneObject.GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// Each key is an object named after its digit, so a code becomes one click per character, in
    /// order.
    /// </summary>
    private static void Type(Engine.Hosting.TestHost host, string code)
    {
        foreach (char digit in code) host.Click("PuzzleCanvas/Keypad/Card/Key " + digit);
    }
}
