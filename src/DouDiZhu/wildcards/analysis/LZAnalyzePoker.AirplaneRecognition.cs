using System.Runtime.InteropServices;
using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>Judges a window of records (their indices) whose first cards and placeholders form a body.</summary>
    private delegate bool WindowJudge(List<TCardsSave> records, List<int> window, List<int> body, int wildCount);

    private PokerType AirplaneType(SetShape shape, int nPokeType)
    {
        List<int> set = shape.Set;
        int n = set.Count;
        if (n < 8 || (n % 5 != 0 && n % 4 != 0) ||
            !Allows(nPokeType, PokerType.FeiJi, PokerType.FeiJiChiBang))
        {
            return PokerType.Error;
        }
        (bool mayPairWings, bool maySingleWings) = MayBePlane(n, shape.Tally);
        if (!mayPairWings && !maySingleWings)
        {
            return PokerType.Error;
        }
        List<int> triples = ReadingList();
        List<int> wild = ReadingList();
        List<TCardsSave> records = RecognitionRecords(shape, triples, wild, out int singles, out int pairCards);

        int t = triples.Count;
        List<int> body = ReadingList();
        for (int i = 0; i < t; i += 3)
        {
            body.Add(triples[i]);
        }
        bool naturalRun = Shunzi(body);
        if (naturalRun && ((t == 3 * singles && t + singles == n) || (t == 3 * pairCards && t + pairCards == n)))
        {
            return PokerType.FeiJi;
        }
        if (naturalRun && t / 3 == n - t)
        {
            return PokerType.FeiJi;
        }
        if (naturalRun && t == 3 * (pairCards / 2) && t + pairCards == n)
        {
            return PokerType.FeiJiChiBang;
        }
        if (mayPairWings &&
            (ScanWindows(records, wild, n / 5, PairWingsWhole) || ScanWindowsWithGaps(records, wild, n / 5, PairWingsGaps)))
        {
            return PokerType.FeiJiChiBang;
        }
        if (maySingleWings &&
            (ScanWindows(records, wild, n / 4, SingleWingsWhole) || ScanWindowsWithGaps(records, wild, n / 4, SingleWingsGaps)))
        {
            return PokerType.FeiJi;
        }
        return PokerType.Error;
    }

    /// <summary>
    /// Whether a set of n cards may be a plane with pair wings, and with single wings: the window judges need the
    /// bodies and wings below, and an airplane of natural triples holds its body too, so a set that can hold neither
    /// is none.
    /// </summary>
    private static (bool PairWings, bool SingleWings) MayBePlane(int n, FaceTally tally)
    {
        if (n % 5 != 0 && n % 4 != 0)
        {
            return (false, false);
        }
        uint held = BodyCards(tally);
        bool pairWings = n % 5 == 0 && !tally.HasJoker && MayHoldBody(held, tally.Free, n / 5) && MayPairWings(tally, n / 5);
        bool singleWings = n % 4 == 0 && MayHoldBody(held, tally.Free, n / 4);
        return (pairWings, singleWings);
    }

    /// <summary>
    /// The body cards each face from 3 to A can give (three at most, a four keeping its fourth as a wing), counting
    /// only faces with a natural card as the recognition's records do: two bits a face, the 3s lowest.
    /// </summary>
    private static uint BodyCards(FaceTally tally)
    {
        uint held = 0;
        for (int face = LowBodyFace; face <= HighBodyFace; face++)
        {
            int count = tally.FaceCount[face];
            if (count is >= 1 and <= 4 && tally.HoldsNatural(face))
            {
                held |= (uint)Math.Min(count, 3) << (2 * (face - LowBodyFace));
            }
        }
        return held;
    }

    /// <summary>The body cards of the face at <paramref name="index"/> from the 3s (<see cref="BodyCards"/>).</summary>
    private static int BodyCardsAt(uint held, int index) => (int)(held >> (2 * index)) & 3;

    private const int LowBodyFace = 3;
    private const int HighBodyFace = 14;
    private const int BodyFaces = HighBodyFace - LowBodyFace + 1;

    /// <summary>
    /// Whether g consecutive faces hold 3g body cards (<see cref="BodyCards"/>) with the free wild cards: every window
    /// judge needs that much of its window, and a window's heads, with placeholders for its gaps, make a straight and
    /// so lie within g consecutive faces; without it none can pass. A body wider than the faces is bounded by all.
    /// </summary>
    private static bool MayHoldBody(uint held, int free, int g)
    {
        int width = Math.Min(g, BodyFaces);
        int needed = 3 * g - free;
        int sum = 0;
        for (int i = 0; i < BodyFaces; i++)
        {
            sum += BodyCardsAt(held, i) - (i >= width ? BodyCardsAt(held, i - width) : 0);
            if (sum >= needed)
            {
                return true;
            }
        }
        return needed <= 0;
    }

    /// <summary>
    /// Whether the free wild cards can pair the odd records (singles, and triples outside the body) that a body of g
    /// faces leaves: both pair-wing judges need a wild card for each odd record outside the window and more for the
    /// window's non-triples, so at best the g triples are inside it. The records are counted from the faces as
    /// <see cref="RecognitionRecords"/> makes them (three 2s are three singles, four 2s two pairs); no joker is held.
    /// The natural plane with pair wings has no odd record outside its body, so it passes.
    /// </summary>
    private static bool MayPairWings(FaceTally tally, int g)
    {
        int odd = 0;
        int triples = 0;
        for (int face = 3; face <= 15; face++)
        {
            if (!tally.HoldsNatural(face))
            {
                continue;
            }
            switch (tally.FaceCount[face])
            {
                case 1:
                    odd++;
                    break;
                case 3 when face == 15:
                    odd += 3;
                    break;
                case 3:
                    odd++;
                    triples++;
                    break;
            }
        }
        return odd - Math.Min(g, triples) <= tally.Free;
    }

    /// <summary>The per-face records of the recognition, with its triple list, wild list, singles and pair cards.</summary>
    private List<TCardsSave> RecognitionRecords(SetShape shape, List<int> triples, List<int> wild,
        out int singles, out int pairCards, bool twosAsOtherFaces = false)
    {
        List<TCardsSave> records = ReadingRecords();
        singles = 0;
        pairCards = 0;
        int tripleCards = 0;
        int fourCards = 0;
        foreach (int id in CollectionsMarshal.AsSpan(shape.Set))
        {
            if (shape.IsFree(id))
            {
                wild.Add(id);
                continue;
            }
            int count = shape.Count(id);
            // The recognition reads three 2s as singles and four 2s as pairs; the body search does not.
            bool isTwo = Face(id) == 15 && !twosAsOtherFaces;
            if (count == 1 || (count == 3 && isTwo))
            {
                records.Add(new TCardsSave(records.Count, CardsSaveType.enCardOne, ReadingList(id)));
                singles++;
            }
            else if (count == 2 || (count == 4 && isTwo))
            {
                StartOrAppend(records, ++pairCards % 2 == 1, CardsSaveType.enCardTwo, id);
            }
            else if (count == 3)
            {
                triples.Add(id);
                StartOrAppend(records, ++tripleCards % 3 == 1, CardsSaveType.enCardThree, id);
            }
            else if (count == 4)
            {
                int place = ++fourCards % 4;
                StartOrAppend(records, place == 1, CardsSaveType.enCardFour, id);
                if (place == 0)
                {
                    singles++;
                }
                else
                {
                    triples.Add(id);
                }
            }
        }
        return records;
    }

    private void StartOrAppend(List<TCardsSave> records, bool starts, CardsSaveType type, int id)
    {
        if (starts || records.Count == 0)
        {
            records.Add(new TCardsSave(records.Count, type, ReadingList(id)));
        }
        else
        {
            records[^1].vecPokes.Add(id);
        }
    }

    /// <summary>Windows of g consecutive records without placeholders; a 2 or a joker breaks a window.</summary>
    private bool ScanWindows(List<TCardsSave> records, List<int> wild, int g, WindowJudge judge,
        List<int>? found = null)
    {
        List<int> window = ReadingList();
        List<int> body = ReadingList();
        for (int start = 0; start < records.Count; start++)
        {
            window.Clear();
            body.Clear();
            int next = start;
            bool broken = false;
            for (; next < records.Count && body.Count < g; next++)
            {
                int first = records[next].vecPokes[0];
                if (first >= 48)
                {
                    broken = true;
                    break;
                }
                body.Add(first);
                window.Add(next);
            }
            if (broken)
            {
                start = next;
                continue;
            }
            if (body.Count < g)
            {
                return false;
            }
            if (IsRunOfCopy(CollectionsMarshal.AsSpan(body)) && judge(records, window, body, wild.Count))
            {
                found?.AddRange(body);
                return true;
            }
            if (window[^1] == records.Count - 1)
            {
                return false;
            }
        }
        return false;
    }

    /// <summary>
    /// Windows in which a card that breaks the straight gives way to a placeholder (the next wild card, standing
    /// for a triple of wild cards) while three wild cards per placeholder are left; its record is then tried again.
    /// </summary>
    private bool ScanWindowsWithGaps(List<TCardsSave> records, List<int> wild, int g, WindowJudge judge)
    {
        List<int> window = ReadingList();
        List<int> body = ReadingList();
        for (int start = 0; start < records.Count; start++)
        {
            window.Clear();
            body.Clear();
            int holders = 0;
            int next = start;
            bool broken = false;
            bool failed = false;
            while (body.Count < g)
            {
                if (next >= records.Count)
                {
                    return false;
                }
                int first = records[next].vecPokes[0];
                if (first >= 48)
                {
                    broken = true;
                    break;
                }
                body.Add(first);
                window.Add(next);
                if (body.Count > 1 && !IsRunOfCopy(CollectionsMarshal.AsSpan(body)))
                {
                    if (wild.Count < 3 * (holders + 1))
                    {
                        failed = true;
                        break;
                    }
                    body[^1] = wild[holders++];
                    window.RemoveAt(window.Count - 1);
                    continue;
                }
                next++;
            }
            if (broken)
            {
                start = next;
                continue;
            }
            if (!failed && judge(records, window, body, wild.Count))
            {
                return true;
            }
            if (next >= records.Count - 1)
            {
                return false;
            }
        }
        return false;
    }

    private static int CardsOf(List<TCardsSave> records, List<int> window, out int fours)
    {
        int cards = 0;
        fours = 0;
        foreach (int r in window)
        {
            cards += records[r].vecPokes.Count;
            fours += records[r].nType == CardsSaveType.enCardFour ? 1 : 0;
        }
        return cards;
    }

    /// <summary>Records outside the window that are a single or a triple: each needs a wild card to make pairs.</summary>
    private static int OddOutside(List<TCardsSave> records, List<int> window)
    {
        int odd = 0;
        for (int r = 0; r < records.Count; r++)
        {
            if (!window.Contains(r) && records[r].nType is CardsSaveType.enCardOne or CardsSaveType.enCardThree)
            {
                odd++;
            }
        }
        return odd;
    }

    private static bool PairWingsWhole(List<TCardsSave> records, List<int> window, List<int> body, int wildCount)
    {
        int cards = CardsOf(records, window, out int fours);
        return 3 * body.Count - cards + 2 * fours + OddOutside(records, window) <= wildCount;
    }

    private static bool PairWingsGaps(List<TCardsSave> records, List<int> window, List<int> body, int wildCount)
    {
        int cards = CardsOf(records, window, out int fours);
        return 3 * body.Count - (cards - fours) + OddOutside(records, window) <= wildCount;
    }

    private static bool SingleWingsWhole(List<TCardsSave> records, List<int> window, List<int> body, int wildCount)
    {
        int cards = CardsOf(records, window, out int fours);
        int need = 3 * body.Count - (cards - fours);
        int outside = 0;
        for (int r = 0; r < records.Count; r++)
        {
            outside += window.Contains(r) ? 0 : records[r].vecPokes.Count;
        }
        return need <= wildCount && wildCount - need + outside + fours == body.Count;
    }

    private static bool SingleWingsGaps(List<TCardsSave> records, List<int> window, List<int> body, int wildCount)
    {
        Span<bool> bodyFace = stackalloc bool[18];
        foreach (int card in body)
        {
            bodyFace[Face(card)] = true;
        }
        int held = 0;
        foreach (TCardsSave record in records)
        {
            if (bodyFace[Face(record.vecPokes[0])])
            {
                held += record.vecPokes.Count - (record.nType == CardsSaveType.enCardFour ? 1 : 0);
            }
        }
        return 3 * body.Count - held <= wildCount;
    }
}
