namespace DouDiZhu.Engine.Diagnostics;

/// <summary>
/// The engine's log. Every message, and every exception the frame loop catches, is reported to
/// <see cref="MessageReceived"/> (condition, stack trace, type); the crash handler listens there.
/// </summary>
public static class EngineLog
{
    /// <summary>Raised for each message, on the thread that logged it (the main thread for game code).</summary>
    public static event Action<string, string, LogType>? MessageReceived;

    public static void Log(string message) => Report(message, "", LogType.Log);

    public static void Warning(string message) => Report(message, "", LogType.Warning);

    public static void Error(string message) => Report(message, "", LogType.Error);

    /// <summary>Reports a broken expectation (an assertion) when <paramref name="condition"/> is false.</summary>
    public static void Assert(bool condition, string message)
    {
        if (!condition)
        {
            Report(message, Environment.StackTrace, LogType.Assert);
        }
    }

    public static void Exception(Exception exception) =>
        Report($"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "", LogType.Exception);

    public static void Report(string condition, string stackTrace, LogType type)
    {
        var handlers = MessageReceived;
        if (handlers == null)
        {
            return;
        }
        foreach (Action<string, string, LogType> handler in handlers.GetInvocationList())
        {
            try
            {
                handler(condition, stackTrace, type);
            }
            catch
            {
                // A failing listener must not silence the others or recurse into the log.
            }
        }
    }
}
