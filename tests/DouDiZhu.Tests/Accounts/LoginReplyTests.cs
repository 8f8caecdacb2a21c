/*
 * Feeds raw login replies to LoginReply.Read and looks only at whether an object or null comes
 * back, so one bad member has to sink the reply instead of leaving it half read.
 */
using System.Text.Json.Nodes;
using DouDiZhu.Accounts;

namespace DouDiZhu.Tests.Accounts;

public class LoginReplyTests
{
    /// <summary>
    /// The first two rows pass, so a null userdetailinfo is as good as an object. The others each
    /// spoil one member: no token, a numeric token, an empty userID, isreporter as a string, 1e40
    /// (far beyond a 64-bit integer), and an array for userdetailinfo.
    /// </summary>
    [Theory]
    [InlineData("""{"code":"0","token":"t","userID":"12345678","isreporter":1,"isuploadgameinfo":3,"userdetailinfo":null}""", true)]
    [InlineData("""{"code":"0","token":"t","userID":"12345678","isreporter":0,"isuploadgameinfo":7,"userdetailinfo":{"userID":"12345678"}}""", true)]
    [InlineData("""{"code":"0","userID":"12345678","isreporter":1,"isuploadgameinfo":3}""", false)]
    [InlineData("""{"code":"0","token":7,"userID":"12345678","isreporter":1,"isuploadgameinfo":3}""", false)]
    [InlineData("""{"code":"0","token":"t","userID":"","isreporter":1,"isuploadgameinfo":3}""", false)]
    [InlineData("""{"code":"0","token":"t","userID":"12345678","isreporter":"1","isuploadgameinfo":3}""", false)]
    [InlineData("""{"code":"0","token":"t","userID":"12345678","isreporter":1,"isuploadgameinfo":1e40}""", false)]
    [InlineData("""{"code":"0","token":"t","userID":"12345678","isreporter":1,"isuploadgameinfo":3,"userdetailinfo":[1]}""", false)]
    public void A_login_reply_is_taken_only_whole(string reply, bool whole) =>
        Assert.Equal(whole, LoginReply.Read(JsonNode.Parse(reply)!.AsObject()) != null);
}
