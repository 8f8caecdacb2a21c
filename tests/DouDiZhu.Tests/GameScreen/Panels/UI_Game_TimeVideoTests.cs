/*
 * Plays the free-gold video on a booted table and checks what a full viewing changes: gold, the
 * place in the award sequence, the cool-down, the button and the toast.
 */
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen.Toasts;
using DouDiZhu.Native;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.GameScreen.Panels;

/// <summary>The table's free-gold video, watched through the rewarded-video stand-in on the real table.</summary>
public sealed class UI_Game_TimeVideoTests
{
    private const string Button = "Canvas/UIGame 1/Right/TimeVideo/Btn_GetVideo";

    [Fact]
    public void A_watched_free_video_pays_the_next_award_of_the_sequence_shows_it_and_starts_the_cool_down_again()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        // Zero means the cool-down has run out; it is set before the table opens so that the
        // button is offered there.
        game.Data.gamePropData.FreeVideoTime = 0;
        game.PickMode(GameModel.Classics);
        game.Headless.Step();
        var gold = game.Data.playerInfoData.PlayerGold;
        Assert.True(game.Host.Find(Button)!.ActiveInHierarchy, "the free video is not offered");

        game.Headless.Click(Button);
        // Half a second beyond the video's length leaves time for the reward to be paid and shown.
        game.Headless.Advance(StandInSettings.DefaultVideoSeconds + 0.5f);

        var awards = game.Data.aDData.VideoAwardData;
        Assert.Equal(ADData.VideoAwardCount, awards.Count);
        // The first viewing pays entry 0 of the sequence, and VideoAwardNum then moves to 1 for
        // the next one.
        Assert.Equal(gold + awards[0], game.Data.playerInfoData.PlayerGold);
        Assert.InRange(awards[0], 51, 499);
        Assert.Equal(1, game.Data.aDData.VideoAwardNum);
        // The margin of 5 allows for the time that has already run off the new cool-down.
        Assert.True(game.Data.gamePropData.FreeVideoTime > DataCfg.FreeVideoPropTime - 5, "the cool-down did not start again");
        Assert.False(game.Host.Find(Button)!.ActiveInHierarchy);
        Assert.Contains(game.Host.Find("CanvasPopUp")!.Children, c => c.ActiveSelf && c.GetComponent<UISmallHitEffect>() != null);
    }
}
