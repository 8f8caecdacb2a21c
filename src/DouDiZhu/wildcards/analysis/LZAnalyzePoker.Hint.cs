using System.Numerics;
using System.Runtime.InteropServices;
using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>
    /// The hint search: every bomb of the hand, then the candidates of the asked type in their order of preference,
    /// then for most types the rest of the hand as triples, pairs and singles to take wings from.
    /// </summary>
    public override void Analyze(PokerType type, int nLength, int nValueBigger, bool bNeedDouble)
    {
        bool withWings = !candidatesOnly;
        bombsLeftOut = false;
        CountHand(handPokers);
        if (type == PokerType.ZhaDan)
        {
            CheckZhadan(nLength, nValueBigger);
            check2Boom(nLength, nValueBigger);
            checkWangType();
            SortBoom();
            return;
        }
        if (candidatesOnly && type != PokerType.DanPai)
        {
            LeaveOutBombs();
        }
        else
        {
            HintBombs();
        }
        switch (type)
        {
            case PokerType.DanPai:
                checkForHintDanpai(nValueBigger, bNeedDouble);
                if (wang == 2)
                {
                    zhadan.Add(Group(handPokers[countlaizi], handPokers[countlaizi + 1]));
                }
                return;
            case PokerType.DuiPai:
                checkForHintDuipai(nValueBigger);
                checkWangType();
                return;
            case PokerType.SanZhang:
            case PokerType.SanDaiYi:
            case PokerType.SanDaiEr:
                checkForHintSanzhang(nValueBigger);
                if (withWings)
                {
                    checkDuizi(true);
                    checkDanpai();
                }
                checkWangType();
                return;
            case PokerType.DanShun:
                checkForHintDanshun(nLength, nValueBigger);
                break;
            case PokerType.ShuangShun:
                checkForHintShuangshun(nLength, nValueBigger);
                break;
            case PokerType.SanShun:
            case PokerType.FeiJi:
            case PokerType.FeiJiChiBang:
                checkForHintSanshun(nLength, nValueBigger, type);
                break;
        }
        if (withWings)
        {
            checkSanzhang(true);
            checkDuizi(true);
            checkDanpai();
        }
        checkWangType();
    }

    /// <summary>
    /// The computer's split against a play (<see cref="SetPokerAI"/>) made for its beat search: the hint search keeps
    /// the candidates and the bombs and leaves out the rest of the hand as wings, which that search takes from the hand
    /// a candidate leaves instead. Against a play of more than one card and no bomb, the bombs are made only when
    /// <see cref="GetCard_zhadan"/> is first read, as the search needs them only when the kind has no candidate.
    /// </summary>
    public void SetPokerToBeat(List<int> pokers, DisCardsInfo play)
    {
        candidatesOnly = true;
        try
        {
            SetPokerAI(pokers, play);
        }
        finally
        {
            candidatesOnly = false;
        }
    }

    /// <summary>Set while <see cref="SetPokerToBeat"/> runs.</summary>
    private bool candidatesOnly;

    /// <summary>The bombs of the hint search: every bomb of the hand with the 2s' bombs, in bomb order.</summary>
    private void HintBombs()
    {
        checkZhadan();
        check2Boom(4, 0);
        SortBoom();
    }

    /// <summary>Set while the split to beat a play has left out its bombs (<see cref="LeaveOutBombs"/>).</summary>
    private bool bombsLeftOut;

    /// <summary>The per-face counts the bombs are to be made from, as the hand counted them.</summary>
    private int[]? countsForBombs;

    /// <summary>The groups listed among the bombs after them (the rocket), held while the bombs are made.</summary>
    private readonly List<List<int>> groupsAfterBombs = new();

    /// <summary>
    /// Leaves the bombs for later, doing only what making them does to the rest of the split: a face of four natural
    /// cards then counts as taken (-1), its four staying whole. The counts are kept to make the bombs from.
    /// </summary>
    private void LeaveOutBombs()
    {
        countsForBombs ??= new int[12];
        countPokes.AsSpan(0, 12).CopyTo(countsForBombs);
        for (int f = 0; f < 12; f++)
        {
            if (countPokes[f] == 4)
            {
                countPokes[f] = -1;
            }
        }
        bombsLeftOut = true;
        firstBombAlone = false;
    }

    /// <summary>The bombs, made first when the split left them out; the groups listed since then stay after them.</summary>
    public override List<List<int>> GetCard_zhadan
    {
        get
        {
            if (bombsLeftOut)
            {
                MakeLeftOutBombs(firstAlone: false);
            }
            return zhadan;
        }
    }

    /// <summary>
    /// The first of the bombs (that of <see cref="GetCard_zhadan"/>), null when there is none. Of bombs the split left
    /// out it makes only as many as that takes: a first bomb of the weakest class is made alone, and reading the
    /// bombs later makes them all.
    /// </summary>
    public List<int>? FirstBomb
    {
        get
        {
            if (bombsLeftOut && !firstBombAlone)
            {
                MakeLeftOutBombs(firstAlone: true);
            }
            return zhadan.Count > 0 ? zhadan[0] : null;
        }
    }

    /// <summary>Set while the bombs left out are made only as far as their first one, which the bomb list holds alone.</summary>
    private bool firstBombAlone;

    /// <summary>
    /// Makes the bombs left out, from the counts the hand had then: the candidate searches read the counts and the
    /// wild cards but change neither the wild cards nor the cards of a face, so the bombs come out as they would have.
    /// With <paramref name="firstAlone"/> a first bomb of the weakest class is made alone (<see cref="MadeFirstBombAlone"/>),
    /// the rest still left out.
    /// </summary>
    private void MakeLeftOutBombs(bool firstAlone)
    {
        // A first bomb made alone stays the first of them all, as the same group.
        List<int>? alone = firstBombAlone ? zhadan[0] : null;
        if (alone is not null)
        {
            zhadan.RemoveAt(0);
        }
        groupsAfterBombs.AddRange(zhadan);
        zhadan.Clear();
        Span<int> now = stackalloc int[12];
        countPokes.AsSpan(0, 12).CopyTo(now);
        countsForBombs.AsSpan().CopyTo(countPokes);
        firstBombAlone = firstAlone && MadeFirstBombAlone(countsForBombs.AsSpan());
        bombsLeftOut = firstBombAlone;
        if (!firstBombAlone)
        {
            HintBombs();
        }
        if (alone is not null)
        {
            Spare(zhadan[0]);
            zhadan[0] = alone;
        }
        now.CopyTo(countPokes);
        zhadan.AddRange(groupsAfterBombs);
        groupsAfterBombs.Clear();
    }

    /// <summary>The lowest value that counts: nothing below the 3 is ever asked.</summary>
    private static int Floor(int nValueBigger) => Math.Max(nValueBigger, 2);

    /// <summary>The lowest face index above the value; the faces above it run up to index 11.</summary>
    private static int FirstFaceAbove(int nValueBigger) => Floor(nValueBigger) + 1 - 3;

    /// <summary>The first wild card of the smaller wild id, else of the larger.</summary>
    private int PreferredWild => laizi[1].Count > 0 ? laizi[1][0] : laizi[0][0];

    /// <summary>Adds two wild cards: both of the smaller wild id when it has two, else of the larger, else one of each.</summary>
    private List<int> WithTwoWildCards(List<int> group)
    {
        (int first, int second) = laizi[1].Count >= 2 ? (laizi[1][0], laizi[1][1])
            : laizi[0].Count >= 2 ? (laizi[0][0], laizi[0][1])
            : (laizi[0][0], laizi[1][0]);
        group.Add(first);
        group.Add(second);
        return group;
    }

    /// <summary>The natural 2s of the hand, in a working list to give back with <see cref="Spare"/>.</summary>
    private List<int> NaturalTwos()
    {
        List<int> twos = NewGroup();
        foreach (int id in handPokers)
        {
            if (id is >= 48 and <= 51)
            {
                twos.Add(id);
            }
        }
        return twos;
    }

    /// <summary>Cards of a face index from the sorted hand from its first card on (the face's highest ids).</summary>
    private List<int> FaceCards(int face, int most) => NaturalOfFace(face, most);

    public override void checkForHintDanpai(int nValueBigger, bool bNeedDouble)
    {
        int floor = Floor(nValueBigger);
        for (int f = FirstFaceAbove(nValueBigger); f <= 11; f++)
        {
            if (countPokes[f] == 1)
            {
                danpai.Add(FaceCards(f, 1));
                countPokes[f] = -1;
            }
        }
        List<int> twos = NaturalTwos();
        if (floor <= 14 && pokerTwo == 1 && twos.Count > 0)
        {
            danpai.Add(Group(twos[0]));
        }
        if (wang == 1)
        {
            int joker = FirstJoker();
            if (Face(joker) > floor)
            {
                danpai.Add(Group(joker));
            }
        }
        for (int size = 2; size <= 3; size++)
        {
            for (int f = FirstFaceAbove(nValueBigger); f <= 11; f++)
            {
                if (countPokes[f] == size)
                {
                    List<int> cards = FaceCards(f, size);
                    AddSingles(cards, bNeedDouble);
                    Spare(cards);
                    countPokes[f] = -1;
                }
            }
            bool twosOfSize = size == 2 ? pokerTwo == 2 : pokerTwo >= 3;
            if (floor <= 14 && twosOfSize && twos.Count > 0)
            {
                AddSingles(twos, bNeedDouble);
            }
        }
        for (int k = 1; k >= 0; k--)
        {
            List<int> wild = laizi[k];
            if (wild.Count > 0 && Face(wild[0]) > floor)
            {
                danpai.Add(Group(wild[0]));
            }
        }
        Spare(twos);
    }

    /// <summary>The hand's first joker; 0 when it holds none.</summary>
    private int FirstJoker()
    {
        foreach (int id in handPokers)
        {
            if (id is PokerTools.SmallJoker or PokerTools.BigJoker)
            {
                return id;
            }
        }
        return 0;
    }

    /// <summary>The first card as a single, or with bNeedDouble every card as its own single.</summary>
    private void AddSingles(List<int> cards, bool each)
    {
        for (int i = 0; i < (each ? cards.Count : Math.Min(cards.Count, 1)); i++)
        {
            danpai.Add(Group(cards[i]));
        }
    }

    public override void checkForHintDuipai(int nValueBigger)
    {
        int floor = Floor(nValueBigger);
        List<int> twos = NaturalTwos();
        if (floor <= 13)
        {
            for (int f = FirstFaceAbove(nValueBigger); f <= 11; f++)
            {
                if (countPokes[f] == 2)
                {
                    duipai.Add(FaceCards(f, 2));
                    countPokes[f] = -1;
                }
            }
        }
        if (floor <= 14 && pokerTwo == 2 && twos.Count >= 2)
        {
            duipai.Add(Group([], twos, 2));
        }
        if (countlaizi >= 1 && floor <= 13)
        {
            for (int f = FirstFaceAbove(nValueBigger); f <= 11; f++)
            {
                if (countPokes[f] == 1)
                {
                    List<int> pair = Group(PreferredWild);
                    AddNaturalsOfFace(pair, f, 1);
                    duipai.Add(pair);
                    countPokes[f] = -1;
                }
            }
        }
        if (floor <= 13)
        {
            for (int f = FirstFaceAbove(nValueBigger); f <= 11; f++)
            {
                if (countPokes[f] == 3)
                {
                    duipai.Add(FaceCards(f, 2));
                }
            }
        }
        if (floor <= 14)
        {
            if (pokerTwo >= 3 && twos.Count >= 2)
            {
                duipai.Add(Group([], twos, 2));
            }
            if (pokerTwo == 1 && countlaizi >= 1 && twos.Count > 0)
            {
                duipai.Add(Group(twos[0], PreferredWild));
            }
        }
        for (int k = 1; k >= 0; k--)
        {
            List<int> wild = laizi[k];
            // The face less three is compared here, as the pair search of wild cards always did.
            if (wild.Count >= 2 && Face(wild[0]) - 3 > floor)
            {
                duipai.Add(Group([], wild, 2));
            }
        }
        Spare(twos);
    }

    public override void checkForHintSanzhang(int nValueBigger)
    {
        int floor = Floor(nValueBigger);
        List<int> twos = NaturalTwos();
        for (int f = FirstFaceAbove(nValueBigger); f <= 11; f++)
        {
            if (countPokes[f] == 3)
            {
                sanzhang.Add(FaceCards(f, 3));
                countPokes[f] = -1;
            }
        }
        if (floor <= 14 && pokerTwo == 3 && twos.Count >= 3)
        {
            sanzhang.Add(Group([], twos, 3));
        }
        if (countlaizi >= 1)
        {
            for (int f = FirstFaceAbove(nValueBigger); f <= 11; f++)
            {
                if (countPokes[f] == 2)
                {
                    List<int> triple = FaceCards(f, 2);
                    triple.Add(PreferredWild);
                    sanzhang.Add(triple);
                    countPokes[f] = -1;
                }
            }
            if (countlaizi >= 2)
            {
                for (int f = FirstFaceAbove(nValueBigger); f <= 11; f++)
                {
                    if (countPokes[f] == 1)
                    {
                        sanzhang.Add(WithTwoWildCards(FaceCards(f, 1)));
                        countPokes[f] = -1;
                    }
                }
            }
        }
        if (floor <= 14)
        {
            if (pokerTwo == 2 && countlaizi >= 1 && twos.Count >= 2)
            {
                sanzhang.Add(Group(twos[0], twos[1], PreferredWild));
            }
            if (pokerTwo == 1 && countlaizi >= 2 && twos.Count > 0)
            {
                sanzhang.Add(WithTwoWildCards(Group(twos[0])));
            }
        }
        Spare(twos);
    }

    public override void checkForHintDanshun(int nLength, int nValueBigger) =>
        HintRuns(1, nLength, nLength, nValueBigger, danshun);

    public override void checkForHintShuangshun(int nLength, int nValueBigger) =>
        HintRuns(2, nLength / 2, nLength, nValueBigger, shuangshun);

    public override void checkForHintSanshun(int nLength, int nValueBigger, PokerType typePoke)
    {
        int faces = typePoke switch
        {
            PokerType.FeiJi => nLength / 4,
            PokerType.FeiJiChiBang => nLength / 5,
            _ => nLength / 3,
        };
        HintRuns(3, faces, nLength, nValueBigger, sanshun);
    }

    /// <summary>
    /// Windows of k consecutive faces from the lowest start whose top beats the value, each face holding m cards,
    /// natural or wild. A face whose natural cards fall short takes wild cards and gives only the natural cards it
    /// needs, so the group always matches its run. A window holds two faces at least.
    /// </summary>
    private void HintRuns(int m, int k, int nLength, int nValueBigger, List<List<int>> list)
    {
        if (handPokers.Count < nLength || k < 2)
        {
            return;
        }
        int start = Math.Max(nValueBigger, k + 1) - k - 1;
        // The wild cards each face needs, and the natural cards it gives: its first ones, up to m. A natural four
        // taken by the bombs (-1) is a face of wild cards only, its four staying whole.
        Span<int> wildAt = stackalloc int[12];
        ulong given = 0;
        ReadOnlySpan<int> counts = countPokes.AsSpan(0, 12);
        for (int f = 0; f < 12; f++)
        {
            // Without branches: c = max(count, 0), short = max(m - c, 0), and m - short = min(c, m).
            int c = counts[f] & ~(counts[f] >> 31);
            int lack = (m - c) & ~((m - c) >> 31);
            wildAt[f] = lack;
            given |= FirstNaturals(f, m - lack);
        }
        // The wild cards of the window from begin to begin + k - 1, slid one face at a time.
        int need = 0;
        for (int f = start; f < start + k - 1 && f < 12; f++)
        {
            need += wildAt[f];
        }
        ulong window = ((1UL << (4 * k)) - 1) << (4 * start);
        ulong previous = 0;
        for (int begin = start; begin + k <= 12; begin++, window <<= 4)
        {
            need += wildAt[begin + k - 1];
            if (need <= countlaizi && !AddHintRun(m, given & window, need, ref previous, list))
            {
                return;
            }
            need -= wildAt[begin];
        }
    }

    /// <summary>
    /// Builds a window's group from its natural ids and its wild cards and lists it; false when the straight search
    /// must end here. <paramref name="previous"/> holds the natural ids of the group listed last.
    /// </summary>
    private bool AddHintRun(int m, ulong naturals, int need, ref ulong previous, List<List<int>> list)
    {
        int naturalCount = BitOperations.PopCount(naturals);
        if (m == 1 && naturalCount == 1)
        {
            return true;
        }
        // The wild cards go first, the larger wild id's before the smaller's, and the natural cards follow highest
        // first: the group comes sorted highest id first.
        List<int> group = NewGroup(need + naturalCount);
        CollectionsMarshal.SetCount(group, need + naturalCount);
        Span<int> cards = CollectionsMarshal.AsSpan(group);
        int ofSmaller = Math.Min(need, laizi[1].Count);
        if (ofSmaller > 0)
        {
            cards[(need - ofSmaller)..need].Fill(laizi[1][0]);
        }
        if (need > ofSmaller)
        {
            cards[..(need - ofSmaller)].Fill(laizi[0][0]);
        }
        PutHighestFirst(cards[need..], naturals);
        if (m != 1 || list.Count == 0)
        {
            list.Add(group);
            previous = naturals;
            return true;
        }
        // A group holds a natural id once.
        int shared = BitOperations.PopCount(previous & naturals);
        if (group.Count == shared + 1)
        {
            List<int> last = list[^1];
            if (GetLaiziCount(last) == 1)
            {
                list.RemoveAt(list.Count - 1);
                Spare(last);
            }
            else if (need == 1)
            {
                Spare(group);
                return false;
            }
        }
        list.Add(group);
        previous = naturals;
        return true;
    }
}
