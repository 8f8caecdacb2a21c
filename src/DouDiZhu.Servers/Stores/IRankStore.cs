namespace DouDiZhu.Servers.Stores;

/// <summary>The monthly rankings: entries by month and open id, ordered by any whole-number field.</summary>
public interface IRankStore
{
    /// <summary>Adds the entry or replaces the player's entry of that month, all its values in one transaction.</summary>
    void Upload(RankEntry entry);

    /// <summary>
    /// The first <paramref name="count"/> entries of the month by <paramref name="orderField"/>, highest first and
    /// equal values by open id, ranked from 1; entries without a whole number in that field come last.
    /// </summary>
    IReadOnlyList<RankEntry> Top(int month, string orderField, int count);

    /// <summary>The player's entry with its place by <paramref name="orderField"/>; null when the player has none.</summary>
    RankEntry? Find(int month, string openId, string orderField);

    /// <summary>How many of the month's entries hold a whole number in <paramref name="field"/>, and how many of those are below <paramref name="value"/>.</summary>
    (long Below, long Total) CountBelow(int month, string field, long value);
}
