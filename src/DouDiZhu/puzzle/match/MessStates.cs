using DouDiZhu.Match;
using DouDiZhu.Match.Screens;

namespace DouDiZhu.Puzzle.Match;

/// <summary>How the puzzle match states reach their machine.</summary>
internal static class MessStates
{
    /// <summary>The view the puzzle mode's usage reports carry.</summary>
    public const int ReportView = 5;

    /// <summary>A usage report of the puzzle mode: 1 start, 2 drop out, 3 win, 4 fail, 5 again.</summary>
    public static void Report(int open, int messId, int messLevel) =>
        MatchServices.Current.Reports.StartReportLocalInfo(ReportView, open, messId, messLevel);

    public static MessGameMachine Mess(this IGameState state) =>
        state.gameMachine as MessGameMachine ?? throw new InvalidOperationException("a puzzle state runs only on the puzzle machine");
}
