using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.Lobby.Profile;
using DouDiZhu.Servers.Routes;
using DouDiZhu.Tests.Native;

namespace DouDiZhu.Tests.Lobby;

/// <summary>The settings screen's head and name against the stand-in servers: what the profile shows, the settings show.</summary>
[Collection(LoopbackServerCollection.Name)]
public sealed class SettingsPlayerInfoTests : IDisposable
{
    private const string Settings = "CanvasPopUp/" + TemplateStr.UISetting + "/BG/PlayerInfo/";

    private readonly LoopbackAccountGame loopback = new();

    public void Dispose() => loopback.Dispose();

    [Fact]
    public void The_settings_show_the_filtered_name_without_digits_and_the_downloaded_head_as_the_profile_does_also_after_a_rename()
    {
        var game = loopback.Game;
        var player = game.Data.playerInfoData;
        // The picture is stored before the address is set, so the first fetch already finds it.
        loopback.Stores.Accounts.SaveHeadPicture(player.UserID, PngHeader.Of(64, 64), "image/png");
        player.PlayerHeadURL = loopback.Address + ServiceRoutes.Accounts + AccountRoutes.HeadsPath + player.UserID;
        player.PlayerName = "abc123";

        game.Headless.Click("Canvas/UILobby/Top/Btn_Setting");
        var name = game.Host.Find(Settings + "Name")!.GetComponent<Text>()!;
        var head = game.Host.Find(Settings + "Mask/Head")!.GetComponent<Image>()!;
        // Filtering drops the digits, so "abc123" is displayed as "abc" after the label.
        loopback.WaitFor(() => name.Value == "昵称:abc" && head.SpritePath!.StartsWith(HeadPicture.DownloadedFolder, StringComparison.Ordinal));
        // Only the display is filtered; the stored name keeps its digits, also after the rename
        // below.
        Assert.Equal("abc123", player.PlayerName);

        game.Headless.Advance(0.5f);
        game.Headless.Click("CanvasPopUp/" + TemplateStr.UISetting + "/BG/Btn_Back");
        var field = game.Host.Find("CanvasPopUp/" + TemplateStr.UIPlayerInfo + "/BG/PlayerInfoServer/HeadInfo/PlayerNameBG")!.GetComponent<InputField>()!;
        loopback.WaitFor(() => field.Text == "abc");

        // A rename on the profile reaches the settings beneath it filtered as well.
        ProfileScreenTests.EditName(game, "xyz789");
        loopback.WaitFor(() => field.Text == "xyz" && name.Value == "昵称:xyz");
        Assert.Equal("xyz789", player.PlayerName);
    }
}
