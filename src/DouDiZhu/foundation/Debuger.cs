using System.Globalization;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation;

/// <summary>
/// The game's logging wrapper over the engine log. Ordinary lines and warnings are written only while
/// <see cref="EnableLog"/> is on (set from the debug switch when the main scene starts); errors always go through,
/// because the crash handler listens for them on the engine log.
/// </summary>
public static class Debuger
{
    /// <summary>The current context's switch; off on a flow without a context.</summary>
    public static bool EnableLog
    {
        get => DataCfg.ValuesOnThisFlow?.enableLog == true;
        set => DataCfg.Values.enableLog = value;
    }

    public static void Log(object? message)
    {
        if (EnableLog)
        {
            EngineLog.Log(message?.ToString() ?? "Null");
        }
    }

    // The typed forms box their arguments only when the line is written: the computer seats log inside every decision.
    public static void LogFormat<T0>(string format, T0 arg0)
    {
        if (EnableLog)
        {
            EngineLog.Log(string.Format(CultureInfo.InvariantCulture, format, arg0));
        }
    }

    public static void LogFormat<T0, T1>(string format, T0 arg0, T1 arg1)
    {
        if (EnableLog)
        {
            EngineLog.Log(string.Format(CultureInfo.InvariantCulture, format, arg0, arg1));
        }
    }

    public static void LogFormat<T0, T1, T2>(string format, T0 arg0, T1 arg1, T2 arg2)
    {
        if (EnableLog)
        {
            EngineLog.Log(string.Format(CultureInfo.InvariantCulture, format, arg0, arg1, arg2));
        }
    }

    public static void LogFormat<T0, T1, T2, T3>(string format, T0 arg0, T1 arg1, T2 arg2, T3 arg3)
    {
        if (EnableLog)
        {
            EngineLog.Log(string.Format(CultureInfo.InvariantCulture, format, arg0, arg1, arg2, arg3));
        }
    }

    public static void LogFormat(string format, params object?[] args)
    {
        if (EnableLog)
        {
            EngineLog.Log(string.Format(CultureInfo.InvariantCulture, format, args));
        }
    }

    public static void LogWarning(object? message)
    {
        if (EnableLog)
        {
            EngineLog.Warning(message?.ToString() ?? "Null");
        }
    }

    public static void LogError(object? message) => EngineLog.Error(message?.ToString() ?? "Null");
}
