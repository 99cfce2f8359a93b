namespace Vaultline.Game.Content.Menus;

/// <summary>
/// How a level grid lays its cells out in one row inside a view of <see cref="ViewWidth"/> canvas units, and the scroll
/// position (0 at the left end, 1 at the right end) that brings each cell to the middle of the view.
/// </summary>
public readonly record struct LevelGridLayout(int Cells, float CellWidth, float CellHeight, float Gap, float ViewWidth)
{
    public float ContentWidth => Cells * CellWidth + (Cells + 1) * Gap;

    /// <summary>The left edge of cell <paramref name="index"/> in the row.</summary>
    public float CellLeft(int index) => Gap + index * (CellWidth + Gap);

    /// <summary>One scroll position per cell, at most <paramref name="count"/> of them.</summary>
    public float[] ScrollPositions(int count)
    {
        int n = Math.Min(Cells, count);
        var positions = new float[n];
        float travel = ContentWidth - ViewWidth;
        for (int i = 0; i < n; i++)
        {
            float centre = CellLeft(i) + CellWidth / 2f;
            positions[i] = travel <= 0f ? 0f : Math.Clamp((centre - ViewWidth / 2f) / travel, 0f, 1f);
        }
        return positions;
    }
}

/// <summary>The cell rows of the three level grids.</summary>
public static class LevelGridLayouts
{
    public const float ViewWidth = 1160f;

    public static LevelGridLayout Career { get; } = new(8, 230f, 300f, 30f, ViewWidth);
    public static LevelGridLayout Robbery { get; } = new(6, 160f, 280f, 24f, ViewWidth);
    public static LevelGridLayout Continue { get; } = new(10, 230f, 300f, 30f, ViewWidth);
}
