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
        bool bombsOnly = zhadan.Count > 0 && zhadan[0].Count == handPokers.Count;
        int sum = 0;
        Span<int> runTriples = stackalloc int[bombsOnly ? 0 : sanshun.Count];
        Span<int> singleValues = stackalloc int[bombsOnly ? 0 : danpai.Count];
        Span<int> pairValues = stackalloc int[bombsOnly ? 0 : duipai.Count];
        if (!bombsOnly)
        {
            sum += GroupPowers(sanzhang, PokerType.SanZhang, (v, n, w) => Row(PokerType.SanZhang, v - 3) - 3 * w);
            for (int i = 0; i < sanshun.Count; i++)
            {
                int n = sanshun[i].Count;
                int v = GetPokeTypeValue(sanshun[i], (int)PokerType.SanShun);
                sum += Row(PokerType.SanShun, v - 4) + n / 3 + (2 * n - 18) / 3 - 2 - GetLaiziCount(sanshun[i]);
                runTriples[i] = n / 3;
            }
            for (int i = 0; i < danpai.Count; i++)
            {
                singleValues[i] = Row(PokerType.DanPai, GetPokeTypeValue(danpai[i], (int)PokerType.DanPai) - 3);
                sum += singleValues[i];
            }
            for (int i = 0; i < duipai.Count; i++)
            {
                pairValues[i] = Row(PokerType.DuiPai, GetPokeTypeValue(duipai[i], (int)PokerType.DuiPai) - 3);
                sum += pairValues[i] - 3 * GetLaiziCount(duipai[i]);
            }
            sum += GroupPowers(danshun, PokerType.DanShun, (v, n, w) => Row(PokerType.DanShun, v - 7) + (n - 5) - 3 * w);
            sum += GroupPowers(shuangshun, PokerType.ShuangShun,
                (v, n, w) => Row(PokerType.ShuangShun, v - 5) + (n - 6) / 2 - 2 * w);
        }
        sum += GroupPowers(zhadan, PokerType.ZhaDan, (v, n, w) => Row(PokerType.ZhaDan, v - 3) - w);

        int groups = bombsOnly ? zhadan.Count : RemainCount();
        (int singlesTaken, int pairsTaken) = TakeWings(runTriples, sanzhang.Count * (bombsOnly ? 0 : 1),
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

    /// <summary>The power table at a row and column, the column held inside the row (static, so the terms below allocate nothing).</summary>
    private static int Row(PokerType type, int column)
    {
        var row = OrdinaryAnalyzePoker.cardPowerValue[(int)type];
        return row[Math.Clamp(column, 0, row.Length - 1)];
    }

    private int GroupPowers(List<List<int>> groups, PokerType type, Func<int, int, int, int> term)
    {
        int sum = 0;
        foreach (List<int> group in groups)
        {
            sum += term(GetPokeTypeValue(group, (int)type), group.Count, GetLaiziCount(group));
        }
        return sum;
    }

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
