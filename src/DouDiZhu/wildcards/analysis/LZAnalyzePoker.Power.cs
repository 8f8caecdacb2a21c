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
        ReadOnlySpan<GroupReading> bombs = split.Of(GroupKind.Zhadan);
        ReadOnlySpan<GroupReading> runs = split.Of(GroupKind.Sanshun);
        ReadOnlySpan<GroupReading> singles = split.Of(GroupKind.Danpai);
        ReadOnlySpan<GroupReading> pairs = split.Of(GroupKind.Duipai);
        bool bombsOnly = bombs.Length > 0 && bombs[0].Size == handPokers.Count;
        int sum = 0;
        Span<int> scores = split.Scores();
        Span<int> runTriples = scores[..(bombsOnly ? 0 : runs.Length)];
        Span<int> singleValues = scores.Slice(runTriples.Length, bombsOnly ? 0 : singles.Length);
        Span<int> pairValues = scores.Slice(runTriples.Length + singleValues.Length, bombsOnly ? 0 : pairs.Length);
        if (!bombsOnly)
        {
            ReadOnlySpan<int> row = Row(PokerType.SanZhang);
            foreach (GroupReading triple in split.Of(GroupKind.Sanzhang))
            {
                sum += At(row, triple.Value - 3) - 3 * triple.Wild;
            }
            row = Row(PokerType.SanShun);
            for (int i = 0; i < runs.Length; i++)
            {
                (int v, int n, int w) = runs[i];
                sum += At(row, v - 4) + n / 3 + (2 * n - 18) / 3 - 2 - w;
                runTriples[i] = n / 3;
            }
            row = Row(PokerType.DanPai);
            for (int i = 0; i < singles.Length; i++)
            {
                singleValues[i] = At(row, singles[i].Value - 3);
                sum += singleValues[i];
            }
            row = Row(PokerType.DuiPai);
            for (int i = 0; i < pairs.Length; i++)
            {
                pairValues[i] = At(row, pairs[i].Value - 3);
                sum += pairValues[i] - 3 * pairs[i].Wild;
            }
            row = Row(PokerType.DanShun);
            foreach ((int v, int n, int w) in split.Of(GroupKind.Danshun))
            {
                sum += At(row, v - 7) + (n - 5) - 3 * w;
            }
            row = Row(PokerType.ShuangShun);
            foreach ((int v, int n, int w) in split.Of(GroupKind.Shuangshun))
            {
                sum += At(row, v - 5) + (n - 6) / 2 - 2 * w;
            }
        }
        ReadOnlySpan<int> bombRow = Row(PokerType.ZhaDan);
        foreach (GroupReading bomb in bombs)
        {
            sum += At(bombRow, bomb.Value - 3) - bomb.Wild;
        }

        int groups = bombsOnly ? bombs.Length : split.Total;
        (int singlesTaken, int pairsTaken) = TakeWings(runTriples, bombsOnly ? 0 : split.Of(GroupKind.Sanzhang).Length,
            singleValues, pairValues);
        int withWings = sum;
        for (int i = 0; i < singlesTaken; i++)
        {
            withWings -= singleValues[i];
        }
        for (int i = 0; i < pairsTaken; i++)
        {
            withWings -= pairValues[i];
        }
        return Math.Max(Score(sum, groups), Score(withWings, groups - singlesTaken - pairsTaken));
    }

    /// <summary>The power table's row of a play type.</summary>
    private static ReadOnlySpan<int> Row(PokerType type) => OrdinaryAnalyzePoker.cardPowerValue[(int)type].AsSpan();

    /// <summary>A row of the power table at a column, the column held inside the row.</summary>
    private static int At(ReadOnlySpan<int> row, int column) => row[Math.Clamp(column, 0, row.Length - 1)];

    /// <summary>
    /// Wings for the triple straights (k singles or k pairs, the cheaper by table value, singles on a tie) and
    /// then one single or pair per triple; returns how many singles and pairs were taken.
    /// </summary>
    private static (int Singles, int Pairs) TakeWings(Span<int> runTriples, int triples, Span<int> singles,
        Span<int> pairs)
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

    private static int SumOf(Span<int> values, int from, int count)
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
