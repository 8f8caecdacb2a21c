using DouDiZhu.Engine.Input;

namespace DouDiZhu.Diagnostics;

public sealed partial class DebugConsole
{
    /// <summary>Return in the command line: a non-empty line runs and joins the history, which keeps the last 10.</summary>
    internal string SubmitLine(string input)
    {
        if (input.Length == 0)
        {
            return input;
        }
        CmdMgr.EvalInputString(input);
        if (_cmdList.Count >= _maxCmdNum)
        {
            _cmdList.RemoveAt(0);
        }
        _cmdList.Add(input);
        _lastCmdIndex = _cmdList.Count;
        return "";
    }

    /// <summary>The "Enter" button: runs whatever is typed, empty or not, without keeping it in the history.</summary>
    internal string RunLine(string input)
    {
        CmdMgr.EvalInputString(input);
        return "";
    }

    /// <summary>Up and Down walk the history, stopping at its ends; the entry reached replaces the line.</summary>
    private string? RecallLine(IInputSource input)
    {
        if (_cmdList.Count == 0)
        {
            return null;
        }
        if (input.WasPressed(Key.Up))
        {
            _lastCmdIndex = Math.Max(_lastCmdIndex - 1, 0);
            return _cmdList[_lastCmdIndex];
        }
        if (input.WasPressed(Key.Down))
        {
            _lastCmdIndex = Math.Min(_lastCmdIndex + 1, _cmdList.Count - 1);
            return _cmdList[_lastCmdIndex];
        }
        return null;
    }
}
