using DouDiZhu.Cards;

namespace DouDiZhu.Players;

/// <summary>
/// What an ordinary computer seat decides on: the analysers and card lists it lends itself, the analyser of the power
/// question and the split memo, which a decision starts by emptying. Decisions never overlap (each answers inside the
/// call that asks it), so the seats of one game share one, and a seat made for a new match starts on the tables the
/// earlier seats grew instead of making its own.
/// </summary>
public class OrdinarySeatWork
{
    public OrdinarySeatWork()
    {
        Scratch = new(analyser =>
        {
            analyser.Forget();
            analyser.Memo = Memo;
        });
        PowerSplit.Memo = Memo;
    }

    /// <summary>An analyser that reads as new: one lent until the decision ends, when a decision is open.</summary>
    internal virtual OrdinaryAnalyzePoker Analyser() => Scratch.Analyser();

    /// <summary>The power of the cards after their best-order split; only a number leaves it, so one analyser serves every call.</summary>
    internal virtual float SplitPower(List<int> cards) => PowerSplit.OutselfPower(cards);

    internal SplitMemo Memo { get; } = new();

    internal OrdinaryAnalyzePoker PowerSplit { get; } = new();

    internal DecisionScratch<OrdinaryAnalyzePoker> Scratch { get; }
}
