/*
 * Lists the triples above a given value that the loaded hand can make, in two ways. The overload
 * with a value list reads the whole selection as a single play: it splits the cards into wild
 * cards, jokers and natural faces, and their counts choose one path. Each path appends a reading
 * and its value together, writing a wild card that takes on a face as the wild id of that face.
 * The other overload searches the hand for bare triples, uses the wild ids found in the hand and
 * returns no values. Both read handPokers, so the hand must be loaded first.
 */
using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>
    /// The triple, triple-with-single and triple-with-pair readings of a loaded selection of 3 to 5 cards worth
    /// more than nValueBigger, each with its value.
    /// </summary>
    public List<List<int>> GetAllSanZhang(List<int> pokeValue, int nValueBigger)
    {
        var readings = new List<List<int>>();
        int size = handPokers.Count;
        // The 2s are worth 15, the highest value a triple can have, so a bound of 15 leaves
        // nothing to find. On this exit, as on the others without a reading, pokeValue stays as it
        // came in.
        if (nValueBigger == 15 || size < 3 || size > 5)
        {
            return readings;
        }
        var groups = new SelectionGroups(HandCopy());
        int wild = groups.Wild.Count;
        int faces = groups.Groups.Count;
        int jokers = groups.Jokers.Count;
        var found = new TripleReadingList(readings, pokeValue);
        // This has to come before the general paths: with no natural face, neither one-face path
        // would take these cards. The face 0 passed on matches no real face, so no triple is
        // skipped.
        if (size == 4 && jokers == 1 && wild == 3)
        {
            AllWildTriplesBeside(found, nValueBigger, 0, [groups.Jokers[0]], jokerBeside: true);
            return readings;
        }
        // One triple and its kicker have room for two faces at most. Two jokers beside a natural
        // card, or four cards of one face, also rule out a triple reading.
        if ((jokers == 2 && faces >= 1) || groups.Groups.Exists(g => g.Count == 4) || faces > 2)
        {
            return readings;
        }
        if (size == 4 && faces == 1 && jokers <= 1)
        {
            OneFaceTripleWithSingle(groups, nValueBigger, found);
        }
        else if (size == 5 && faces == 1 && jokers == 0)
        {
            OneFaceTripleWithPair(groups, nValueBigger, found);
        }
        else if (size == 3 || wild < size)
        {
            // A selection of four or five wild cards and nothing else stops here and gets no
            // reading, while three wild cards still go on.
            MixedTripleReadings(groups, nValueBigger, found);
        }
        return readings;
    }

    /// <summary>Readings and their values, appended together.</summary>
    private readonly struct TripleReadingList(List<List<int>> readings, List<int> values)
    {
        /// <summary>
        /// The struct holds references, so passing it by value still fills the same two lists.
        /// Reading i lines up with value i only if pokeValue was empty when the caller passed it.
        /// </summary>
        public void Add(List<int> reading, int value)
        {
            readings.Add(reading);
            values.Add(value);
        }

        /// <summary>
        /// The bound is strict: a reading of equal value does not beat it and is dropped.
        /// </summary>
        public void AddIfAbove(List<int> reading, int value, int bound)
        {
            if (value > bound)
            {
                Add(reading, value);
            }
        }
    }

    /// <summary>The low wild id that kicks beside one natural face: the 3, or the 4 beside a natural 3.</summary>
    private static int LowKicker(int face) => face == 3 ? WildIdOfFace(4) : WildIdOfFace(3);

    /// <summary>
    /// Triples made of three wild cards followed by the given cards: the lowest (when leading), the face above the
    /// value, then the 2s, each skipped where it is the natural face itself.
    /// </summary>
    private static void AllWildTriplesBeside(TripleReadingList found, int nValueBigger, int naturalFace,
        List<int> beside, bool jokerBeside)
    {
        // The low triple takes the face a low kicker would: 3, or 4 when the natural card is
        // itself a 3.
        int low = jokerBeside ? 3 : Face(LowKicker(naturalFace));
        if (nValueBigger == 0)
        {
            found.Add(ThreeOf(WildIdOfFace(low), beside), low);
        }
        // With bound 7 beside a natural 5 this adds 8 8 8, and the step below adds the 2s; beside
        // a natural 8 only the 2s are added. The range ends at 13 because for bound 14 the next
        // face is 15, which the step below adds already.
        if (nValueBigger is >= 1 and <= 13 && naturalFace != nValueBigger + 1)
        {
            found.Add(ThreeOf(WildIdOfFace(nValueBigger + 1), beside), nValueBigger + 1);
        }
        if (nValueBigger <= 14 && naturalFace != 15)
        {
            found.Add(ThreeOf(WildIdOfFace(15), beside), 15);
        }
    }

    /// <summary>
    /// Builds a new list each time, so several readings can share the same beside cards without
    /// sharing a list.
    /// </summary>
    private static List<int> ThreeOf(int wildId, List<int> beside)
    {
        var reading = new List<int>(3 + beside.Count) { wildId, wildId, wildId };
        reading.AddRange(beside);
        return reading;
    }

    private static void OneFaceTripleWithSingle(SelectionGroups groups, int nValueBigger, TripleReadingList found)
    {
        List<int> natural = groups.Groups[0];
        int face = groups.FaceOf(0);
        // With three wild cards there is one natural card left, which becomes the kicker. These
        // readings come before the one that keeps the natural face as the triple.
        if (groups.Wild.Count == 3)
        {
            AllWildTriplesBeside(found, nValueBigger, face, natural, jokerBeside: false);
        }
        if (nValueBigger < face)
        {
            List<int> triple = CompletedTriple(natural, face);
            // With a joker the wild cards are just enough to fill the triple; without one, a
            // single wild card is left over to kick. A natural 9 with three wild cards gives 9 9 9
            // and a 3. The kicker's face must differ from the triple's, or the cards would be four
            // of a kind.
            triple.Add(groups.Jokers.Count > 0 ? groups.Jokers[0] : LowKicker(face));
            found.Add(triple, face);
        }
    }

    private static void OneFaceTripleWithPair(SelectionGroups groups, int nValueBigger, TripleReadingList found)
    {
        List<int> natural = groups.Groups[0];
        int face = groups.FaceOf(0);
        if (groups.Wild.Count >= 3)
        {
            var beside = new List<int>(natural);
            // Four wild cards leave one natural card, so the fourth wild card takes its face to
            // make the pair. With three wild cards the natural cards are a pair already.
            if (groups.Wild.Count == 4)
            {
                beside.Add(WildIdOfFace(face));
            }
            AllWildTriplesBeside(found, nValueBigger, face, beside, jokerBeside: false);
        }
        if (nValueBigger < face)
        {
            List<int> triple = CompletedTriple(natural, face);
            // Two to four wild cards come here, and after the triple is filled two are left. Both
            // take the same low face and form the pair: 9 9 with three wild cards reads 9 9 9 3 3.
            triple.Add(LowKicker(face));
            triple.Add(LowKicker(face));
            found.Add(triple, face);
        }
    }

    /// <summary>The natural cards of a face with wild cards of that face up to three.</summary>
    private static List<int> CompletedTriple(List<int> natural, int face)
    {
        // Copies the natural cards, because callers append kickers to the result and the group
        // must stay unchanged.
        var triple = new List<int>(natural);
        triple.AddRange(Enumerable.Repeat(WildIdOfFace(face), Math.Max(3 - natural.Count, 0)));
        return triple;
    }

    private void MixedTripleReadings(SelectionGroups groups, int nValueBigger, TripleReadingList found)
    {
        List<int> set = groups.Cards;
        int wild = groups.Wild.Count;
        // Four cards go further only if the set as a whole is recognised as a triple with a
        // single; otherwise no branch below matches and nothing is added.
        if (set.Count == 4 && GetPokeType(set, (int)PokerType.None) == PokerType.SanDaiYi)
        {
            FourCardTripleReadings(groups, nValueBigger, found);
        }
        else if (set.Count == 3)
        {
            if (groups.Groups.Count == 1 && groups.Jokers.Count == 0)
            {
                var triple = new List<int>(groups.Groups[0]);
                triple.AddRange(Enumerable.Repeat(WildIdOfFace(groups.FaceOf(0)), wild));
                found.AddIfAbove(triple, GetPokeTypeValue(set, (int)PokerType.SanZhang), nValueBigger);
            }
            else if (wild == 3 && set[0] == set[2])
            {
                found.AddIfAbove(new List<int>(set), GetPokeTypeValue(set, (int)PokerType.SanZhang), nValueBigger);
            }
        }
        else if (set.Count == 5)
        {
            FiveCardTripleReadings(groups, nValueBigger, found);
        }
    }

    private void FourCardTripleReadings(SelectionGroups groups, int nValueBigger, TripleReadingList found)
    {
        List<int> set = groups.Cards;
        List<List<int>> g = groups.Groups;
        switch (groups.Wild.Count)
        {
            case 0:
                found.AddIfAbove(new List<int>(set), GetPokeTypeValue(set, (int)PokerType.SanDaiYi), nValueBigger);
                break;
            case 1:
                int pair = g.FindIndex(group => group.Count == 2);
                // 8 8 K and a wild card read as 8 8 8 K, worth 8. Two single faces with a joker
                // have no pair, so they add nothing.
                if (pair >= 0)
                {
                    int face = groups.FaceOf(pair);
                    var reading = new List<int>(g[pair]) { WildIdOfFace(face) };
                    reading.AddRange(set.Where(id => !IsWild(id) && Face(id) != face));
                    found.AddIfAbove(Sorted(reading), face, nValueBigger);
                }
                break;
            case 2:
                if (g.Count == 2 && g[0].Count == 1 && g[1].Count == 1)
                {
                    // Either single can take both wild cards while the other kicks. A 5 and a 9
                    // with bound 6 give only 9 9 9 5, since the triple of 5s is not above the
                    // bound.
                    for (int i = 0; i < 2; i++)
                    {
                        int face = groups.FaceOf(i);
                        var reading = new List<int> { g[i][0], WildIdOfFace(face), WildIdOfFace(face), g[1 - i][0] };
                        found.AddIfAbove(Sorted(reading), face, nValueBigger);
                    }
                }
                break;
        }
    }

    private void FiveCardTripleReadings(SelectionGroups groups, int nValueBigger, TripleReadingList found)
    {
        List<int> set = groups.Cards;
        // A joker cannot be part of a pair or a triple, so five cards with a joker and a wild card
        // have no reading.
        if (groups.Jokers.Count > 0 && groups.Wild.Count > 0)
        {
            return;
        }
        if (groups.Wild.Count == 0)
        {
            // Only a set that is a triple with a pair reads as one.
            if (GetPokeType(set, (int)PokerType.SanDaiEr) == PokerType.SanDaiEr)
            {
                found.AddIfAbove(new List<int>(set), GetPokeTypeValue(set, (int)PokerType.SanDaiEr), nValueBigger);
            }
            return;
        }
        if (groups.Groups.Count != 2)
        {
            return;
        }
        List<int> g0 = groups.Groups[0];
        List<int> g1 = groups.Groups[1];
        int f0 = groups.FaceOf(0);
        int f1 = groups.FaceOf(1);
        int w0 = WildIdOfFace(f0);
        int w1 = WildIdOfFace(f1);
        switch (groups.Wild.Count, g0.Count, g1.Count)
        {
            case (1, 1, 3):
                found.AddIfAbove(Sorted([.. g0, w0, .. g1]), f1, nValueBigger);
                break;
            // The wild card can join either pair, so there are two candidates, each worth the face
            // it completes: 5 5 9 9 with bound 6 keeps only 9 9 9 5 5.
            case (1, 2, 2):
                found.AddIfAbove(Sorted([.. g0, w0, .. g1]), f0, nValueBigger);
                found.AddIfAbove(Sorted([.. g0, .. g1, w1]), f1, nValueBigger);
                break;
            case (1, 3, 1):
                found.AddIfAbove(Sorted([.. g0, .. g1, w1]), f0, nValueBigger);
                break;
            case (2, 1, 2):
                found.AddIfAbove(Sorted([.. g0, w0, .. g1, w1]), f1, nValueBigger);
                break;
            case (2, 2, 1):
                found.AddIfAbove(Sorted([.. g0, w0, .. g1, w1]), f0, nValueBigger);
                break;
            // Two wild cards fill one face to a triple and the third pairs the other, then the
            // roles are swapped.
            case (3, 1, 1):
                found.AddIfAbove(Sorted([g0[0], w0, w0, g1[0], w1]), f0, nValueBigger);
                found.AddIfAbove(Sorted([g1[0], w1, w1, g0[0], w0]), f1, nValueBigger);
                break;
        }
    }

    /// <summary>
    /// Sorts the list it is given in place and returns that same list, so callers pass one built
    /// for the reading.
    /// </summary>
    private List<int> Sorted(List<int> cards)
    {
        SortCard(cards);
        return cards;
    }

    public override List<List<int>> GetAllSanZhang(int nValueBigger)
    {
        List<List<int>> triples = GroupListForCaller();
        if (nValueBigger == 15)
        {
            return triples;
        }
        List<int> set = handPokers;
        int n = GetLaiziCount(set);
        Span<int> wild = stackalloc int[set.Count];
        // Each of the twelve faces from 3 to ace owns four slots, starting at 4 * (id / 4). The
        // hand must therefore hold no more than four cards of a face; the 2s are kept apart with
        // the same limit.
        Span<int> perFace = stackalloc int[48];
        Span<int> perFaceCount = stackalloc int[12];
        Span<int> twos = stackalloc int[4];
        int wildCount = 0;
        int twoCount = 0;
        foreach (int id in set)
        {
            if (IsWild(id))
            {
                wild[wildCount++] = id;
            }
            if (id < 48)
            {
                perFace[4 * (id / 4) + perFaceCount[id / 4]++] = id;
            }
            else if (id < PokerTools.SmallJoker)
            {
                twos[twoCount++] = id;
            }
        }
        // Index f stands for face f + 3, so the first face above the bound has index bound - 2:
        // bound 8 starts at 6, the 9s. Bound 14 gives 12, which skips the face loops and leaves
        // only the 2s.
        int firstIndex = Math.Max(nValueBigger - 2, 0);
        for (int f = firstIndex; f < 12; f++)
        {
            // Exactly three are wanted, so four of a kind is not broken up for a triple.
            if (perFaceCount[f] == 3)
            {
                triples.Add(CallerGroup(perFace.Slice(4 * f, 3)));
            }
        }
        // The wild cards are numbered from 1: card n is the last of the list, card n - 1 the one before it.
        int last = Math.Min(n, wildCount) - 1;
        if (last >= 0)
        {
            // Each triple draws on the same wild cards from the end of the list, so the results
            // are alternatives and cannot all be played together. Faces that already hold three or
            // more are passed over.
            for (int f = firstIndex; f < 12; f++)
            {
                int count = perFaceCount[f];
                if (count == 2)
                {
                    triples.Add(CallerGroup([perFace[4 * f], perFace[4 * f + 1], wild[last]]));
                }
                else if (count == 1 && last >= 1)
                {
                    triples.Add(CallerGroup([perFace[4 * f], wild[last], wild[last - 1]]));
                }
            }
        }
        // No bound test is needed here, as bound 15 returned at the top. Four 2s match no branch
        // and are left whole.
        if (twoCount == 1 && last >= 1)
        {
            triples.Add(CallerGroup([twos[0], wild[last], wild[last - 1]]));
        }
        else if (twoCount == 2 && last >= 0)
        {
            triples.Add(CallerGroup([twos[0], twos[1], wild[last]]));
        }
        else if (twoCount == 3)
        {
            triples.Add(CallerGroup(twos[..3]));
        }
        return triples;
    }
}
