using System.Diagnostics;
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>
    /// Set once the analyser is lent for decisions (<see cref="Forget"/>): each split then refills its group lists and
    /// reuses the groups of the last one, so whoever reads a split copies what it keeps before splitting again.
    /// </summary>
    private bool reusesGroups;

    /// <summary>Lists a lent analyser hands to its borrower (hands left after a play), taken back by <see cref="Forget"/>.</summary>
    private readonly ListLender<int> callerLists = new();

    /// <summary>Groups of earlier splits, cleared, for the next split of this analyser to fill.</summary>
    private readonly Stack<List<int>> spareGroups = new();

    /// <summary>
    /// What a helper analyser splits. No use runs inside itself, so one analyser per use serves every call; that saves
    /// about 0.7-1 KB a beat (LZSeatWorstCase with a new helper each time: beat 317 -> 1,057-1,320 B).
    /// </summary>
    private enum HelperUse
    {
        Power,
        BestLead,
        CounterPool,
        UsualCounterPool,
        ThreeCards,
        TheirPairs,
        TheirBombs,
        AirplaneValue,
        Count,
    }

    /// <summary>The analysers this one splits other card sets with, one per use; see <see cref="Helper"/>.</summary>
    private readonly LZAnalyzePoker?[] helpers = new LZAnalyzePoker?[(int)HelperUse.Count];

    /// <summary>A helper analyser for one use with this one's mode and profile, reading as new; it lives as long as this analyser.</summary>
    private LZAnalyzePoker Helper(HelperUse use)
    {
        LZAnalyzePoker helper = helpers[(int)use] ??= new LZAnalyzePoker();
        helper.Forget();
        helper.RunningMode = RunningMode;
        helper.Profile = Profile;
        return helper;
    }

    /// <summary>Sorted copies of the sets being read, one per level: reading a set may read a part of it.</summary>
    private readonly List<List<int>> readings = new();

    private int readingDepth;

    /// <summary>A sorted copy of the set to read until the matching <see cref="EndReading"/>.</summary>
    private List<int> BeginReading(List<int> pokers)
    {
        if (readingDepth == readings.Count)
        {
            readings.Add(new List<int>(20));
        }
        List<int> set = readings[readingDepth++];
        set.Clear();
        set.AddRange(pokers);
        SortCard(set);
        return set;
    }

    private void EndReading()
    {
        // The lists are taken back only when no reading holds one.
        Debug.Assert(readingDepth > 0, "a reading ended that never began");
        if (--readingDepth == 0)
        {
            readingLists.TakeBackAll();
            readingRecords.TakeBackAll();
        }
    }

    /// <summary>
    /// Working lists of the readings under way, taken back when the outermost reading ends: 0.1-0.4 KB a decision
    /// (LZSeatWorstCase with new lists: beat 317 -> 449 B, lead 404 -> 809 B).
    /// </summary>
    private readonly ListLender<int> readingLists = new();

    /// <summary>An empty working list for the reading under way (outside a reading, a new one).</summary>
    private List<int> ReadingList()
    {
        if (readingDepth == 0)
        {
            return new List<int>();
        }
        return readingLists.Lend(20);
    }

    /// <summary>A working list of the reading under way holding one card.</summary>
    private List<int> ReadingList(int id)
    {
        List<int> list = ReadingList();
        list.Add(id);
        return list;
    }

    /// <summary>Per-face records of the readings under way, taken back with the working lists.</summary>
    private readonly ListLender<TCardsSave> readingRecords = new();

    /// <summary>An empty list of per-face records for the reading under way (outside a reading, a new one).</summary>
    private List<TCardsSave> ReadingRecords()
    {
        if (readingDepth == 0)
        {
            return new List<TCardsSave>();
        }
        return readingRecords.Lend(20);
    }

    /// <summary>A working list of the reading under way holding <paramref name="count"/> cards of <paramref name="cards"/> from <paramref name="start"/>.</summary>
    private List<int> ReadingList(List<int> cards, int start, int count)
    {
        List<int> list = ReadingList();
        for (int i = start; i < start + count; i++)
        {
            list.Add(cards[i]);
        }
        return list;
    }

    /// <summary>The mode read when no seat says which one runs.</summary>
    private static readonly Func<GameModel> DataMode = static () => GameData.Instance._gameModel;

    /// <summary>Forgets the hand, the split, the profile and the mode, so a reused analyser reads as a new one.</summary>
    public void Forget()
    {
        reusesGroups = true;
        holdsLeadSplit = false;
        bombsLeftOut = false;
        callerLists.TakeBackAll();
        callerGroupLists.TakeBackAll();
        handPokers.Clear();
        foreach (List<int> wild in laizi)
        {
            wild.Clear();
        }
        RecycleGroups(spareGroups);
        // The per-face lists are left as they are: only the card counter's view reads them, and it fills them afresh.
        Array.Clear(countPokes);
        (countlaizi, pokerTwo, wang, handCount) = (0, 0, 0, 0);
        Profile = LeadProfile.Default;
        RunningMode = DataMode;
    }

    /// <summary>
    /// In a lent analyser, the card counter's per-face lists and counts of 13 faces made from the last ones: its
    /// lists stay from one view to the next, and only the counts switch from the 12 faces of a split.
    /// </summary>
    private void FitCounterFaces()
    {
        if (!reusesGroups)
        {
            return;
        }
        while (countNowPokes.Count < 13)
        {
            countNowPokes.Add(new List<int>());
        }
        if (countPokes.Length != 13)
        {
            countPokes = new int[13];
        }
    }

    /// <summary>An empty list for the caller to keep: its own in a new analyser, one lent until the next <see cref="Forget"/> in a lent one.</summary>
    private List<int> ListForCaller(int capacity)
    {
        if (!reusesGroups)
        {
            return new List<int>(capacity);
        }
        return callerLists.Lend(capacity);
    }

    /// <summary>Lists of groups a lent analyser hands to its borrower, taken back by <see cref="Forget"/>.</summary>
    private readonly ListLender<List<int>> callerGroupLists = new();

    /// <summary>An empty list of groups for the caller to keep, lent until the next <see cref="Forget"/> in a lent analyser.</summary>
    private List<List<int>> GroupListForCaller()
    {
        if (!reusesGroups)
        {
            return new List<List<int>>();
        }
        return callerGroupLists.Lend(10);
    }

    /// <summary>A group of the given cards for the caller to keep (see <see cref="ListForCaller"/>).</summary>
    private List<int> CallerGroup(ReadOnlySpan<int> ids)
    {
        List<int> group = ListForCaller(ids.Length);
        foreach (int id in ids)
        {
            group.Add(id);
        }
        return group;
    }

    /// <summary>An empty group, a spare one when the analyser has split before.</summary>
    private List<int> NewGroup(int capacity = 4)
    {
        if (!spareGroups.TryPop(out List<int>? group))
        {
            return new List<int>(capacity);
        }
        // A group given back stays empty until it is handed out again: whoever read it before wrote nothing after.
        Debug.Assert(group.Count == 0, "a spare group was written after it was given back");
        return group;
    }

    /// <summary>Gives back a group made and not kept.</summary>
    private void Spare(List<int> group)
    {
        group.Clear();
        spareGroups.Push(group);
    }

    /// <summary>A group of the given cards.</summary>
    private List<int> Group(params ReadOnlySpan<int> ids)
    {
        List<int> group = NewGroup(ids.Length);
        foreach (int id in ids)
        {
            group.Add(id);
        }
        return group;
    }

    /// <summary>A group of the given cards, then <paramref name="count"/> cards of <paramref name="more"/> from <paramref name="start"/>.</summary>
    private List<int> Group(ReadOnlySpan<int> ids, List<int> more, int count, int start = 0)
    {
        List<int> group = Group(ids);
        for (int i = start; i < start + count; i++)
        {
            group.Add(more[i]);
        }
        return group;
    }
}
