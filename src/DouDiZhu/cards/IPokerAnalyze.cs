/*
 * Works in two steps: a SetPoker call loads the cards and fills the group lists, then the lead
 * choice reads them. In OrdinaryAnalyzePoker the check methods build those lists from shared
 * per-face counts. The bomb, run, triple and pair steps reduce the counts they use, so their order
 * decides which kind gets a contested card.
 */
namespace DouDiZhu.Cards;

/// <summary>
/// The hand analyser: recognises and values combinations, splits a hand into groups of each kind, scores it,
/// searches hints and chooses a computer lead. Create one per question and load it with one SetPoker call.
/// </summary>
public interface IPokerAnalyze
{
    PokerType GetCurrentPokerType(bool isNeedCalculate, DisCardsInfo disCardsInfo, List<int> pokers);

    int GetCurrentPokerValue(bool isNeedCalculate, DisCardsInfo disCardsInfo);

    PokerType GetPokeType(List<int> pokers, int nPokeType);

    List<List<int>> GetCard_laizi { get; }

    List<List<int>> GetCard_zhadan { get; }

    List<List<int>> GetCard_sanshun { get; }

    List<List<int>> GetCard_shuangshun { get; }

    List<List<int>> GetCard_sanzhang { get; }

    List<List<int>> GetCard_danshun { get; }

    List<List<int>> GetCard_duipai { get; }

    List<List<int>> GetCard_danpai { get; }

    int[] GetCardValueCount { get; }

    int GetTilesHandCount { get; }

    int GetPokerTwoCount { get; }

    int GetPokerWangCount { get; }

    void DisposeMinType(IPlayerInfo lastPlayer, IPlayerInfo nextPlayer, List<int> sendPokes, int DZID,
        out PokerType pokerType, out int minTypeIndex, out bool bIsNeedSplit);

    void SetPoker(List<int> pokers, PokerType pokerType, bool bIsSplite);

    void SetPoker(List<int> pokers, PokerType pokerType, int nLength, int nValueBigger, bool bNeedDouble);

    void SetPoker(List<int> pokers);

    void SetPoker(List<int> pokers, bool isSimpleness);

    void SetPokerForCount(List<int> pokers);

    void SetPokerForJPQ(List<int> pokers);

    void SetPokerForAll(List<int> pokers);

    void SetPokerAI(List<int> pokers, DisCardsInfo disCardsInfo);

    void SetPokerOutself(List<int> pokers);

    int SetPokesNew(List<int> pokers);

    void InitAnalyze(List<int> pokes);

    List<List<int>> GetLaiziFeiji(int nNeedCount);

    List<List<int>> GetAllSanZhang(int nValueBigger);

    List<List<int>> GetLaiziStraight(int nNeedCount);

    List<List<int>> GetLaiziLiandui(int nNeedCount);

    List<List<int>> GetLaiziSanShun(int nNeedCount);

    int GetPokeCount(List<int> pokers, int poke);

    int GetLaiziCount(List<int> pokes);

    int GetPokeTypeValue(List<int> pokers, int nType);

    bool IsLaizi(int poke);

    void SortCard(List<int> pokes);

    bool Shunzi(List<int> pokes);

    int AnalyzeNew(int type);

    void SetCardForType(int type);

    int RemainCount();

    int RemainCountNew();

    void Analyze();

    void Analyze(int type, bool bIsSplite);

    void Analyze(PokerType type, int nLength, int nValueBigger, bool bNeedDouble);

    /// <summary>
    /// The groups overlap: with four Kings and nothing higher, the bomb, the pair and the single
    /// all take Kings.
    /// </summary>
    void AnalyzeForJPQ();

    void AnalyzeAI(DisCardsInfo disCardsInfo);

    void AnalyzeOutself();

    /// <summary>
    /// Takes only faces still counted at exactly 4, so it misses a four once a run has used a card
    /// of it.
    /// </summary>
    void checkZhadan();

    void checkSanshun();

    /// <summary>
    /// Counts of 2, 3, 2 on neighbouring faces form a run only with bIsSplite, leaving one card of
    /// the middle face.
    /// </summary>
    void checkShuangshun(bool bIsSplite);

    /// <summary>
    /// Singles from 3 to 7 and a pair of 8s with no lone 9 give a five-card straight and keep the
    /// pair.
    /// </summary>
    void checkDanshun();

    void checkSanzhang(bool bIsSplite);

    void checkDuizi(bool bIsSplite);

    /// <summary>
    /// Runs after the group steps, as it takes the cards below the 2s that they left unnamed.
    /// </summary>
    void checkDanpai();

    void check2Type();

    void checkWangType();

    void checkForHintDanpai(int nValueBigger, bool bNeedDouble);

    void checkForHintDuipai(int nValueBigger);

    void checkForHintSanzhang(int nValueBigger);

    void checkForHintDanshun(int nLength, int nValueBigger);

    void checkForHintShuangshun(int nLength, int nValueBigger);

    void checkForHintSanshun(int nLength, int nValueBigger, PokerType typePoke);

    bool LastCardTypeEq(int pokeType);

    List<int> AfterSendCard(List<int> nowHandPokes, List<int> selectSendPokes);

    /// <summary>
    /// A found group's index counts within temp, so a caller that trimmed groups off the front adds
    /// their number back.
    /// </summary>
    AnalyzePoker.disposeReturn GetMinValueAndType(AnalyzePoker.disposeReturn lastInfo, List<List<int>> temp, int size,
        int pokesCount, int nowType, int nNeedAvoidCount);

    float CalculateHandsPokePower(List<int>? getPokes);

    /// <summary>
    /// Reorders the caller's list in place; singles exchange ids between their existing groups.
    /// </summary>
    void SortCardDoubleListMin(List<List<int>> cards);
}
