/*
 * Checks the rules that decide whether a match deals the player good cards, and the service that
 * downloads their configuration. The rule tests alternate the question asked before a match with
 * SaveGameResult after it, because an answer depends on what was recorded earlier. The download
 * tests put a NewBuff service over the fixture's two data objects and a FakeDownloader that
 * answers inside the call, so stored text and requests can be asserted at once.
 */
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Match.Deal;

namespace DouDiZhu.Tests.Match;

public class DealRuleTests
{
    [Fact]
    public void Only_the_first_good_hand_question_of_a_match_answers_until_the_result()
    {
        var fixture = new MatchFixture();
        var rules = fixture.NewBuff;
        Assert.True(rules.IsNeedNewHandPokers());
        // Asking is not a pure read: the first true uses up this match's answer, and
        // SaveGameResult makes it available again.
        Assert.False(rules.IsNeedNewHandPokers());
        rules.SaveGameResult(isWin: true);
        Assert.True(rules.IsNeedNewHandPokers());
    }

    [Fact]
    public void A_new_player_gets_good_hands_for_the_first_matches_and_after_a_loss_up_to_the_loss_limit()
    {
        // The built-in rules: three matches, then after a loss up to five.
        var rules = new MatchFixture().NewBuff;
        var answers = new List<bool>();
        // Matches 1 to 3 qualify by count. Match 4 follows a win and gets nothing, but its loss
        // lets match 5 qualify with four played. Match 6 follows a win; match 7 follows a loss,
        // but six matches are then behind it, past the limit of five.
        bool[] wins = [true, true, true, false, true, false, false];
        foreach (var win in wins)
        {
            answers.Add(rules.IsNeedNewHandPokers());
            rules.SaveGameResult(win);
        }
        Assert.Equal([true, true, true, false, true, false, false], answers);
    }

    [Fact]
    public void The_daily_rule_answers_on_a_new_day_once_and_after_three_losses_every_time()
    {
        var fixture = new MatchFixture();
        var daily = fixture.Daily;
        Assert.True(daily.GetAddHandPokerBuffState());
        Assert.True(daily.IsNeesAddHandPokerTypeBuff());
        Assert.False(daily.IsNeesAddHandPokerTypeBuff());

        // Two losses in a row are not enough; the third turns the rule on. Asking does not use
        // this answer up, unlike the new-day one, but a win ends it.
        daily.SaveGameResult(false);
        daily.SaveGameResult(false);
        Assert.False(daily.IsNeesAddHandPokerTypeBuff());
        daily.SaveGameResult(false);
        Assert.True(daily.IsNeesAddHandPokerTypeBuff());
        Assert.True(daily.IsNeesAddHandPokerTypeBuff());
        daily.SaveGameResult(true);
        Assert.False(daily.IsNeesAddHandPokerTypeBuff());
    }

    [Fact]
    public void The_first_of_January_is_a_new_day_after_the_last_of_December()
    {
        var fixture = new MatchFixture();
        // 2024 is a leap year, so the day of the year drops from 366 to 1 overnight. Looking for a
        // larger day number would miss the new day.
        fixture.Game.Clock.Now = new DateTime(2024, 12, 31, 20, 0, 0);
        Assert.True(fixture.Daily.IsNeesAddHandPokerTypeBuff());
        fixture.Game.Clock.Now = new DateTime(2025, 1, 1, 8, 0, 0);
        Assert.True(fixture.Daily.IsNeesAddHandPokerTypeBuff());
        Assert.Equal(1, fixture.Daily.DailyDays);
    }

    [Fact]
    public void A_save_holding_only_the_day_of_the_year_reads_it_as_the_latest_such_day()
    {
        var fixture = new MatchFixture();
        fixture.Daily.DailyDays = 366; // 31 December 2024
        // Seen from 2 January 2025 the latest day 366 lies in the past, so today counts as new
        // although 366 is larger than 2.
        fixture.Game.Clock.Now = new DateTime(2025, 1, 2);
        Assert.True(fixture.Daily.IsNeesAddHandPokerTypeBuff());
        // Without the full date the day number is the sole record again, and day 2 now means
        // today.
        fixture.Daily.DeleteData(DailyBuffData.DailyDateKey);
        fixture.Daily.DailyDays = 2;
        Assert.False(fixture.Daily.IsNeesAddHandPokerTypeBuff());
    }

    [Fact]
    public void The_stored_new_player_configuration_writes_both_forms_of_mode_and_kind_and_reads_back_the_same()
    {
        var fixture = new MatchFixture();
        var stored = fixture.NewBuff.NewBuffConfigData;
        Assert.Contains("\"gameModel\":\"Classics\"", stored);
        Assert.Contains("\"_gameModel\":0", stored);
        Assert.Contains("\"pokerType\":\"ZhaDan\"", stored);
        Assert.Contains("\"_pokerType\":10", stored);
        var again = BuffConfigReader.ReadNewBuffConfig(stored, out var error);
        Assert.Equal("", error);
        Assert.Equal(stored, BuffConfigReader.ToJson(again));
    }

    /// <summary>
    /// Each row spoils one value of the built-in text, except the bare brace, which is the whole
    /// broken answer. Faces run from 3 to 17, the big joker, so 2 and 18 lie just outside either
    /// end.
    /// </summary>
    [Theory]
    [InlineData("{", "")]
    [InlineData("minPokerFaceValue\": 9", "minPokerFaceValue\": 2")]
    [InlineData("minPokerFaceValue\": 9", "minPokerFaceValue\": 18")]
    [InlineData("\"pokerTypeNum\": 1", "\"pokerTypeNum\": 5")]
    [InlineData("\"lzTianPokerNum\": 1", "\"lzTianPokerNum\": -1")]
    [InlineData("\"buffGameTime\": 30", "\"buffGameTime\": -30")]
    [InlineData("\"adIntervalBei\": 2", "\"adIntervalBei\": 1000")]
    [InlineData("\"Classics\"", "\"Poker\"")]
    public void An_invalid_downloaded_configuration_keeps_the_one_in_use(string find, string replace)
    {
        var fixture = new MatchFixture();
        var downloader = new FakeDownloader();
        var service = new NewBuff("http://files.test", fixture.NewBuff, fixture.Daily, downloader);
        var before = fixture.NewBuff.NewBuffConfigData;
        downloader.Answer = find == "{" ? "{" : BuiltInBuffConfigs.NewHandBuffConfig.Replace(find, replace);

        service.StartGetNewHandBuffConfig();

        Assert.Equal(before, fixture.NewBuff.NewBuffConfigData);
        // The single request shows that the text was fetched and turned down, not that the
        // download was skipped.
        Assert.Single(downloader.Urls);
    }

    [Fact]
    public void The_two_downloads_are_scheduled_independently_with_a_time_out()
    {
        var fixture = new MatchFixture();
        var downloader = new FakeDownloader { Answer = BuiltInBuffConfigs.DailyBuff };
        var service = new NewBuff("http://files.test/", fixture.NewBuff, fixture.Daily, downloader);
        // The daily download starts 1.5 seconds after the first. At 2.1 seconds the first has
        // fired while the daily one has waited 0.6; another 1.5 brings it to 2.1 and it fires too.
        // Each therefore needs its own countdown.
        service.StartGetConfig();
        service.Update(1.5f);
        service.StartGetDailyConfig();
        service.Update(0.6f);
        Assert.Equal(["http://files.test/applet/app/ddz/Buff/NewBuffConfig21_0.json"], downloader.Urls);
        service.Update(1.5f);
        Assert.Equal("http://files.test/applet/app/ddz/Buff/DailyBuff.json", downloader.Urls[^1]);
        Assert.All(downloader.Timeouts, t => Assert.True(t > TimeSpan.Zero));
        service.Update(5f);
        Assert.Equal(2, downloader.Urls.Count);
    }

    [Theory]
    [InlineData("../secret.json", false)]
    [InlineData("dir/DailyBuff.json", false)]
    [InlineData("C:\\x.json", false)]
    [InlineData("", false)]
    [InlineData("DailyBuff_2.json", true)]
    public void A_remote_file_name_must_be_a_plain_name(string name, bool allowed)
    {
        var fixture = new MatchFixture();
        var downloader = new FakeDownloader();
        var service = new NewBuff("http://files.test", fixture.NewBuff, fixture.Daily, downloader);
        DataCfg.DailyBuffConfig = name;
        service.StartGetDailyBuffConfig();
        Assert.Equal(allowed ? 1 : 0, downloader.Urls.Count);
    }

    [Fact]
    public void A_downloaded_daily_file_is_stored_as_it_came_and_used()
    {
        var fixture = new MatchFixture();
        var text = BuiltInBuffConfigs.DailyBuff.Replace("\"minPokerFaceValue\": 8", "\"minPokerFaceValue\": 12");
        var service = new NewBuff("http://files.test", fixture.NewBuff, fixture.Daily, new FakeDownloader { Answer = text });
        service.StartGetDailyBuffConfig();
        Assert.Equal(text, fixture.Daily.DailyData);
        Assert.Equal(12, fixture.Daily.GetAddHandPokerTypeBuff(GameModel.Classics)!.pokers![0].minPokerFaceValue);
    }

    [Fact]
    public void Without_the_network_nothing_is_requested()
    {
        var fixture = new MatchFixture();
        var downloader = new FakeDownloader { IsNetworkReachable = false };
        new NewBuff("http://files.test", fixture.NewBuff, fixture.Daily, downloader).StartGetNewHandBuffConfig();
        Assert.Empty(downloader.Urls);
    }

    [Fact]
    public void Play_time_grows_by_the_engine_time_since_the_last_update()
    {
        var fixture = new MatchFixture();
        // PlaySeconds is the clock the fixture hands to NewBuffData. Readings of 90 and then 100
        // must total 100, which is 90 plus the 10 since, not 190. IsOutNewHandBuff brings the
        // total up to date itself before it answers.
        fixture.PlaySeconds = 90;
        fixture.NewBuff.SetPlayerGameTime();
        fixture.PlaySeconds = 100;
        Assert.False(fixture.NewBuff.IsOutNewHandBuff());
        Assert.Equal(100, fixture.NewBuff.PlayerGameTime);
        fixture.PlaySeconds = 30 * 60;
        Assert.True(fixture.NewBuff.IsOutNewHandBuff());
    }

    /// <summary>
    /// Records each request and calls onText before Get returns, so tests need no waiting. Get does
    /// not look at IsNetworkReachable; the caller has to check it first.
    /// </summary>
    private sealed class FakeDownloader : IConfigDownloader
    {
        public readonly List<string> Urls = new();
        public readonly List<TimeSpan> Timeouts = new();

        public string Answer { get; set; } = "";

        public bool IsNetworkReachable { get; set; } = true;

        public void Get(string url, TimeSpan timeout, Action<string> onText, Action<string> onError)
        {
            Urls.Add(url);
            Timeouts.Add(timeout);
            onText(Answer);
        }
    }
}
