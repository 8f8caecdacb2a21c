/*
 * Plays two deals of a challenge game on a fresh store and checks that only the first one is
 * prepared. The flag BreakThroughNewBuff starts out true and is used up by that first deal. Each
 * deal needs CreatePoker before it.
 */
using DouDiZhu.Cards;
using DouDiZhu.Challenge;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Tests.Match;

namespace DouDiZhu.Tests.Challenge;

public sealed class ChallengeDealTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_first_deal_on_a_fresh_store_is_the_prepared_hand_and_its_redeal_is_plain(int seed)
    {
        var fixture = new MatchFixture(seed, mode: GameModel.BreakThrough);
        var progress = fixture.Game.Data.breakThroughData;
        Assert.True(progress.BreakThroughNewBuff);
        var table = new GameBreakThroughTable(progress, new SeededRandom(seed));
        table.Init(GameModel.BreakThrough, fixture.Data);
        var seats = fixture.Seats();

        table.CreatePoker(false);
        table.Deal(seats);

        // The Classics new-player rule: a bomb of nine or higher and the big joker in seat 0's hand.
        var faces = seats.playerInfos[0].tilesHand.Select(PokerTools.IdToFaceValue).ToList();
        Assert.Contains(faces.Where(face => face is >= 9 and <= 15).GroupBy(face => face), group => group.Count() == 4);
        Assert.True(faces.Contains(16) || faces.Contains(17), "no joker in the prepared hand");
        Assert.False(progress.BreakThroughNewBuff);
        // The three hands and the landlord's cards together must be the whole deck, with no id
        // lost or doubled by the preparation.
        Assert.Equal(Enumerable.Range(0, 54), seats.playerInfos.SelectMany(p => p.tilesHand).Concat(table.landlordsPokers).Order());

        table.CreatePoker(false);
        table.Deal(seats);

        for (var seat = 0; seat < 3; seat++)
        {
            // A plain deal goes round the table: cards 0, 3, 6 to seat 0, cards 1, 4, 7 to seat 1.
            Assert.Equal(table.pokerList.Where((_, i) => i % 3 == seat), seats.playerInfos[seat].tilesHand);
        }
    }
}
