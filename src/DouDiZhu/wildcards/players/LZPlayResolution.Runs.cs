using System.Runtime.InteropServices;
using DouDiZhu.Cards;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public static partial class LZPlayResolution
{
    /// <summary>Pair runs, then triple runs: wild cards first complete their own groups, then fill and extend the run.</summary>
    private static bool Runs(Work work)
    {
        if (work.Count <= 5 || !Accepts(work.Type, PokerType.ShuangShun) && work.Type != PokerType.SanShun)
        {
            return false;
        }
        work.Groups(jokersAsSingles: true, out Groups g);
        var run = new List<int>(g.Records.Count);
        var runCards = new List<int>(g.Records.Count);
        foreach (Record record in g.Records)
        {
            if (record.Size < 4)
            {
                run.Add(record.Face);
                runCards.Add(record.FirstCard);
            }
        }
        if (run.Count == 0)
        {
            return false;
        }
        int w = work.Wild.Count;
        int s = g.Singles.Count;
        int p = g.Pairs.Count;
        if (work.Type != PokerType.SanShun && g.Triples.Count == 0 && w >= s
            && AcceptsWithWild(work, runCards, (w - s) / 2))
        {
            foreach (int face in g.Singles)
            {
                work.AssignNext(face, 1);
            }
            FillRun(work, run, width: 2);
            return true;
        }
        int r = w - 2 * s - p;
        bool counts = work.Count % 3 == 0 && r >= 0
            && (p == 0 || s > 0 || (2 * p + w) % 3 == 0)
            && (s == 0 || p > 0 || (s + w) % 3 == 0)
            && (s == 0 || p == 0 || 2 * s + p == w);
        if (!counts || !AcceptsWithWild(work, runCards, r >= 3 && r % 3 == 0 ? r / 3 : 0))
        {
            return false;
        }
        foreach (int face in g.Singles)
        {
            work.AssignNext(face, 2);
        }
        foreach (int face in g.Pairs)
        {
            work.AssignNext(face, 1);
        }
        FillRun(work, run, width: 3);
        return true;
    }

    /// <summary>Whether the run's cards with the first <paramref name="wildCount"/> wild cards make a straight.</summary>
    private static bool AcceptsWithWild(Work work, List<int> runCards, int wildCount)
    {
        int wild = Math.Clamp(wildCount, 0, work.Wild.Count);
        Span<int> test = stackalloc int[wild + runCards.Count];
        for (int i = 0; i < wild; i++)
        {
            test[i] = work.Cards[work.Wild[i]];
        }
        CollectionsMarshal.AsSpan(runCards).CopyTo(test[wild..]);
        return LZAnalyzePoker.IsRunOfCopy(test);
    }
}
