using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using DouDiZhu.Servers.Storage;
using Microsoft.AspNetCore.Diagnostics;

namespace DouDiZhu.Servers.Hosting;

/// <summary>
/// The host's own handling time of every request, kept while it runs and written to the file the setting
/// "HandlingTimesFile" names when the host stops cleanly: for a load run that drives the servers from a process of its
/// own, so its collections and its CPU do not count as the servers' time. Off unless the setting is given; the file is
/// the user's only, and no request can read it.
/// </summary>
public static class HandlingTimes
{
    public const string FileSetting = "HandlingTimesFile";

    /// <summary>Starts timing the requests of <paramref name="app"/> when its settings name a file; call before any other middleware.</summary>
    public static void Apply(WebApplication app)
    {
        ArgumentNullException.ThrowIfNull(app);
        if (app.Configuration[FileSetting] is not { Length: > 0 } file)
        {
            return;
        }
        var lines = new ConcurrentQueue<string>();
        app.Use(async (context, next) =>
        {
            var startedAt = DateTime.UtcNow.Ticks;
            var started = Stopwatch.GetTimestamp();
            await next(context);
            var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            // The exception handler inside has answered a failure already; the run names its cause and where it was thrown.
            var failure = context.Features.Get<IExceptionHandlerFeature>()?.Error is { } error ? OneLine(error.ToString()) : "";
            lines.Enqueue(string.Create(CultureInfo.InvariantCulture, $"{context.Request.Path}\t{startedAt}\t{elapsed:R}\t{failure}"));
        });
        app.Lifetime.ApplicationStopped.Register(() =>
        {
            UserOnlyData.CreateFileIfMissing(file);
            File.WriteAllLines(file, lines);
        });
    }

    /// <summary>A request's line: its path, its start (UTC ticks), its handling in milliseconds, and its failure or "".</summary>
    public static (string Path, long StartedAt, double Milliseconds, string Failure) Read(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var parts = line.Split('\t');
        return (parts[0], long.Parse(parts[1], CultureInfo.InvariantCulture), double.Parse(parts[2], CultureInfo.InvariantCulture), parts[3]);
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").Replace('\t', ' ');
}
