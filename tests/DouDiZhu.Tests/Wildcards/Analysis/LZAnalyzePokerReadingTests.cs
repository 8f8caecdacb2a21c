/*
 * Pins the exact readings the analyser gives for hand-written selections, where order and values
 * count as much as content. The table cases go through Readings, which loads a selection into a
 * new analyser, runs the search named by the family and turns each reading and its value into one
 * string. The remaining tests call the analyser directly for two narrower results: the triples
 * available in a hand, and the airplane body, which comes back as one card for each face.
 */
using DouDiZhu.Cards;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Tests.Wildcards.Analysis;

public class LZAnalyzePokerReadingTests
{
    /// <summary>
    /// Lets a table row name the search to run. It is public because the public theory method takes
    /// it as a parameter.
    /// </summary>
    public enum Family
    {
        Straight,
        PairStraight,
        TripleStraight,
        Airplane,
        Bomb,
        Triple,
    }

    /// <summary>The readings of a selection by one family, each written "faces=value".</summary>
    private static List<string> Readings(string selection, Family family, int nLength = 0, int nValueBigger = 0)
    {
        var analyzer = new LZAnalyzePoker();
        analyzer.SetPokerForAll(WildHand.Of(selection));
        var values = new List<int>();
        // The families do not all use both limits: the airplane search takes no value to beat and
        // the triple search takes no length, so those numbers have no effect in their rows.
        List<List<int>> readings = family switch
        {
            Family.Straight => analyzer.GetAllStraight(nLength, values, nValueBigger),
            Family.PairStraight => analyzer.GetAllDoubleStraight(nLength, values, nValueBigger),
            Family.TripleStraight => analyzer.GetAllThreeStraight(nLength, values, nValueBigger, PokerType.SanShun),
            Family.Airplane => analyzer.GetAllFeijiFull(nLength, values),
            Family.Bomb => analyzer.GetAllBoom(nLength, values, nValueBigger),
            _ => analyzer.GetAllSanZhang(values, nValueBigger),
        };
        // Must hold before the next step, which pairs reading and value by index.
        Assert.Equal(readings.Count, values.Count);
        // A wild card is written as the face it stands for, so 5 6 7 8 with a wild card as the 9
        // becomes "9 8 7 6 5=9".
        return [.. readings.Select((r, i) => WildHand.Faces(r) + "=" + values[i])];
    }

    /// <summary>
    /// Each row gives the selection, the family, the length, the value to beat and the expected
    /// readings; an empty array means none. The value to beat is strict: 5 6 7 8 W tops at 8 or 9,
    /// and against 8 only the 9 remains. For bombs it counts only together with a length: 7 7 7 W
    /// is still listed against 12 at length 0, but not against 7 at length 4. Order differs by
    /// family: straights come from the low top upward, while K K 5 5 W W lists the bomb of kings
    /// before that of fives.
    /// </summary>
    public static TheoryData<string, Family, int, int, string[]> Cases => new()
    {
        { "5 6 7 8 W", Family.Straight, 0, 0, ["8 7 6 5 4=8", "9 8 7 6 5=9"] },
        { "5 6 7 8 W", Family.Straight, 5, 8, ["9 8 7 6 5=9"] },
        { "Q K A W w7", Family.Straight, 0, 0, ["A K Q J 10=14"] },
        { "5 6 7 8 S", Family.Straight, 0, 0, [] },
        { "3 4 5 6 7 8 9 10 W W w7 w7", Family.Straight, 0, 0, ["A K Q J 10 9 8 7 6 5 4 3=14"] },
        { "5 6 7 8 9", Family.Straight, 0, 14, [] },
        { "4 4 5 5 W W", Family.PairStraight, 0, 0, ["5 5 4 4 3 3=5", "6 6 5 5 4 4=6"] },
        { "4 4 5 5 W W", Family.PairStraight, 6, 5, ["6 6 5 5 4 4=6"] },
        { "4 4 4 5 5 W", Family.PairStraight, 0, 0, [] },
        { "9 9 9 W W W", Family.TripleStraight, 0, 0, ["9 9 9 8 8 8=9", "10 10 10 9 9 9=10"] },
        { "9 9 9 W W W", Family.TripleStraight, 6, 9, ["10 10 10 9 9 9=10"] },
        { "5 5 5 6 6 6 W W W", Family.TripleStraight, 0, 0, ["6 6 6 5 5 5 4 4 4=6", "7 7 7 6 6 6 5 5 5=7"] },
        { "9 9 9 W W W", Family.TripleStraight, 0, 14, [] },
        { "5 5 5 6 6 6 8 9", Family.Airplane, 0, 0, ["9 8 6 6 6 5 5 5=6"] },
        { "5 5 5 6 6 8 9 W", Family.Airplane, 0, 0, ["9 8 6 6 6 5 5 5=6"] },
        { "9 9 9 8 8 8 W W W 4 4 5 5 6 6", Family.Airplane, 0, 0,
            ["10 10 10 9 9 9 8 8 8 6 6 5 5 4 4=10"] },
        { "A A A Q Q Q 3 4 5 w7 w7 w7", Family.Airplane, 0, 0, ["A A A K K K Q Q Q 5 4 3=14"] },
        { "A A A K K K 3 4 5 W W W", Family.Airplane, 0, 0, [] },
        { "K A W W w7 w7 w7 w7", Family.Airplane, 0, 0, ["A A A K K K 7 7=14", "A A A K K K 3 3=14"] },
        { "9 9 9 8 8 8 8 3", Family.Airplane, 0, 0, ["9 9 9 8 8 8 8 3=9"] },
        { "9 9 9 8 8 8 S B", Family.Airplane, 0, 0, ["B S 9 9 9 8 8 8=9"] },
        { "9 9 9 8 8 8 7 7 S B", Family.Airplane, 0, 0, [] },
        { "5 5 5 6 6 6 8 9", Family.Airplane, 10, 0, [] },
        { "S w2 w2 w2 9 8 5 4", Family.Airplane, 0, 0, [] }, // wild 2s beside a joker stay free wild cards
        { "7 7 7 W", Family.Bomb, 0, 0, ["7 7 7 7=7"] },
        { "7 7 7 W", Family.Bomb, 4, 7, [] },
        { "7 7 7 W", Family.Bomb, 0, 12, ["7 7 7 7=7"] },
        { "7 7 7 W W S", Family.Bomb, 0, 0, ["S Q 7 7 7 7=7"] },
        { "K K 5 5 W W", Family.Bomb, 0, 0, ["K K K K 5 5=13", "K K 5 5 5 5=5"] },
        { "A A A 5 5 5 W W", Family.Bomb, 0, 0, ["A A A A 5 5 5 5=14"] },
        { "S W W W", Family.Triple, 0, 0, ["S 3 3 3=3", "S 2 2 2=15"] },
        { "S W W W", Family.Triple, 0, 14, ["S 2 2 2=15"] },
        { "3 W W W", Family.Triple, 0, 0, ["4 4 4 3=4", "2 2 2 3=15", "4 3 3 3=3"] },
        { "9 9 W W W", Family.Triple, 0, 9, ["10 10 10 9 9=10", "2 2 2 9 9=15"] },
        { "K K 5 5 W", Family.Triple, 0, 0, ["K K K 5 5=13", "K K 5 5 5=5"] },
        { "K K 5 5 W", Family.Triple, 0, 10, ["K K K 5 5=13"] },
        { "8 W W", Family.Triple, 0, 10, [] },
        { "8 8 S W W", Family.Triple, 0, 0, [] },
        { "2 2 W S", Family.Triple, 0, 14, ["S 2 2 2=15"] }, // the joker is the kicker
        { "2 W W S", Family.Triple, 0, 0, ["S 2 2 2=15"] },
        { "2 2 2 W S", Family.Triple, 0, 0, [] }, // a wild card and a joker make no pair
        { "8 8 8 W", Family.Triple, 0, 15, [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_selection_lists_its_readings_in_order_with_their_values(string selection, Family family,
        int nLength, int nValueBigger, string[] expected) =>
        Assert.Equal(expected, Readings(selection, family, nLength, nValueBigger));

    [Fact]
    public void The_triples_of_a_hand_come_natural_first_then_completed_then_the_2s()
    {
        var analyzer = new LZAnalyzePoker();
        analyzer.SetPokerForAll(WildHand.Of("5 5 5 8 8 J 2 W w7"));

        // These are alternatives, not a split of the hand: the same two wild cards complete the
        // 8s, the J and the 2. They keep their own faces Q and 7 here, so "8 8 7" is a triple of
        // 8s. The bound 2 lies below the lowest face and excludes nothing.
        Assert.Equal(["5 5 5", "8 8 7", "Q J 7", "2 Q 7"], analyzer.GetAllSanZhang(2).Select(WildHand.Faces));
        // A triple must be above the bound, and no face is above the 2 at 15.
        Assert.Empty(analyzer.GetAllSanZhang(15));
    }

    [Fact]
    public void A_resolved_wild_card_heads_no_body_record_of_another_face()
    {
        // Wild J and wild 7 with J J 10 10 10 8 8 7: the 10s form their own record, so the body is the top J and
        // the top 10 rather than a lower 10 pushed out of a record shared with the Js.
        var analyzer = new LZAnalyzePoker();
        // Natural ids are four to a face from 3 at 0, so 34 and 33 are Js, 31, 29 and 28 are 10s,
        // 23 and 22 are 8s and 19 is a 7. A wild id is its face plus 51, which makes 62 the J and
        // 58 the 7.
        analyzer.SetPokerForAll([62, 58, 34, 33, 31, 29, 28, 23, 22, 19]);

        // A body holds one id for each triple, not all its cards: 34 heads the Js and 31 the 10s.
        // Comparing ids rather than faces is what tells the top 10 from a lower one.
        Assert.Equal([[34, 31]], analyzer.GetLaiziFeiji(10));
    }

    [Theory]
    [InlineData("8 8 8 7 7 7 4 3", "8 7")]
    [InlineData("8 8 8 7 7 7 5 5 4 4", "8 7")]
    [InlineData("8 8 8 7 7 W 4 3", "8 7")]
    [InlineData("K K K Q Q Q w7 w7 w7 5 4 3", "A Q 7")] // the wild triple is read above the K
    [InlineData("9 9 9 8 8 8 7 7 S B", "")]
    public void The_airplane_body_search_finds_one_body(string cards, string body)
    {
        var analyzer = new LZAnalyzePoker();
        analyzer.SetPokerForAll(WildHand.Of(cards));
        // The search needs the full card count, wings included, because the same body can carry
        // single or pair wings.
        List<List<int>> found = analyzer.GetLaiziFeiji(cards.Split(' ').Length);

        // Bodies are joined with a bar, so a second body would fail the comparison, and finding
        // none gives the empty string of the last case.
        Assert.Equal(body, string.Join("|", found.Select(WildHand.Faces)));
    }
}
