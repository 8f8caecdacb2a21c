using DouDiZhu.App.Data;
using DouDiZhu.Native;

namespace DouDiZhu.Tests.Native;

public sealed class ADDataTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_award_sequence_holds_its_two_large_awards_in_their_ranges_and_starts_with_mid_sized_ones(int seed)
    {
        var data = new TestGame(seed).Data.aDData;
        var awards = data.CreateVideoAwardList();

        Assert.Equal(ADData.VideoAwardCount, awards.Count);
        Assert.Single(awards.GetRange(20, 10), v => v is >= 200 and < 350);
        Assert.Single(awards.GetRange(30, 10), v => v is >= 350 and < 500);
        Assert.All(awards.Take(3), v => Assert.InRange(v, 91, 199));
    }
}
