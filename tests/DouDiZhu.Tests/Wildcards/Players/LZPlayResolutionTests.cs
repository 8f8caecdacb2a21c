/*
 * Runs one wild-card resolution per row of a table and checks the list that comes back. A row
 * gives the cards, the type passed in, whether the play is a lead, and the faces expected. The
 * test first resolves a fixed plane into a scratch object, then the row's play into the same
 * object, so leftovers from the first call would show up in the second. It then checks faces, the
 * rewritten flag, card count, order and the untouched input.
 */
using DouDiZhu.Cards;
using DouDiZhu.Tests.Wildcards.Analysis;
using DouDiZhu.Wildcards.Players;

namespace DouDiZhu.Tests.Wildcards.Players;

public class LZPlayResolutionTests
{
    /// <summary>A play written with "W" wild cards, the type passed, and the faces the table must show.</summary>
    public static TheoryData<string, PokerType, bool, string> Plays => new()
    {
        { "", PokerType.None, false, "" },
        { "9 8 6", PokerType.DanShun, true, "9 8 6" },
        { "W W", PokerType.DuiPai, true, "Q Q" },
        { "W S", PokerType.Error, true, "S Q" },
        { "W 9", PokerType.DuiPai, true, "9 9" },
        { "W W 9", PokerType.SanZhang, true, "9 9 9" },
        { "W W 9 5", PokerType.SanDaiYi, true, "9 9 9 5" },
        { "W 9 9 5", PokerType.SanDaiYi, true, "Q 9 9 5" },
        { "W W 9 9", PokerType.SanDaiYi, true, "9 9 9 9" },
        { "W W 9 9 9", PokerType.SanDaiEr, true, "9 9 9 9 9" },
        { "W W W B", PokerType.SanDaiYi, true, "B 2 2 2" },
        { "W W W B", PokerType.SanDaiYi, false, "B Q Q Q" },
        { "W 9 8 6 5", PokerType.DanShun, true, "9 8 7 6 5" },
        { "W Q J 10 9", PokerType.DanShun, true, "K Q J 10 9" },
        { "w3 A K Q J", PokerType.DanShun, true, "A K Q J 10" },
        { "W W 9 9 5", PokerType.SanDaiEr, true, "9 9 9 5 5" },
        { "W W 9 5 5", PokerType.SanDaiEr, true, "9 9 9 5 5" },
        { "W 9 9 9 5", PokerType.SanDaiEr, true, "9 9 9 5 5" },
        { "W W W 9 5", PokerType.SanDaiEr, true, "9 9 9 5 5" },
        { "W W 6 6 5 5", PokerType.ShuangShun, true, "7 7 6 6 5 5" },
        { "w3 w3 A A K K", PokerType.ShuangShun, true, "A A K K Q Q" },
        { "W W W 8 6 6 5 5", PokerType.ShuangShun, true, "8 8 7 7 6 6 5 5" },
        { "W W W 8 6 5", PokerType.None, true, "10 9 8 7 6 5" },
        { "W W W 8 6 5", PokerType.SiDaiEr, true, "8 8 8 8 6 5" }, // a four with two is never read as a straight
        { "W W W 8 8 5", PokerType.SiDaiEr, true, "Q 8 8 8 8 5" },
        { "W W W 8 7 7 7 6 6", PokerType.SanShun, true, "8 8 8 7 7 7 6 6 6" },
        { "W 9 9 9 9 K K 5", PokerType.SiDaiDui, true, "K K 9 9 9 9 5 5" },
        { "W W J J J 9 9 9", PokerType.SiDaiDui, false, "J J J J 9 9 9 9" },
        { "W W 8 8 8 7 7 7 5 4", PokerType.FeiJiChiBang, true, "8 8 8 7 7 7 5 5 4 4" },
        { "W W W 8 8 8 6 6 6 3 4 5", PokerType.FeiJi, true, "8 8 8 7 7 7 6 6 6 5 4 3" },
    };

    /// <summary>
    /// Type and lead flag steer the result as much as the cards do. "W W W 8 6 5" gives a run from
    /// 10 to 5 with None but four 8s with SiDaiEr, and "W W W B" as SanDaiYi gives 2s on a lead and
    /// Qs otherwise.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void Each_wild_card_takes_the_face_it_stands_for(string play, PokerType type, bool isLead, string shown)
    {
        List<int> cards = WildHand.Of(play);
        // A seat's lists have just resolved a plane: nothing of it may show in the next play.
        var scratch = new LZPlayResolution.Scratch();
        // Must run before the row's play and share its scratch, or stale state could not be
        // caught; its own result is discarded.
        LZPlayResolution.Resolve(WildHand.Of("W W 8 8 8 7 7 7 5 4"), PokerType.FeiJiChiBang, true, scratch, out _);
        List<int> resolved = LZPlayResolution.Resolve(cards, type, isLead, scratch, out bool rewritten);

        Assert.Equal(shown, WildHand.Faces(resolved));
        // The table reads the play back only when the resolution told it the cards changed.
        Assert.Equal(!resolved.SequenceEqual(cards.OrderByDescending(id => id)), rewritten);
        // Resolution may change a card's id but never add or drop a card.
        Assert.Equal(cards.Count, resolved.Count);
        // Ids must come back in descending order, which comparing faces alone would not prove.
        Assert.Equal(resolved.OrderByDescending(id => id), resolved);
        // The caller's list must stay as it was, so it is compared with a freshly built copy.
        Assert.Equal(WildHand.Of(play), cards);
    }
}
