/*
 * Runs the screen where a weekly code is exchanged for gold, with the clock set to fixed dates
 * because the valid code depends on the week. Claim opens the screen, fills in a code and taps the
 * button, while one test goes through real typing and a timed tap. The last test starts the game
 * three times on one data folder to see when the screen opens by itself.
 */
using DouDiZhu.Engine.Platform;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Native;
using DouDiZhu.Native.WeChat;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Native.WeChat;

public sealed class UI_WeChatTests
{
    /// <summary>
    /// Not a constant, because NameOf is a method call and has to run first.
    /// </summary>
    private static readonly string Screen = "CanvasPopUp/" + UIManager.NameOf<UI_WeChat>();

    /// <summary>The shipped database's code of week 207.</summary>
    private const string Week207Code = "BJZHWA";

    [Fact]
    public void The_week_of_9_March_2019_afternoon_is_207_and_its_code_pays_the_week_once()
    {
        using var game = new BootedGame(now: new DateTime(2019, 3, 9, 15, 0, 0));
        game.BootToLobby();
        var gold = game.Data.playerInfoData.PlayerGold;

        Claim(game, Week207Code);
        Assert.Equal(207, game.Data.weChatData.GetWeekendNum());
        Assert.Equal(gold + DataCfg.weekReward, game.Data.playerInfoData.PlayerGold);
        Assert.True(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_Congratulate>()));
        Assert.False(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_WeChat>()));

        // The same code in the same week is refused with its own message, and the gold stays at
        // one reward above the start.
        Claim(game, Week207Code);
        Assert.Equal(UI_WeChat.AlreadyClaimed, ProtogenesisSDK.Instance!.LastMessage?.Title);
        Assert.Equal(gold + DataCfg.weekReward, game.Data.playerInfoData.PlayerGold);
    }

    /// <summary>
    /// Each case misses in one way: nothing typed, a leading space, the wrong case, another week's
    /// code. The typed text is therefore compared exactly, without trimming or ignoring case.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" " + Week207Code)]
    [InlineData("bjzhwa")]
    [InlineData("7J4LDV")] // the code of week 206
    public void Anything_but_the_weeks_exact_code_is_a_wrong_code(string typed)
    {
        using var game = new BootedGame(now: new DateTime(2019, 3, 9, 15, 0, 0));
        game.BootToLobby();
        var gold = game.Data.playerInfoData.PlayerGold;

        Claim(game, typed);

        Assert.Equal(UI_WeChat.WrongCode, ProtogenesisSDK.Instance!.LastMessage?.Title);
        Assert.Equal(gold, game.Data.playerInfoData.PlayerGold);
        // A wrong code must not use up the week's claim.
        Assert.False(game.Data.weChatData.IsGetWeChatAward);
    }

    [Fact]
    public void A_code_typed_into_the_field_is_claimed_by_the_first_tap_on_the_claim_button()
    {
        using var game = new BootedGame(now: new DateTime(2019, 3, 9, 15, 0, 0));
        game.BootToLobby();
        UIManager.GetInstance().Open<UI_WeChat>();
        game.Headless.Advance(0.5f);
        var gold = game.Data.playerInfoData.PlayerGold;

        // The panel rises while the code is typed; a tap of a tenth of a second, as a player taps, ends the typing.
        game.Headless.Click(Screen + "/BG/InputField");
        game.Headless.Input.Type(Week207Code);
        game.Headless.Advance(0.3f);
        // The button's position is read only now, after the panel has moved for 0.3 seconds; a
        // point taken before the typing could miss it.
        var claim = game.Headless.PointOf(Screen + "/BG/Btn_GetAward");
        game.Headless.PointerDown(claim);
        game.Headless.Advance(0.1f);
        game.Headless.PointerUp(claim);
        game.Headless.Step();

        Assert.Equal(gold + DataCfg.weekReward, game.Data.playerInfoData.PlayerGold);
        Assert.True(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_Congratulate>()));
    }

    [Fact]
    public void The_open_button_copies_the_account_name_and_opens_the_account()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        UIManager.GetInstance().Open<UI_WeChat>();

        game.Headless.Click(Screen + "/BG/Btn_WeChat");

        Assert.Equal(DataCfg.wechatName, game.Host.Clipboard.GetText());
        // The game's browser only records addresses here, so the test can compare the list, and no
        // real page opens.
        Assert.Equal([UI_WeChat.WeChatAddress], ((RecordingWebBrowser)game.Host.Browser).Opened);
    }

    [Fact]
    public void The_screen_opens_by_itself_at_the_first_lobby_with_the_button_shown_and_never_again()
    {
        // The three starts share this folder, so the first day of play and the fact that the
        // screen has already opened carry over from one to the next.
        var data = Directory.CreateTempSubdirectory("wechat-").FullName;
        try
        {
            // The first day of play shows no button; two days later the screen opens by itself, and the next day not again.
            Assert.False(LobbyOpensTheScreen(data, new DateTime(2019, 3, 7, 10, 0, 0)));
            Assert.True(LobbyOpensTheScreen(data, new DateTime(2019, 3, 9, 10, 0, 0)));
            Assert.False(LobbyOpensTheScreen(data, new DateTime(2019, 3, 10, 10, 0, 0)));
        }
        finally
        {
            // Runs after a failed check too. The game of each start is disposed by then, as
            // LobbyOpensTheScreen ends it on return.
            Directory.Delete(data, recursive: true);
        }
    }

    private static bool LobbyOpensTheScreen(string data, DateTime now)
    {
        using var game = new BootedGame(dataFolder: data, now: now);
        // The start is walked by hand instead of through BootToLobby, because the switch has to be
        // set after the first frame and before the network answers lead to the lobby.
        game.Headless.Step();
        // The account's button shows while the remote switch is on, once the first day of play is over.
        DataCfg.showWechatAccount = 1;
        game.AnswerNetwork();
        game.Headless.Advance(2f);
        game.Headless.Step(2);
        // Without this check, a start that never reached the lobby would return false and pass for
        // a screen that rightly stayed closed.
        Assert.True(game.Host.Find(BootedGame.LobbyModes) is { ActiveInHierarchy: true });
        return UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_WeChat>());
    }

    private static void Claim(BootedGame game, string code)
    {
        UIManager.GetInstance().Open<UI_WeChat>();
        game.Headless.Step();
        // Sets the text on the component directly, so these tests depend on neither the keyboard
        // nor the panel's movement.
        game.Host.Find(Screen + "/BG/InputField")!.GetComponent<InputField>()!.Text = code;
        game.Headless.Click(Screen + "/BG/Btn_GetAward");
        game.Headless.Step();
    }
}
