/*
 * Plays the match's part around a computer seat's decision: BenchTable supplies the table state
 * the seat reads, and AnswerSink keeps the card lists the seat hands back, so the caller can count
 * Play once the call returns.
 */
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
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

    /// <summary>The play as the table shows it (wild cards resolved) and its type.</summary>
    public List<int> Shown = new();

    public PokerType Type = PokerType.None;

    public void OutCardCallBack(List<int> needRemovePokers, List<int> pokersID, List<int> lzPokersID, PokerType pokerType) =>
        (Play, Shown, Type) = (needRemovePokers, pokersID, pokerType);

    /// <summary>
    /// Sets Play alone, so Shown and Type still hold what an earlier answer left.
    /// </summary>
    public void OutCardCallBack(List<int> needRemovePokers, List<int> pokerID, List<int> lzPokerID, PokerType pokerType, int disCardSecretID) =>
        Play = needRemovePokers;
}
