using DouDiZhu.App.Config;
using DouDiZhu.App.Screens;
using DouDiZhu.Engine.Platform;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Lobby.Reward;
using DouDiZhu.Native;
using DouDiZhu.Native.WeChat;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Native.WeChat;

public sealed class UI_WeChatTests
{
    private const string Screen = "CanvasPopUp/" + UI_WeChat.ScreenName;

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
        Assert.True(UIManager.GetInstance().IsOpen(UI_Congratulate.ScreenName));
        Assert.False(UIManager.GetInstance().IsOpen(UI_WeChat.ScreenName));

        Claim(game, Week207Code);
        Assert.Equal(UI_WeChat.AlreadyClaimed, ProtogenesisSDK.Instance!.LastMessage?.Title);
        Assert.Equal(gold + DataCfg.weekReward, game.Data.playerInfoData.PlayerGold);
    }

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
        Assert.False(game.Data.weChatData.IsGetWeChatAward);
    }

    [Fact]
    public void The_open_button_copies_the_account_name_and_opens_the_account()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        UIManager.GetInstance().OpenUI(UI_WeChat.ScreenName, true);

        game.Headless.Click(Screen + "/BG/Btn_WeChat");

        Assert.Equal(DataCfg.wechatName, game.Host.Clipboard.GetText());
        Assert.Equal([UI_WeChat.WeChatAddress], ((RecordingWebBrowser)game.Host.Browser).Opened);
    }

    private static void Claim(BootedGame game, string code)
    {
        UIManager.GetInstance().OpenUI(UI_WeChat.ScreenName, true);
        game.Headless.Step();
        game.Host.Find(Screen + "/BG/InputField")!.GetComponent<InputField>()!.Text = code;
        game.Headless.Click(Screen + "/BG/Btn_GetAward");
        game.Headless.Step();
    }
}
