/*
 * Checks that equal seeds give equal draws, and that draws keep to their bounds.
 */
using DouDiZhu.Engine.Timing;

namespace DouDiZhu.Engine.Tests.Timing;

public sealed class SeededRandomTests
{
    [Fact]
    public void The_same_seed_replays_the_same_draws()
    {
        var a = new SeededRandom(17);
        var b = new SeededRandom(17);
        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(a.Range(0, 54), b.Range(0, 54));
            Assert.Equal(a.Value(), b.Value());
        }
    }

    [Fact]
    public void Draws_stay_inside_their_ranges_with_the_maximum_excluded()
    {
        var random = new SeededRandom(3);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var v = random.Value();
            // 0.99999994 is the largest float below 1, so the bound means strictly less than 1.
            Assert.InRange(v, 0f, 0.99999994f);
            seen.Add(random.Range(1, 4));
        }
        // With 2000 draws over three values each one turns up, while a 4 would break the equality.
        Assert.Equal([1, 2, 3], seen.Order());
    }

    /// <summary>
    /// A maximum equal to or below the minimum does not throw.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_range_gives_its_minimum(int min, int max) => Assert.Equal(min, new SeededRandom(1).Range(min, max));
}
