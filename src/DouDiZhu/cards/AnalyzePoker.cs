namespace DouDiZhu.Cards;

/// <summary>
/// Base of the hand analysers: the loaded hand, its per-face counts and the groups of the last split.
/// A split may reuse the lists of the analyser's previous split: read a split before splitting the same analyser
/// again, and copy the groups you keep.
/// </summary>
public abstract class AnalyzePoker : IPokerAnalyze
{
    /// <summary>A lead candidate: the top id of a group (55 when none yet), its kind (-1 none) and its index.</summary>
    public record struct disposeReturn(int nValue, int nType, int nIndex);

    /// <summary>The loaded hand, highest card first.</summary>
    protected List<int> handPokers = new();

    /// <summary>Per face (index face - 3), the ids of that face in the hand, highest first.</summary>
    protected List<List<int>> countNowPokes = new();

    protected List<List<int>> laizi = new();
    protected List<List<int>> zhadan = new();
    protected List<List<int>> sanshun = new();
    protected List<List<int>> shuangshun = new();
    protected List<List<int>> sanzhang = new();
    protected List<List<int>> danshun = new();
    protected List<List<int>> duipai = new();
    protected List<List<int>> danpai = new();

    /// <summary>Per face (index face - 3), the cards not yet given to a group; -1 once all were.</summary>
    protected int[] countPokes = new int[12];

    /// <summary>The kinds of group a split takes, one list each.</summary>
    protected enum GroupKind
    {
        Zhadan,
        Sanshun,
        Shuangshun,
        Sanzhang,
        Danshun,
        Duipai,
        Danpai,
        Count,
    }

    protected List<List<int>> ListOf(GroupKind kind) => kind switch
    {
        GroupKind.Zhadan => zhadan,
        GroupKind.Sanshun => sanshun,
        GroupKind.Shuangshun => shuangshun,
        GroupKind.Sanzhang => sanzhang,
        GroupKind.Danshun => danshun,
        GroupKind.Duipai => duipai,
        _ => danpai,
    };

    protected int countlaizi;
    protected int handCount;
    protected int pokerTwo;
    protected int wang;

    public virtual List<List<int>> GetCard_laizi => laizi;
    public virtual List<List<int>> GetCard_zhadan => zhadan;
    public virtual List<List<int>> GetCard_sanshun => sanshun;
    public virtual List<List<int>> GetCard_shuangshun => shuangshun;
    public virtual List<List<int>> GetCard_sanzhang => sanzhang;
    public virtual List<List<int>> GetCard_danshun => danshun;
    public virtual List<List<int>> GetCard_duipai => duipai;
    public virtual List<List<int>> GetCard_danpai => danpai;
    public virtual int[] GetCardValueCount => countPokes;
    public virtual int GetTilesHandCount => handCount;
    public virtual int GetPokerTwoCount => pokerTwo;
    public virtual int GetPokerWangCount => wang;

    /// <summary>
    /// Empties the seven group lists, putting their groups on <paramref name="spare"/> for a later split to fill: an
    /// analyser that reuses its groups so, once its callers have read the split and copied what they keep.
    /// </summary>
    protected void RecycleGroups(Stack<List<int>> spare)
    {
        Recycle(zhadan, spare);
        Recycle(sanshun, spare);
        Recycle(shuangshun, spare);
        Recycle(sanzhang, spare);
        Recycle(danshun, spare);
        Recycle(duipai, spare);
        Recycle(danpai, spare);
    }

    private static void Recycle(List<List<int>> groups, Stack<List<int>> spare)
    {
        foreach (List<int> group in groups)
        {
            // An empty group is one already put back (a group listed twice) or one not worth keeping.
            if (group.Count > 0)
            {
                group.Clear();
                spare.Push(group);
            }
        }
        groups.Clear();
    }

    /// <summary>A deep copy: a new list holding a new copy of each group.</summary>
    public List<List<int>> CloneList(List<List<int>> targetList)
    {
        var copy = new List<List<int>>(targetList.Count);
        foreach (List<int> group in targetList)
        {
            copy.Add(new List<int>(group));
        }
        return copy;
    }

    public abstract List<int> AfterSendCard(List<int> nowHandPokes, List<int> selectSendPokes);
    public abstract void Analyze();

    /// <summary>The split into pairs and singles only.</summary>
    public abstract void Analyze(bool bIsSimple);

    public abstract void Analyze(int type, bool bIsSplite);
    public abstract void Analyze(PokerType type, int nLength, int nValueBigger, bool bNeedDouble);
    public abstract void SetPokerForJPQ(List<int> pokers);
    public abstract int AnalyzeNew(int type);
    public abstract void check2Type();
    public abstract void checkDanpai();
    public abstract void checkDanshun();
    public abstract void checkDuizi(bool bIsSplite);
    public abstract void checkSanshun();
    public abstract void checkSanzhang(bool bIsSplite);
    public abstract void checkShuangshun(bool bIsSplite);
    public abstract void checkWangType();
    public abstract void checkZhadan();
    public abstract void checkForHintDanpai(int nValueBigger, bool bNeedDouble);
    public abstract void checkForHintDuipai(int nValueBigger);
    public abstract void checkForHintSanzhang(int nValueBigger);
    public abstract void checkForHintDanshun(int nLength, int nValueBigger);
    public abstract void checkForHintShuangshun(int nLength, int nValueBigger);
    public abstract void checkForHintSanshun(int nLength, int nValueBigger, PokerType typePoke);

    public abstract void DisposeMinType(IPlayerInfo lastPlayer, IPlayerInfo nextPlayer, List<int> sendPokes, int DZID,
        out PokerType pokerType, out int minTypeIndex, out bool bIsNeedSplit);

    public abstract disposeReturn GetMinValueAndType(disposeReturn lastInfo, List<List<int>> temp, int size,
        int pokesCount, int nowType, int nNeedAvoidCount);

    public abstract List<List<int>> GetAllSanZhang(int nValueBigger);
    public abstract PokerType GetCurrentPokerType(bool isNeedCalculate, DisCardsInfo disCardsInfo, List<int> pokers);
    public abstract int GetCurrentPokerValue(bool isNeedCalculate, DisCardsInfo disCardsInfo);
    public abstract int GetLaiziCount(List<int> pokes);
    public abstract List<List<int>> GetLaiziFeiji(int nNeedCount);
    public abstract List<List<int>> GetLaiziLiandui(int nNeedCount);
    public abstract List<List<int>> GetLaiziSanShun(int nNeedCount);
    public abstract List<List<int>> GetLaiziStraight(int nNeedCount);
    public abstract int GetPokeCount(List<int> pokers, int poke);
    public abstract PokerType GetPokeType(List<int> pokers, int nPokeType);
    public abstract int GetPokeTypeValue(List<int> pokers, int nType);
    public abstract bool IsLaizi(int poke);
    public abstract bool LastCardTypeEq(int pokeType);
    public abstract int RemainCount();
    public abstract int RemainCountNew();
    public abstract void SetCardForType(int type);
    public abstract void SetPoker(List<int> pokers, PokerType pokerType, bool bIsSplite);
    public abstract void SetPoker(List<int> pokers, PokerType pokerType, int nLength, int nValueBigger, bool bNeedDouble);
    public abstract void SetPoker(List<int> pokers);
    public abstract void SetPokerForAll(List<int> pokers);
    public abstract void SetPoker(List<int> pokers, bool isSimpleness);
    public abstract void AnalyzeForJPQ();
    public abstract int SetPokesNew(List<int> pokers);
    public abstract bool Shunzi(List<int> pokes);
    public abstract void SortCard(List<int> pokes);
    public abstract void SetPokerAI(List<int> pokers, DisCardsInfo disCardsInfo);
    public abstract void AnalyzeAI(DisCardsInfo disCardsInfo);
    public abstract void InitAnalyze(List<int> pokes);
    public abstract void SetPokerForCount(List<int> pokers);
    public abstract void SetPokerOutself(List<int> pokers);
    public abstract void AnalyzeOutself();
    public abstract float CalculateHandsPokePower(List<int>? getPokes);
    public abstract void SortCardDoubleListMin(List<List<int>> cards);
}
