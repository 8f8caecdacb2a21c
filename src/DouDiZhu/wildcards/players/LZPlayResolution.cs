using System.Runtime.InteropServices;
using DouDiZhu.Cards;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

/// <summary>
/// Decides which face each wild card of a chosen play stands for: every wild card whose place is clear is rewritten
/// to the wild id of that face, so the table and the match record show what the play means. The play must already
/// be a legal combination of the given type; a wild card that no rule places keeps its id.
/// </summary>
public static partial class LZPlayResolution
{
    private const int FirstWildId = 54;
    private const int FaceA = 14;

    /// <summary>
    /// The play as the table shows it, highest id first, in a new list; the input is not changed.
    /// <paramref name="rewritten"/> says whether a wild card now carries another id, that is whether the cards differ
    /// from the play's. <paramref name="scratch"/> holds the working lists (a seat keeps its own).
    /// </summary>
    public static List<int> Resolve(List<int> play, PokerType pokerType, bool isLead, Scratch scratch, out bool rewritten)
    {
        var cards = new List<int>(play);
        LZAnalyzePoker.SortHighestFirst(cards);
        rewritten = false;
        // Highest first, the wild cards lead.
        int wildCount = 0;
        while (wildCount < cards.Count && cards[wildCount] >= FirstWildId)
        {
            wildCount++;
        }
        if (wildCount == 0 || wildCount == cards.Count)
        {
            return cards;
        }
        // Rewritten wild ids stay above every other card, so after the last sort they lead again.
        Span<int> wildIds = stackalloc int[wildCount];
        CollectionsMarshal.AsSpan(cards)[..wildCount].CopyTo(wildIds);
        Work work = scratch.Work;
        work.Start(cards, wildCount, pokerType);
        if (!(OneFace(work) || work.Count == 5 && FullHouse(work) || Straight(work)
              || work.Count == 6 && FourWithTwo(work) || Runs(work)
              || work.Count == 8 && FourWithTwoPairs(work, isLead) || Planes(work, isLead)))
        {
            switch (work.Count)
            {
                case 2:
                    WildBesideOne(work);
                    break;
                case 3:
                    Triple(work);
                    break;
                case 4:
                    FourCards(work, isLead);
                    break;
            }
        }
        LZAnalyzePoker.SortHighestFirst(work.Cards);
        rewritten = !CollectionsMarshal.AsSpan(work.Cards)[..wildCount].SequenceEqual(wildIds);
        return work.Cards;
    }

    private static int WildOf(int face) => face + 51;

    private static int Face(int id) => PokerTools.IdToFaceValue(id);

    private static bool IsJoker(int id) => id is PokerTools.SmallJoker or PokerTools.BigJoker;

    private static bool Accepts(PokerType given, PokerType wanted) => given == PokerType.None || given == wanted;

    /// <summary>Wild cards with natural cards of a single face make that face's bomb, whatever type was passed.</summary>
    private static bool OneFace(Work work)
    {
        if (work.Count <= 3)
        {
            return false;
        }
        int face = -1;
        foreach (int id in work.Cards)
        {
            if (id >= FirstWildId)
            {
                continue;
            }
            if (IsJoker(id) || face != -1 && Face(id) != face)
            {
                return false;
            }
            face = Face(id);
        }
        work.AssignAll(face);
        return true;
    }

    private static void WildBesideOne(Work work)
    {
        if (work.Cards[0] >= FirstWildId && work.Cards[1] < PokerTools.SmallJoker)
        {
            work.Cards[0] = WildOf(Face(work.Cards[1]));
        }
    }

    private static void Triple(Work work)
    {
        if (!Accepts(work.Type, PokerType.SanZhang))
        {
            return;
        }
        int natural = work.Cards.Find(static id => id < PokerTools.SmallJoker);
        if (work.Cards.Exists(static id => id < PokerTools.SmallJoker))
        {
            work.AssignAll(Face(natural));
        }
    }

    private static void FourCards(Work work, bool isLead)
    {
        Span<int> faces = stackalloc int[4];
        int naturals = 0;
        foreach (int id in work.Cards)
        {
            if (id < PokerTools.SmallJoker)
            {
                faces[naturals++] = Face(id);
            }
        }
        switch (naturals)
        {
            case 2:
                work.AssignAll(Math.Max(faces[0], faces[1]));
                break;
            case 1:
                work.AssignAll(faces[0]);
                break;
            case 0 when work.WildCount == 3 && isLead:
                work.AssignAll(15);
                break;
        }
    }

    private static bool FullHouse(Work work)
    {
        if (!Accepts(work.Type, PokerType.SanDaiEr) || !work.Groups(jokersAsSingles: false, out Groups g))
        {
            return false;
        }
        switch (work.WildCount)
        {
            case 1 when g.Is(triples: 1, singles: 1):
                work.Assign(g.Singles[0]);
                return true;
            case 1 when g.Is(pairs: 2):
                work.Assign(g.Pairs[0]);
                return true;
            case 2 when g.Is(pairs: 1, singles: 1):
                work.Assign(g.Singles[0], Math.Max(g.Singles[0], g.Pairs[0]));
                return true;
            case 3 when g.Is(singles: 2):
                work.Assign(g.Singles[0], g.Singles[0], g.Singles[1]);
                return true;
        }
        return false;
    }

    private static bool FourWithTwo(Work work)
    {
        if (!Accepts(work.Type, PokerType.SiDaiEr))
        {
            return false;
        }
        work.Groups(jokersAsSingles: true, out Groups g);
        switch (work.WildCount)
        {
            case 3 when g.Is(pairs: 1, singles: 1):
                int single = g.Singles[0];
                if (single < 16 && single >= g.Pairs[0])
                {
                    work.AssignAll(single);
                }
                else
                {
                    work.Assign(g.Pairs[0], g.Pairs[0]);
                }
                return true;
            case 3 when g.Is(singles: 3):
                work.AssignAll(g.Singles.Find(static face => face < 16));
                return true;
            case 1 when g.Is(triples: 1, singles: 2) || g.Is(triples: 1, pairs: 1):
                work.Assign(g.Triples[0]);
                return true;
            case 2 when g.Is(pairs: 1, singles: 2):
                work.AssignAll(g.Pairs[0]);
                return true;
            case 2 when g.Is(pairs: 2):
                work.AssignAll(g.Pairs[0]);
                return true;
        }
        return false;
    }

    private static bool FourWithTwoPairs(Work work, bool isLead)
    {
        if (!Accepts(work.Type, PokerType.SiDaiDui) || !work.Groups(jokersAsSingles: false, out Groups g))
        {
            return false;
        }
        switch (work.WildCount)
        {
            case 1 when g.Is(triples: 1, pairs: 2):
                work.Assign(g.Triples[0]);
                return true;
            case 1 when g.Is(fours: 1, pairs: 1, singles: 1):
                work.Assign(g.Singles[0]);
                return true;
            case 2 when g.Is(triples: 1, pairs: 1, singles: 1):
                work.Assign(g.Triples[0], g.Singles[0]);
                return true;
            case 2 when g.Is(fours: 1, singles: 2):
                work.Assign(g.Singles[0], g.Singles[1]);
                return true;
            case 3 when g.Is(triples: 1, singles: 2):
                work.Assign(g.Triples[0], g.Singles[0], g.Singles[1]);
                return true;
            case 2 when g.Is(pairs: 3):
                work.AssignAll(g.Pairs[0]);
                return true;
            case 3 when g.Is(pairs: 2, singles: 1):
                work.Assign(g.Pairs[0], g.Pairs[0], g.Singles[0]);
                return true;
            // A follow also reads a triple, a pair and three wild cards, and two triples with two: the higher
            // triple becomes the four and the rest join the other group, so no face goes above four cards.
            case 3 when !isLead && g.Is(triples: 1, pairs: 1):
                work.Assign(g.Triples[0], g.Pairs[0], g.Pairs[0]);
                return true;
            case 2 when !isLead && g.Is(triples: 2):
                work.Assign(g.Triples[0], g.Triples[1]);
                return true;
        }
        return false;
    }

    private static bool Straight(Work work)
    {
        // Only a play that may be a straight is read as one: a four with kickers shown as a straight would
        // contradict the type it was judged by.
        if (work.Count <= 4 || !Accepts(work.Type, PokerType.DanShun) || work.Cards.Exists(IsJoker)
            || !LZAnalyzePoker.IsRunOfCopy(CollectionsMarshal.AsSpan(work.Cards)))
        {
            return false;
        }
        Span<int> run = stackalloc int[work.Count];
        int faces = 0;
        foreach (int id in work.Cards)
        {
            if (id < PokerTools.SmallJoker)
            {
                run[faces++] = Face(id);
            }
        }
        FillRun(work, run[..faces], width: 1);
        return true;
    }

    /// <summary>
    /// Gives the next wild cards, <paramref name="width"/> at a time, to the faces missing between the run's
    /// faces (highest first), then extends the run above its top while that is below the A, else below its bottom.
    /// </summary>
    private static void FillRun(Work work, ReadOnlySpan<int> runFaces, int width)
    {
        int cur = runFaces[0];
        for (int i = 1; i < runFaces.Length && work.HasWild;)
        {
            if (runFaces[i] != cur - 1)
            {
                work.AssignNext(cur - 1, width);
            }
            else
            {
                i++;
            }
            cur--;
        }
        int top = runFaces[0];
        int bottom = runFaces[^1];
        while (work.HasWild)
        {
            if (top < FaceA)
            {
                work.AssignNext(++top, width);
            }
            else
            {
                work.AssignNext(--bottom, width);
            }
        }
    }
}
