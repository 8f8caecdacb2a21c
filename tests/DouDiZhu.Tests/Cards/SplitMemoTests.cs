/*
 * Pins the memo that stores a split order and its power under a 64-bit key for a set of natural
 * cards, and which hands can be given a key.
 */
using DouDiZhu.Cards;

namespace DouDiZhu.Tests.Cards;

public class SplitMemoTests
{
    [Theory]
    [InlineData(new[] { 0, 5, 53 }, true)]
    [InlineData(new[] { 5, 0, 5 }, false)] // a repeated id is not a set
    [InlineData(new[] { 2, 54 }, false)] // wild ids are left out
    [InlineData(new[] { -1, 3 }, false)]
    public void Only_sets_of_distinct_natural_cards_are_keyed(int[] cards, bool keyed) =>
        Assert.Equal(keyed, SplitMemo.TryKey([.. cards], out _));

    [Fact]
    public void A_full_memo_gives_way_oldest_first_and_a_cleared_one_knows_nothing()
    {
        var memo = new SplitMemo();
        // Adds 33 entries, one more than the memo holds. Key 1 drops out, key 1 << 1 stays, and
        // the last entry carries order 32 % 4 = 0.
        for (int i = 0; i <= 32; i++)
        {
            memo.Add(1UL << i, i % 4, i);
        }
        Assert.False(memo.TryGet(1UL, out _, out _));
        Assert.True(memo.TryGet(1UL << 32, out int order, out float power));
        Assert.Equal((0, 32f), (order, power));
        Assert.True(memo.TryGet(1UL << 1, out _, out _));
        memo.Clear();
        Assert.False(memo.TryGet(1UL << 32, out _, out _));
    }
}
