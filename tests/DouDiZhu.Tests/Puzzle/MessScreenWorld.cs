using System.Numerics;
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Match;
using DouDiZhu.Puzzle.Screens;
using DouDiZhu.Puzzle.Service;
using DouDiZhu.Servers.Hosting;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Puzzle;

/// <summary>
/// The booted game against the stand-in servers on loopback, driven by clicks on the puzzle screens: the lobby card,
/// the difficulty entries, the panels, the hand cards and the play buttons.
/// </summary>
public sealed class MessScreenWorld : IDisposable
{
    public const string Game = "Canvas/UIMessGame/";
    public const string PopUps = "CanvasPopUp/";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly string folder = Directory.CreateTempSubdirectory("mess-screens-").FullName;
    private readonly RunningServers servers;

    public MessScreenWorld()
    {
        var shipped = Path.Combine(TestGame.RepoRoot, "assets", "config", AppSettings.FileName);
        servers = ServerHost.StartAsync(new ServerOptions { SettingsFiles = [shipped], DataFolder = Path.Combine(folder, "servers") })
            .GetAwaiter().GetResult();
        Engine.Diagnostics.EngineLog.MessageReceived += (m, st, t) => { if (t != Engine.Diagnostics.LogType.Log) Errors.Add(m + st); };
        Booted = new BootedGame(serverAddress: servers.Address, dataFolder: Killed.Folder);
        Booted.BootToLobby();
    }

    public BootedGame Booted { get; }

    /// <summary>The game's data folder, and the copy a process killed at some instant would leave.</summary>
    public KilledFolder Killed { get; } = new();

    public List<string> Errors { get; } = new();

    public MessData Mess => Booted.Data.messData;

    public UIManager Screens => UIManager.GetInstance();

    public UI_MessGame Screen => Screens.Get<UI_MessGame>();

    public MessManager Client => MessManager.Instance!;

    public T Window<T>(string name)
        where T : UIBase => (T)Screens.GetUI(name);

    public bool IsOpen(string name) => Screens.IsOpen(name);

    /// <summary>Picks the lobby's puzzle card and runs until the selection has slid in.</summary>
    public void EnterMode()
    {
        Booted.PickMode(GameModel.Mess);
        Await(() => Screens.IsOpen(UI_MessGame.ScreenName));
        Advance(UI_MessGame_SelectLevel.OpenEffectTime + 0.05f);
    }

    public void Click(string path) => Booted.Headless.Click(path);

    /// <summary>Clicks the centre of <paramref name="obj"/>, for objects that share their name with siblings (pooled rows).</summary>
    public void Click(Engine.Scenes.SceneObject obj)
    {
        var bounds = Engine.Ui.RectTransform.Of(obj).WorldBounds;
        var centre = (bounds.Min + bounds.Max) / 2f;
        Booted.Headless.Click(new Vector2(centre.X, Booted.Host.Ui.LogicalSize.Y - centre.Y));
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds, failing after the real-time patience.</summary>
    public void Await(Func<bool> condition)
    {
        // Frames run on while the game waits on its own timers; between them a reply from the servers may arrive.
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                Assert.Fail("the puzzle screens never got there: " + State());
            }
            Booted.Headless.Step();
            Booted.Host.MainThread.WaitForPost(TimeSpan.FromMilliseconds(2));
        }
    }

    /// <summary>What a stuck flow shows: the open puzzle windows, the seats and the moves so far.</summary>
    public string State()
    {
        var open = new[] { MessScreenNames.GameStart, MessScreenNames.GameStartAgain, MessScreenNames.FreeAgain, MessScreenNames.NoNet,
            MessScreenNames.Result, "GameLoading" }.Where(Screens.IsOpen);
        var seat = Screens.IsExist(UI_MessGame.ScreenName) ? Screen.UserSeat : null;
        return $"open [{string.Join(",", open)}], turn {seat?.IsPlayerOperation}, hand [{string.Join(",", seat?.HandIds ?? [])}], "
            + $"computer [{string.Join(",", seat == null ? [] : Screen.AiSeat.HandIds)}], moves {seat?.player?.gameTable?.messDisCardInfo.Count}, "
            + $"errors [{string.Join("|", Errors)}] state "
            + Booted.Data.GetCurrentGameModelSchedule(GameModel.Mess).machine?.GetType().GetField("currentState", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)?.GetValue(Booted.Data.GetCurrentGameModelSchedule(GameModel.Mess).machine);
    }

    public void Advance(float seconds) => Booted.Headless.Advance(seconds);

    /// <summary>Runs until the user's play buttons show or the result is up; true on the user's turn.</summary>
    public bool AwaitTurnOrResult()
    {
        Await(() => Screen.UserSeat.IsPlayerOperation || IsOpen(MessScreenNames.Result));
        return !IsOpen(MessScreenNames.Result);
    }

    /// <summary>
    /// Raises exactly <paramref name="ids"/> by tapping the visible strip of each card to raise or lower, then taps play
    /// (or pass when empty).
    /// </summary>
    public void Play(IReadOnlyCollection<int> ids)
    {
        // A tap may be completed to a play of other cards: unwanted cards are lowered (a lowering is never completed)
        // and missing ones raised again until the selection is the move.
        for (var round = 0; round < 8 && !Screen.UserSeat.SelectedIds.Order().SequenceEqual(ids.Order()); round++)
        {
            var selected = Screen.UserSeat.SelectedIds.ToList();
            foreach (var id in selected.Where(id => !ids.Contains(id)).Concat(ids.Where(id => !selected.Contains(id))).ToList())
            {
                Tap(id);
            }
        }
        Assert.Equal(ids.OrderBy(static id => id), Screen.UserSeat.SelectedIds.OrderBy(static id => id));
        if (ids.Count > 0)
        {
            Click(Game + "Bottom/Buttons/Btn_Play");
        }
        else
        {
            Click(Game + (Booted.Host.Find(Game + "Bottom/Buttons/Btn_Pass")!.ActiveSelf ? "Bottom/Buttons/Btn_Pass" : "Bottom/Buttons/Btn_CannotBeat"));
        }
    }

    /// <summary>The point of the hand card <paramref name="id"/> that only it covers: the strip its right neighbour leaves.</summary>
    public Vector2 CardPoint(int id) => Booted.Headless.PointOf(Game + "Bottom/PlayerPoker/" + id + "/Poker") - new Vector2(40f, 0f);

    public void Tap(int id) => Booted.Headless.Click(CardPoint(id));

    /// <summary>Presses on the first card, drags across the others in order and releases on the last.</summary>
    public void Slide(IReadOnlyList<int> ids)
    {
        Booted.Headless.PointerDown(CardPoint(ids[0]));
        Booted.Headless.Step();
        foreach (var id in ids.Skip(1))
        {
            Booted.Headless.PointerMove(CardPoint(id));
            Booted.Headless.Step();
        }
        Booted.Headless.PointerUp(CardPoint(ids[^1]));
        Booted.Headless.Step();
    }

    /// <summary>The user's hand cards of <paramref name="face"/>, highest id first.</summary>
    public List<int> OfFace(int face) => [.. Hand().Where(id => PokerTools.IdToFaceValue(id) == face).OrderByDescending(static id => id)];

    /// <summary>Starts level <paramref name="won"/> + 1 of the simple levels, the ones before it won, and runs to the user's first turn.</summary>
    public void StartSimpleLevelAfter(int won)
    {
        Mess.IsFirstMessEnter = false;
        WinLevels(MessLevelType.Simple, 20, won);
        EnterMode();
        Click(Game + "SelectLevel/Simple/Root/Button");
        Await(() => IsOpen(MessScreenNames.GameStart));
        Advance(0.5f);
        Click(PopUps + MessScreenNames.GameStart + "/BG/BG/Btn_GameStart");
        Assert.True(AwaitTurnOrResult());
    }

    /// <summary>The next move of the answer line that the moves so far follow, as cards of the user's hand.</summary>
    public List<int> AnswerMove()
    {
        Client.IsPlayerHint(Moves(), out var found, out var ids);
        Assert.True(found, "the moves so far left every answer line");
        return MessReplyCheck.MatchToHand(ids, Hand()) ?? throw new InvalidOperationException("the answer names cards the user lacks");
    }

    /// <summary>Plays the answer line from the current turn to the result.</summary>
    public void PlayAnswerLine()
    {
        while (AwaitTurnOrResult())
        {
            Play(AnswerMove());
        }
    }

    /// <summary>
    /// Leads a single card that no answer line begins with, then passes or leads the lowest card until the result:
    /// a wrong first play loses against the service's best defence.
    /// </summary>
    public void PlayWrongLine()
    {
        Assert.True(AwaitTurnOrResult());
        var wrong = Hand().First(id =>
        {
            Client.IsPlayerHint([[id]], out var found, out _);
            return !found;
        });
        Play([wrong]);
        while (AwaitTurnOrResult())
        {
            var isLead = !Booted.Host.Find(Game + "Bottom/Buttons/Btn_Pass")!.ActiveSelf
                && !Booted.Host.Find(Game + "Bottom/Buttons/Btn_CannotBeat")!.ActiveSelf;
            Play(isLead ? [Hand().Min()] : []);
        }
    }

    public List<int> Hand() => [.. Screen.UserSeat.player!.playerInfo.tilesHand];

    public List<List<int>> Moves() => [.. Screen.UserSeat.player!.gameTable!.messDisCardInfo.Select(static move => new List<int>(move))];

    /// <summary>Marks the first <paramref name="won"/> levels of <paramref name="difficulty"/> won after one attempt each.</summary>
    public void WinLevels(MessLevelType difficulty, int levels, int won)
    {
        Mess.SynchronousLevelData(difficulty, levels);
        var list = Mess.GetCurrentMessLevlInfoList(difficulty);
        for (var i = 0; i < won; i++)
        {
            (list[i].isWin, list[i].isPass, list[i].numOfGames) = (true, true, 1);
        }
        Mess.SaveMessLevcelProgressData();
    }

    public void Dispose()
    {
        Booted.Dispose();
        servers.Dispose();
        Killed.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
