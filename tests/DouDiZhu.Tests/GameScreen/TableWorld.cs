using System.Numerics;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.Match.Screens;
using DouDiZhu.Players;
using DouDiZhu.Presentation.Art;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Tests.GameScreen;

/// <summary>
/// A headless host with the table screen's art and template, the effect manager, match services over the real
/// screen registry (sound and reports silent, videos answered at once), and "UIGame 1" opened.
/// </summary>
public sealed class TableWorld : IDisposable, IMatchAds
{
    public TableWorld(int seed = 1)
    {
        Game = new TestGame(seed);
        AppHost.Install(Host);
        CardArt.Register(Host.Assets);
        GameScreenAssets.Register(Host.Assets);
        EffectTemplates.Register(Host.Assets);
        Effects = TableScene.Load(Host);
        Manager = new UIManager(Host);
        var silent = new SilentMatchServices();
        MatchServices.Current = new MatchServices(Game.Data, Host.Time, new UIManagerScreens(Manager), silent, Effects, this, silent);
        Headless.Step();
    }

    public TestGame Game { get; }

    public HeadlessHost Headless { get; } = new();

    public GameHost Host => Headless.Host;

    public UIManager Manager { get; }

    public EffectManager Effects { get; }

    /// <summary>Whether a rewarded video plays to its end; otherwise it fails.</summary>
    public bool VideosFinish { get; set; } = true;

    public int VideoRequests { get; private set; }

    public bool isCanShowEndAD { get; set; }

    /// <summary>Opens the table screen of <paramref name="mode"/> with its seat views made and a hand set up.</summary>
    public UI_Game OpenTable(GameModel mode = GameModel.Classics)
    {
        Game.Data._gameModel = mode;
        Manager.OpenUI("UIGame " + ((int)mode + 1), true);
        var screen = (UI_Game)Manager.GetUI("UIGame " + ((int)mode + 1));
        screen.GetUIPlayers();
        screen.NewGameBureau(mode, [new PlayerInfo(), new PlayerInfo { headSex = HeadSex.Nv }, new PlayerInfo()]);
        Headless.Step();
        return screen;
    }

    /// <summary>The pointer point (Y down) of a card's visible left strip: the next card covers the rest of it.</summary>
    public Vector2 PointOfCard(SceneObject face)
    {
        var bounds = RectTransform.Of(face).WorldBounds;
        return new Vector2(bounds.X + 30f, Host.Ui.LogicalSize.Y - bounds.Center.Y);
    }

    public void Dispose() => Headless.Dispose();

    public void ShowVideo(Action videoFinish, Action videoFailed)
    {
        VideoRequests++;
        (VideosFinish ? videoFinish : videoFailed)();
    }

    public void ShowBackLobbyAD()
    {
    }

    public void AnalyticsEnterScene(string sceneName)
    {
    }

    public void AnalyticsExitScene(string sceneName)
    {
    }

    public void AnalyticsUseVideoEvent(int id)
    {
    }
}
