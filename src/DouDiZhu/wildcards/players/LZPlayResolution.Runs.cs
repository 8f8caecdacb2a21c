/*
 * Reads a play as a run of pairs, then of triples, and rewrites its wild cards to fit. Runs
 * gathers the natural groups below four cards, highest first, and tests each shape through
 * AcceptsWithWild before handing out a wild card, so a refusal leaves the play unchanged for the
 * readings Resolve tries next. After acceptance, short groups are completed first and FillRun
 * places the rest.
 */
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
        Span<int> faces = stackalloc int[g.Records.Count];
        Span<int> firstCards = stackalloc int[g.Records.Count];
        int listed = 0;
        foreach (Record record in g.Records)
        {
            if (record.Size < 4)
            {
                faces[listed] = record.Face;
                firstCards[listed++] = record.FirstCard;
            }
        }
        if (listed == 0)
        {
            return false;
        }
        ReadOnlySpan<int> run = faces[..listed];
        ReadOnlySpan<int> runCards = firstCards[..listed];
        int w = work.WildCount;
        int s = g.Singles.Count;
        int p = g.Pairs.Count;
        // Each single takes one wild card and the rest cover faces in twos: 5 5 7 7 with two wild
        // cards leaves (2 - 0) / 2 = 1 gap filler for the test.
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
        // A single takes two wild cards and a pair one; r is what remains for whole triples. 5 5 5
        // 7 7 7 with three wild cards gives r = 3, one filler.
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
    private static bool AcceptsWithWild(Work work, ReadOnlySpan<int> runCards, int wildCount)
    {
        // Wild cards lead the sorted play, so a prefix no longer than WildCount holds only wild
        // ids.
        int wild = Math.Clamp(wildCount, 0, work.WildCount);
        Span<int> test = stackalloc int[wild + runCards.Length];
        CollectionsMarshal.AsSpan(work.Cards)[..wild].CopyTo(test);
        runCards.CopyTo(test[wild..]);
        return LZAnalyzePoker.IsRunOfCopy(test);
    }
}
