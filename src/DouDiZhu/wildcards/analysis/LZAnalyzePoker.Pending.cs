/*
 * Overrides of the analyser's base class that throw NotImplementedException as soon as they are
 * called, before reading an argument or touching the hand and its groups. A throw expression fits
 * any return type, so no default value ever reaches a caller that might take it for a real result.
 * The lead methods do not catch the exception, so it passes up through them.
 */
namespace DouDiZhu.Wildcards.Analysis;
using DouDiZhu.Cards;

public partial class LZAnalyzePoker
{
    public override List<int> AfterSendCard(List<int> nowHandPokes, List<int> selectSendPokes) => throw new NotImplementedException();

    public override void Analyze() => throw new NotImplementedException();


    public override void Analyze(int type, bool bIsSplite) => throw new NotImplementedException();

    public override void Analyze(PokerType type, int nLength, int nValueBigger, bool bNeedDouble) => throw new NotImplementedException();

    public override int AnalyzeNew(int type) => throw new NotImplementedException();

    public override void check2Type() => throw new NotImplementedException();

    public override void checkDanpai() => throw new NotImplementedException();

    public override void checkDanshun() => throw new NotImplementedException();

    public override void checkDuizi(bool bIsSplite) => throw new NotImplementedException();

    public override void checkSanshun() => throw new NotImplementedException();

    public override void checkSanzhang(bool bIsSplite) => throw new NotImplementedException();

    public override void checkShuangshun(bool bIsSplite) => throw new NotImplementedException();

    public override void checkWangType() => throw new NotImplementedException();

    public override void checkZhadan() => throw new NotImplementedException();

    public override void checkForHintDanpai(int nValueBigger, bool bNeedDouble) => throw new NotImplementedException();

    public override void checkForHintDuipai(int nValueBigger) => throw new NotImplementedException();

    public override void checkForHintSanzhang(int nValueBigger) => throw new NotImplementedException();

    public override void checkForHintDanshun(int nLength, int nValueBigger) => throw new NotImplementedException();

    public override void checkForHintShuangshun(int nLength, int nValueBigger) => throw new NotImplementedException();

    public override void checkForHintSanshun(int nLength, int nValueBigger, PokerType typePoke) => throw new NotImplementedException();

    public override void DisposeMinType(IPlayerInfo lastPlayer, IPlayerInfo nextPlayer, List<int> sendPokes, int DZID, out PokerType pokerType, out int minTypeIndex, out bool bIsNeedSplit) => throw new NotImplementedException();

    /// <summary>
    /// UsualLead chains this call over sanshun, shuangshun, danshun and sanzhang, handing each
    /// result on as lastInfo. It starts from value 55 and type -1, and reads a type still at -1 as
    /// no candidate found.
    /// </summary>
    public override disposeReturn GetMinValueAndType(disposeReturn lastInfo, List<List<int>> temp, int size, int pokesCount, int nowType, int nNeedAvoidCount) => throw new NotImplementedException();

    public override List<List<int>> GetLaiziLiandui(int nNeedCount) => throw new NotImplementedException();

    public override List<List<int>> GetLaiziSanShun(int nNeedCount) => throw new NotImplementedException();

    public override List<List<int>> GetLaiziStraight(int nNeedCount) => throw new NotImplementedException();

    public override bool LastCardTypeEq(int pokeType) => throw new NotImplementedException();

    /// <summary>
    /// UsualLead compares this with zhadan.Count to tell whether only bombs remain, so it relies on
    /// a count of groups, not of cards. It also leads a bomb when the count is at most 2 and wang
    /// is 2.
    /// </summary>
    public override int RemainCount() => throw new NotImplementedException();

    /// <summary>
    /// SinglesAndPairsLead reads this from the best split as the number of plays left and wants
    /// safe pairs for all but one of them.
    /// </summary>
    public override int RemainCountNew() => throw new NotImplementedException();

    public override void SetCardForType(int type) => throw new NotImplementedException();

    public override void AnalyzeForJPQ() => throw new NotImplementedException();

    public override int SetPokesNew(List<int> pokers) => throw new NotImplementedException();

    public override void AnalyzeAI(DisCardsInfo disCardsInfo) => throw new NotImplementedException();

    public override float CalculateHandsPokePower(List<int>? getPokes) => throw new NotImplementedException();
}
