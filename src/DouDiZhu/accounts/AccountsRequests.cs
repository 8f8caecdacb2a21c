using System.Text.Json.Nodes;
using DouDiZhu.Engine.Net;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.Services;

namespace DouDiZhu.Accounts;

/// <summary>
/// The lobby's account requests in the account envelope: the common fields with device, then the request's members,
/// enciphered into "info" and posted with the session token header; the profile upload goes to the account system.
/// </summary>
public sealed class AccountsRequests(Func<GameHost> host, AccountsSystem system) : IAccountRequests
{
    public bool IsNetwork => AccountDevice.Current.Reachability() != 0;

    public string IDFA => AccountDevice.Current.Symbol;

    public HttpRequest Post(string path, JsonObject members, TimeSpan timeout)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(members);
        var body = AccountsTools.GetCommonInfoWithDevice();
        foreach (var (name, value) in members.ToList())
        {
            members.Remove(name);
            body[name] = value;
        }
        return AccountEndpoints.Post(host(), path, (float)timeout.TotalSeconds, AccountsTools.ChangedInfo(body));
    }

    public void StartUpdateUserInfo() => system.StartUpdateUserInfo();
}
