/*
 * Boots the whole game headlessly and checks the lobby's behaviour: when a mode press counts, when
 * the challenge starts, and which buttons, signs and placeholders show. Each test builds its own
 * BootedGame, calls BootToLobby, acts through clicks, direct calls or advanced time, and reads the
 * scene back by object path. The settings that shape the lobby's start-up are static DataCfg
 * values, so they are written after the game is constructed and before BootToLobby.
 */
using DouDiZhu.Boot;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.Home;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Lobby;

/// <summary>The real lobby of the booted game: its mode cards' gating, the exit slide to the challenge and its start-up state.</summary>
public sealed class LobbyScreenTests
{
    private const string Lobby = "Canvas/UILobby";
    private const string LZTable = "Canvas/UIGame 3";

    [Fact]
    public void A_mode_press_during_the_entry_animation_does_nothing_and_one_after_it_starts_the_mode()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        game.PickMode(GameModel.LZ);
        // Leaving the table brings the lobby back with its entry animation running, which is the
        // state the next press has to land in.
        game.Headless.Click(LZTable + "/LeftBottom/btn_Back");
        Assert.True(game.Host.Find(Lobby)!.ActiveInHierarchy);

        game.PickMode(GameModel.LZ);
        Assert.True(game.Host.Find(Lobby)!.ActiveInHierarchy, "a press during the entry animation started the mode");
        Assert.False(game.Host.Find(LZTable)!.ActiveInHierarchy);

        // Once the full entry time has passed, the right-hand group rests at X 0, and the same
        // press that was ignored before now opens the table.
        game.Headless.Advance(UI_Lobby.OpenEffectTime);
        var right = RectTransform.Of(game.Host.Find(Lobby + "/Right")!);
        Assert.Equal(0f, right.AnchoredPosition.X, 3);
        game.PickMode(GameModel.LZ);
        Assert.False(game.Host.Find(Lobby)!.ActiveInHierarchy);
        Assert.True(game.Host.Find(LZTable + "/Center/btn_Start")!.ActiveInHierarchy);
    }

    [Fact]
    public void The_challenge_starts_only_after_the_exit_slide_and_the_cards_wait_for_it()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        var lobby = game.Host.Find(Lobby)!.GetComponent<UI_Lobby>()!;
        var started = new List<GameModel>();
        // Recording the callback's argument shows both when the challenge starts and that it
        // starts exactly once.
        lobby.startGameAction = started.Add;

        lobby.EnterGame(GameModel.BreakThrough);
        // Stopping 0.05 s short of the slide's end catches the right-hand group between 1 and 799,
        // still moving. The later 0.1 s step passes the end by 0.05 s, and the left-hand group
        // then stands at -800.
        game.Headless.Advance(UI_Lobby.BreakThroughEffectTime - 0.05f);

        Assert.Empty(started);
        Assert.False(lobby.IsEffectFinish);
        var right = RectTransform.Of(game.Host.Find(Lobby + "/Right")!).AnchoredPosition.X;
        Assert.InRange(right, 1f, 799f);
        game.Headless.Advance(0.1f);
        Assert.Equal([GameModel.BreakThrough], started);
        Assert.Equal(-800f, RectTransform.Of(game.Host.Find(Lobby + "/Left")!).AnchoredPosition.X, 3);
        Assert.True(lobby.IsEffectFinish);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, false)] // the official-account button waits for the day after installation
    [InlineData(2, true, false)]
    [InlineData(3, true, false)]
    public void The_side_buttons_follow_the_official_account_setting_and_the_version_line_is_written(int setting, bool announcement,
        bool wechat)
    {
        using var game = new BootedGame();
        DataCfg.showWechatAccount = setting;
        game.BootToLobby();

        Assert.Equal(announcement, game.Host.Find(Lobby + "/Left/Btn_GongGao")!.ActiveInHierarchy);
        Assert.Equal(wechat, game.Host.Find(Lobby + "/Left/Btn_WeChat")!.ActiveInHierarchy);
        var version = game.Host.Find(Lobby + "/BuildVersion")!.GetComponent<Text>()!.Value;
        Assert.StartsWith("V." + ApplicationInfo.version + "(", version, StringComparison.Ordinal);
        Assert.EndsWith(")", version, StringComparison.Ordinal);
    }

    [Fact]
    public void The_official_account_panel_opens_by_itself_once_ever_on_the_first_lobby_of_a_new_day()
    {
        var folder = Directory.CreateTempSubdirectory("wechat-panel-").FullName;
        try
        {
            var opened = new List<bool>();
            // All four games share one data folder, so what an earlier game saved is there for the
            // next. Hour 0 is the installation day, hour 48 opens the panel, and hours 49 and 80
            // find it already used up.
            foreach (var hours in new[] { 0, 48, 49, 80 })
            {
                using var game = new BootedGame(dataFolder: folder, now: TestGame.Start.AddHours(hours));
                DataCfg.showWechatAccount = 1;
                game.BootToLobby();
                // Nothing is clicked here, so a panel that is open after two frames has opened by
                // itself.
                game.Headless.Step(2);
                opened.Add(UIManager.GetInstance().IsOpen<DouDiZhu.Lobby.Services.IWeChatScreen>());
            }

            // The button waits for the day after installation; then the panel opens once.
            Assert.Equal([false, true, false, false], opened);
        }
        finally
        {
            // The game is disposed at the end of each loop pass, so it is gone before its folder
            // is deleted, even when an assertion fails.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_announcement_sign_shows_until_tapped_and_again_once_for_a_newer_announcement()
    {
        using var game = new BootedGame();
        DataCfg.showWechatAccount = 2;
        game.BootToLobby();
        const string sign = Lobby + "/Left/Btn_GongGao/sign";
        Assert.True(game.Host.Find(sign)!.ActiveInHierarchy);

        game.Headless.Click(Lobby + "/Left/Btn_GongGao");

        Assert.False(game.Host.Find(sign)!.ActiveInHierarchy);
        Assert.True(UIManager.GetInstance().IsOpen("UIGongGao"));
        Assert.False(game.Data.gongGaoData.IsCanShowSign());
        DataCfg.GongGaoSignVersion = 2;
        // Asking twice shows that the query does not itself mark the newer announcement as seen.
        Assert.True(game.Data.gongGaoData.IsCanShowSign());
        Assert.True(game.Data.gongGaoData.IsCanShowSign());
    }

    [Fact]
    public void The_modes_switched_off_show_their_placeholders()
    {
        using var game = new BootedGame();
        DataCfg.EnableBreakThroughGame = false;
        DataCfg.EnableMessGame = false;
        game.BootToLobby();

        foreach (var model in new[] { GameModel.BreakThrough, GameModel.Mess })
        {
            // The object names are built from the enum member, so Mess expects btn_Mess hidden and
            // btn_MessClock shown.
            Assert.False(game.Host.Find(BootedGame.LobbyModes + "btn_" + model)!.ActiveInHierarchy);
            Assert.True(game.Host.Find(BootedGame.LobbyModes + "btn_" + model + "Clock")!.ActiveInHierarchy);
        }
    }
}
