namespace Vaultline.Game.Content.Runner;

/// <summary>
/// The sixteen obstacle pieces, the order the builder chain builds them in, and the two draws that choose the next
/// piece (start-up and in-run: draw r gives piece and coin pattern <see cref="StartDraw"/>[r] or <see cref="RunDraw"/>[r]).
/// Piece 17 is built with the pool but never drawn.
/// </summary>
public static class ObstaclePieces
{
    public static IReadOnlyList<ObstaclePiece> All { get; } =
    [
        new(1, "car L", "car L, car M, big R", "car L", "big L, small R, big M", "–", "big L, car M, ship R", "car M, car R", "car M, car R", "–"),
        new(2, "car L", "car L", "car L, big M", "–", "car R, big M", "car R", "mover M, mover M, car R", "car R", "mover M, mover M, car R"),
        new(3, "big L, big R, car M", "car M", "car M, bigger R, ship L", "car M, car L", "car L", "car L, ship M", "car R, car M", "car R, car M", "–"),
        new(4, "car L, ship M", "car R, car M, car L", "car L, car M, car R", "–", "car M, car R", "ship M, power-up", "car L, car M, car R", "car L, car M, car R", "–"),
        new(5, "big L", "bigger R", "–", "big L, big M, big R", "car M, bigger L, small R", "–", "–", "car M, bigger L, small R", "–"),
        new(6, "car M, ship L, ship R", "car M, car L, car R", "car M, ship L, ship R", "car M, car L, car R", "–", "car M, ship L, ship R", "car M, car L, car R", "car M, car L, car R", "–"),
        new(7, "small M", "bridge M", "–", "poles L, poles R", "–", "–", "–", "mover L", "mover M"),
        new(8, "small M", "poles L, poles R", "–", "–", "–", "–", "bridge-R M", "–", "–"),
        new(9, "small M, poles R", "car L, car R", "bigger M", "–", "car R", "–", "bridge-L M", "–", "–"),
        new(10, "small M, car M, car R, small L", "–", "car L, car R, bigger M", "–", "poles L, poles R", "–", "small M", "bridge M", "–"),
        new(11, "small M, small R, small L", "big M, big L", "bigger R, bigger L", "bigger R, bigger L", "big M, bigger L", "car M, car L", "small R", "car R, bigger M", "–"),
        new(12, "car R, car L, small M", "–", "car M, poles L", "poles R", "car R, small M, bigger L", "car R, bigger L", "car R, car L", "poles M", "–"),
        new(13, "car L, small M, bigger R", "car R", "car M, ship L", "car L, car R", "car M", "car M", "car M, car L, car R", "car L, car R", "–"),
        new(14, "ship L, ship R", "car L, car R", "–", "car L, car R", "mover M", "mover M, big L, bigger R", "poles L, bigger M, poles R", "car R", "–"),
        new(15, "car R", "car M, bigger L", "car R", "car L", "car M", "car L", "car R", "car M", "–"),
        new(17, "ship R", "car R, car L", "car R, car L", "car R, small M, car L", "car R, car L", "car R, car L", "car L", "car M", "car M"),
    ];

    /// <summary>The builder chain: the piece each builder makes, in the order they run.</summary>
    public static IReadOnlyList<int> ChainOrder { get; } = [4, 2, 3, 1, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 17];

    public static IReadOnlyList<int> StartDraw { get; } = [4, 2, 3, 1, 5, 6, 7, 8, 9, 10, 11, 12, 13];

    public static IReadOnlyList<int> RunDraw { get; } = [4, 2, 3, 1, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15];

    /// <summary>The piece of a number; null for a number no builder makes.</summary>
    public static ObstaclePiece? Number(int number)
    {
        foreach (var piece in All) if (piece.Number == number) return piece;
        return null;
    }
}
