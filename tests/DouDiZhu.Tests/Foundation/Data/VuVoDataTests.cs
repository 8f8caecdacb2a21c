/*
 * Checks the task data that starts afresh at 06:00 each day, along with the stored form of its
 * records. IsCanDoVuVoTask drives the reset: when the reset time has come it clears the day's
 * values, sets the next reset and answers true; before that it answers false and leaves them
 * alone. The remaining tests read or set a property and then look at the raw preference or host
 * store text beneath it.
 */
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Tests.Foundation.Data;

/// <summary>The blessing-card data: the 06:00 daily reset, the enciphered win counter and the stored forms of its records.</summary>
public sealed class VuVoDataTests
{
    private readonly TestGame game = new();

    private VuVoData VuVo => game.Data.vuVoData;

    /// <summary>
    /// The next reset is the first 06:00 strictly after now. At 05:59 it is one minute away, but at
    /// exactly 06:00 it is already tomorrow's.
    /// </summary>
    [Theory]
    [InlineData("2024-05-14 05:59:00", "2024-05-14 06:00:00")]
    [InlineData("2024-05-14 06:00:00", "2024-05-15 06:00:00")]
    [InlineData("2024-05-14 23:59:59", "2024-05-15 06:00:00")]
    [InlineData("2024-05-15 00:00:00", "2024-05-15 06:00:00")]
    public void A_day_runs_from_six_to_six(string now, string nextReset)
    {
        game.Clock.Now = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);

        Assert.True(VuVo.IsCanDoVuVoTask());

        Assert.Equal(DateTime.Parse(nextReset, System.Globalization.CultureInfo.InvariantCulture), VuVo.VuVoTaskRefreshDataTime);
    }

    [Fact]
    public void The_first_call_on_a_fresh_install_resets_and_a_call_before_the_next_six_changes_nothing()
    {
        Assert.True(VuVo.IsNewDaysToOpenYaoQianShu);
        // Values unlike the defaults are set first, so that the reset can be seen to have cleared
        // them.
        VuVo.WinNum = 30;
        VuVo.TodayBreakThroughVuvoNum = 4;
        VuVo.CloseRedPacketNum = 2;
        VuVo.IsNewDaysToOpenYaoQianShu = false;
        VuVo.WinTaskData = new WinTask { levelStage = 1, reward = 200, isFinish = true };

        Assert.True(VuVo.IsCanDoVuVoTask());

        Assert.Equal((0, 0, 0, true), (VuVo.WinNum, VuVo.TodayBreakThroughVuvoNum, VuVo.CloseRedPacketNum, VuVo.IsNewDaysToOpenYaoQianShu));
        // The reset writes a new task at stage 5 with no reward, not a cleared copy of the old one
        // at stage 1.
        Assert.Equal("{\"levelStage\":5,\"reward\":0,\"isFinish\":false,\"isshowvideo\":false}", Stored(DataCfg.WinTaskData));
        VuVo.WinNum = 10;
        VuVo.IsNewDaysToOpenYaoQianShu = false;
        // One second before 06:00 the calendar day has already changed, yet the task day has not,
        // so the 10 wins must survive.
        game.Clock.Now = new DateTime(2024, 5, 15, 5, 59, 59);

        Assert.False(VuVo.IsCanDoVuVoTask());

        Assert.Equal(10, VuVo.WinNum);
        Assert.False(VuVo.IsNewDaysToOpenYaoQianShu);
    }

    [Fact]
    public void The_win_counter_is_stored_enciphered_and_a_fresh_read_stores_zero()
    {
        // The read comes first because it is what stores the enciphered zero that the next line
        // decrypts.
        Assert.Equal(0, VuVo.WinNum);
        Assert.Equal("0", AccountsTools.AESDecrypt(Stored(DataCfg.VuvoWinTaskNum), game.Services.Settings.AccountCipherKey));

        VuVo.WinNum += 10;

        Assert.NotEqual("10", Stored(DataCfg.VuvoWinTaskNum));
        Assert.Equal(10, VuVo.WinNum);
        // A text that cannot be decrypted counts as 0 and raises no error.
        game.Services.Preferences.SetString(DataCfg.VuvoWinTaskNum, "not enciphered");
        Assert.Equal(0, VuVo.WinNum);
    }

    [Fact]
    public void The_cached_records_keep_their_stored_forms()
    {
        Assert.Equal(-1, VuVo.MoneyTreeUserInfoData.curblesscard);
        Assert.Equal("{\"userID\":null,\"curLevel\":0,\"curexp\":0,\"curstatus\":true,\"curblesscard\":-1,\"invitewater\":0,\"loginwater\":0}",
            Stored(DataCfg.MoneyTreeUserInfoData));
        Assert.Empty(VuVo.ShareFriendListData);
        Assert.Equal("", Stored(DataCfg.ShareFriendListData));

        VuVo.ShareFriendListData = [new SharePlayerItem { userid = "7", username = "小明", gender = 1 }];

        Assert.Equal("小明", VuVo.ShareFriendListData.Single().username);
        // The check stops before the name's value, so the way its non-ASCII characters are written
        // in the JSON is left open.
        Assert.StartsWith("[{\"userid\":\"7\",\"username\":", Stored(DataCfg.ShareFriendListData));
    }

    /// <summary>
    /// With neither flag set, the awake check passes at exactly 3 starts, not at 2 or 4, while the
    /// result check passes at any of these counts. Either flag closes both. The feature itself is
    /// closed at 2 starts and open from 3, and a taken gift opens it even at 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, 3, true, true, true)]
    [InlineData(false, false, 4, false, true, true)]
    [InlineData(false, false, 2, false, true, false)]
    [InlineData(true, false, 3, false, false, true)]
    [InlineData(false, true, 0, false, false, true)]
    public void The_gift_panel_and_the_feature_open_by_the_gift_flags_and_the_game_starts(bool opened, bool taken, int starts, bool awake,
        bool result, bool function)
    {
        VuVo.IsAlreadyOpenGiftTHe = opened;
        VuVo.IsAlreadyGetGiftTHe = taken;
        VuVo.OpenGameNum = starts;

        Assert.Equal((awake, result, function), (VuVo.IsOpenGiftThePanelAwake(), VuVo.IsOpenGiftThePanelResult(), VuVo.IsOpenVuVoFunction()));
        // The taken flag is also held in the host store, as "1" or "0".
        Assert.Equal(taken ? "1" : "0", game.Services.HostStore.GetString(DataCfg.IsAlreadyGetGiftTHe));
    }

    private string Stored(string key) => game.Services.Preferences.GetString(key);
}
