/*
 * Checks the timing, payment and buttons of the level-up screen on the game's own clock. Open
 * raises the player's score by a number of levels, opens the screen, fills it and notes the time.
 * Shown and Advance then take times counted from that moment, not from the previous check, so a
 * test has to ask for them in rising order. The level on display is recognised by its title
 * picture.
 */
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Result;
using DouDiZhu.Lobby.LevelUp;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Lobby;

/// <summary>The level-up screen of the booted game, opened and filled as its openers do after a score gain.</summary>
public sealed class LevelUpScreenTests
{
    private const string Screen = "CanvasPopUp/" + TemplateStr.UILevelUp;
    private const string Take = Screen + "/BG/Root/BtnRoot/Get/Btn_Get";

    [Fact]
    public void A_three_level_gain_steps_the_display_at_one_and_one_point_four_seconds_and_the_buttons_wait_for_the_new_level()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        var opened = Open(game, levelsGained: 3);
        var (levelUp, oldLevel, gold) = (opened.Screen, opened.OldLevel, opened.Gold);
        var closed = 0;
        levelUp.CloseLevelUpAction = () => closed++;
        // Taken once the screen is filled, to prove at the end that tapping take adds no second
        // payment.
        var goldAfterShow = game.Data.playerInfoData.PlayerGold;

        // The panel scales in for 0.2 s before the bar starts.
        Assert.Equal(oldLevel, Shown(game, opened, 0.2f + 0.95f));
        // The checks lie 0.05 s on either side of each expected change, here 1.0 s and then 1.4 s
        // after the panel has scaled in.
        Assert.Equal(oldLevel + 1, Shown(game, opened, 0.2f + 1.05f));
        Assert.Equal(oldLevel + 1, Shown(game, opened, 0.2f + 1.35f));
        Assert.Equal(oldLevel + 2, Shown(game, opened, 0.2f + 1.45f));
        // The presentation starts after the third segment (1.8 s) and switches the display half-way through its slide.
        Assert.Equal(oldLevel + 2, Shown(game, opened, 0.2f + 2.25f));
        Assert.Equal(oldLevel + 3, Shown(game, opened, 0.2f + 2.35f));
        game.Headless.Click(Take);
        Assert.True(UIManager.GetInstance().IsExist(TemplateStr.UILevelUp), "take is ignored while the buttons rise");

        // By now the buttons have risen, so the same click that was ignored above closes the
        // screen.
        Advance(game, opened, 0.2f + 3.4f);
        Assert.True(levelUp.isCanClick);
        Assert.True(game.Host.Find(Screen + "/BG/Btn_InfoParticulars")!.ActiveInHierarchy);
        game.Headless.Click(Take);

        Assert.False(UIManager.GetInstance().IsExist(TemplateStr.UILevelUp));
        Assert.Equal(1, closed);
        Assert.Equal(goldAfterShow, game.Data.playerInfoData.PlayerGold);
        // Guards the comparison above: with a reward of zero, a second payment would go unnoticed.
        Assert.True(gold > 0);
    }

    [Fact]
    public void The_gold_is_credited_when_the_screen_is_filled_whether_or_not_take_is_tapped()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        var before = game.Data.playerInfoData.PlayerGold;

        var gold = Open(game, levelsGained: 1).Gold;
        // Long enough for the whole presentation to run, with no button tapped.
        game.Headless.Advance(10f);

        Assert.Equal(before + gold, game.Data.playerInfoData.PlayerGold);
        Assert.True(UIManager.GetInstance().IsOpen(TemplateStr.UILevelUp));
    }

    [Fact]
    public void With_sharing_off_only_the_take_button_shows_and_the_percentile_reads_dashes_offline()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        // Switched off before the screen opens, so its buttons are laid out under this setting.
        ShareManagerSDK.Instance!.IsEnableShare = false;

        Open(game, levelsGained: 1);
        game.Headless.Advance(4f);

        Assert.True(game.Host.Find(Screen + "/BG/Root/BtnRoot/Get")!.ActiveInHierarchy);
        Assert.False(game.Host.Find(Screen + "/BG/Root/BtnRoot/Share")!.ActiveInHierarchy);
        Assert.Equal("--%", game.Host.Find(Screen + "/BG/Root/Rank/Num")!.GetComponent<Text>()!.Value);
    }

    /// <summary>The opening rule: the score gains <paramref name="levelsGained"/> levels, the highest level moves up, the screen opens and is filled.</summary>
    private static Opened Open(BootedGame game, int levelsGained)
    {
        var player = game.Data.playerInfoData;
        var levels = game.Data.playerInfoData.resourceLoad;
        var oldLevel = 2;
        // Table rows count from 0, so row 2 holds the threshold of level 3, and ten points below
        // it is still level 2.
        var before = levels.GetUpdateStatus(oldLevel).exp - 10;
        player.PlayerIntegral = before;
        // The highest level is recorded before the gain, as LevelSpan measures the gain from it.
        player.PlayerMaxLevel = player.CurrentLv();
        Assert.Equal(oldLevel, player.PlayerMaxLevel);
        // For three levels this is row 4, the threshold of level 5, and five points more put the
        // score safely inside that level.
        player.PlayerIntegral = levels.GetUpdateStatus(oldLevel + levelsGained - 1).exp + 5;
        Assert.True(player.LevelSpan(out var histroyLv, out var currentLv));
        // Adds up the reward of each level reached: a rise from 2 to 5 takes rows 2, 3 and 4.
        var gold = Enumerable.Range(histroyLv, currentLv - histroyLv).Sum(row => levels.GetUpdateStatus(row).reward);
        UIManager.GetInstance().OpenUI(TemplateStr.UILevelUp, true);
        var screen = (UI_LevelUp)UIManager.GetInstance().GetUI(TemplateStr.UILevelUp);
        ((ILevelUpScreen)screen).ShowInfo(before, levels.GetUpdateStatus(histroyLv).exp, histroyLv, gold);
        // The clock is read after ShowInfo, so the times count from the filling.
        return new Opened(screen, oldLevel, gold, game.Host.Time.UnscaledTime);
    }

    /// <summary>The level whose title the level block shows <paramref name="at"/> seconds after the opening.</summary>
    private static int Shown(BootedGame game, Opened opened, float at)
    {
        Advance(game, opened, at);
        var title = game.Host.Find(Screen + "/BG/InfoRoot/LvInfo/LvTileBG/LvTile")!.GetComponent<Image>()!.SpritePath;
        // Single fails if no title or more than one among levels 1 to 60 matches the picture.
        return Enumerable.Range(1, 60).Single(level => FilePath.GetLevelInfo(level) == title);
    }

    /// <summary>
    /// Turns a time since the opening into the part still to run: asking for 1.25 when 1.15 has
    /// passed advances 0.1.
    /// </summary>
    private static void Advance(BootedGame game, Opened opened, float at) =>
        game.Headless.Advance((float)(at - (game.Host.Time.UnscaledTime - opened.At)));

    private sealed record Opened(UI_LevelUp Screen, int OldLevel, int Gold, double At);
}
