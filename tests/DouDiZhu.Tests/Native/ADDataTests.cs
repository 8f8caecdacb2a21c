/*
 * Exercises the advertising data that a TestGame holds in aDData: video award sequences, share and
 * rating limits, the new-player period, freedom from ads and the preference keys behind them. Each
 * test builds its own TestGame, so no counter carries over from another test. It then sets
 * properties or moves the game's clock by hand and asks aDData again. No scene is booted, so
 * nothing needs frames to run.
 */
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Tests.Native;

public sealed class ADDataTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_award_sequence_holds_its_two_large_awards_in_their_ranges_and_starts_with_mid_sized_ones(int seed)
    {
        var data = new TestGame(seed).Data.aDData;
        var awards = data.CreateVideoAwardList();

        Assert.Equal(ADData.VideoAwardCount, awards.Count);
        // GetRange(20, 10) covers indices 20 to 29. Assert.Single fails on no match as well as on
        // two, so exactly one award of 200 to 349 must fall there.
        Assert.Single(awards.GetRange(20, 10), v => v is >= 200 and < 350);
        Assert.Single(awards.GetRange(30, 10), v => v is >= 350 and < 500);
        Assert.All(awards.Take(3), v => Assert.InRange(v, 91, 199));
    }

    [Fact]
    public void The_fiftieth_award_is_the_last_element_and_the_next_one_starts_a_new_sequence()
    {
        var data = new TestGame(4).Data.aDData;
        // This request comes before the sequence is read, so that VideoAwardData holds the one in
        // use; index 49 is then the last of its fifty.
        data.GetCurrentVideoAward();
        var first = data.VideoAwardData;
        data.VideoAwardNum = 49;

        Assert.Equal(first[49], data.GetCurrentVideoAward());
        Assert.Equal(0, data.VideoAwardNum);
        data.GetCurrentVideoAward();
        Assert.NotEqual(first, data.VideoAwardData);
        Assert.Equal(1, data.VideoAwardNum);
    }

    [Fact]
    public void Two_rewarded_shares_a_day_and_the_count_starts_again_after_midnight()
    {
        var game = new TestGame();
        var ad = game.Data.aDData;

        var answers = new List<bool>();
        for (var i = 0; i < 3; i++)
        {
            // The question comes before the count is raised, so the three answers are given at
            // counts 0, 1 and 2: yes, yes, no.
            answers.Add(ad.IsCanShareWithDays());
            ad.AddShareWithDays();
        }
        game.Clock.Now = TestGame.Start.Date.AddDays(1).AddMinutes(1);
        // No share is added after midnight, so the zero count and the new date asserted below come
        // from this question alone.
        answers.Add(ad.IsCanShareWithDays());

        Assert.Equal([true, true, false, true], answers);
        Assert.Equal(0, ad.OpenShareNum);
        Assert.Equal(TestGame.Start.Date.AddDays(1), ad.OpenShareDays);
    }

    [Theory]
    [InlineData(5, 0, false, true)]
    [InlineData(6, 0, false, false)]
    [InlineData(0, 1, false, false)]
    [InlineData(0, 0, true, false)]
    public void A_rating_prompt_is_allowed_until_the_day_s_and_the_total_limits_and_never_after_a_rating(int overall, int today,
        bool rated, bool allowed)
    {
        var game = new TestGame();
        var ad = game.Data.aDData;
        // The stored day is the present one, so the count in OpenRateNum stands as today's.
        ad.OpenRateDays = game.Clock.Now;
        ad.OpenRateNum = today;
        ad.OpenRateOverall = overall;
        ad.IsRateSuccess = rated;

        Assert.Equal(allowed, ad.IsCanRate());
    }

    [Fact]
    public void A_fresh_install_shows_ads_and_is_a_new_player_until_a_day_after_the_first_start()
    {
        var game = new TestGame();
        var ad = game.Data.aDData;
        ad.NewPlayerInstall = game.Clock.Now;

        Assert.False(ad.GetIsNoAdShow());
        Assert.False(ad.IsOutNewPlayerTime());
        // Exactly 24 hours is already outside the period.
        game.Clock.Advance(TimeSpan.FromHours(24));
        Assert.True(ad.IsOutNewPlayerTime());
    }

    [Fact]
    public void A_timed_freedom_from_ads_lasts_to_its_second_and_a_bought_one_for_good()
    {
        var game = new TestGame();
        var ad = game.Data.aDData;

        ad.SaveNoAdShowExpirationTime(1);
        Assert.True(ad.GetIsNoAdShow());
        Assert.Equal(TimeSpan.FromDays(1), ad.GetNoAdShowExpirationTime());
        // One second past the end, the remaining time reads as zero, not as a negative span.
        game.Clock.Advance(TimeSpan.FromDays(1) + TimeSpan.FromSeconds(1));
        Assert.False(ad.GetIsNoAdShow());
        Assert.Equal(TimeSpan.Zero, ad.GetNoAdShowExpirationTime());
        ad.IsNoADShow = true;
        Assert.True(ad.GetIsNoAdShow());
    }

    [Fact]
    public void The_ad_data_keeps_its_stored_keys()
    {
        var game = new TestGame();
        var ad = game.Data.aDData;
        ad.IsNoADShow = true;
        ad.OpenShareNum = 1;
        ad.OpenRateNum = 1;
        ad.IsRandomRate = true;

        // Reading the raw store pins the key names: a renamed key would no longer find what
        // players have saved. Flags are stored as 1.
        var store = game.Services.Preferences;
        Assert.Equal(1, store.GetInt("NoAdShowKey"));
        Assert.Equal(1, store.GetInt("OpenShareNumKey"));
        Assert.Equal(1, store.GetInt("RateNumKey"));
        Assert.Equal(1, store.GetInt("RandomIsRate" + ApplicationInfo.version));
    }
}
