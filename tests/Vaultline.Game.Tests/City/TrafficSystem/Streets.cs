using System.Numerics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.City.TrafficSystem;
using Vaultline.Game.Tests.Support;

namespace Vaultline.Game.Tests.City.TrafficSystem;

/// <summary>
/// A small street for the traffic tests: a ground slab, a published player, and helpers that lay a straight chain of
/// waypoints under a spawner (the members' parent as its last child) and make movers.
/// </summary>
internal static class Streets
{
    public static TestHost Launch(Action build) => GameHost.LaunchScene("Street", _ =>
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Transform.LocalScale = new Vector3(400f, 1f, 400f);
        ground.AddComponent<BoxCollider>();
        build();
    });

    public static SceneObject Player(Vector3 at)
    {
        var player = new SceneObject("Player") { Tag = "Player" };
        player.Transform.Position = at;
        new SceneObject("ActivePlayer").AddComponent<ActivePlayer>().ActivePlayer1 = player;
        return player;
    }

    /// <summary>A spawner whose children are <paramref name="points"/> waypoints 10 m apart along +z, chained, then its members' parent.</summary>
    public static LifeSpawner Spawner(int points, int toSpawn, Template template, float width = 0f)
    {
        var obj = new SceneObject("Spawner");
        var chain = new WayPoint[points];
        for (int i = 0; i < points; i++)
        {
            var child = new SceneObject("Point " + i);
            child.SetParent(obj);
            child.Transform.Position = new Vector3(0f, 0f, 10f * i);
            chain[i] = child.AddComponent<WayPoint>();
            chain[i].Width = width;
        }
        for (int i = 0; i < points; i++)
        {
            chain[i].NextWayPoint = chain[(i + 1) % points];
            chain[i].PreviousWayPoint = chain[(i + points - 1) % points];
        }
        var members = new SceneObject("Members");
        members.SetParent(obj);
        var spawner = obj.AddComponent<LifeSpawner>();
        spawner.Traffic = [template];
        spawner.NumberToSpawn = toSpawn;
        spawner.SpawnerObject = members;
        spawner.SpawnerDistance = 500f;
        return spawner;
    }

    /// <summary>A member that walks its chain with the mover and reports its death like the city's members do.</summary>
    public static readonly Template Walker = new("Walker", root =>
    {
        root.Tag = Resetter.TrafficCarTag;
        var mover = root.AddComponent<CharacterNavigationController>();
        mover.MovementSpeed = 4f;
        mover.StopDistance = 1f;
        root.AddComponent<WayPointNavigator>();
    });

    /// <summary>A member that keeps to its start point (direction 2: the same waypoint again and again).</summary>
    public static readonly Template Stayer = new("Stayer", root =>
    {
        root.AddComponent<CharacterNavigationController>().MovementSpeed = 0f;
        root.AddComponent<WayPointNavigator>().Direction = 2;
    });

    public static CharacterNavigationController Mover(Vector3 at, float speed, float starting, int delay)
    {
        var obj = new SceneObject("Mover");
        obj.Transform.Position = at;
        var mover = obj.AddComponent<CharacterNavigationController>();
        mover.MovementSpeed = speed;
        mover.StartingSpeed = starting;
        mover.StopToMaxSpeedAccelaerationDelay = delay;
        mover.RotationSpeed = 720f;
        mover.StopDistance = 0.5f;
        return mover;
    }

    public static int ChildIndexAt(LifeSpawner spawner, Vector3 position)
    {
        for (int i = 0; i < spawner.Transform.ChildCount; i++)
            if (Vector3.DistanceSquared(spawner.Transform.GetChild(i).Position, position) < 1e-6f) return i;
        return -1;
    }
}
