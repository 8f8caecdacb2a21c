/*
 * Pins how LZAnalyzePoker splits a wild-card hand into groups, counts them, removes played cards
 * and completes runs. Most tests load a hand written by face, run one split, then read the
 * analyzer's group lists back as text, so the split must come before the reads. Order inside a
 * group is normalised by the printing, but the order of the groups themselves is part of what is
 * asserted. The run completions need only a loaded hand, and card removal needs not even that.
 */
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Tests.Wildcards.Analysis;

public class LZAnalyzePokerSplitTests
{
    /// <summary>
    /// Loads the hand without splitting it: the group lists are read only after the caller runs
    /// AnalyzeNew, Analyze or SetPoker.
    /// </summary>
    private static LZAnalyzePoker Loaded(string cards)
    {
        var analyzer = new LZAnalyzePoker { RunningMode = () => GameModel.LZ };
        analyzer.SetPokerForAll(WildHand.Of(cards));
        return analyzer;
    }

    /// <summary>
    /// A wild card prints as the face of its own id, not the face it fills, so W shows up as Q in
    /// every expected string.
    /// </summary>
    private static string Groups(List<List<int>> groups) => string.Join(" | ", groups.Select(WildHand.Faces));

    [Fact]
    public void A_straight_takes_at_most_two_wild_cards_and_the_rest_stay_singles()
    {
        LZAnalyzePoker split = Loaded("3 5 7 9 J W W W");
        split.AnalyzeNew(0);

        // The two Qs are the wild cards standing at 6 and 4 between 7, 5 and 3; the group keeps
        // their wild ids unresolved.
        Assert.Equal("Q Q 7 5 3", Groups(split.GetCard_danshun));
        Assert.Equal("9 | J", Groups(split.GetCard_danpai));
        // The count is one straight plus the singles 9 and J.
        Assert.Equal(3, split.RemainCount()); // the third wild card stays free, in no group
    }

    /// <summary>
    /// The integer is the split order handed to AnalyzeNew, and the next string names the list to
    /// read. In the second row the wild card fills the 7 and joins 9 to 3 in one seven-card run; in
    /// the fifth it joins the 8s rather than the K.
    /// </summary>
    [Theory]
    [InlineData("7 6 5 4 3", 0, "danshun", "7 6 5 4 3")]
    [InlineData("9 8 6 5 4 3 W", 0, "danshun", "Q 9 8 6 5 4 3")]
    [InlineData("8 7 6 5 4 W", 0, "danshun", "8 7 6 5 4")] // the wild card at the 3 is left out
    [InlineData("5 5 6 6 7 7", 1, "shuangshun", "7 7 6 6 5 5")]
    [InlineData("8 8 K W", 2, "sanzhang", "Q 8 8")]
    [InlineData("9 9 9 5 5 5 W", 4, "zhadan", "Q 5 5 5")] // only the lower face becomes a bomb
    [InlineData("2 2 2 2 5", 0, "zhadan", "2 2 2 2 | 2 2 2 2")] // once as a natural four, once from the 2s
    [InlineData("W W w7 w7 5", 0, "zhadan", "Q Q 7 7")] // the triples took two wild cards; a short hand keeps the all-wild bomb
    public void Each_split_order_spends_wild_cards_in_its_family_order(string cards, int order, string list,
        string expected)
    {
        LZAnalyzePoker split = Loaded(cards);
        split.AnalyzeNew(order);
        List<List<int>> groups = list switch
        {
            "danshun" => split.GetCard_danshun,
            "shuangshun" => split.GetCard_shuangshun,
            "sanzhang" => split.GetCard_sanzhang,
            _ => split.GetCard_zhadan,
        };
        // Any list name without its own arm reads the bombs, so a misspelt row would be compared
        // with the wrong list.
        Assert.Equal(expected, Groups(groups));
    }

    [Fact]
    public void One_natural_2_with_three_wild_cards_stands_in_four_groups()
    {
        // Groups overlap here: the pair, triple and bomb use one, two and three wild cards, six in
        // all from a hand of three. Summing group sizes therefore does not give the hand size.
        LZAnalyzePoker split = Loaded("2 W W W");
        split.AnalyzeNew(0);

        Assert.Equal("2", Groups(split.GetCard_danpai));
        Assert.Equal("2 Q", Groups(split.GetCard_duipai));
        Assert.Equal("2 Q Q", Groups(split.GetCard_sanzhang));
        Assert.Equal("2 Q Q Q", Groups(split.GetCard_zhadan));
    }

    [Fact]
    public void The_full_split_offers_wild_cards_to_every_group_and_orders_the_bombs()
    {
        // The natural triple stays listed beside the bomb built on it.
        LZAnalyzePoker nines = Loaded("9 9 9 W");
        nines.Analyze();
        Assert.Equal("Q 9 9 9", Groups(nines.GetCard_zhadan));
        Assert.Equal("9 9 9", Groups(nines.GetCard_sanzhang));
        Assert.Empty(nines.GetCard_duipai);

        LZAnalyzePoker single = Loaded("5 W");
        single.Analyze();
        Assert.Equal("Q 5", Groups(single.GetCard_duipai));
        Assert.Equal("5", Groups(single.GetCard_danpai));

        // With straights asked for, the run takes one of the four 7s, which leaves a triple and no
        // bomb.
        LZAnalyzePoker run = Loaded("3 4 5 6 7 7 7 7");
        run.SetPoker(WildHand.Of("3 4 5 6 7 7 7 7"), PokerType.DanShun, false);
        Assert.Equal("7 6 5 4 3", Groups(run.GetCard_danshun));
        Assert.Empty(run.GetCard_zhadan);
        Assert.Equal("7 7 7", Groups(run.GetCard_sanzhang));

        LZAnalyzePoker bombs = Loaded("5 5 5 5 9 9 9 W B S");
        bombs.Analyze();
        Assert.Equal("Q 9 9 9 | 5 5 5 5 | Q 5 5 5 5 | B S", Groups(bombs.GetCard_zhadan));
    }

    [Fact]
    public void SortBoom_puts_the_classes_in_their_fixed_order()
    {
        // The bombs are added by hand in a scrambled order, so the result shows the sort alone and
        // not the split.
        LZAnalyzePoker split = Loaded("5 5 5 5 9 9 9 W W w7 w7 B S");
        split.InitAnalyze(WildHand.Of("W W w7 w7 B S 9 9 9 5 5 5 5"));
        split.GetCard_zhadan.AddRange([WildHand.Of("5 5 5 5"), [53, 52], WildHand.Of("9 9 9 W"), WildHand.Of("W W w7 w7")]);
        split.SortBoom();

        Assert.Equal("Q 9 9 9 | 5 5 5 5 | B S | Q Q 7 7", Groups(split.GetCard_zhadan));
    }

    /// <summary>
    /// Ids 58, 60 and 62 are wild 7, 9 and J; 27 and 23 are a natural 9 and 8. An exact id match is
    /// removed first; a wild id missing from the hand takes the first wild card instead, while a
    /// missing natural id such as 40 removes nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 58, 58, 27, 23 }, new[] { 58, 27 }, new[] { 58, 23 })]
    [InlineData(new[] { 58, 27 }, new[] { 62 }, new[] { 27 })] // a wild card resolved to another face
    [InlineData(new[] { 60, 58, 27 }, new[] { 58 }, new[] { 60, 27 })] // the wild card of the played id leaves, not the first one
    [InlineData(new[] { 60, 58, 27 }, new[] { 62 }, new[] { 58, 27 })] // a resolved one takes the first wild card of the hand
    [InlineData(new[] { 27, 23 }, new[] { -1, 27 }, new[] { 23 })] // a -1 entry never keeps a played card
    [InlineData(new[] { 58, 27 }, new[] { 40 }, new[] { 58, 27 })]
    public void AfterSendCard_removes_one_hand_card_per_played_card(int[] hand, int[] play, int[] left)
    {
        // The last assertion requires the passed hand to stay unchanged, so the remaining cards
        // must come back in another list.
        var analyzer = new LZAnalyzePoker();
        List<int> handList = [.. hand];
        Assert.Equal(left, analyzer.AfterSendCard(handList, [.. play]));
        Assert.Equal(hand, handList);
    }

    [Fact]
    public void The_group_counts_of_a_split()
    {
        LZAnalyzePoker split = Loaded("3 3 3 4 4 4 9 9 9 5 6 J");
        split.AnalyzeNew(3);
        Assert.Equal(2, split.RemainCountNew()); // the triple straight and the triple take the three singles

        // The count does not grow one per card: adding the single K raises it from 2 to 4.
        LZAnalyzePoker longer = Loaded("3 3 3 4 4 4 9 9 9 5 6 J K");
        longer.AnalyzeNew(3);
        Assert.Equal(4, longer.RemainCountNew());

        // The check holds when the whole hand is one group of the type; the extra 5 in the next
        // hand makes it fail.
        LZAnalyzePoker pair = Loaded("8 8");
        pair.AnalyzeNew(0);
        Assert.True(pair.LastCardTypeEq((int)PokerType.DuiPai));
        LZAnalyzePoker two = Loaded("8 8 5");
        two.AnalyzeNew(0);
        Assert.False(two.LastCardTypeEq((int)PokerType.DuiPai));

        // SetPokesNew sorts the caller's own list in place, highest id first, so the wild card
        // leads.
        List<int> unsorted = WildHand.Of("3 W 9 9 9 9 5");
        Assert.Equal(3, new LZAnalyzePoker().SetPokesNew(unsorted));
        Assert.Equal(unsorted.OrderByDescending(id => id), unsorted);
    }

    /// <summary>
    /// Each expected run is followed by a slash and the number of wild cards in it. In the first
    /// row the wild card fills the 5, and wild cards standing at their own face, like the three
    /// w10s, are counted too.
    /// </summary>
    [Theory]
    [InlineData("3 4 6 7 W", 1, "Q 7 6 4 3/1")]
    [InlineData("3 4 5 6 7 8", 1, "8 7 6 5 4 3/0|8 7 6 5 4/0")]
    [InlineData("10 J Q K A", 1, "A K Q J 10/0")]
    [InlineData("5 6 7 7 7 7 8 9", 1, "")] // a bomb is not broken up
    [InlineData("5 5 6 7 7 W", 2, "Q 7 7 6 5 5/1")]
    [InlineData("5 5 8 8 W W w7 w7", 2, "")]
    [InlineData("K K K A A A", 3, "A A A K K K/0")]
    [InlineData("9 9 9 10 10 W", 3, "Q 10 10 9 9 9/1")]
    [InlineData("9 9 9 w10 w10 w10", 3, "10 10 10 9 9 9/3")]
    public void Run_completions_list_each_run_with_its_wild_cards(string cards, int perFace, string expected)
    {
        // The argument is no exact length: asking for 5 also returns the six-card run from 3 to 8.
        LZAnalyzePoker analyzer = Loaded(cards);
        List<List<int>> runs = perFace switch
        {
            1 => analyzer.GetLaiziStraight(5),
            2 => analyzer.GetLaiziLiandui(6),
            _ => analyzer.GetLaiziSanShun(6),
        };
        // The result is a flat list of pairs: cards at an even index, then a one-number list with
        // their wild-card count, hence the step of two.
        var text = new List<string>();
        for (int i = 0; i + 1 < runs.Count; i += 2)
        {
            text.Add(WildHand.Faces(runs[i]) + "/" + runs[i + 1][0]);
        }
        // No runs join to an empty string, which is how the rows expecting nothing pass.
        Assert.Equal(expected, string.Join("|", text));
    }
}
