/*
 * Runs the crash handling in a booted headless game: a test raises an error through EngineLog,
 * then reads the handler's count, the written reports, the player's data and the last message box.
 * Most tests start from Lobby(), because errors in the loading scene are not handled. Answering
 * the box, through MessageCallBack or a click on its button, either restarts the game softly or
 * quits. The handler and the SDK objects are reached through static instances, so a game must be
 * booted before they are used.
 */
using DouDiZhu.Engine.Diagnostics;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Match.Snapshot;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Crash;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Presentation.Crash;

public class ExceptionHandlerTests
{
    [Fact]
    public void The_same_error_twice_is_reported_once_but_shown_and_counted_both_times()
    {
        using var game = Lobby();
        var reports = ServerDownlandSDK.Instance!;

        EngineLog.Error("boom");
        EngineLog.Error("boom");

        // Only the report is held back for a repeated message; the count and the dialog follow
        // each error.
        Assert.Equal(1, reports.ReportsWritten);
        Assert.Equal(2, ExceptionHandler.Instance!.num);
        Assert.Equal((ExceptionHandler.PlainMessage, ExceptionHandler.RunAgain), ProtogenesisSDK.Instance!.LastMessage);
    }

    [Fact]
    public void Warnings_and_plain_messages_reach_only_the_extra_listener()
    {
        using var game = Lobby();
        var heard = new List<LogType>();
        ExceptionHandler.Instance!.logMessageAction = (_, _, type) => heard.Add(type);

        EngineLog.Warning("a failed download");
        EngineLog.Log("hello");

        Assert.Equal([LogType.Warning, LogType.Log], heard);
        Assert.Equal(0, ExceptionHandler.Instance.num);
        // This also requires that booting to the lobby opened no message box.
        Assert.Null(ProtogenesisSDK.Instance!.LastMessage);
    }

    [Fact]
    public void Gold_paid_into_running_matches_is_set_aside_and_a_used_lucky_shuffle_given_back()
    {
        using var game = Lobby();
        game.Data.SetCurrentGameModelPayGold(GameModel.Classics, 15);
        game.Data.SetCurrentGameModelPayGold(GameModel.LZ, 20);
        game.Data.SetCurrentGameModelGoodLuck(GameModel.LZ, true);

        EngineLog.Exception(new InvalidOperationException("broken"));

        // The fees of both modes are added up, 15 + 20, although only one of them had used the
        // lucky shuffle.
        Assert.Equal(35, game.Data.playerInfoData.RecoverGold);
        Assert.True(game.Data.gamePropData.GoodLuckShuffle);
        // The title differs from PlainMessage because there was something to give back.
        Assert.Equal(ExceptionHandler.CompensatedMessage, ProtogenesisSDK.Instance!.LastMessage!.Value.Title);
    }

    [Fact]
    public void After_PostBugNum_errors_the_offer_is_to_quit()
    {
        using var game = Lobby();
        DataCfg.PostBugNum = 3;
        var buttons = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            EngineLog.Error("error " + i);
            // LastMessage holds only the newest box, so the button text is collected after each
            // error.
            buttons.Add(ProtogenesisSDK.Instance!.LastMessage!.Value.Ok);
        }

        // Answers the third box. Its button reads Restart, yet it quits the program, whereas
        // RunAgain leads to the soft restart.
        ProtogenesisSDK.Instance!.MessageCallBack("");

        Assert.Equal([ExceptionHandler.RunAgain, ExceptionHandler.RunAgain, ExceptionHandler.Restart], buttons);
        Assert.True(game.Host.HasQuit);
    }

    [Fact]
    public void After_a_soft_restart_no_snapshot_remains_and_the_lobby_is_open_again()
    {
        using var game = Lobby();
        game.Data.Services.Preferences.SetString(GameModel.Classics + "RecoverPlayerData", "{}");
        game.Data.SetCurrentGameModelPayGold(GameModel.Classics, 10);
        // Read after the fee is recorded, so the 10 extra at the end can come only from the
        // restart paying it back.
        var gold = game.Data.playerInfoData.PlayerGold;
        EngineLog.Error("boom");

        ProtogenesisSDK.Instance!.MessageCallBack("");
        // The restart runs on over later frames, so the lobby is looked for only after some steps.
        game.Headless.Step(3);

        Assert.False(game.Data.Services.Preferences.HasKey(GameModel.Classics + "RecoverPlayerData"));
        Assert.Equal(0, game.Data.GetRunningMatchesPayGold());
        Assert.True(UIManager.GetInstance().IsOpen("UILobby"));
        Assert.True(game.Data.playerInfoData.resourceLoad.GetUpdateStatusCount() > 0);
        Assert.Equal(gold + 10, game.Data.playerInfoData.PlayerGold);
        Assert.False(game.Host.HasQuit);
    }

    [Fact]
    public void The_fee_of_a_crashed_match_is_paid_back_once_by_the_compensation_pop_up_of_the_soft_restart()
    {
        using var game = Lobby();
        // Taken before the match starts, as the start button charges the admission fee.
        var gold = game.Data.playerInfoData.PlayerGold;
        game.PickMode(GameModel.NoShuffle);
        game.Headless.Click("Canvas/UIGame 2/Center/btn_Start");
        Assert.Equal(gold - DataCfg.NoShufflePriceOfAdmission, game.Data.playerInfoData.PlayerGold);

        EngineLog.Error("boom in the match");
        Assert.Equal(ExceptionHandler.CompensatedMessage, ProtogenesisSDK.Instance!.LastMessage!.Value.Title);
        // The window is minimised before the dialog is answered: the broken match must not come back as well.
        game.Host.Pause(true);
        // The host is still paused when the button is clicked, and the restart must go through all
        // the same.
        game.Headless.Click(ProtogenesisSDK.OverlayCanvasName + "/" + ProtogenesisSDK.MessageBoxName + "/Box/BtnOk");
        game.Headless.Step(3);

        Assert.Equal(gold, game.Data.playerInfoData.PlayerGold);
        // The amount set aside must be emptied once paid, or the next restart would pay it again.
        Assert.Equal(0, game.Data.playerInfoData.RecoverGold);
        Assert.False(game.Data.recoverData.HasSnapshot(GameModel.NoShuffle));
        Assert.Equal(DataCfg.NoShufflePriceOfAdmission,
            game.Host.Find("CanvasPopUp/" + UI_ReceiveCompensation.ScreenName)!.GetComponent<UI_ReceiveCompensation>()!.PaidGold);

        // A later error outside a match, and its restart, pay nothing more.
        EngineLog.Error("boom in the lobby");
        ProtogenesisSDK.Instance!.MessageCallBack("");
        game.Headless.Step(3);
        Assert.Equal(gold, game.Data.playerInfoData.PlayerGold);
    }

    [Fact]
    public void An_error_in_the_loading_scene_is_not_handled()
    {
        // Lobby() would boot too far for this case; a single step leaves the game in the loading
        // scene.
        using var game = new BootedGame();
        game.Headless.Step();

        EngineLog.Error("early");

        Assert.Equal(0, ExceptionHandler.Instance!.num);
    }

    [Fact]
    public void The_reported_error_list_keeps_only_the_newest_entries()
    {
        using var game = Lobby();
        var handler = ExceptionHandler.Instance!;
        for (var i = 0; i < ServerDownloadData.ReportedErrorLimit + 20; i++)
        {
            // The check also records a title it has not seen, which is how the list fills. With 20
            // more titles than the limit, the 20 oldest have to go, and the newest stands last.
            handler.IsContainsBugTitle("error " + i, "");
        }

        var list = game.Data.serverDownloadData.ReportedErrorList;
        Assert.Equal(ServerDownloadData.ReportedErrorLimit, list.Count);
        Assert.Equal("error " + (ServerDownloadData.ReportedErrorLimit + 19), list[^1]);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it, which the tests do with using.
    /// </summary>
    private static BootedGame Lobby()
    {
        var game = new BootedGame();
        game.BootToLobby();
        return game;
    }
}
