using System.Text.Json;
using System.Text.Json.Nodes;
using DouDiZhu.Engine.Net;
using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// The request envelope: a body is a JSON object written compactly, enciphered, and sent as the single form field
/// "info"; logged-in requests add the token header. Replies carry "code", read by its text so 0 and "0" agree.
/// </summary>
public static partial class AccountsTools
{
    public const string InfoField = "info";
    public const string TokenHeader = "token";

    public const string CodeSuccess = "0";
    public const string CodeTokenExpired = "2";
    public const string CodeDataRefused = "5";

    /// <summary>The text a reply carries when the server refused the request's clock stamp.</summary>
    public const string InvalidTime = "invalid time";

    /// <summary>Every request of a device says it is an Android client (2) of channel 5.</summary>
    public const int DeviceKind = 2;
    public const int Channel = 5;

    /// <summary>True when the device can reach a network.</summary>
    public static bool IsNetwork => AccountDevice.Current.Reachability() != 0;

    public static string GetNetState() => AccountDevice.Current.Reachability() switch
    {
        0 => "no net",
        1 => "mobile network",
        2 => "wifi",
        _ => "net",
    };

    /// <summary>Whole seconds since 1970 by the device clock, without the server offset.</summary>
    public static int GetUnixTime() =>
        (int)Math.Clamp(Math.Floor(GameServices.Current.LocalNowSeconds()), int.MinValue, int.MaxValue);

    /// <summary>The compact JSON text of <paramref name="value"/>, enciphered: the value of the form field "info".</summary>
    public static string ChangedInfo(JsonNode value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return AESEncrypt(value.ToJsonString());
    }

    public static JsonObject GetCommonInfo()
    {
        var device = AccountDevice.Current;
        return new JsonObject
        {
            ["devicesymbol"] = device.Symbol,
            ["devicemodel"] = device.Model,
            ["net"] = GetNetState(),
            ["mark"] = GetUnixTime(),
        };
    }

    public static JsonObject GetCommonInfoWithDevice()
    {
        var body = GetCommonInfo();
        body["userID"] = GameData.Instance.playerInfoData.UserID;
        body["version"] = ApplicationInfo.version;
        body["device"] = DeviceKind;
        return body;
    }

    /// <summary>The enciphered login body for an account (or the stored id), a phone number and a password.</summary>
    public static string GetUserLogin(string account, string phone, string password)
    {
        var body = GetCommonInfo();
        body["userID"] = account;
        body["isnewuser"] = Isnewuser ? 1 : 0;
        body["version"] = ApplicationInfo.version;
        body["openid"] = phoneOpenID;
        body["username"] = phonePeopleName;
        body["channel"] = Channel;
        body["device"] = DeviceKind;
        body["phone"] = phone;
        body["pwd"] = password;
        return ChangedInfo(body);
    }

    /// <summary>A POST of the form field "info" with the given time-out; the caller sends it.</summary>
    public static HttpRequest GetWebRequest(string url, float timeoutSeconds, string info) =>
        new(HttpMethod.Post, url)
        {
            Form = [KeyValuePair.Create(InfoField, info)],
            Timeout = TimeSpan.FromSeconds(timeoutSeconds),
        };

    public static HttpRequest GetWebRequestWithToken(string url, float timeoutSeconds, string info)
    {
        var request = GetWebRequest(url, timeoutSeconds, info);
        request.Headers[TokenHeader] = Token;
        return request;
    }

    /// <summary>The JSON object of a plain reply; null when the text is no JSON object.</summary>
    public static JsonObject? ParseReply(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { MaxDepth = 64 }) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The JSON object of an enciphered reply; null when it does not decipher or is no JSON object.</summary>
    public static JsonObject? OpenReply(string text)
    {
        try
        {
            return ParseReply(AESDecrypt(text));
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The member of a refusal that says in how many seconds the request may be made again.</summary>
    public const string RetryAfterMember = "retryafter";

    /// <summary>The whole seconds a refusal asks to wait before the request is made again; null when it names no wait.</summary>
    public static int? RetryAfter(JsonObject? reply) =>
        reply?[RetryAfterMember] is JsonValue value && value.TryGetValue<int>(out var seconds) && seconds > 0 ? seconds : null;

    /// <summary>The reply's "code" as text (a number in its plain form); null when it has none of those kinds.</summary>
    public static string? ReplyCode(JsonObject? reply) =>
        reply?["code"] is JsonValue value
            ? value.GetValueKind() switch
            {
                JsonValueKind.String => value.GetValue<string>(),
                JsonValueKind.Number => value.ToJsonString(),
                _ => null,
            }
            : null;
}
