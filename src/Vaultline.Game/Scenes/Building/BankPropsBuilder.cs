using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Content.Characters;
using Vaultline.Game.Content.Levels;
using Vaultline.Platform.ShooterKit;
using static Vaultline.Game.Content.Levels.FloorPlan;

namespace Vaultline.Game.Scenes.Building;

/// <summary>What a bank's props leave for the level's wiring: the vault's lock, the guards, the mask on offer and the way-out marker.</summary>
internal sealed record BankLevelProps(Puzzles.PuzzleStation? VaultLock, FollowPlayer[] Guards, CheckPlayerTrigger? Mask, SceneObject ExitMarker);

/// <summary>
/// Places one bank's props from its <see cref="BankProps"/> under the level's data object and wires their events: cash
/// on the counters for the pick ray, cameras with their cones (leaving one sends the guards and sounds the alarm), guards
/// that chase once alerted, vault guards, the kill counter, doors held by lock puzzles, office doors, loot, the mask on
/// offer, the sealed deposit box and the marker of the way out.
/// </summary>
internal static partial class BankPropsBuilder
{
    private static readonly Color CashGreen = new(0.35f, 0.62f, 0.3f);
    private static readonly Color ConeRed = new(1f, 0.15f, 0.1f, 0.3f);

    public static BankLevelProps Build(SceneObject level, RobberyLevelPlan plan, BankProps props, BankHud hud)
    {
        var floor = plan.Floor;
        var walking = level.AddComponent<BankNavigation>();
        walking.Plan = floor;
        foreach (var cell in props.Cash) Cash(level, floor, cell);
        var counter = Blocks.Group(level, "Security Counter").AddComponent<EnemyCounter>();
        counter.SetTarget = props.Guards.Count + props.Enemies.Count;
        counter.Delay = 1.5f;
        counter.OnLimitReached.Wire(() => Say("Security is down.\nTake your time."));
        var staff = new List<SceneObject>();
        var guards = new FollowPlayer[props.Guards.Count];
        for (int i = 0; i < guards.Length; i++)
        {
            guards[i] = Guard(level, props.Guards[i], i, counter);
            staff.Add(guards[i].SceneObject);
        }
        foreach (var post in props.Enemies) staff.Add(VaultGuard(level, floor, post, counter));
        OnDutyWith(level, staff);
        foreach (var post in props.Cameras) SecurityCamera(level, post, hud, guards);

        Puzzles.PuzzleStation? vault = null;
        foreach (var post in props.Locks)
        {
            var station = Lock(level, floor, post, hud, walking);
            if (floor[post.Door.Row, post.Door.Column] == VaultDoor) vault = station;
        }
        foreach (var door in props.Doors) OfficeDoor(level, floor, door, hud, walking);
        foreach (var item in props.Loot) Loot(level, item);
        var mask = props.Mask.Row >= 0 ? MaskPickup(level, props.Mask, hud) : null;
        if (props.SealedBox.Row >= 0) SealedBox(level, props.SealedBox);
        if (vault == null) Log.Error("BK: " + plan.LevelName + " has no lock on its vault door");
        return new BankLevelProps(vault, guards, mask, ExitMarker(level, floor));
    }

    /// <summary>Sends every guard after the player, gun up.</summary>
    public static void Alert(FollowPlayer[] guards)
    {
        foreach (var guard in guards)
        {
            if (!guard.IsAlive() || !guard.SceneObject.ActiveInHierarchy || guard.GetComponent<CharacterHealth>()?.IsDead == true) continue;
            guard.FollowTrue(true);
            var shooter = guard.GetComponent<ShooterEnemy>();
            if (shooter != null) shooter.Enabled = true;
        }
    }

    private static void Say(string message) => HeadingDetails.Instance?.ShowMessage(message);

    /// <summary>A stack of notes on a counter or desk, at the height the player's pick ray passes.</summary>
    private static void Cash(SceneObject level, FloorPlan floor, Cell cell)
    {
        float top = floor[cell.Row, cell.Column] == Counter ? 1.1f : 0.76f;
        float height = 1.5f - top;
        var at = CellCentre(cell.Row, cell.Column) + new Vector3(0f, top + height / 2f, 0f);
        var cash = Blocks.Group(level, "Cash", at);
        cash.Layer = BankLayers.Loot;
        var box = cash.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.1f, height, 0.7f);
        box.IsTrigger = true;
        for (int i = 0; i < 3; i++)
        {
            var bundle = Blocks.Visual(cash, "Bundle", new Vector3((i - 1) * 0.32f, -height / 2f + 0.07f + (i % 2) * 0.12f, 0f), new Vector3(0.28f, 0.12f, 0.16f), CashGreen);
            Blocks.Visual(bundle, "Band", Vector3.Zero, new Vector3(0.3f, 1.05f, 0.4f), new Color(0.95f, 0.9f, 0.75f));
        }
    }

    private static FollowPlayer Guard(SceneObject level, Cell post, int index, EnemyCounter counter)
    {
        var guard = Person(level, "Guard " + (index + 1), post, Guards.Guard, Vector3.UnitZ, counter);
        var agent = guard.AddComponent<NavAgent>();
        agent.Speed = Guards.ChaseSpeed;
        agent.StoppingDistance = 1f;
        var follow = guard.AddComponent<FollowPlayer>();
        // A guard holds fire until the alarm sends it after the player.
        guard.GetComponent<ShooterEnemy>()!.Enabled = false;
        guard.GetComponent<HideOnDeath>()!.OnDeath.Wire(() =>
        {
            follow.FollowTrue(false);
            agent.Enabled = false;
        });
        return follow;
    }

    private static SceneObject VaultGuard(SceneObject level, FloorPlan floor, Cell post, EnemyCounter counter)
    {
        var (dr, dc) = floor.Find(VaultDoor);
        var toward = CellCentre(dr, dc) - CellCentre(post.Row, post.Column);
        return Person(level, "Vault Guard", post, Guards.VaultGuard, toward, counter);
    }

    /// <summary>
    /// The staff stand as objects of their own, not under the level's data object, since the kit tells a character's
    /// own parts from the world by the root they share; they come and go with their level instead.
    /// </summary>
    private static void OnDutyWith(SceneObject level, List<SceneObject> staff)
    {
        foreach (var person in staff) person.SetActive(false);
        var duty = level.AddComponent<Core.SceneUtils.General>();
        duty.Enable.Wire(() =>
        {
            foreach (var person in staff)
                if (person.IsAlive()) person.SetActive(true);
        });
        duty.Disable.Wire(() =>
        {
            foreach (var person in staff)
                if (person.IsAlive()) person.SetActive(false);
        });
    }

    /// <summary>A member of staff standing at a cell, facing along <paramref name="facing"/>, who fires back and can be shot down (and is counted).</summary>
    private static SceneObject Person(SceneObject level, string name, Cell post, CharacterLook look, Vector3 facing, EnemyCounter counter)
    {
        var person = ShooterCharacter.CreateEnemy(name, look, [], Guards.Health);
        person.Transform.Position = level.Transform.Position + CellCentre(post.Row, post.Column);
        person.Tag = "Enemy";
        facing.Y = 0f;
        if (facing.LengthSquared() > 0f) person.Transform.Rotation = Transform.LookRotation(Vector3.Normalize(facing), Vector3.UnitY);
        var body = person.GetComponent<CapsuleCollider>()!;
        person.AddComponent<HideOnDeath>().OnDeath.Wire(() =>
        {
            body.Enabled = false;
            counter.Counter();
        });
        return person;
    }

    /// <summary>A camera high on the wall behind its post, with its cone drawn on the floor and the two edges of its view.</summary>
    private static void SecurityCamera(SceneObject level, CameraPost post, BankHud hud, FollowPlayer[] guards)
    {
        var dir = post.Looks.Direction();
        var across = new Vector3(dir.Z, 0f, -dir.X);
        var start = CellCentre(post.At.Row, post.At.Column);
        var lens = start - dir * 1.3f + new Vector3(0f, 2.7f, 0f);
        var mount = Blocks.Visual(level, "Security Camera", lens, new Vector3(0.4f, 0.3f, 0.4f), BankPalette.DarkSteel);
        Blocks.Visual(mount, "Lens", dir * 0.25f, new Vector3(0.2f, 0.2f, 0.2f), Material.Glowing(new Color(1f, 0.1f, 0.05f)), PrimitiveShape.Sphere);

        float length = post.Reach * CellSize;
        var middle = start + dir * ((post.Reach - 1) * CellSize / 2f);
        var size = Flat(dir, across, length, CellSize - 0.3f);
        Blocks.Visual(level, "Camera Cone", middle + new Vector3(0f, 0.03f, 0f), size with { Y = 0.02f }, Material.Glowing(ConeRed));
        var far = start + dir * (length - CellSize / 2f);
        foreach (float side in new[] { -1f, 1f })
        {
            var edge = Blocks.Group(level, "Cone Edge").AddComponent<LineRenderer>();
            edge.Width = 0.05f;
            edge.Color = ConeRed with { A = 0.7f };
            edge.PositionCount = 2;
            edge.SetPosition(0, lens);
            edge.SetPosition(1, far + across * (side * (CellSize / 2f - 0.2f)) + new Vector3(0f, 0.05f, 0f));
        }

        var watched = Blocks.Group(level, "Camera View", middle + new Vector3(0f, 1.2f, 0f));
        var zone = watched.AddComponent<BoxCollider>();
        zone.Size = size with { Y = 2.4f };
        zone.IsTrigger = true;
        var camera = watched.AddComponent<SecuirtyCamera>();
        camera.damage = 8f;
        camera.BankAlarm = hud.Alarm;
        camera.DamageImage = hud.Damage;
        camera.PlayerDetected.Wire(() =>
        {
            Alert(guards);
            hud.Picker.BankAlaramActive();
            Say("You were seen!\nThe guards are coming");
        });
    }

    /// <summary>A box size of <paramref name="length"/> along <paramref name="dir"/> and <paramref name="width"/> across it, on the floor.</summary>
    private static Vector3 Flat(Vector3 dir, Vector3 across, float length, float width)
    {
        var v = dir * length + across * width;
        return new Vector3(MathF.Abs(v.X), 0f, MathF.Abs(v.Z));
    }

    /// <summary>A green light on the floor by the exit and over its door, shown when the alarm sends the player out.</summary>
    private static SceneObject ExitMarker(SceneObject level, FloorPlan floor)
    {
        var (er, ec) = floor.Find(Exit);
        var marker = Blocks.Group(level, "Way Out", CellCentre(er, ec));
        Blocks.Visual(marker, "Beacon", new Vector3(0f, 1.3f, 0f), new Vector3(0.5f, 2.6f, 0.5f), Material.Glowing(new Color(0.2f, 1f, 0.4f, 0.45f)), PrimitiveShape.Cylinder);
        Blocks.Visual(marker, "Floor Light", new Vector3(0f, 0.04f, 0f), new Vector3(2.6f, 0.02f, 2.6f), Material.Glowing(new Color(0.2f, 1f, 0.4f, 0.35f)));
        marker.SetActive(false);
        return marker;
    }
}
