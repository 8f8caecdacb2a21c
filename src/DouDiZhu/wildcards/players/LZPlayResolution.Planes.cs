using DouDiZhu.Cards;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public static partial class LZPlayResolution
{
    private const int Face2 = 15;

    /// <summary>
    /// Planes: the card count chooses the wings (pairs for a multiple of 5, tried first, singles for a multiple of 4).
    /// Bodies are tried from the highest group down, first over natural windows, then with filler triples of wild cards.
    /// </summary>
    private static bool Planes(Work work, bool isLead)
    {
        if (work.Count <= 7 || work.Type is not (PokerType.None or PokerType.FeiJi or PokerType.FeiJiChiBang)
            || work.Count % 5 != 0 && work.Count % 4 != 0)
        {
            return false;
        }
        work.Groups(jokersAsSingles: true, out Groups g);
        List<Record> records = g.Records;
        bool pairWings = work.Count % 5 == 0 && !work.Cards.Exists(IsJoker);
        if (pairWings && (NaturalWindows(work, records, work.Count / 5, PlaneWings.Pairs, isLead)
                          || FillerWindows(work, records, work.Count / 5, PlaneWings.Pairs, isLead)))
        {
            return true;
        }
        return work.Count % 4 == 0
               && (NaturalWindows(work, records, work.Count / 4, PlaneWings.Singles, isLead)
                   || FillerWindows(work, records, work.Count / 4, PlaneWings.Singles, isLead));
    }

    private enum PlaneWings
    {
        Pairs,
        Singles,
    }

    private static bool CanJoinBody(Record record) => record.Face < Face2;

    private static bool NaturalWindows(Work work, List<Record> records, int k, PlaneWings wings, bool isLead)
    {
        Span<int> firsts = stackalloc int[k];
        for (int start = 0; start + k <= records.Count; start++)
        {
            int joined = 0;
            for (int i = start; i < start + k && CanJoinBody(records[i]); i++)
            {
                firsts[joined++] = records[i].FirstCard;
            }
            if (joined < k || !LZAnalyzePoker.IsRunOfCopy(firsts))
            {
                continue;
            }
            work.Next = 0;
            int foursInside = 0;
            int outsideCards = 0;
            bool enough = true;
            for (int i = 0; i < records.Count && enough; i++)
            {
                Record record = records[i];
                bool inside = i >= start && i < start + k;
                foursInside += inside && record.Size == 4 ? 1 : 0;
                outsideCards += inside ? 0 : record.Size;
                int need = inside
                    ? InsideNeed(record.Size, wings == PlaneWings.Pairs || !isLead)
                    : wings == PlaneWings.Pairs ? OutsidePairWingNeed(record.Size) : 0;
                enough = Hand(work, record.Face, need);
            }
            if (!enough)
            {
                continue;
            }
            int free = work.WildCount - work.Next;
            if (wings == PlaneWings.Singles && free + outsideCards + foursInside != k)
            {
                continue;
            }
            FinishPlane(work, isLead);
            return true;
        }
        return false;
    }

    private static bool FillerWindows(Work work, List<Record> records, int k, PlaneWings wings, bool isLead)
    {
        int w = work.WildCount;
        // The body's heads (a wild card standing for each filler triple) and the faces of its natural groups.
        Span<int> heads = stackalloc int[k];
        Span<int> bodyFaces = stackalloc int[k];
        for (int start = 0; start < records.Count; start++)
        {
            if (!CanJoinBody(records[start]))
            {
                continue;
            }
            work.Next = 0;
            int headCount = 0;
            int faceCount = 0;
            if (!isLead && w >= 3)
            {
                int fillerFace = records[start].Face + 1;
                work.AssignNext(fillerFace, 3);
                heads[headCount++] = WildOf(fillerFace);
            }
            bool failed = false;
            for (int i = start; i < records.Count && headCount < k && !failed;)
            {
                if (!CanJoinBody(records[i]))
                {
                    failed = true;
                    break;
                }
                heads[headCount++] = records[i].FirstCard;
                if (headCount >= 2 && !LZAnalyzePoker.IsRunOfCopy(heads[..headCount]))
                {
                    if (w - work.Next < 3)
                    {
                        failed = true;
                        break;
                    }
                    int fillerFace = records[i].Face + 1;
                    work.AssignNext(fillerFace, 3);
                    heads[headCount - 1] = WildOf(fillerFace);
                    continue;
                }
                bodyFaces[faceCount++] = records[i].Face;
                i++;
            }
            if (failed || headCount < k || !LZAnalyzePoker.IsRunOfCopy(heads[..headCount]))
            {
                continue;
            }
            bool enough = true;
            foreach (Record record in records)
            {
                bool inside = bodyFaces[..faceCount].Contains(record.Face);
                int need = inside
                    ? InsideNeed(record.Size, fourTakesOne: true)
                    : wings == PlaneWings.Pairs ? OutsidePairWingNeed(record.Size) : 0;
                if (!(enough = Hand(work, record.Face, need)))
                {
                    break;
                }
            }
            if (enough)
            {
                FinishPlane(work, isLead);
                return true;
            }
        }
        return false;
    }

    /// <summary>Wild cards a body group needs to become a triple (and a four's fifth card a pair wing).</summary>
    private static int InsideNeed(int size, bool fourTakesOne) => size switch
    {
        1 => 2,
        2 => 1,
        4 => fourTakesOne ? 1 : 0,
        _ => 0,
    };

    /// <summary>Wild cards a group outside the body needs to become pair wings: a single one, a triple one.</summary>
    private static int OutsidePairWingNeed(int size) => size is 1 or 3 ? 1 : 0;

    /// <summary>Hands out <paramref name="need"/> wild cards of the face; false when too few remain.</summary>
    private static bool Hand(Work work, int face, int need)
    {
        for (int i = 0; i < need; i++)
        {
            if (!work.HasWild)
            {
                return false;
            }
            work.AssignNext(face, 1);
        }
        return true;
    }

    /// <summary>On a lead the wild cards left over are written as 3s; a follow leaves them as they stand.</summary>
    private static void FinishPlane(Work work, bool isLead)
    {
        while (isLead && work.HasWild)
        {
            work.AssignNext(3, 1);
        }
    }
}
