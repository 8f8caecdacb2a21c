using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace DouDiZhu.Lobby.Profile;

/// <summary>
/// The nickname rules: a width from 2 to 12, where an ASCII character counts 1 and a Chinese character 2, and no emoji;
/// and the display of the word filter's answer, which has its escapes resolved and its digits removed.
/// </summary>
public static partial class NicknameRules
{
    public const int MinWidth = 2;
    public const int MaxWidth = 12;
    public const string Refusal = "请输入2-12个英文字符,或者1-6个中文";

    /// <summary>UTF-8 bytes less the UTF-16 units above U+007F: 1 for ASCII and U+0080..U+07FF, 2 for the rest.</summary>
    public static int Width(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Encoding.UTF8.GetByteCount(text) - WideUnits(text);
    }

    /// <summary>The UTF-16 code units above U+007F.</summary>
    private static int WideUnits(string text) => text.Count(static c => c > 0x7F);

    /// <summary>A surrogate (a character outside the basic plane) or a dingbat of U+2702..U+27B0.</summary>
    public static bool IsEmoji(string text) => Surrogate().IsMatch(text) || Dingbat().IsMatch(text);

    /// <summary>The emoji test runs only on a name whose width is in range.</summary>
    public static bool IsAcceptable(string text)
    {
        var width = Width(text);
        return width is >= MinWidth and <= MaxWidth && !IsEmoji(text);
    }

    /// <summary>The text without any decimal digit of any script.</summary>
    public static string RemoveNumber(string text) => AnyDigit().Replace(text, "");

    /// <summary>The name to show from a filter reply ("data"."filterWord"); null when the reply is not of that form.</summary>
    public static string? FilteredDisplay(string reply)
    {
        try
        {
            if (JsonNode.Parse(reply)?["data"]?["filterWord"] is JsonValue value && value.TryGetValue<string>(out var filtered))
            {
                return RemoveNumber(Regex.Unescape(filtered));
            }
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or ArgumentException or InvalidOperationException)
        {
            // Not a filter reply: the field keeps what it shows.
        }
        return null;
    }

    [GeneratedRegex(@"\p{Cs}")]
    private static partial Regex Surrogate();

    [GeneratedRegex("[\u2702-\u27B0]")]
    private static partial Regex Dingbat();

    [GeneratedRegex(@"\d")]
    private static partial Regex AnyDigit();
}
