/*
 * Checks how monthly and all-time ranking records are created, rolled over at a month change, and
 * updated by match results. The tests set the game's clock or its stored preferences first, then
 * call InitNewRankInfo, because that call creates the records and compares their month with the
 * clock. Results are read back both as stored JSON text and as parsed records. One test plays a
 * whole match on a booted game to show that real play reaches the same records.
 */
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Foundation.Data;

public class RankListDataTests
{
    private readonly TestGame game = new();

    private RankListData Ranks => game.Data.rankListData;

    [Fact]
    public void The_first_start_creates_the_three_records_and_knows_its_month()
    {
        game.Services.Preferences.SetInt("PlayerWinNum", 4);
        game.Services.Preferences.SetInt("PlayerFailedNum", 2);

        Ranks.InitNewRankInfo();

        // The all-time record takes its 4 wins and 2 losses from the player's existing counters
        // and has no month; the monthly record starts from zero, so earlier games do not count
        // towards the current month.
        Assert.Equal("""{"score":0,"winNum":4,"winningStreak":0,"maxWinNum":0,"month":null,"failNum":2}""", Ranks.PlayerAllRankListInfo);
        Assert.Equal("""{"score":0,"winNum":0,"winningStreak":0,"maxWinNum":0,"month":"2024-05","failNum":0}""", Ranks.PlayerRankAtPresentInfo);
        Assert.Equal("2024-04", Ranks.GetPlayerRankLastMonthInfo()!.month);
        Assert.Equal("2024-05", Ranks.PlayerFirstLoginRankListTime);
        Assert.Equal(5, Ranks.PlayerRankNewMonthInfo);
    }

    /// <summary>
    /// The third row keeps the month number and changes just the year, so a comparison of month
    /// numbers alone would miss it. The fourth skips two whole months: last month is then March,
    /// not the January in which the record was made.
    /// </summary>
    public static TheoryData<DateTime, DateTime, string?, string> RollOvers => new()
    {
        // created, now, month of the previous-month record afterwards (null: no roll-over), current record's month
        { new DateTime(2024, 3, 20), new DateTime(2024, 4, 1), "2024-03", "2024-04" },
        { new DateTime(2024, 12, 31, 23, 0, 0), new DateTime(2025, 1, 1, 0, 5, 0), "2024-12", "2025-01" },
        { new DateTime(2024, 3, 2), new DateTime(2025, 3, 2), "2025-02", "2025-03" },
        { new DateTime(2024, 1, 10), new DateTime(2024, 4, 10), "2024-03", "2024-04" },
        { new DateTime(2024, 3, 1), new DateTime(2024, 3, 31), null, "2024-03" },
    };

    [Theory]
    [MemberData(nameof(RollOvers))]
    public void The_month_rolls_over_when_year_or_month_change(DateTime created, DateTime now, string? lastMonth, string current)
    {
        game.Clock.Now = created;
        Ranks.InitNewRankInfo();
        Ranks.SaveRankAtPresentInfo(40, true);
        game.Clock.Now = now;

        // The second call must change nothing. A second roll-over would replace last month's 40
        // points with the new, empty current record.
        Ranks.InitNewRankInfo();
        Ranks.InitNewRankInfo();

        var present = Ranks.GetPlayerRankAtPresentInfo()!;
        var last = Ranks.GetPlayerRankLastMonthInfo()!;
        Assert.Equal(current, present.month);
        if (lastMonth == null)
        {
            Assert.Equal(40, present.score);
            return;
        }
        Assert.Equal((0, lastMonth), (present.score, last.month));
        // Only the month right before now keeps its games; an older record starts last month empty.
        Assert.Equal(created.AddMonths(1).Month == now.Month && created.AddMonths(1).Year == now.Year ? 40 : 0, last.score);
        Assert.Equal(now.Month, Ranks.PlayerRankNewMonthInfo);
    }

    [Fact]
    public void A_record_kept_in_the_earlier_month_text_still_rolls_over()
    {
        Ranks.PlayerAllRankListInfo = """{"score":0,"winNum":0,"winningStreak":0,"maxWinNum":0,"month":null,"failNum":0}""";
        // The month is written as "2024 April" instead of "2024-04". With the clock in May 2024 it
        // must still be recognised as the month before, so its 7 points move to last month.
        Ranks.PlayerRankAtPresentInfo = """{"score":7,"winNum":1,"winningStreak":1,"maxWinNum":1,"month":"2024 April","failNum":0}""";

        Ranks.InitNewRankInfo();

        Assert.Equal(7, Ranks.GetPlayerRankLastMonthInfo()!.score);
        Assert.Equal("2024-05", Ranks.GetPlayerRankAtPresentInfo()!.month);
    }

    [Fact]
    public void A_loss_ends_the_streak_but_keeps_the_best()
    {
        Ranks.InitNewRankInfo();
        for (var i = 0; i < 4; i++)
        {
            Ranks.SaveRankAtPresentInfo(10, true);
        }
        // Four wins of 10 give 40, and the loss of 70 brings the month to -30, so a monthly score
        // may go negative. The all-time score starts at 0 and is still 0 after -5 is added.
        Ranks.SaveRankAtPresentInfo(-70, false);
        Ranks.SaveAllRankListInfoScore(-5);

        Assert.Contains("\"score\":-30,\"winNum\":4,\"winningStreak\":0,\"maxWinNum\":4", Ranks.PlayerRankAtPresentInfo);
        Assert.Contains("\"failNum\":1", Ranks.PlayerRankAtPresentInfo);
        Assert.Equal(0, Ranks.GetPlayerAllRankListInfo()!.score);
    }

    [Fact]
    public void A_played_match_adds_its_score_and_outcome_to_the_month_and_the_totals_to_all_time()
    {
        using var booted = new BootedGame(3);
        booted.BootToLobby();
        var human = new ScriptedHuman(booted, "Canvas/UIGame 1");
        booted.PickMode(GameModel.Classics);
        booted.Headless.Step();

        human.PlayToResult();

        var ranks = booted.Data.rankListData;
        var player = booted.Data.playerInfoData;
        var month = ranks.GetPlayerRankAtPresentInfo()!;
        var allTime = ranks.GetPlayerAllRankListInfo()!;
        var table = ((GameInfo)ScriptedHuman.Schedule(booted).gameInfo!).gameTable;
        // The month holds the score of this one match, taken from the table, while the all-time
        // record mirrors the player's running total.
        Assert.Equal((table.playerIntegral, player.PlayerWinNum, player.PlayerFailedNum), (month.score, month.winNum, month.failNum));
        Assert.Equal((player.PlayerIntegral, player.PlayerWinNum, player.PlayerFailedNum, player.PlayerRowWinNum),
            (allTime.score, allTime.winNum, allTime.failNum, allTime.winningStreak));
        Assert.Equal(1, month.winNum + month.failNum);
    }

    /// <summary>
    /// The 12.5 row tells the rounding modes apart: rounding halves away from zero would give 13,
    /// whereas 37.5 becomes 38 either way. With no games played the rate is 0 and not a failed
    /// division.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 12)] // 12.5 goes to the even 12
    [InlineData(3, 5, 38)] // 37.5 goes to the even 38
    [InlineData(2, 1, 67)]
    [InlineData(0, 0, 0)]
    public void The_win_rate_rounds_halves_to_even(int wins, int losses, int rate)
    {
        Assert.Equal(rate, new RankListData.NewRankInfo { winNum = wins, failNum = losses }.GetWinRate());
    }
}
