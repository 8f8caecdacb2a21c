/*
 * Checks the answers sent to the object named ADSDK and the feedback summary made from the
 * player's data. The answer tests boot to the lobby, send an operation through the bridge, step a
 * frame and read the callback or the rating flag. The summary tests need no boot: they fill the
 * data of a TestGame and let QVFeedback turn it into JSON or a time text.
 */
using System.Text.Json;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Native;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Native;

/// <summary>The maker's SDK tools on the ad service's object and the feedback summary.</summary>
public sealed class MakerToolsTests
{
    [Theory]
    [InlineData("true", true)]
    [InlineData("True", true)]
    [InlineData("False", false)]
    [InlineData("maybe", false)]
    public void The_second_review_answer_reads_true_or_false_in_any_letter_case(string text, bool heard)
    {
        using var game = Lobby();
        var answers = new List<bool>();
        // The listener hears an answer in every case; text that is neither word, such as "maybe",
        // arrives as false.
        QVTools.Instance!.kCheckSecondReviewStatusCallback += answers.Add;

        game.Host.Bridge.SendMessage("ADSDK", "OnSecondReviewCallback", text);
        game.Headless.Step();

        Assert.Equal([heard], answers);
    }

    [Fact]
    public void The_rating_and_feedback_answers_stop_further_rating_prompts()
    {
        using var game = Lobby();
        var ad = game.Data.aDData;

        game.Host.Bridge.SendMessage("ADSDK", "OnFeedBackSuccess", "sent");
        game.Headless.Step();
        // The same answer is sent twice. Here no rating was asked for, so the flag stays off;
        // after FeedBack with isRate it goes on.
        Assert.False(ad.IsRateSuccess);
        ADSDK.instance!.FeedBack(isRate: true);
        game.Host.Bridge.SendMessage("ADSDK", "OnFeedBackSuccess", "sent");
        game.Headless.Step();
        Assert.True(ad.IsRateSuccess);

        // Cleared so that the next assert shows the effect of RateBlock alone.
        ad.IsRateSuccess = false;
        game.Host.Bridge.SendMessage("ADSDK", "RateBlock", "");
        game.Headless.Step();
        Assert.True(ad.IsRateSuccess);
    }

    [Fact]
    public void The_feedback_summary_names_its_members_in_order_with_the_puzzle_progress_and_the_no_ads_time()
    {
        var game = new TestGame();
        var data = game.Data;
        data.playerInfoData.UserID = "u1";
        // Levels 0 and 2 are won and 1 is not. The summary must still say "2-3", so the gap does
        // not hold the progress at level 2, while "1-1" and "3-1" come out with no wins given.
        data.messData.SaveMessLevcelProgressData(new MessLevelProgress
        {
            difficultList = [.. Enumerable.Range(0, 5).Select(id => new MessLevelInfo { id = id, isWin = id == 2 || id == 0 })],
        });
        // 600 seconds ahead, which the summary writes as days.hours:minutes:seconds,
        // "00.00:10:00".
        data.aDData.NoAdShowExpirationTime = data.aDData.GetNowTime() + 600;

        using var summary = JsonDocument.Parse(QVFeedback.GetInstance().getFeedBackInfo());

        var root = summary.RootElement;
        // The members are enumerated in document order, so moving one in the summary fails here as
        // surely as renaming it.
        Assert.Equal(["userID", "level", "integral", "gold", "noAdTime", "gameNum", "winNum", "winRate", "maxRateNum", "messProGress"],
            root.EnumerateObject().Select(m => m.Name));
        Assert.Equal("u1", root.GetProperty("userID").GetString());
        Assert.Equal("00.00:10:00", root.GetProperty("noAdTime").GetString());
        Assert.Equal(["1-1", "2-3", "3-1"], root.GetProperty("messProGress").EnumerateArray().Select(e => e.GetString()));
    }

    /// <summary>
    /// 90061 seconds are 86400 + 3600 + 60 + 1, one of each unit. A purchase reads as perpetual
    /// even with no time left, and a moment already past reads "No".
    /// </summary>
    [Theory]
    [InlineData(true, 0, "Perpetual")]
    [InlineData(false, 90061, "01.01:01:01")]
    [InlineData(false, -5, "No")]
    public void The_no_ads_time_reads_perpetual_the_time_left_or_no(bool bought, int secondsLeft, string shown)
    {
        var ad = new TestGame().Data.aDData;
        ad.IsNoADShow = bought;
        ad.NoAdShowExpirationTime = ad.GetNowTime() + secondsLeft;

        Assert.Equal(shown, QVFeedback.NoAdTime(ad));
    }

    private static BootedGame Lobby()
    {
        var game = new BootedGame();
        game.BootToLobby();
        return game;
    }
}
