/*
 * Checks how RankListData keeps the all-time, present-month and last-month records as JSON text,
 * on a TestGame made new for each test. InitNewRankInfo comes first because it creates the
 * records, and calling it again is what notices a new month.
 */
using DouDiZhu.App.Data;

namespace DouDiZhu.Tests.App.Data;

public class RankListDataTests
{
    private readonly TestGame game = new();

    private RankListData Ranks => game.Data.rankListData;

    [Fact]
    public void The_all_time_record_is_created_from_the_players_totals()
    {
        game.Services.Preferences.SetInt("PlayerWinNum", 4);
        game.Services.Preferences.SetInt("PlayerFailedNum", 2);

        Ranks.InitNewRankInfo();

        // The whole text is compared, so the order of the members counts as well as their values.
        Assert.Equal("""{"score":0,"winNum":4,"winningStreak":0,"maxWinNum":0,"month":null,"failNum":2}""", Ranks.PlayerAllRankListInfo);
        Assert.Equal(0, Ranks.PlayerRankNewMonthInfo);
    }

    [Fact]
    public void The_month_rolls_over_only_once_a_month_number_is_known()
    {
        Ranks.InitNewRankInfo();
        Ranks.SaveRankAtPresentInfo(40, true);
        game.Clock.Now = TestGame.Start.AddMonths(1);

        Ranks.InitNewRankInfo();
        // The clock has moved on a month, but no month number has been set, so the 40 points stay
        // in the present record.
        Assert.Contains("\"score\":40", Ranks.PlayerRankAtPresentInfo);

        // With 5 set, the 40 points move to last month and the number goes up to 6.
        Ranks.PlayerRankNewMonthInfo = 5;
        Ranks.InitNewRankInfo();
        Assert.Contains("\"score\":40", Ranks.PlayerRankLastMonthInfo);
        Assert.Contains("\"month\":\"2024-06\"", Ranks.PlayerRankAtPresentInfo);
        Assert.Equal(6, Ranks.PlayerRankNewMonthInfo);
    }

    [Fact]
    public void A_loss_ends_the_streak_but_keeps_the_best()
    {
        Ranks.InitNewRankInfo();
        for (var i = 0; i < 4; i++)
        {
            Ranks.SaveRankAtPresentInfo(10, true);
        }
        Ranks.SaveRankAtPresentInfo(-5, false);

        // Four wins of 10 less 5 make 35. The loss sets the streak from 4 to 0, while maxWinNum
        // stays at 4.
        Assert.Contains("\"score\":35,\"winNum\":4,\"winningStreak\":0,\"maxWinNum\":4", Ranks.PlayerRankAtPresentInfo);
        Assert.Contains("\"failNum\":1", Ranks.PlayerRankAtPresentInfo);
    }
}
