/*
 * Checks the questions a game can ask the physics world: rays, sphere casts and overlaps, together
 * with the layer masks and ignore rules that decide what takes part. Most tests place boxes in the
 * World.Launch callback and query straight away, so colliders must be in the world once Launch
 * returns. Others change a transform, a switch or the scene first and check when queries notice
 * it. Expected distances follow from the default unit box, whose faces lie 0.5 from its centre.
 */
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Engine.Tests.PhysicsTests;

public class QueryTests
{
    /// <summary>Three unit boxes along +z: layer 2 (Ignore Raycast) at z = 3, Default at z = 5, "Enemy" (8) at z = 10.</summary>
    private static void Lane()
    {
        // The name is set inside the launched scene because names added by a game are dropped at
        // each launch.
        LayerMask.SetLayerName(8, "Enemy");
        World.Box("Ignored", new Vector3(0, 0, 3)).SceneObject.Layer = 2;
        World.Box("Plain", new Vector3(0, 0, 5));
        World.Box("Enemy", new Vector3(0, 0, 10)).SceneObject.Layer = 8;
    }

    /// <summary>
    /// Attribute arguments must be constants, and a mask looked up by layer name is not one, so the
    /// rows carry this enum and the test turns it into a mask after launch.
    /// </summary>
    public enum Mask { Default, Enemy, All, None }

    /// <summary>
    /// Expected distances are to the near face, for example 5 - 0.5 = 4.5 for Plain. Limits of 4.4
    /// and 4.6 fall just short of that face and just past it.
    /// </summary>
    [Theory]
    [InlineData(Mask.Default, float.PositiveInfinity, "Plain", 4.5f)]
    [InlineData(Mask.Enemy, float.PositiveInfinity, "Enemy", 9.5f)]
    [InlineData(Mask.All, float.PositiveInfinity, "Ignored", 2.5f)]
    [InlineData(Mask.None, float.PositiveInfinity, null, 0f)]
    [InlineData(Mask.Default, 4.4f, null, 0f)]
    [InlineData(Mask.Default, 4.6f, "Plain", 4.5f)]
    [InlineData(Mask.Enemy, 9f, null, 0f)]
    public void Raycast_hits_the_nearest_collider_in_its_mask_within_its_distance(Mask mask, float maxDistance, string? expected, float distance)
    {
        using var host = World.Launch(Lane);
        int layers = mask switch
        {
            Mask.Default => Vaultline.Engine.Physics.DefaultRaycastLayers,
            Mask.Enemy => LayerMask.GetMask("Enemy"),
            Mask.All => Vaultline.Engine.Physics.AllLayers,
            _ => 0,
        };
        // The direction has length 2 on purpose: distances must come back in world units, 4.5 for
        // Plain and not 2.25.
        bool hit = Vaultline.Engine.Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 2), out var info, maxDistance, layers);
        Assert.Equal(expected != null, hit);
        // After a miss the hit record has nothing to compare, so the test ends here.
        if (expected == null) return;
        Assert.Equal(expected, info.Collider.Name);
        Assert.Equal(distance, info.Distance, 3);
        Assert.Equal(distance, info.Point.Z, 3);
        Assert.Equal(new Vector3(0, 0, -1), info.Normal);
    }

    [Fact]
    public void Triggers_are_skipped_unless_asked_for()
    {
        using var host = World.Launch(() =>
        {
            World.Box("Zone", new Vector3(0, 0, 2), trigger: true);
            World.Box("Wall", new Vector3(0, 0, 5));
        });
        // The zone lies in front of the wall, so hitting the wall proves that the trigger was
        // passed over and not merely farther away.
        Assert.True(Vaultline.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var solid));
        Assert.Equal("Wall", solid.Collider.Name);
        Assert.True(Vaultline.Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var any, hitTriggers: true));
        Assert.Equal("Zone", any.Collider.Name);
        Assert.Single(Vaultline.Engine.Physics.OverlapSphere(new Vector3(0, 0, 2), 0.2f, hitTriggers: true));
        Assert.Empty(Vaultline.Engine.Physics.OverlapSphere(new Vector3(0, 0, 2), 0.2f));
    }

    /// <summary>
    /// The shell surrounds the origin and the ray leaves through its wall without reporting it. The
    /// ground's top is at -3 + 0.5 = -2.5, which gives the distance of 2.5.
    /// </summary>
    [Fact]
    public void A_ray_starting_inside_a_collider_ignores_it()
    {
        using var host = World.Launch(() =>
        {
            World.Box("Shell", Vector3.Zero, new Vector3(2, 2, 2));
            World.Box("Ground", new Vector3(0, -3, 0));
        });
        Assert.True(Vaultline.Engine.Physics.Raycast(Vector3.Zero, -Vector3.UnitY, out var hit));
        Assert.Equal("Ground", hit.Collider.Name);
        Assert.Equal(2.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(0, -2.5f, 0), hit.Point);
        Assert.Equal(Vector3.UnitY, hit.Normal);
    }

    [Fact]
    public void RaycastAll_sorts_hits_nearest_first_and_the_non_allocating_form_keeps_the_nearest()
    {
        using var host = World.Launch(() =>
        {
            // The boxes are created out of order, so a result in creation order would fail; Aside
            // sits five units off the ray and must not appear.
            World.Box("Far", new Vector3(9, 0, 0));
            World.Box("Near", new Vector3(3, 0, 0));
            World.Box("Middle", new Vector3(6, 0, 0));
            World.Box("Aside", new Vector3(6, 5, 0));
        });
        var all = Vaultline.Engine.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX);
        Assert.Equal(["Near", "Middle", "Far"], Array.ConvertAll(all, h => h.Collider.Name));
        Assert.Equal([2.5f, 5.5f, 8.5f], Array.ConvertAll(all, h => MathF.Round(h.Distance, 3)));

        // The buffer has room for two of the three hits. The call returns the number written, and
        // the farthest hit is the one dropped.
        var buffer = new RaycastHit[2];
        Assert.Equal(2, Vaultline.Engine.Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitX, buffer));
        Assert.Equal(["Near", "Middle"], Array.ConvertAll(buffer, h => h.Collider.Name));
        // A limit of 4 reaches Near at 2.5 but not Middle at 5.5. Only the returned count tells
        // how much of a reused buffer is valid.
        Assert.Equal(1, Vaultline.Engine.Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitX, buffer, maxDistance: 4f));
    }

    [Fact]
    public void A_hit_on_a_bodys_child_collider_names_the_body_and_its_transform()
    {
        Rigidbody body = null!;
        using var host = World.Launch(() =>
        {
            // The body has no collider of its own, so a hit can only come through the child.
            body = new SceneObject("Car").AddComponent<Rigidbody>();
            body.UseGravity = false;
            var door = new SceneObject("Door");
            door.SetParent(body.SceneObject);
            door.Transform.LocalPosition = new Vector3(1, 0, 0);
            door.AddComponent<BoxCollider>();
        });
        Assert.True(Vaultline.Engine.Physics.Raycast(new Vector3(1, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("Door", hit.Collider.Name);
        Assert.Same(body, hit.Rigidbody);
        // The hit's transform is the body's and not the door's; the collider is the way to learn
        // which part was struck.
        Assert.Same(body.Transform, hit.Transform);
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    [Fact]
    public void Scaled_and_turned_colliders_are_hit_where_they_are()
    {
        using var host = World.Launch(() =>
        {
            var beam = World.Box("Beam", Vector3.Zero);
            beam.Transform.LocalScale = new Vector3(4, 1, 1);
            // The quarter turn lays the beam's length of 4 along z, so its near end is at z = -2
            // and the ray from -5 travels 3. Ignoring the rotation would give 4.5.
            beam.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
            var ball = new SceneObject("Ball");
            ball.Transform.Position = new Vector3(10, 0, 0);
            ball.Transform.LocalScale = new Vector3(1, 3, 1);
            // The offset is scaled with the object, so the centre lands at y = 3. A sphere cannot
            // stretch, so its radius of 0.5 grows by the largest scale to 1.5 and its top is at
            // 4.5.
            ball.AddComponent<SphereCollider>().Center = new Vector3(0, 1, 0);
            var pill = new SceneObject("Pill");
            pill.Transform.Position = new Vector3(20, 0, 0);
            var capsule = pill.AddComponent<CapsuleCollider>();
            // Direction 0 lays the capsule along x. Its height of 4 includes the round ends, so it
            // starts at 20 - 2 = 18, two units from the ray's origin.
            capsule.Direction = 0;
            capsule.Height = 4f;
        });
        Assert.True(Vaultline.Engine.Physics.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, out var beam));
        Assert.Equal(3f, beam.Distance, 2);
        Assert.True(Vaultline.Engine.Physics.Raycast(new Vector3(10, 10, 0), -Vector3.UnitY, out var ball));
        Assert.Equal("Ball", ball.Collider.Name);
        Assert.Equal(10f - 3f - 1.5f, ball.Distance, 2);
        Assert.True(Vaultline.Engine.Physics.Raycast(new Vector3(16, 0, 0), Vector3.UnitX, out var pill));
        Assert.Equal(2f, pill.Distance, 2);
    }

    [Fact]
    public void Overlap_queries_find_what_they_touch_within_their_mask()
    {
        using var host = World.Launch(() =>
        {
            World.Box("A", new Vector3(0, 0, 0));
            World.Box("B", new Vector3(1.2f, 0, 0)).SceneObject.Layer = 3;
            World.Box("C", new Vector3(5, 0, 0));
        });
        // A ends at x = 0.5 and B starts at 0.7, so a sphere covering 0.3 to 0.9 touches both.
        var near = Vaultline.Engine.Physics.OverlapSphere(new Vector3(0.6f, 0, 0), 0.3f);
        Assert.Equal(["A", "B"], Sorted(near));
        Assert.Equal(["B"], Sorted(Vaultline.Engine.Physics.OverlapSphere(new Vector3(0.6f, 0, 0), 0.3f, 1 << 3)));
        // The second argument holds half extents: the box covers x = 0.3 to 4.7 and just reaches C
        // at 4.5. Read as full sizes, it would miss A and C.
        Assert.Equal(["A", "B", "C"], Sorted(Vaultline.Engine.Physics.OverlapBox(new Vector3(2.5f, 0, 0), new Vector3(2.2f, 0.2f, 0.2f))));
        // Turned a quarter, the long side runs along z and the box covers only x = 2.3 to 2.7,
        // inside the gap between B and C.
        Assert.Empty(Vaultline.Engine.Physics.OverlapBox(new Vector3(2.5f, 0, 0), new Vector3(2.2f, 0.2f, 0.2f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f)));
        var buffer = new Collider[1];
        // Two colliders touch the sphere, but the count stops at the buffer's length.
        Assert.Equal(1, Vaultline.Engine.Physics.OverlapSphereNonAlloc(new Vector3(0.6f, 0, 0), 0.3f, buffer));
        // The top of C is at y = 0.5. A sphere of radius 0.2 reaches down to 0.4 from 0.6, but
        // only to 0.6 from 0.8.
        Assert.True(Vaultline.Engine.Physics.CheckSphere(new Vector3(5, 0.6f, 0), 0.2f));
        Assert.False(Vaultline.Engine.Physics.CheckSphere(new Vector3(5, 0.8f, 0), 0.2f));

        // Overlap results are compared by name after sorting, so these tests do not depend on the
        // order in which a query returns them.
        static string[] Sorted(Collider[] found)
        {
            var names = Array.ConvertAll(found, c => c.Name);
            Array.Sort(names, StringComparer.Ordinal);
            return names;
        }
    }

    [Fact]
    public void SphereCast_stops_where_the_sphere_first_touches()
    {
        using var host = World.Launch(() => World.Floor());
        Assert.True(Vaultline.Engine.Physics.SphereCast(new Vector3(0, 5, 0), 0.5f, -Vector3.UnitY, out var hit));
        // The distance is how far the sphere's centre travels, 5 - 0.5 = 4.5, while the point lies
        // on the floor itself.
        Assert.Equal(4.5f, hit.Distance, 2);
        Assert.Equal(0f, hit.Point.Y, 2);
        Assert.True(hit.Normal.Y > 0.99f);
    }

    public enum Leave { Deactivate, Disable }

    [Theory]
    [InlineData(Leave.Deactivate)]
    [InlineData(Leave.Disable)]
    public void A_collider_leaves_the_world_when_switched_off_and_comes_back_when_switched_on(Leave how)
    {
        BoxCollider box = null!;
        using var host = World.Launch(() => box = World.Box("Crate", Vector3.Zero));
        Assert.True(Vaultline.Engine.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY));
        // The queries after each switch run with no step in between, so leaving and rejoining must
        // both take effect at once.
        Switch(false);
        Assert.False(Vaultline.Engine.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY));
        host.Step();
        Switch(true);
        Assert.True(Vaultline.Engine.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY));

        void Switch(bool on)
        {
            if (how == Leave.Deactivate) box.SceneObject.SetActive(on);
            else box.Enabled = on;
        }
    }

    [Fact]
    public void A_moved_static_collider_is_seen_at_its_new_place_after_the_next_step_or_a_sync()
    {
        BoxCollider box = null!;
        using var host = World.Launch(() => box = World.Box("Crate", Vector3.Zero));
        host.Step();
        box.Transform.Position = new Vector3(4, 0, 0);
        // The old place still answers here: writing a transform does not reach the queries until a
        // sync or a step.
        Assert.True(Vaultline.Engine.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY));
        Vaultline.Engine.Physics.SyncTransforms();
        Assert.False(Vaultline.Engine.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY));
        // With size and position both applied, the box spans z = -2 to 10 at x = 0. The last ray,
        // at z = -1.5, misses if either change is lost.
        box.Size = new Vector3(1, 1, 12);
        box.Transform.Position = new Vector3(0, 0, 4);
        host.Step();
        Assert.True(Vaultline.Engine.Physics.Raycast(new Vector3(0, 5, -1.5f), -Vector3.UnitY));
    }

    [Fact]
    public void A_scene_load_clears_the_world_but_keeps_objects_kept_across_loads()
    {
        ContactProbe kept = null!;
        using var host = World.Launch(() =>
        {
            World.Floor();
            // The lower face starts at 0.45 - 0.5 = -0.05, slightly inside the floor, so contact
            // begins without gravity.
            var ball = World.Body("Kept", new Vector3(0, 0.45f, 0), gravity: false);
            SceneObject.KeepAcrossLoads(ball.SceneObject);
            kept = ball.Probe();
        });
        host.Step(5);
        Assert.Equal(["CollisionEnter:Floor", "CollisionStay:Floor"], kept.Sequence());
        Scenes.Load("Empty");
        host.Step(5);
        // The ray at x = 5 passes beside the kept box and would have hit the old floor, so a miss
        // shows that the floor is gone.
        Assert.False(Vaultline.Engine.Physics.Raycast(new Vector3(5, 5, 0), -Vector3.UnitY));
        Assert.True(Vaultline.Engine.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("Kept", hit.Collider.Name);
        // The list still ends with Stay: a floor removed by a scene load sends the kept body no
        // exit, unlike one destroyed during play.
        Assert.Equal(["CollisionEnter:Floor", "CollisionStay:Floor"], kept.Sequence());
    }

    [Fact]
    public void Layer_names_come_from_a_fixed_table_plus_the_games_own_and_reset_at_launch()
    {
        using (World.Launch(() => { }))
        {
            Assert.Equal(0, LayerMask.NameToLayer("Default"));
            Assert.Equal(2, LayerMask.NameToLayer("Ignore Raycast"));
            Assert.Equal(4, LayerMask.NameToLayer("Water"));
            Assert.Equal(5, LayerMask.NameToLayer("UI"));
            // An unknown name gives -1, not layer 0, so callers must check the result before
            // shifting by it.
            Assert.Equal(-1, LayerMask.NameToLayer("Player"));
            LayerMask.SetLayerName(9, "Player");
            // Layer 4 already has a name in the fixed table, so this call leaves it as Water,
            // whereas the free layer 9 takes its new name.
            LayerMask.SetLayerName(4, "Lava");
            Assert.Equal(9, LayerMask.NameToLayer("Player"));
            Assert.Equal("Water", LayerMask.LayerToName(4));
            // Unknown names add no bit: Nothing is skipped, and the mask holds only layers 9 and
            // 1.
            Assert.Equal((1 << 9) | (1 << 1), LayerMask.GetMask("Player", "TransparentFX", "Nothing"));
            LayerMask field = LayerMask.GetMask("Player");
            // Contains takes a layer number, not a mask.
            Assert.True(field.Contains(9));
        }
        // The first host is disposed before this launch, so the missing name shows that layer
        // names do not carry over.
        using var host = World.Launch(() => { });
        Assert.Equal(-1, LayerMask.NameToLayer("Player"));
    }

    [Fact]
    public void Ignored_layers_and_collider_pairs_do_not_touch()
    {
        Rigidbody ghost = null!, crate = null!;
        using var host = World.Launch(() =>
        {
            var floor = World.Floor();
            ghost = World.Body("Ghost", new Vector3(0, 2, 0));
            ghost.SceneObject.Layer = 7;
            crate = World.Body("Crate", new Vector3(3, 2, 0));
            // The crate keeps its default layer, so only this pair rule can explain why it falls
            // through the floor.
            Vaultline.Engine.Physics.IgnoreCollision(crate.GetComponent<BoxCollider>()!, floor);
        });
        Vaultline.Engine.Physics.IgnoreLayerCollision(7, 0);
        // One second of free fall takes the bodies from y = 2 to about -2.9, whereas a body held
        // by the floor would rest at 0.5.
        host.RunFor(1);
        Assert.True(ghost.Transform.Position.Y < -1f, "fell through the floor");
        Assert.True(crate.Transform.Position.Y < -1f, "fell through the floor");
        // The arguments are swapped compared with the call above, because the layer rule holds in
        // both directions.
        Assert.True(Vaultline.Engine.Physics.GetIgnoreLayerCollision(0, 7));
    }
}
