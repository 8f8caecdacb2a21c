/*
 * Sets up a finished table by hand, starts a mode's result state on it directly, and checks what
 * the seats, the player's gold and the score receive. The player sits at seat 0, so its amount is
 * the first of the three. A win's gold is capped by mode, 48 becoming 40 in NoShuffle and 45 in
 * LZ, while the score takes the full amount, losses included. Stake, multiplier, landlord and last
 * player must be in place before the state starts.
 */
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Classics;
using DouDiZhu.Match.LZ;
using DouDiZhu.Match.NoShuffle;
using DouDiZhu.Match.Tables;

namespace DouDiZhu.Tests.Match.States;

public sealed class SettlementTests
{
    /// <summary>
    /// A bid of 3 doubled to a stake of 6 and one bomb (multiplier 2), ending in a spring: the unit is 24.
    /// Columns: mode, landlord, winner, score-double prop, seat amounts, gold change, score change, share kind.
    /// </summary>
    public static TheoryData<GameModel, int, int, bool, int[], int, int, ShareEnum> Cases => new()
    {
        { GameModel.Classics, 0, 0, false, [48, -24, -24], 48, 48, ShareEnum.Spring },
        { GameModel.Classics, 1, 1, false, [-24, 48, -24], 0, -24, ShareEnum.basics },
        { GameModel.Classics, 1, 2, false, [24, -48, 24], 24, 24, ShareEnum.Spring },
        { GameModel.Classics, 0, 0, true, [48, -24, -24], 48, 96, ShareEnum.Spring },
        { GameModel.NoShuffle, 0, 0, false, [48, -24, -24], 40, 48, ShareEnum.Spring },
        { GameModel.NoShuffle, 0, 0, true, [48, -24, -24], 40, 96, ShareEnum.Spring },
        { GameModel.NoShuffle, 2, 0, false, [24, 24, -48], 24, 24, ShareEnum.Spring },
        { GameModel.NoShuffle, 0, 1, false, [-48, 24, 24], 0, -48, ShareEnum.basics },
        { GameModel.LZ, 0, 0, false, [48, -24, -24], 45, 48, ShareEnum.Spring },
        { GameModel.LZ, 1, 2, true, [24, -48, 24], 24, 48, ShareEnum.Spring },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_doubled_three_with_a_bomb_and_a_spring_settles_at_twice_and_once_twenty_four(
        GameModel mode, int landlord, int winner, bool isScoreDoubled, int[] amounts, int gold, int score, ShareEnum share)
    {
        var match = new MatchHarness(9);
        var player = match.Data.playerInfoData;
        player.PlayerGold = 1000;
        player.PlayerIntegral = 500;
        if (isScoreDoubled)
        {
            match.Data.gamePropData.IntegralDoubleTime = TestGame.Start.AddDays(1);
        }
        match.startGameAction!(mode);
        match.Step();
        var table = match.Info(mode).gameTable;
        // The bomb is already in the multiplier, so the stake stands at 6 x 2 = 12; the result
        // state itself must double it once more for the spring, giving 6 x 4 = 24.
        table.lowestMark = 6;
        table.betNum = 2;
        table.dzID = landlord;
        table.disCardsInfo.dzID = landlord;
        // The winner is not set directly: the result state takes it from the seat that played
        // last, and winerID is checked against it below.
        table.disCardsInfo.disCardPlayerID = winner;
        table.isSpringLandlord = winner == landlord;
        table.isSpringFamer = winner != landlord;

        // The settlement runs within this call, so the checks follow without a step.
        match.Machine(mode).StartStateMachine(NewResult(mode));

        Assert.Equal(amounts, match.Screen(mode).ResultAmounts);
        Assert.Equal(4, table.betNum);
        Assert.Equal(1, table.springNum);
        Assert.Equal(1000 + gold, player.PlayerGold);
        // After a loss the table still shows the seat's amount, such as -24, though the player's
        // gold has not moved.
        Assert.Equal(gold > 0 ? gold : amounts[0], table.playerGold);
        Assert.Equal(500 + score, player.PlayerIntegral);
        Assert.Equal(share, table.shareInfo.shareEnum);
        Assert.Equal(winner, table.winerID);
    }

    [Theory]
    [InlineData(GameModel.Classics, 10)]
    [InlineData(GameModel.NoShuffle, 0)]
    public void A_loss_takes_no_gold_and_the_score_stops_at_zero(GameModel mode, int before)
    {
        var match = new MatchHarness(9);
        var player = match.Data.playerInfoData;
        player.PlayerGold = 300;
        player.PlayerIntegral = before;
        match.startGameAction!(mode);
        match.Step();
        var table = match.Info(mode).gameTable;
        table.lowestMark = 3;
        table.betNum = 4;
        table.dzID = table.disCardsInfo.dzID = 0;
        table.disCardsInfo.disCardPlayerID = 1;
        // With no spring the multiplier stays at 4, so the unit is 3 x 4 = 12 and the losing
        // landlord owes both farmers, 24.
        table.isSpringLandlord = table.isSpringFamer = false;

        match.Machine(mode).StartStateMachine(NewResult(mode));

        Assert.Equal([-24, 12, 12], match.Screen(mode).ResultAmounts);
        Assert.Equal(300, player.PlayerGold);
        // From 10 points a loss of 24 would give -14; the score is held at 0 instead.
        Assert.Equal(0, player.PlayerIntegral);
        Assert.Equal(GameSessionState.Over, match.Phase(mode));
    }

    /// <summary>
    /// Classics is the default arm, so a mode added to the cases needs its own arm here or it
    /// settles by the Classics rules.
    /// </summary>
    private static IState NewResult(GameModel mode) => mode switch
    {
        GameModel.NoShuffle => new NoShuffle_Result(),
        GameModel.LZ => new LZ_Result(),
        _ => new Classics_Result(),
    };
}
