using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>
    /// One airplane body of the loaded set (one card per triple, a wild card standing for a triple of wild cards),
    /// or none; the callers value an airplane by its first card below 54. The set's size decides everything.
    /// </summary>
    public override List<List<int>> GetLaiziFeiji(int nNeedCount)
    {
        List<int> set = HandCopy();
        int size = set.Count;
        Span<int> faceCount = stackalloc int[18];
        var shape = new SetShape(set, faceCount);
        var triples = new List<int>(size);
        var wild = new List<int>(size);
        List<TCardsSave> records = RecognitionRecords(shape, triples, wild, out _, out int pairCards,
            twosAsOtherFaces: true);

        var body = new List<int>(triples.Count / 3);
        for (int i = 0; i < triples.Count; i += 3)
        {
            body.Add(triples[i]);
        }
        int t = triples.Count;
        if ((t / 3 == size - t || (t == 3 * (pairCards / 2) && size == pairCards + t)) && Shunzi(body))
        {
            return [body];
        }
        var found = new List<int>();
        if (size % 5 == 0 && !shape.HasJoker)
        {
            int n = size / 5;
            if (ScanWindows(records, wild, n, PairWingsWhole, found))
            {
                SortCard(found);
                return [found];
            }
            if (BodyWithWildTriples(records, wild, n, pairWings: true) is { } pairBody)
            {
                return [pairBody];
            }
        }
        if (size % 4 != 0)
        {
            return new();
        }
        if (ScanWindows(records, wild, size / 4, SingleWingsWhole, found))
        {
            SortCard(found);
            return [found];
        }
        return BodyWithWildTriples(records, wild, size / 4, pairWings: false) is { } singleBody ? [singleBody] : new();
    }

    /// <summary>
    /// The scan with placeholders: a card that breaks the straight gives way to the next wild card, which stands
    /// for three wild cards. With pair wings the placeholder count starts afresh at every step.
    /// </summary>
    private List<int>? BodyWithWildTriples(List<TCardsSave> records, List<int> wild, int n, bool pairWings)
    {
        var body = new List<int>(n + 1);
        int start = 0;
        int reserved = 0;
        // Each record is examined at most once per placeholder the wild cards allow, from each start.
        int guard = records.Count * (records.Count + wild.Count + 2) + 8;
        for (int v = 0; v < records.Count && guard-- > 0;)
        {
            if (body.Count == 0)
            {
                start = v;
                reserved = 0;
            }
            body.Add(records[v].vecPokes[0]);
            if (pairWings)
            {
                reserved = 0;
            }
            bool placed = false;
            if (body.Count == 1)
            {
                if (v != records.Count - 1)
                {
                    v++;
                    continue;
                }
                if (wild.Count >= reserved + 3)
                {
                    body.Add(wild[pairWings ? 0 : reserved / 3]);
                    reserved += 3;
                    placed = true;
                }
            }
            bool takeAgain = false;
            if (!Shunzi(body))
            {
                if (wild.Count < reserved + 3)
                {
                    body.Clear();
                    v = start + 1;
                    continue;
                }
                body[^1] = wild[reserved / 3];
                placed = true;
                takeAgain = true;
                if (!pairWings)
                {
                    reserved += 3;
                }
            }
            if (body.Count < n)
            {
                v += takeAgain ? 0 : 1;
                continue;
            }
            if (body.Count == n)
            {
                int last = LastRecordInBody(records, body, start, v, takeAgain);
                if (WildTripleBodyNeed(records, start, last, n, pairWings) <= wild.Count)
                {
                    return RaisedBody(body);
                }
                if (!placed && last == records.Count - 1)
                {
                    return null;
                }
            }
            body.Clear();
            v = start + 1;
        }
        return null;
    }

    private static int LastRecordInBody(List<TCardsSave> records, List<int> body, int start, int v, bool replacedNow)
    {
        int last = start;
        for (int r = start; r <= Math.Min(v, records.Count - 1); r++)
        {
            if (r == v && replacedNow)
            {
                break;
            }
            if (body.Contains(records[r].vecPokes[0]))
            {
                last = r;
            }
        }
        return last;
    }

    private static int WildTripleBodyNeed(List<TCardsSave> records, int first, int last, int n, bool pairWings)
    {
        int held = 0;
        var window = new List<int>(last - first + 1);
        for (int r = first; r <= last; r++)
        {
            window.Add(r);
            held += records[r].vecPokes.Count - (records[r].nType == CardsSaveType.enCardFour ? 1 : 0);
        }
        return 3 * n - held + (pairWings ? OddOutside(records, window) : 0);
    }

    /// <summary>
    /// A placeholder that completed the body at its end is read as the face above the top: the top natural card
    /// rises one face in its suit, unless it is an A or an earlier placeholder stands first.
    /// </summary>
    private List<int> RaisedBody(List<int> body)
    {
        for (int j = body.Count - 1; j >= 0 && body[j] >= 53 && body[0] + 4 <= 47; j--)
        {
            body[0] += 4;
        }
        SortCard(body);
        return body;
    }
}
