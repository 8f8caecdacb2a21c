using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Match.Screens;

/// <summary>The lobby screen as the lobby state uses it.</summary>
public interface IMatchLobby : IScreen
{
    static string IScreen.ScreenName => TemplateStr.UILobby;

    /// <summary>Called with the mode the player picked.</summary>
    Action<GameModel>? startGameAction { get; set; }

    /// <summary>Plays the entry animation and then calls <paramref name="action"/> when given.</summary>
    void ShowOpenEffect(Action? action);

    /// <summary>The lobby's background, whose place a screen opening over the lobby takes so that the two line up.</summary>
    RectTransform GetAdaptiveBackGround();
}
