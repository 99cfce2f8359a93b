using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// The navigation mesh as built: a fine grid of square cells over the walkable areas, each cell either blocked or
/// walkable on one area (whose plane gives its height), with the moves to its eight neighbours that an agent may make
/// (the neighbour is walkable, within a step's height, and a diagonal cuts no blocked corner) and the connected region
/// it belongs to. Made whole by <see cref="NavGridBuilder"/> and never changed after; a rebuild makes a new grid, which
/// is how agents notice that their paths are stale. One walkable layer: where areas overlap, the last one laid wins.
/// </summary>
internal sealed partial class NavGrid
{
    public const int Blocked = -1;

    /// <summary>The eight moves, counter-clockwise from +x; bit d of a cell's moves allows move d.</summary>
    public static readonly int[] StepX = [1, 1, 0, -1, -1, -1, 0, 1];
    public static readonly int[] StepZ = [0, 1, 1, 1, 0, -1, -1, -1];
    public static readonly float[] StepCost = [1f, MathF.Sqrt(2f), 1f, MathF.Sqrt(2f), 1f, MathF.Sqrt(2f), 1f, MathF.Sqrt(2f)];
    private static readonly int[] DirectionOf = [5, 6, 7, 4, -1, 0, 3, 2, 1];

    private readonly NavArea[] areas;

    public NavGrid(float originX, float originZ, float cellSize, int width, int height, NavArea[] areas, float snapDistance)
    {
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        InverseCell = 1f / cellSize;
        Width = width;
        Height = height;
        this.areas = areas;
        SnapDistance = snapDistance;
        AreaOf = new int[width * height];
        Array.Fill(AreaOf, Blocked);
        Moves = new byte[width * height];
        Region = new int[width * height];
        Offset = new int[8];
        for (int d = 0; d < 8; d++) Offset[d] = StepZ[d] * width + StepX[d];
    }

    public float OriginX { get; }
    public float OriginZ { get; }
    public float CellSize { get; }
    public float InverseCell { get; }
    public int Width { get; }
    public int Height { get; }
    public int CellCount => AreaOf.Length;
    public float SnapDistance { get; }
    public int RegionCount { get; set; }

    /// <summary>The area each cell stands on, or <see cref="Blocked"/>.</summary>
    public int[] AreaOf { get; }
    public byte[] Moves { get; }
    public int[] Region { get; }

    /// <summary>The index step of each move.</summary>
    public int[] Offset { get; }

    public NavArea[] Areas => areas;

    public static int Direction(int dx, int dz) => DirectionOf[(dz + 1) * 3 + dx + 1];

    public bool IsWalkable(int cell) => AreaOf[cell] != Blocked;

    public bool TryCellAt(float x, float z, out int cell)
    {
        float u = (x - OriginX) * InverseCell, v = (z - OriginZ) * InverseCell;
        cell = -1;
        if (!(u >= 0f && v >= 0f && u < Width && v < Height)) return false;
        cell = (int)v * Width + (int)u;
        return true;
    }

    public Vector2 CenterOf(int cell) =>
        new(OriginX + (cell % Width + 0.5f) * CellSize, OriginZ + (cell / Width + 0.5f) * CellSize);

    public float HeightAt(int cell, float x, float z) => areas[AreaOf[cell]].HeightAt(x, z);

    /// <summary>
    /// The point of a walkable cell nearest to (x, z), at the cell's ground height: (x, z) itself when it lies in the
    /// cell, else the nearest point a hair inside it, so that the point looks up the same cell again.
    /// </summary>
    public Vector3 PointIn(int cell, float x, float z)
    {
        float px = Inside(x, OriginX + cell % Width * CellSize, OriginX, cell % Width);
        float pz = Inside(z, OriginZ + cell / Width * CellSize, OriginZ, cell / Width);
        return new Vector3(px, HeightAt(cell, px, pz), pz);
    }

    private float Inside(float value, float low, float origin, int index)
    {
        if ((int)MathF.Floor((value - origin) * InverseCell) == index) return value;
        float margin = CellSize * 1e-3f;
        return Math.Clamp(value, low + margin, low + CellSize - margin);
    }

    /// <summary>The ground height under (x, z), when that point is on a walkable cell.</summary>
    public bool TryGroundHeight(float x, float z, out float height)
    {
        height = 0f;
        if (!TryCellAt(x, z, out int cell) || !IsWalkable(cell)) return false;
        height = HeightAt(cell, x, z);
        return true;
    }
}
