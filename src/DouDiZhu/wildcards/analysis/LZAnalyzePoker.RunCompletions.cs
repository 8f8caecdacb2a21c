using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>
    /// The straights of at least nNeedCount cards the hand can form with its wild cards, each followed by a
    /// one-number list of the wild cards it uses. A face of four natural cards is a gap: a bomb is not broken up.
    /// </summary>
    public override List<List<int>> GetLaiziStraight(int nNeedCount) =>
        CompleteRuns(1, nNeedCount, count => count is >= 1 and <= 3, maxWild: int.MaxValue);

    /// <summary>The pair straights of at least nNeedCount / 2 pairs, with at most three wild cards each.</summary>
    public override List<List<int>> GetLaiziLiandui(int nNeedCount) =>
        CompleteRuns(2, nNeedCount / 2, count => count is 2 or 3, maxWild: 3);

    /// <summary>The triple straights of at least nNeedCount / 3 triples.</summary>
    public override List<List<int>> GetLaiziSanShun(int nNeedCount) =>
        CompleteRuns(3, nNeedCount / 3, count => count == 3, maxWild: int.MaxValue);

    /// <summary>
    /// One scan from the 3 to the A: runs of k cards per face grow over natural faces and wild-filled gaps; a run
    /// long enough is emitted at the next gap and the scan rewinds to just after its first face.
    /// </summary>
    private List<List<int>> CompleteRuns(int k, int faces, Func<int, bool> joinsNaturally, int maxWild)
    {
        List<int> sorted = handPokers;
        List<int> wild = sorted.FindAll(IsWild);
        Span<int> count = stackalloc int[13];
        foreach (int id in sorted)
        {
            if (id < 48)
            {
                count[id / 4]++;
            }
        }
        var result = new List<List<int>>();
        int begin = -1, end = -1, used = 0;
        int bound = 13 - faces;
        for (int i = 0, guard = 0; i <= 12 && guard < MaxFaceScanSteps; i++, guard++)
        {
            if (i < 12 && joinsNaturally(count[i]))
            {
                (begin, end) = begin == -1 ? (i, end) : (begin, i);
                continue;
            }
            int need = k == 1 ? 1 : k - count[i];
            // A wild card may stand in a straight beside a natural four; pairs and triples never take that face.
            bool blocked = wild.Count < used + need || (k > 1 && count[i] == 4);
            if (begin != -1 && end != -1)
            {
                if (end + 1 - begin >= faces)
                {
                    EmitRun(sorted, wild, k, begin, end, used, result);
                }
                else if (!(i == 12 && k > 1) && !blocked)
                {
                    if (used + need <= maxWild)
                    {
                        (end, used) = (i, used + need);
                    }
                    else
                    {
                        (begin, end, used) = (-1, -1, 0);
                    }
                    continue;
                }
                i = begin <= bound ? begin : i;
                (begin, end, used) = (-1, -1, 0);
                continue;
            }
            if (i == 12 && k > 1)
            {
                break;
            }
            if (blocked || used + need > maxWild)
            {
                (begin, end, used) = (-1, -1, 0);
                continue;
            }
            (begin, end) = begin == -1 ? (i, end) : (begin, i);
            used += need;
        }
        return result;
    }

    private static void EmitRun(List<int> sorted, List<int> wild, int k, int begin, int end, int used,
        List<List<int>> result)
    {
        var run = new List<int>((end - begin + 1) * k);
        Span<int> taken = stackalloc int[12];
        foreach (int id in sorted)
        {
            int f = Face(id) - 3;
            if (id <= PokerTools.BigJoker && f >= begin && f <= end && taken[f] < k)
            {
                taken[f]++;
                run.Add(id);
            }
        }
        for (int i = 0; i < Math.Min(used, wild.Count); i++)
        {
            run.Add(wild[i]);
        }
        result.Add(run);
        result.Add([used]);
    }
}
