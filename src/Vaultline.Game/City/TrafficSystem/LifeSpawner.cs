using System.Collections;
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// Creates one population (traffic or walkers) from its templates and keeps it alive. Its own children are the start
/// waypoints, except the last one, which is never drawn (the scene puts <see cref="SpawnerObject"/> there). From its
/// first frame it creates <see cref="NumberToSpawn"/> members, one a frame, each at a start point not yet used in the
/// batch and parented under <see cref="SpawnerObject"/>. Members that die or are switched off report here; when the
/// losses reach the population's size, the lost members that still exist are put back on fresh start points and
/// reset, <see cref="SpawnTime"/> seconds after the loss that completed the batch. Every physics step the population
/// (with <see cref="AdditionalObjects"/>) is shown only while the player is nearer than <see cref="SpawnerDistance"/>.
/// Members are never created twice: the pool is <see cref="PoolContainerList"/>.
/// </summary>
public sealed class LifeSpawner : Behaviour
{
    public Template[] Traffic = [];
    public List<SceneObject> PoolContainerList = [];
    public int NumberToSpawn;
    public float SpawnTime = 9f;
    public float SpawnerDistance = 150f;
    public SceneObject? SpawnerObject;
    public SceneObject? GangMobObject;
    public SceneObject? AdditionalObjects;

    private int TrafficLoss;
    private readonly List<int> NumberList = [];
    private readonly List<SceneObject> handling = [];
    private float Dist;

    /// <summary>Members lost and not yet brought back.</summary>
    public int Losses => TrafficLoss;

    public override void Start() => StartRoutine(SpawnBatch());

    private IEnumerator SpawnBatch()
    {
        for (int i = 0; i < NumberToSpawn; i++)
        {
            if (Traffic.Length == 0 || !DrawStart(out var start)) yield break;
            var template = Traffic[Rng.Range(0, Traffic.Length)];
            var member = SceneObject.Instantiate(template, start.Position, start.Rotation);
            var navigator = member.GetComponent<WayPointNavigator>();
            if (navigator != null) navigator.CurrentWayPoint = start.GetComponent<WayPoint>();
            member.AddComponent<LifeParent>().MyParent = Transform;
            member.SetParent(SpawnerObject);
            member.SetActive(true);
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Counts a lost member; once the losses reach the population's size each further loss schedules a respawn.</summary>
    public void RegisterTrafficLoss(Transform lost)
    {
        PoolContainerList.Add(lost.SceneObject);
        TrafficLoss++;
        if (TrafficLoss >= NumberToSpawn) Invoke(nameof(InvokeSpawner), SpawnTime);
    }

    private void InvokeSpawner() => StartRoutine(Respawn());

    /// <summary>
    /// Brings back the members lost when it started, one a frame; losses reported meanwhile wait for the next respawn,
    /// and so do the members left when no start point is free.
    /// </summary>
    private IEnumerator Respawn()
    {
        NumberList.Clear();
        handling.Clear();
        handling.AddRange(PoolContainerList);
        for (int k = 0; k < handling.Count; k++)
        {
            if (!DrawStart(out var start)) break;
            var member = handling[k];
            PoolContainerList.Remove(member);
            if (member.IsAlive()) Reuse(member, start);
            yield return Wait.EndOfFrame;
        }
        handling.Clear();
        TrafficLoss = PoolContainerList.Count;
    }

    private static void Reuse(SceneObject member, Transform start)
    {
        var navigator = member.GetComponent<WayPointNavigator>();
        if (navigator != null) navigator.CurrentWayPoint = start.GetComponent<WayPoint>();
        var mover = member.GetComponent<CharacterNavigationController>();
        if (mover != null) mover.Destination = start.Position;
        member.Transform.SetPositionAndRotation(start.Position, start.Rotation);
        member.GetComponent<Resetter>()?.ResetToOriginalState();
        member.SetActive(true);
    }

    /// <summary>A start child not yet used in this batch; false, with a log line, when every one is taken.</summary>
    private bool DrawStart(out Transform start)
    {
        int candidates = Transform.ChildCount - 1;
        int free = candidates;
        for (int i = 0; i < NumberList.Count; i++) if (NumberList[i] < candidates) free--;
        if (free <= 0)
        {
            Log.Warning($"{Name}: no free start point left; the rest of the batch waits");
            start = Transform;
            return false;
        }
        int index;
        do index = Rng.Range(0, candidates);
        while (NumberList.Contains(index));
        NumberList.Add(index);
        start = Transform.GetChild(index);
        return true;
    }

    public override void FixedUpdate()
    {
        var player = ActivePlayer.Instnace;
        if (player.IsAlive() && player!.ActivePlayer1.IsAlive() && SpawnerObject.IsAlive())
            Dist = Vector3.Distance(player.ActivePlayer1!.Transform.Position, SpawnerObject!.Transform.Position);
        bool shown = SpawnerDistance > Dist;
        if (SpawnerObject.IsAlive() && SpawnerObject!.ActiveSelf != shown) SpawnerObject.SetActive(shown);
        if (AdditionalObjects.IsAlive() && AdditionalObjects!.ActiveSelf != shown) AdditionalObjects.SetActive(shown);
    }
}
