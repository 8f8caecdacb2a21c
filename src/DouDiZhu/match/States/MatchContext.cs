using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Screens;
using DouDiZhu.Match.Tables;

namespace DouDiZhu.Match.States;

/// <summary>Short ways from a match or turn state to its match, its screen and the installed services.</summary>
internal static class MatchContext
{
    public static MatchServices Services => MatchServices.Current;

    public static GameData Data => Services.gameData;

    public static GameInfo Info(this IGameState state) =>
        state.gameMachine?.gameInfo ?? throw new InvalidOperationException("The match state runs without a match.");

    public static IMatchTable Screen(this IGameState state) => AsScreen(state.gameMachine?.uI_Game);

    public static GameTable Table(this IGameState state) => state.Info().gameTable;

    public static GameInfo Info(this IGamePlayState state) =>
        state.playStateMachine?.gameInfo ?? throw new InvalidOperationException("The turn state runs without a match.");

    public static IMatchTable Screen(this IGamePlayState state) => AsScreen(state.playStateMachine?.uI_Game);

    public static GameTable Table(this IGamePlayState state) => state.Info().gameTable;

    /// <summary>Writes the state's match to its snapshot and the store at once (a phase reached, a play applied).</summary>
    public static void WriteMatch(this IGameState state) => Data.WriteMatch(state.Info()._gameModel);

    /// <summary>Writes the turn's match to its snapshot and the store at once, after the play or pass is applied.</summary>
    public static void WriteMatch(this IGamePlayState state) => Data.WriteMatch(state.Info()._gameModel);

    /// <summary>True once the machine has moved past the state: a late callback of it must change nothing.</summary>
    public static bool IsLeft(this IState state) => state.machine?.IsCurrent(state) != true;

    /// <summary>
    /// Runs a state's one-shot delay by the frame time: true on the frame it runs out, which also stops it.
    /// </summary>
    public static bool DelayElapsed(ref bool running, ref float remaining)
    {
        if (!running)
        {
            return false;
        }
        remaining -= Services.DeltaTime;
        if (remaining > 0f)
        {
            // Nothing may move on screen meanwhile: a window that idles still wakes when the delay runs out.
            Services.Time.WakeAfter(remaining);
            return false;
        }
        running = false;
        return true;
    }

    /// <summary>The view of the report server: mode number + 2.</summary>
    public static int ReportView(GameModel gameModel) => (int)gameModel + 2;

    private static IMatchTable AsScreen(IMatchTable? screen) =>
        screen ?? throw new InvalidOperationException("The match machine has no game screen.");
}
