namespace DouDiZhu.Cards;

public partial class OrdinaryAnalyzePoker
{
    /// <summary>Faces 3 to A take part in the per-face arrays of a split; the 2s and jokers are grouped apart.</summary>
    private const int SplitFaces = 12;

    /// <summary>The default split: bombs, triple runs, pair runs, straights, triples, pairs, singles, then 2s and jokers.</summary>
    public override void Analyze()
    {
        InitAnalyze(handPokers);
        checkZhadan();
        checkSanshun();
        checkShuangshun(true);
        checkDanshun();
        checkSanzhang(true);
        checkDuizi(true);
        SplitTail();
    }

    public override void Analyze(bool bIsSimple)
    {
        InitAnalyze(handPokers);
        checkDuizi(true);
        SplitTail();
    }

    /// <summary>A split that takes the kind of the play to beat first; a run taken here may break a four.</summary>
    public override void Analyze(int type, bool bIsSplite)
    {
        InitAnalyze(handPokers);
        switch ((PokerType)type)
        {
            case PokerType.DuiPai:
                checkDuizi(bIsSplite);
                if (pokerTwo >= 2)
                {
                    duipai.Add(Twos(2));
                }
                break;
            case PokerType.SanZhang:
                checkSanzhang(bIsSplite);
                if (pokerTwo >= 3)
                {
                    sanzhang.Add(Twos(3));
                }
                break;
            case PokerType.DanShun:
                checkDanshun();
                break;
            case PokerType.ShuangShun:
                checkShuangshun(bIsSplite);
                break;
            case PokerType.SanShun:
            case PokerType.FeiJi:
            case PokerType.FeiJiChiBang:
                checkSanshun();
                break;
        }
        checkZhadan();
        if (type != (int)PokerType.SanZhang)
        {
            checkSanzhang(bIsSplite);
        }
        if (type != (int)PokerType.DuiPai)
        {
            checkDuizi(true);
        }
        SplitTail();
    }

    /// <summary>One of four split orders (0 to 3) on counts the caller has just initialised; gives the number of groups.</summary>
    public override int AnalyzeNew(int type)
    {
        checkZhadan();
        switch (type)
        {
            case 0:
                checkSanshun();
                checkSanzhang(true);
                checkShuangshun(true);
                checkDanshun();
                break;
            case 1:
                checkDanshun();
                checkShuangshun(true);
                checkSanshun();
                checkSanzhang(true);
                break;
            case 2:
                checkShuangshun(true);
                checkDanshun();
                checkSanshun();
                checkSanzhang(true);
                break;
            case 3:
                checkShuangshun(true);
                checkSanshun();
                checkSanzhang(true);
                checkDanshun();
                break;
        }
        checkDuizi(true);
        SplitTail();
        return RemainCount();
    }

    /// <summary>Keeps the split order of the highest power; ties keep the earlier order.</summary>
    public override void AnalyzeOutself()
    {
        const int orders = 4;
        int best = 0;
        float bestPower = float.MinValue;
        for (int i = 0; i < orders; i++)
        {
            InitAnalyze(handPokers);
            AnalyzeNew(i);
            float power = CalculateHandsPokePower(null);
            if (i == 0 || power > bestPower)
            {
                best = i;
                bestPower = power;
            }
        }
        if (best != orders - 1)
        {
            InitAnalyze(handPokers);
            AnalyzeNew(best);
        }
    }

    public override void InitAnalyze(List<int> pokes)
    {
        countNowPokes = new List<List<int>>(SplitFaces);
        for (int f = 0; f < SplitFaces; f++)
        {
            countNowPokes.Add(new List<int>(4));
        }
        countPokes = new int[SplitFaces];
        ClearGroups();
        pokerTwo = 0;
        wang = 0;
        foreach (int id in pokes)
        {
            int face = Face(id);
            if (face >= 16)
            {
                wang++;
            }
            else if (face == 15)
            {
                pokerTwo++;
            }
            else
            {
                countPokes[face - 3]++;
                countNowPokes[face - 3].Add(id);
            }
        }
    }

    public override void checkZhadan()
    {
        for (int f = 0; f < SplitFaces; f++)
        {
            if (countPokes[f] == 4)
            {
                zhadan.Add([4 * f + 3, 4 * f + 2, 4 * f + 1, 4 * f]);
                countPokes[f] = -1;
            }
        }
    }

    /// <summary>Runs of two or more faces of three or four cards, each taken whole; a four keeps its lowest card.</summary>
    public override void checkSanshun()
    {
        int start = -1;
        for (int f = 0; f <= SplitFaces; f++)
        {
            if (f < SplitFaces && countPokes[f] >= 3)
            {
                start = start < 0 ? f : start;
                continue;
            }
            if (start >= 0 && f - start >= 2)
            {
                sanshun.Add(RunGroup(start, f - 1, 3));
                for (int g = start; g < f; g++)
                {
                    countPokes[g] = countPokes[g] == 4 ? 1 : -1;
                }
            }
            start = -1;
        }
    }

    /// <summary>Runs of three or more faces of two cards (or more, when splitting is allowed).</summary>
    public override void checkShuangshun(bool bIsSplite)
    {
        int start = -1;
        for (int f = 0; f <= SplitFaces; f++)
        {
            if (f < SplitFaces && (bIsSplite ? countPokes[f] >= 2 : countPokes[f] == 2))
            {
                start = start < 0 ? f : start;
                continue;
            }
            if (start >= 0 && f - start >= 3)
            {
                shuangshun.Add(RunGroup(start, f - 1, 2));
                for (int g = start; g < f; g++)
                {
                    countPokes[g] = countPokes[g] > 2 ? countPokes[g] - 2 : -1;
                }
            }
            start = -1;
        }
    }

    /// <summary>
    /// Straights of five or more faces. A face of two or three cards joins only while the straight is shorter than
    /// five faces or when the next face is a lone card, so pairs and triples are not broken needlessly.
    /// </summary>
    public override void checkDanshun()
    {
        int start = -1, end = -1;
        for (int f = 0; f <= SplitFaces; f++)
        {
            if (f < SplitFaces && ExtendsStraight(f, start < 0 ? 0 : end - start + 1))
            {
                start = start < 0 ? f : start;
                end = f;
                continue;
            }
            if (start >= 0 && end - start >= 4)
            {
                danshun.Add(RunGroup(start, end, 1));
                for (int g = start; g <= end; g++)
                {
                    countPokes[g]--;
                }
            }
            start = end = -1;
        }
    }

    public override void checkSanzhang(bool bIsSplite)
    {
        for (int f = 0; f < SplitFaces; f++)
        {
            if (countPokes[f] == 3)
            {
                sanzhang.Add(countNowPokes[f].GetRange(0, 3));
                countPokes[f] = -1;
            }
        }
    }

    public override void checkDuizi(bool bIsSplite)
    {
        for (int f = 0; f < SplitFaces; f++)
        {
            int c = countPokes[f];
            if (c == 2 || (bIsSplite && c == 3))
            {
                duipai.Add(countNowPokes[f].GetRange(0, 2));
                countPokes[f] = c > 2 ? c - 2 : -1;
            }
        }
    }

    /// <summary>Every card of faces 3 to A that no group names becomes a single, highest first.</summary>
    public override void checkDanpai()
    {
        var rest = new List<int>(handPokers);
        RemoveGroups(rest, zhadan);
        RemoveGroups(rest, sanshun);
        RemoveGroups(rest, shuangshun);
        RemoveGroups(rest, danshun);
        RemoveGroups(rest, sanzhang);
        RemoveGroups(rest, duipai);
        SortCard(rest);
        foreach (int id in rest)
        {
            if (id <= 47)
            {
                danpai.Add([id]);
            }
        }
    }

    public override void check2Type()
    {
        switch (pokerTwo)
        {
            case 1:
                danpai.Add(Twos(1));
                break;
            case 2:
                duipai.Add(Twos(2));
                break;
            case 3:
                sanzhang.Add(Twos(3));
                break;
            case 4:
                zhadan.Add(Twos(4));
                break;
        }
    }

    public override void checkWangType()
    {
        if (wang == 2)
        {
            zhadan.Add([PokerTools.BigJoker, PokerTools.SmallJoker]);
        }
        else if (wang == 1)
        {
            danpai.Add([handPokers.Find(id => Face(id) >= 16)]);
        }
    }

    /// <summary>Adds the highest card of the hand as a single.</summary>
    public void checkBiggestSingle()
    {
        if (handPokers.Count > 0)
        {
            danpai.Add([handPokers[0]]);
        }
    }

    public override int RemainCount() =>
        zhadan.Count + sanshun.Count + shuangshun.Count + sanzhang.Count + danshun.Count + duipai.Count + danpai.Count;

    /// <summary>Turns the split needs when triples and triple runs carry singles or pairs as kickers.</summary>
    public override int RemainCountNew()
    {
        int runTriples = 0;
        foreach (List<int> run in sanshun)
        {
            runTriples += run.Count / 3;
        }
        int z = zhadan.Count, ss = sanshun.Count, sh = shuangshun.Count, sz = sanzhang.Count;
        int ds = danshun.Count, dp = duipai.Count, dn = danpai.Count;
        bool onlyTriplesPairsSingles = z == 0 && sh == 0 && ds == 0;
        if (sz + runTriples < dp + dn)
        {
            return z + sh + ds + dp + dn;
        }
        if (3 * sz + 2 * dp + dn < runTriples && onlyTriplesPairsSingles)
        {
            return ss + sz + dp + dn;
        }
        if (dn + 2 * dp < sz + runTriples && onlyTriplesPairsSingles)
        {
            if (dn + 2 * dp >= runTriples)
            {
                return ss + sz + dp + dn;
            }
            return dn + 2 * dp < sz ? ss + sz : ss + dp + dn;
        }
        return z + ss + sh + sz + ds;
    }

    /// <summary>Whether the whole hand is one single, one pair or one triple of the given kind.</summary>
    public override bool LastCardTypeEq(int pokeType)
    {
        if (RemainCount() > 1)
        {
            return false;
        }
        return (PokerType)pokeType switch
        {
            PokerType.DanPai => danpai.Count == 1,
            PokerType.DuiPai => duipai.Count == 1,
            PokerType.SanZhang => sanzhang.Count == 1,
            _ => false,
        };
    }

    private void SplitTail()
    {
        checkDanpai();
        check2Type();
        checkWangType();
    }

    private void ClearGroups()
    {
        zhadan = new List<List<int>>();
        sanshun = new List<List<int>>();
        shuangshun = new List<List<int>>();
        sanzhang = new List<List<int>>();
        danshun = new List<List<int>>();
        duipai = new List<List<int>>();
        danpai = new List<List<int>>();
    }

    private bool ExtendsStraight(int f, int runLength)
    {
        int c = countPokes[f];
        return c == 1
            || (c > 1 && runLength <= 4)
            || (f <= 10 && c > 1 && countPokes[f + 1] == 1);
    }

    /// <summary>The highest ids of each face from the top face down to the lowest, perFace of each.</summary>
    private List<int> RunGroup(int low, int high, int perFace)
    {
        var group = new List<int>((high - low + 1) * perFace);
        for (int f = high; f >= low; f--)
        {
            List<int> ids = countNowPokes[f];
            for (int k = 0; k < perFace; k++)
            {
                group.Add(ids[k]);
            }
        }
        return group;
    }

    /// <summary>The highest count 2s of the hand.</summary>
    private List<int> Twos(int count)
    {
        var twos = new List<int>(count);
        foreach (int id in handPokers)
        {
            if (twos.Count == count)
            {
                break;
            }
            if (Face(id) == 15)
            {
                twos.Add(id);
            }
        }
        return twos;
    }

    private static void RemoveGroups(List<int> rest, List<List<int>> groups)
    {
        foreach (List<int> group in groups)
        {
            foreach (int id in group)
            {
                rest.Remove(id);
            }
        }
    }
}
