namespace DouDiZhu.Lobby.Home;

/// <summary>
/// The new-puzzle-levels rule: compares the server's level count per difficulty with the counts the player has
/// already been shown, and says whether the sign shows and which counts become the seen ones.
/// </summary>
public static class MessLevelSign
{
    /// <summary>How many difficulties the server reports; only a full list is taken as the first seen counts.</summary>
    public const int Difficulties = 3;

    /// <summary>
    /// The decision for the server counts <paramref name="server"/> (null before any answer), the seen counts
    /// <paramref name="seen"/> and <paramref name="nextLevelId"/> (the id of the next level to play in a
    /// difficulty, null when there is none): whether the sign shows, and the counts to store as seen (null: keep).
    /// </summary>
    public static (bool Show, IReadOnlyList<int>? StoreAsSeen) Decide(IReadOnlyList<int>? server, IReadOnlyList<int> seen,
        Func<int, int?> nextLevelId)
    {
        ArgumentNullException.ThrowIfNull(seen);
        ArgumentNullException.ThrowIfNull(nextLevelId);
        if (server == null)
        {
            return (false, null);
        }
        if (server.Count == 0 || seen.Count == 0)
        {
            return (false, server.Count == Difficulties ? server : null);
        }
        if (!IsHaveNewLevel(server, seen))
        {
            return (false, null);
        }
        return IsBreakthroughAllLevel(seen, nextLevelId) ? (false, server) : (true, null);
    }

    /// <summary>Some difficulty both lists have counts more levels on the server than the player has seen.</summary>
    public static bool IsHaveNewLevel(IReadOnlyList<int> server, IReadOnlyList<int> seen)
    {
        var shared = Math.Min(server.Count, seen.Count);
        for (var i = 0; i < shared; i++)
        {
            if (server[i] > seen[i])
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The player has reached the end of every seen difficulty: its next level exists and is at least the seen count.</summary>
    public static bool IsBreakthroughAllLevel(IReadOnlyList<int> seen, Func<int, int?> nextLevelId)
    {
        for (var i = 0; i < seen.Count; i++)
        {
            if (nextLevelId(i) is not { } id || id < seen[i])
            {
                return false;
            }
        }
        return true;
    }
}
