/*
 * Uses the range to check two rules of ShooterInput: a closed weapon slot can be neither reached
 * nor kept, and the grenade key depends on its button being active.
 */
using Vaultline.Engine;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.Tests.Platform.ShooterKit;

/// <summary>The kit's closed weapon slots and the grenade key that answers only while the grenade button shows.</summary>
public class KitSlotTests
{
    [Fact]
    public void A_closed_slot_is_skipped_by_the_gun_button_and_refused_by_its_key_until_it_opens()
    {
        using var range = KitRange.Open();
        var input = range.Input;
        input.SetSlotOpen(4, false);
        // Slots count from 0, so the key for 5 asks for slot 4, which is closed; the weapon stays
        // at 0.
        range.Host.Key(Key.Alpha5);
        Assert.Equal(0, input.CurrentWeapon);
        var seen = new List<int>();
        // Five presses from slot 0 give 1, 2 and 3, then skip the closed 4 and wrap round to 0 and
        // 1.
        for (int i = 0; i < 5; i++)
        {
            input.NextWeapon();
            seen.Add(input.CurrentWeapon);
        }
        Assert.Equal([1, 2, 3, 0, 1], seen);
        input.SetSlotOpen(4, true);
        range.Host.Key(Key.Alpha5);
        Assert.Equal(4, input.CurrentWeapon);
        // Closing the slot that is in hand drops the player back to slot 0.
        input.SetSlotOpen(4, false);
        Assert.Equal(0, input.CurrentWeapon);
    }

    [Fact]
    public void The_grenade_key_throws_only_while_the_grenade_button_is_shown()
    {
        using var range = KitRange.Open();
        var button = range.Input.GrenadeButton!;
        button.SetActive(false);
        range.Host.Key(Key.E);
        range.Host.Step(2);
        Assert.Empty(SceneObject.FindAllWithTag(Grenade.GrenadeTag));
        button.SetActive(true);
        range.Host.Key(Key.E);
        range.Host.Step(2);
        Assert.Single(SceneObject.FindAllWithTag(Grenade.GrenadeTag));
    }
}
