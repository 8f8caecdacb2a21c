/*
 * Sends the player's profile and head picture to the account server as tasks that wait for the
 * HTTP reply. The profile goes as a JSON body built from the local player data, the picture as a
 * form with the user id. Both only log a failed request, and on an expired token they log in again
 * without repeating the upload, so a caller has to start it anew.
 */
using System.Collections;
using System.Text.Json.Nodes;
using DouDiZhu.Engine.Net;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Accounts;

/// <summary>The profile upload (nickname, head address, sex) and the head picture's multipart upload.</summary>
public sealed partial class AccountsSystem
{
    public void StartUpdateUserInfo() => StartTask(UpdateUserInfo());

    /// <summary>Uploads the picture; <paramref name="cb"/> gets its new address, "" on failure, and nothing when the token had expired.</summary>
    public void StartUploadUserHead(byte[] picture, Action<string> cb)
    {
        // Checked here so that a null throws in the caller; inside the iterator it would surface
        // only once the task runs.
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentNullException.ThrowIfNull(cb);
        StartTask(UploadUserHead(picture, cb));
    }

    /// <summary>
    /// UserLogin also waits on this when the login reply has no details, and reports success
    /// whatever happens here.
    /// </summary>
    private IEnumerator UpdateUserInfo()
    {
        if (!AccountsTools.IsNetwork)
        {
            yield break;
        }
        var player = GameData.Instance.playerInfoData;
        var body = AccountsTools.GetCommonInfo();
        body["userID"] = player.UserID;
        body["username"] = player.PlayerName;
        body["head"] = player.PlayerHeadURL;
        body["gender"] = (int)player.PlayerSex;
        var request = AccountEndpoints.Post(RunningHost, AccountEndpoints.UploadUserInfo, AccountEndpoints.Standard, AccountsTools.ChangedInfo(body));
        yield return request;
        var result = request.Result!;
        if (!result.Succeeded)
        {
            Debuger.Log("上传用户信息失败 " + result.Error);
            yield break;
        }
        if (AccountsTools.ReplyCode(AccountsTools.ParseReply(result.Body)) == AccountsTools.CodeTokenExpired)
        {
            yield return AutoLoginIEnumerator();
        }
    }

    private IEnumerator UploadUserHead(byte[] picture, Action<string> cb)
    {
        var request = new HttpRequest(HttpMethod.Post, AccountEndpoints.Url(AccountEndpoints.UploadUserHead))
        {
            Multipart =
            [
                new HttpFormPart("file", picture, "head.png", "image/png"),
                HttpFormPart.Text("userID", GameData.Instance.playerInfoData.UserID),
            ],
            Timeout = TimeSpan.FromSeconds(AccountEndpoints.Standard),
        };
        // This request is not built by AccountEndpoints.Post, so the token header is set by hand.
        request.Headers[AccountsTools.TokenHeader] = AccountsTools.Token;
        yield return RunningHost.Http.Send(request);
        var result = request.Result!;
        if (!result.Succeeded)
        {
            Debuger.Log("上传头像失败 " + result.Error);
            cb("");
            yield break;
        }
        Debuger.Log(result.Body);
        var reply = AccountsTools.ParseReply(result.Body);
        if (AccountsTools.ReplyCode(reply) == AccountsTools.CodeTokenExpired)
        {
            yield return AutoLoginIEnumerator();
            yield break;
        }
        // The address alone decides the answer: "headurl":"a.png" gives "a.png", while a number, a
        // missing member or an unreadable reply gives "".
        cb(reply?["headurl"] is JsonValue address && address.TryGetValue<string>(out var text) ? text : "");
    }
}
