/*
 * Rates a split hand as one number: the table powers of its groups added up, then divided by a
 * figure that depends on how many groups there are to play. CalculateHandsPokePower copies the
 * loaded group lists into a tally and passes it to PowerOf, which sees nothing but the tally.
 * PowerOf sums every kind, asks TakeWings how many singles and pairs the triples could carry, and
 * returns the higher of the results with and without those kickers as separate groups.
 */
namespace DouDiZhu.Cards;

public partial class OrdinaryAnalyzePoker
{
    /// <summary>Past 14 groups the sum is divided by this, as an integer quotient.</summary>
    private const int ManyGroupsDivisor = 200;

    /// <summary>The loaded split as <see cref="CalculateHandsPokePower"/> scores it.</summary>
    private GroupTally? scoreTally;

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
            // Passing null sends this second call down the scoring path, so the recursion is one
            // level deep; an empty list also comes through here.
            return fresh.CalculateHandsPokePower(null);
        }

        // The tally is reused between calls, and Fill appends, so without Clear the previous
        // groups would count again. It is separate from trialTally, so scoring leaves a tally
        // returned by AimedTally intact.
        GroupTally loaded = scoreTally ??= new GroupTally();
        loaded.Clear();
        for (GroupKind kind = 0; kind < GroupKind.Count; kind++)
        {
            loaded.Fill(kind, ListOf(kind));
        }
        return PowerOf(loaded);
    }

    /// <summary>The power of the groups of a tally; see <see cref="CalculateHandsPokePower"/>.</summary>
    private static float PowerOf(GroupTally groups)
    {
        int sum = 0;
        foreach (int top in groups.Tops(GroupKind.Sanzhang))
        {
            sum += cardPowerValue[(int)PokerType.SanZhang][top - 3];
        }
        ReadOnlySpan<int> runTops = groups.Tops(GroupKind.Sanshun);
        ReadOnlySpan<int> runSizes = groups.Sizes(GroupKind.Sanshun);
        Span<int> runWingNeeds = stackalloc int[runTops.Length];
        for (int i = 0; i < runTops.Length; i++)
        {
            int triples = runSizes[i] / 3;
            // The shortest run, 3-4, has top face 4 and reads entry 0; each triple beyond two adds
            // 1. A nine-card run topped by 5 reads entry 1, adds 1 and wants three kickers.
            sum += cardPowerValue[(int)PokerType.SanShun][runTops[i] - 4] + triples - 2;
            runWingNeeds[i] = triples;
        }
        ReadOnlySpan<int> singleTops = groups.Tops(GroupKind.Danpai);
        Span<int> singlePowers = stackalloc int[singleTops.Length];
        for (int i = 0; i < singleTops.Length; i++)
        {
            // Each power is also stored by position, because the kickers are deducted one by one
            // below.
            singlePowers[i] = cardPowerValue[(int)PokerType.DanPai][singleTops[i] - 3];
            sum += singlePowers[i];
        }
        ReadOnlySpan<int> pairTops = groups.Tops(GroupKind.Duipai);
        Span<int> pairPowers = stackalloc int[pairTops.Length];
        for (int i = 0; i < pairTops.Length; i++)
        {
            pairPowers[i] = cardPowerValue[(int)PokerType.DuiPai][pairTops[i] - 3];
            sum += pairPowers[i];
        }
        ReadOnlySpan<int> straightTops = groups.Tops(GroupKind.Danshun);
        ReadOnlySpan<int> straightSizes = groups.Sizes(GroupKind.Danshun);
        for (int i = 0; i < straightTops.Length; i++)
        {
            // Straight 3 to 7 reads entry 0 with no bonus; every two further cards add 1, so seven
            // cards topped by 9 read entry 2 plus 1.
            sum += cardPowerValue[(int)PokerType.DanShun][straightTops[i] - 7] + (straightSizes[i] - 5) / 2;
        }
        ReadOnlySpan<int> pairRunTops = groups.Tops(GroupKind.Shuangshun);
        ReadOnlySpan<int> pairRunSizes = groups.Sizes(GroupKind.Shuangshun);
        for (int i = 0; i < pairRunTops.Length; i++)
        {
            sum += cardPowerValue[(int)PokerType.ShuangShun][pairRunTops[i] - 5] + (pairRunSizes[i] - 6) / 2;
        }
        foreach (int top in groups.Tops(GroupKind.Zhadan))
        {
            // The 2 has face 15 and reads entry 12; a rocket's jokers start at face 16, so this
            // row must extend past that entry.
            sum += cardPowerValue[(int)PokerType.ZhaDan][top - 3];
        }

        (int singlesTaken, int pairsTaken) = TakeWings(runWingNeeds, groups.Tops(GroupKind.Sanzhang).Length, singlePowers, pairPowers);
        int withKickers = sum;
        // TakeWings consumes both lists strictly from the front, so its counts alone identify
        // which powers to remove.
        for (int i = 0; i < singlesTaken; i++)
        {
            withKickers -= singlePowers[i];
        }
        for (int i = 0; i < pairsTaken; i++)
        {
            withKickers -= pairPowers[i];
        }
        int total = groups.Total;
        float everyGroup = PowerPerTurn(sum, total);
        // A carried kicker loses both its power and its turn, so the divisor changes too; with
        // none taken the two results are equal.
        float kickersCarried = PowerPerTurn(withKickers, total - singlesTaken - pairsTaken);
        return everyGroup > kickersCarried ? everyGroup : kickersCarried;
    }

    /// <summary>
    /// The length check keeps large group counts from indexing past the table. The fallback
    /// truncates: a sum of 390 gives 1, and 199 gives 0.
    /// </summary>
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
            // A run takes all its kickers from one kind, never a mixture, and goes without when
            // neither kind has k left.
            bool singlesSuffice = singlePowers.Length - s >= k;
            bool pairsSuffice = pairPowers.Length - p >= k;
            if (singlesSuffice)
            {
                // Equal sums favour singles. With k = 2, singles worth 1 and 4 and pairs worth 1
                // and 2, the pairs go, since 3 is below 5.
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
                // Runs have already advanced s and p, so plain triples choose only among the
                // leftovers, one each; a tie again takes the single.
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
