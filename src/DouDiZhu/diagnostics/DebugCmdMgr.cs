namespace DouDiZhu.Diagnostics;

/// <summary>
/// The console's command table: a command word (kept in lower case), the callback that takes the line's arguments
/// and a line saying what it does. "help" is there from the start and lists them all.
/// </summary>
public sealed class DebugCmdMgr
{
    public const string UnknownCommand = "***Unknown Command***";
    public const string HelpDescription = "列出全部命令";

    private readonly Dictionary<string, (Action<List<string>> Callback, string Description)> _cmdTable = new(StringComparer.Ordinal);
    private readonly DebugConsole console;

    public DebugCmdMgr(DebugConsole console)
    {
        ArgumentNullException.ThrowIfNull(console);
        this.console = console;
        RegisterCommandCallback("help", CMDHelp, HelpDescription);
    }

    public void RegisterCommandCallback(string word, Action<List<string>> callback, string description = "")
    {
        ArgumentException.ThrowIfNullOrEmpty(word);
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentNullException.ThrowIfNull(description);
        _cmdTable[word.ToLowerInvariant()] = (callback, description);
    }

    /// <summary>
    /// Runs a command line: split at every single space (two spaces give an empty argument), the arguments in lower
    /// case. A known word records the line unchanged as a command, then runs; any other answers "unknown" in the log.
    /// Errors thrown by a callback are not caught here.
    /// </summary>
    public void EvalInputString(string input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var pieces = input.Split(' ');
        var args = new List<string>(pieces.Length - 1);
        for (var i = 1; i < pieces.Length; i++)
        {
            args.Add(pieces[i].ToLowerInvariant());
        }
        if (_cmdTable.TryGetValue(pieces[0].ToLowerInvariant(), out var command))
        {
            console.Log(input, DebugConsole.MessageType.Command);
            command.Callback(args);
            return;
        }
        console.LogAsserts(UnknownCommand);
    }

    /// <summary>One line per command: its word and what it does.</summary>
    private void CMDHelp(List<string> args)
    {
        foreach (var (word, command) in _cmdTable)
        {
            console.Log(word + ": " + command.Description, DebugConsole.MessageType.Log);
        }
    }
}
