using DouDiZhu.Match;

namespace DouDiZhu.Puzzle;

/// <summary>How the puzzle match states reach their machine.</summary>
internal static class MessStates
{
    public static MessGameMachine Mess(this IGameState state) =>
        state.gameMachine as MessGameMachine ?? throw new InvalidOperationException("a puzzle state runs only on the puzzle machine");
}
