/*
 * Boots the game without a window, clicks scene objects by path and compares what is shown with
 * the match data held in GameData. In the full match, ScriptedHuman.PlayToResult advances frame by
 * frame and Act answers whichever panel is visible, checking the screen against the match before
 * each play. The other tests follow shorter ways out of the lobby: a closed mode, an entrance fee
 * that cannot be paid, and the table's back button. Screens open and close over time, so the
 * clicks depend on the steps and advances between them.
 */
using System.Globalization;
using DouDiZhu.App.Data;
using DouDiZhu.App.Startup;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.Match;
using DouDiZhu.Match.States;
using EffectManager = DouDiZhu.GameScreen.Effects.EffectManager;

namespace DouDiZhu.Tests.App.Startup;

/// <summary>
/// The booted game played through its screens only: the lobby's mode buttons, the table's start, bid, doubling, hint,
/// play and pass buttons, the hand's cards, and the result's next-game button, each clicked by its path.
/// </summary>
public sealed class GameRootTests
{
    private const string Lobby = "Canvas/UILobby";
    private const string Result = "CanvasPopUp/UIResult";

    /// <summary>
    /// The seed is passed to the boot and repeated in the failure messages, so a failing match can
    /// be played again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_Classics_match_is_played_on_screen_from_the_lobby_to_the_result_and_the_next_game_starts(int seed)
    {
        using var game = new BootedGame(seed);
        game.BootToLobby();
        // The number in the path goes with the mode: 1 is Classics, and further down 2 is
        // NoShuffle and 3 is LZ. The path is looked up only when used, so the table need not exist
        // yet.
        var human = new ScriptedHuman(game, "Canvas/UIGame 1");

        game.Headless.Click(Lobby + "/Modes/BtnClassics");
        game.Headless.Step();
        Assert.False(game.Host.Find(Lobby)!.ActiveInHierarchy);
        var screen = game.Host.Find(human.Table)!;
        // The open table must be among the objects the effect manager shakes, and its buttons must
        // be usable while it waits for the start.
        Assert.Contains(RectTransform.Of(screen), EffectManager.Instance!.shakeTransform);
        Assert.True(screen.GetComponent<IShakeGate>()!.isButtonCorresponding, "the waiting table's buttons are closed");

        human.PlayToResult();

        // The screen is compared with the match only during the human's turns, so a match without
        // any would prove little.
        Assert.True(human.Turns > 0, $"seed {seed}: the human never had a turn");
        Assert.True(human.CardsTapped > 0, $"seed {seed}: no hand card was tapped");
        // The winner is the seat that has run out of cards, whichever of the three it is.
        var ended = Schedule(game).gameInfo!;
        Assert.Empty(ended.playerInfos[ended.gameTable.winerID].tilesHand);
        Assert.False(Schedule(game).isPlaying);
        var shownGold = game.Host.Find(human.Table + "/LeftTop/GlodBG/Glod")!.GetComponent<Text>()!.Value;
        Assert.Equal(game.Data.playerInfoData.PlayerGold.ToString(CultureInfo.InvariantCulture), shownGold);

        human.ClickNextGame();
        // A result screen that is gone from the scene counts as closed, just like a hidden one.
        Assert.False(game.Host.Find(Result)?.ActiveInHierarchy ?? false);
        Assert.True(human.IsShown("/Center/btn_Start"), $"seed {seed}: the next game does not wait at the start button");
        human.Click("/Center/btn_Start");
        Assert.NotEqual(GameSessionState.Wait, Schedule(game).gameSessionState);
        // Seventeen cards are a full deal before the landlord takes the three extra ones. The loop
        // ends as soon as they are there and gives up after 600 frames.
        for (var frame = 0; frame < 600 && human.HandOnScreen.Count < 17; frame++)
        {
            game.Headless.Step();
        }
        Assert.True(human.HandOnScreen.Count >= 17, $"seed {seed}: the next game's deal did not reach the hand");
    }

    [Theory]
    [InlineData(GameModel.BreakThrough)]
    [InlineData(GameModel.Mess)]
    public void A_mode_not_built_yet_says_so_and_the_lobby_stays(GameModel model)
    {
        using var game = new BootedGame();
        game.BootToLobby();
        var gold = game.Data.playerInfoData.PlayerGold;

        // The button's name is built from the enum member, so renaming a GameModel value also
        // changes the path looked for here.
        game.Headless.Click(Lobby + "/Modes/Btn" + model);

        Assert.True(game.Host.Find(Lobby)!.ActiveInHierarchy);
        var notice = game.Host.Find(Lobby + "/Notice")!;
        Assert.True(notice.ActiveInHierarchy);
        Assert.Equal(InterimLobbyScreen.ClosedModeNotice, notice.Find("Text")!.GetComponent<Text>()!.Value);
        // A refused mode must leave nothing behind: no such table in the scene and the gold
        // unchanged.
        Assert.Null(game.Host.Find("Canvas/UIGame 4"));
        Assert.Equal(gold, game.Data.playerInfoData.PlayerGold);
        // The extra tenth of a second carries the clock safely past the moment the notice is due
        // to close.
        game.Headless.Advance(InterimLobbyScreen.NoticeTime + 0.1f);
        Assert.False(notice.ActiveInHierarchy);
    }

    [Fact]
    public void NoShuffle_without_the_fee_offers_the_entrance_pop_up_whose_classics_button_goes_through_the_lobby_into_Classics()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        // Three gold is too little to enter, and the pop-up's message has to name 15.
        game.Data.playerInfoData.PlayerGold = 3;
        game.Headless.Click(Lobby + "/Modes/BtnNoShuffle");
        game.Headless.Click("Canvas/UIGame 2/Center/btn_Start");

        var popUp = game.Host.Find("CanvasPopUp/" + WaitDeal.EntranceScreen)!;
        Assert.True(popUp.ActiveInHierarchy);
        Assert.Contains("15", popUp.GetComponent<EntranceGamePopUp>()!.Message, StringComparison.Ordinal);
        // The refused start must not have taken any gold.
        Assert.Equal(3, game.Data.playerInfoData.PlayerGold);

        game.Headless.Click("CanvasPopUp/" + WaitDeal.EntranceScreen + "/Panel/Btn_Classic");
        Assert.False(popUp.ActiveInHierarchy);
        Assert.True(game.Host.Find(Lobby)!.ActiveInHierarchy, "the lobby plays its entry before Classics starts");
        // Classics opens only after the lobby's opening effect, so the table cannot be expected
        // before that time has passed.
        game.Headless.Advance(InterimLobbyScreen.OpenEffectTime + 0.1f);

        Assert.False(game.Host.Find(Lobby)!.ActiveInHierarchy);
        Assert.True(game.Host.Find("Canvas/UIGame 1/Center/btn_Start")!.ActiveInHierarchy);
        // The stored mode must have changed from NoShuffle too, not only the visible table.
        Assert.Equal(GameModel.Classics, game.Data._gameModel);
    }

    [Fact]
    public void The_table_back_button_returns_to_the_lobby_and_the_mode_can_be_picked_again()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        game.Headless.Click(Lobby + "/Modes/BtnLZ");
        game.Headless.Click("Canvas/UIGame 3/LeftBottom/btn_Back");

        Assert.True(game.Host.Find(Lobby)!.ActiveInHierarchy);
        // The table is still found in the scene, only inactive, and picking the mode again has to
        // show it once more.
        Assert.False(game.Host.Find("Canvas/UIGame 3")!.ActiveInHierarchy);
        // The lobby's opening effect is played out before its button is clicked again.
        game.Headless.Advance(InterimLobbyScreen.OpenEffectTime + 0.1f);
        game.Headless.Click(Lobby + "/Modes/BtnLZ");
        Assert.True(game.Host.Find("Canvas/UIGame 3/Center/btn_Start")!.ActiveInHierarchy);
    }

    private static GameData.ScheduleInfo Schedule(BootedGame game) => game.Data.GetCurrentGameModelSchedule(GameModel.Classics);

    /// <summary>
    /// Seat 0 played by clicks: bids three when it may, declines the doubling, leads its lowest card by tapping it,
    /// follows with the hint (which passes by itself when nothing beats). At each of its turns it checks that the
    /// screen shows the match's hands, landlord, base and multiple.
    /// </summary>
    private sealed class ScriptedHuman(BootedGame game, string table)
    {
        /// <summary>
        /// PlayToResult multiplies this by 60, so it gives up at 36000 frames, which is ten minutes
        /// at 60 frames a second.
        /// </summary>
        private const float MatchLimit = 600f;

        public string Table { get; } = table;

        public int Turns { get; private set; }

        public int CardsTapped { get; private set; }

        /// <summary>
        /// Cards that are switched off but still children of the row are left out. The order is
        /// kept, and Act relies on it to find the lowest card at the end.
        /// </summary>
        public List<SceneObject> HandOnScreen =>
            game.Host.Find(Table + "/Bottom/PlayerPoker")!.Children.Where(c => c.ActiveSelf).ToList();

        /// <summary>
        /// The pattern is false for a missing object as well as a hidden one, so Act can ask about
        /// panels that do not exist yet.
        /// </summary>
        public bool IsShown(string path) => game.Host.Find(Table + path) is { ActiveInHierarchy: true };

        public void Click(string path) => game.Headless.Click(Table + path);

        public void PlayToResult()
        {
            Click("/Center/btn_Start");
            var frames = 0;
            while (!(game.Host.Find(Result) is { ActiveInHierarchy: true }))
            {
                Assert.True(++frames < MatchLimit * 60, "the match did not reach the result screen");
                // Acting comes before the step, so the game gets a frame to react to one answer
                // before the next is considered.
                Act();
                game.Headless.Step();
            }
        }

        public void ClickNextGame()
        {
            // The result's buttons appear once its opening has played.
            game.Headless.Advance(4f);
            // Winning and losing have separate panels, each with its own Btn_Again, and only the
            // visible one can be used.
            var win = game.Host.Find(Result + "/BG/Win/Root/BtnRoot/Btn_Again")!;
            game.Headless.Click(win.ActiveInHierarchy ? Result + "/BG/Win/Root/BtnRoot/Btn_Again" : Result + "/BG/Fail/Root/BtnRoot/Btn_Again");
            game.Headless.Step(2);
        }

        /// <summary>
        /// Handles at most one phase per call: bidding, doubling, or a turn of play. When none of
        /// their buttons is shown, another seat is acting or an effect is running, and the call
        /// does nothing.
        /// </summary>
        private void Act()
        {
            if (IsShown("/Center/CallMinute"))
            {
                var info = Schedule(game).gameInfo!;
                // Three can still be bid while callDZLowestMark is below 3; once it has reached 3,
                // the only answer left is NoCall.
                Click(info.gameTable.callDZLowestMark < 3 ? "/Center/CallMinute/CallThree" : "/Center/CallMinute/NoCall");
                return;
            }
            if (IsShown("/Center/PlayAHand/BeDoubledPanel/NoDoubled/NoDoubled"))
            {
                Click("/Center/PlayAHand/BeDoubledPanel/NoDoubled/NoDoubled");
                return;
            }
            if (!IsShown("/Center/PlayAHand/PlayCard/PlayCard"))
            {
                return;
            }
            Turns++;
            CheckScreenShowsTheMatch();
            // Counted before any click, since playing takes the cards out of the hand.
            var before = HandOnScreen.Count;
            // The hint button is shown when there is a play to follow; without it the human leads.
            if (IsShown("/Center/PlayAHand/Hit/Hit"))
            {
                Click("/Center/PlayAHand/Hit/Hit");
                // A hint that finds nothing to beat has already passed and closed the panel, so
                // the play button is clicked only if it is still there.
                if (IsShown("/Center/PlayAHand/PlayCard/PlayCard"))
                {
                    Click("/Center/PlayAHand/PlayCard/PlayCard");
                }
            }
            else
            {
                // The rightmost card, the lowest, lies uncovered; a single is always a lead.
                var lowest = HandOnScreen[^1];
                game.Headless.Click(Table + "/Bottom/PlayerPoker/" + lowest.Name);
                CardsTapped++;
                Assert.True(lowest.GetComponent<DouDiZhu.GameScreen.Cards.UI_Poker>()!.IsSelectState, "the tapped card did not rise");
                Click("/Center/PlayAHand/PlayCard/PlayCard");
            }
            Assert.False(IsShown("/Center/PlayAHand/PlayCard/PlayCard"), "the turn did not end on play or pass");
            // Going from 17 cards to 16 gives 1, so one card must lie in the out row. A pass gives
            // 0, and the row must then be empty.
            var played = before - HandOnScreen.Count;
            // The played cards land in their row after a short flight.
            game.Headless.Advance(0.5f);
            Assert.Equal(played, ActiveChildren(Table + "/Bottom/OutCardRoot"));
        }

        private void CheckScreenShowsTheMatch()
        {
            var info = Schedule(game).gameInfo!;
            var gameTable = info.gameTable;
            Assert.Equal(info.playerInfos[0].tilesHand.Count, HandOnScreen.Count);
            // Each card object is named after its tile id. Both sides are sorted, so the same
            // cards must be there but their order on screen is not judged.
            Assert.Equal(info.playerInfos[0].tilesHand.OrderBy(id => id), HandOnScreen.Select(c => int.Parse(c.Name, CultureInfo.InvariantCulture)).OrderBy(id => id));
            // The other two seats show only how many cards they hold, so just the number can be
            // compared.
            for (var seat = 1; seat < 3; seat++)
            {
                Assert.Equal(info.playerInfos[seat].tilesHand.Count.ToString(CultureInfo.InvariantCulture), TextAt(SeatPath(seat) + "/Card/num"));
            }
            for (var seat = 0; seat < 3; seat++)
            {
                // Looking at all three seats also catches a landlord mark left on the wrong head.
                Assert.Equal(seat == gameTable.dzID, game.Host.Find(Table + SeatPath(seat) + "/Head/Landlord") is { ActiveInHierarchy: true });
            }
            Assert.Equal(gameTable.lowestMark.ToString(CultureInfo.InvariantCulture), TextAt("/RightTop/LowestMark/num"));
            Assert.Equal(gameTable.betNum.ToString(CultureInfo.InvariantCulture), TextAt("/RightTop/Multiple/num"));
        }

        /// <summary>
        /// Seat 0 sits under a different parent from the others, and the result still needs the
        /// table's path in front.
        /// </summary>
        private static string SeatPath(int seat) => seat == 0 ? "/Left/Player0" : "/Player" + seat;

        private string TextAt(string path) => game.Host.Find(Table + path)!.GetComponent<Text>()!.Value;

        /// <summary>
        /// Takes a complete path, unlike TextAt, which puts the table's path in front itself.
        /// </summary>
        private int ActiveChildren(string path) => game.Host.Find(path)!.Children.Count(c => c.ActiveSelf);
    }
}
