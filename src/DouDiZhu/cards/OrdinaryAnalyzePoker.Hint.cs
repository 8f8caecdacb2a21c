namespace DouDiZhu.Cards;

public partial class OrdinaryAnalyzePoker
{
    private const int AceIndex = 11;

    /// <summary>
    /// Fills the group lists with candidates that may beat a play of the given type, length and value, lowest first;
    /// the extractors that follow a finder supply the kickers. Whether a candidate really beats the play is the rule's call.
    /// </summary>
    public override void Analyze(PokerType type, int nLength, int nValueBigger, bool bNeedDouble)
    {
        InitAnalyze(handPokers);
        if (type == PokerType.ZhaDan)
        {
            AddHintBombs(nValueBigger);
            checkWangType();
            return;
        }
        AddHintBombs(2);
        switch (type)
        {
            case PokerType.DanPai:
                checkForHintDanpai(nValueBigger, bNeedDouble);
                if (wang == 2)
                {
                    zhadan.Add(GroupOf(PokerTools.BigJoker, PokerTools.SmallJoker));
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
                checkDuizi(true);
                break;
            case PokerType.DanShun:
                checkForHintDanshun(nLength, nValueBigger);
                checkSanzhang(true);
                checkDuizi(true);
                break;
            case PokerType.ShuangShun:
                checkForHintShuangshun(nLength, nValueBigger);
                checkSanzhang(true);
                checkDuizi(true);
                break;
            case PokerType.SanShun:
            case PokerType.FeiJi:
            case PokerType.FeiJiChiBang:
                checkForHintSanshun(nLength, nValueBigger, type);
                checkSanzhang(true);
                checkDuizi(true);
                break;
            default:
                checkSanzhang(true);
                checkDuizi(true);
                break;
        }
        checkDanpai();
        checkWangType();
    }

    /// <summary>Singles above the value: lone cards first, then one card (or, with bNeedDouble, each card) of pairs, then of triples. Fours stay whole.</summary>
    public override void checkForHintDanpai(int nValueBigger, bool bNeedDouble)
    {
        bool twosBeat = nValueBigger <= 14;
        AddHintSingles(nValueBigger, 1, false);
        if (twosBeat && pokerTwo == 1)
        {
            danpai.Add(Twos(1));
        }
        if (wang == 1)
        {
            int joker = handPokers.Find(id => Face(id) >= 16);
            if (Face(joker) > nValueBigger)
            {
                danpai.Add(GroupOf(joker));
            }
        }
        AddHintSingles(nValueBigger, 2, bNeedDouble);
        if (twosBeat && pokerTwo == 2)
        {
            AddSingles(Twos(2), bNeedDouble);
        }
        AddHintSingles(nValueBigger, 3, bNeedDouble);
        if (twosBeat && pokerTwo >= 3)
        {
            AddSingles(Twos(pokerTwo), bNeedDouble);
        }
    }

    public override void checkForHintDuipai(int nValueBigger)
    {
        bool twosBeat = nValueBigger <= 14;
        AddHintGroups(duipai, nValueBigger, 2, 2);
        if (twosBeat && pokerTwo == 2)
        {
            duipai.Add(Twos(2));
        }
        AddHintGroups(duipai, nValueBigger, 3, 2);
        if (twosBeat && pokerTwo >= 3)
        {
            duipai.Add(Twos(2));
        }
    }

    public override void checkForHintSanzhang(int nValueBigger)
    {
        AddHintGroups(sanzhang, nValueBigger, 3, 3);
        if (nValueBigger <= 14 && pokerTwo == 3)
        {
            sanzhang.Add(Twos(3));
        }
    }

    /// <summary>Every straight of exactly nLength faces topped above the value, overlapping ones included. Counts stay.</summary>
    public override void checkForHintDanshun(int nLength, int nValueBigger) =>
        AddHintRuns(danshun, nLength, nValueBigger, 1);

    public override void checkForHintShuangshun(int nLength, int nValueBigger) =>
        AddHintRuns(shuangshun, nLength / 2, nValueBigger, 2);

    /// <summary>
    /// Triple runs of as many triples as the play to beat holds. Only each candidate's top face is used up,
    /// so its lower faces can still be offered as triples or pairs for the kickers.
    /// </summary>
    public override void checkForHintSanshun(int nLength, int nValueBigger, PokerType typePoke)
    {
        int triples = typePoke switch
        {
            PokerType.FeiJi => nLength / 4,
            PokerType.FeiJiChiBang => nLength / 5,
            _ => nLength / 3,
        };
        int first = sanshun.Count;
        AddHintRuns(sanshun, triples, nValueBigger, 3);
        for (int i = first; i < sanshun.Count; i++)
        {
            int top = TopFace(sanshun[i]) - 3;
            countPokes[top] = countPokes[top] == 4 ? 1 : -1;
        }
    }

    /// <summary>Bombs of faces above the value (counts kept, so later finders may use their cards), then the four 2s.</summary>
    private void AddHintBombs(int nValueBigger)
    {
        for (int f = Math.Max(0, nValueBigger - 2); f <= AceIndex; f++)
        {
            if (countPokes[f] == 4)
            {
                zhadan.Add(Take(countNowPokes[f], 4));
            }
        }
        if (pokerTwo == 4)
        {
            zhadan.Add(Twos(4));
        }
    }

    private void AddHintSingles(int nValueBigger, int faceCount, bool everyCard)
    {
        for (int f = Math.Max(0, nValueBigger - 2); f <= AceIndex; f++)
        {
            if (countPokes[f] == faceCount)
            {
                AddSingles(countNowPokes[f], everyCard);
                countPokes[f] = -1;
            }
        }
    }

    private void AddSingles(List<int> ids, bool everyCard)
    {
        int take = everyCard ? ids.Count : 1;
        for (int i = 0; i < take; i++)
        {
            danpai.Add(GroupOf(ids[i]));
        }
    }

    /// <summary>From each face above the value holding exactly faceCount cards, its take highest ids.</summary>
    private void AddHintGroups(List<List<int>> target, int nValueBigger, int faceCount, int take)
    {
        for (int f = Math.Max(0, nValueBigger - 2); f <= AceIndex; f++)
        {
            if (countPokes[f] == faceCount)
            {
                target.Add(Take(countNowPokes[f], take));
                countPokes[f] = -1;
            }
        }
    }

    /// <summary>Every window of faces runs long whose faces hold at least perFace cards and whose top beats the value.</summary>
    private void AddHintRuns(List<List<int>> target, int faces, int nValueBigger, int perFace)
    {
        if (faces <= 0)
        {
            return;
        }
        int low = Math.Max(0, nValueBigger - faces - 1);
        int held = 0;
        for (int f = low; f <= AceIndex; f++)
        {
            held = countPokes[f] >= perFace ? held + 1 : 0;
            if (held >= faces)
            {
                target.Add(RunGroup(f - faces + 1, f, perFace));
            }
        }
    }
}
