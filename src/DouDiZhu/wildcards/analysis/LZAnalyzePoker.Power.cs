using System.Runtime.CompilerServices;
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;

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
        ReadOnlySpan<int> singles = bombsOnly ? NoValues : split.SingleSums;
        ReadOnlySpan<int> pairs = bombsOnly ? NoValues : split.PairSums;
        (int singlesTaken, int pairsTaken) = TakeWings(bombsOnly ? default : split.RunTriples,
            bombsOnly ? 0 : split.Of(GroupKind.Sanzhang), singles, pairs);
        float plain = Score(sum, groups);
        if (singlesTaken + pairsTaken == 0)
        {
            // No wings taken: the winged score is the plain one.
            return plain;
        }
        int withWings = sum - singles[singlesTaken] - pairs[pairsTaken];
        return Math.Max(plain, Score(withWings, groups - singlesTaken - pairsTaken));
    }

    /// <summary>The running sums of no values.</summary>
    private static ReadOnlySpan<int> NoValues => [0];

    /// <summary>The power table's row of a play type.</summary>
    private static ReadOnlySpan<int> Row(PokerType type) => OrdinaryAnalyzePoker.cardPowerValue[(int)type].AsSpan();

    /// <summary>A row of the power table at a column, the column held inside the row.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int At(ReadOnlySpan<int> row, int column) => row[Math.Clamp(column, 0, row.Length - 1)];

    /// <summary>
    /// Wings for the triple straights (k singles or k pairs, the cheaper by table value, singles on a tie) and
    /// then one single or pair per triple, from the running sums of the singles' and the pairs' values (entry k the
    /// sum of the first k); returns how many singles and pairs were taken.
    /// </summary>
    private static (int Singles, int Pairs) TakeWings(ReadOnlySpan<int> runTriples, int triples,
        ReadOnlySpan<int> singleSums, ReadOnlySpan<int> pairSums)
    {
        int singles = singleSums.Length - 1, pairs = pairSums.Length - 1;
        int a = 0, p = 0;
        foreach (int k in runTriples)
        {
            if (singles - a >= k)
            {
                if (pairs - p < k || pairSums[p + k] - pairSums[p] >= singleSums[a + k] - singleSums[a])
                {
                    a += k;
                }
                else
                {
                    p += k;
                }
            }
            else if (pairs - p >= k)
            {
                p += k;
            }
        }
        for (int t = 0; t < triples; t++)
        {
            bool single = a < singles;
            bool pair = p < pairs;
            if (single && pair)
            {
                (a, p) = singleSums[a + 1] - singleSums[a] > pairSums[p + 1] - pairSums[p] ? (a, p + 1) : (a + 1, p);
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

    private float Score(int sum, int groups) =>
        groups <= TableGroups ? sum / remaindCoefficient[Math.Max(groups, 0)] : sum / 200;
}
