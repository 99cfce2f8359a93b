/*
 * Walks the player around the card's pedestal in a launched bank and picks the card through the
 * HUD button or the manager's method. The outcome is read from the saved unlock level, the current
 * level and the four result flags.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Content.Levels;
using Vaultline.Game.Core.State;
using static Vaultline.Game.Tests.Support.CityLaunch;

namespace Vaultline.Game.Tests.City.Levels;

/// <summary>The robbery card: its button shows by the pedestal, and taking it completes the level once at most.</summary>
public class CardTests
{
    [Fact]
    public void TheTakeCardButtonShowsByThePedestalAndCompletesTheLevelOnce()
    {
        using var host = Level(Bank, 2);
        SettingsStore.SetInt(GameConstants.UNLOCK_RobberyLEVELS_PREF, 2);
        host.StartMission();
        Assert.Null(SceneObject.Find("BankCanvas/HUD/TakeCard"));
        // Stops 1.3 from the pedestal and then 4 away, where no button may be present; only then
        // does it return to press it.
        host.MoveTo(Pedestal(2) + new Vector3(0f, 0f, 1.3f));
        host.MoveTo(Pedestal(2) + new Vector3(4f, 0f, 0f));
        Assert.Null(SceneObject.Find("BankCanvas/HUD/TakeCard"));
        host.MoveTo(Pedestal(2) + new Vector3(1.2f, 0f, 0f));

        host.Press("HUD/TakeCard");
        // A second pick straight after the first: the unlocked level must stay at 3 and not become
        // 4.
        Registry.ref_bankManager!._PickCard();

        Assert.Equal((3, 3), (Saved(GameConstants.UNLOCK_RobberyLEVELS_PREF), GameConstants.currentLevel));
        Assert.False(Registry.ref_bankManager.PickCard!.ActiveSelf);
        Assert.Equal((true, false, false, false), Flags);
    }

    [Fact]
    public void AfterThePlayerTouchedTheKeyTriggerTheCardCompletesNothing()
    {
        using var host = Level(Bank, 1);
        host.StartMission();
        var trigger = new SceneObject("Key Trigger");
        // Puts the box around the player, so that the touch happens within the next steps without
        // any walking.
        trigger.Transform.Position = Player.Transform.Position + new Vector3(0f, 1f, 0f);
        var box = trigger.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (new Vector3(2f, 2f, 2f), true);
        trigger.AddComponent<KeyPicked>();
        host.Step(3);
        Assert.True(Registry.ref_bankManager!.CardPicked);

        Registry.ref_bankManager._PickCard();
        host.Step();
        // With CardPicked already set, the pick must neither raise a result flag nor leave the
        // scene.
        Assert.Equal((false, false, false, false), Flags);
        Assert.Equal(Bank, host.SceneName);
    }

    private static Vector3 Pedestal(int level)
    {
        var (row, column) = RobberyLevels.All[level].Floor.Find(FloorPlan.Card);
        return FloorPlan.CellCentre(row, column);
    }
}
