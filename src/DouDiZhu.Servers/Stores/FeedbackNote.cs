namespace DouDiZhu.Servers.Stores;

/// <summary>One note sent from the feedback page: the player's words, how to reach them, and the game's summary of the player.</summary>
public sealed record FeedbackNote(DateTimeOffset ReceivedAt, string Message, string Contact, string PlayerInfo);
