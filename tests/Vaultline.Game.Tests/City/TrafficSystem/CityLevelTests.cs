/*
 * Loads career levels and inspects the city built around them: traffic, walkers, drivable car,
 * guide line, indicator, props and gang members. The scene holds objects of several levels at
 * once, so tests pick those of the level under test by the name of a parent or grandparent, "Level
 * N"; moving objects in that hierarchy breaks the lookups. Expected amounts come from the same
 * population and level tables the game uses, indexed by level number. The wall and walker tests
 * check geometry instead, by placing a block or by sampling paths against box footprints.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.City.TrafficSystem;
using Vaultline.Game.Content.Levels;
using Vaultline.Game.Scenes;
using Vaultline.Game.Scenes.Building;
using Vaultline.Platform.ShooterKit;
using static Vaultline.Game.Tests.Support.CityLaunch;

namespace Vaultline.Game.Tests.City.TrafficSystem;

/// <summary>Every career level's city: its traffic and walkers out, a car to drive near the start, the guide line and the indicator on the chosen character.</summary>
public class CityLevelTests
{
    /// <summary>
    /// Range takes a start and a count, so a list of nine entries gives levels 1 to 8. Entry 0 is
    /// left out, and the level number serves directly as the index.
    /// </summary>
    public static TheoryData<int> CareerLevelNumbers() => [.. Enumerable.Range(1, CareerLevels.All.Count - 1)];

    [Theory]
    [MemberData(nameof(CareerLevelNumbers))]
    public void Each_career_level_has_its_city_life_a_car_to_drive_and_its_guidance(int level)
    {
        // A character other than the first is chosen, so guidance tied to a fixed character would
        // fail the checks below.
        using var host = Level(Career, level, character: 2);
        host.Step(60);
        var population = CareerPopulations.All[level];

        var cars = SceneObject.FindAllWithTag(Resetter.TrafficCarTag);
        Assert.Equal(population.TrafficCars, cars.Length);
        foreach (var spawner in SceneObject.FindAll<LifeSpawner>())
            if (spawner.Name.StartsWith("Ring", StringComparison.Ordinal)) Assert.Equal(population.PoliceInFive, spawner.Traffic.Count(t => t == TrafficCars.Police));
        // Comes to 20 walkers per unit of WalkersPerBlock: at 3 per block, at least 60 must be out
        // of the 75 that 25 blocks would hold.
        Assert.True(SceneObject.FindAll<CivilianHealth>(true).Length >= 25 * population.WalkersPerBlock - 5 * population.WalkersPerBlock);
        Assert.NotEmpty(SceneObject.FindAll<CivilianAI>(true));

        var manager = Registry.ref_level_Manager!;
        var drivable = Array.Find(SceneObject.FindAll<CarEnterExit>(), z => z.Transform.Parent!.Parent!.Name == "Level " + level);
        Assert.NotNull(drivable);
        Assert.Equal("Car", drivable!.PlayerCar!.Tag);
        Assert.InRange(Vector3.Distance(drivable.Transform.Position, CareerLevels.All[level].Start), 0f, 60f);
        // Only the sum of the two kinds is fixed at six; a level may split it as it likes.
        Assert.Equal(6, CountUnder<StreetMachine>(level) + CountUnder<DestructableObjects>(level));

        Assert.NotNull(manager.Line);
        Assert.Same(manager.Player!.Transform, manager.Line!.Transform.Parent);
        Assert.True(NevMeshPathDraw.Instance!.target.IsAlive());
        // A line needs two points to be visible, so fewer would mean that no path was found.
        Assert.True(NevMeshPathDraw.Instance.line!.PositionCount >= 2);
        var indicator = Array.Find(SceneObject.FindAll<MyOffScreenIndicator>(), i => i.Transform.Parent!.Name == "Level " + level)!;
        Assert.Same(manager.Player.Transform, indicator._playerTransform);
        Assert.EndsWith("m", indicator.meter!.Content);
    }

    /// <summary>
    /// The case without a wall is the control: from the same spot the gang member must engage,
    /// which shows that the wall alone makes the difference.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gang_member_behind_a_wall_of_its_level_neither_sees_nor_hits_the_player(bool wall)
    {
        using var host = Level(Career, 3);
        host.Step(10);
        var gang = SceneObject.Find("Gang Member 1")!;
        var player = Registry.ref_level_Manager!.Player!;
        // The height is dropped so that the player is placed level with the gang member, 8 units
        // straight ahead.
        var toward = gang.Transform.Forward with { Y = 0f };
        player.Transform.Position = gang.Transform.Position + Vector3.Normalize(toward) * 8f;
        if (wall)
        {
            // The wall stands halfway, at 4 units. Raising its centre by 1.5 puts the foot of the
            // 3-high block at the gang member's own height, and it takes the same rotation so that
            // its broad side faces both.
            var block = Blocks.Solid(SceneObject.Find("Level 3")!, "Wall", gang.Transform.Position + Vector3.Normalize(toward) * 4f + new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 0.5f), Color.White);
            block.Transform.Rotation = gang.Transform.Rotation;
        }

        host.RunFor(4);
        Assert.Equal(!wall, gang.GetComponent<ShooterEnemy>()!.Engaged);
        var health = player.GetComponent<CharacterHealth>()!;
        // Health is checked only behind the wall; in the open, the test asks for engagement and
        // leaves hits aside.
        if (wall) Assert.Equal(health.MaxHealth, health.CurrentHealth);
    }

    [Fact]
    public void The_citys_small_helpers_run_where_they_stand_and_the_pause_panel_shows_the_time_played()
    {
        using var host = Level(Career, 1);
        host.StartMission();
        var tyre = SceneObject.FindFirst<TireRotation>()!;
        // Quaternion is a value type, so this keeps the rotation from before the run.
        var still = tyre.Transform.Rotation;
        var water = SceneObject.FindFirst<Animationtexture>()!.GetComponent<MeshRenderer>()!;
        var arrows = Array.Find(SceneObject.FindAll<renderArrows>(), a => a.Transform.Parent!.Parent!.Name == "Level 1")!.GetComponent<MeshRenderer>()!;
        host.RunFor(2);

        Assert.NotEqual(still, tyre.Transform.Rotation);
        Assert.NotEqual(Vector2.Zero, water.Material.TextureOffset);
        Assert.NotEqual(Vector2.Zero, arrows.Material.TextureOffset);
        var manager = Registry.ref_level_Manager!;
        // Covers all selectable characters, not just the one in play.
        Assert.All(manager._Player, p => Assert.NotNull(p.GetComponent<PlayerRaycast>()));
        var car = Array.Find(SceneObject.FindAll<CarEnterExit>(), z => z.Transform.Parent!.Parent!.Name == "Level 1")!.PlayerCar!;
        Assert.NotNull(car.GetComponent<ActiveFollowScript>());
        var indicator = Array.Find(SceneObject.FindAll<MyOffScreenIndicator>(), i => i.Transform.Parent!.Name == "Level 1")!;
        var arrow = indicator.img!.GetComponent<Indicator>()!;
        Assert.True(arrow.Active && arrow.Type == IndicatorType.ARROW);

        host.Press("HUD/Pause");
        var played = SceneObject.Find("CareerCanvas/PausePanel/TimePlayed")!.GetComponent<Text>()!;
        // The mission ran for 2 s before the pause, and the range allows for a few frames around
        // it. The invariant culture keeps the parse independent of the machine's decimal sign.
        Assert.InRange(float.Parse(played.Content, System.Globalization.CultureInfo.InvariantCulture), 1.9f, 2.2f);
        Assert.False(SceneObject.Find("CareerCanvas")!.Transform.Find("SkipCover")!.SceneObject.ActiveSelf);
        Assert.Equal(CareerScene.Name, host.SceneName);
    }

    [Theory]
    [MemberData(nameof(CareerLevelNumbers))]
    public void No_pavement_walker_passes_through_a_street_prop(int level)
    {
        // Adds up to 0.65, the least ground distance allowed between a walk and a prop's box.
        const float clearance = 0.3f + 0.35f;
        using var host = Level(Career, level);
        host.Step(2);
        var props = SceneObject.Find("Level " + level)!.Transform.Find("Street Props")!.SceneObject;
        var solids = Array.FindAll(props.GetComponentsInChildren<BoxCollider>(), b => !b.IsTrigger);
        // Without any solid box the loops below would check nothing and pass.
        Assert.NotEmpty(solids);
        foreach (var point in SceneObject.FindAll<WayPoint>(true))
        {
            if (!point.Name.StartsWith("Walk ", StringComparison.Ordinal)) continue;
            var from = point.Transform.Position;
            var to = point.NextWayPoint!.Transform.Position;
            // Tests 51 points including both ends, so a leg of 50 units is checked at each unit
            // and a longer one more coarsely.
            for (int step = 0; step <= 50; step++)
            {
                var at = Vector3.Lerp(from, to, step / 50f);
                foreach (var solid in solids) Assert.True(Apart(solid, at, clearance), $"the walk at {at} runs through {solid.SceneObject.Transform.Parent!.Name}");
            }
        }
    }

    /// <summary>Whether a point keeps <paramref name="clearance"/> from a box's footprint on the ground.</summary>
    private static bool Apart(BoxCollider box, Vector3 point, float clearance)
    {
        // Works in the box's own axes, so a turned box needs no special case. The part beyond each
        // half size is then scaled back to world units; inside the box it is 0.
        var local = box.Transform.InverseTransformPoint(point) - box.Center;
        var scale = box.Transform.LossyScale;
        float dx = MathF.Max(0f, MathF.Abs(local.X) - box.Size.X / 2f) * scale.X;
        float dz = MathF.Max(0f, MathF.Abs(local.Z) - box.Size.Z / 2f) * scale.Z;
        // Squares are compared to save the root, and height plays no part. With gaps of 0.5 on
        // both axes the sum is 0.5, above 0.65 squared, which is 0.4225, so the point is clear.
        return dx * dx + dz * dz > clearance * clearance;
    }

    private static int CountUnder<T>(int level) where T : Behaviour
    {
        int count = 0;
        // The root is tested first, so objects outside "Levels", which may have no parent at all,
        // never reach the grandparent lookup.
        foreach (var item in SceneObject.FindAll<T>()) if (item.Transform.Root.Name == "Levels" && item.Transform.Parent!.Parent!.Name == "Level " + level) count++;
        return count;
    }
}
