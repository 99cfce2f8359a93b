using Vaultline.Game.Content.Runner;

namespace Vaultline.Game.Tests.Runner;

/// <summary>The pieces and patterns as designed: their sizes, and a way through every piece the draws can place.</summary>
public class TrackContentTests
{
    public static TheoryData<int> Pieces() => [.. ObstaclePieces.All.Select(p => p.Number)];

    [Fact]
    public void The_pool_holds_205_objects_in_its_sixteen_pieces()
    {
        var counts = ObstaclePieces.ChainOrder.Select(n => ObstaclePieces.Number(n)!.ObjectCount).ToArray();
        Assert.Equal(205, counts.Sum());
        Assert.Equal([15, 14, 16, 17, 11, 21, 6, 4, 7, 11, 16, 14, 15, 14, 9, 15], ObstaclePieces.All.Select(p => p.ObjectCount));
        Assert.Equal(ObstaclePieces.All.Select(p => p.Number).Order(), ObstaclePieces.ChainOrder.Order());
    }

    /// <summary>
    /// Walks a piece row by row with every place the hero can be in each lane (on the ground or on the roofs): a train
    /// front blocks the ground, a ramp lifts the hero to the roofs, which carry it over trains and drop it where they
    /// end; hurdles and blocks are jumped or rolled under, bridges and masts stand clear of the lanes; between two
    /// rows the hero can change by up to two lanes. Some place must stay open through all nine rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pieces))]
    public void Every_piece_leaves_a_way_through(int number)
    {
        var piece = ObstaclePieces.Number(number)!;
        var open = new HashSet<(int Lane, bool Roof)> { (0, false), (1, false), (2, false) };
        for (int row = 1; row <= RunnerGeometry.RowsPerPiece; row++)
        {
            var next = new HashSet<(int, bool)>();
            foreach (var (from, roof) in open)
                for (int lane = Math.Max(0, from - 2); lane <= Math.Min(2, from + 2); lane++)
                {
                    var kinds = piece.Row(row).Where(c => !c.IsPowerUp && c.Lane == lane).Select(c => ObstacleKinds.Named(c.Kind)!.Class)
                        .Where(c => c is not (ObstacleClass.Poles or ObstacleClass.Overhead)).ToList();
                    if (kinds.Contains(ObstacleClass.Ramp)) next.Add((lane, true));
                    else if (kinds.Contains(ObstacleClass.Train)) { if (roof) next.Add((lane, true)); }
                    else next.Add((lane, false));
                }
            open = next;
            Assert.True(open.Count > 0, $"piece {number} is closed at row {row}");
        }
    }

    [Fact]
    public void Pattern_coin_counts()
    {
        Assert.Equal([14, 21, 31, 12, 26, 16, 27, 6, 9, 22, 12, 11, 7, 31, 30], CoinPatterns.All.Select(p => p.CoinCount));
        Assert.Equal([15, 10, 10, 10, 8, 0], CoinPatterns.Revival.Select(rows => rows.Sum(r => r.Shape == CoinShape.Line ? r.Count : 0)));
    }
}
