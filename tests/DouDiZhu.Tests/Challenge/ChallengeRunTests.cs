/*
 * Runs the level challenge through a booted game, by clicking scene paths and advancing frames.
 * Each test boots its own game, most of them from a fixed seed, and most wrap it in a
 * ChallengeTable, whose Enter goes from the lobby to the challenge and whose PlayToResult steps
 * frames until the result screen is up. Several tests write the run's level, score or card-counter
 * count directly after sign-up, to reach a late stage without playing up to it. Assertions then
 * compare the run object, the stored JSON and the texts on screen, which have to agree.
 */
using System.Globalization;
using DouDiZhu.Challenge;
using DouDiZhu.Challenge.Screens;
using DouDiZhu.Challenge.States;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Screens;
using DouDiZhu.Match.Snapshot;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Challenge;

/// <summary>The level challenge in the booted game: the route screen's views, games played to their result, stages passed, failed and revived.</summary>
public sealed class ChallengeRunTests
{
    private const string Stored = "BreakThroughData";

    /// <summary>
    /// Covers the unpassed, unfailed path, so the seed has to give earnings from -12 to 20. From
    /// the start score of 15, a gain of 21 would reach 36, pass the stage and reset the score, and
    /// a loss of 13 would leave 2 and fail the run.
    /// </summary>
    [Fact]
    public void The_free_sign_up_from_the_lobby_plays_a_stage_game_to_its_result_and_never_comes_back()
    {
        using var game = new BootedGame(4);
        var table = new ChallengeTable(game);
        table.Enter();

        Assert.True(table.IsShown(ChallengeTable.Route + "/ButtonRoot/IsFirst"));
        Assert.False(table.IsShown(ChallengeTable.Route + "/ButtonRoot/SignBtnRoot"));
        const string rules = "CanvasPopUp/UIBreakThroughInstructions";
        table.Click(ChallengeTable.Route + "/Top/Help");
        Assert.True(table.IsShown(rules + "/BG/Info/GuoGuanJiangli"), "the rules open on the reward page");
        table.Click(rules + "/BG/Title/guize");
        Assert.True(table.IsShown(rules + "/BG/Info/guize"));
        Assert.False(table.IsShown(rules + "/BG/Info/GuoGuanJiangli"));
        table.Click(rules + "/BG/Btn_Close");
        Assert.False(table.IsShown(rules));
        Assert.False(table.IsShown(ChallengeTable.Route + "/ButtonRoot/ContinueBtnRoot"));
        // Read before the sign-up click, so the later comparison shows that neither signing up nor
        // playing the game cost or paid gold.
        var gold = game.Data.playerInfoData.PlayerGold;
        table.Click(ChallengeTable.Route + "/ButtonRoot/IsFirst");

        Assert.False(table.IsShown(ChallengeTable.Route));
        // The sign-up is stored before a card is played: IsSign turns true and IsFirst turns false
        // at once, with the score still at 15.
        Assert.Equal("{\"Score\":15,\"Level\":0,\"IsSign\":true,\"IsFail\":false,\"IsFirst\":false}", game.Data.breakThroughData.BTData);
        table.PlayToResult();

        var run = table.Run;
        var earned = table.Info!.gameTable.playerIntegral;
        Assert.Equal(BreakThrough.StartScore + earned, run.score);
        Assert.Equal(gold, game.Data.playerInfoData.PlayerGold);
        Assert.False(run.isFail, "the first game failed the run; pick a seed whose first game does not");
        // The sign of the earnings picks the panel, and zero counts as a loss here. All the paths
        // below hang on this choice.
        var panel = ChallengeTable.Result + (earned > 0 ? "/BG/Win/Root" : "/BG/Fail/Root");
        Assert.Equal("第1关", table.TextAt(panel + "/InfoBG/InfoRoot/Level"));
        Assert.Equal(run.score.ToString(CultureInfo.InvariantCulture), table.TextAt(panel + "/InfoBG/InfoRoot/Score"));
        // The table behind the result shows the settled score too, not the one it was dealt with.
        Assert.Equal(run.score.ToString(CultureInfo.InvariantCulture), table.TextAt(ChallengeTable.Table + "/LeftTop/ScoreBG/Score"));
        // A gain carries an explicit plus sign, while a negative number brings its own minus: 6
        // reads "+6" and -6 reads "-6".
        Assert.Equal((earned > 0 ? "+" : "") + earned.ToString(CultureInfo.InvariantCulture), table.TextAt(panel + "/PlayerInfo/Integral/Integral"));

        table.Click(panel + "/BtnRoot/Btn_Leave");
        Assert.True(table.IsShown(ChallengeTable.Route + "/ButtonRoot/ContinueBtnRoot"));
        Assert.False(table.IsShown(ChallengeTable.Route + "/ButtonRoot/IsFirst"));
        // The free button depends on a flag that leaving the table must not reset; otherwise the
        // free sign-up would be offered again.
        Assert.Contains("\"IsFirst\":false", game.Data.breakThroughData.BTData, StringComparison.Ordinal);
    }

    [Fact]
    public void The_table_how_to_play_button_marks_the_stage_being_played_on_the_reward_page()
    {
        using var game = new BootedGame(4);
        var table = new ChallengeTable(game);
        table.Enter();
        table.Click(ChallengeTable.Route + "/ButtonRoot/IsFirst");
        game.Headless.Advance(0.5f);

        table.Click(ChallengeTable.Table + "/RightBottom/btn_howtoplay");

        // Rows count from 1 while the run's level counts from 0, so a fresh run at level 0 must
        // highlight Row1. The highlighted row shows BG and idW in place of the plain id, and Row2
        // stays unmarked.
        const string rows = "CanvasPopUp/UIBreakThroughInstructions/BG/Info/GuoGuanJiangli/";
        Assert.True(table.IsShown(rows + "Row1/BG") && table.IsShown(rows + "Row1/idW"));
        Assert.False(table.IsShown(rows + "Row1/id"));
        Assert.False(table.IsShown(rows + "Row2/BG"));
    }

    [Fact]
    public void The_completion_pop_up_shares_a_plain_picture_that_is_paid_like_any_other_share()
    {
        // The snapshot object goes onto the host in the beforeBoot hook, so it is in place before
        // the game starts and before the share asks for a picture.
        using var game = new BootedGame(4, beforeBoot: static host => host.CanvasSnapshot = new PictureWritten());
        game.BootToLobby();
        var screens = DouDiZhu.Presentation.Screens.UIManager.GetInstance();
        // Opened straight through the UI manager, so the test needs no completed seven-stage run.
        screens.OpenUI("UIBreakThroughComplete", true);
        game.Headless.Advance(1.5f);
        // Read after the pop-up has opened and before the share, so that the difference measured
        // below is the share payment alone.
        var gold = game.Data.playerInfoData.PlayerGold;

        game.Headless.Click(ChallengeTable.Complete + "/Share");
        Assert.True(screens.IsOpen("UIShare"));
        game.Headless.Click("CanvasPopUp/UIShare/BG/Item0/WeChat");

        Assert.Equal(gold + DouDiZhu.Native.Share.UI_Share.ShareGold, game.Data.playerInfoData.PlayerGold);
    }

    [Fact]
    public void A_won_stage_shows_the_flower_effect_until_the_player_goes_on()
    {
        using var game = new BootedGame(4);
        game.BootToLobby();
        var screens = DouDiZhu.Presentation.Screens.UIManager.GetInstance();
        screens.OpenUI("UIBreakThroughResult", true);
        var result = (DouDiZhu.Challenge.Screens.UI_BreakThroughResult)screens.GetUI("UIBreakThroughResult");

        // Feeds the screen a win directly, without a game being played or settled.
        result.ShowResult(true, 1, 20, 5, false, false);
        // The reference is kept because the screen drops its own on leaving. With it the test can
        // check both halves of the clean-up: the field is null and the effect object itself is
        // inactive.
        var flower = result.fllowerEffect;
        Assert.True(flower is { ActiveInHierarchy: true }, "a win shows the flower effect");
        game.Headless.Advance(1.5f);
        game.Headless.Click(ChallengeTable.Result + "/BG/Win/Root/BtnRoot/Btn_Leave");

        Assert.Null(result.fllowerEffect);
        Assert.False(flower!.ActiveInHierarchy);
    }

    [Fact]
    public void The_route_screen_opens_in_the_place_of_the_lobby_background()
    {
        using var game = new BootedGame(4);
        game.BootToLobby();
        var lobbyBg = Engine.Ui.RectTransform.Of(game.Host.Find("Canvas/UILobby/GameObject/BG")!);
        // The offset goes on the parent, while size and scale go on the background itself.
        // Distinct values are set before the mode is picked, so the equality checks below cannot
        // pass merely because both screens share the same defaults.
        lobbyBg.Parent!.AnchoredPosition = new System.Numerics.Vector2(30f, 0f);
        (lobbyBg.SizeDelta, lobbyBg.LocalScale) = (new System.Numerics.Vector2(120f, 0f), new System.Numerics.Vector3(1.1f, 1.1f, 1f));

        game.PickMode(GameModel.BreakThrough);
        game.Headless.Advance(0.5f);

        var routeBg = Engine.Ui.RectTransform.Of(game.Host.Find(ChallengeTable.Route + "/BG/bg")!);
        Assert.Equal((lobbyBg.SizeDelta, lobbyBg.LocalScale), (routeBg.SizeDelta, routeBg.LocalScale));
        Assert.Equal(new System.Numerics.Vector2(30f, 0f), routeBg.Parent!.AnchoredPosition);
    }

    [Fact]
    public void Three_passes_deal_again_after_the_computer_wait_with_the_same_first_bidder_and_the_phases_are_saved_in_order()
    {
        using var game = new BootedGame(5);
        var table = new ChallengeTable(game);
        table.Enter();
        // Must be set before the sign-up click. That click steps frames, and the table hands the
        // scripted bids to the seats once, when it first sees the new game, then clears them. Each
        // seat has a single scripted 0, so the bids after the redeal are the seats' own.
        table.NextBids = [[0], [0], [0]];
        table.Click(ChallengeTable.Route + "/ButtonRoot/IsFirst");
        var firstBidder = game.Data.gameTableData.CallDZStartID;
        // A cap of 60 * 60 frames, one minute of game time at 60 frames a second, turns a stuck
        // bidding into a failed assertion rather than an endless loop.
        var frames = 0;
        while (Bids(table).Count < 3)
        {
            Assert.True(++frames < 60 * 60, "the three passes did not come");
            table.Step();
        }
        // Copied into a new list, so the comparison after the redeal still holds the first order
        // even if the game refills the same list.
        var firstDeck = new List<int>(table.Info!.gameTable.pokerList);
        var waited = 0;
        // Counts the frames from the third pass until the saved phase turns back to Deal. The last
        // noted phase is checked, since the first Deal is already in the list.
        while (table.Phases[^1] != GameSessionState.Deal)
        {
            Assert.True(waited < 60 * 10, "no redeal followed the three passes");
            table.Step();
            waited++;
        }

        table.PlayToResult();

        // Three seats bid in turn, so the last passer sits two places after the first: first
        // bidder 1 gives (1 + 2) % 3 = 0, first bidder 2 gives seat 1. Seat 0 adds no computer
        // wait of its own, which leaves a single interval in that case.
        var lastPasser = (firstBidder + 2) % 3;
        // The last pass waits as every computer bid does, then the redeal waits once more.
        var expected = (lastPasser == 0 ? 0f : DataCfg.AiInterval) + DataCfg.AiInterval;
        // Frames become seconds at 60 a second. The wait may not be shorter than expected, and may
        // run over by at most two frames.
        Assert.InRange(waited / 60f, expected, expected + 2f / 60f);
        var bids = Bids(table);
        Assert.Equal($"{firstBidder} bids 0", bids[0]);
        // Index 3 is the opening bid of the second deal, after the three passes at 0 to 2. It must
        // come from the same seat, whatever that seat now bids.
        Assert.StartsWith($"{firstBidder} bids", bids[3], StringComparison.Ordinal);
        Assert.NotEqual(firstDeck, table.Info!.gameTable.pokerList);
        // Phases noted before Wait are skipped, as they belong to entering the mode. CallDZFinish
        // appears once because the round of three passes goes straight from CallDZ back to Deal.
        Assert.Equal(
            [GameSessionState.Wait, GameSessionState.Deal, GameSessionState.CallDZ, GameSessionState.Deal, GameSessionState.CallDZ,
             GameSessionState.CallDZFinish, GameSessionState.DoubleBe, GameSessionState.Playing, GameSessionState.Over],
            table.Phases.SkipWhile(p => p != GameSessionState.Wait).ToList());
    }

    [Fact]
    public void A_whole_seven_stage_run_is_played_to_its_completion_and_pays_every_stage_reward()
    {
        using var game = new BootedGame(11);
        var player = game.Data.playerInfoData;
        var table = new ChallengeTable(game);
        table.Enter();
        table.Click(ChallengeTable.Route + "/ButtonRoot/IsFirst");
        // Taken after the sign-up, so the sums below count stage and level-up rewards alone.
        var (gold, points) = (player.PlayerGold, player.PlayerIntegral);

        // Covers stages 1 to 6. Passing stage n leaves the zero-based level at n, for example 0 to
        // 1 after the first, and going through the advance pop-up must not raise it again.
        for (var stage = 1; stage < BreakThrough.Stages; stage++)
        {
            table.PlayUntilStagePassed();
            Assert.Equal(stage, table.Run.level);
            table.AdvanceToNextStage();
            Assert.Equal(stage + 1, table.Run.level + 1);
        }
        // The seventh stage stands outside the loop because passing it leads to the completion
        // pop-up and not to the advance pop-up that AdvanceToNextStage clicks.
        table.PlayUntilStagePassed();
        table.Click(ChallengeTable.AdvanceGoOn);
        game.Headless.Advance(1.5f);
        table.Click(ChallengeTable.Complete + "/Leave");

        // Stages 1, 3, 5 and 7 pay gold, 2, 4 and 6 points (and the level-up screen its own gold for the levels they raise).
        Assert.True(player.PlayerGold >= gold + 100 + 100 + 200 + 500, $"gold {player.PlayerGold} from {gold}");
        // Points have one source in this run, so they are compared exactly: 100 + 200 + 300 = 600.
        // Gold above has a lower bound of 900, as level-ups may add to it.
        Assert.Equal(points + 100 + 200 + 300, player.PlayerIntegral);
        // Completion resets the run to level 0 and score 15 but leaves it unsigned. IsFirst stays
        // false, so the route screen offers the ordinary sign-up and not the free one.
        Assert.Equal("{\"Score\":15,\"Level\":0,\"IsSign\":false,\"IsFail\":false,\"IsFirst\":false}", game.Data.breakThroughData.BTData);
        Assert.True(table.IsShown(ChallengeTable.Route + "/ButtonRoot/SignBtnRoot"));
        Assert.False(table.IsShown(ChallengeTable.Route + "/ButtonRoot/IsFirst"));
        Assert.DoesNotContain("illegal", table.Ledger.Moves, StringComparison.Ordinal);
    }

    [Fact]
    public void A_run_failed_at_stage_four_is_revived_for_150_gold_and_gets_its_card_counter_game_back()
    {
        using var game = new BootedGame(13);
        var player = game.Data.playerInfoData;
        var table = new ChallengeTable(game);
        table.Enter();
        table.Click(ChallengeTable.Route + "/ButtonRoot/IsFirst");
        // Levels count from 0, so 3 is the fourth stage. It is set after the sign-up, which starts
        // the run at level 0.
        table.Run.level = 3;

        table.PlayUntilFailure();
        // Read after the failure has already been settled, so the single game added below can come
        // from the revival alone.
        var counter = game.Data.gamePropData.BreakThroughNoADResidueNum;
        table.Click(ChallengeTable.FailGoOn);
        Assert.True(table.IsShown(ChallengeTable.Route + "/ButtonRoot/FailBtnRoot/Again"));
        Assert.False(table.IsShown(ChallengeTable.Route + "/ButtonRoot/FailBtnRoot/ADRevive"));
        Assert.False(table.IsShown(ChallengeTable.Route + "/Top/Back"));
        Assert.Equal("150", table.TextAt(ChallengeTable.Route + "/ButtonRoot/FailBtnRoot/Revive/ReviveGold"));

        // One gold below the price of 150: the revival must be refused, with the gold untouched
        // and the run still failed.
        player.PlayerGold = 149;
        table.Click(ChallengeTable.Route + "/ButtonRoot/FailBtnRoot/Revive");
        Assert.True(table.IsShown("CanvasPopUp/UIPopUpProp"), "too little gold opens the props pop-up");
        Assert.Equal(149, player.PlayerGold);
        Assert.True(table.Run.isFail);
        game.Headless.Advance(0.5f);
        game.Headless.Click("CanvasPopUp/UIPopUpProp/BG/Btn_Play");

        player.PlayerGold = 200;
        table.Click(ChallengeTable.Route + "/ButtonRoot/FailBtnRoot/Revive");

        Assert.Equal(50, player.PlayerGold);
        Assert.Equal(counter + 1, game.Data.gamePropData.BreakThroughNoADResidueNum);
        // A revival keeps the stage but not the failed score: level 3 stays and the score starts
        // again from 15.
        Assert.Equal((3, 15, false), (table.Run.level, table.Run.score, table.Run.isFail));
        Assert.False(table.IsShown(ChallengeTable.Route));
        Assert.Equal(GameSessionState.Deal, table.Schedule.gameSessionState);
        table.PlayToResult();
    }

    [Fact]
    public void A_run_failed_with_no_card_counter_game_left_keeps_the_count_at_0()
    {
        using var game = new BootedGame(13);
        var table = new ChallengeTable(game);
        table.Enter();
        table.Click(ChallengeTable.Route + "/ButtonRoot/IsFirst");
        table.Run.level = 3;
        // A failed stage takes one card-counter game, so starting from 0 shows that the count
        // stops there and does not become -1.
        game.Data.gamePropData.BreakThroughNoADResidueNum = 0;

        table.PlayUntilFailure();

        // Reads the stored preference and not the property, so the check covers what was saved.
        Assert.Equal(0, game.Data.Services.Preferences.GetInt(DataCfg.NoADNum));
    }

    [Fact]
    public void A_failing_loss_video_restores_the_score_before_the_game_and_the_run_goes_on_at_its_stage()
    {
        using var game = new BootedGame(17);
        var table = new ChallengeTable(game);
        table.Enter();
        table.Click(ChallengeTable.Route + "/ButtonRoot/IsFirst");
        table.Run.level = 2;

        // Each of these games starts from a score of 3, one above the failing score of 2. That 3
        // is the score the video has to bring back.
        table.PlayUntilFailure();
        var counter = game.Data.gamePropData.BreakThroughNoADResidueNum;
        table.Click(ChallengeTable.Result + "/BG/Fail/Root/NoCutOfFailRoot/Btn_ADOfFail");
        game.Headless.Advance(4f);

        // After the video the stage is unchanged, the score is back at 3 and the failure is
        // lifted. The card-counter game taken by the failure is returned as well, and the loss on
        // screen drops to "-0".
        Assert.Equal((2, 3, false), (table.Run.level, table.Run.score, table.Run.isFail));
        Assert.Equal(counter + 1, game.Data.gamePropData.BreakThroughNoADResidueNum);
        Assert.Equal("-0", table.TextAt(ChallengeTable.Result + "/BG/Fail/Root/PlayerInfo/Integral/Integral"));
        Assert.True(table.IsShown(ChallengeTable.Result + "/BG/Fail/Root/BtnRoot/FailBtnRootOfADOver"));
        Assert.Equal("""{"Score":3,"Level":2,"IsSign":true,"IsFail":false,"IsFirst":false}""", game.Data.breakThroughData.BTData);
        table.Click(ChallengeTable.Result + "/BG/Fail/Root/BtnRoot/FailBtnRootOfADOver/Btn_Again");
        Assert.Equal(GameSessionState.Deal, table.Schedule.gameSessionState);
    }

    [Fact]
    public void Esc_on_the_challenge_table_acts_on_the_table_and_neither_quits_nor_leaves_the_run()
    {
        using var game = new BootedGame(19);
        var table = new ChallengeTable(game);
        table.Enter();
        table.Click(ChallengeTable.Route + "/ButtonRoot/IsFirst");

        game.Headless.PressKey(DouDiZhu.Engine.Input.Key.Escape);
        game.Headless.Step(2);

        Assert.False(game.Host.HasQuit, "Esc on the challenge table quit the game");
        Assert.True(table.IsShown(ChallengeTable.Table));
        // Leaving the run would end the game, so a phase other than Over shows that it is still
        // going.
        Assert.NotEqual(GameSessionState.Over, table.Schedule.gameSessionState);
    }

    [Fact]
    public void A_challenge_game_paused_in_play_is_resumed_at_its_stage_on_the_next_start_and_played_to_its_result()
    {
        // Both games share this data folder, which is how the second start can find what the first
        // one saved.
        var folder = Directory.CreateTempSubdirectory("challenge-resume-").FullName;
        try
        {
            // The block disposes the first game before the second boots on the same folder.
            using (var first = new BootedGame(23, dataFolder: folder))
            {
                var table = new ChallengeTable(first);
                table.Enter();
                table.Click(ChallengeTable.Route + "/ButtonRoot/IsFirst");
                table.Run.score = 20;
                // Steps to the play phase before pausing, so the snapshot is taken with bidding
                // and doubling behind it.
                for (var frame = 0; table.Schedule.gameSessionState != GameSessionState.Playing; frame++)
                {
                    Assert.True(frame < 60 * 60, "the game never reached its play");
                    table.Step();
                }
                first.Headless.Advance(3f);
                first.Host.Pause(true);
                first.Host.Quit();
            }

            // A different seed keeps a newly dealt game from passing for the stored one. Being
            // declared inside the try, this game is disposed before the finally block deletes the
            // folder.
            using var second = new BootedGame(29, dataFolder: folder);
            var resumed = new ChallengeTable(second);
            Assert.True(second.Data.recoverData.HasSnapshot(GameModel.BreakThrough), "losing the focus mid-game stored no snapshot");
            resumed.Enter();

            Assert.False(resumed.IsShown(ChallengeTable.Route), "a resumed game opened the route screen");
            Assert.Equal(GameSessionState.Playing, resumed.Schedule.gameSessionState);
            // The screen shows the stage counted from 1, so the stored level 0 reads "1".
            Assert.Equal("1", resumed.TextAt(ChallengeTable.Table + "/LeftTop/LevelBG/Level"));
            resumed.PlayToResult();
            Assert.Equal(1, resumed.Games);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void With_no_card_counter_game_left_the_table_offers_the_challenge_video_which_sets_one_game_and_shows_the_reward()
    {
        using var game = new BootedGame(31);
        var table = new ChallengeTable(game);
        table.Enter();
        table.Click(ChallengeTable.Route + "/ButtonRoot/IsFirst");
        game.Data.gamePropData.BreakThroughNoADResidueNum = 0;
        // The video offer is opened during the bidding, so the frames run until CallDZ, with a
        // limit of 30 seconds of game time.
        for (var frame = 0; table.Schedule.gameSessionState != GameSessionState.CallDZ; frame++)
        {
            Assert.True(frame < 60 * 30, "the bidding never came");
            table.Step();
        }

        table.Click(ChallengeTable.Table + "/Btn_NoAD/btn_NoAd");
        const string offer = "CanvasPopUp/UIBreakThroughNoADPopUp";
        Assert.True(table.IsShown(offer));
        table.Click(offer + "/BG/TenMinutes/Btn_Buy");
        game.Headless.Advance(4f);

        Assert.Equal(1, game.Data.gamePropData.BreakThroughNoADResidueNum);
        Assert.False(table.IsShown(offer));
        Assert.True(table.IsShown("CanvasPopUp/UICongratulate"), "the reward pop-up did not open");
        Assert.True(table.IsShown("CanvasPopUp/UICongratulate/BG/Ordinary/IconNoAD"), "the reward is not the card counter");
    }

    /// <summary>
    /// Picks the bids out of the ledger text, which holds one move per line in the form "1 bids 0",
    /// and keeps their order. The text is split afresh on each call, so a loop may poll the count
    /// while the game runs.
    /// </summary>
    private static List<string> Bids(ChallengeTable table) =>
        table.Ledger.Moves.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(m => m.Contains("bids", StringComparison.Ordinal)).ToList();
}
