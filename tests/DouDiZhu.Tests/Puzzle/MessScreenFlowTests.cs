/*
 * Plays whole puzzle games through the real screens, from the lobby card to the result window,
 * against servers running on loopback. Each test owns one MessScreenWorld, which boots the game,
 * finds windows, taps cards and waits for replies. Level progress, strength and hints are written
 * before the mode is entered; after that the tests act by taps and clicks and compare the data
 * with amounts noted beforehand. Replies take real time, so a seat or window is read only after an
 * awaited condition. The class belongs to an xUnit collection, whose tests do not run in parallel
 * with each other.
 */
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.Puzzle.Screens;
using DouDiZhu.Tests.Boot;
using DouDiZhu.Tests.Native;
using static DouDiZhu.Tests.Puzzle.MessScreenWorld;

namespace DouDiZhu.Tests.Puzzle;

/// <summary>The puzzle mode entered from the lobby and played by clicks against the stand-in puzzle service.</summary>
[Collection(LoopbackServerCollection.Name)]
public sealed class MessScreenFlowTests : IDisposable
{
    private readonly MessScreenWorld world = new();

    /// <summary>
    /// Stops the game and the servers and deletes their folders after each test.
    /// </summary>
    public void Dispose() => world.Dispose();

    /// <summary>
    /// Follows one level through both of its lives: the first win costs a strength point and pays
    /// its awards, and a replay from the list costs and pays nothing.
    /// </summary>
    [Fact]
    public void A_level_chosen_from_the_list_is_started_for_one_strength_won_by_its_answer_and_pays_its_awards_once()
    {
        // With the flag left set, entering the mode would go straight into level one and skip the
        // selection that this test clicks.
        world.Mess.IsFirstMessEnter = false;
        world.WinLevels(MessLevelType.Simple, 20, won: 3);
        // Seven points spent from a full box leave 3, with the recharge clock running.
        world.Mess.StrengthData = 10;
        for (var i = 0; i < 7; i++)
        {
            world.Mess.DecStrengthData();
        }
        world.EnterMode();

        world.Click(Game + "SelectLevel/Simple/Root/Sign");
        var list = world.Window<UI_MessBreakthroughProgress>(MessScreenNames.Progress);
        Assert.Equal("3/20", list.levelInfoList[0].on_num.Value);
        // The list holds inactive rows too, so those are filtered out, and the sibling index gives
        // the order on screen. Three won levels and the next open one make four rows, newest
        // first.
        var rows = list.itemList.Where(static row => row.ActiveSelf).OrderBy(static row => row.SiblingIndex)
            .Select(static row => row.GetComponent<UI_MessProgressList>()!).ToList();
        Assert.Equal(["第4关", "第3关", "第2关", "第1关"], rows.Select(static row => Text(row.GameObject, "LevelID")));
        Assert.True(rows[0].FindChild("Btn_NewGame")!.ActiveSelf);
        Assert.True(rows[3].FindChild("Btn_AgainGame")!.ActiveSelf);

        world.Click(PopUps + MessScreenNames.Progress + "/BG/Btn_Close");
        world.Click(Game + "SelectLevel/Simple/Root/Button");
        world.Await(() => world.IsOpen(MessScreenNames.GameStart));
        // Index 3 is the fourth level. The object is kept and not fetched again, because the game
        // updates it in place and the checks after the win read it.
        var level = world.Mess.GetCurrentMessLevlInfoList(MessLevelType.Simple)[3];
        var (gold, hints) = (world.Booted.Data.playerInfoData.PlayerGold, world.Mess.HintData);
        world.Advance(0.5f);
        world.Click(PopUps + MessScreenNames.GameStart + "/BG/BG/Btn_GameStart");
        // The point is taken at the click, before the level has been fetched: 3 becomes 2.
        Assert.Equal(2, world.Mess.StrengthData);
        // Stops 0.1 s short of the landing to show that nothing is loading yet; the 0.15 s that
        // follow end 0.05 s past it.
        world.Advance(UI_MessGameStart.FlightTime - 0.1f);
        Assert.False(world.IsOpen("GameLoading"), "the level is asked for only when the flight has landed");
        world.Advance(0.15f);
        // A quick reply may already have closed the loading window, so the user's turn is accepted
        // as well.
        Assert.True(world.IsOpen("GameLoading") || world.Screen.UserSeat.IsPlayerOperation);

        world.PlayAnswerLine();

        var result = world.Window<UI_MessResult>(MessScreenNames.Result);
        Assert.True(result.IsWinShown);
        Assert.False(result.IsAlreadyOverShown);
        Assert.Equal(1f, result.AwardAlpha);
        Assert.True(level is { isWin: true, isPass: true, numOfGames: 1 });
        Assert.Equal(gold + level.awardGoldNum, world.Booted.Data.playerInfoData.PlayerGold);
        Assert.Equal(hints + level.awardHintNum, world.Mess.HintData);
        // Counted from 2, the strength left once the start was paid for.
        Assert.Equal(2 + level.awardStrengthNum, world.Mess.StrengthData);

        world.Advance(UI_MessResult.SlideTime + 0.1f);
        world.Click(PopUps + MessScreenNames.Result + "/BG/Win/Btn_Next");
        world.Await(() => world.IsOpen(MessScreenNames.GameStart));
        Assert.Equal("第5关", Text(world.Booted.Host.Find(PopUps + MessScreenNames.GameStart)!, "BG/BG/TileBG/LevelNum"));

        // A second win of the same level, replayed free from the list, pays nothing and says so.
        world.Click(PopUps + MessScreenNames.GameStart + "/BG/BG/Btn_Close");
        world.Advance(0.5f);
        world.Click(Game + "SelectLevel/Simple/Root/Sign");
        world.Advance(0.5f);
        // Rows share their names, so a path cannot tell them apart. The row is found by its label,
        // and the object itself is clicked.
        var won = list.itemList.Single(row => row.ActiveSelf && Text(row, "LevelID") == "第4关");
        world.Click(won.Find("Btn_AgainGame")!);
        world.Await(() => world.IsOpen(MessScreenNames.GameStartAgain));
        // The awards are already collected, so the panel shows them faded at a quarter of the
        // opacity.
        Assert.Equal(0.25f, world.Window<UI_MessGameStartAgain>(MessScreenNames.GameStartAgain).AwardGroupAlpha);
        // Noted before the replay starts, so that equality at the end proves both that it was free
        // and that it paid nothing.
        var strength = world.Mess.StrengthData;
        (gold, hints) = (world.Booted.Data.playerInfoData.PlayerGold, world.Mess.HintData);
        world.Advance(0.5f);
        world.Click(PopUps + MessScreenNames.GameStartAgain + "/BG/BG/Btn_Again");
        world.PlayAnswerLine();

        // The result window is reused between games, so the reference taken after the first win
        // shows the second.
        Assert.True(result.IsWinShown);
        Assert.True(result.IsAlreadyOverShown);
        Assert.Equal(0.25f, result.AwardAlpha);
        Assert.Equal((gold, hints, strength), (world.Booted.Data.playerInfoData.PlayerGold, world.Mess.HintData, world.Mess.StrengthData));
    }

    /// <summary>
    /// Progress and awards have to be on disk together by the time the result shows. If they were
    /// saved only on a normal exit, the next start would lose the win or its gold.
    /// </summary>
    [Fact]
    public void A_first_win_killed_right_after_its_result_keeps_the_won_level_and_its_awards_on_the_next_start()
    {
        world.Mess.IsFirstMessEnter = false;
        world.WinLevels(MessLevelType.Simple, 20, won: 3);
        world.EnterMode();
        world.Click(Game + "SelectLevel/Simple/Root/Button");
        world.Await(() => world.IsOpen(MessScreenNames.GameStart));
        world.Advance(0.5f);
        world.Click(PopUps + MessScreenNames.GameStart + "/BG/BG/Btn_GameStart");
        world.PlayAnswerLine();
        Assert.True(world.Window<UI_MessResult>(MessScreenNames.Result).IsWinShown);
        // Read after the win, so these amounts include the awards.
        var (gold, hints) = (world.Booted.Data.playerInfoData.PlayerGold, world.Mess.HintData);

        // Takes the data folder as a killed process would leave it, while the first game is still
        // undisposed and has had no orderly shutdown to save in.
        world.Killed.Kill(world.Booted.Host);
        using var next = new BootedGame(dataFolder: world.Killed.NextStart);

        var level = next.Data.messData.GetCurrentMessLevlInfoList(MessLevelType.Simple)[3];
        Assert.True(level is { isWin: true, isPass: true }, "the first win was not stored with its awards");
        Assert.Equal((gold, hints), (next.Data.playerInfoData.PlayerGold, next.Data.messData.HintData));
    }

    [Fact]
    public void The_users_head_opens_the_profile_whose_sex_choice_reaches_the_puzzle_seat()
    {
        world.Booted.Data.playerInfoData.PlayerSex = HeadSex.Nan;
        world.EnterMode();
        // The seat has its player only once a game is running, so the first turn is awaited before
        // it is read.
        Assert.True(world.AwaitTurnOrResult());
        var seat = world.Screen.UserSeat.player!.playerInfo;
        Assert.Equal(HeadSex.Nan, seat.headSex);

        world.Click(Game + "Bottom/Head");
        world.Advance(0.5f);
        Assert.True(world.IsOpen(TemplateStr.UIPlayerInfo), "the head did not open the profile");
        world.Click(PopUps + TemplateStr.UIPlayerInfo + "/BG/PlayerInfoServer/Sex/nv/BG");

        Assert.Equal(HeadSex.Nv, world.Booted.Data.playerInfoData.PlayerSex);
        // The same seat object is read before and after, so the change must reach the running game
        // and not just the stored profile.
        Assert.Equal(HeadSex.Nv, seat.headSex);
    }

    /// <summary>
    /// The first-entry flag is left as it is, so the mode starts level one without a panel. The
    /// test then checks that a second hint in the same turn is free, and that losing changes
    /// neither gold nor hints.
    /// </summary>
    [Fact]
    public void The_first_entry_starts_level_one_where_a_hint_is_bought_once_per_turn_and_a_wrong_lead_loses()
    {
        world.Mess.HintData = 2;
        world.EnterMode();
        Assert.True(world.AwaitTurnOrResult());
        var level = world.Mess.GetCurrentMessLevlInfoList(MessLevelType.Simple)[0];
        Assert.Equal(1, level.numOfGames);
        Assert.True(world.Booted.Host.Find(Game + "Player1/HandRoot")!.Children.Count > 0, "the computer's hand lies face up");

        world.Click(Game + "Left/Hit");
        var hint = world.Screen.UserSeat.SelectedIds.ToList();
        Assert.Equal(1, world.Mess.HintData);
        // Both sides are sorted because the hint has to raise the right cards, in whichever order
        // they are listed.
        Assert.Equal(world.AnswerMove().OrderBy(static id => id), hint.OrderBy(static id => id));
        // Pressed again in the same turn, the hint keeps the selection and the count stays at 1.
        world.Click(Game + "Left/Hit");
        Assert.Equal(1, world.Mess.HintData);
        Assert.Equal(hint, world.Screen.UserSeat.SelectedIds);

        // Noted after the hint was paid for, so its cost does not blur the comparison after the
        // loss.
        var (gold, hints) = (world.Booted.Data.playerInfoData.PlayerGold, world.Mess.HintData);
        world.PlayWrongLine();

        var result = world.Window<UI_MessResult>(MessScreenNames.Result);
        Assert.False(result.IsWinShown);
        Assert.False(world.Booted.Data.messLastMessState);
        Assert.False(level.isWin);
        Assert.Equal((gold, hints), (world.Booted.Data.playerInfoData.PlayerGold, world.Mess.HintData));

        world.Advance(UI_MessResult.SlideTime + 0.1f);
        world.Click(PopUps + MessScreenNames.Result + "/BG/Fail/Btn_Again");
        world.Await(() => world.IsOpen(MessScreenNames.GameStart));
        Assert.Equal("第1关", Text(world.Booted.Host.Find(PopUps + MessScreenNames.GameStart)!, "BG/BG/TileBG/LevelNum"));
    }

    [Fact]
    public void A_tap_completes_a_straight_and_a_last_hand_that_is_one_play_plays_itself()
    {
        // The fourth simple level: 9 10 10 J Q K against 4 Q Q 2; the straight, the computer passes, the last 10.
        world.StartSimpleLevelAfter(won: 3);
        var nine = world.OfFace(9).Single();
        var ten = world.OfFace(10)[0];

        world.Tap(nine);
        // A single 9 stays alone; it takes the second card to suggest the straight, which then
        // pulls in J, Q and K.
        Assert.Equal([nine], world.Screen.UserSeat.SelectedIds);
        world.Tap(ten);
        Assert.Equal([9, 10, 11, 12, 13], world.Screen.UserSeat.SelectedIds.Select(PokerTools.IdToFaceValue).Order());
        world.Click(Game + "Bottom/Buttons/Btn_Play");

        // Two moves are the straight and the computer's pass, since a pass is recorded as an empty
        // move. One card is then left in the hand.
        world.Await(() => world.Hand().Count == 1 && world.Moves().Count == 2);
        var last = world.Hand().Single();
        // Waits for the wrong outcomes too, so that a hand left waiting for the button fails at
        // the next check with its own message and not by running out of time.
        world.Await(() => Raised(last) || world.Screen.UserSeat.IsPlayerOperation || world.IsOpen(MessScreenNames.Result));
        Assert.False(world.Screen.UserSeat.IsPlayerOperation, "the last hand waited for the play button");
        Assert.True(Raised(last), "the last hand is not shown raised before it plays");
        world.Tap(last);
        Assert.True(Raised(last), "a tap lowered a hand that plays itself");
        // Runs past the time for which the raised hand is shown before it plays itself.
        world.Advance(UI_MessUserSeat.WholeHandShowTime + 0.1f);
        world.Await(() => world.IsOpen(MessScreenNames.Result));
        Assert.Equal([last], world.Moves()[^1]);
        Assert.True(world.Window<UI_MessResult>(MessScreenNames.Result).IsWinShown);
    }

    [Fact]
    public void A_lead_is_voiced_as_it_lands_a_straight_with_its_banner_and_a_last_card_with_its_warning()
    {
        // The fourth simple level: 9 10 10 J Q K against 4 Q Q 2; the straight leaves the user one card.
        world.StartSimpleLevelAfter(won: 3);
        var sounds = world.Booted.Audio.History;
        // The history keeps growing, so the sounds made so far are counted and skipped later.
        var before = sounds.Count;

        world.Tap(world.OfFace(9).Single());
        world.Tap(world.OfFace(10)[0]);
        world.Click(Game + "Bottom/Buttons/Btn_Play");

        // No further waiting comes between the play and this check, so the sounds must start with
        // the landing. The clicks of the card taps come first and are dropped; the rest must match
        // in this order.
        Assert.Equal(
            ["card_send_over", "card_shunzi_M", "shun", "card_last_1_M", "game_quickly_music"],
            sounds.Skip(before).Select(static s => s.ClipName).SkipWhile(static name => name == "card_click"));
        Assert.True(EffectManager.Instance!.GameObject.Find(TemplateStr.ShunZiNew)?.ActiveInHierarchy, "the straight's banner is not up");
    }

    [Fact]
    public void Every_play_of_a_game_is_voiced_once_whichever_seat_makes_it()
    {
        world.EnterMode();
        var sounds = world.Booted.Audio.History;
        var before = sounds.Count;

        world.PlayWrongLine();

        var moves = world.Moves();
        // Without an answer from the computer the count below would cover the user's plays alone.
        Assert.NotEmpty(moves[1]); // the wrong lead is beaten
        // Passes are empty moves and make no such sound, so the non-empty moves are counted
        // against it.
        Assert.Equal(moves.Count(static move => move.Count > 0), sounds.Skip(before).Count(static s => s.ClipName == "card_send_over"));
    }

    /// <summary>
    /// Sliding over all six cards 9 10 10 J Q K keeps the five of the straight and leaves one 10
    /// down. Tapping that 10 must simply add it, giving six cards that form no play and a grey play
    /// button.
    /// </summary>
    [Fact]
    public void A_slide_over_the_hand_keeps_the_best_play_among_the_cards_and_a_fourth_tapped_card_is_not_completed()
    {
        world.StartSimpleLevelAfter(won: 3);
        // Copied before the slide, which needs a fixed row of ids to drag across.
        var row = world.Screen.UserSeat.HandIds.ToList();

        world.Slide(row);
        Assert.Equal([9, 10, 11, 12, 13], world.Screen.UserSeat.SelectedIds.Select(PokerTools.IdToFaceValue).Order());

        world.Tap(world.OfFace(10).Single(id => !world.Screen.UserSeat.SelectedIds.Contains(id)));
        Assert.Equal(6, world.Screen.UserSeat.SelectedIds.Count);
        Assert.True(world.Booted.Host.Find(Game + "Bottom/Buttons/Btn_Play")!.GetComponent<Engine.Ui.Image>()!.Gray,
            "six cards that are no play leave the play button in its normal look");
    }

    /// <summary>
    /// Hand cards are scene objects named by their card id, so the id completes the path. A card
    /// that has left the hand has no such object.
    /// </summary>
    private bool Raised(int id) => world.Booted.Host.Find(Game + "Bottom/PlayerPoker/" + id)!.GetComponent<DouDiZhu.GameScreen.Cards.UI_Poker>()!.IsSelectState;

    /// <summary>
    /// Reads the label at a path below the given root; a wrong path fails the test with an
    /// exception.
    /// </summary>
    private static string Text(Engine.Scenes.SceneObject root, string path) => root.Find(path)!.GetComponent<Engine.Ui.Text>()!.Value;
}
