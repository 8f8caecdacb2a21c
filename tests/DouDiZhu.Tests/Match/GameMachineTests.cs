/*
 * Checks how the match machine rewrites cards of the two wild faces to their own ids, 56 for
 * heaven and 60 for earth. TilesHandToLZ works on the seats' hands and sorts them, while
 * PokersToLZ changes a given list in place; both take the faces from the table.
 */
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Match.Tables;

namespace DouDiZhu.Tests.Match;

public class GameMachineTests
{
    private static (GameMachine Machine, MatchFixture.SeatsOnly Info) NewLZMatch(int heaven, int earth)
    {
        var fixture = new MatchFixture(mode: GameModel.LZ);
        var info = fixture.Seats();
        info.gameTable = new GameLZTable(new SeededRandom(1));
        info.gameTable.Init(GameModel.LZ, fixture.Data);
        // The faces are set after Init because Init chooses random ones itself.
        info.gameTable.lzTian = heaven;
        info.gameTable.lzDi = earth;
        return (new GameMachine { gameInfo = info }, info);
    }

    [Fact]
    public void Heaven_cards_become_the_wild_id_and_hands_sort_highest_first_and_a_second_run_changes_nothing()
    {
        var (machine, info) = NewLZMatch(5, 9);
        info.playerInfos[0].tilesHand.AddRange([8, 53, 11, 0]);
        machine.TilesHandToLZ(LZModel.TianLZ);
        Assert.Equal([56, 56, 53, 0], info.playerInfos[0].tilesHand);
        // A repeat is harmless because 56 is no longer a card of face 5.
        machine.TilesHandToLZ(LZModel.TianLZ);
        Assert.Equal([56, 56, 53, 0], info.playerInfos[0].tilesHand);
    }

    [Fact]
    public void An_unfixed_face_or_an_unknown_model_changes_no_card()
    {
        // Face -1 means not fixed yet: no id changes, but the hand is still sorted.
        var (machine, info) = NewLZMatch(-1, 9);
        info.playerInfos[1].tilesHand.AddRange([0, 53, 8]);
        machine.TilesHandToLZ(LZModel.TianLZ);
        Assert.Equal([53, 8, 0], info.playerInfos[1].tilesHand);
        List<int> cards = [24, 25];
        machine.PokersToLZ(cards, (LZModel)5);
        Assert.Equal([24, 25], cards);
    }

    [Fact]
    public void Both_faces_are_rewritten_together()
    {
        var (machine, _) = NewLZMatch(5, 9);
        // 8 is a five and 24 and 27 are nines. Unlike a hand, the list keeps its order.
        List<int> cards = [8, 24, 0, 27];
        machine.PokersToLZ(cards);
        Assert.Equal([56, 60, 0, 60], cards);
    }
}
