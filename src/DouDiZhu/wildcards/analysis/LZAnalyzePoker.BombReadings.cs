/*
 * Lists the ways the loaded selection can be read as a bomb or as a four with cards attached, with
 * wild cards given the faces they stand in for. GetAllBoom splits a copy of the selection into
 * SelectionGroups and picks one of three builders by the number of natural faces. The builders
 * draft new lists, use CompleteFour to fill a four and place the wild cards left over.
 * AddSortedIfWhole then stores a draft and its value together, provided the draft uses up the
 * whole selection.
 */
using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>A sorted selection split into its wild cards, its jokers and one group of natural cards per face.</summary>
    private sealed class SelectionGroups
    {
        public readonly List<int> Cards;
        public readonly List<int> Wild = new();
        public readonly List<int> Jokers = new();
        public readonly List<List<int>> Groups = new();

        public SelectionGroups(List<int> sorted)
        {
            Cards = sorted;
            foreach (int id in sorted)
            {
                // Wild ids lie above the joker ids, so this test must come before the joker test,
                // or wild cards would be listed as jokers.
                if (IsWild(id))
                {
                    Wild.Add(id);
                }
                else if (id >= PokerTools.SmallJoker)
                {
                    Jokers.Add(id);
                }
                else if (Groups.Count > 0 && Face(Groups[^1][0]) == Face(id))
                {
                    // Only the latest group is compared, so cards of one face must arrive side by
                    // side; an unsorted list would split a face into several groups.
                    Groups[^1].Add(id);
                }
                else
                {
                    Groups.Add([id]);
                }
            }
        }

        public int FaceOf(int group) => Face(Groups[group][0]);
    }

    /// <summary>
    /// The bomb, four-with-two-singles and four-with-two-pairs readings of the loaded selection (nLength 0 or its
    /// size) worth more than nValueBigger, each with its value.
    /// </summary>
    public List<List<int>> GetAllBoom(int nLength, List<int> pokeValue, int nValueBigger)
    {
        // Values are appended to pokeValue without clearing it, so its indexes match the returned
        // list only when it comes in empty.
        List<int> set = HandCopy();
        int size = set.Count;
        var readings = new List<List<int>>();
        if (size <= 3 || (nLength != 0 && nLength != size))
        {
            return readings;
        }
        var groups = new SelectionGroups(set);
        // Jokers and wild cards do not count as faces, so a selection without other natural cards
        // has zero faces and gets no reading.
        int faces = groups.Groups.Count;
        if (faces == 1)
        {
            OneFaceBombReadings(groups, nLength, nValueBigger, readings, pokeValue);
        }
        else if (faces is 2 or 3 && (size == 6 || (size == 8 && groups.Jokers.Count == 0)))
        {
            // Six cards are read as a four with two singles and eight as a four with two pairs; a
            // joker cannot be half of a pair, hence the joker test for eight.
            if (faces == 2)
            {
                TwoFaceFourReadings(groups, nValueBigger, readings, pokeValue);
            }
            else
            {
                ThreeFaceFourReadings(groups, nValueBigger, readings, pokeValue);
            }
        }
        return readings;
    }

    private void OneFaceBombReadings(SelectionGroups groups, int nLength, int nValueBigger, List<List<int>> readings,
        List<int> pokeValue)
    {
        int size = groups.Cards.Count;
        int face = groups.FaceOf(0);
        List<int> natural = groups.Groups[0];
        // The value to beat applies only when the caller names the size and a nonzero value; with
        // nLength 0 the readings are built whatever nValueBigger is.
        if (nValueBigger != 0 && nLength == size && nValueBigger >= face)
        {
            return;
        }
        var bomb = new List<int>(natural);
        bomb.AddRange(Enumerable.Repeat(WildIdOfFace(face), groups.Wild.Count));
        // With jokers in the selection this draft falls short of the size and is dropped, while
        // the six-card reading below can still take them as singles.
        AddSortedIfWhole(bomb, size, face, readings, pokeValue);
        if (size != 6)
        {
            return;
        }
        var four = new List<int>(natural);
        int wildLeft = CompleteFour(four, face, groups.Wild.Count);
        // Spare wild cards stay singles under their own ids: three natural and three wild cards
        // use one wild card for the four and keep the last two.
        four.AddRange(groups.Wild.Skip(groups.Wild.Count - wildLeft));
        four.AddRange(groups.Jokers);
        AddSortedIfWhole(four, size, face, readings, pokeValue);
    }

    /// <summary>
    /// Both faces can qualify: two pairs and two wild cards give two readings, each pair in turn
    /// completed to the four while the other is attached.
    /// </summary>
    private void TwoFaceFourReadings(SelectionGroups groups, int nValueBigger, List<List<int>> readings,
        List<int> pokeValue)
    {
        int size = groups.Cards.Count;
        for (int four = 0; four < 2; four++)
        {
            // With eight cards only the higher face is tried as the four.
            if (four == 1 && size != 6)
            {
                break;
            }
            int other = 1 - four;
            int face = groups.FaceOf(four);
            if (nValueBigger >= face || groups.Wild.Count + groups.Groups[four].Count < 4)
            {
                continue;
            }
            var reading = new List<int>(groups.Groups[four]);
            int wildLeft = CompleteFour(reading, face, groups.Wild.Count);
            reading.AddRange(groups.Groups[other]);
            reading.AddRange(Enumerable.Repeat(WildIdOfFace(groups.FaceOf(other)), wildLeft));
            reading.AddRange(groups.Jokers);
            AddSortedIfWhole(reading, size, face, readings, pokeValue);
        }
    }

    private void ThreeFaceFourReadings(SelectionGroups groups, int nValueBigger, List<List<int>> readings,
        List<int> pokeValue)
    {
        // With two faces of three or more cards, any choice of the four leaves one of them too
        // large to be attached, so no reading is possible.
        if (groups.Groups.Count(g => g.Count > 2) > 1)
        {
            return;
        }
        int size = groups.Cards.Count;
        for (int four = 0; four < 3; four++)
        {
            int x = four == 0 ? 1 : 0;
            int y = four == 2 ? 1 : 2;
            int face = groups.FaceOf(four);
            if (nValueBigger >= face || groups.Wild.Count + groups.Groups[four].Count < 4 ||
                groups.Groups[x].Count > 2 || groups.Groups[y].Count > 2)
            {
                continue;
            }
            var reading = new List<int>(groups.Groups[four]);
            int wildLeft = CompleteFour(reading, face, groups.Wild.Count);
            reading.AddRange(groups.Groups[x]);
            reading.AddRange(groups.Groups[y]);
            // Six cards leave no spare wild card here, since the four and one card of each other
            // face already fill the size. With eight, counts of 3, 2 and 1 plus two wild cards
            // spend one on the four and one on the lone card's pair.
            if (size == 8)
            {
                foreach (int pair in new[] { x, y })
                {
                    int missing = Math.Min(2 - groups.Groups[pair].Count, wildLeft);
                    reading.AddRange(Enumerable.Repeat(WildIdOfFace(groups.FaceOf(pair)), missing));
                    wildLeft -= missing;
                }
            }
            AddSortedIfWhole(reading, size, face, readings, pokeValue);
        }
    }

    /// <summary>Adds wild cards of the face until the four is full or they run out; returns the wild cards left.</summary>
    private static int CompleteFour(List<int> four, int face, int wildCount)
    {
        int completing = Math.Min(Math.Max(4 - four.Count, 0), wildCount);
        four.AddRange(Enumerable.Repeat(WildIdOfFace(face), completing));
        return wildCount - completing;
    }

    private void AddSortedIfWhole(List<int> reading, int size, int value, List<List<int>> readings, List<int> pokeValue)
    {
        if (reading.Count != size)
        {
            return;
        }
        // Sorting happens in place, which is harmless to the groups because each builder passes a
        // list of its own.
        SortCard(reading);
        readings.Add(reading);
        pokeValue.Add(value);
    }
}
