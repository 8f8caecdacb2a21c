/*
 * Drives the settings pop-up of a booted game by clicking its scene paths, then checks the outcome
 * in the scene, the audio, the game data and the recorded browser. Each test that needs a game
 * builds its own BootedGame, boots it to the lobby and opens the screen from there, or from a
 * table after picking a mode. Time moves only when a test advances the headless game, so the
 * cool-down can be checked against exact waits. The default name is tested as a plain function
 * without a game.
 */
using DouDiZhu.Engine.Audio;
using DouDiZhu.Engine.Platform;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.Settings;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Lobby;

/// <summary>The settings screen of the booted game, opened by the table's and the lobby's buttons.</summary>
public sealed class SettingsScreenTests
{
    /// <summary>
    /// Pop-ups are found below CanvasPopUp under the name UIManager gives their type. Sync is built
    /// from this value, so it must stay declared after it: static initialisers run in textual
    /// order.
    /// </summary>
    private static readonly string Screen = "CanvasPopUp/" + UIManager.NameOf<UI_Setting>();
    private static readonly string Sync = Screen + "/BG/Btn_Asyn";

    /// <summary>
    /// The count is followed over one timeline: 60 at the tap, about 50 after 10 seconds, about 30
    /// after 20 more with the screen closed, and over after another 70.
    /// </summary>
    [Fact]
    public void The_sync_cool_down_counts_on_while_the_screen_is_closed_and_a_tap_during_it_does_nothing()
    {
        using var game = new BootedGame();
        game.BootToLobby();
        game.PickMode(GameModel.Classics);
        game.Headless.Click("Canvas/UIGame 1/RightBottom/btn_Setting");
        game.Headless.Advance(0.5f);

        // No time is advanced between this tap and the checks below, so the label, the grey button
        // and the error pop-up must all come from the click itself.
        game.Headless.Click(Sync);
        Assert.Equal("60s", TimeText(game));
        Assert.True(game.Host.Find(Sync)!.GetComponent<Image>()!.Gray);
        Assert.True(UIManager.GetInstance().IsOpen(TemplateStr.UIAccountPopUp), "no account server: the sync says so at once");
        Assert.True(game.Host.Find("CanvasPopUp/" + TemplateStr.UIAccountPopUp + "/NetErrorNoNet")!.ActiveInHierarchy);
        // The error pop-up has to be closed here, because the second tap is judged by whether it
        // is open again.
        game.Headless.Click("CanvasPopUp/" + TemplateStr.UIAccountPopUp + "/NetErrorNoNet/Button");
        game.Headless.Advance(10f);
        Assert.Equal(UI_SettingBase.CoolDownLeft + "s", TimeText(game));
        // 60 minus the 10 seconds advanced is 50; 51 is accepted for a last second that has not
        // ticked over yet.
        Assert.InRange(UI_SettingBase.CoolDownLeft, 50, 51);
        game.Headless.Click(Sync);
        Assert.False(UIManager.GetInstance().IsOpen(TemplateStr.UIAccountPopUp));
        game.Headless.Click(Screen + "/BG/Btn_Close");
        Assert.False(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_Setting>()));

        // The screen is closed for these 20 seconds. A count that stopped with it would still
        // stand near 50 instead of 30.
        game.Headless.Advance(20f);
        // Opened directly and checked without advancing, so the label must already be right when
        // the screen opens.
        UIManager.GetInstance().Open<UI_Setting>();
        Assert.InRange(UI_SettingBase.CoolDownLeft, 29, 30);
        Assert.Equal(UI_SettingBase.CoolDownLeft + "s", TimeText(game));
        UIManager.GetInstance().CloseUI(UIManager.NameOf<UI_Setting>());

        // 70 seconds outlast the 30 or so that remain, so the count runs out while the screen is
        // closed and opening it has to bring back the normal button.
        game.Headless.Advance(70f);
        UIManager.GetInstance().Open<UI_Setting>();
        Assert.False(game.Host.Find(Sync + "/Time")!.ActiveInHierarchy);
        Assert.True(game.Host.Find(Sync + "/Asyn")!.ActiveInHierarchy);
        Assert.False(game.Host.Find(Sync)!.GetComponent<Image>()!.Gray);
    }

    [Fact]
    public void With_the_account_system_off_the_sync_opens_the_account_pop_up_and_starts_no_cool_down()
    {
        using var game = new BootedGame();
        // Set before the lobby boots, so the flag already holds when the settings screen is opened
        // and tapped.
        DataCfg.IsEnableAccountSystem = false;
        game.BootToLobby();
        game.Headless.Click("Canvas/UILobby/Top/Btn_Setting");
        game.Headless.Advance(0.5f);

        game.Headless.Click(Sync);

        Assert.True(UIManager.GetInstance().IsOpen(TemplateStr.UIAccountPopUp));
        Assert.True(game.Host.Find("CanvasPopUp/" + TemplateStr.UIAccountPopUp + "/CloseAccount")!.ActiveInHierarchy);
        // Both outcomes of a tap use the same account pop-up; only the active child tells a closed
        // account system from a missing network.
        Assert.False(game.Host.Find("CanvasPopUp/" + TemplateStr.UIAccountPopUp + "/NetErrorNoNet")!.ActiveInHierarchy);
        Assert.Equal(0, UI_SettingBase.CoolDownLeft);
        Assert.False(game.Host.Find(Sync + "/Time")!.ActiveInHierarchy);
    }

    /// <summary>
    /// Each case pairs a switch row with the channel it drives and the volume that channel must
    /// return to when switched on again.
    /// </summary>
    [Theory]
    [InlineData("BGMSwith", AudioChannel.Music, SoundManager.MusicVolume)]
    [InlineData("SoundSwith", AudioChannel.Effects, SoundManager.EffectsVolume)]
    public void A_sound_switch_applies_at_once_and_is_kept(string row, AudioChannel channel, float onVolume)
    {
        using var game = new BootedGame();
        game.BootToLobby();
        game.Headless.Click("Canvas/UILobby/Top/Btn_Setting");
        game.Headless.Advance(0.5f);
        var path = Screen + "/BG/" + row;

        // The row shows its On object while the channel sounds, so clicking On silences it and
        // swaps in Off. This relies on a fresh game starting with both channels on.
        game.Headless.Click(path + "/On");

        Assert.Equal(0f, game.Audio.Volume(channel));
        // The stored setting is checked next to the live volume, since a switch that changed only
        // one of them would leave sound and data apart.
        Assert.False(Setting(game, channel));
        Assert.True(game.Host.Find(path + "/Off")!.ActiveInHierarchy);
        Assert.False(game.Host.Find(path + "/On")!.ActiveInHierarchy);
        game.Headless.Click(path + "/Off");
        Assert.Equal(onVolume, game.Audio.Volume(channel));
        Assert.True(Setting(game, channel));
    }

    /// <summary>
    /// With id 42 the built name is 用户42. A stored 小明 stays as it is, and a stored 用户42 is not
    /// prefixed a second time.
    /// </summary>
    [Theory]
    [InlineData("小明", "42", "小明")]
    [InlineData("", "42", "用户42")]
    [InlineData("用户42", "42", "用户42")]
    public void The_default_name_keeps_the_players_own_and_else_is_user_and_the_id(string stored, string userId, string expected) =>
        Assert.Equal(expected, DefaultName.Settle(stored, userId));

    [Theory]
    [InlineData(null, "http://127.0.0.1:9", "http://127.0.0.1:9/site")] // the servers' own pages
    [InlineData("https://ddz.example", "http://127.0.0.1:9", "https://ddz.example")] // the web site setting wins
    [InlineData(null, null, null)] // nowhere to go: the links open nothing
    public void The_policy_links_open_the_web_sites_terms_and_privacy_pages_in_the_system_browser(string? webSite, string? servers,
        string? expected)
    {
        var userFile = Path.Combine(Directory.CreateTempSubdirectory("site-").FullName, AppSettings.FileName);
        // The address is written with a trailing slash while the expected value has none, so the
        // slash must be dropped before the page is appended. Without a web site the user file is
        // an empty object and the servers' address decides, with /site added.
        File.WriteAllText(userFile, webSite == null ? "{}" : $"{{\"WebSiteAddress\": \"{webSite}/\"}}");
        var settings = AppSettings.Load(Path.Combine(TestGame.RepoRoot, "assets", "config", AppSettings.FileName), userFile);
        // The folder can go before the game boots because the game is handed the loaded settings,
        // not the file.
        Directory.Delete(Path.GetDirectoryName(userFile)!, recursive: true);
        using var game = new BootedGame(settings: settings, serverAddress: servers);
        game.BootToLobby();
        game.Headless.Click("Canvas/UILobby/Top/Btn_Setting");

        game.Headless.Click(Screen + "/BG/Sz_Policy_Bg/Btn_SZ_Service");
        game.Headless.Click(Screen + "/BG/Sz_Policy_Bg/Btn_SZ_policy");

        var browser = (RecordingWebBrowser)game.Host.Browser;
        // Opened must match in click order, terms first and privacy second. With no address at all
        // the list must stay empty.
        Assert.Equal(expected == null ? [] : [expected + UI_Setting.ServicePage, expected + UI_Setting.PrivacyPage], browser.Opened);
        Assert.True(UIManager.GetInstance().IsOpen(UIManager.NameOf<UI_Setting>()));
    }

    private static bool Setting(BootedGame game, AudioChannel channel) =>
        channel == AudioChannel.Music ? game.Data.gameSettingData.BGMValue : game.Data.gameSettingData.SoundValue;

    /// <summary>
    /// Reads the label whether or not it is shown, so tests check its visibility separately.
    /// </summary>
    private static string TimeText(BootedGame game) => game.Host.Find(Sync + "/Time")!.GetComponent<Text>()!.Value;
}
