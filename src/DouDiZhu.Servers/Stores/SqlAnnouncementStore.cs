/*
 * Inserts each published page as a new row and serves the one with the highest id, so the page
 * shown depends on insertion order and not on the published_at time.
 */
using DouDiZhu.Servers.Storage;

namespace DouDiZhu.Servers.Stores;

public sealed class SqlAnnouncementStore(IServerDatabase database, TimeProvider clock) : IAnnouncementStore
{
    public string? Latest() =>
        database.Query("SELECT page FROM announcements ORDER BY id DESC LIMIT 1", static row => row.GetString(0)).FirstOrDefault();

    public void Publish(string page)
    {
        ArgumentNullException.ThrowIfNull(page);
        database.Execute("INSERT INTO announcements (published_at, page) VALUES (@at, @page)",
            ("@at", clock.GetUtcNow().ToUnixTimeMilliseconds()), ("@page", page));
    }
}
