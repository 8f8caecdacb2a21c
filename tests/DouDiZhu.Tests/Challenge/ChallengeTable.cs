using DouDiZhu.Challenge;
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Tests.Boot;
using DouDiZhu.Tests.Match.States;

namespace DouDiZhu.Tests.Challenge;

/// <summary>
/// The booted game in the level challenge, seat 0 played by the ordinary computer player: it enters the mode from
/// the lobby, declines the doubling offer on screen and runs the frames until a challenge screen asks for a click.
/// </summary>
internal sealed class ChallengeTable
{
    public const string Table = "Canvas/UIGame 4";
    public const string Route = "CanvasPopUp/UIBreakThrough";
    public const string Result = "CanvasPopUp/UIBreakThroughResult";
    public const string Advance = "CanvasPopUp/UIBreakThroughAdvance";
    public const string Complete = "CanvasPopUp/UIBreakThroughComplete";
    private const string NoDouble = Table + "/Center/PlayAHand/BeDoubledPanel/NoDoubled/NoDoubled";

    private readonly BootedGame game;
    private readonly List<string> errors = [];
    private GameInfo? seated;

    public ChallengeTable(BootedGame game)
    {
        this.game = game;
        var own = GameContext.Current;
        EngineLog.MessageReceived += (message, _, type) =>
        {
            // The log is process-wide: only messages of this game's flow count.
            if (type is LogType.Error or LogType.Exception && ReferenceEquals(GameContext.OnThisFlow, own))
            {
                errors.Add(message);
            }
        };
    }

    public BreakThrough Run => BreakThroughInit.Instance.breakThrough!;

    public GameData.ScheduleInfo Schedule => game.Data.GetCurrentGameModelSchedule(GameModel.BreakThrough);

    /// <summary>The running challenge game.</summary>
    public GameInfo? Info => Schedule.gameInfo as GameInfo;

    public int Games { get; private set; }

    /// <summary>Every bid and play of the games so far, each play checked legal by its watched seat.</summary>
    public PlayLedger Ledger { get; } = new();

    /// <summary>Scripted first bids of the next game, by seat; then the seats decide.</summary>
    public int[][] NextBids { get; set; } = [];

    /// <summary>The saved phase of every frame, each change noted once.</summary>
    public List<GameSessionState> Phases { get; } = [];

    public bool IsShown(string path) => game.Host.Find(path) is { ActiveInHierarchy: true };

    public string TextAt(string path) => game.Host.Find(path)!.GetComponent<Text>()!.Value;

    public void Click(string path)
    {
        Assert.True(IsShown(path), path + " is not shown");
        game.Headless.Click(path);
        Step();
    }

    public void Enter()
    {
        game.BootToLobby();
        game.PickMode(GameModel.BreakThrough);
        game.Headless.Advance(0.5f);
        NotePhase();
    }

    /// <summary>One frame of the table: new games get their seats, the doubling offer is declined.</summary>
    public void Step()
    {
        SeatComputerAtZero();
        if (IsShown(NoDouble))
        {
            game.Headless.Click(NoDouble);
        }
        game.Headless.Step();
        NotePhase();
    }

    /// <summary>Plays the dealt game to its result screen and lets the screen's opening play.</summary>
    public void PlayToResult()
    {
        for (var frame = 0; !IsShown(Result); frame++)
        {
            Assert.True(frame < 60 * 300, "the challenge game did not reach its result screen; phases " + string.Join(",", Phases)
                + "; errors " + string.Join(" | ", errors) + "; popups " + string.Join(",", game.Host.Find("CanvasPopUp")!.Children.Where(c => c.ActiveSelf).Select(c => c.Name))
                + "; winner " + Info?.gameTable.winerID + " last " + Info?.gameTable.disCardsInfo.disCardPlayerID
                + " hands " + string.Join("/", Info?.playerInfos.Select(p => p.tilesHand.Count) ?? []));
            Step();
        }
        Games++;
        game.Headless.Advance(1.5f);
    }

    public void NotePhase()
    {
        var phase = Schedule.gameSessionState;
        if (Phases.Count == 0 || Phases[^1] != phase)
        {
            Phases.Add(phase);
        }
    }

    public const string LevelUp = "CanvasPopUp/UILevelUp";
    public const string FailGoOn = Result + "/BG/Fail/Root/BtnRoot/FailBtnRoot/Btn_AgainOfFail";
    public const string AdvanceGoOn = Result + "/BG/Win/Root/Btn_AgainOfAdvance";

    /// <summary>The next-game button of whichever panel the result screen shows.</summary>
    public string NextGame => IsShown(Result + "/BG/Win") ? Result + "/BG/Win/Root/BtnRoot/Btn_Again" : Result + "/BG/Fail/Root/BtnRoot/Btn_Again";

    /// <summary>Goes on from the advance pop-up to the next stage, taking the level-up reward first when the points raised the level.</summary>
    public void AdvanceToNextStage()
    {
        Click(AdvanceGoOn);
        game.Headless.Advance(0.5f);
        if (IsShown(LevelUp))
        {
            // The take button works once the bar has run and the new level has slid in.
            game.Headless.Advance(5f);
            Click(LevelUp + "/BG/Root/BtnRoot/Get/Btn_Get");
            game.Headless.Advance(0.5f);
        }
        Click(Advance + "/Center/Next");
    }

    /// <summary>Games from a stage score of 35 until one is won, which passes the stage; lost games take the next game.</summary>
    public void PlayUntilStagePassed()
    {
        while (true)
        {
            Run.score = BreakThrough.PassScore - 1;
            PlayToResult();
            if (IsShown(AdvanceGoOn))
            {
                return;
            }
            Assert.False(Run.isFail, "a loss from 35 failed the run");
            Click(NextGame);
        }
    }

    /// <summary>Games from a stage score of 3 at the current stage until one is lost, which fails the run; won games go on.</summary>
    public void PlayUntilFailure()
    {
        var level = Run.level;
        while (true)
        {
            (Run.level, Run.score) = (level, BreakThrough.FailScore + 1);
            PlayToResult();
            if (IsShown(FailGoOn))
            {
                return;
            }
            if (IsShown(AdvanceGoOn))
            {
                AdvanceToNextStage();
                continue;
            }
            Click(NextGame);
        }
    }

    /// <summary>Every new game gets a computer player in seat 0 before its bidding starts, and watched seats all round.</summary>
    private void SeatComputerAtZero()
    {
        var info = Info;
        if (info == null || ReferenceEquals(info, seated))
        {
            return;
        }
        seated = info;
        var computer = info.GetAiPlayerGamePlayer();
        computer.Init(0, null, info.rule, info.gameTable);
        computer.SetPlayeInfo(info.playerInfos);
        for (var seat = 0; seat < 3; seat++)
        {
            var inner = seat == 0 ? computer : info.players[seat];
            info.players[seat] = new WatchedSeat(seat, inner, info.rule, Ledger, seat < NextBids.Length ? NextBids[seat] : []);
        }
        NextBids = [];
    }
}
