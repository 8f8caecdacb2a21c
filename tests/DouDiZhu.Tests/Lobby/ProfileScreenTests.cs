/*
 * Checks the profile pop-up in the booted game: the nickname rules, the record and level display,
 * the choice of sex, the layout of the ranking button, and the pop-ups reached from it. Most tests
 * boot to the lobby, enter through OpenFromSettings, act by clicks or typing, and compare labels,
 * sprites and stored player data. OpenFromSettings, EditName and Label are internal because the
 * tests of the profile's server requests use them too. Settings and player data that the opening
 * reads are written before it.
 */
using DouDiZhu.Engine.Input;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Art;
using DouDiZhu.Lobby.Profile;
using DouDiZhu.Lobby.Shop;
using DouDiZhu.Native;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Lobby;

/// <summary>The profile pop-up and its account block in the booted game.</summary>
public sealed class ProfileScreenTests
{
    private const string Screen = "CanvasPopUp/" + TemplateStr.UIPlayerInfo;
    internal const string Block = Screen + "/BG/PlayerInfoServer";
    private const string NameField = Block + "/HeadInfo/PlayerNameBG";

    /// <summary>
    /// A Chinese character counts as two and a Latin letter or digit as one, so 小明12 has width 6.
    /// The two emoji cases start with ab, which would pass by itself, so the symbol is what gets
    /// them refused.
    /// </summary>
    [Theory]
    [InlineData("ab", true)] // width 2
    [InlineData("abcdefghijkl", true)] // width 12
    [InlineData("a", false)]
    [InlineData("abcdefghijklm", false)]
    [InlineData("", false)]
    [InlineData("一二三四五六", true)] // six Chinese characters, width 12
    [InlineData("一二三四五六七", false)] // width 14
    [InlineData("ab\u2708", false)] // a dingbat
    [InlineData("ab\U0001F600", false)] // outside the basic plane
    [InlineData("小明12", true)]
    public void A_nickname_is_two_to_twelve_wide_and_without_emoji(string name, bool acceptable) =>
        Assert.Equal(acceptable, NicknameRules.IsAcceptable(name));

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_fresh_player_sees_an_empty_record_and_the_ranking_button_only_for_lines_one_and_two(int rankLine, bool rankingShown)
    {
        using var game = new BootedGame();
        // The line is set before the boot. Only values 1 and 2 show the button; 0 and 3 on either
        // side hide it.
        DataCfg.RankPlayerInfoLine = rankLine;
        game.BootToLobby();

        OpenFromSettings(game);

        Assert.Equal("0/0", Label(game, "BG/SuccessOrFailure"));
        Assert.Equal("0%", Label(game, "BG/WinRate"));
        Assert.Equal("--", Label(game, "BG/Ranking"));
        Assert.Equal(rankingShown, game.Host.Find(Screen + "/BG/Btn_Ranking")!.ActiveInHierarchy);
        Assert.False(game.Host.Find(Screen + "/BG/PanelBG/Prop/NoAdvertingIcon")!.ActiveSelf);
    }

    [Fact]
    public void At_the_top_level_the_bar_is_full_over_the_last_threshold()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        var levels = game.Data.playerInfoData.resourceLoad;
        // Levels are indexed from zero, so count minus one is the top level, and its exp is the
        // last threshold there is.
        var last = levels.GetUpdateStatus(levels.GetUpdateStatusCount() - 1).exp;
        // Going 500 past the threshold shows that the label keeps the real total, while the bar's
        // fill stops at 1.
        game.Data.playerInfoData.PlayerIntegral = last + 500;

        OpenFromSettings(game);

        Assert.Equal($"{last + 500}/{last}", Label(game, "BG/PlayerInfoRoot/EXP"));
        Assert.Equal(1f, game.Host.Find(Screen + "/BG/PlayerInfoRoot/ExpBG/Exp")!.GetComponent<Image>()!.FillAmount);
    }

    [Fact]
    public void A_refused_nickname_alerts_and_puts_back_the_stored_one_and_an_accepted_one_is_stored_as_typed()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        game.Data.playerInfoData.PlayerName = "老玩家";
        OpenFromSettings(game);

        // One letter has width 1, just under the minimum of 2, so the edit is refused.
        EditName(game, "a");

        // The refusal is read from the last native message: its text and the caption of its one
        // button.
        Assert.Equal((NicknameRules.Refusal, "好的"), ProtogenesisSDK.Instance!.LastMessage);
        Assert.Equal("老玩家", game.Data.playerInfoData.PlayerName);
        Assert.Equal("老玩家", game.Host.Find(NameField)!.GetComponent<InputField>()!.Text);
        Assert.False(game.Host.Find(Screen + "/InputRoot")!.ActiveSelf);
        // The alert is closed before the second edit, which has to click the nickname field again.
        game.Headless.Click(ProtogenesisSDK.OverlayCanvasName + "/" + ProtogenesisSDK.MessageBoxName + "/Box/BtnOk");

        EditName(game, "新名字88");

        Assert.Equal("新名字88", game.Data.playerInfoData.PlayerName);
    }

    [Fact]
    public void A_sex_chosen_during_a_match_reaches_the_human_seat_and_in_the_lobby_is_only_stored()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        OpenFromSettings(game);
        // No match is running yet, so this choice only changes the stored player data.
        game.Headless.Click(Block + "/Sex/nv/BG");
        Assert.Equal(HeadSex.Nv, game.Data.playerInfoData.PlayerSex);
        // The profile was opened from the settings, so both pop-ups are closed before a mode card
        // is pressed.
        UIManager.GetInstance().CloseUI(TemplateStr.UIPlayerInfo);
        UIManager.GetInstance().CloseUI(TemplateStr.UISetting);

        game.PickMode(GameModel.Classics);
        game.Headless.Click("Canvas/UIGame 1/LeftBottom/btn_PlayerInfo");
        game.Headless.Advance(0.5f);
        // The choice is switched back to the other sex, so the seat and the stored value must both
        // change for the checks below to pass.
        game.Headless.Click(Block + "/Sex/nan/BG");

        // Seat 0 of the running match is the human player, and the match keeps its own copy of the
        // sex, which has to follow the profile.
        var seat = ((DouDiZhu.Match.GameInfo)game.Data.GetCurrentGameModelSchedule(GameModel.Classics).gameInfo!).playerInfos[0];
        Assert.Equal(HeadSex.Nan, seat.headSex);
        Assert.Equal(HeadSex.Nan, game.Data.playerInfoData.PlayerSex);
        // Without a head picture of the player's own, the profile shows the default head of the
        // chosen sex.
        Assert.Equal(ProfileArt.DefaultHeadNan, game.Host.Find(Block + "/HeadInfo/HeadBg/Raw/Head")!.GetComponent<Image>()!.SpritePath);
    }

    [Fact]
    public void The_lobbys_portrait_follows_the_stored_sex_chosen_on_the_profile_or_brought_by_a_download()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        Assert.Equal(TableSprites.SmilingPortrait(HeadSex.Nan), LobbyFace(game));

        OpenFromSettings(game);
        game.Headless.Click(Block + "/Sex/nv/BG");
        // The lobby's portrait has already changed while the profile is still open over it, and it
        // must stay changed after both pop-ups close.
        Assert.Equal(TableSprites.SmilingPortrait(HeadSex.Nv), LobbyFace(game));
        UIManager.GetInstance().CloseUI(TemplateStr.UIPlayerInfo);
        UIManager.GetInstance().CloseUI(TemplateStr.UISetting);
        Assert.Equal(TableSprites.SmilingPortrait(HeadSex.Nv), LobbyFace(game));

        // A downloaded save writes the stored sex directly.
        game.Data.playerInfoData.PlayerSex = HeadSex.Nan;
        // No frame is stepped after the write, so the portrait has to follow the stored value at
        // once.
        Assert.Equal(TableSprites.SmilingPortrait(HeadSex.Nan), LobbyFace(game));
        // If both sexes shared one portrait path, the checks above would pass without proving
        // anything, so the two are required to differ.
        Assert.NotEqual(TableSprites.SmilingPortrait(HeadSex.Nan), TableSprites.SmilingPortrait(HeadSex.Nv));
    }

    [Fact]
    public void The_ranking_button_sits_inside_the_statistics_plate_clear_of_its_rows_and_the_level_strip()
    {
        using var game = new BootedGame();
        DataCfg.RankPlayerInfoLine = 1;
        game.BootToLobby();
        OpenFromSettings(game);

        var button = Screen + "/BG/Btn_Ranking";
        Assert.True(game.Host.Find(button)!.ActiveInHierarchy);
        Placement.AssertInside(game.Host, button, Screen + "/BG/Statistics");
        var bounds = Placement.Bounds(game.Host, button);
        foreach (var part in new[] { "/BG/Ranking", "/BG/Statistics/RankingCaption", "/BG/PlayerInfoRoot" })
        {
            var other = Placement.Bounds(game.Host, Screen + part);
            // Only vertical distance counts: the button must lie wholly above or wholly below each
            // part. A button spanning 10 to 30 passes against a part spanning 30 to 50, because
            // touching edges are allowed.
            Assert.True(bounds.Y >= other.YMax || other.Y >= bounds.YMax, $"the ranking button {bounds} overlaps {part} {other}");
        }
    }

    private static string? LobbyFace(BootedGame game) => game.Host.Find("Canvas/UILobby/TopBar/Head/Face")!.GetComponent<Image>()!.SpritePath;

    [Theory]
    [InlineData(false, "CloseAccount")]
    [InlineData(true, "NetErrorNoNet")]
    public void Account_management_without_the_account_system_or_a_network_opens_the_matching_account_pop_up(bool accountSystem, string form)
    {
        using var game = new BootedGame();
        // With the account system off, the press leads to the closed-account form. With it on but
        // no server address given to the game, it leads to the no-network form. Neither case may
        // open the login screen.
        DataCfg.IsEnableAccountSystem = accountSystem;
        game.BootToLobby();
        OpenFromSettings(game);

        game.Headless.Click(Block + "/Btn_AccountMgr");

        Assert.True(game.Host.Find("CanvasPopUp/" + TemplateStr.UIAccountPopUp + "/" + form)!.ActiveInHierarchy);
        Assert.False(UIManager.GetInstance().IsOpen(TemplateStr.UILogin));
    }

    [Fact]
    public void Closing_the_shop_over_the_profile_refreshes_the_props()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        OpenFromSettings(game);
        // This baseline shows the mark is off beforehand, so finding it on at the end is due to
        // the steps between.
        Assert.False(game.Host.Find(Screen + "/BG/PanelBG/Prop/LuckShuffleIcon/Day/Using")!.ActiveSelf);
        UIManager.GetInstance().Open<UI_Shop>();
        // The prop is granted in the data while the shop covers the profile, which stays open
        // underneath. Closing the shop must then make the profile show it, with the mark on and
        // the icon no longer grey.
        game.Data.gamePropData.GoodLuckShuffle = true;

        ((UI_Shop)UIManager.GetInstance().GetUI(UIManager.NameOf<UI_Shop>())).OnBtnCloseClick();

        Assert.True(game.Host.Find(Screen + "/BG/PanelBG/Prop/LuckShuffleIcon/Day/Using")!.ActiveSelf);
        Assert.False(game.Host.Find(Screen + "/BG/PanelBG/Prop/LuckShuffleIcon")!.GetComponent<Image>()!.Gray);
    }

    /// <summary>
    /// Needs the lobby in view with no pop-up over it. Despite its name, the settings' Btn_Back is
    /// what opens the profile, and each half second lets the pop-up just opened settle before the
    /// next step.
    /// </summary>
    internal static void OpenFromSettings(BootedGame game)
    {
        game.Headless.Click("Canvas/UILobby/Top/Btn_Setting");
        game.Headless.Advance(0.5f);
        game.Headless.Click("CanvasPopUp/" + TemplateStr.UISetting + "/BG/Btn_Back");
        game.Headless.Advance(0.5f);
        Assert.True(UIManager.GetInstance().IsOpen(TemplateStr.UIPlayerInfo));
    }

    /// <summary>Taps the nickname field, clears it, types <paramref name="name"/> and presses enter.</summary>
    internal static void EditName(BootedGame game, string name)
    {
        var field = game.Host.Find(NameField)!.GetComponent<InputField>()!;
        game.Headless.Click(NameField);
        // The input root is active only while a name is being edited; the refusal test checks that
        // it is off again afterwards.
        Assert.True(game.Host.Find(Screen + "/InputRoot")!.ActiveSelf);
        // Each backspace gets a frame of its own, and the field's text is read again after it, so
        // the loop works for a name of any length.
        while (field.Text.Length > 0)
        {
            game.Headless.PressKey(Key.Backspace);
            game.Headless.Step();
        }
        game.Headless.Input.Type(name);
        game.Headless.Step();
        // Enter ends the edit, and the frame after it lets the name be checked and either stored
        // or put back.
        game.Headless.PressKey(Key.Enter);
        game.Headless.Step();
    }

    /// <summary>
    /// The path is relative to the profile's root. A wrong path or an object without a Text
    /// component throws here, so it cannot pass as an empty label.
    /// </summary>
    internal static string Label(BootedGame game, string path) => game.Host.Find(Screen + "/" + path)!.GetComponent<Text>()!.Value;
}
