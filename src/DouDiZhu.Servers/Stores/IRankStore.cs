namespace DouDiZhu.Servers.Stores;

/// <summary>The monthly rankings: entries by month and open id, ordered by any whole-number field.</summary>
public interface IRankStore
{
    /// <summary>Adds the entry or replaces the player's entry of that month, all its values in one transaction.</summary>
    void Upload(RankEntry entry);

    /// <summary>The first <paramref name="count"/> entries of the month by <paramref name="orderField"/>, highest first, ranked from 1.</summary>
    IReadOnlyList<RankEntry> Top(int month, string orderField, int count);

    /// <summary>The player's entry with its place by <paramref name="orderField"/>; null when the player has none.</summary>
    RankEntry? Find(int month, string openId, string orderField);
}
