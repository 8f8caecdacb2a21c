/*
 * Presses real keys on a booted game and checks which screen Esc acts on: a pop-up, a result, a
 * table or the lobby itself. Each test boots to the lobby, opens screens by clicks or through
 * UIManager, and sends Esc with a helper that also runs the frames needed to see its effect.
 * AndroidBackClick on GameRoot keeps the list of screens that Esc works through, last entry first,
 * and two tests read that list directly. The music keys are checked at the end by the volume they
 * leave.
 */
using DouDiZhu.Engine.Input;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.Home;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;
using MessScreens = DouDiZhu.Puzzle.Screens;

namespace DouDiZhu.Tests.Native;

/// <summary>The back key (Esc) and the developer music keys through the real host's key input, on the booted game.</summary>
public sealed class BackKeyTests
{
    private const string Lobby = "Canvas/UILobby";

    [Fact]
    public void Over_the_lobby_Esc_closes_the_settings_and_a_second_Esc_quits_after_saving_the_resume_records()
    {
        using var game = Booted();
        game.PickMode(GameModel.Classics);
        var human = Human(game, 1);
        human.Click("/Center/btn_Start");
        // Leaving only once the play has begun gives the quit an unfinished match to save.
        human.PlayUntil(() => game.Data.GetCurrentGameModelSchedule(GameModel.Classics).gameSessionState == GameSessionState.Playing,
            "the match did not reach its play");
        game.Headless.Click("Canvas/UIGame 1/LeftBottom/btn_Back");
        // The lobby's opening effect has to finish before its settings button is clicked.
        game.Headless.Advance(UI_Lobby.OpenEffectTime + 0.1f);
        game.Headless.Click(Lobby + "/Top/Btn_Setting");
        game.Headless.Step(2);
        Assert.True(UIManager.GetInstance().IsOpen(TemplateStr.UISetting));

        Esc(game);
        Assert.False(UIManager.GetInstance().IsOpen(TemplateStr.UISetting));
        Assert.False(game.Host.HasQuit);
        Esc(game);

        Assert.True(game.Host.HasQuit);
        // The key is the mode's name followed by the recovery suffix, so each mode has its own
        // record.
        Assert.True(game.Data.Services.Preferences.HasKey(GameModel.Classics + DataCfg.RecoverPlayerData));
    }

    [Theory]
    [InlineData(GameModel.Classics, 1)]
    [InlineData(GameModel.NoShuffle, 2)]
    [InlineData(GameModel.LZ, 3)]
    public void On_a_table_Esc_leaves_as_the_back_button_does_but_not_while_a_video_plays(GameModel model, int table)
    {
        using var game = Booted(new StandInSettings { VideoSeconds = 2f });
        game.PickMode(model);
        game.Headless.Step(2);
        var screen = "Canvas/UIGame " + table;
        Assert.True(game.Host.Find(screen)!.ActiveInHierarchy);

        ADSDK.instance!.ShowVideo(null, null);
        // The video lasts two seconds and Esc runs only two frames, so the key arrives while it is
        // still playing. After 2.1 seconds the same key closes the table.
        Esc(game);
        Assert.True(game.Host.Find(screen)!.ActiveInHierarchy, "Esc acted behind the video");
        game.Headless.Advance(2.1f);
        Esc(game);

        Assert.False(game.Host.Find(screen)!.ActiveInHierarchy);
        Assert.True(game.Host.Find(Lobby)!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(GameModel.Classics, 1)]
    [InlineData(GameModel.LZ, 3)]
    public void Over_a_hands_result_Esc_closes_it_and_leaves_the_table_and_the_mode_deals_afresh_later(GameModel model, int table)
    {
        using var game = Booted();
        game.Data.playerInfoData.PlayerGold = 5000;
        game.PickMode(model);
        var human = Human(game, table);
        human.PlayToResult();
        game.Headless.Advance(1f);

        // One press has to do both: close the result and leave the table for the lobby, without
        // going on to quit.
        Esc(game);

        Assert.False(UIManager.GetInstance().IsOpen(TemplateStr.UIResult), "Esc left the result in front");
        Assert.True(game.Host.Find(Lobby)!.ActiveInHierarchy, "Esc did not leave the settled table");
        Assert.False(game.Host.HasQuit);
        // After the first hand the props screen's guidance follows the result; Esc closes it as any pop-up.
        if (UIManager.GetInstance().IsOpen(TemplateStr.UIProp))
        {
            Esc(game);
        }
        game.Headless.Advance(UI_Lobby.OpenEffectTime + 0.1f);
        game.PickMode(model);
        // Reaching a second result is the check itself: the mode must deal a new hand after being
        // left this way. The same human serves again, since the table's path has not changed.
        human.PlayToResult();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Over_the_puzzle_result_Esc_closes_it_through_its_own_way_on(bool isWin)
    {
        using var game = Booted();
        var screens = UIManager.GetInstance();
        // The puzzle screen is opened directly and handed its result, so no puzzle has to be
        // played.
        screens.Open<MessScreens.UI_MessGame>();
        var chosen = new List<string>();
        var info = new MessLevelInfo { id = 3, level = 0, numOfGames = 1 };
        (screens.Get<MessScreens.UI_MessGame>())
            .ShowGameResult(isWin, info, () => chosen.Add("next"), () => chosen.Add("again"));
        // The result slides in, and Esc is pressed only after that has ended.
        game.Headless.Advance(MessScreens.UI_MessResult.SlideTime + 0.1f);

        Esc(game);

        Assert.False(screens.IsOpen(MessScreens.MessScreenNames.Result), "Esc left the puzzle result in front");
        // Exactly one callback may run: a win goes on to the next puzzle, a loss starts again. The
        // puzzle screen stays open beneath.
        Assert.Equal([isWin ? "next" : "again"], chosen);
        Assert.True(screens.IsOpen(MessScreens.UI_MessGame.ScreenName));
    }

    [Fact]
    public void On_the_challenge_table_Esc_goes_to_the_table_s_back_button_and_never_quits()
    {
        using var game = Booted();
        game.PickMode(GameModel.BreakThrough);
        game.Headless.Advance(1f);
        Assert.True(game.Host.Find("Canvas/UIGame 4")!.ActiveInHierarchy);
        var back = game.Host.Find("GameRoot")!.GetComponent<AndroidBackClick>()!;
        // The challenge table must stand last in the list; otherwise Esc would reach the lobby's
        // entry and could quit.
        Assert.Equal("UIGame 4", back.EndBack());

        Esc(game);

        Assert.False(game.Host.HasQuit);
    }

    [Fact]
    public void A_listed_screen_closed_below_the_top_removes_its_own_entry_and_a_reopened_one_stands_once_on_top()
    {
        using var game = Booted();
        var back = game.Host.Find("GameRoot")!.GetComponent<AndroidBackClick>()!;
        var screens = UIManager.GetInstance();

        screens.OpenUI(TemplateStr.UIShop, true);
        screens.OpenUI(TemplateStr.UIProp, true);
        // The shop is already listed below the props screen. Opening it again moves its entry to
        // the end and does not add a second one.
        screens.OpenUI(TemplateStr.UIShop, true);
        Assert.Equal(["UILobby", "UIProp", "UIShop"], back.backList);
        // This close hits the middle of the list, so removing whatever stands last would drop the
        // shop by mistake and leave Esc with the wrong screen.
        screens.CloseUI(TemplateStr.UIProp);
        Assert.Equal(["UILobby", "UIShop"], back.backList);
        Esc(game);

        Assert.Equal(["UILobby"], back.backList);
        Assert.False(screens.IsOpen(TemplateStr.UIShop));
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0.5f)]
    public void Q_mutes_the_music_and_W_brings_it_back_only_with_the_developer_keys(bool developerKeys, float mutedVolume)
    {
        using var game = Booted(new StandInSettings { DeveloperKeys = developerKeys });
        var music = game.Host.Find("PersistentRoot/SoundManager/BGM")!.GetComponent<DouDiZhu.Engine.Audio.AudioSource>()!;
        Assert.Equal(0.5f, music.Volume);

        game.Headless.PressKey(Key.Q);
        game.Headless.Step();
        // The volume is kept before W is pressed, since W would hide whether Q had worked. With
        // the keys on the pair is (0, 0.5); with them off Q changes nothing and it is (0.5, 0.5).
        var muted = music.Volume;
        game.Headless.PressKey(Key.W);
        game.Headless.Step();

        Assert.Equal((mutedVolume, 0.5f), (muted, music.Volume));
    }

    /// <summary>
    /// Null settings are passed on to the game as they are. The caller disposes what it gets.
    /// </summary>
    private static BootedGame Booted(StandInSettings? settings = null)
    {
        var game = new BootedGame(standIns: settings);
        game.BootToLobby();
        return game;
    }

    private static ScriptedHuman Human(BootedGame game, int table) => new(game, "Canvas/UIGame " + table);

    private static void Esc(BootedGame game)
    {
        game.Headless.PressKey(Key.Escape);
        // The press takes effect only as frames run, so callers can assert straight after this
        // returns.
        game.Headless.Step(2);
    }
}
