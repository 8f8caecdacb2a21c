using DouDiZhu.Cards;

namespace DouDiZhu.Players;

/// <summary>
/// The analysers and card lists a computer seat lends itself during one decision. None is lent twice before the
/// outermost decision ends, so what a decision reads from them stays valid while it runs; the decision copies out what
/// it answers. Later decisions reuse them instead of making new ones; outside a decision each loan is a new object.
/// The analysers lent share one split memo, emptied when a decision opens.
/// </summary>
internal sealed class DecisionScratch
{
    private readonly List<OrdinaryAnalyzePoker> analysers = new();
    private readonly List<List<int>> lists = new();
    private readonly List<List<List<int>>> groupLists = new();
    private int analysersLent;
    private int listsLent;
    private int groupListsLent;
    private int depth;

    /// <summary>The best split orders found during the open decision.</summary>
    public SplitMemo Memo { get; } = new();

    /// <summary>An analyser that reads as new.</summary>
    public OrdinaryAnalyzePoker Analyser()
    {
        if (depth == 0)
        {
            return new OrdinaryAnalyzePoker();
        }
        if (analysersLent == analysers.Count)
        {
            analysers.Add(new OrdinaryAnalyzePoker());
        }
        OrdinaryAnalyzePoker analyser = analysers[analysersLent++];
        analyser.Forget();
        analyser.Memo = Memo;
        return analyser;
    }

    /// <summary>An empty list of card ids.</summary>
    public List<int> List()
    {
        if (depth == 0)
        {
            return new List<int>();
        }
        if (listsLent == lists.Count)
        {
            lists.Add(new List<int>(20));
        }
        List<int> list = lists[listsLent++];
        list.Clear();
        return list;
    }

    /// <summary>An empty list of groups.</summary>
    public List<List<int>> GroupList()
    {
        if (depth == 0)
        {
            return new List<List<int>>();
        }
        if (groupListsLent == groupLists.Count)
        {
            groupLists.Add(new List<List<int>>(10));
        }
        List<List<int>> list = groupLists[groupListsLent++];
        list.Clear();
        return list;
    }

    /// <summary>Opens a decision; nested decisions share the outermost one's loans.</summary>
    public Decision Begin()
    {
        if (depth++ == 0)
        {
            Memo.Clear();
        }
        return new Decision(this);
    }

    public readonly struct Decision(DecisionScratch owner) : IDisposable
    {
        public void Dispose()
        {
            if (--owner.depth == 0)
            {
                owner.analysersLent = 0;
                owner.listsLent = 0;
                owner.groupListsLent = 0;
            }
        }
    }
}
