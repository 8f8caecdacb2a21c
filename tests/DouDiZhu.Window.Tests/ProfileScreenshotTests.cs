/*
 * Drives the booted game through its profile screens and checks that the window produced full-size
 * pictures of them. LobbySteps.Run takes named steps, each an action plus the name of its
 * screenshot, and the test afterwards loads those files by the same names. The steps share the
 * game's global player data and screen manager, so their order matters: each one starts from the
 * screens and values the one before left.
 */
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Result;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Window.Tests;

/// <summary>The real game in the window: the profile, the level list and the level-up screen, each kept as a screenshot artifact.</summary>
[Collection(OwnWindowCollection.Name)]
public sealed class ProfileScreenshotTests
{
    private static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "artifacts", "profile");

    [DisplayFact]
    public void The_profile_the_level_list_and_the_level_up_screen_are_drawn_in_the_window()
    {
        // The last two steps do nothing themselves: the level-up screen opened before them stays
        // up and is photographed again further on.
        var run = LobbySteps.Run(Shots,
            ("profile", static () =>
            {
                var player = GameData.Instance.playerInfoData;
                // Points are set relative to the level table, so a changed table still leaves the
                // player 40 past the figure for level 6.
                player.PlayerIntegral = player.resourceLoad.GetUpdateStatus(6).exp + 40;
                player.PlayerWinNum = 23;
                player.PlayerFailedNum = 17;
                player.PlayerMaxRowWinNum = 6;
                player.PlayerName = "牌友小明";
                GameData.Instance.gamePropData.GoodLuckShuffle = true;
                GameData.Instance.gamePropData.IntegralDoubleTime = GameData.Instance.gamePropData.GetNewDateTime().AddHours(5);
                Screens().OpenUI(TemplateStr.UIPlayerInfo, true);
            }),
            ("level-list", static () => Screens().OpenUI(TemplateStr.UIInfoParticulars, true)),
            ("level-up-running", static () =>
            {
                // The list was opened over the profile; both go, so neither is left open with the
                // level-up screen.
                Screens().CloseUI(TemplateStr.UIInfoParticulars);
                Screens().CloseUI(TemplateStr.UIPlayerInfo);
                OpenLevelUp();
            }),
            ("level-up-rising", static () => { }),
            ("level-up", static () => { }));

        Assert.True(run.Finished, run.Failure);
        foreach (var name in new[] { "profile", "level-list", "level-up-running", "level-up" })
        {
            var image = PngImage.Load(Path.Combine(Shots, name + ".png"));
            Assert.Equal((1280, 720), (image.Width, image.Height));
        }
    }

    /// <summary>Two levels gained, opened and filled as the result screen does.</summary>
    private static void OpenLevelUp()
    {
        var player = GameData.Instance.playerInfoData;
        var levels = player.resourceLoad;
        // The starting total is 30 short of the level 7 figure. PlayerMaxLevel must be taken while
        // this old total is in place, before the points are raised, or there would be no gain for
        // LevelSpan to report.
        var before = levels.GetUpdateStatus(7).exp - 30;
        player.PlayerIntegral = before;
        player.PlayerMaxLevel = player.CurrentLv();
        // Now 60 past the level 8 figure, so both 7 and 8 are crossed and the reward passed to
        // ShowInfo is the sum for those two levels.
        player.PlayerIntegral = levels.GetUpdateStatus(8).exp + 60;
        player.LevelSpan(out var histroyLv, out _);
        Screens().OpenUI(TemplateStr.UILevelUp, true);
        ((ILevelUpScreen)Screens().GetUI(TemplateStr.UILevelUp)).ShowInfo(before, levels.GetUpdateStatus(histroyLv).exp, histroyLv,
            levels.GetUpdateStatus(7).reward + levels.GetUpdateStatus(8).reward);
    }

    private static UIManager Screens() => UIManager.GetInstance();
}
