/*
 * Checks what the account code sends and how it reads replies. The static AccountsTools works on
 * the TestGame made for each test, whose clock supplies the mark and whose preferences hold the
 * token. Requests start from GetCommonInfo and are enciphered by ChangedInfo; the tests open them
 * again with AESDecrypt to compare the plain JSON.
 */
using System.Text.Json.Nodes;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Tests.Foundation.Data;

/// <summary>The account request envelope: the cipher under the settings key, the common fields and how reply codes read.</summary>
public class AccountsEnvelopeTests
{
    private readonly TestGame game = new();

    [Fact]
    public void A_body_round_trips_through_the_cipher_under_the_settings_key_and_is_compact_json()
    {
        // Reachability 2 is what makes the net member read wifi in the expected text.
        AccountDevice.Install(new AccountDevice("dev-1", "desk", static () => 2));
        var body = AccountsTools.GetCommonInfo();
        body["phone"] = "13800000000";

        var info = AccountsTools.ChangedInfo(body);

        var opened = AccountsTools.AESDecrypt(info, TestGame.Settings.AccountCipherKey);
        // Comparing the whole text fixes the member order and the absence of spaces as well as the
        // values.
        Assert.Equal($$"""{"devicesymbol":"dev-1","devicemodel":"desk","net":"wifi","mark":1715682600,"phone":"13800000000"}""", opened);
        // Whole 16-byte blocks show that the base64 wraps raw cipher bytes.
        Assert.Equal(0, Convert.FromBase64String(info).Length % 16);
    }

    [Fact]
    public void The_same_body_gives_the_same_info_within_a_second_and_another_once_the_mark_moves()
    {
        var first = AccountsTools.ChangedInfo(AccountsTools.GetCommonInfo());
        game.Clock.Advance(TimeSpan.FromMilliseconds(400));
        var sameSecond = AccountsTools.ChangedInfo(AccountsTools.GetCommonInfo());
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        var nextSecond = AccountsTools.ChangedInfo(AccountsTools.GetCommonInfo());

        // Equal texts require a cipher without a random part: the same body under the same key
        // must always give the same info. The mark counts whole seconds, so 400 ms changes
        // nothing, while 1.4 s in total does.
        Assert.Equal(first, sameSecond);
        Assert.NotEqual(first, nextSecond);
    }

    /// <summary>
    /// Any number other than 0, 1 and 2 falls back to the plain name net, and only 0 counts as
    /// having no network.
    /// </summary>
    [Theory]
    [InlineData(0, "no net")]
    [InlineData(1, "mobile network")]
    [InlineData(2, "wifi")]
    [InlineData(7, "net")]
    public void The_net_member_names_the_reachability(int reachability, string net)
    {
        AccountDevice.Install(new AccountDevice("d", "m", () => reachability));

        Assert.Equal(net, AccountsTools.GetCommonInfo()["net"]!.GetValue<string>());
        Assert.Equal(reachability != 0, AccountsTools.IsNetwork);
    }

    /// <summary>
    /// A number and a text give the same code, so callers can compare strings. Other kinds, a
    /// missing code, a reply that is not an object and text that is not JSON give null instead of
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0}""", "0")]
    [InlineData("""{"code":"0"}""", "0")]
    [InlineData("""{"code":2}""", "2")]
    [InlineData("""{"code":"5","info":null}""", "5")]
    [InlineData("""{"code":true}""", null)]
    [InlineData("""{"code":{"a":1}}""", null)]
    [InlineData("""{"info":1}""", null)]
    [InlineData("""[0]""", null)]
    [InlineData("""not json""", null)]
    public void A_reply_code_is_read_by_its_text(string reply, string? code) =>
        Assert.Equal(code, AccountsTools.ReplyCode(AccountsTools.ParseReply(reply)));

    /// <summary>
    /// The cases fail at different stages: the first is not base64, the second decodes to 3 bytes
    /// and so is no whole block, and the third has the length of one block but holds no usable
    /// reply.
    /// </summary>
    [Theory]
    [InlineData("%%% not base64")]
    [InlineData("QUJD")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void An_enciphered_reply_that_does_not_open_is_no_reply(string text) => Assert.Null(AccountsTools.OpenReply(text));

    [Fact]
    public void The_token_is_kept_protected_at_rest()
    {
        AccountsTools.Token = "t0k3n-value";

        Assert.Equal("t0k3n-value", AccountsTools.Token);
        // Reads the preference directly, past the Token property, to see the text as it is stored.
        Assert.DoesNotContain("t0k3n-value", game.Services.Preferences.GetString("Token"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_login_body_carries_its_members_in_order()
    {
        AccountsTools.Isnewuser = true;

        var body = JsonNode.Parse(AccountsTools.AESDecrypt(AccountsTools.GetUserLogin("1234", "", "pw"), TestGame.Settings.AccountCipherKey))!.AsObject();

        // The first four names come from GetCommonInfo and the login's own members follow.
        // JsonObject keeps its members in the order they were read, so this compares the order
        // sent.
        Assert.Equal(["devicesymbol", "devicemodel", "net", "mark", "userID", "isnewuser", "version", "openid", "username", "channel", "device", "phone", "pwd"],
            body.Select(member => member.Key));
        // The flag travels as the number 1, not as a JSON true.
        Assert.Equal(1, body["isnewuser"]!.GetValue<int>());
        Assert.Equal("tttttt", body["username"]!.GetValue<string>());
    }
}
