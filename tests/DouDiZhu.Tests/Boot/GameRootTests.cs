/*
 * Drives a booted game by clicking scene paths, then compares what the screens show with the game
 * data behind them. Each test builds its own BootedGame, boots to the lobby and picks a mode;
 * where a match has to be played, ScriptedHuman takes the player's turns until the result. Time
 * moves only when a test steps frames or advances the clock, so waits for effects and notices are
 * written out between clicks. Schedule reads the Classics match record for checks that the screen
 * alone cannot answer.
 */
using System.Globalization;
using DouDiZhu.Boot;
using DouDiZhu.Engine.Drawing;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.Lobby.Home;
using DouDiZhu.Lobby.PopUps;
using DouDiZhu.Match;
using DouDiZhu.Match.States;
using DouDiZhu.Match.Tables;
using DouDiZhu.Native;
using DouDiZhu.Native.Share;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Tests.Boot;

/// <summary>
/// The booted game played through its screens only: the lobby's mode buttons, the table's start, bid, doubling, hint,
/// play and pass buttons, the hand's cards, and the result's next-game button, each clicked by its path.
/// </summary>
public sealed class GameRootTests
{
    private const string Lobby = "Canvas/UILobby";
    private const string Result = "CanvasPopUp/UIResult";
    private const string ShareScreen = "CanvasPopUp/UIShare";

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_Classics_match_is_played_on_screen_from_the_lobby_to_the_result_and_the_next_game_starts(int seed)
    {
        using var game = new BootedGame(seed);
        game.BootToLobby();
        // The table's path is fixed by mode: "UIGame 1" is Classics, "UIGame 2" NoShuffle and
        // "UIGame 3" LZ.
        var human = new ScriptedHuman(game, "Canvas/UIGame 1");

        game.PickMode(GameModel.Classics);
        game.Headless.Step();
        Assert.False(game.Host.Find(Lobby)!.ActiveInHierarchy);
        var screen = game.Host.Find(human.Table)!;
        // An open table must have registered its transform with the effect manager, otherwise
        // shake effects would not move it.
        Assert.Contains(RectTransform.Of(screen), EffectManager.Instance!.shakeTransform);
        Assert.True(screen.GetComponent<IShakeGate>()!.isButtonCorresponding, "the waiting table's buttons are closed");

        human.PlayToResult();

        // These two counts keep the test honest: a match could end with the scripted player never
        // acting, and the checks below would still pass.
        Assert.True(human.Turns > 0, $"seed {seed}: the human never had a turn");
        Assert.True(human.CardsTapped > 0, $"seed {seed}: no hand card was tapped");
        // Read before the next game is started, while the schedule still holds the finished match.
        var ended = (GameInfo)Schedule(game).gameInfo!;
        Assert.Empty(ended.playerInfos[ended.gameTable.winerID].tilesHand);
        Assert.False(Schedule(game).isPlaying);
        // The label must show the gold after settlement, so a table that was not refreshed fails
        // here.
        var shownGold = game.Host.Find(human.Table + "/LeftTop/GlodBG/Glod")!.GetComponent<Text>()!.Value;
        Assert.Equal(game.Data.playerInfoData.PlayerGold.ToString(CultureInfo.InvariantCulture), shownGold);

        human.ClickNextGame();
        // The result screen may be either hidden or gone altogether; both count as closed.
        Assert.False(game.Host.Find(Result)?.ActiveInHierarchy ?? false);
        // After the very first game the props screen offers its free first use.
        Assert.True(game.Host.Find("CanvasPopUp/UIProp/Guidance")?.ActiveInHierarchy, $"seed {seed}: no props guidance after the first game");
        // The guidance and then the props screen are closed in turn, as the start button is
        // expected only once both are out of the way.
        game.Headless.Click("CanvasPopUp/UIProp/Guidance/btn_know");
        game.Headless.Click("CanvasPopUp/UIProp/BG/Btn_Close");
        game.Headless.Step(2);
        Assert.True(human.IsShown("/Center/btn_Start"), $"seed {seed}: the next game does not wait at the start button");
        human.Click("/Center/btn_Start");
        Assert.NotEqual(GameSessionState.Wait, Schedule(game).gameSessionState);
        // The deal spreads over frames, so the hand is polled for at most 600 of them. Each seat
        // is dealt 17 cards and a landlord ends up with 20, hence a lower bound and not an exact
        // count.
        for (var frame = 0; frame < 600 && human.HandOnScreen.Count < 17; frame++)
        {
            game.Headless.Step();
        }
        Assert.True(human.HandOnScreen.Count >= 17, $"seed {seed}: the next game's deal did not reach the hand");
    }

    [Fact]
    public void The_results_share_button_opens_the_platform_choice_whose_share_pays_the_share_gold_and_copies_the_picture_path()
    {
        // The snapshot replacement is installed before the boot, so the game never uses another
        // one.
        using var game = new BootedGame(1, beforeBoot: host => host.CanvasSnapshot = new PictureWritten());
        game.BootToLobby();
        var human = new ScriptedHuman(game, "Canvas/UIGame 1");
        game.PickMode(GameModel.Classics);
        game.Headless.Step();
        human.PlayToResult();
        game.Headless.Advance(4f);
        // Pins down the kind of share first, since the payment checked below is the one for a
        // basic share.
        Assert.Equal(ShareEnum.basics, ((GameInfo)Schedule(game).gameInfo!).gameTable.shareInfo.shareEnum);
        // Taken after the match has been settled, so the later difference is the share payment
        // alone.
        var gold = game.Data.playerInfoData.PlayerGold;

        game.Headless.Click(Result + "/BG/Btn_Share");
        game.Headless.Step();
        Assert.True(game.Host.Find(ShareScreen) is { ActiveInHierarchy: true }, "the share screen did not open");
        game.Headless.Click(ShareScreen + "/BG/Item0/WeChat");
        game.Headless.Step();

        Assert.Equal(gold + UI_Share.ShareGold, game.Data.playerInfoData.PlayerGold);
        Assert.False(game.Host.Find(ShareScreen)?.ActiveInHierarchy ?? false);
        // Only the ending is compared because the folder in front of the image name depends on the
        // machine.
        Assert.EndsWith(ShareManagerSDK.ShareImageName, game.Host.Clipboard.GetText(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(GameModel.Mess)]
    public void A_mode_switched_off_shows_its_placeholder_whose_tap_says_so_and_the_lobby_stays(GameModel model)
    {
        using var game = new BootedGame();
        // Set before the boot, so the lobby already sees the mode as closed when it first appears.
        DataCfg.EnableMessGame = false;
        game.BootToLobby();
        var gold = game.Data.playerInfoData.PlayerGold;
        Assert.False(game.Host.Find(BootedGame.LobbyModes + "btn_" + model)!.ActiveInHierarchy);

        // The closed mode's own button is hidden, and the tap goes to the placeholder whose name
        // adds "Clock", here "btn_MessClock".
        game.Headless.Click(BootedGame.LobbyModes + "btn_" + model + "Clock");

        Assert.True(game.Host.Find(Lobby)!.ActiveInHierarchy);
        var notice = game.Host.Find(Lobby + "/Notice")!;
        Assert.True(notice.ActiveInHierarchy);
        Assert.Equal(UI_Lobby.ClosedModeNotice, notice.Find("Text")!.GetComponent<Text>()!.Value);
        // Null means the table screen was never created, which is stronger than its being hidden.
        Assert.Null(game.Host.Find("CanvasPopUp/UIMessGame"));
        Assert.Equal(gold, game.Data.playerInfoData.PlayerGold);
        // Just past the notice's display time, when it must have hidden itself without another
        // tap.
        game.Headless.Advance(UI_Lobby.NoticeTime + 0.1f);
        Assert.False(notice.ActiveInHierarchy);
    }

    [Fact]
    public void NoShuffle_without_the_fee_offers_the_entrance_pop_up_whose_classics_button_goes_through_the_lobby_into_Classics()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        // Three gold is below the 15 that the pop-up names as needed, so pressing start must open
        // the pop-up and leave the three untouched.
        game.Data.playerInfoData.PlayerGold = 3;
        game.PickMode(GameModel.NoShuffle);
        game.Headless.Click("Canvas/UIGame 2/Center/btn_Start");

        var popUp = game.Host.Find("CanvasPopUp/" + UIManager.NameOf<UI_PopUp_EntranceGame>())!;
        Assert.True(popUp.ActiveInHierarchy);
        Assert.Equal("15", popUp.Find("BG/TextInfo/num")!.GetComponent<Text>()!.Value);
        Assert.Equal(UI_PopUp_EntranceGame.NoShufflePicture, popUp.Find("BG/TextInfo")!.GetComponent<Image>()!.SpritePath);
        Assert.Equal(3, game.Data.playerInfoData.PlayerGold);

        game.Headless.Click("CanvasPopUp/" + UIManager.NameOf<UI_PopUp_EntranceGame>() + "/BG/Btn_ClassicGame");
        Assert.False(popUp.ActiveInHierarchy);
        Assert.True(game.Host.Find(Lobby)!.ActiveInHierarchy, "the lobby plays its entry before Classics starts");
        // Classics opens only after the lobby's entry effect has run its time, so checking the
        // table without this wait would fail.
        game.Headless.Advance(UI_Lobby.OpenEffectTime + 0.1f);

        Assert.False(game.Host.Find(Lobby)!.ActiveInHierarchy);
        Assert.True(game.Host.Find("Canvas/UIGame 1/Center/btn_Start")!.ActiveInHierarchy);
        Assert.Equal(GameModel.Classics, game.Data._gameModel);
    }

    [Fact]
    public void The_table_back_button_returns_to_the_lobby_and_the_mode_can_be_picked_again()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        game.PickMode(GameModel.LZ);
        game.Headless.Click("Canvas/UIGame 3/LeftBottom/btn_Back");

        Assert.True(game.Host.Find(Lobby)!.ActiveInHierarchy);
        Assert.False(game.Host.Find("Canvas/UIGame 3")!.ActiveInHierarchy);
        // Lets the lobby's entry effect finish before its mode button is used a second time.
        game.Headless.Advance(UI_Lobby.OpenEffectTime + 0.1f);
        game.PickMode(GameModel.LZ);
        Assert.True(game.Host.Find("Canvas/UIGame 3/Center/btn_Start")!.ActiveInHierarchy);
    }

    /// <summary>
    /// Always reads the Classics record, so it suits only the tests that play that mode.
    /// </summary>
    private static GameData.ScheduleInfo Schedule(BootedGame game) => game.Data.GetCurrentGameModelSchedule(GameModel.Classics);
}
