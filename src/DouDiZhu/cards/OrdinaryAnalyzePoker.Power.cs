namespace DouDiZhu.Cards;

public partial class OrdinaryAnalyzePoker
{
    /// <summary>Past 14 groups the sum is divided by this, as an integer quotient.</summary>
    private const int ManyGroupsDivisor = 200;

    /// <summary>
    /// The strength of a split hand: the better of "every group a turn" and "triples carry kickers".
    /// With a list, that list gets the default split on a helper analyser; with null, the loaded split is scored.
    /// </summary>
    public override float CalculateHandsPokePower(List<int>? getPokes)
    {
        if (getPokes != null)
        {
            OrdinaryAnalyzePoker fresh = Helper(HelperUse.Power);
            fresh.SetPoker(getPokes);
            return fresh.CalculateHandsPokePower(null);
        }

        int sum = 0;
        foreach (List<int> group in sanzhang)
        {
            sum += cardPowerValue[(int)PokerType.SanZhang][TopFace(group) - 3];
        }
        Span<int> runWingNeeds = stackalloc int[sanshun.Count];
        for (int i = 0; i < sanshun.Count; i++)
        {
            int triples = sanshun[i].Count / 3;
            sum += cardPowerValue[(int)PokerType.SanShun][TopFace(sanshun[i]) - 4] + triples - 2;
            runWingNeeds[i] = triples;
        }
        Span<int> singlePowers = stackalloc int[danpai.Count];
        for (int i = 0; i < danpai.Count; i++)
        {
            singlePowers[i] = cardPowerValue[(int)PokerType.DanPai][TopFace(danpai[i]) - 3];
            sum += singlePowers[i];
        }
        Span<int> pairPowers = stackalloc int[duipai.Count];
        for (int i = 0; i < duipai.Count; i++)
        {
            pairPowers[i] = cardPowerValue[(int)PokerType.DuiPai][TopFace(duipai[i]) - 3];
            sum += pairPowers[i];
        }
        foreach (List<int> group in danshun)
        {
            sum += cardPowerValue[(int)PokerType.DanShun][TopFace(group) - 7] + (group.Count - 5) / 2;
        }
        foreach (List<int> group in shuangshun)
        {
            sum += cardPowerValue[(int)PokerType.ShuangShun][TopFace(group) - 5] + (group.Count - 6) / 2;
        }
        foreach (List<int> group in zhadan)
        {
            sum += cardPowerValue[(int)PokerType.ZhaDan][TopFace(group) - 3];
        }

        (int singlesTaken, int pairsTaken) = TakeWings(runWingNeeds, sanzhang.Count, singlePowers, pairPowers);
        int withKickers = sum;
        for (int i = 0; i < singlesTaken; i++)
        {
            withKickers -= singlePowers[i];
        }
        for (int i = 0; i < pairsTaken; i++)
        {
            withKickers -= pairPowers[i];
        }
        int groups = RemainCount();
        float everyGroup = PowerPerTurn(sum, groups);
        float kickersCarried = PowerPerTurn(withKickers, groups - singlesTaken - pairsTaken);
        return everyGroup > kickersCarried ? everyGroup : kickersCarried;
    }

    private static float PowerPerTurn(int sum, int groups) =>
        groups < remaindCoefficient.Length ? sum / remaindCoefficient[groups] : sum / ManyGroupsDivisor;

    /// <summary>
    /// How many singles and pairs (from the front of their lists) the triple runs and then the plain triples take
    /// as kickers, each preferring the weaker of the two.
    /// </summary>
    internal static (int Singles, int Pairs) TakeWings(ReadOnlySpan<int> runWingNeeds, int plainTriples,
        ReadOnlySpan<int> singlePowers, ReadOnlySpan<int> pairPowers)
    {
        int s = 0, p = 0;
        foreach (int k in runWingNeeds)
        {
            bool singlesSuffice = singlePowers.Length - s >= k;
            bool pairsSuffice = pairPowers.Length - p >= k;
            if (singlesSuffice)
            {
                if (!pairsSuffice || Sum(pairPowers.Slice(p, k)) >= Sum(singlePowers.Slice(s, k)))
                {
                    s += k;
                }
                else
                {
                    p += k;
                }
            }
            else if (pairsSuffice)
            {
                p += k;
            }
        }
        for (int i = 0; i < plainTriples; i++)
        {
            bool singleLeft = s < singlePowers.Length;
            bool pairLeft = p < pairPowers.Length;
            if (singleLeft && pairLeft)
            {
                if (pairPowers[p] < singlePowers[s])
                {
                    p++;
                }
                else
                {
                    s++;
                }
            }
            else if (singleLeft)
            {
                s++;
            }
            else if (pairLeft)
            {
                p++;
            }
        }
        return (s, p);
    }

    private static int Sum(ReadOnlySpan<int> values)
    {
        int sum = 0;
        foreach (int v in values)
        {
            sum += v;
        }
        return sum;
    }
}
