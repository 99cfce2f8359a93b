namespace Vaultline.Game.Content.Levels;

/// <summary>A cell of a bank's floor plan: its row (from the north wall) and column (from the west wall).</summary>
public readonly record struct Cell(int Row, int Column);

/// <summary>A security camera on the wall of <see cref="At"/>, watching <see cref="Reach"/> cells from there toward <see cref="Looks"/>.</summary>
public readonly record struct CameraPost(Cell At, Facing Looks, int Reach);

/// <summary>A doorway kept shut by a lock puzzle until it is cracked.</summary>
public readonly record struct LockPost(Cell Door, LockKind Kind);

/// <summary>A black-market item lying in the bank, by the name that is also its quantity key.</summary>
public readonly record struct LootPost(Cell At, string Item);

/// <summary>
/// What stands in one bank besides its rooms: cash stacked on counters and desks (the first four fill the bag), the
/// cameras and their cones, the guards that chase once the alarm goes, the vault guards to take down, the doors held by
/// lock puzzles (the vault's always among them), office doors opened by hand, black-market loot, the mask on offer and
/// the sealed deposit box that springs open when touched.
/// </summary>
public sealed record BankProps(
    IReadOnlyList<Cell> Cash,
    IReadOnlyList<CameraPost> Cameras,
    IReadOnlyList<Cell> Guards,
    IReadOnlyList<Cell> Enemies,
    IReadOnlyList<LockPost> Locks,
    IReadOnlyList<Cell> Doors,
    IReadOnlyList<LootPost> Loot,
    Cell Mask,
    Cell SealedBox);
