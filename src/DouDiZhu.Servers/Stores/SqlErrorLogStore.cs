/*
 * Appends error reports as rows and reads the newest back by descending id, so the order is that
 * of insertion even where received_at values are equal or out of order.
 */
using DouDiZhu.Servers.Storage;

namespace DouDiZhu.Servers.Stores;

public sealed class SqlErrorLogStore(IServerDatabase database) : IErrorLogStore
{
    public void Add(ErrorReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        database.Execute("INSERT INTO error_reports (received_at, version, idfa, type, logs_data) VALUES (@at, @version, @idfa, @type, @logs)",
            ("@at", report.ReceivedAt.ToUnixTimeMilliseconds()), ("@version", report.Version), ("@idfa", report.Idfa),
            ("@type", report.Type), ("@logs", report.LogsData));
    }

    /// <summary>
    /// Times are stored as Unix milliseconds, so a report comes back in UTC, without its former
    /// offset or fractions of a millisecond.
    /// </summary>
    public IReadOnlyList<ErrorReport> Latest(int count) =>
        database.Query("SELECT received_at, version, idfa, type, logs_data FROM error_reports ORDER BY id DESC LIMIT @count",
            static row => new ErrorReport(DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(0)), row.GetString(1), row.GetString(2),
                row.GetInt32(3), row.GetString(4)),
            ("@count", count));
}
