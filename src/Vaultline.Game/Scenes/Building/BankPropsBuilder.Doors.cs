using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Content.Levels;
using Vaultline.Game.Scenes.Puzzles;
using static Vaultline.Game.Content.Levels.FloorPlan;

namespace Vaultline.Game.Scenes.Building;

/// <summary>The doors of a bank: those held by lock puzzles and the office doors opened by hand.</summary>
internal static partial class BankPropsBuilder
{
    private static readonly Color LockAmber = new(1f, 0.62f, 0.12f);
    private static readonly Color OpenGreen = new(0.2f, 1f, 0.45f);
    private static readonly Color DoorWood = new(0.42f, 0.27f, 0.15f);

    /// <summary>A doorway shut by a lock puzzle: a steel door (or the vault's round one) with an amber light, and the spot before it that offers the puzzle.</summary>
    private static PuzzleStation Lock(SceneObject level, FloorPlan floor, LockPost post, BankHud hud, BankNavigation walking)
    {
        var (at, along) = Doorway(floor, post.Door);
        bool vault = floor[post.Door.Row, post.Door.Column] == VaultDoor;
        var closed = Leaf(level, vault ? "Vault Door Shut" : "Locked Door", at, along, vault ? BankPalette.Steel : BankPalette.DarkSteel);
        var lamp = Blocks.Visual(level, "Lock Light", at + new Vector3(0f, 1.7f, 0f), Scaled(along, 2.2f, 0.14f, 0.36f), Material.Glowing(LockAmber));
        var open = Blocks.Visual(level, "Lock Open Light", at + new Vector3(0f, BankInterior.DoorHeight - 0.1f, 0f), Scaled(along, 2.4f, 0.12f, 3.1f), Material.Glowing(OpenGreen));
        open.SetActive(false);

        var station = Blocks.Group(level, "Lock " + post.Kind, at).AddComponent<PuzzleStation>();
        station.Open = post.Kind switch
        {
            LockKind.SafeDial => SafeDialPanel.Open,
            LockKind.Keypad => KeypadPanel.Open,
            LockKind.LockPick => LockPickPanel.Open,
            _ => WirePanel.Open,
        };
        station.Canvas = hud.PuzzleCanvas;
        station.Controls = hud.Controls;
        var swung = vault ? level.Transform.Find("Vault Door")?.SceneObject : null;
        swung?.SetActive(false);
        station.Closed = [closed, lamp];
        station.Opened = swung != null ? [open, swung] : [open];
        walking.Shut.Add(post.Door);
        station.Cracked.Wire(() =>
        {
            walking.Open(post.Door);
            Say("Lock cracked!");
        });
        station.Jammed.Wire(() => Say("The lock jammed and reset.\nTry again"));

        var zone = Blocks.Zone(level, "Lock Spot", at + new Vector3(0f, 1.5f, 0f), Scaled(along, CellSize, 3f, CellSize * 2.4f));
        Action begin = station.Begin;
        zone.TriggerStay.Wire(() =>
        {
            if (!station.IsCracked && !station.IsOpen) hud.Crack.Offer(begin);
        });
        zone.TriggerExit.Wire(() => hud.Crack.Withdraw(begin));
        return station;
    }

    /// <summary>An office door the player opens by hand: it swings out of the way with the door sound.</summary>
    private static void OfficeDoor(SceneObject level, FloorPlan floor, Cell cell, BankHud hud, BankNavigation walking)
    {
        var (at, along) = Doorway(floor, cell);
        var leaf = Leaf(level, "Office Door", at, along, DoorWood);
        var door = Blocks.Group(level, "Door", at).AddComponent<Intrectables>();
        door.m_type = Intrectables.Type.Door;
        walking.Shut.Add(cell);
        door.OnIntrectionEvent.Wire(() =>
        {
            leaf.SetActive(false);
            walking.Open(cell);
        });
        var zone = Blocks.Zone(level, "Door Spot", at + new Vector3(0f, 1.5f, 0f), Scaled(along, CellSize, 3f, CellSize * 2.2f));
        Action use = door.OnIntrection;
        zone.TriggerStay.Wire(() =>
        {
            if (leaf.ActiveSelf) hud.Door.Offer(use);
        });
        zone.TriggerExit.Wire(() => hud.Door.Withdraw(use));
    }

    /// <summary>A solid door filling a doorway: door-high, the doorway's width along <paramref name="along"/>, a slab thick.</summary>
    private static SceneObject Leaf(SceneObject level, string name, Vector3 at, Vector3 along, Color color) =>
        Blocks.Solid(level, name, at + new Vector3(0f, BankInterior.DoorHeight / 2f, 0f), Scaled(along, CellSize, BankInterior.DoorHeight, 0.3f), color);

    /// <summary>A doorway's centre and the way its wall runs.</summary>
    private static (Vector3 At, Vector3 Along) Doorway(FloorPlan floor, Cell cell)
    {
        bool eastWest = floor[cell.Row, cell.Column - 1] == Wall && floor[cell.Row, cell.Column + 1] == Wall;
        return (CellCentre(cell.Row, cell.Column), eastWest ? Vector3.UnitX : Vector3.UnitZ);
    }

    /// <summary>A box size of <paramref name="width"/> along the wall, <paramref name="height"/> up and <paramref name="depth"/> through it.</summary>
    private static Vector3 Scaled(Vector3 along, float width, float height, float depth) =>
        along.X != 0f ? new Vector3(width, height, depth) : new Vector3(depth, height, width);
}
