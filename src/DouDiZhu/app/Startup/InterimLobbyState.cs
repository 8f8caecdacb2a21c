using DouDiZhu.App.Data;
using DouDiZhu.App.Screens;
using DouDiZhu.App.Sound;
using DouDiZhu.Match;

namespace DouDiZhu.App.Startup;

/// <summary>
/// The root machine's only state until the match flow brings the real lobby state: its entry selects the main
/// canvas, starts the music and opens the lobby, whose mode buttons start a mode through <see cref="StartGame"/>.
/// </summary>
public sealed class InterimLobbyState : IState
{
    public override IState? NextState => null;

    /// <summary>The mode started last; None before any.</summary>
    public GameModel? StartedModel { get; private set; }

    public override void EnterState()
    {
        var manager = UIManager.GetInstance();
        manager.SetCanvasDefault();
        SoundManager.Instance?.StartPlayBGM();
        var lobby = (InterimLobbyScreen)manager.GetUI("UILobby");
        manager.OpenUI("UILobby", false);
        lobby.startGameAction = StartGame;
    }

    public void StartGame(GameModel gameModel)
    {
        StartedModel = gameModel;
        GameData.Instance._gameModel = gameModel;
        Debuger.Log("开始" + UIBase.ModelToChinese(gameModel));
    }

    public override void UpdateState()
    {
    }

    public override void ExitState()
    {
    }
}
