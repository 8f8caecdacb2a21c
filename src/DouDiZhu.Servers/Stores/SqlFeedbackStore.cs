/*
 * Appends feedback notes as rows and reads the newest back by descending id, so notes received in
 * the same millisecond still have a fixed order.
 */
using DouDiZhu.Servers.Storage;

namespace DouDiZhu.Servers.Stores;

public sealed class SqlFeedbackStore(IServerDatabase database) : IFeedbackStore
{
    public void Add(FeedbackNote note)
    {
        ArgumentNullException.ThrowIfNull(note);
        database.Execute("INSERT INTO feedback_notes (received_at, message, contact, player_info) VALUES (@at, @message, @contact, @info)",
            ("@at", note.ReceivedAt.ToUnixTimeMilliseconds()), ("@message", note.Message), ("@contact", note.Contact), ("@info", note.PlayerInfo));
    }

    /// <summary>
    /// The column order in the SELECT must match the positions read here. ReceivedAt comes back in
    /// UTC, cut to whole milliseconds.
    /// </summary>
    public IReadOnlyList<FeedbackNote> Latest(int count) =>
        database.Query("SELECT received_at, message, contact, player_info FROM feedback_notes ORDER BY id DESC LIMIT @count",
            static row => new FeedbackNote(DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(0)), row.GetString(1), row.GetString(2),
                row.GetString(3)),
            ("@count", count));
}
