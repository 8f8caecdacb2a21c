using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>
    /// The computer's groups: against a play the hint search; when leading the split order of highest power
    /// (the earlier order on equal power).
    /// </summary>
    public override void AnalyzeAI(DisCardsInfo disCardsInfo)
    {
        if (disCardsInfo.disCards.Count > 0)
        {
            PokerType type = disCardsInfo.disCardPokerType;
            int value = type == PokerType.ZhaDan
                // Bomb candidates are ranked by the play rule's bomb strength, not by the face.
                ? LZPokerRule.BombStrength(disCardsInfo.disCards, disCardsInfo.afterSwitchValues)
                : disCardsInfo.afterSwitchValues != -1
                    ? disCardsInfo.afterSwitchValues
                    : GetPokeTypeValue(disCardsInfo.disCards, (int)type);
            Analyze(type, disCardsInfo.disCards.Count, value, false);
            return;
        }
        StrongestOrder(out _, out _, build: true);
        holdsLeadSplit = true;
    }

    /// <summary>Set while the groups are the lead split of the loaded hand (<see cref="AnalyzeAI"/> with no play), which a lead choice splits for again.</summary>
    private bool holdsLeadSplit;

    /// <summary>
    /// The hand power and the play count (<see cref="RemainCountNew"/>) of the split that a lead analysis of
    /// <paramref name="pokers"/> keeps, without loading it again: what a computer seat asks of the hand a
    /// candidate play would leave.
    /// </summary>
    public float PowerOfLeadSplit(List<int> pokers, out int plays)
    {
        LoadHand(pokers);
        StrongestOrder(out float power, out plays, build: false);
        return power;
    }

    /// <summary>
    /// The split order of highest power (the earlier on equal power), with its groups built when
    /// <paramref name="build"/> asks for them. The hand is counted and its natural bombs taken once; each order
    /// splits the rest of the counted faces afresh into a tally, and only the order kept builds its groups, from
    /// the record of its split (the first order when none rises above the start). An order that would split as the
    /// first one is not weighed again: on equal power the first is kept anyway.
    /// </summary>
    private int StrongestOrder(out float best, out int plays, bool build)
    {
        best = -1;
        plays = 0;
        int order = 0;
        CountHand(handPokers);
        bool lz = RunningMode() == GameModel.LZ;
        SplitTally tally = Tally();
        SplitRecord? kept = build ? keptSplit ??= new SplitRecord() : null;
        SplitRecord? bombs = build ? naturalBombs ??= new SplitRecord() : null;
        LogWildCards();
        tallying = true;
        try
        {
            tally.Clear();
            tally.Record = bombs;
            bombs?.Clear();
            checkNoLaiziZhadan();
            tally.Mark();
            tally.Record = build ? weighedSplit ??= new SplitRecord() : null;
            int[] counted = countedFaces ??= new int[12];
            CopyFaceCounts(countPokes, counted);
            int wildCount = countlaizi;
            for (int i = 0; i < 5; i++)
            {
                if (i > 0)
                {
                    CopyFaceCounts(counted, countPokes);
                    countlaizi = wildCount;
                    tally.Restore();
                }
                tally.Record?.Clear();
                if (!SplitAfterNaturalBombs(i, stopWhenAsFirst: i > 0))
                {
                    continue;
                }
                float power = lz ? PowerOf(tally) : 0;
                bool stronger = power > best;
                if (stronger)
                {
                    best = power;
                    order = i;
                    plays = PlayCount(tally);
                }
                if (kept is not null && (stronger || i == 0))
                {
                    tally.Record!.Finish(countPokes, countlaizi);
                    (kept, tally.Record) = (tally.Record, kept);
                }
            }
        }
        finally
        {
            tallying = false;
            tally.Record = null;
        }
        if (build)
        {
            bombs!.BuildGroupsInto(this);
            kept!.BuildInto(this);
            LogWildCards();
        }
        return order;
    }

    /// <summary>The records of a building power search: the natural bombs, the order kept so far and the order being weighed.</summary>
    private SplitRecord? naturalBombs, keptSplit, weighedSplit;

    /// <summary>The face counts of the hand, which each split order starts from.</summary>
    private int[]? countedFaces;

    /// <summary>Copies the twelve face counts of a split with two vector moves.</summary>
    private static void CopyFaceCounts(int[] from, int[] to)
    {
        Vector256.Create<int>(from).CopyTo(to);
        Vector128.Create<int>(from.AsSpan(8)).CopyTo(to.AsSpan(8, 4));
    }

    /// <summary>
    /// The card counter's view of the other two hands pooled: walking down from the 2s, the bombs they can make,
    /// their highest single and their highest pair, stopping at the first face that gives a pair.
    /// </summary>
    public override void AnalyzeForJPQ()
    {
        FitCounterFaces();
        if (reusesGroups && countNowPokes.Count == 13 && countPokes.Length == 13)
        {
            countNowPokes.ForEach(static cards => cards.Clear());
            Array.Clear(countPokes);
            RecycleGroups(spareGroups);
        }
        else
        {
            countPokes = new int[13];
            countNowPokes = new List<List<int>>(13);
            for (int i = 0; i < 13; i++)
            {
                countNowPokes.Add(new List<int>());
            }
            (zhadan, sanshun, shuangshun, sanzhang, danshun, duipai, danpai) = (new(), new(), new(), new(), new(), new(), new());
        }
        (pokerTwo, wang) = (0, 0);
        List<int> wild = NewGroup();
        foreach (int id in handPokers)
        {
            if (IsWild(id))
            {
                wild.Add(id);
            }
            else if (id >= PokerTools.SmallJoker)
            {
                wang++;
            }
            else
            {
                pokerTwo += id >= 48 ? 1 : 0;
                countPokes[id / 4]++;
                countNowPokes[id / 4].Add(id);
            }
        }
        for (int f = 12; f >= 0; f--)
        {
            List<int> cards = countNowPokes[f];
            int c = cards.Count;
            if (c == 4)
            {
                zhadan.Add(Group([], cards, 4));
            }
            else if (c == 3 && wild.Count > 0)
            {
                zhadan.Add(Group([wild[0]], cards, 3));
            }
            else if (c == 2 && wild.Count >= 3)
            {
                zhadan.Add(Group([wild[0], wild[1]], cards, 2));
            }
            if (c >= 1 && danpai.Count == 0)
            {
                danpai.Add(Group(cards[0]));
                if (c >= 2)
                {
                    duipai.Add(Group(cards[0], cards[1]));
                }
                if (wild.Count > 0 && duipai.Count == 0)
                {
                    duipai.Add(Group(cards[0], wild[0]));
                }
            }
            if (duipai.Count > 0)
            {
                break;
            }
            if (c >= 2)
            {
                duipai.Add(Group(cards[0], cards[1]));
                break;
            }
        }
        Spare(wild);
    }

    /// <summary>The first natural card or joker of a group, else its first card.</summary>
    private static int FirstBelowWild(List<int> group)
    {
        int natural = FirstNotWild(CollectionsMarshal.AsSpan(group));
        return group[natural >= 0 ? natural : 0];
    }

    /// <summary>The group of temp[0 .. size - 1] whose first natural card is lowest, if lower than lastInfo.</summary>
    public override disposeReturn GetMinValueAndType(disposeReturn lastInfo, List<List<int>> temp, int size,
        int pokesCount, int nowType, int nNeedAvoidCount)
    {
        disposeReturn best = lastInfo;
        for (int k = 0; k < size && k < temp.Count; k++)
        {
            List<int> group = temp[k];
            if (group.Count == 0)
            {
                continue;
            }
            int first = FirstBelowWild(group);
            bool isStraight = nowType == (int)PokerType.DanShun && group.Count == 5;
            switch (nNeedAvoidCount)
            {
                case -2:
                    return lastInfo;
                case -1 when isStraight && pokesCount >= 8 && GetPokeTypeValue(group, nowType) > 12:
                    continue;
                case 4 when duipai.Count == 0:
                    return lastInfo;
                case 5 when isStraight && GetPokeTypeValue(group, nowType) < 14:
                    continue;
            }
            if (first < best.nValue)
            {
                best = new disposeReturn(first, nowType, k);
            }
        }
        return best;
    }
}
