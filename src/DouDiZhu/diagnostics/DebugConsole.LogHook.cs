using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Foundation;
using DouDiZhu.Presentation.Crash;

namespace DouDiZhu.Diagnostics;

public sealed partial class DebugConsole
{
    private Action<string, string, LogType>? hook;

    /// <summary>The crash handler's extra listener becomes this console's log hook, replacing any set before.</summary>
    protected override void Start()
    {
        hook = HandleLog;
        ExceptionHandler.Instance?.logMessageAction = hook;
    }

    /// <summary>The log hook: records what the game logs while the developer switch is on; warnings never.</summary>
    public void HandleLog(string logString, string stackTrace, LogType logType)
    {
        if (!DevDebug)
        {
            return;
        }
        switch (logType)
        {
            case LogType.Error:
                Log(logString + "\n" + stackTrace, MessageType.Error);
                if (ShowDebugError)
                {
                    // Logged as a plain line: an error here would come straight back through the hook.
                    Debuger.Log(logString);
                }
                break;
            case LogType.Assert:
                Log(logString + "\n" + stackTrace, MessageType.Asserts);
                break;
            case LogType.Log:
                Log(logString, MessageType.Log);
                break;
            case LogType.Exception when !isStop:
                Log(logString + "\n" + stackTrace, MessageType.Exception);
                break;
            default:
                break;
        }
    }

    private void Unhook()
    {
        if (ExceptionHandler.Instance is { } handler && handler.logMessageAction == hook)
        {
            handler.logMessageAction = null;
        }
    }
}
