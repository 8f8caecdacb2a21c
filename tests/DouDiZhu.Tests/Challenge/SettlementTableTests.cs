/*
 * Checks what settling one game does to a challenge run: level, score, failure, stored JSON,
 * card-counter games and rewards. SignedUp boots a game, signs up through the route screen and
 * then overwrites level, score and count; Settle hands chosen earnings to the result state, so no
 * cards need to be played. The sign-up must come first, since the rules work on the run it starts.
 */
using DouDiZhu.Challenge;
using DouDiZhu.Challenge.Screens;
using DouDiZhu.Challenge.States;
using DouDiZhu.Match.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Challenge;

/// <summary>The stage rules applied by the result state to a settled game, on the booted game's run, store and result screen.</summary>
public sealed class SettlementTableTests
{
    /// <summary>
    /// The rows sit on both sides of the limits: 15 + 20 = 35 plays on while 15 + 21 = 36 passes,
    /// and 5 - 2 = 3 survives while 5 - 3 = 2 fails. Passing or failing takes one card-counter
    /// game; playing on takes none.
    /// </summary>
    public static TheoryData<int, int, int, int, int, bool, string, int, int, int> Cases => new()
    {
        // level, score, earnings -> level, score, isFail, stored JSON, card-counter games (from 2), gold paid, points paid
        { 0, 15, 20, 0, 35, false, """{"Score":35,"Level":0,"IsSign":true,"IsFail":false,"IsFirst":false}""", 2, 0, 0 },
        { 0, 15, 21, 1, 15, false, """{"Score":15,"Level":1,"IsSign":true,"IsFail":false,"IsFirst":false}""", 1, 100, 0 },
        { 1, 30, 12, 2, 15, false, """{"Score":15,"Level":2,"IsSign":true,"IsFail":false,"IsFirst":false}""", 1, 0, 100 },
        { 0, 5, -2, 0, 3, false, """{"Score":3,"Level":0,"IsSign":true,"IsFail":false,"IsFirst":false}""", 2, 0, 0 },
        { 3, 5, -3, 3, 2, true, """{"Score":2,"Level":3,"IsSign":true,"IsFail":true,"IsFirst":false}""", 1, 0, 0 },
        // The last stage: 500 gold, and the run starts over unsigned.
        { 6, 33, 4, 0, 15, false, """{"Score":15,"Level":0,"IsSign":false,"IsFail":false,"IsFirst":false}""", 1, 500, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_settled_game_moves_the_run_pays_its_reward_and_stores_the_progress(int level, int score, int earnings,
        int newLevel, int newScore, bool isFail, string json, int counterGames, int goldPaid, int pointsPaid)
    {
        using var game = SignedUp(level, score, counterGames: 2);
        var player = game.Data.playerInfoData;
        // Read after the sign-up, so the differences are the settlement's payments.
        var (gold, points) = (player.PlayerGold, player.PlayerIntegral);

        Settle(earnings);

        var run = BreakThroughInit.Instance.breakThrough!;
        Assert.Equal((newLevel, newScore, isFail), (run.level, run.score, run.isFail));
        Assert.Equal(json, game.Data.breakThroughData.BTData);
        Assert.Equal(counterGames, game.Data.gamePropData.BreakThroughNoADResidueNum);
        Assert.Equal(gold + goldPaid, player.PlayerGold);
        Assert.Equal(points + pointsPaid, player.PlayerIntegral);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it.
    /// </summary>
    private static BootedGame SignedUp(int level, int score, int counterGames)
    {
        var game = new BootedGame();
        var table = new ChallengeTable(game);
        table.Enter();
        table.Click(ChallengeTable.Route + "/ButtonRoot/IsFirst");
        var run = table.Run;
        (run.level, run.score) = (level, score);
        game.Data.gamePropData.BreakThroughNoADResidueNum = counterGames;
        return game;
    }

    /// <summary>
    /// Applies the stage rules first, then shows the outcome on the opened result screen. Earnings
    /// of 0 would count as no win.
    /// </summary>
    private static BreakThrough_Result Settle(int earnings)
    {
        var result = new BreakThrough_Result { scoreGold = earnings, isWin = earnings > 0 };
        result.SettleStage();
        result.SetSchedule(ResultScreen());
        return result;
    }

    private static UI_BreakThroughResult ResultScreen()
    {
        var screens = MatchServices.Current.uIManager;
        screens.OpenUI("UIBreakThroughResult", true);
        return screens.GetUI<UI_BreakThroughResult>("UIBreakThroughResult");
    }
}
