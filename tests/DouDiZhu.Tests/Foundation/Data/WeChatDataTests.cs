/*
 * Checks the week number, the weekly claim and the new-day test against a clock set by hand. The
 * data object shares that clock through its services, so moving it is seen at once;
 * InitGetWeChatAward must then run before the week or the claim is read.
 */
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Tests.Foundation.Data;

public sealed class WeChatDataTests
{
    private readonly ManualWallClock clock = new(new DateTime(2019, 3, 2, 15, 0, 0));
    private readonly WeChatData data;

    public WeChatDataTests() => data = new WeChatData(GameServices.InMemory(TestGame.Settings, clock, new SeededRandom(1)));

    [Theory]
    [InlineData("2019-03-02 15:00:00", 206)]
    [InlineData("2019-03-09 14:59:00", 206)]
    [InlineData("2019-03-09 15:00:00", 207)]
    [InlineData("2019-03-16 15:00:00", 208)]
    [InlineData("2021-03-06 15:00:00", 311)] // 366 + 365 + 4 = 735 days (2020 has a leap day): 105 weeks
    public void The_week_number_counts_whole_weeks_from_the_first_Saturday_afternoon(string now, int week)
    {
        clock.Now = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);

        data.InitGetWeChatAward();

        Assert.Equal(week, data.GetWeekendNum());
    }

    [Fact]
    public void A_new_week_clears_the_claim_and_a_clock_set_back_keeps_the_higher_week_and_the_claim()
    {
        clock.Now = new DateTime(2019, 3, 9, 15, 0, 0);
        data.InitGetWeChatAward();
        data.IsGetWeChatAward = true;

        // By the clock this is week 206 again, but the stored 207 wins. Otherwise turning the
        // clock back and forward would clear the claim and allow a second one.
        clock.Now = new DateTime(2019, 3, 2, 16, 0, 0);
        data.InitGetWeChatAward();
        Assert.Equal((207, true), (data.GetWeekendNum(), data.IsGetWeChatAward));

        clock.Now = new DateTime(2019, 3, 16, 15, 0, 0);
        data.InitGetWeChatAward();
        Assert.Equal((208, false), (data.GetWeekendNum(), data.IsGetWeChatAward));
    }

    [Fact]
    public void A_new_day_is_answered_once_per_calendar_day()
    {
        Assert.True(data.IsNewDays());
        // Eight hours after 15:00 it is 23:00 on the same date; one more hour reaches midnight.
        // The date decides, not 24 elapsed hours.
        clock.Advance(TimeSpan.FromHours(8));
        Assert.False(data.IsNewDays());
        clock.Advance(TimeSpan.FromHours(1));
        Assert.True(data.IsNewDays());
    }
}
