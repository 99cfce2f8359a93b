/*
 * Checks the props of a robbery level one at a time: what they do on contact or on a call, and how
 * long the effect lasts. Many tests launch a bare scene holding just the prop and what it needs,
 * step the host so the new objects are running, then move something into a collider or call the
 * prop and read the result. The others start the first bank level itself. Thing builds the
 * box-shaped objects and Cone the camera scene. Timed checks sit shortly before and shortly after
 * the moment an effect should begin or end.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Content.Audio;
using Vaultline.Game.Content.Levels;
using Vaultline.Game.Core.State;
using Vaultline.Game.Tests.Support;
using Vaultline.Platform.ShooterKit;
using static Vaultline.Game.Tests.Support.CityLaunch;

namespace Vaultline.Game.Tests.City.Levels;

/// <summary>The robbery props: the cash picks and the alarm, camera cones, guards, grenades, enemies and their counter.</summary>
public class RobberyPropTests
{
    /// <summary>
    /// A layer index, not a mask: objects take 8 itself, while the picker's Layer takes the bit 1
    /// &lt;&lt; 8, which is 256.
    /// </summary>
    private const int LootLayer = 8;

    /// <summary>
    /// Builds an object with a box collider. It is a trigger unless told otherwise, so things can
    /// move into it; the tag matters only for props that tell visitors apart by tag.
    /// </summary>
    private static SceneObject Thing(string name, Vector3 at, Vector3 size, bool trigger = true, string tag = "Untagged")
    {
        var obj = new SceneObject(name) { Tag = tag };
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    /// <summary>
    /// The picker is called five times with cash still ahead of it. The fourth pick brings the
    /// count to its limit, which raises CashLimitFull once, shows the notice, the alarm and the way
    /// out, and sets the heading.
    /// </summary>
    [Fact]
    public void Four_picks_fill_the_bag_and_sound_the_alarm_for_42_seconds_and_a_fifth_counts_nothing()
    {
        ObjectPicker picker = null!;
        var bags = new List<SceneObject>();
        SceneObject alarm = null!, notice = null!, way = null!;
        int full = 0;
        using var host = GameHost.LaunchScene("Props", _ =>
        {
            // The bags stand in a row at Z 1 to 5 ahead of the picker at the origin. Each pick
            // hides the nearest one, so bags[i] is the bag that pick i has to take.
            for (int i = 0; i < 5; i++)
            {
                var cash = Thing("Cash " + i, new Vector3(0f, 0f, 1f + i), new Vector3(0.5f, 0.5f, 0.5f));
                cash.Layer = LootLayer;
                bags.Add(cash);
            }
            alarm = new SceneObject("Alarm");
            notice = new SceneObject("Notice");
            way = new SceneObject("Way Out");
            // All three start hidden, so finding them active after the fourth pick proves that the
            // picker switched them on.
            foreach (var o in new[] { alarm, notice, way }) o.SetActive(false);
            var heading = new SceneObject("Heading").AddComponent<HeadingDetails>();
            heading.HeadingPoint = new SceneObject("Point");
            heading.HeadingText = Ui.Text(Ui.Canvas("C"), "T", "", UiLayout.Fill);
            picker = new SceneObject("Picker").AddComponent<ObjectPicker>();
            picker.Layer = 1 << LootLayer;
            picker.ShowPickedCash = true;
            picker.ShowCash = Ui.Text(Ui.Canvas("Hud"), "Cash", "", UiLayout.Fill);
            picker.BankAlaram = alarm;
            picker.ShowCashLimit = notice;
            picker.OutSideNevigation = way;
            picker.CashLimitFull.Wire(() => full++);
        });
        // Short frames keep the times below exact to about 0.02 seconds, which the narrow margins
        // around 42 seconds need.
        host.FrameTime = 0.02;
        host.Step(2);
        var shown = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            picker.PickedObject();
            host.Step(2);
            // Holds for the fifth bag too: it disappears like the others, although the total stays
            // at 400 M.
            Assert.False(bags[i].ActiveSelf);
            shown.Add(picker.ShowCash!.Content);
            if (i == 3)
            {
                Assert.Equal(1, full);
                Assert.True(alarm.ActiveSelf && notice.ActiveSelf && way.ActiveSelf);
                Assert.Equal(ObjectPicker.BagFullMessage, HeadingDetails.Instance!.HeadingText!.Content);
            }
        }
        Assert.Equal(["100 M", "200 M", "300 M", "400 M", "400 M"], shown);
        Assert.Equal(1, full);
        // Four steps, 0.08 seconds, have already passed since the fourth pick. This wait therefore
        // ends at about 2.08 seconds, the next at 41.58 with the alarm still on, and the last at
        // 42.18 with it off.
        host.RunFor(2.0);
        Assert.False(notice.ActiveSelf);
        Assert.True(alarm.ActiveSelf);
        host.RunFor(39.5);
        Assert.True(alarm.ActiveSelf);
        host.RunFor(0.6);
        Assert.False(alarm.ActiveSelf);
        // The way out has no time limit, unlike the notice and the alarm.
        Assert.True(way.ActiveSelf);
    }

    /// <summary>
    /// One call to PickedObject arms the picker, and it stays armed until something is hit. The
    /// cash starts 30 units off, out of reach, and is later brought to 2 units without a second
    /// call, so its disappearance comes from the first one.
    /// </summary>
    [Fact]
    public void A_pick_with_nothing_ahead_stays_armed_for_the_next_hit()
    {
        ObjectPicker picker = null!;
        SceneObject cash = null!, button = null!;
        using var host = GameHost.LaunchScene("Props", _ =>
        {
            cash = Thing("Cash", new Vector3(0f, 0f, 30f), Vector3.One);
            cash.Layer = LootLayer;
            button = new SceneObject("Button");
            picker = new SceneObject("Picker").AddComponent<ObjectPicker>();
            picker.Layer = 1 << LootLayer;
            picker.interactButton = button;
        });
        host.Step(3);
        Assert.False(button.ActiveSelf);
        picker.PickedObject();
        host.Step(3);
        Assert.True(picker.Pickable);
        cash.Transform.Position = new Vector3(0f, 0f, 2f);
        host.Step(3);
        Assert.False(cash.ActiveSelf);
        // The hit uses up the armed state, so another pick needs a new call.
        Assert.False(picker.Pickable);
    }

    /// <summary>Seconds in the cone, then the damage dealt at 0, 5, 10 s … of 2 each.</summary>
    [Theory]
    [InlineData(0.1, 2)]
    [InlineData(4.9, 2)]
    [InlineData(5.1, 4)]
    [InlineData(12.0, 6)]
    public void A_camera_cone_hurts_at_once_and_every_five_seconds(double seconds, float damage)
    {
        // The player starts far outside the cone, so the time inside is counted from the move to
        // the origin. In the 12 second case the hits fall at 0, 5 and 10 seconds, which makes 6
        // damage.
        var (host, camera, player, alarm) = Cone();
        using (host)
        {
            var health = player.GetComponent<CharacterHealth>()!;
            player.Transform.Position = Vector3.Zero;
            host.RunFor(seconds);
            Assert.Equal(100f - damage, health.CurrentHealth);
            Assert.True(camera.OnAlarm && alarm.ActiveSelf);
            player.Transform.Position = new Vector3(30f, 0f, 0f);
            // Six seconds is longer than the five between hits, so a damage timer that kept
            // running after the player left would show up here.
            host.RunFor(6);
            Assert.Equal(100f - damage, health.CurrentHealth);
        }
    }

    /// <summary>
    /// Detection is raised on leaving, not on entering, so two visits give two. Each visit also
    /// starts with a hit of its own, whatever time has passed since the last one.
    /// </summary>
    [Fact]
    public void Leaving_the_cone_raises_detection_and_the_alarm_lingers_8_seconds_unless_the_player_comes_back()
    {
        var (host, camera, player, alarm) = Cone();
        using (host)
        {
            int detected = 0;
            camera.PlayerDetected.Wire(() => detected++);
            var health = player.GetComponent<CharacterHealth>()!;
            player.Transform.Position = Vector3.Zero;
            host.RunFor(1);
            player.Transform.Position = new Vector3(30f, 0f, 0f);
            host.RunFor(3);
            Assert.Equal(1, detected);
            Assert.True(alarm.ActiveSelf);
            player.Transform.Position = Vector3.Zero;
            host.RunFor(6);
            // The first visit cost 2 at its start, and the second cost 2 on entry and 2 more after
            // five seconds: 100 - 6 = 94.
            Assert.Equal(94f, health.CurrentHealth);
            // Nine seconds have passed since the first exit, 3 outside and 6 inside. The alarm is
            // still on, so coming back cancelled that 8 second countdown.
            Assert.True(alarm.ActiveSelf);
            player.Transform.Position = new Vector3(30f, 0f, 0f);
            // The second exit starts a full countdown again: still on at 7.5 seconds, off by 8.5.
            host.RunFor(7.5);
            Assert.True(alarm.ActiveSelf);
            host.RunFor(1);
            Assert.False(alarm.ActiveSelf);
            Assert.Equal(2, detected);
        }
    }

    /// <summary>
    /// Launches a scene with a camera cone 4 by 2 by 4 around the origin and a player parked 30
    /// units away. The caller owns the returned host and must dispose of it.
    /// </summary>
    private static (TestHost, SecuirtyCamera, SceneObject, SceneObject) Cone()
    {
        SecuirtyCamera camera = null!;
        SceneObject player = null!, alarm = null!;
        var host = GameHost.LaunchScene("Props", _ =>
        {
            camera = Thing("Cone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f)).AddComponent<SecuirtyCamera>();
            alarm = new SceneObject("Alarm");
            alarm.SetActive(false);
            camera.BankAlarm = alarm;
            player = new SceneObject("Player") { Tag = "Player" };
            player.Transform.Position = new Vector3(30f, 0f, 0f);
            var motor = player.AddComponent<CharacterMotor>();
            motor.Center = new Vector3(0f, 1f, 0f);
            // The camera deals its damage through this reference, so it has to be the health of
            // the same player object that walks into the cone.
            camera.characterHealth = player.AddComponent<CharacterHealth>();
        });
        host.FrameTime = 0.02;
        host.Step(2);
        return (host, camera, player, alarm);
    }

    /// <summary>
    /// The limit itself belongs to the stopping side: at exactly 3 units the chase ends, at 3.01 it
    /// goes on.
    /// </summary>
    [Theory]
    [InlineData(3.0f, false)]
    [InlineData(3.01f, true)]
    public void A_guard_stops_within_three_units(float distance, bool stillChasing)
    {
        FollowPlayer guard = null!;
        SceneObject target = null!;
        using var host = GameHost.LaunchScene("Props", _ =>
        {
            target = new SceneObject("Target");
            guard = new SceneObject("Guard").AddComponent<FollowPlayer>();
            guard.Target = target.Transform;
            target.Transform.Position = new Vector3(distance, 0f, 0f);
        });
        host.Step(2);
        guard.FollowTrue(true);
        // A single frame is enough to measure and decide, and it leaves dist equal to the starting
        // distance to three decimals.
        host.Step();
        Assert.Equal(stillChasing, guard.IsActiveFollow);
        Assert.Equal(distance, guard.dist, 3);
        // Stopping near the target must leave the game running at normal speed.
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Uses the real level, where the guard already has the player as its target. The chase is
    /// switched on by hand, and the player is then put 2 units away, inside the guard's 3 unit
    /// limit.
    /// </summary>
    [Fact]
    public void A_guard_that_catches_the_player_fails_the_level()
    {
        using var host = Level(Bank, 1);
        host.StartMission();
        var guard = SceneObject.FindFirst<FollowPlayer>()!;
        Assert.Same(Player.Transform, guard.Target);
        guard.FollowTrue(true);
        host.MoveTo(guard.Transform.Position + new Vector3(0f, 0.3f, 2f));
        host.Step(2);
        // The second flag is the one set by a failed level; LastFailure then tells which kind of
        // failure it was.
        Assert.Equal((false, true, false, false), Flags);
        Assert.Equal(Game.City.Results.LevelFailure.Caught, Game.City.Results.CompleteManager.LastFailure);
    }

    /// <summary>
    /// The counter works by grenades entering its trigger. The label starts at 3 and stops at 1:
    /// the third grenade leaves the text alone, hides the button and shows the heading instead.
    /// </summary>
    [Fact]
    public void Three_grenades_count_down_to_one_and_the_third_hides_the_button()
    {
        GernadeCounter counter = null!;
        SceneObject button = null!, point = null!;
        using var host = GameHost.LaunchScene("Props", _ =>
        {
            counter = Thing("Counter", Vector3.Zero, new Vector3(3f, 3f, 3f)).AddComponent<GernadeCounter>();
            counter.gernadecount = Ui.Text(Ui.Canvas("Hud"), "Count", "", UiLayout.Fill);
            button = new SceneObject("Button");
            counter.GrenadeBtn = button;
            var heading = new SceneObject("Heading").AddComponent<HeadingDetails>();
            point = new SceneObject("Point");
            point.SetActive(false);
            heading.HeadingPoint = point;
            heading.HeadingText = Ui.Text(Ui.Canvas("C"), "T", "", UiLayout.Fill);
        });
        host.FrameTime = 0.02;
        host.Step(2);
        Assert.Equal("3", counter.gernadecount!.Content);
        var labels = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // Each grenade is created 20 units away and given two steps before it moves to the
            // origin, so the counter sees it enter rather than start inside.
            var grenade = Thing("Grenade", new Vector3(20f, 0f, 0f), new Vector3(0.2f, 0.2f, 0.2f), trigger: false, tag: GernadeCounter.GrenadeTag);
            var body = grenade.AddComponent<Rigidbody>();
            // Without this the grenade would fall while the host steps, before it is placed in the
            // trigger.
            body.UseGravity = false;
            host.Step(2);
            grenade.Transform.Position = Vector3.Zero;
            host.Step(3);
            labels.Add(counter.gernadecount.Content);
            Assert.Equal(i < 2, button.ActiveSelf);
        }
        Assert.Equal(["2", "1", "1"], labels);
        Assert.True(point.ActiveSelf);
        Assert.Equal(GernadeCounter.AllUsed, HeadingDetails.Instance!.HeadingText!.Content);
    }

    /// <summary>
    /// Health is set straight to -5, past zero, to show that it is put back to 0. The death is
    /// raised once, although health stays at zero over many more frames.
    /// </summary>
    [Fact]
    public void An_enemy_below_zero_is_set_to_zero_reported_once_and_removed_five_seconds_later()
    {
        SceneObject enemy = null!;
        int deaths = 0;
        using var host = GameHost.LaunchScene("Props", _ =>
        {
            enemy = new SceneObject("Enemy");
            enemy.AddComponent<CharacterHealth>();
            enemy.AddComponent<HideOnDeath>().OnDeath.Wire(() => deaths++);
        });
        host.Step(2);
        enemy.GetComponent<CharacterHealth>()!.CurrentHealth = -5f;
        host.Step(3);
        Assert.Equal((1, 0f), (deaths, enemy.GetComponent<CharacterHealth>()!.CurrentHealth));
        // Brackets the five seconds: the enemy still exists after 4.9 and is gone after 5.1, give
        // or take the three frames already run.
        host.RunFor(4.9);
        Assert.True(enemy.IsAlive());
        host.RunFor(0.2);
        Assert.False(enemy.IsAlive());
        Assert.Equal(1, deaths);
    }

    /// <summary>
    /// The third call reaches the target and starts the 1.5 second delay. Nothing is raised at 1.4
    /// seconds, and the event has come by 1.6.
    /// </summary>
    [Fact]
    public void The_counter_fires_once_its_target_is_reached_after_its_delay()
    {
        EnemyCounter counter = null!;
        int reached = 0;
        using var host = GameHost.LaunchScene("Props", _ =>
        {
            counter = new SceneObject("Counter").AddComponent<EnemyCounter>();
            counter.SetTarget = 3;
            counter.Delay = 1.5f;
            counter.OnLimitReached.Wire(() => reached++);
        });
        host.Step();
        counter.Counter();
        counter.Counter();
        counter.Counter();
        host.RunFor(1.4);
        Assert.Equal(0, reached);
        host.RunFor(0.2);
        // A fourth call goes past the target. The 3 seconds that follow cover twice the delay, so
        // a second event would have been seen.
        counter.Counter();
        host.RunFor(3);
        Assert.Equal(1, reached);
    }

    /// <summary>
    /// The instance is held statically and so outlives its scene. If a destroyed heading still
    /// counted, the heading of the reloaded scene would take itself for the extra one and remove
    /// itself.
    /// </summary>
    [Fact]
    public void A_heading_of_an_earlier_scene_counts_as_none_and_a_second_one_in_a_scene_removes_itself()
    {
        using var host = Level(Bank, 1);
        var first = HeadingDetails.Instance!;
        var extra = new SceneObject("Extra Heading").AddComponent<HeadingDetails>();
        host.Step();
        Assert.False(extra.IsAlive());
        Engine.Scenes.Load(Bank);
        host.Step(3);
        Assert.False(first.IsAlive());
        Assert.NotNull(HeadingDetails.Instance);
        Assert.NotSame(first, HeadingDetails.Instance);
    }

    /// <summary>
    /// The clip plays in all three cases. The event is raised for a door that is not a home door
    /// and for a home door on level 1, but not for a home door on level 2.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(true, 1, true)]
    [InlineData(true, 2, false)]
    public void A_door_plays_the_door_clip_and_only_a_home_door_past_the_first_level_turns_to_its_state(bool home, int level, bool fires)
    {
        Intrectables door = null!;
        int used = 0;
        using var host = GameHost.LaunchScene("Props", _ =>
        {
            var obj = new SceneObject("Door");
            obj.AddComponent<Animator>();
            door = obj.AddComponent<Intrectables>();
            door.isPlayerHome = home;
            door.OnIntrectionEvent.Wire(() => used++);
        });
        // The level is static state, so each case sets it rather than rely on what an earlier test
        // left behind.
        GameConstants.currentLevel = level;
        host.Step();
        Assert.Same(door, Intrectables.instance);
        Assert.Equal(NamedClips.Door, door.clip!.Name);
        door.OnIntrection();
        Assert.True(door.source!.IsPlaying);
        Assert.Equal(fires ? 1 : 0, used);
    }

    /// <summary>
    /// The opened box waits inactive at the origin with no rotation. The sealed one is placed
    /// elsewhere and turned by 0.5 radians, so equal positions and rotations at the end prove that
    /// both were copied.
    /// </summary>
    [Fact]
    public void Touching_a_sealed_box_swaps_it_for_the_open_one_where_it_stood()
    {
        SceneObject box = null!, opened = null!, player = null!;
        using var host = GameHost.LaunchScene("Props", _ =>
        {
            box = Thing("Box", new Vector3(5f, 0.5f, 2f), Vector3.One);
            box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
            opened = new SceneObject("Opened");
            opened.SetActive(false);
            box.AddComponent<DestroyObject>().destroyedObject = opened;
            player = new SceneObject("Player") { Tag = "Player" };
            player.AddComponent<CharacterMotor>().Center = new Vector3(0f, 1f, 0f);
        });
        host.Step(2);
        player.Transform.Position = new Vector3(5f, 0f, 2f);
        host.Step(3);
        Assert.False(box.ActiveSelf);
        Assert.True(opened.ActiveSelf);
        Assert.Null(opened.Transform.Parent);
        Assert.Equal(box.Transform.Position, opened.Transform.Position);
        Assert.Equal(box.Transform.Rotation, opened.Transform.Rotation);
    }

    /// <summary>
    /// The store is set to 2 first, so the result does not depend on an earlier value. The first
    /// walk makes it 3, and a second walk to the same cell adds nothing because the loot is gone.
    /// </summary>
    [Fact]
    public void Loot_walked_into_raises_its_black_market_quantity()
    {
        using var host = Level(Bank, 1);
        host.StartMission();
        var post = RobberyLevelProps.All[1].Loot[0];
        SettingsStore.SetInt(post.Item, 2);
        host.MoveTo(FloorPlan.CellCentre(post.At.Row, post.At.Column) + new Vector3(0f, 0.3f, 0f));
        Assert.Equal(3, SettingsStore.GetInt(post.Item));
        host.MoveTo(FloorPlan.CellCentre(post.At.Row, post.At.Column) + new Vector3(0f, 0.3f, 0f));
        Assert.Equal(3, SettingsStore.GetInt(post.Item));
    }

    /// <summary>
    /// Throws through the real HUD button, then tries the E key. Both ways of throwing have to stop
    /// after the third grenade.
    /// </summary>
    [Fact]
    public void In_a_bank_the_grenade_button_throws_three_and_then_it_and_the_key_are_done()
    {
        using var host = Level(Bank, 1);
        host.StartMission();
        for (int i = 0; i < 3; i++)
        {
            host.Press("HUD/Controls/Grenade");
            host.RunFor(1.1);
        }
        Assert.False(host.Shows("BankCanvas/HUD/Controls/Grenade"));
        // The label ends at 1, not 0, because the third grenade does not change it.
        Assert.Equal("1", SceneObject.FindFirst<GernadeCounter>()!.gernadecount!.Content);
        int thrown = SceneObject.FindAllWithTag(GernadeCounter.GrenadeTag).Length;
        host.Key(Key.E);
        host.Step(2);
        // Compared with <= because grenades thrown earlier may disappear during these steps; only
        // a rise would mean a new throw.
        Assert.True(SceneObject.FindAllWithTag(GernadeCounter.GrenadeTag).Length <= thrown, "no grenade after the last");
    }
}
