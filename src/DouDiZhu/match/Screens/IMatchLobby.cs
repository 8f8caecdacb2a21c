using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Match.Screens;

/// <summary>The lobby screen as the lobby state uses it.</summary>
public interface IMatchLobby
{
    /// <summary>Called with the mode the player picked.</summary>
    Action<GameModel>? startGameAction { get; set; }

    /// <summary>Plays the entry animation and then calls <paramref name="action"/> when given.</summary>
    void ShowOpenEffect(Action? action);

    /// <summary>The lobby's background, whose place a screen opening over the lobby takes so that the two line up.</summary>
    RectTransform GetAdaptiveBackGround();
}
