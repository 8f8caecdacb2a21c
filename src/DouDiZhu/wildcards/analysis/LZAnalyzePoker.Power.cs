using System.Runtime.CompilerServices;
using DouDiZhu.App.Data;
using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>From this many groups on the score is the integer sum / 200 instead of a table divisor.</summary>
    private const int TableGroups = 14;

    /// <summary>The mode being played; the hand power is 0 outside the wild-card mode.</summary>
    public Func<GameModel> RunningMode { get; set; } = DataMode;

    /// <summary>
    /// The power of a hand split into groups: each group scores its table value less its wild cards, the sum
    /// divided by a divisor that grows with the number of groups; triples may take singles or pairs as wings.
    /// </summary>
    public override float CalculateHandsPokePower(List<int>? getPokes)
    {
        if (RunningMode() != GameModel.LZ)
        {
            return 0;
        }
        if (getPokes != null)
        {
            LZAnalyzePoker split = Helper(HelperUse.Power);
            split.SetPoker(getPokes);
            return split.CalculateHandsPokePower(null);
        }
        return PowerOf(TallyOfGroups());
    }

    /// <summary>The power of the split the tally reads (see <see cref="CalculateHandsPokePower"/>), in the wild-card mode.</summary>
    private float PowerOf(SplitTally split)
    {
        // A hand that is one bomb is scored by its bombs alone.
        bool bombsOnly = split.Of(GroupKind.Zhadan) > 0 && split.FirstBombSize == handPokers.Count;
        int sum = split.BombScore + (bombsOnly ? 0 : split.OtherScore);
        int groups = bombsOnly ? split.Of(GroupKind.Zhadan) : split.Total;
        ReadOnlySpan<int> singles = bombsOnly ? default : split.Singles;
        ReadOnlySpan<int> pairs = bombsOnly ? default : split.Pairs;
        (int singlesTaken, int pairsTaken) = TakeWings(bombsOnly ? default : split.RunTriples,
            bombsOnly ? 0 : split.Of(GroupKind.Sanzhang), singles, pairs);
        int withWings = sum - SumOf(singles, 0, singlesTaken) - SumOf(pairs, 0, pairsTaken);
        return Math.Max(Score(sum, groups), Score(withWings, groups - singlesTaken - pairsTaken));
    }

    /// <summary>The power table's row of a play type.</summary>
    private static ReadOnlySpan<int> Row(PokerType type) => OrdinaryAnalyzePoker.cardPowerValue[(int)type].AsSpan();

    /// <summary>A row of the power table at a column, the column held inside the row.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int At(ReadOnlySpan<int> row, int column) => row[Math.Clamp(column, 0, row.Length - 1)];

    /// <summary>
    /// Wings for the triple straights (k singles or k pairs, the cheaper by table value, singles on a tie) and
    /// then one single or pair per triple; returns how many singles and pairs were taken.
    /// </summary>
    private static (int Singles, int Pairs) TakeWings(ReadOnlySpan<int> runTriples, int triples,
        ReadOnlySpan<int> singles, ReadOnlySpan<int> pairs)
    {
        int a = 0, p = 0;
        foreach (int k in runTriples)
        {
            if (singles.Length - a >= k)
            {
                if (pairs.Length - p < k || SumOf(pairs, p, k) >= SumOf(singles, a, k))
                {
                    a += k;
                }
                else
                {
                    p += k;
                }
            }
            else if (pairs.Length - p >= k)
            {
                p += k;
            }
        }
        for (int t = 0; t < triples; t++)
        {
            bool single = a < singles.Length;
            bool pair = p < pairs.Length;
            if (single && pair)
            {
                (a, p) = singles[a] > pairs[p] ? (a, p + 1) : (a + 1, p);
            }
            else if (single)
            {
                a++;
            }
            else if (pair)
            {
                p++;
            }
        }
        return (a, p);
    }

    private static int SumOf(ReadOnlySpan<int> values, int from, int count)
    {
        int sum = 0;
        for (int i = from; i < from + count; i++)
        {
            sum += values[i];
        }
        return sum;
    }

    private float Score(int sum, int groups) =>
        groups <= TableGroups ? sum / remaindCoefficient[Math.Max(groups, 0)] : sum / 200;
}
