using DouDiZhu.Cards;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZUserPlayer
{
    private const int Ace = 14;
    private const int Two = 15;

    /// <summary>
    /// The value the hint engine compares plays by: the value chosen for the play on the table when these are its
    /// cards in its order, else a face read from the cards (0 when the type has none). Straights count up from their
    /// lowest card whatever it is; the kickers' fallbacks skip the jokers; planes are read from their wild readings.
    /// </summary>
    public int GetPokeTypeValue(List<int> getPokes, PokerType pokeType)
    {
        var cards = new List<int>(getPokes);
        DisCardsInfo table = gameTable.disCardsInfo;
        if (table.afterSwitchValues != -1 && cards.SequenceEqual(table.disCards))
        {
            return table.afterSwitchValues;
        }
        SortDescending(cards);
        if (cards.Count == 0)
        {
            return 0;
        }
        int firstNatural = cards.FindIndex(static id => !IsWild(id));
        int firstPlain = cards.FindIndex(static id => id < PokerTools.SmallJoker);
        int natural = firstNatural >= 0 ? Face(cards[firstNatural]) : 0;
        int plain = firstPlain >= 0 ? Face(cards[firstPlain]) : 0;
        int n = cards.Count;
        switch (pokeType)
        {
            case PokerType.DanPai:
                return Face(cards[0]);
            case PokerType.DuiPai:
                return n >= 2 && IsWild(cards[0]) && cards[1] == cards[0] ? Face(cards[0]) : natural;
            case PokerType.SanZhang:
                if (firstNatural >= 0)
                {
                    return natural;
                }
                return n >= 3 && cards[1] == cards[0] && cards[2] == cards[0] ? Face(cards[0]) : 0;
            case PokerType.ZhaDan:
                if (firstNatural >= 0)
                {
                    return natural;
                }
                return NewAnalyze().GetLaiziCount(cards) == n ? Two : 0;
            case PokerType.DanShun:
                return Math.Min(Face(cards[^1]) + n - 1, Ace);
            case PokerType.ShuangShun:
                return IsWild(cards[^1]) ? 0 : Math.Min(Face(cards[^1]) + n / 2 - 1, Ace);
            case PokerType.SanShun:
                return IsWild(cards[^1]) ? 0 : Math.Min(Face(cards[^1]) + n / 3 - 1, Ace);
            case PokerType.SanDaiYi:
            {
                int face = HighestFaceWith(NaturalCounts(cards), 3, 2);
                return face > 0 ? face : plain;
            }
            case PokerType.SanDaiEr:
            {
                Span<int> counts = NaturalCounts(cards);
                int face = HighestFaceWith(counts, 3, 3);
                if (face == 0 && NewAnalyze().GetLaiziCount(cards) == 1)
                {
                    face = HighestFaceWith(counts, 2, 2);
                }
                return face > 0 ? face : plain;
            }
            case PokerType.FeiJi or PokerType.FeiJiChiBang:
            {
                LZAnalyzePoker reader = NewAnalyze();
                reader.SetPoker(cards);
                List<List<int>> readings = reader.GetLaiziFeiji(n);
                int first = readings.Count > 0 ? readings[0].FindIndex(static id => !IsWild(id)) : -1;
                return first >= 0 ? Face(readings[0][first]) : 0;
            }
            case PokerType.SiDaiEr or PokerType.SiDaiDui:
            {
                Span<int> counts = NaturalCounts(cards);
                for (int face = 3; face <= Two; face++)
                {
                    if (counts[face] is 3 or 4)
                    {
                        return face;
                    }
                }
                int pair = HighestFaceWith(counts, 2, 2);
                return pair > 0 ? pair : natural;
            }
            default:
                return 0;
        }
    }

    /// <summary>Natural cards per face, jokers included (faces 16 and 17), which the scans never reach.</summary>
    private static int[] NaturalCounts(List<int> cards)
    {
        var counts = new int[18];
        foreach (int id in cards)
        {
            if (!IsWild(id))
            {
                counts[Face(id)]++;
            }
        }
        return counts;
    }

    /// <summary>The highest face from the 2 down with one of the two counts; 0 when none.</summary>
    private static int HighestFaceWith(Span<int> counts, int size, int otherSize)
    {
        for (int face = Two; face >= 3; face--)
        {
            if (counts[face] == size || counts[face] == otherSize)
            {
                return face;
            }
        }
        return 0;
    }
}
