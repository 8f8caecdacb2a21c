/*
 * Runs the booted game against a local server with fixed replies to check both directions of the
 * money tree's traffic: the enciphered form a request takes, and how replies are turned into
 * objects or null. The reply tests register a reply, boot to the lobby, start a request through
 * VuVoManager, and step frames until the callback has run.
 */
using System.Text.Json.Nodes;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.VuVo;
using DouDiZhu.Tests.Boot;

namespace DouDiZhu.Tests.Lobby;

/// <summary>The money tree's requests as the account server sees them, and its reading of the replies' edge forms.</summary>
public sealed class MoneyTreeRepliesTests : IDisposable
{
    private const string Tree = "/accounts/VEDAzidiz/app/v1/bless/tree/";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so replies and recorded
    /// requests do not carry over between cases.
    /// </summary>
    private readonly FixedReplyServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_request_carries_the_common_fields_with_device_then_its_members_enciphered_with_the_token_header()
    {
        using var game = new BootedGame(serverAddress: server.Address);
        game.BootToLobby();
        game.Data.playerInfoData.UserID = "1001";
        AccountsTools.Token = "token-1001";

        VuVoManager.Instance!.moneyTree!.StartGetUserAward(["7", "9"]);
        // An empty award list must send nothing: the Assert.Single below would fail on a second
        // request to the same path.
        VuVoManager.Instance.moneyTree.StartGetUserAward([]);
        Assert.True(game.Headless.StepUntil(() => server.Received.Any(r => r.Path == Tree + "user/award"), Patience));

        var (_, body, token) = Assert.Single(server.Received, r => r.Path == Tree + "user/award");
        // The plus signs become spaces before unescaping, because UnescapeDataString leaves a plus
        // alone. In the other order, a real plus sent as %2B would turn into a space and spoil the
        // cipher text.
        var info = Uri.UnescapeDataString(body["info=".Length..].Replace('+', ' '));
        var members = JsonNode.Parse(AccountsTools.AESDecrypt(info, TestGame.Settings.AccountCipherKey))!.AsObject();
        // The comparison covers order as well as names: the common fields come first, then device,
        // then the request's own member.
        Assert.Equal(["devicesymbol", "devicemodel", "net", "mark", "userID", "version", "device", "awardliststr"], members.Select(m => m.Key));
        Assert.Equal(("1001", 2, "7,9", "wifi"), (members["userID"]!.GetValue<string>(), members["device"]!.GetValue<int>(),
            members["awardliststr"]!.GetValue<string>(), members["net"]!.GetValue<string>()));
        Assert.Equal("token-1001", token);
    }

    [Theory]
    [InlineData("""{"code":0,"userinfo":{"userID":"7","curexp":40,"curstatus":2,"curblesscard":3,"invitewater":1,"loginwater":2}}""", false)]
    [InlineData("""{"code":"0","userinfo":{"userID":"7","curexp":40,"curstatus":1,"curblesscard":3,"invitewater":1,"loginwater":2}}""", true)]
    [InlineData("""{"code":"1","userinfo":{"userID":"7","curexp":40,"curstatus":1,"curblesscard":3,"invitewater":1,"loginwater":2}}""", null)]
    [InlineData("""{"code":0,"userinfo":{"userID":7}}""", null)]
    public void The_tree_state_reads_its_status_as_one_or_not_and_any_other_code_or_form_gives_none(string reply, bool? status)
    {
        server.Reply(Tree + "userinfo", reply);
        using var game = new BootedGame(serverAddress: server.Address);
        game.BootToLobby();
        var answered = false;
        MoneyTreeUserInfo? info = null;

        // A separate flag marks the answer, since null is itself a valid result and could not be
        // told from no reply yet.
        VuVoManager.Instance!.moneyTree!.StartGetTreeUserInfo(tree => (answered, info) = (true, tree));

        Assert.True(game.Headless.StepUntil(() => answered, Patience));
        // A curstatus of 1 reads as true and 2 as false. The code may be 0 or "0", while code "1"
        // or a numeric userID gives no info at all.
        Assert.Equal(status, info?.curstatus);
        Assert.Equal(status == null ? null : 0, info?.curLevel);
    }

    [Theory]
    [InlineData("""{"code":0,"dataCount":0,"dataList":[]}""", 0)]
    [InlineData("""{"code":0,"dataCount":1,"dataList":[{"userid":"9","username":"友","head":"","gender":1,"accepttime":"t","playerIntegral":5,"getaward":0},{}]}""", 1)]
    [InlineData("""{"code":0,"dataCount":2,"dataList":[{"userid":"9","username":"友","head":"","gender":1,"accepttime":"t","playerIntegral":5,"getaward":0}]}""", null)]
    public void The_friend_list_takes_data_count_entries_and_a_shorter_list_gives_none(string reply, int? count)
    {
        server.Reply(Tree + "userlist", reply);
        using var game = new BootedGame(serverAddress: server.Address);
        game.BootToLobby();
        var answered = false;
        List<MoneyTreeFriendInfo>? friends = null;

        VuVoManager.Instance!.moneyTree!.StartGetUserList(list => (answered, friends) = (true, list));

        Assert.True(game.Headless.StepUntil(() => answered, Patience));
        // With dataCount 1, the empty second entry is left unread and the count is 1. With
        // dataCount 2 and one entry, the whole list is null, not a list of one.
        Assert.Equal(count, friends?.Count);
    }
}
