/*
 * Measures two landlord win rates and asserts that the wild-card one is higher. Each rate replays
 * the same seeds, so both line-ups meet the same seed sequence. For every seed a match is started,
 * some seats are swapped for ordinary ones before the game begins, and the match is stepped until
 * a result appears.
 */
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.States;
using DouDiZhu.Tests.Match.States;
using Xunit.Abstractions;

namespace DouDiZhu.Tests.Wildcards.Players;

/// <summary>
/// Landlord win rates of the wild-card computer seats against the ordinary computer seats in LZ matches played
/// through the match states, landlord seat fixed, both ways round, over 2,000 seeded deals. Long-running, so it
/// runs only with DDZ_STRENGTH=1 in the environment.
/// </summary>
public class LZStrengthReportTests(ITestOutputHelper output)
{
    private const int Deals = 2000;
    private const int Landlord = 1;

    [Fact]
    public void Wild_card_seats_win_more_often_as_landlord_than_the_ordinary_seats()
    {
        // Without the variable the test returns early and counts as passed, not skipped.
        if (Environment.GetEnvironmentVariable("DDZ_STRENGTH") != "1")
        {
            return;
        }
        double wildLandlord = LandlordWinRate(wildLandlord: true);
        double ordinaryLandlord = LandlordWinRate(wildLandlord: false);
        output.WriteLine($"wild-card landlord vs ordinary farmers: {wildLandlord:P1}");
        output.WriteLine($"ordinary landlord vs wild-card farmers: {ordinaryLandlord:P1}");
        Assert.True(wildLandlord > ordinaryLandlord);
    }

    private static double LandlordWinRate(bool wildLandlord)
    {
        int wins = 0;
        for (int seed = 1; seed <= Deals; seed++)
        {
            var match = new MatchHarness(seed);
            DataCfg.AiInterval = 0.25f;
            match.Data.playerInfoData.PlayerGold = 1_000_000;
            match.startGameAction!(GameModel.LZ);
            match.Step();
            var ledger = match.Watch(GameModel.LZ, true, [0], [3], [0]);
            var info = match.Info(GameModel.LZ);
            for (int seat = 0; seat < 3; seat++)
            {
                // Picks the seats to replace: with wildLandlord true, seats 0 and 2 become
                // ordinary; with false, only seat 1 does.
                if ((seat == Landlord) != wildLandlord)
                {
                    var ordinary = OrdinarySeats.NewAi();
                    ordinary.Init(seat, null, info.rule, info.gameTable);
                    ordinary.SetPlayeInfo(info.playerInfos);
                    // The swap has to come after Watch, which supplies the ledger, and before
                    // GameStartAction.
                    info.players[seat] = new WatchedSeat(seat, ordinary, info.rule, ledger, seat == Landlord ? 3 : 0);
                }
            }
            match.Screen(GameModel.LZ).GameStartAction!(false);
            // The frame cap keeps a match that never yields a result from hanging the run.
            for (int frame = 0; frame < 20_000 && match.Results == 0; frame++)
            {
                match.Step(0.25f);
            }
            // A win only counts for this comparison if the fixed seat really became landlord.
            Assert.Equal(Landlord, info.gameTable.dzID);
            wins += info.gameTable.winerID == Landlord ? 1 : 0;
        }
        // The cast avoids integer division: 1,100 wins give 0.55 instead of 0.
        return (double)wins / Deals;
    }
}
