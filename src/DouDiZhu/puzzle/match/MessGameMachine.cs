using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Match;

/// <summary>The match machine of the puzzle mode: its screen, its store, its service client and the process data.</summary>
public sealed class MessGameMachine(IMessGameScreen uI_MessGame, MessData messData, MessManager messManager, GameData gameData) : GameMachine
{
    public readonly IMessGameScreen uI_MessGame = uI_MessGame;
    public readonly MessData messData = messData;
    public readonly MessManager messManager = messManager;
    public readonly GameData gameData = gameData;

    public MessGameInfo MessInfo => gameInfo as MessGameInfo ?? throw new InvalidOperationException("no puzzle game yet");

    /// <summary>The mode's playing flag: up from a level's deal until the level selection is entered again.</summary>
    public bool IsPlaying
    {
        get => gameData.GetCurrentGameModelSchedule(GameModel.Mess).isPlaying;
        set => gameData.SetCurrentGameModelScheduleIsPlaying(GameModel.Mess, value);
    }

    /// <summary>Takes both seats' cards off the screen.</summary>
    public void ClearMessPlayer()
    {
        foreach (var seat in uI_MessGame.GetMessPlayers())
        {
            seat.ClearnAllDisPlayPoker();
        }
    }
}
