using DouDiZhu.App.Data;
using DouDiZhu.Cards;
using DouDiZhu.Players;

namespace DouDiZhu.Benchmarks.Players;

internal sealed class BenchTable : IPlayerTable
{
    public DisCardsInfo disCardsInfo { get; set; } = new();

    public GameModel gameModel => GameModel.Classics;

    public int landlordOutCardNum => 0;
}

/// <summary>Collects one seat's answer.</summary>
internal sealed class AnswerSink : IOutCard
{
    public List<int> Play = new();

    public void OutCardCallBack(List<int> needRemovePokers, List<int> pokersID, List<int> lzPokersID, PokerType pokerType) =>
        Play = needRemovePokers;

    public void OutCardCallBack(List<int> needRemovePokers, List<int> pokerID, List<int> lzPokerID, PokerType pokerType, int disCardSecretID) =>
        Play = needRemovePokers;
}
