using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Match.States;

/// <summary>
/// The computer seats of a real Classics match take their strength from the player's stored streak: over the
/// threshold (a level-1 player needs 10) the stronger play runs and its streak mark is kept, below it the mark is
/// cleared. The same seed deals the same hands either way, so a different course of play is the stronger rules at work.
/// </summary>
public sealed class StrongerComputerTests
{
    private const string Table = "Canvas/UIGame 1";

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void A_streak_over_the_threshold_switches_the_computer_seats_to_the_stronger_play(int seed)
    {
        var plain = Play(seed, streak: 0, mark: "10");
        var strong = Play(seed, streak: 13, mark: "10");

        Assert.Equal("", plain.Mark);
        Assert.Equal("10", strong.Mark);
        Assert.Equal(plain.Hands, strong.Hands);
        Assert.NotEqual(plain.Plays, strong.Plays);
    }

    [Fact]
    public void The_streak_at_which_the_stronger_play_began_is_stored_by_the_first_computer_decision()
    {
        var run = Play(1, streak: 10, mark: "");

        Assert.Equal("10", run.Mark);
    }

    private static (string Mark, string Hands, string Plays) Play(int seed, int streak, string mark)
    {
        using var game = new BootedGame(seed);
        game.BootToLobby();
        var player = game.Data.playerInfoData;
        player.PlayerRowWinNum = streak;
        game.Data.gameTableData.SavePokerLastGame(PlayerInfoData.StartAiRowWinKey, mark);
        game.PickMode(GameModel.Classics);
        var human = new ScriptedHuman(game, Table);
        var record = game.Data.GetCurrentGameModelSchedule(GameModel.Classics);
        human.Click("/Center/btn_Start");
        // The mark is read before the result, which changes the streak.
        human.PlayUntil(() => record.gameSessionState == GameSessionState.Playing && ((GameInfo)record.gameInfo!).gameTable.landlordOutCardNum > 1 || human.IsResultShown,
            "the match did not get into its play");
        var storedMark = game.Data.gameTableData.ReadPokerLastGame(PlayerInfoData.StartAiRowWinKey);
        human.PlayUntil(() => human.IsResultShown, "the match did not reach its result");
        var info = (GameInfo)record.gameInfo!;
        var hands = string.Join("|", record.initialPlayerHands.Select(h => string.Join(",", h.Order())));
        return (storedMark, hands, info.gameTable.detailGameInfo.play);
    }
}
