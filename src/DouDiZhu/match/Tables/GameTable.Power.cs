using DouDiZhu.Cards;

namespace DouDiZhu.Match.Tables;

public abstract partial class GameTable
{
    /// <summary>
    /// The hand power of the given cards as the dealers judge a deal: the plain split, each group valued from the
    /// table for its size; with more than 14 cards the sum is divided by the group-count divisor, reading the
    /// hand both with and without the triples carrying kickers.
    /// </summary>
    public float CalculateHandsPokePower(List<int> pokes) => CalculateHandsPokePower(Split(pokes), pokes.Count);

    /// <summary>The plain split (the analyser's default order) of a sorted copy of the cards.</summary>
    protected static OrdinaryAnalyzePoker Split(List<int> pokes)
    {
        var sorted = new List<int>(pokes);
        sorted.Sort((a, b) => b.CompareTo(a));
        var analyser = new OrdinaryAnalyzePoker();
        analyser.SetPoker(sorted);
        return analyser;
    }

    /// <summary>The power of a split already made of <paramref name="cardCount"/> cards.</summary>
    protected float CalculateHandsPokePower(OrdinaryAnalyzePoker analyser, int cardCount)
    {
        var big = cardCount > 14;
        var table = big ? cardPowerValue : cardPowerLessCardValue;

        var sum = 0;
        var wingNeeds = new List<int>();
        foreach (var run in analyser.GetCard_sanshun)
        {
            var k = run.Count / 3;
            sum += table[(int)PokerType.SanShun][Face(run) - 4] + k - 2;
            wingNeeds.Add(k);
        }
        var singles = analyser.GetCard_danpai.Select(g => table[(int)PokerType.DanPai][Face(g) - 3]).ToList();
        var pairs = analyser.GetCard_duipai.Select(g => table[(int)PokerType.DuiPai][Face(g) - 3]).ToList();
        sum += singles.Sum() + pairs.Sum();
        sum += analyser.GetCard_sanzhang.Sum(g => table[(int)PokerType.SanZhang][Face(g) - 3]);
        sum += analyser.GetCard_danshun.Sum(g => table[(int)PokerType.DanShun][Face(g) - 7]);
        sum += analyser.GetCard_shuangshun.Sum(g => table[(int)PokerType.ShuangShun][Face(g) - 5]);
        sum += analyser.GetCard_zhadan.Sum(g => table[(int)PokerType.ZhaDan][Face(g) - 3]);
        if (!big)
        {
            return sum;
        }

        // The kickers are chosen exactly as the analyser chooses them.
        var (s, p) = OrdinaryAnalyzePoker.TakeWings(wingNeeds.ToArray(), analyser.GetCard_sanzhang.Count, singles.ToArray(), pairs.ToArray());
        var withoutWings = sum - singles.Take(s).Sum() - pairs.Take(p).Sum();
        var groups = analyser.RemainCount();
        var e = Divide(sum, groups);
        var f = Divide(withoutWings, groups - s - p);
        return e > f ? e : f;
    }

    private float Divide(int power, int groups) => groups < 14 ? power / remaindCoefficient[groups] : 0f;

    private static int Face(List<int> group) => PokerTools.IdToFaceValue(group[0]);

    // The analyser's table, copied row by row so the table's own rows stay mutable lists.
    private static List<List<int>> BuildCardPowerValue() =>
        OrdinaryAnalyzePoker.cardPowerValue.Select(row => row.ToList()).ToList();

    private static List<List<int>> BuildCardPowerLessCardValue()
    {
        List<int> triple = [1, 2, 3, 4, 5, 9, 12, 15, 18, 21, 24, 27, 33];
        List<int> airplane = [3, 4, 5, 7, 10, 12, 15, 19, 22, 26, 29];
        List<int> four = [34, 35, 36, 37, 38, 39, 40, 41, 42, 43, 44, 45, 46, 47, 47];
        return
        [
            [0],
            [-2, -1, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 11, 13, 14],
            [-1, 0, 1, 2, 3, 6, 8, 10, 12, 14, 16, 18, 22],
            triple,
            [.. triple],
            [5, 6, 7, 8, 10, 12, 13, 14],
            [7, 8, 9, 10, 11, 12, 13, 16, 18, 20],
            [8, 9, 10, 11, 12, 13, 15, 19, 22, 26, 29],
            airplane,
            four,
            [.. four],
            [47],
            [.. triple],
            [.. airplane],
            [0],
            [.. four],
        ];
    }

    // The first 14 group-count divisors of the analyser's list.
    private static List<float> BuildRemaindCoefficient() => OrdinaryAnalyzePoker.remaindCoefficient.Take(14).ToList();
}
