/*
 * Covers the puzzle table: dealing fetched hands, passing the turn, and the pause before a move.
 * Each test builds a world from a stage reply whose first two lists are the hands of seats 0 and
 * 1, in server values. The deal tests go through the table, while the pause test fills the hands
 * and the last play directly and starts the thinking state.
 */
using DouDiZhu.Cards;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Puzzle.Match;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Tests.Puzzle;

public sealed class MessTableTests
{
    [Fact]
    public void The_deal_gives_each_seat_a_copy_of_its_fetched_hand_highest_id_first_and_turns_alternate()
    {
        using var world = new MessGameWorld(MessClientWorld.StageReply("[3,14,16,3]", "[16,5,17]", "[[[3]]]"), new());
        world.Client.Client.GetMessSendPoker(0, 0, world.Client.Record("level"), null);
        Assert.True(world.Client.AwaitOutcome());
        var table = (GameMessTable)world.Info.gameTable;

        table.CreatePoker(false);
        table.Deal(world.Info);
        // Removing a card from the seat's hand after the deal shows that playerHandList is a
        // separate list: it still holds 51 below.
        world.Info.playerInfos[0].tilesHand.RemoveAt(0);

        Assert.Equal([51, 47, 3, 2], table.playerHandList.OrderByDescending(id => id));
        Assert.Equal([47, 3, 2], world.Info.playerInfos[0].tilesHand);
        // Seat 0 already holds 51 for its 16, so seat 1's 16 becomes 50; 17 gives 52 and 5 gives
        // 11, the top id of its face.
        Assert.Equal([52, 50, 11], world.Info.playerInfos[1].tilesHand);
        Assert.Equal(GameModel.Mess, world.Info._gameModel);
        Assert.Equal([0, 1, 0, 1], Enumerable.Range(0, 4).Select(_ => table.SaveNextGamePlayer()));
    }

    [Fact]
    public void Empty_fetched_hands_deal_empty_hands_and_the_deal_animation_ends_at_once()
    {
        using var world = new MessGameWorld(MessClientWorld.StageReply("[3]", "[4]", "[[[3]]]"), new());
        var finished = 0;
        world.User.SendPokerFinish = () => finished++;

        world.Info.gameTable.CreatePoker(false);
        world.Info.gameTable.Deal(world.Info);
        world.User.SendPokers();

        Assert.All(world.Info.playerInfos, info => Assert.Empty(info.tilesHand));
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// After seat 0 plays, seat 1 waits a full unit, bomb or not. After seat 1 plays, seat 0 waits
    /// half a unit, or 0.75 when the play was four of a kind or the two jokers.
    /// </summary>
    public static TheoryData<int, int[], float> PauseCases => new()
    {
        // seat that played last, its play (ids), expected pause in AiInterval units
        { 0, [3], 1f },
        { 0, [3, 2, 1, 0], 1f },
        { 1, [11], 0.5f },
        { 1, [11, 10, 9, 8], 0.75f },
        { 1, [53, 52], 0.75f },
    };

    [Theory]
    [MemberData(nameof(PauseCases))]
    public void The_pause_before_a_move_depends_on_who_moves_next_and_on_a_bomb(int lastSeat, int[] play, float units)
    {
        using var world = new MessGameWorld(MessClientWorld.StageReply("[3]", "[4]", "[[[3]]]"), new());
        world.Info.playerInfos[0].tilesHand.Add(40);
        world.Info.playerInfos[1].tilesHand.Add(41);
        world.Info.gameTable.currentInquiryPlayer = lastSeat;
        // The play's type is worked out by the ordinary rule from the same ids, so the bomb cases
        // are recorded as that rule classifies them.
        world.Info.gameTable.SaveDisCardList([.. play], new OrdinaryPokerRule().GetCurrentCardType([.. play]), lastSeat, -1);
        world.Turns.gameInfo = world.Info;
        world.Client.IsOnline = false;
        var pause = new Mess_ThinkDeeply();

        world.Turns.StartStateMachine(pause);

        Assert.Equal(DataCfg.AiInterval * units, pause.timer, 3);
        // With two seats, the one to move is 1 minus the seat that played last.
        Assert.Equal(1 - lastSeat, pause.playerID);
    }
}
