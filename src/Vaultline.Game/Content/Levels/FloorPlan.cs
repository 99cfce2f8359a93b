using System.Numerics;

namespace Vaultline.Game.Content.Levels;

/// <summary>
/// A bank floor drawn as rows of characters, one character per square cell of <see cref="CellSize"/> units: row 0 is
/// the north wall (+z), column 0 the west wall (−x), and cell (row, column) is centred at
/// (column × <see cref="CellSize"/>, 0, −row × <see cref="CellSize"/>) in the level's own space.
/// <para>
/// Legend: <c>#</c> wall; floors <c>.</c> lobby, <c>o</c> office, <c>-</c> corridor, <c>v</c> vault; <c>D</c> doorway,
/// <c>=</c> vault door (an open doorway with the vault's door swung aside), <c>E</c> exit in the outer wall;
/// <c>S</c> the player's start (lobby floor), <c>C</c> the card on its pedestal (vault floor); furniture that blocks the
/// way: <c>k</c> teller counter, <c>d</c> desk, <c>s</c> deposit-box cabinet, <c>p</c> pillar.
/// </para>
/// </summary>
public sealed class FloorPlan
{
    public const float CellSize = 3f;
    public const char Wall = '#', Lobby = '.', Office = 'o', Corridor = '-', Vault = 'v', Door = 'D', VaultDoor = '=', Exit = 'E',
        Start = 'S', Card = 'C', Counter = 'k', Desk = 'd', Cabinet = 's', Pillar = 'p';

    private readonly string[] rows;

    public FloorPlan(params string[] rows)
    {
        this.rows = rows;
        Width = rows.Length == 0 ? 0 : rows[0].Length;
    }

    public int Width { get; }
    public int Height => rows.Length;

    public char this[int row, int column] =>
        row >= 0 && row < rows.Length && column >= 0 && column < rows[row].Length ? rows[row][column] : Wall;

    public IReadOnlyList<string> Rows => rows;

    /// <summary>Whether a walker can stand in the cell: every floor, doorway and exit, but no wall or furniture.</summary>
    public bool IsWalkable(int row, int column) => this[row, column] switch
    {
        Wall or Counter or Desk or Cabinet or Pillar => false,
        _ => true,
    };

    /// <summary>The first cell holding <paramref name="mark"/>, reading row by row; (−1, −1) when there is none.</summary>
    public (int Row, int Column) Find(char mark)
    {
        for (int r = 0; r < rows.Length; r++)
        {
            int c = rows[r].IndexOf(mark);
            if (c >= 0) return (r, c);
        }
        return (-1, -1);
    }

    public static Vector3 CellCentre(int row, int column) => new(column * CellSize, 0f, -row * CellSize);
}
