/*
 * Exercises the player's side of the kit on a KitRange, mostly through ShooterInput, the same
 * object the touch controls and keys feed. A test gives one input, runs the host for a set time
 * and reads positions, health or the bullet count. The health, blast and bar tests act on the
 * target dummy directly, which starts with 100 health.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.Tests.Platform.ShooterKit;

/// <summary>The shooter kit on a range: moving from the stick, health, the five weapons, grenades and the health bar.</summary>
public class ShooterKitTests
{
    [Theory]
    [InlineData(0.6f, 2.4f)]
    [InlineData(1f, 7f)]
    public void TheStickWalksOrRunsTheCharacterAwayFromTheCameraAndTurnsItThatWay(float tilt, float metresPerSecond)
    {
        using var range = KitRange.Open();
        // The camera looks along +z, so a stick pushed to the right means +x. As the run lasts one
        // second, the distance moved can be compared with the speed directly.
        range.Input.SetStick(new Vector2(tilt, 0f), true);
        var from = range.Player.Transform.Position;
        range.Host.RunFor(1);
        var moved = range.Player.Transform.Position - from;
        Assert.Equal(metresPerSecond, moved.Length(), 0.4f);
        Assert.True(moved.X > 0.95f * moved.Length());
        Assert.True(range.Player.Transform.Forward.X > 0.95f);
    }

    [Fact]
    public void JumpLeavesTheGroundAndLandsAgain()
    {
        using var range = KitRange.Open();
        range.Input.PressJump();
        // The player must be more than 0.5 up after 0.3 seconds and standing again after 1.8 in
        // total.
        range.Host.RunFor(0.3);
        Assert.True(range.Player.Transform.Position.Y > 0.5f);
        range.Host.RunFor(1.5);
        Assert.Equal(0f, range.Player.Transform.Position.Y, 0.05f);
        Assert.True(range.Player.GetComponent<ThirdPersonMotor>()!.IsGrounded);
    }

    [Fact]
    public void HealthFallsToZeroAndReportsTheDeathOnce()
    {
        using var range = KitRange.Open();
        int deaths = 0;
        range.Target.Died.AddListener(() => deaths++);
        // Health goes 100, 40, then 30 by SetHealth, and 45 more stops at 0 instead of -15. The
        // last hit lands on a dead target and must not report a second death.
        range.Target.DealDamage(60f);
        range.Target.SetHealth(30f);
        range.Target.DealDamage(45f);
        range.Target.DealDamage(10f);
        Assert.Equal((0f, 1), (range.Target.CurrentHealth, deaths));
    }

    [Theory]
    [InlineData(0, 25f)]
    [InlineData(3, 100f)]
    public void AShotOfTheWeaponInHandHitsTheTargetAheadThroughTheTriggersOnTheWay(int slot, float damage)
    {
        using var range = KitRange.Open();
        range.Input.SwitchWeapon(slot);
        range.Input.TapFire();
        range.Host.RunFor(0.5);
        Assert.Equal(100f - damage, range.Target.CurrentHealth);
        // The bullet was counted in the zone and still did its damage, so the trigger on its way
        // did not stop it.
        Assert.Equal(1, range.BulletsThroughZone);
    }

    [Fact]
    public void TheNumberKeysChooseTheWeaponSlotAndOtherSlotsAreIgnored()
    {
        using var range = KitRange.Open();
        var changes = new List<int>();
        range.Input.WeaponChanged += changes.Add;
        // The key for 3 selects slot 2, slot 7 does not exist and raises no event, and the next
        // weapon after 2 is 3.
        range.Host.Key(Key.Alpha3);
        range.Input.SwitchWeapon(7);
        range.Input.NextWeapon();
        Assert.Equal([2, 3], changes);
    }

    [Fact]
    public void TheGrenadeButtonLobsATaggedGrenadeForward()
    {
        using var range = KitRange.Open();
        range.Input.PressGrenade();
        range.Host.Step();
        var grenade = SceneObject.FindWithTag(Grenade.GrenadeTag);
        Assert.NotNull(grenade);
        range.Host.RunFor(0.3);
        Assert.True(grenade.Transform.Position.Z > 2f);
    }

    [Fact]
    public void AGrenadeBlastHurtsWhatIsNearAndLeavesNoGrenade()
    {
        using var range = KitRange.Open();
        // Laid 1.5 beside the target with no speed, so the distance is known when it goes off. The
        // two runs place the blast between 1.9 and 2.1 seconds after the throw, and the remaining
        // 20 to 60 means 40 to 80 damage.
        var grenade = Grenade.Throw(range.Target.Transform.Position + new Vector3(1.5f, 0.2f, 0f), Vector3.Zero);
        range.Host.RunFor(1.9);
        Assert.Equal(100f, range.Target.CurrentHealth);
        range.Host.RunFor(0.2);
        Assert.False(grenade.IsAlive());
        Assert.InRange(range.Target.CurrentHealth, 20f, 60f);
    }

    [Fact]
    public void TheHealthBarFloatsOverItsTargetAndShrinksWithItsHealth()
    {
        using var range = KitRange.Open();
        var bar = HealthBar.Create("Bar");
        bar.SetTarget(range.Target.SceneObject);
        range.Target.DealDamage(50f);
        range.Host.Step(2);
        Assert.Equal(range.Target.Transform.Position + new Vector3(0f, bar.HeightAbove, 0f), bar.Transform.Position);
        // 50 of 100 health leaves the fill at half the bar's full width.
        Assert.Equal(HealthBar.Width / 2f, bar.Transform.Find("Plate/Fill")!.LocalScale.X, 0.001f);
    }
}
