using static Vaultline.Game.Content.Menus.BlackMarketLoot;

namespace Vaultline.Game.Content.Levels;

/// <summary>
/// The props of the six banks, indexed like <see cref="RobberyLevels.All"/> (entry 0 is empty). Every bank's vault door
/// is locked, so each level has its puzzle on the way to the card; the four kinds take turns, and the two biggest banks
/// lock an office full of loot as well. Cameras watch side corridors and guards wait away from the straight way in, so a
/// careful player reaches the vault unseen, and a greedy one who fills the bag has the guards after them.
/// </summary>
public static class RobberyLevelProps
{
    private static readonly BankProps None = new([], [], [], [], [], [], [], new Cell(-1, -1), new Cell(-1, -1));

    public static IReadOnlyList<BankProps> All { get; } =
    [
        None,
        new(
            Cash: [new(7, 1), new(7, 3), new(7, 5), new(7, 7), new(7, 9)],
            Cameras: [new(new(5, 1), Facing.East, 3)],
            Guards: [new(5, 10)],
            Enemies: [new(1, 10)],
            Locks: [new(new(4, 6), LockKind.LockPick)],
            Doors: [new(4, 2)],
            Loot: [new(new(3, 3), GoldWatch), new(new(3, 9), DiamondRing)],
            Mask: new(8, 2),
            SealedBox: new(1, 8)),
        new(
            Cash: [new(7, 3), new(7, 5), new(7, 7), new(7, 9), new(7, 11)],
            Cameras: [new(new(5, 3), Facing.East, 4), new(new(7, 1), Facing.North, 2)],
            Guards: [new(5, 1), new(8, 13)],
            Enemies: [new(1, 10), new(1, 12)],
            Locks: [new(new(4, 11), LockKind.Keypad)],
            Doors: [new(4, 2), new(4, 6)],
            Loot: [new(new(1, 1), BearerBonds), new(new(3, 10), VaultLedger)],
            Mask: new(9, 4),
            SealedBox: new(1, 13)),
        new(
            Cash: [new(11, 5), new(11, 7), new(11, 9), new(8, 4), new(8, 6)],
            Cameras: [new(new(9, 15), Facing.North, 3), new(new(5, 9), Facing.West, 4)],
            Guards: [new(5, 12), new(7, 1)],
            Enemies: [new(3, 2), new(3, 6)],
            Locks: [new(new(4, 4), LockKind.SafeDial)],
            Doors: [new(4, 10), new(4, 14), new(6, 7)],
            Loot: [new(new(3, 11), JadeFigurine), new(new(1, 2), OldMasterSketch)],
            Mask: new(7, 12),
            SealedBox: new(1, 6)),
        new(
            Cash: [new(12, 3), new(12, 5), new(12, 7), new(12, 9), new(12, 11)],
            Cameras: [new(new(5, 3), Facing.East, 4), new(new(11, 1), Facing.North, 4)],
            Guards: [new(10, 16), new(5, 5)],
            Enemies: [new(2, 14), new(2, 16)],
            Locks: [new(new(5, 14), LockKind.Wires)],
            Doors: [new(4, 2), new(4, 6), new(4, 10), new(9, 15)],
            Loot: [new(new(3, 5), EncryptedDrive), new(new(1, 14), PrototypeChip)],
            Mask: new(11, 4),
            SealedBox: new(4, 17)),
        new(
            Cash: [new(15, 5), new(15, 7), new(15, 11), new(15, 13), new(13, 13)],
            Cameras: [new(new(6, 7), Facing.West, 3), new(new(12, 3), Facing.East, 5), new(new(11, 19), Facing.North, 5)],
            Guards: [new(6, 2), new(12, 17), new(5, 15)],
            Enemies: [new(1, 2), new(1, 6)],
            Locks: [new(new(5, 4), LockKind.Keypad), new(new(10, 14), LockKind.Wires)],
            Doors: [new(4, 10), new(4, 18), new(10, 4)],
            Loot: [new(new(7, 13), DiamondRing), new(new(7, 16), PrototypeChip), new(new(2, 3), BearerBonds)],
            Mask: new(14, 14),
            SealedBox: new(3, 1)),
        new(
            Cash: [new(17, 3), new(17, 5), new(17, 7), new(17, 9), new(17, 11), new(17, 13)],
            Cameras: [new(new(16, 12), Facing.East, 5), new(new(16, 21), Facing.North, 5), new(new(5, 2), Facing.East, 5)],
            Guards: [new(11, 12), new(16, 18), new(5, 10)],
            Enemies: [new(1, 18), new(1, 20), new(3, 17)],
            Locks: [new(new(5, 19), LockKind.SafeDial), new(new(12, 13), LockKind.LockPick)],
            Doors: [new(4, 2), new(4, 6), new(10, 5), new(10, 11)],
            Loot: [new(new(13, 7), OldMasterSketch), new(new(13, 15), EncryptedDrive), new(new(7, 4), GoldWatch)],
            Mask: new(18, 18),
            SealedBox: new(3, 21)),
    ];
}
