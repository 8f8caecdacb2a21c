/*
 * Delivers inviter ids to a booted game over the native bridge and checks which reports they
 * cause, and passes login answers straight to OnAuthorizeResult. Booted sets the player's id and
 * installs the recording Reports once the lobby is reached, so it has to come before Invite. Both
 * services write into the one list Seen, so a single comparison checks who was told, in which
 * order and how often.
 */
using System.Text.Json;
using DouDiZhu.Native;
using DouDiZhu.Native.Share;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Native.Share;

/// <summary>The invitation link that opened the game, delivered as the native message it arrives as, and the social login's answer.</summary>
public sealed class InvitationTests
{
    private readonly Reports reports = new();

    [Fact]
    public void An_invitation_is_reported_to_both_services_and_a_second_device_acceptance_only_to_the_money_tree()
    {
        using var game = Booted(userId: "1001");

        Invite(game, "2002");
        // Marks the device as having accepted before, so the second invitation skips the blessing
        // report and reaches the money tree alone.
        reports.HasAcceptedInvitation = true;
        Invite(game, "3003");

        Assert.Equal(["blessing 2002", "tree 2002", "tree 3003"], reports.Seen);
    }

    [Fact]
    public void Opening_ones_own_invitation_reports_nothing()
    {
        using var game = Booted(userId: "1001");

        Invite(game, "1001");

        Assert.Empty(reports.Seen);
    }

    [Fact]
    public void An_invitation_before_the_account_exists_is_reported_once_the_account_is_created()
    {
        using var game = Booted(userId: "");
        Invite(game, "2002");
        Assert.Empty(reports.Seen);

        // The empty id stood for a missing account, and the invitation was held back. Setting the
        // id is not enough to release it; CreateAccountFinish does that.
        game.Data.playerInfoData.UserID = "1001";
        ShareManagerSDK.Instance!.CreateAccountFinish();
        // The second call must add nothing, because the first one used up the waiting invitation.
        ShareManagerSDK.Instance.CreateAccountFinish();

        Assert.Equal(["blessing 2002", "tree 2002"], reports.Seen);
    }

    [Fact]
    public void A_link_that_carries_no_user_id_is_ignored()
    {
        using var game = Booted(userId: "1001");

        // The text holds a further parameter after the id. It is dropped whole and not cut down to
        // 2002, and customParams keeps its default.
        Invite(game, "2002&userid=1");

        Assert.Empty(reports.Seen);
        Assert.Equal(ShareManagerSDK.DefaultParams, ShareManagerSDK.Instance!.customParams);
    }

    [Theory]
    [InlineData(22, """{"headimgurl":"h","sex":1,"nickname":"\\u5c0f\\u660e","credential":{"openid":"o"}}""", "h", "男", "小明", "o")]
    [InlineData(22, """{"headimgurl":"h","sex":2,"nickname":"n","credential":{"openid":"o"}}""", "h", "女", "n", "o")]
    [InlineData(24, """{"figureurl_qq":"q","gender":"\\u7537","nickname":"n","credential":{"openid":"o"}}""", "q", "男", "n", "o")]
    [InlineData(22, """{"headimgurl":"h","sex":1,"nickname":"n"}""", "h", "男", "n", "")] // no credential: what was read stays
    [InlineData(1, """{"nickname":"n"}""", "", "", "", "")] // another platform: empty details
    public void A_successful_login_gives_the_players_details(int platform, string result, string head, string sex, string name, string openid)
    {
        using var game = Booted(userId: "1001");
        var share = ShareManagerSDK.Instance!;
        ShareUserInfo? got = null;
        share.shareLoginSuccess = info => got = info;
        using var json = JsonDocument.Parse(result);

        // State 2 is not a success and must not reach the callback; the same answer with state 1
        // does.
        share.OnAuthorizeResult(platform, 2, json.RootElement);
        Assert.Null(got);
        share.OnAuthorizeResult(platform, 1, json.RootElement);

        Assert.Equal(new ShareUserInfo(head, sex, name, openid), got);
    }

    private BootedGame Booted(string userId)
    {
        var game = new BootedGame();
        game.BootToLobby();
        game.Data.playerInfoData.UserID = userId;
        ShareManagerSDK.Instance!.Invitations = reports;
        return game;
    }

    private static void Invite(BootedGame game, string inviter)
    {
        // The message names its target object and method as text, as the native side does. The
        // frame stepped afterwards lets the game handle it before the test looks at the reports.
        game.Host.Bridge.SendMessage(DouDiZhu.Boot.GameBoot.SdkObjectName, nameof(ShareManagerSDK.DeepLink_UserId), inviter);
        game.Headless.Step();
    }

    private sealed class Reports : IInvitationReports
    {
        public List<string> Seen { get; } = [];

        public bool HasAcceptedInvitation { get; set; }

        public void UploadOnAccept(string inviterId) => Seen.Add("blessing " + inviterId);

        public void StartAcceptMoneyTree(string inviterId) => Seen.Add("tree " + inviterId);
    }
}
