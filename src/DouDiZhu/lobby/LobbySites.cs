namespace DouDiZhu.Lobby;

/// <summary>
/// The addresses the lobby's screens read: the announcement server (the announcement pop-up reads its page there) and
/// the game's web site (the settings screen's policy links open its pages in the system browser). Null: none.
/// </summary>
public sealed record LobbySites(string? Announcements, string? WebSite);
