using DouDiZhu.Cards;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZAIPlayer
{
    /// <summary>
    /// What a wild-card computer seat decides on: its lent analysers and lists, the reader of types and values, the
    /// weigher of the hands candidates leave, the memos of the question under way and the working
    /// lists of its resolutions. A question empties its memos when it opens and decisions never overlap (each answers
    /// inside the call that asks it), so the seats of one game share one, and a seat made for a new match starts on
    /// the tables the earlier seats grew instead of making its own. A test's plain reference overrides the three
    /// ways the seat saves work (memos, lent analysers, the power search) to check that none changes a decision.
    /// </summary>
    public class Work
    {
        /// <summary>Whether a question keeps what its searches found for the searches after them.</summary>
        internal virtual bool Remembers => true;

        /// <summary>An analyser that reads as new: one lent until the decision ends, when a decision is open.</summary>
        internal virtual LZAnalyzePoker Analyser() => Scratch.Analyser();

        /// <summary>The power and play count of the lead split of <paramref name="rest"/>, weighed without building its groups.</summary>
        internal virtual (float Power, int Plays) WeighLeft(LZAnalyzePoker simulator, List<int> rest)
        {
            float power = simulator.PowerOfLeadSplit(rest, out int plays);
            return (power, plays);
        }

        internal DecisionScratch<LZAnalyzePoker> Scratch { get; } = new(static analyser => analyser.Forget());

        /// <summary>The analyser of the type and value questions, which read no loaded hand and so need no fresh one.</summary>
        internal LZAnalyzePoker Reader { get; } = new();

        internal LZPlayResolution.Scratch Resolution { get; } = new();

        /// <summary>The hands left after candidate plays with their power and play count, by their cards; emptied when a question opens.</summary>
        internal List<(ulong Natural, ulong Wild, float Power, int Plays)> LeftHands { get; } = new();

        /// <summary>The analyser that weighs the hands candidate plays leave, forgotten when a question opens.</summary>
        internal LZAnalyzePoker Simulator { get; } = new();

        /// <summary>The hand left after the candidate being weighed.</summary>
        internal List<int> LeftHand { get; } = new(20);

        internal QuestionMemo<List<int>?> KindBeats { get; } = new();

        internal QuestionMemo<LZAnalyzePoker> Splits { get; } = new();

        /// <summary>The empty table the lead split of what a play leaves is made against; only read.</summary>
        internal DisCardsInfo ClearedTable { get; } = new();
    }
}
