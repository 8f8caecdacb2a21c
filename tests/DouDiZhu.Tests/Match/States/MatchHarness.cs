using System.Numerics;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Match.Screens;
using DouDiZhu.Match.States;
using DouDiZhu.Match.Tables;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Tests.Match.States;

/// <summary>The root machine in the lobby state over fake screens, advanced frame by frame on a frame clock.</summary>
public sealed class MatchHarness : IMatchScreens, IMatchEffects, IMatchAds, IMatchLobby, IMatchResult
{
    // It stands in for the lobby and the result screen at once; each of their interfaces names its own screen.
    static string IScreen.ScreenName => nameof(MatchHarness);

    private readonly Dictionary<string, object> screens = new();
    private readonly HashSet<string> open = new();
    private readonly FrameClock clock = new();
    private double elapsed;

    public MatchHarness(int seed = 1, params int[] humanBids)
    {
        Fixture = new MatchFixture(seed);
        Fixture.NoGoodHandRules();
        Script = new MatchScript(humanBids);
        var silent = new SilentMatchServices();
        MatchServices.Current = new MatchServices(Fixture.Game.Data, clock, this, silent, this, this, silent);
        Script.HandOfHuman = () => Info(Data._gameModel).playerInfos[0].tilesHand;
        Root = new StateMachine();
        Lobby = new StateLobby();
        Root.StartStateMachine(Lobby);
    }

    public MatchFixture Fixture { get; }

    public GameData Data => Fixture.Game.Data;

    public MatchScript Script { get; }

    public Pending Pending { get; } = new();

    /// <summary>The lobby background a screen opening over the lobby lines up with.</summary>
    public Engine.Ui.RectTransform Background { get; } = Engine.Ui.RectTransform.Create("BG");

    public StateMachine Root { get; }

    public StateLobby Lobby { get; }

    public Action<GameModel>? startGameAction { get; set; }

    public Action? AgainGameAction { get; set; }

    public int Results { get; private set; }

    /// <summary>Seconds of frames stepped so far.</summary>
    public double Elapsed => elapsed;

    public List<int> Bombs { get; } = new();

    public FakeGameScreen Screen(GameModel model) => (FakeGameScreen)screens[MatchModes.Current.Of(model).ScreenName];

    public GameInfo Info(GameModel model) => (GameInfo)Data.GetCurrentGameModelSchedule(model).gameInfo!;

    /// <summary>The mode's match machine, reached through the mode state that set the screen's leave hook.</summary>
    public GameMachine Machine(GameModel model) => ((PlayerStateGame)Screen(model).BackLobbyAction!.Target!).gameMachine!;

    /// <summary>Puts watched seats in the running match: seat 0 a computer when asked, the given bids first.</summary>
    public PlayLedger Watch(GameModel model, bool isComputerOnly, params int[][] bids)
    {
        var info = Info(model);
        var ledger = new PlayLedger();
        for (var i = 0; i < 3; i++)
        {
            var seat = info.players[i];
            if (i == 0 && isComputerOnly)
            {
                seat = info.GetAiPlayerGamePlayer();
                seat.Init(0, null, info.rule, info.gameTable);
                seat.SetPlayeInfo(info.playerInfos);
            }
            info.players[i] = new WatchedSeat(i, seat, info.rule, ledger, i < bids.Length ? bids[i] : []);
        }
        return ledger;
    }

    public GameSessionState Phase(GameModel model) => Data.GetCurrentGameModelSchedule(model).gameSessionState;

    /// <summary>One frame: owed callbacks first, then the machines.</summary>
    public void Step(float seconds = 1f / 60f)
    {
        elapsed += seconds;
        clock.Advance(seconds, elapsed);
        Pending.Flush();
        Root.UpdateState();
    }

    public void StepUntil(Func<bool> condition, int maxFrames = 200_000, float seconds = 0.25f)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            Step(seconds);
        }
        Assert.True(condition(), "the match did not get there");
    }

    public T GetUI<T>(string name)
        where T : class
    {
        if (!screens.TryGetValue(name, out var ui))
        {
            ui = name.StartsWith("UIGame", StringComparison.Ordinal) ? new FakeGameScreen(Pending, Script) : this;
            screens[name] = ui;
            open.Add(name);
        }
        return (T)ui;
    }

    public void OpenUI(string name, bool isAsLastSibling)
    {
        GetUI<object>(name);
        open.Add(name);
    }

    public void CloseUI(string name) => open.Remove(name);

    public void DestroyUI(string name)
    {
        open.Remove(name);
        screens.Remove(name);
    }

    public bool IsOpen(string name) => open.Contains(name);

    public bool IsExist(string name) => screens.ContainsKey(name);

    public void SetCanvasDefault()
    {
    }

    public void ShowEffectPokerType(PokerType pokerType, Vector2 playerPos, Action actionFinish, Action addBet)
    {
        if (pokerType is PokerType.ZhaDan or PokerType.HuoJian)
        {
            Bombs.Add((int)pokerType);
            addBet();
            Pending.Later(actionFinish);
        }
    }

    public void ShowResult(GameTable gameTable, bool isWin, int histroyLV, int histroyExp) => Results++;

    public void ShowOpenEffect(Action? action) => Pending.Later(() => action?.Invoke());

    public Engine.Ui.RectTransform GetAdaptiveBackGround() => Background;

    public bool isCanShowEndAD { get; set; }

    public void ShowVideo(Action videoFinish, Action videoFailed) => Pending.Later(videoFinish);

    public void ShowSpringEffect()
    {
    }

    public void CanleVibrate()
    {
    }

    public void VibratePhone(int level)
    {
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
