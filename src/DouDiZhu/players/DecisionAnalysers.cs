using DouDiZhu.Cards;

namespace DouDiZhu.Players;

/// <summary>
/// The analysers a computer seat lends itself during one decision. None is lent twice before the outermost decision
/// ends, so the groups read from one stay valid while the decision runs; the decision copies out what it answers.
/// Later decisions reuse the same analysers instead of making new ones.
/// </summary>
internal sealed class DecisionAnalysers
{
    private readonly List<OrdinaryAnalyzePoker> analysers = new();
    private int lent;
    private int depth;

    /// <summary>An analyser that reads as new; outside a decision it is a new one.</summary>
    public OrdinaryAnalyzePoker Lend()
    {
        if (depth == 0)
        {
            return new OrdinaryAnalyzePoker();
        }
        if (lent == analysers.Count)
        {
            analysers.Add(new OrdinaryAnalyzePoker());
        }
        OrdinaryAnalyzePoker analyser = analysers[lent++];
        analyser.Forget();
        return analyser;
    }

    /// <summary>Opens a decision; nested decisions share the outermost one's analysers.</summary>
    public Decision Begin()
    {
        depth++;
        return new Decision(this);
    }

    public readonly struct Decision(DecisionAnalysers owner) : IDisposable
    {
        public void Dispose()
        {
            if (--owner.depth == 0)
            {
                owner.lent = 0;
            }
        }
    }
}
