namespace Vaultline.Game.Content.Runner;

/// <summary>Shapes of a coin row, by the builder's codes.</summary>
public enum CoinShape
{
    Line = 0,
    BackToLeft = 1,
    BackToRight = 2,
    Up = 3,
}

/// <summary>
/// One thing a coin pattern step starts, at a z offset from the piece's first object: a coin row (count, shape, start
/// lane code 0..2) or a power-up spawn (position code of the spawner: 0 left, 1 right, 2 middle, 11 high middle).
/// An empty row is a row of shape <see cref="CoinShape.Up"/>.
/// </summary>
public readonly record struct CoinAction(bool IsItem, int Count, CoinShape Shape, int Position, float Offset)
{
    public static CoinAction Row(int count, CoinShape shape, int lane, float offset) => new(false, count, shape, lane, offset);
    public static CoinAction Item(int position, float offset) => new(true, 0, CoinShape.Up, position, offset);
}

/// <summary>
/// A coin pattern, written as the design tables write it, one step a string ("line 5 R +6", "left-curve from R +16",
/// "item M +26", "item high M +40", "empty", or several joined by " and "), parsed once.
/// </summary>
public sealed class CoinPattern
{
    public CoinPattern(int number, params string[] steps)
    {
        Number = number;
        Steps = new CoinAction[steps.Length][];
        for (int i = 0; i < steps.Length; i++) Steps[i] = ParseStep(number, steps[i]);
    }

    public int Number { get; }
    public CoinAction[][] Steps { get; }

    /// <summary>Coins the pattern lays (a curve holds 3 whatever it asks for).</summary>
    public int CoinCount
    {
        get
        {
            int count = 0;
            foreach (var step in Steps)
                foreach (var a in step)
                    if (!a.IsItem) count += a.Shape == CoinShape.Line ? a.Count : a.Shape == CoinShape.Up ? 0 : 3;
            return count;
        }
    }

    public static CoinAction[] ParseStep(int number, string step)
    {
        var parts = step.Split(" and ");
        var actions = new CoinAction[parts.Length];
        for (int i = 0; i < parts.Length; i++) actions[i] = Parse(number, parts[i]);
        return actions;
    }

    private static CoinAction Parse(int number, string text)
    {
        var w = text.Split(' ');
        try
        {
            return w[0] switch
            {
                "empty" => CoinAction.Row(0, CoinShape.Up, 1, 0f),
                "line" => CoinAction.Row(int.Parse(w[1]), CoinShape.Line, Lane(w[2]), Offset(w[3])),
                "left-curve" => CoinAction.Row(3, CoinShape.BackToLeft, Lane(w[2]), Offset(w[3])),
                "right-curve" => CoinAction.Row(3, CoinShape.BackToRight, Lane(w[2]), Offset(w[3])),
                "item" when w[1] == "high" => CoinAction.Item(11, Offset(w[3])),
                "item" => CoinAction.Item(w[1] switch { "L" => 0, "R" => 1, _ => 2 }, Offset(w[2])),
                _ => throw new FormatException(text),
            };
        }
        catch (Exception e) when (e is FormatException or IndexOutOfRangeException)
        {
            throw new ArgumentException($"coin pattern {number}: '{text}'", e);
        }
    }

    private static int Lane(string code) => "LMR".IndexOf(code, StringComparison.Ordinal) is >= 0 and var lane && code.Length == 1 ? lane : throw new FormatException(code);

    private static float Offset(string offset) => float.Parse(offset, System.Globalization.CultureInfo.InvariantCulture);
}
