using DouDiZhu.Engine.Diagnostics;

namespace DouDiZhu.Engine.Headless;

/// <summary>
/// Records the engine log messages raised on the creating thread while it lives. Tests run in parallel and the log is
/// process-wide, so a test sees only its own messages.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly int thread = Environment.CurrentManagedThreadId;

    public LogCapture() => EngineLog.MessageReceived += OnMessage;

    public List<(string Condition, string StackTrace, LogType Type)> Messages { get; } = [];

    public IEnumerable<string> Of(LogType type) => Messages.Where(m => m.Type == type).Select(m => m.Condition);

    public void Dispose() => EngineLog.MessageReceived -= OnMessage;

    private void OnMessage(string condition, string stackTrace, LogType type)
    {
        if (Environment.CurrentManagedThreadId == thread)
        {
            Messages.Add((condition, stackTrace, type));
        }
    }
}
