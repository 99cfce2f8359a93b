namespace Vaultline.Game.Content.Runner;

/// <summary>
/// The coin pattern of each piece (number N belongs to piece N; 1 to 15) and the six layouts of coins laid ahead of the
/// hero after a revival, all rows of which start at the same z.
/// </summary>
public static class CoinPatterns
{
    public static IReadOnlyList<CoinPattern> All { get; } =
    [
        new(1, "line 3 M -6", "right-curve from M +0", "line 5 R +6", "left-curve from R +16", "empty", "empty"),
        new(2, "line 5 M +0", "line 5 L +31", "left-curve from M +25", "empty", "line 8 R +0", "item R +0"),
        new(3, "line 8 L +25", "line 15 R +0", "line 8 R +50"),
        new(4, "empty", "line 6 M +6", "line 6 M +46", "empty", "empty", "item high M +26"),
        new(5, "line 4 M +15", "line 4 L +15", "line 10 R +3", "empty", "item M +18 and line 8 L +40"),
        new(6, "line 8 M +10", "empty", "empty", "line 8 M +40", "empty", "empty", "item high M +50"),
        new(7, "line 5 M +20", "line 10 R +35", "line 12 L +35", "item M +26"),
        new(8, "line 3 L +20", "line 3 R +20", "empty", "empty", "item M +26"),
        new(9, "line 3 L +20", "line 3 R +20", "line 3 M +6", "empty", "item M +26"),
        new(10, "line 3 M +20", "right-curve from L +6", "item M +26", "line 8 L +30", "line 8 R +30"),
        new(11, "line 4 M +10", "empty", "line 8 L +50"),
        new(12, "line 3 L +11", "line 8 M +40", "empty"),
        new(13, "line 4 M +30", "left-curve from M +6", "item high M +40", "empty"),
        new(14, "line 4 R +34", "left-curve from R +42", "line 4 L +34", "line 8 M +48", "right-curve from L +42", "line 3 R +4", "line 3 L +4", "line 3 R +4"),
        new(15, "line 3 M -4", "left-curve from M +1", "line 3 L +8", "right-curve from L +12", "line 3 M +18", "right-curve from M +22", "line 6 R +28", "left-curve from R +38", "line 3 M +44 and item L +50"),
    ];

    /// <summary>Revival layouts 0 to 5, each a list of rows laid 0.2 s apart from the same z.</summary>
    public static IReadOnlyList<CoinAction[]> Revival { get; } =
    [
        Rows("line 5 R +0", "line 5 M +0", "line 5 L +0"),
        Rows("line 5 R +0", "line 5 L +0"),
        Rows("line 5 M +0", "line 5 L +0"),
        Rows("line 5 M +0", "line 5 R +0"),
        Rows("empty", "line 8 R +0"),
        Rows("empty", "empty", "empty"),
    ];

    /// <summary>The pattern of a number; null outside 1..15.</summary>
    public static CoinPattern? Number(int number) => number >= 1 && number <= All.Count ? All[number - 1] : null;

    private static CoinAction[] Rows(params string[] rows)
    {
        var actions = new CoinAction[rows.Length];
        for (int i = 0; i < rows.Length; i++) actions[i] = CoinPattern.ParseStep(0, rows[i])[0];
        return actions;
    }
}
