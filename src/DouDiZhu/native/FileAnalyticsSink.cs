/*
 * Sends the analytics calls through one private writer, which adds the clock's time and a kind to
 * the text and appends the line to the log. Disk and access errors stop there, so they do not
 * reach the game code that reported the event.
 */
using DouDiZhu.Foundation;
using System.Globalization;
using DouDiZhu.Engine.Storage;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation.Analytics;

namespace DouDiZhu.Native;

/// <summary>The desktop's usage analytics: every call becomes one tab-separated line of a local log file.</summary>
public sealed class FileAnalyticsSink : IAnalyticsSink
{
    private readonly RotatingLogFile file;
    private readonly IWallClock clock;
    private bool failed;

    public FileAnalyticsSink(string file, IWallClock clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(file);
        this.file = new RotatingLogFile(file);
        this.clock = clock;
    }

    /// <summary>
    /// The label is a field of its own, so an event line has four fields (time, kind, name, label)
    /// where the other kinds have three.
    /// </summary>
    public void Event(string eventName, string label) => Write("event", eventName + "\t" + label);

    public void StartLevel(string level) => Write("level-start", level);

    public void FinishLevel(string level) => Write("level-finish", level);

    public void FailLevel(string level) => Write("level-fail", level);

    public void EnterPage(string page) => Write("page-begin", page);

    public void ExitPage(string page) => Write("page-end", page);

    private void Write(string kind, string text)
    {
        try
        {
            // The invariant culture keeps the stamp's digits, calendar and colons the same
            // whatever the system's language.
            file.Append(clock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + "\t" + kind + "\t" + text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk must not flood the log: one warning, then the events are dropped quietly.
            if (!failed)
            {
                // Not reset afterwards: later failures stay silent, though each new event still
                // tries to append.
                failed = true;
                Debuger.LogWarning("The analytics log could not be written: " + e.Message);
            }
        }
    }
}
