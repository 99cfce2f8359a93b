/*
 * Plays out fights on a KitRange and checks the results after simulated time has passed. The Enemy
 * helper places an opponent with a chosen miss chance, and the tests then read its ShooterEnemy
 * state, the player's health and the figure's pose. The remaining tests look at the aim, the
 * enemy's health bar and how ThirdPersonCamera deals with walls. Most expectations rest on the
 * range's layout: the player at the origin facing +z, with the camera behind.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Characters;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.Tests.Platform.ShooterKit;

/// <summary>The kit's fight on the range: an enemy that fires back, the aim that follows the crosshair, the bars and the camera's reach.</summary>
public class ShootOutTests
{
    /// <summary>
    /// Position and miss chance are set before the step, so the enemy's first frame already runs
    /// with them.
    /// </summary>
    private static SceneObject Enemy(KitRange range, Vector3 at, float missChance)
    {
        var enemy = ShooterCharacter.CreateEnemy("Thug", Enemies.Thug, Masks.All, 100f);
        enemy.Transform.Position = at;
        enemy.GetComponent<ShooterEnemy>()!.MissChance = missChance;
        range.Host.Step();
        return enemy;
    }

    /// <summary>
    /// A miss chance of 0 makes the shots hit and 1 makes them fly past, which takes the randomness
    /// out of both rows.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void AnEnemyInSightTurnsToThePlayerWaitsItsReactionThenFiresAtARateAndAMissFliesPast(float missChance, bool hurts)
    {
        using var range = KitRange.Open();
        var enemy = Enemy(range, new Vector3(6f, 0f, 4f), missChance);
        var brain = enemy.GetComponent<ShooterEnemy>()!;
        var player = range.Player.GetComponent<CharacterHealth>()!;

        // Stops 0.1 seconds short of the reaction time: the enemy has noticed the player but must
        // not have done damage yet.
        range.Host.RunFor(brain.ReactionSeconds - 0.1f);
        Assert.True(brain.Engaged);
        Assert.Equal(100f, player.CurrentHealth);
        range.Host.RunFor(4);

        // The player stands at the origin, so the negated position is the way to it: from (6, 0,
        // 4) about (-0.83, 0, -0.55). A dot product above 0.95 allows some 18 degrees of error.
        var toPlayer = Vector3.Normalize(-enemy.Transform.Position with { Y = 0f });
        Assert.True(Vector3.Dot(enemy.Transform.Forward, toPlayer) > 0.95f, "the enemy faces the player");
        Assert.True(enemy.GetComponent<FigureRenderer>()!.AimWeight > 0.9f, "the enemy holds its gun up");
        Assert.Equal(hurts, player.CurrentHealth < 100f);
        // At 5 health a hit, the range of 70 to 90 means two to six hits, which bounds the rate of
        // fire from both sides.
        if (hurts) Assert.InRange(player.CurrentHealth, 100f - 6f * 5f, 100f - 2f * 5f);
        Assert.Equal(player.CurrentHealth / 100f, SceneObject.FindFirst<HealthHud>()!.Shown, 1e-4f);
    }

    [Fact]
    public void ADeadEnemyOrOneBehindAWallHoldsFire()
    {
        using var range = KitRange.Open();
        var dead = Enemy(range, new Vector3(6f, 0f, 4f), 0f);
        dead.GetComponent<CharacterHealth>()!.DealDamage(1000f);
        var hidden = Enemy(range, new Vector3(-6f, 0f, 4f), 0f);
        var wall = new SceneObject("Wall");
        // The straight line from the enemy at (-6, 4) to the player at the origin crosses x = -3
        // at z = 2, the middle of this wall, which spans z from -1 to 5.
        wall.Transform.Position = new Vector3(-3f, 1.5f, 2f);
        wall.Transform.LocalScale = new Vector3(0.5f, 3f, 6f);
        wall.AddComponent<BoxCollider>();

        range.Host.RunFor(4);
        Assert.False(hidden.GetComponent<ShooterEnemy>()!.Engaged);
        Assert.Equal(100f, range.Player.GetComponent<CharacterHealth>()!.CurrentHealth);
        Assert.True(dead.GetComponent<FigureRenderer>()!.IsDown);
    }

    [Fact]
    public void ShotsGoWhereTheCrosshairIsAndTheAssistPullsThemOntoATargetNearIt()
    {
        using var range = KitRange.Open();
        range.Host.Step(2);
        Assert.Same(range.Target, ThirdPersonController.AimTarget);

        // With the dummy inactive nothing is left to pull the aim, so the bare crosshair can be
        // measured.
        range.Target.SceneObject.SetActive(false);
        range.Host.Step();
        Assert.Null(ThirdPersonController.AimTarget);
        var camera = Camera.Main!;
        var aim = ShooterAim.AimPoint(camera, range.Player, 60f, out _);
        // Projecting the aim point back onto the screen must land on the crosshair, to within 2
        // pixels on each axis.
        var seen = camera.WorldToScreenPoint(aim);
        Assert.Equal(Screen.Width * ShooterAim.CrosshairAt.X, seen.X, 2f);
        Assert.Equal(Screen.Height * ShooterAim.CrosshairAt.Y, seen.Y, 2f);
    }

    [Fact]
    public void AnEnemysBarShowsOverItOnlyForAWhileAfterItWasHit()
    {
        using var range = KitRange.Open();
        // A miss chance of 1 keeps this enemy from hurting the player while its bar is watched.
        var enemy = Enemy(range, new Vector3(0f, 0f, 30f), 1f);
        var plate = enemy.GetComponentInChildren<HealthBar>()!.Transform.Find("Plate")!.SceneObject;
        range.Host.Step();
        Assert.False(plate.ActiveSelf);

        enemy.GetComponent<CharacterHealth>()!.DealDamage(20f);
        range.Host.Step();
        Assert.True(plate.ActiveSelf);
        Assert.True(enemy.GetComponent<FigureRenderer>()!.HitProgress < 1f, "the hit shows on the figure");
        range.Host.RunFor(ShooterCharacter.EnemyBarSeconds + 0.1f);
        Assert.False(plate.ActiveSelf);
    }

    [Fact]
    public void AWallRightBehindThePlayerNeverBringsTheCameraIntoTheBodyAndFadesTheFigure()
    {
        using var range = KitRange.Open();
        var wall = new SceneObject("Wall");
        // The wall fills z from -1.0 to -0.8, closer behind the player than the camera may come.
        // The camera therefore holds its minimum distance and the figure turns see-through
        // instead.
        wall.Transform.Position = new Vector3(0f, 1.5f, -0.9f);
        wall.Transform.LocalScale = new Vector3(8f, 3f, 0.2f);
        wall.AddComponent<BoxCollider>();
        range.Host.RunFor(1);

        var follow = Camera.Main!.GetComponent<ThirdPersonCamera>()!;
        Assert.True(follow.Reach >= follow.MinDistance - 0.01f, $"camera {follow.Reach} from its pivot");
        Assert.True(range.Player.GetComponent<FigureRenderer>()!.Opacity < 0.6f);

        wall.SetActive(false);
        range.Host.RunFor(1);
        Assert.Equal(1f, range.Player.GetComponent<FigureRenderer>()!.Opacity);
    }

    [Fact]
    public void WithACutawayTheWallInTheWayTurnsSeeThroughAndComesBackWhenClear()
    {
        using var range = KitRange.Open();
        var cutaway = Camera.Main!.SceneObject.AddComponent<CameraCutaway>();
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1.5f, -2f);
        wall.Transform.LocalScale = new Vector3(8f, 3f, 0.2f);
        wall.AddComponent<BoxCollider>();
        var renderer = wall.AddComponent<MeshRenderer>();
        // The reference is kept because the cutaway puts another material on the renderer; the
        // check at the end wants this same instance back, not an equal one.
        var solid = renderer.SharedMaterial;
        range.Host.RunFor(0.5);

        Assert.Equal(CameraCutaway.FadedAlpha, renderer.SharedMaterial.Color.A, 1e-4f);
        // The wall stands about 2 units behind the player, yet the camera keeps its reach of about
        // 5: with a cutaway it looks through the wall instead of moving in front of it.
        Assert.Equal(5f, Camera.Main!.GetComponent<ThirdPersonCamera>()!.Reach, 0.2f);
        wall.Transform.Position = new Vector3(0f, 1.5f, 6f);
        // Passes the new position on to the physics before the next frames look for walls in the
        // way.
        Physics.SyncTransforms();
        range.Host.RunFor(0.2);
        Assert.Same(solid, renderer.SharedMaterial);
        Assert.Equal(0, cutaway.FadedCount);
    }
}
