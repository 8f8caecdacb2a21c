namespace DouDiZhu.Servers.Stores;

/// <summary>
/// One player's entry in one month's ranking: the values by field name as uploaded (texts), and the place when
/// read back (0 on upload).
/// </summary>
public sealed record RankEntry(int Month, string OpenId, int UserType, IReadOnlyDictionary<string, string> Values, int Rank = 0);
