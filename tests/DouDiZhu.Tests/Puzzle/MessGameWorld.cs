using System.Numerics;
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Match.Screens;
using DouDiZhu.Match.Tables;
using DouDiZhu.Puzzle.Match;
using DouDiZhu.Puzzle.Service;
using DouDiZhu.Tests.Match;

namespace DouDiZhu.Tests.Puzzle;

/// <summary>
/// One puzzle game over the real client, table, seats and turn loop, against a <see cref="FakePuzzleServer"/>:
/// the seats' views and the pop-ups are recording fakes; the turn machine is ticked once per frame.
/// </summary>
public sealed class MessGameWorld : IDisposable, IMatchScreens, IMatchEffects, IMatchAds, IMatchReports, IMessPopUps
{
    private readonly MatchFixture fixture = new(mode: GameModel.Mess);

    public MessGameWorld(string stageReply, Dictionary<string, string> nodes)
    {
        // One data world: the client's and the match's data are the fixture's.
        Client = new MessClientWorld(fixture.Game);
        MatchServices.Current = new MatchServices(fixture.Game.Data, Client.Headless.Host.Time, this, new SilentMatchServices(), this, this, this);
        Client.Server.Replies[MessManager.StageConfigPath] = (200, stageReply);
        Client.Server.Nodes = nodes;
        UserView = new SeatView();
        AiView = new SeatView();
        User = new UserMessPlayer(UserView, () => Client.Client.playerPass);
        Ai = new AiMessPlayer(AiView, Client.Client, () => IsPlaying, this);
        Info = new MessGameInfo([User, Ai], () => Client.Client);
    }

    public MessClientWorld Client { get; }

    public SeatView UserView { get; }

    public SeatView AiView { get; }

    public UserMessPlayer User { get; }

    public AiMessPlayer Ai { get; }

    public MessGameInfo Info { get; }

    public PlayTileStateMachine Turns { get; } = new();

    public bool IsPlaying { get; set; } = true;

    public bool IsOver { get; private set; }

    public List<string> PopUps { get; } = new();

    /// <summary>Usage reports as (view, open, level id, difficulty).</summary>
    public List<(int View, int Open, int Id, int Level)> Reports { get; } = new();

    /// <summary>The puzzle level records uploaded, as (difficulty, id, attempts).</summary>
    public List<(int Level, int Id, int Games)> Uploads { get; } = new();

    /// <summary>Fetches the level, deals it and starts the turn loop with the user to lead.</summary>
    public void Start()
    {
        Client.Client.GetMessSendPoker(0, 0, Client.Record("level"), Client.Record("level failed"));
        Assert.True(Client.AwaitOutcome());
        Assert.Equal(["level"], Client.Outcomes);
        Info.gameTable.CreatePoker(false);
        Info.gameTable.Deal(Info);
        Info.gameTable.currentInquiryPlayer = 0;
        Turns.gameInfo = Info;
        Turns.finish = () => IsOver = true;
        Turns.StartStateMachine(new Mess_OutCards());
    }

    /// <summary>
    /// Ticks frames until the user may move, a pop-up opened or the game is over. Between frames it gives the
    /// loopback server a moment, since the computer's replies come over real sockets.
    /// </summary>
    public void RunUntilUserTurnOrEnd()
    {
        var deadline = DateTime.UtcNow + MessClientWorld.Patience;
        while (!(IsOver || PopUps.Count > 0 || (UserView.ButtonsShown && Info.gameTable.currentInquiryPlayer == 0)))
        {
            Assert.True(DateTime.UtcNow < deadline, "the game neither reached the user's turn nor its end");
            Client.Headless.Step();
            Turns.UpdateState();
            Client.Headless.Host.MainThread.WaitForPost(TimeSpan.FromMilliseconds(2));
        }
    }

    /// <summary>Plays the user's move by server values (ascending), or passes when empty.</summary>
    public void UserPlays(params int[] values)
    {
        if (values.Length == 0)
        {
            Assert.True(User.TryPass());
            return;
        }
        var hand = User.playerInfo.tilesHand;
        var cards = MessReplyCheck.MatchToHand(MessTools.ServerPokerToLocal(values), hand);
        Assert.NotNull(cards);
        Assert.True(User.TryPlay(cards));
    }

    /// <summary>The retry button of the last network pop-up.</summary>
    public Action? Retry { get; private set; }

    public void ShowNoNet(Action retry)
    {
        PopUps.Add("UIMessHintNoNet");
        Retry = retry;
    }

    public void ShowFreeAgain() => PopUps.Add("UIMessHintFreeAgain");

    public void Dispose() => Client.Dispose();

    T IMatchScreens.GetUI<T>(string name) => throw new NotSupportedException(name);

    void IMatchScreens.OpenUI(string name, bool isAsLastSibling)
    {
    }

    void IMatchScreens.CloseUI(string name)
    {
    }

    void IMatchScreens.DestroyUI(string name)
    {
    }

    bool IMatchScreens.IsOpen(string name) => false;

    bool IMatchScreens.IsExist(string name) => false;

    void IMatchScreens.SetCanvasDefault()
    {
    }

    void IMatchEffects.ShowEffectPokerType(PokerType pokerType, Vector2 playerPos, Action actionFinish, Action addBet) => actionFinish();

    void IMatchReports.StartReportLocalInfo(int view, int open, int messId, int messLevel) => Reports.Add((view, open, messId, messLevel));

    void IMatchReports.StartUploadDetailGameInfo(GameModel gameModel, DetailGameInfo detailGameInfo)
    {
    }

    void IMatchReports.StartUploadMessGameInfo(MessLevelInfo info) => Uploads.Add((info.level, info.id, info.numOfGames));

    void IMatchReports.StartUploadExtralnfoInfo() => Uploads.Add((-1, -1, -1));

    void IMatchEffects.ShowSpringEffect()
    {
    }

    void IMatchEffects.VibratePhone(int level)
    {
    }

    void IMatchEffects.CanleVibrate()
    {
    }

    /// <summary>How often the back-to-lobby interstitial was offered.</summary>
    public int BackLobbyAds { get; private set; }

    void IMatchAds.ShowBackLobbyAD() => BackLobbyAds++;

    bool IMatchAds.isCanShowEndAD { get; set; }

    void IMatchAds.ShowVideo(Action videoFinish, Action videoFailed) => videoFailed();

    void IMatchAds.AnalyticsEnterScene(string sceneName)
    {
    }

    void IMatchAds.AnalyticsExitScene(string sceneName)
    {
    }

    void IMatchAds.AnalyticsUseVideoEvent(int id)
    {
    }

    /// <summary>A seat view that keeps what it was told to show.</summary>
    public sealed class SeatView : IMessUserSeatView
    {
        public List<List<int>> Shown { get; } = new();

        public bool ButtonsShown { get; private set; }

        public Vector2 EffectPos => Vector2.Zero;

        public Vector2 HeadPos => Vector2.One;

        public void Init()
        {
        }

        public void GameStart()
        {
        }

        public void SendPokers(List<int> hand, Action finish) => finish();

        public void RemoveFromHand(List<int> cards)
        {
        }

        public void DisPlayOutCards(List<int> cards) => Shown.Add(cards);

        public void DestroyOutCards()
        {
        }

        public void ClearnAllDisPlayPoker()
        {
        }

        public void ShowThinkDeeply(bool isActive)
        {
        }

        public void ShowBubble(bool isActive)
        {
        }

        public void ShowWarrning(bool isActive)
        {
        }

        public void ShowFace(int face)
        {
        }

        public void ShowResultFace(bool isWin, Action finish)
        {
            if (isWin)
            {
                finish();
            }
        }

        public void ShowPlayButtons(bool isLead, bool mustPass) => ButtonsShown = true;

        public void HidePlayButtons() => ButtonsShown = false;

        /// <summary>Counts the hands that would have played themselves; the tests play them by hand.</summary>
        public int WholeHandPlays { get; private set; }

        public void PlayWholeHand(Func<bool> play) => WholeHandPlays++;
    }
}
