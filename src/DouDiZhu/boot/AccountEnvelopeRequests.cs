using System.Globalization;
using System.Text.Json.Nodes;
using DouDiZhu.App;
using DouDiZhu.App.Config;
using DouDiZhu.App.Data;
using DouDiZhu.Engine.Net;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Lobby.Services;

namespace DouDiZhu.Boot;

/// <summary>
/// The account envelope for the lobby's requests until the account client takes them over: the common fields with
/// device and the request's members as compact JSON, enciphered into the form field "info", posted with the session
/// token header to the servers' account group.
/// </summary>
public sealed class AccountEnvelopeRequests(Func<GameHost> host, string? serverAddress) : IAccountRequests
{
    public const string TokenKey = "Token";
    public const string DeviceKey = "DeviceSymbol";
    public const string InfoField = "info";

    public bool IsNetwork => serverAddress != null;

    /// <summary>A device id made once and kept in the host store, which outlives the game's own data.</summary>
    public string IDFA
    {
        get
        {
            var store = GameServices.Current.HostStore;
            var id = store.GetString(DeviceKey);
            if (id.Length == 0)
            {
                id = Guid.NewGuid().ToString("N");
                store.SetString(DeviceKey, id);
            }
            return id;
        }
    }

    public HttpRequest Post(string path, JsonObject members, TimeSpan timeout)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(members);
        var body = CommonInfoWithDevice();
        foreach (var (name, value) in members.ToList())
        {
            members.Remove(name);
            body[name] = value;
        }
        var request = new HttpRequest(HttpMethod.Post, (serverAddress ?? "http://localhost") + "/accounts/" + path)
        {
            Timeout = timeout,
            Form = [new(InfoField, AccountsTools.AESEncrypt(body.ToJsonString()))],
        };
        // The token is kept protected at rest; the header carries its plain text.
        request.Headers[TokenKey] = AccountsTools.Token;
        return host().Http.Send(request);
    }

    public void StartUpdateUserInfo() => Debuger.Log("个人信息已更改，等待账号上传");

    private JsonObject CommonInfoWithDevice()
    {
        var services = GameServices.Current;
        return new JsonObject
        {
            ["devicesymbol"] = IDFA,
            ["devicemodel"] = Environment.OSVersion.Platform.ToString(),
            ["net"] = IsNetwork ? "wifi" : "no net",
            ["mark"] = (int)services.LocalNowSeconds(),
            ["userID"] = GameData.Instance.playerInfoData.UserID,
            ["version"] = ApplicationInfo.version,
            ["device"] = 2,
        };
    }
}
