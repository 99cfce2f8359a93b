/*
 * Checks the shared random generator for replay from a seed, for the bounds of its ranges and for
 * even spread. The generator is static, so each test that depends on a sequence seeds it first,
 * and the collection keeps other classes that use it from drawing in between. The statistical
 * checks run on fixed seeds and therefore give the same result on each run; a change to the
 * algorithm or to the order of draws can shift them.
 */
using System.Numerics;

namespace Vaultline.Engine.Tests;

[Collection("Engine statics")]
public sealed class RngTests
{
    /// <summary>
    /// Cycles through integer, float, unit-value and vector draws, so a replay matches only if all
    /// these kinds take their numbers from the seeded sequence in the same order.
    /// </summary>
    private static float[] Draw(int count)
    {
        var values = new float[count];
        for (int i = 0; i < count; i++)
        {
            values[i] = (i % 4) switch
            {
                0 => Rng.Range(0, 1000),
                1 => Rng.Range(-3f, 3f),
                2 => Rng.Value,
                _ => Rng.InsideUnitSphere.X + Rng.OnUnitSphere.Y + Rng.InsideUnitCircle.X,
            };
        }
        return values;
    }

    [Fact]
    public void The_same_seed_replays_the_same_sequence_and_another_seed_does_not()
    {
        Rng.Seed(1234);
        var first = Draw(200);
        Rng.Seed(1234);
        var again = Draw(200);
        // A launch given a seed must start the same sequence as seeding directly.
        Rng.ResetForLaunch(1234);
        var relaunched = Draw(200);
        Rng.Seed(1235);
        var other = Draw(200);

        Assert.Equal(first, again);
        Assert.Equal(first, relaunched);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void A_clock_seeded_launch_can_be_replayed_from_its_seed()
    {
        Rng.ResetForLaunch(null);
        var launch = Draw(50);
        // Read after 50 draws, so the current seed must still be the one the launch began with,
        // not a state that moves with each draw.
        Rng.Seed(Rng.CurrentSeed);

        Assert.Equal(launch, Draw(50));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(7, 8)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    public void Int_range_covers_min_to_max_exclusive(int min, int maxExclusive)
    {
        Rng.Seed(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++) seen.Add(Rng.Range(min, maxExclusive));

        // Set equality checks both directions: no value outside the range appears and none inside
        // is missing. For (-5, 5) that means -5 to 4, and 2000 draws make a missed value very
        // unlikely.
        Assert.Equal(Enumerable.Range(0, maxExclusive - min).Select(offset => min + offset).ToHashSet(), seen);
    }

    [Fact]
    public void Int_range_over_all_ints_stays_in_bounds_and_spreads()
    {
        Rng.Seed(8);
        int negatives = 0;
        for (int i = 0; i < 10_000; i++)
        {
            // The span is 2^32 - 1, too large for an int, so a width computed in plain int
            // arithmetic would wrap to -1.
            int value = Rng.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, value);
            if (value < 0) negatives++;
        }
        // About half of the 10,000 values should be negative; the margin of 500 is ten standard
        // deviations.
        Assert.InRange(negatives, 4500, 5500);
    }

    /// <summary>
    /// A maximum equal to or below the minimum is accepted and yields the minimum, without an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void An_empty_int_range_gives_min(int min, int maxExclusive) => Assert.Equal(min, Rng.Range(min, maxExclusive));

    [Fact]
    public void Int_range_is_even_across_its_values()
    {
        Rng.Seed(9);
        var counts = new int[6];
        for (int i = 0; i < 60_000; i++) counts[Rng.Range(0, 6)]++;

        // An even spread puts about 10,000 of the 60,000 draws on each value; 5% either way is
        // allowed.
        Assert.All(counts, count => Assert.InRange(count, 9_500, 10_500));
    }

    [Fact]
    public void Float_range_reaches_both_ends_inclusive()
    {
        Rng.Seed(10);
        // The next float above 1, so the range holds just two values and both ends must turn up
        // within 1000 draws.
        float min = 1f, max = MathF.BitIncrement(1f);
        var seen = new HashSet<float>();
        for (int i = 0; i < 1000; i++) seen.Add(Rng.Range(min, max));

        Assert.Equal([min, max], seen.Order());
    }

    [Fact]
    public void Value_includes_exactly_one()
    {
        Rng.Seed(0);
        bool reached = false;
        // Stops at the first exact 1. With 2^24 possible values, 5 million draws would hit it only
        // about one time in four, so the test relies on seed 0; another seed may well fail.
        for (int i = 0; i < 5_000_000 && !reached; i++) reached = Rng.Value == 1f;

        Assert.True(reached, "seed 0 gives exactly 1 after about 1.9 million draws of 2^24 possible values");
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3f, 3f)]
    [InlineData(2f, -2f)]
    [InlineData(4f, 4f)]
    [InlineData(-float.MaxValue, float.MaxValue)]
    public void Float_range_and_value_stay_within_their_bounds(float a, float b)
    {
        Rng.Seed(11);
        // The bounds may come in reversed, as in (2, -2), and are sorted here for the check. In
        // the widest case the difference between them overflows to infinity, yet results must stay
        // within the bounds.
        float low = MathF.Min(a, b), high = MathF.Max(a, b);
        for (int i = 0; i < 5000; i++)
        {
            Assert.InRange(Rng.Range(a, b), low, high);
            Assert.InRange(Rng.Value, 0f, 1f);
        }
    }

    [Fact]
    public void Vectors_fall_inside_or_on_the_unit_shapes_and_fill_them()
    {
        Rng.Seed(12);
        var sphereSum = Vector3.Zero;
        float nearCentre = 0;
        for (int i = 0; i < 10_000; i++)
        {
            var inside = Rng.InsideUnitSphere;
            var circle = Rng.InsideUnitCircle;
            var surface = Rng.OnUnitSphere;
            Assert.True(inside.LengthSquared() <= 1f);
            Assert.True(circle.LengthSquared() <= 1f);
            // Normalising rounds, so the length is only near 1.
            Assert.InRange(surface.Length(), 0.9999f, 1.0001f);
            sphereSum += surface;
            if (inside.Length() < 0.5f) nearCentre++;
        }

        // Evenly spread directions cancel out, so their mean lies close to the centre; a bias to
        // one side would pull it away.
        Assert.True((sphereSum / 10_000).Length() < 0.05f);
        // A ball of half the radius has 0.5³ = 0.125 of the volume, so about 1250 of 10,000 points
        // belong there. Picking the radius evenly would put half of them inside.
        Assert.InRange(nearCentre / 10_000, 0.1f, 0.15f);
    }
}
