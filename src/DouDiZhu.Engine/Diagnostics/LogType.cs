namespace DouDiZhu.Engine.Diagnostics;

/// <summary>The kinds of message the engine log reports to its listeners.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
