namespace Vaultline.Game.Content.Runner;

/// <summary>One object of a piece's row: a kind of obstacle (by builder name) in a lane code, or the power-up spawn.</summary>
public readonly record struct PieceCell(string Kind, int Lane)
{
    /// <summary>The kind name of the row's power-up spawn, which makes no obstacle.</summary>
    public const string PowerUp = "power-up";

    public bool IsPowerUp => Kind == PowerUp;
}

/// <summary>
/// An obstacle piece as designed: nine rows eight units apart, each row a list like "car L, car M, big R" (kind short
/// names of <see cref="ObstacleKinds"/> and a lane L, M or R, in the order the builder creates them; "–" is an empty
/// row, "power-up" asks the spawner for an item in the middle lane). Row 1 stands at the builder's base z + 8.
/// </summary>
public sealed class ObstaclePiece
{
    private readonly PieceCell[][] rows;

    public ObstaclePiece(int number, params string[] rows)
    {
        if (rows.Length != RunnerGeometry.RowsPerPiece) throw new ArgumentException($"piece {number} has {rows.Length} rows");
        Number = number;
        this.rows = new PieceCell[rows.Length][];
        for (int i = 0; i < rows.Length; i++) this.rows[i] = Parse(number, rows[i]);
    }

    public int Number { get; }

    /// <summary>The objects of row 1 to 9.</summary>
    public IReadOnlyList<PieceCell> Row(int row) => rows[row - 1];

    /// <summary>Objects the builder makes (the power-up spawn is not one).</summary>
    public int ObjectCount
    {
        get
        {
            int count = 0;
            foreach (var row in rows) foreach (var cell in row) if (!cell.IsPowerUp) count++;
            return count;
        }
    }

    private static PieceCell[] Parse(int number, string row)
    {
        if (row == "–") return [];
        var entries = row.Split(", ");
        var cells = new PieceCell[entries.Length];
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i] == PieceCell.PowerUp) { cells[i] = new PieceCell(PieceCell.PowerUp, 1); continue; }
            int space = entries[i].LastIndexOf(' ');
            var kind = space > 0 ? ObstacleKinds.ByShort(entries[i][..space]) : null;
            int lane = space > 0 ? "LMR".IndexOf(entries[i][(space + 1)..], StringComparison.Ordinal) : -1;
            if (kind == null || lane < 0 || entries[i].Length - space != 2) throw new ArgumentException($"piece {number}: '{entries[i]}'");
            cells[i] = new PieceCell(kind.Name, lane);
        }
        return cells;
    }
}
