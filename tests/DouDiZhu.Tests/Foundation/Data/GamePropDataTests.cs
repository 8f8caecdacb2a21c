/*
 * Checks timed props, first-use flags, the challenge counter, settings and shop bonuses against
 * the preference store beneath them. A timed prop keeps an expiry that is compared with the game
 * clock, which stands at TestGame.Start. Several flags are stored in a form that makes an absent
 * key, read as 0, mean the right default. Tests that assign dataChangedAction count how often a
 * change is passed on for upload.
 */
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Tests.Foundation.Data;

public class GamePropDataTests
{
    private readonly TestGame game = new();

    private GamePropData Props => game.Data.gamePropData;

    [Fact]
    public void A_card_counter_never_bought_is_over_by_a_large_span()
    {
        Assert.True(Props.IsOverTimeNoAD());
        // An absent expiry reads as DateTime.MinValue, so expiry minus now is a huge negative
        // span; the limit of 700000 days, about 1916 years, holds for any clock in recent times.
        Assert.True(Props.NoADResidueOverTime() < TimeSpan.FromDays(-700000));
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)] // an expiry equal to now counts as over
    [InlineData(1, false)]
    public void A_prop_is_over_once_its_expiry_is_not_later_than_now(int secondsFromNow, bool over)
    {
        var expiry = TestGame.Start.AddSeconds(secondsFromNow);
        Props.NoADTime = expiry;
        Props.IntegralDoubleTime = expiry;

        Assert.Equal(over, Props.IsOverTimeNoAD());
        Assert.Equal(over, Props.IsOverTimeIntegralDouble());
        // The remaining time keeps its sign: one second past the expiry gives -1 second, not zero.
        Assert.Equal(TimeSpan.FromSeconds(secondsFromNow), Props.IntegralDoubleResidueOverTime());
    }

    [Fact]
    public void First_uses_are_free_on_fresh_data_and_stored_inverted()
    {
        Assert.True(Props.IsNoUseAnyFreeProp());

        Props.FirstNoAD = false;

        // The store holds 1 for used, so a missing key, read as 0, means the free use is still
        // there.
        Assert.Equal(1, game.Services.Preferences.GetInt("FirstNoAD"));
        Assert.False(Props.FirstNoAD);
        Assert.False(Props.IsNoUseAnyFreeProp());

        Props.FirstNoAD = true;
        Assert.Equal(0, game.Services.Preferences.GetInt("FirstNoAD"));
    }

    [Theory]
    [InlineData(nameof(GamePropData.FirstAgainSend), "FirstAgainSend")]
    [InlineData(nameof(GamePropData.FirstIntegralDouble), "FirstIntegralDouble")]
    [InlineData(nameof(GamePropData.FirstGoodLuckShuffle), "FirstGoodLuckShuffle")]
    public void Each_first_use_flag_has_its_own_inverted_key(string property, string key)
    {
        // Set by reflection so that one theory covers all three properties; a property sharing a
        // key with another would fail on its row.
        typeof(GamePropData).GetProperty(property)!.SetValue(Props, false);

        Assert.Equal(1, game.Services.Preferences.GetInt(key));
        Assert.False(Props.IsNoUseAnyFreeProp());
    }

    [Fact]
    public void The_challenge_count_is_announced_before_it_is_stored_and_not_uploaded()
    {
        var seen = -1;
        var uploads = 0;
        Props.NoADChanged_BreakThrough += () => seen = Props.BreakThroughNoADResidueNum;
        Props.dataChangedAction = _ => uploads++;

        Props.BreakThroughNoADResidueNum = 3;

        // The handler runs before the write and still sees the old 0, so a listener cannot learn
        // the new count by reading the property.
        Assert.Equal(0, seen);
        Assert.Equal(3, Props.BreakThroughNoADResidueNum);
        Assert.Equal(0, uploads);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_setting_is_on_only_for_a_stored_one(int stored, bool on)
    {
        game.Services.Preferences.SetInt("SettingBGMKey", stored);

        Assert.Equal(on, game.Data.gameSettingData.BGMValue);
    }

    [Fact]
    public void A_pack_bonus_is_given_once()
    {
        var shop = game.Data.gameShopData;
        var uploads = 0;
        shop.dataChangedAction = _ => uploads++;

        // The query also takes the bonus: it answers whether it had been taken before and marks
        // it, so the second call returns true.
        Assert.False(shop.IsGetAward700());
        Assert.Equal(1, game.Services.Preferences.GetInt("Shop700"));
        Assert.True(shop.IsGetAward700());
        Assert.False(shop.IsGetAward100());
        // One upload for each first query, 700 and 100; the repeated 700 changes nothing and
        // uploads nothing.
        Assert.Equal(2, uploads);
    }
}
