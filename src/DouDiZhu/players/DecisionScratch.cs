using DouDiZhu.Cards;

namespace DouDiZhu.Players;

/// <summary>
/// The analysers and card lists a computer seat lends itself during one decision. None is lent twice before the
/// outermost decision ends, so what a decision reads from them stays valid while it runs; the decision copies out what
/// it answers. Later decisions reuse them instead of making new ones; outside a decision each loan is a new object.
/// </summary>
/// <param name="forget">Makes a reused analyser read as a new one.</param>
internal sealed class DecisionScratch<TAnalyser>(Action<TAnalyser> forget) where TAnalyser : AnalyzePoker, new()
{
    private readonly List<TAnalyser> analysers = new();
    private readonly ListLender<int> lists = new();
    private readonly ListLender<List<int>> groupLists = new();
    private int analysersLent;
    private int depth;

    /// <summary>An analyser that reads as new.</summary>
    public TAnalyser Analyser()
    {
        if (depth == 0)
        {
            return new TAnalyser();
        }
        if (analysersLent == analysers.Count)
        {
            analysers.Add(new TAnalyser());
        }
        TAnalyser analyser = analysers[analysersLent++];
        forget(analyser);
        return analyser;
    }

    /// <summary>An empty list of card ids.</summary>
    public List<int> List()
    {
        if (depth == 0)
        {
            return new List<int>();
        }
        return lists.Lend(20);
    }

    /// <summary>An empty list of groups.</summary>
    public List<List<int>> GroupList()
    {
        if (depth == 0)
        {
            return new List<List<int>>();
        }
        return groupLists.Lend(10);
    }

    /// <summary>A copy of the cards in a list lent for the decision.</summary>
    public List<int> Copy(List<int> cards)
    {
        List<int> copy = List();
        copy.AddRange(cards);
        return copy;
    }

    /// <summary>A copy of the groups, each group copied too, in lists lent for the decision.</summary>
    public List<List<int>> Copy(List<List<int>> groups)
    {
        List<List<int>> copy = GroupList();
        foreach (List<int> group in groups)
        {
            copy.Add(Copy(group));
        }
        return copy;
    }

    /// <summary>Whether a decision is open, so that what is lent stays the borrower's until it ends.</summary>
    public bool IsOpen => depth > 0;

    /// <summary>Opens a decision; nested decisions share the outermost one's loans.</summary>
    public Decision Begin()
    {
        depth++;
        return new Decision(this);
    }

    public readonly struct Decision(DecisionScratch<TAnalyser> owner) : IDisposable
    {
        public void Dispose()
        {
            if (--owner.depth == 0)
            {
                owner.analysersLent = 0;
                owner.lists.TakeBackAll();
                owner.groupLists.TakeBackAll();
            }
        }
    }
}
