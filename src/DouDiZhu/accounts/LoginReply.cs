using System.Text.Json.Nodes;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Accounts;

/// <summary>
/// A successful login's reply, read whole before anything is applied: a token, the account's id, the reporting
/// switch and the match-record mask, and the profile ("userdetailinfo", null when the server holds none).
/// </summary>
public sealed record LoginReply(string Token, string UserId, bool IsReporter, int UploadMask, JsonObject? Details, JsonObject Reply)
{
    /// <summary>The code of an enciphered login reply; null when it does not decipher, is no object or has no code.</summary>
    public static (string? Code, JsonObject? Reply) Open(string text)
    {
        var reply = AccountsTools.OpenReply(text);
        return (AccountsTools.ReplyCode(reply), reply);
    }

    /// <summary>The members of a reply whose code was "0"; null when one is missing or of the wrong kind.</summary>
    public static LoginReply? Read(JsonObject reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (reply["token"] is not JsonValue token || !token.TryGetValue<string>(out var tokenText) || tokenText.Length == 0
            || reply["userID"] is not JsonValue user || !user.TryGetValue<string>(out var userId) || userId.Length == 0
            || reply["isreporter"] is not JsonValue reporter || !reporter.TryGetValue<int>(out var isReporter)
            || reply["isuploadgameinfo"] is not JsonValue mask || !mask.TryGetValue<int>(out var uploadMask))
        {
            return null;
        }
        var details = reply["userdetailinfo"];
        if (details != null && details is not JsonObject)
        {
            return null;
        }
        return new LoginReply(tokenText, userId, isReporter == 1, uploadMask, details as JsonObject, reply);
    }

    /// <summary>Stores the token and sets the usage and record switches; the mask only when <paramref name="setMask"/>.</summary>
    public void ApplyTo(AccountsStatistics? statistics, bool setMask)
    {
        AccountsTools.Token = Token;
        if (statistics == null)
        {
            return;
        }
        statistics.mIsreporter = IsReporter;
        if (setMask)
        {
            statistics.UploadGameInfo = UploadMask;
        }
    }
}
