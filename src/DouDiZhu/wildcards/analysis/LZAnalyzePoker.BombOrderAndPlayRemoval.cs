namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>Orders the bombs by class: the weaker kinds of four first, the rocket after the two-wild fives.</summary>
    public void SortBoom()
    {
        Span<int> ranks = zhadan.Count <= 64 ? stackalloc int[zhadan.Count] : new int[zhadan.Count];
        bool rocketFound = false;
        int kept = 0;
        for (int i = 0; i < zhadan.Count; i++)
        {
            List<int> group = zhadan[i];
            int rank = BombClass(group, ref rocketFound);
            if (rank < 0)
            {
                continue;
            }
            // A stable insertion by class, so bombs of one class keep their order.
            int at = kept;
            while (at > 0 && ranks[at - 1] > rank)
            {
                ranks[at] = ranks[at - 1];
                zhadan[at] = zhadan[at - 1];
                at--;
            }
            ranks[at] = rank;
            zhadan[at] = group;
            kept++;
        }
        zhadan.RemoveRange(kept, zhadan.Count - kept);
    }

    /// <summary>The class of a bomb by its length and wild cards (the first two-card group is the rocket); -1 for none.</summary>
    private static int BombClass(List<int> group, ref bool rocketFound)
    {
        if (group.Count == 2 && !rocketFound)
        {
            rocketFound = true;
            return 6;
        }
        int wild = 0;
        foreach (int id in group)
        {
            wild += IsWild(id) ? 1 : 0;
        }
        return (group.Count, wild) switch
        {
            (4, 1) => 0,
            (4, 2) => 1,
            (4, 0) => 2,
            (4, 3) => 3,
            (4, 4) => 9,
            ( >= 5, 1) => 4,
            ( >= 5, 2) => 5,
            ( >= 5, 3) => 7,
            ( >= 5, 4) => 8,
            _ => -1,
        };
    }

    /// <summary>
    /// The hand left after a play: wild cards matched by id first, then any wild card for a wild card of the play,
    /// then natural cards by id. Entries the hand does not hold (a -1 among them) are skipped.
    /// </summary>
    public override List<int> AfterSendCard(List<int> nowHandPokes, List<int> selectSendPokes)
    {
        List<int> hand = ListForCaller(nowHandPokes.Count);
        AfterSendCard(nowHandPokes, selectSendPokes, hand);
        return hand;
    }

    /// <summary>The same hand left after the play, written into <paramref name="rest"/> (emptied first).</summary>
    public static void AfterSendCard(List<int> nowHandPokes, List<int> selectSendPokes, List<int> rest)
    {
        // A -1 entry stands for no card; dropping it first keeps it from ending a hand card's search early.
        Span<int> play = selectSendPokes.Count <= 64 ? stackalloc int[selectSendPokes.Count] : new int[selectSendPokes.Count];
        int left = 0;
        foreach (int id in selectSendPokes)
        {
            if (id != -1)
            {
                play[left++] = id;
            }
        }
        play = play[..left];
        Span<bool> played = play.Length <= 64 ? stackalloc bool[play.Length] : new bool[play.Length];
        Span<bool> gone = nowHandPokes.Count <= 64 ? stackalloc bool[nowHandPokes.Count] : new bool[nowHandPokes.Count];
        for (int i = 0; i < nowHandPokes.Count && left > 0; i++)
        {
            int at = IsWild(nowHandPokes[i]) ? UnplayedCard(play, played, nowHandPokes[i], anyWild: false) : -1;
            if (at >= 0)
            {
                (gone[i], played[at]) = (true, true);
                left--;
            }
        }
        for (int i = 0; i < nowHandPokes.Count && left > 0; i++)
        {
            int at = gone[i] ? -1 : UnplayedCard(play, played, nowHandPokes[i], anyWild: true);
            if (at >= 0)
            {
                (gone[i], played[at]) = (true, true);
                left--;
            }
        }
        rest.Clear();
        for (int i = 0; i < nowHandPokes.Count; i++)
        {
            if (!gone[i])
            {
                rest.Add(nowHandPokes[i]);
            }
        }
    }

    /// <summary>
    /// The first card of the play not yet taken that takes the hand card: the same id, or with
    /// <paramref name="anyWild"/> any wild card for a wild card.
    /// </summary>
    private static int UnplayedCard(Span<int> play, Span<bool> played, int handCard, bool anyWild)
    {
        for (int k = 0; k < play.Length; k++)
        {
            int p = play[k];
            if (!played[k] && (p == handCard || anyWild && IsWild(p) && IsWild(handCard)))
            {
                return k;
            }
        }
        return -1;
    }
}
