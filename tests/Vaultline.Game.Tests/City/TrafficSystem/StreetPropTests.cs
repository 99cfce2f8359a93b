/*
 * Checks street machines, breakable props and dropped cash by moving a real shooter character up
 * to them. Each test launches the street scene with one prop at the origin and the player 20 m
 * away, lets the host take two steps, then finds the built component in the scene. The scene
 * callback runs inside Launch, so the captured locals are filled before the next statement reads
 * them. Walk does the approaching: it teleports the player and steps the host so that contact is
 * noticed. Timed results follow from running the host past the recharge, clean-up or lifetime
 * delay.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.TrafficSystem;
using Vaultline.Game.Content.Levels;
using Vaultline.Game.Core.State;
using Vaultline.Game.Scenes.Building;
using Vaultline.Platform.ShooterKit;
using static Vaultline.Game.Tests.City.TrafficSystem.Streets;

namespace Vaultline.Game.Tests.City.TrafficSystem;

/// <summary>The pavement's machines, breakable props and cash, walked into by a real player character.</summary>
public class StreetPropTests
{
    /// <summary>
    /// The tutorial flag matters to the cash machine: with 0 it re-arms after the recharge time,
    /// with 1 it stays used. The health stand row sets 1 and still expects a re-arm, so the flag
    /// must not leak into the other machines.
    /// </summary>
    [Theory]
    [InlineData(StreetPropKind.CashMachine, 0, true)]
    [InlineData(StreetPropKind.CashMachine, 1, false)]
    [InlineData(StreetPropKind.EnergyCharger, 0, true)]
    [InlineData(StreetPropKind.HealthStand, 1, true)]
    public void A_used_machine_ignores_the_player_until_it_re_arms(StreetPropKind kind, int tutorial, bool rearms)
    {
        SceneObject player = null!;
        using var host = Launch(() =>
        {
            StreetProps.Build(new SceneObject("Level"), [new StreetProp(kind, new Vector3(0f, 0f, 0f), Facing.South)]);
            player = Character(new Vector3(20f, 0f, 0f));
        });
        SettingsStore.SetInt(ATMTrigger.TutorialKey, tutorial);
        host.Step(2);
        var machine = SceneObject.FindFirst<StreetMachine>()!;
        // Machines react to someone in front, so the target is 0.9 m along the machine's own
        // forward direction and holds for whatever facing it was built with.
        Walk(host, player, machine.Transform.Position + machine.Transform.Forward * 0.9f);
        Assert.True(machine.Used);
        Assert.False(machine.Particles!.ActiveSelf);
        Walk(host, player, new Vector3(20f, 0f, 0f));
        Walk(host, player, machine.Transform.Position + machine.Transform.Forward * 0.9f);
        // Leaving and returning must not re-arm the machine; only the wait below may do that.
        Assert.True(machine.Used);

        // The player stays in front during the wait, so a re-armed machine has to read unused even
        // with somebody still standing there. The extra 0.1 s keeps the check clear of the exact
        // moment of re-arming.
        host.RunFor(StreetProps.RechargeTime + 0.1);
        Assert.Equal(!rearms, machine.Used);
        Assert.Equal(rearms, machine.Particles.ActiveSelf);
    }

    /// <summary>Only one of the two clips is given, so a crash that plays shows which one the prop asked for.</summary>
    [Theory]
    [InlineData("Post Box", true, 1)]
    [InlineData("post box", true, 0)]
    [InlineData("Bin", true, 0)]
    [InlineData("Bin", false, 1)]
    public void A_prop_breaks_once_with_the_crash_its_name_calls_for_and_its_pieces_go_five_seconds_later_and_are_removed_a_second_on(string name, bool onlyCollision, int crashes)
    {
        // The rows pin an exact, case-sensitive name match: "Post Box" asks for Collision, while
        // "post box" and "Bin" ask for PollCrash. With only Collision present, "Bin" therefore
        // gives 0 one-shots, and with only PollCrash present it gives 1.
        SceneObject player = null!;
        CrashSounds sounds = null!;
        using var host = Launch(() =>
        {
            StreetProps.Build(new SceneObject("Level"), [new StreetProp(StreetPropKind.Bin, Vector3.Zero, Facing.South)]);
            sounds = Sounds();
            if (onlyCollision) sounds.PollCrash = null;
            else sounds.Collision = null;
            player = Character(new Vector3(20f, 0f, 0f));
        });
        host.Step(2);
        var prop = SceneObject.FindFirst<DestructableObjects>()!;
        // The prop is built as a bin and renamed afterwards, so the crash must be chosen from the
        // object's name and not from the kind it was built with.
        prop.Name = name;
        Walk(host, player, new Vector3(0f, 0f, -0.8f));
        Assert.True(prop.Broken && prop.RigidObject!.ActiveSelf && !prop.TriggerObject!.ActiveSelf);
        // Walk spends three frames after the hit and the clips last half a second, so a crash that
        // started is still counted here.
        Assert.Equal(crashes, sounds.source!.PlayingOneShots);
        // 5.1 s passes the five-second hiding of the pieces but not their removal; the further
        // second brings the total to 6.1 s, past the removal at about six.
        host.RunFor(5.1);
        Assert.False(prop.RigidObject.ActiveSelf);
        host.RunFor(1);
        Assert.False(prop.RigidObject.IsAlive());
    }

    /// <summary>
    /// Breaking must not depend on the sounds: their object is destroyed while the scene is being
    /// built, and the prop still has to end up broken.
    /// </summary>
    [Fact]
    public void A_prop_breaks_in_silence_when_the_crash_sounds_are_gone()
    {
        SceneObject player = null!;
        using var host = Launch(() =>
        {
            StreetProps.Build(new SceneObject("Level"), [new StreetProp(StreetPropKind.PostBox, Vector3.Zero, Facing.South)]);
            var gone = Sounds();
            SceneObject.Destroy(gone.SceneObject);
            player = Character(new Vector3(20f, 0f, 0f));
        });
        host.Step(2);
        Walk(host, player, new Vector3(0f, 0f, -0.8f));
        Assert.True(SceneObject.FindFirst<DestructableObjects>()!.Broken);
    }

    [Fact]
    public void Cash_picked_up_pays_a_hundred_and_cash_left_lying_disappears_after_ten_seconds()
    {
        SceneObject player = null!;
        using var host = Launch(() =>
        {
            StreetProps.Build(new SceneObject("Level"), [new StreetProp(StreetPropKind.CashMachine, Vector3.Zero, Facing.South)]);
            player = Character(new Vector3(20f, 0f, 0f));
        });
        host.Step(2);
        var atm = SceneObject.FindFirst<ATMTrigger>()!;
        Walk(host, player, atm.Transform.Position + atm.Transform.Forward * 0.9f);
        var cash = SceneObject.FindAll<HealthPickup>();
        Assert.Equal(3, cash.Length);
        Walk(host, player, cash[0].Transform.Position);
        // Exactly one payout is expected, which relies on the stored cash starting at zero and on
        // the first pickup lying clear of the other two.
        Assert.Equal(HealthPickup.Cash, SettingsStore.GetInt(GameConstants.CASH_PREF));
        Assert.False(cash[0].IsAlive());
        // The walk has already used some frames, so a full LifeTime from here takes the
        // uncollected pickups past their age limit.
        host.RunFor(HealthPickup.LifeTime);
        Assert.All(cash, c => Assert.False(c.IsAlive()));
        // An upper bound, because the player may touch another pickup during the wait; what it
        // rules out is a pickup paying more than once.
        Assert.True(SettingsStore.GetInt(GameConstants.CASH_PREF) <= 3 * HealthPickup.Cash);
    }

    private static SceneObject Character(Vector3 at)
    {
        var player = ShooterCharacter.Create("Player", Game.Content.Characters.PlayableCharacters.All[0], Game.Content.Characters.Masks.All);
        player.Transform.Position = at;
        return player;
    }

    /// <summary>
    /// Puts the player at the target through the motor, with nothing touched on the way, then gives
    /// the host three steps to register the contact. Y is zeroed because targets are taken from
    /// machines and pickups that may sit above the ground; the vector is a copy, so the caller's
    /// value is unchanged.
    /// </summary>
    private static void Walk(Engine.Hosting.TestHost host, SceneObject player, Vector3 to)
    {
        to.Y = 0f;
        player.GetComponent<ThirdPersonMotor>()!.Teleport(to);
        host.Step(3);
    }

    /// <summary>
    /// Supplies both clips and a source; a test that wants to know which clip was chosen sets one
    /// of them to null afterwards.
    /// </summary>
    private static CrashSounds Sounds()
    {
        var obj = new SceneObject("CrashSounds");
        var sounds = obj.AddComponent<CrashSounds>();
        sounds.source = obj.AddComponent<AudioSource>();
        sounds.PollCrash = ClipSynth.Tone("PollCrash", Waveform.Square, 200f, 0.5f);
        sounds.Collision = ClipSynth.Tone("Collision", Waveform.Saw, 300f, 0.5f);
        return sounds;
    }
}
