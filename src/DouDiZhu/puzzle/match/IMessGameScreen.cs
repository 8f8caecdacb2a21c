using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Puzzle.Match;

/// <summary>
/// What the puzzle match states ask of the puzzle screen ("UIMessGame") and its pop-ups; the puzzle screens
/// implement it.
/// </summary>
public interface IMessGameScreen
{
    /// <summary>The screen's buttons respond only while this is true.</summary>
    bool isButtonCorresponding { get; set; }

    Action? backToLobbyAction { get; set; }

    Action<MessLevelInfo>? gameStartAction { get; set; }

    Action<bool>? againGameAction { get; set; }

    /// <summary>Seat 0 the user, seat 1 the computer.</summary>
    MessPlayer[] GetMessPlayers();

    /// <summary>Slides the level selection in (true) or out (false); <paramref name="end"/> runs at its end.</summary>
    void ShowSelectEffect(bool isShow, Action end);

    /// <summary>Every seat's InitMessPlayer, the in-game buttons hidden, the selection shown.</summary>
    void InitClearnGame();

    /// <summary>Every seat's GameStart, the level panel and the help sign.</summary>
    void PlayerGameStart(MessLevelInfo info);

    /// <summary>The level-number effect; <paramref name="end"/> runs when it has played.</summary>
    void ShowGameStartEffect(MessLevelInfo info, Action end);

    /// <summary>A restart of the level: the abandoned attempt is reported.</summary>
    void PlayerAgainStart(MessLevelInfo info);

    /// <summary>Fetches the level's awards and opens its start panel.</summary>
    void ShowAgainGame(MessLevelInfo info);

    /// <summary>Closes the puzzle pop-ups and blocks the buttons before the result.</summary>
    void CloseAllPopUpToResult();

    /// <summary>"UIMessHintHintGiveUp" with the exit title.</summary>
    void ShowExitToSelectLevel(Action ok);

    /// <summary>"UIMessHintHintGiveUp" with the again title.</summary>
    void ShowExitAgainGame(Action ok);

    /// <summary>"UIMessHintUsingStrengthAgain": spends a point before it calls back, or offers more when none is left.</summary>
    void ShowUsingStrengthAgain(Action ok);

    /// <summary>"UIMessResult": shows the result, grants a first win's awards; next and again both call back.</summary>
    void ShowGameResult(bool isWin, MessLevelInfo info, Action next, Action again);

    /// <summary>Closes the puzzle screen and shows the lobby.</summary>
    void BackToLobby();
}
