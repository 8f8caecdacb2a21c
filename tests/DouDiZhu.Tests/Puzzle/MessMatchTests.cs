/*
 * Drives MessGameMachine from level selection to result or give-up, with a Screen that records
 * what it is asked to show. The machine runs the seats of a MessGameWorld but has its own match
 * info and turn loop, so tests read machine.MessInfo and tick through Run instead of the world's
 * Start and RunUntilUserTurnOrEnd. The level is fetched before play starts, and the tests press
 * the screen's buttons by calling its stored actions.
 */
using DouDiZhu.Foundation.Data;
using DouDiZhu.Puzzle.Match;

namespace DouDiZhu.Tests.Puzzle;

/// <summary>The puzzle match from the level selection through the deal, the play and the result, over a recording screen.</summary>
public sealed class MessMatchTests : IDisposable
{
    /// <summary>
    /// The entry for the ace has no "playerPass", so after the computer's 2 the user gets the
    /// buttons and the game waits there with the pointer on n2.
    /// </summary>
    private const string Root = """{"[3,3]":{"ai":[],"sub":"n1"},"[14]":{"ai":[16],"sub":"n2"}}""";

    private readonly MessGameWorld world = new(MessClientWorld.StageReply("[3,3,14]", "[16,5]", "[[[3,3],[],[14]]]", "root"),
        new() { ["root"] = Root, ["n2"] = """{"[]":{"ai":[5]}}""" });

    private readonly Screen screen;

    private readonly MessGameMachine machine;

    /// <summary>
    /// Strength is set to 10 so that a started game shows as 9.
    /// </summary>
    public MessMatchTests()
    {
        screen = new Screen(world);
        world.Client.Game.Data.messData.SynchronousLevelData(MessLevelType.Simple, 2);
        world.Client.Game.Data.messData.StrengthData = 10;
        world.Client.Client.GetLevelSwtich(null, null);
        machine = new MessGameMachine(screen, world.Client.Game.Data.messData, world.Client.Client, world.Client.Game.Data);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_first_entry_starts_level_one_at_once_and_a_win_offers_the_next_level()
    {
        world.Client.Client.GetMessSendPoker(0, 0, null, null);
        // The fetch was given no callbacks, so the filled hand is the sign that the level has
        // arrived.
        world.Client.Headless.StepUntil(() => world.Client.Client.PlayerHandPokerList.Count > 0, MessClientWorld.Patience);

        // With the first-entry flag still up, the selection state goes straight into the game; the
        // other tests lower the flag and start the level through gameStartAction.
        machine.StartStateMachine(new Mess_SelectLevelState(false));
        Run(() => world.UserView.ButtonsShown);
        world.UserPlays(3, 3);
        Run(() => world.UserView.ButtonsShown);
        world.UserPlays(14);
        Run(() => screen.Results.Count > 0);

        var first = world.Client.Game.Data.messData.GetCurrentMessLevlInfoList(MessLevelType.Simple)[0];
        Assert.False(world.Client.Game.Data.messData.IsFirstMessEnter);
        Assert.Equal(9, world.Client.Game.Data.messData.StrengthData);
        Assert.Equal(1, first.numOfGames);
        Assert.Equal([true], screen.Results);
        // The match still counts as playing while the result is shown; it ends when the next-level
        // action runs. Level ids start at zero, so the offered id 1 is the second level.
        Assert.True(machine.IsPlaying);

        screen.Next!();

        Assert.False(machine.IsPlaying);
        Assert.Equal([1], screen.Offered.Select(level => level.id));
        Assert.Equal([(5, 1, -1, -1), (5, 3, 0, 0), (5, 5, 0, 0)], world.Reports);
    }

    /// <summary>
    /// The restart comes mid-game, after the ace and the computer's 2. It must deal all three cards
    /// again, clear the table and bring the pointer back from n2; otherwise the first reply of the
    /// new attempt would be looked up in the wrong node.
    /// </summary>
    [Fact]
    public void A_restart_counts_a_new_attempt_and_returns_the_reply_pointer_to_the_root()
    {
        world.Client.Game.Data.messData.IsFirstMessEnter = false;
        machine.StartStateMachine(new Mess_SelectLevelState(false));
        var level = world.Client.Game.Data.messData.GetLastMessLevelInfo(MessLevelType.Simple)!;
        world.Client.Client.GetMessSendPoker(0, 0, null, null);
        world.Client.Headless.StepUntil(() => world.Client.Client.PlayerHandPokerList.Count > 0, MessClientWorld.Patience);
        screen.gameStartAction!(level);
        Run(() => world.UserView.ButtonsShown);
        world.UserPlays(14);
        Run(() => world.UserView.ButtonsShown);
        Assert.Equal("n2", world.Client.Client.aiOutCardKey);

        screen.againGameAction!(false);
        Run(() => world.UserView.ButtonsShown);

        Assert.Equal(2, level.numOfGames);
        Assert.Equal("root", world.Client.Client.aiOutCardKey);
        Assert.Equal(3, machine.MessInfo.playerInfos[0].tilesHand.Count);
        Assert.Empty(machine.MessInfo.gameTable.messDisCardInfo);
    }

    /// <summary>
    /// The world's own playing flag, which the computer's seat reads, stays true here, so giving up
    /// has to cancel the pending reply itself. Back only asks: the game ends when the kept GiveUp
    /// action runs, and it leads to the level selection, so no return to the lobby is counted.
    /// </summary>
    [Fact]
    public void Back_during_a_game_asks_first_and_the_give_up_drops_the_pending_reply()
    {
        world.Client.Game.Data.messData.IsFirstMessEnter = false;
        machine.StartStateMachine(new Mess_SelectLevelState(false));
        world.Client.Client.GetMessSendPoker(0, 0, null, null);
        world.Client.Headless.StepUntil(() => world.Client.Client.PlayerHandPokerList.Count > 0, MessClientWorld.Patience);
        screen.gameStartAction!(world.Client.Game.Data.messData.GetLastMessLevelInfo(MessLevelType.Simple)!);
        Run(() => world.UserView.ButtonsShown);
        world.UserPlays(14);

        screen.backToLobbyAction!();
        Assert.NotNull(screen.GiveUp);
        screen.GiveUp!();
        for (var frame = 0; frame < 300; frame++)
        {
            world.Client.Headless.Step();
            machine.UpdateState();
        }

        Assert.False(machine.IsPlaying);
        Assert.Empty(world.AiView.Shown);
        Assert.Equal([(5, 1, -1, -1), (5, 2, 0, 0)], world.Reports);
        Assert.Equal(1, world.BackLobbyAds);
        Assert.Equal(0, screen.LobbyReturns);
    }

    /// <summary>
    /// Steps the host and then the match once per frame, and waits up to two milliseconds for
    /// posted replies, which come over real sockets. The condition is tested before the first
    /// frame, so nothing is stepped if it already holds.
    /// </summary>
    private void Run(Func<bool> until)
    {
        var deadline = DateTime.UtcNow + MessClientWorld.Patience;
        while (!until())
        {
            Assert.True(DateTime.UtcNow < deadline, "the match did not get there");
            world.Client.Headless.Step();
            machine.UpdateState();
            world.Client.Headless.Host.MainThread.WaitForPost(TimeSpan.FromMilliseconds(2));
        }
    }

    /// <summary>
    /// Effects and most confirmations call back at once, so the machine never waits on an animation
    /// or a dialog.
    /// </summary>
    private sealed class Screen(MessGameWorld world) : IMessGameScreen
    {
        public bool isButtonCorresponding { get; set; }

        public Action? backToLobbyAction { get; set; }

        public Action<MessLevelInfo>? gameStartAction { get; set; }

        public Action<bool>? againGameAction { get; set; }

        public List<bool> Results { get; } = new();

        public List<MessLevelInfo> Offered { get; } = new();

        public Action? Next { get; private set; }

        public Action? GiveUp { get; private set; }

        public int LobbyReturns { get; private set; }

        /// <summary>
        /// The user comes first, which is why playerInfos[0] is the user's hand in the tests.
        /// </summary>
        public MessPlayer[] GetMessPlayers() => [world.User, world.Ai];

        public void ShowSelectEffect(bool isShow, Action end) => end();

        public void InitClearnGame()
        {
        }

        public void PlayerGameStart(MessLevelInfo info)
        {
        }

        public void ShowGameStartEffect(MessLevelInfo info, Action end) => end();

        public void PlayerAgainStart(MessLevelInfo info)
        {
        }

        public void ShowAgainGame(MessLevelInfo info) => Offered.Add(info);

        public void CloseAllPopUpToResult()
        {
        }

        /// <summary>
        /// Kept rather than run, unlike the other confirmations, so that a test can check the state
        /// between the question and the answer.
        /// </summary>
        public void ShowExitToSelectLevel(Action ok) => GiveUp = ok;

        public void ShowExitAgainGame(Action ok) => ok();

        public void ShowUsingStrengthAgain(Action ok) => ok();

        /// <summary>
        /// Stores the result in the puzzle data as well as in the list, and keeps only the
        /// next-level action; the one for playing again is not used.
        /// </summary>
        public void ShowGameResult(bool isWin, MessLevelInfo info, Action next, Action again)
        {
            Results.Add(isWin);
            world.Client.Game.Data.messLastMessState = isWin;
            Next = next;
        }

        public void BackToLobby() => LobbyReturns++;
    }
}
