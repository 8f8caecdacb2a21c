using System.Text;
using System.Text.Json.Nodes;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Servers.Protocol;
using DouDiZhu.Servers.Routes;

namespace DouDiZhu.Servers.Tests.Hosting;

/// <summary>Requests to a host's account and rank services as the game sends them: the account envelope, the token header.</summary>
public sealed class AccountClient(string address) : IDisposable
{
    public static readonly byte[] Key = Encoding.ASCII.GetBytes(HostFixture.Setting("AccountCipherKey"));

    private readonly HttpClient client = new();

    public HttpClient Http => client;

    /// <summary>The deciphered login reply.</summary>
    public JsonObject Login(JsonObject body) =>
        JsonNode.Parse(AccountsTools.AESDecrypt(Send(ServiceRoutes.Accounts + AccountRoutes.AndroidPath + "userLogin", null, body).Body, Key))!.AsObject();

    /// <summary>The token of a login that must succeed.</summary>
    public string Token(JsonObject body) => Login(body)["token"]!.GetValue<string>();

    public JsonObject Post(string path, string? token, JsonObject body) =>
        JsonNode.Parse(Send(ServiceRoutes.Accounts + AccountRoutes.AppPath + path, token, body).Body)!.AsObject();

    /// <summary>Posts the sealed body to a path under the host's root; the status and the reply text.</summary>
    public (int Status, string Body) Send(string path, string? token, JsonObject body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, address + path)
        {
            Content = new FormUrlEncodedContent([KeyValuePair.Create(AccountEnvelope.FormField, AccountsTools.AESEncrypt(body.ToJsonString(), Key))]),
        };
        if (token != null)
        {
            request.Headers.Add(AccountRoutes.TokenHeader, token);
        }
        using var response = client.Send(request);
        using var reader = new StreamReader(response.Content.ReadAsStream());
        return ((int)response.StatusCode, reader.ReadToEnd());
    }

    public void Dispose() => client.Dispose();
}
