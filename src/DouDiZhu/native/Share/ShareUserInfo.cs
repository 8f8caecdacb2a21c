using System.Text.Json;
using System.Text.RegularExpressions;
using DouDiZhu.Foundation;

namespace DouDiZhu.Native.Share;

/// <summary>What a social login tells of the player: picture address, sex, name and the platform's id.</summary>
public sealed record ShareUserInfo(string head, string sex, string name, string openid)
{
    public static readonly ShareUserInfo Empty = new("", "", "", "");

    /// <summary>
    /// Reads the authorisation result of <paramref name="platform"/> (22 WeChat, 24 QQ; any other gives empty fields).
    /// A member that cannot be read is logged as "授权解析错误" and what was read before it is kept.
    /// </summary>
    public static ShareUserInfo Read(int platform, JsonElement result)
    {
        var info = Empty;
        if (platform is not (ShareManagerSDK.WeChat or ShareManagerSDK.QQ))
        {
            return info;
        }
        try
        {
            var weChat = platform == ShareManagerSDK.WeChat;
            info = info with { head = Member(result, weChat ? "headimgurl" : "figureurl_qq") };
            info = info with
            {
                sex = weChat
                    ? (result.GetProperty("sex").ValueKind == JsonValueKind.Number && result.GetProperty("sex").GetInt32() == 1 ? "男" : "女")
                    : Regex.Unescape(Member(result, "gender")),
            };
            info = info with { name = Regex.Unescape(Member(result, "nickname")) };
            info = info with { openid = Member(result.GetProperty("credential"), "openid") };
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or ArgumentException or FormatException)
        {
            Debuger.LogWarning("授权解析错误");
        }
        return info;
    }

    private static string Member(JsonElement element, string name) =>
        element.GetProperty(name) is { ValueKind: JsonValueKind.String } value ? value.GetString()! : throw new FormatException(name);
}
