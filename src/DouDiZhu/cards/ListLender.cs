namespace DouDiZhu.Cards;

/// <summary>
/// Lists lent one after another and taken back all at once, so work that runs again and again (a computer seat's
/// decision, a reading of a set) reuses the lists of its last run. A lent list stays the borrower's until then.
/// </summary>
internal sealed class ListLender<T>
{
    private readonly List<List<T>> lists = new();
    private int lent;

    /// <summary>An empty list, kept from an earlier run when there is one.</summary>
    public List<T> Lend(int capacity)
    {
        if (lent == lists.Count)
        {
            lists.Add(new List<T>(capacity));
        }
        List<T> list = lists[lent++];
        list.Clear();
        return list;
    }

    /// <summary>Takes back every list lent since the last call.</summary>
    public void TakeBackAll() => lent = 0;
}
